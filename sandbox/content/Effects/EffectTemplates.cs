using System.Numerics;
using Hearth;
using Hearth.Animation;
using Hearth.Particles;
using Hearth.Rendering;
using Ostrel.Content.AssetBuild;
using Ostrel.Content.Scenes;

namespace Ostrel.Content.Effects;

/// <summary>
/// The effect templates under "Effect/Prefab/", each named by its row of the effect table: a weapon's swing, the hit
/// sparks of a blow dealt and of one taken, a beast's blood, a dash's dust, the skills' bursts, the lasting buffs' auras, the motes of a return cast and
/// the player's three targeting marks (the ring under the target, the glow over a chosen enemy and the arrow towards a
/// quest). Each root carries the effect component the effect manager reads.
/// </summary>
public static class EffectTemplates
{
    public const string ArchiveName = "effect_common";
    private const string Folder = AssetContent.Prefix + "effect/prefab/";

    public static PackedArchive Archive()
    {
        var assets = new List<(string Path, object Asset)>();
        var glow = new Material("Hearth/Transparent") { Name = "fx_glow" };
        glow.SetColor("_Color", new Color(1f, 1f, 1f, 0.85f));
        assets.Add((Folder + "fx_glow.material", glow));
        var blade = new Material("Hearth/Unlit") { Name = "fx_blade" };
        assets.Add((Folder + "fx_blade.material", blade));
        EffectShaders.EnsureRegistered();
        var trail = new Material(EffectShaders.MESH_TRAIL_SHADER_NAME) { Name = "fx_trail" };
        trail.SetColor("_TintColor", new Color(1f, 0.9f, 0.62f, 1f));
        assets.Add((Folder + "fx_trail.material", trail));
        var shapes = SkillShapes.Build(assets, Folder);
        assets.Add((Folder + "fx_slash_01.prefab", Slash(trail, glow, shapes)));
        assets.Add((Folder + "fx_hit_01.prefab", shapes.Hit("FX_Hit_01", new Color(1f, 0.62f, 0.16f, 1f))));
        // A monster's blow landing on a player: the same star, in a hurt red, so that a blow taken never reads as one dealt.
        assets.Add((Folder + "fx_hit_02.prefab", shapes.Hit("FX_Hit_02", new Color(0.95f, 0.18f, 0.12f, 1f), new Color(1f, 0.45f, 0.35f, 1f))));
        assets.Add((Folder + "fx_teleport.prefab", Teleport(glow)));
        // The skills' bursts glow in soft round dots rather than flat squares.
        var dot = Weather.WeatherTemplates.SoftDot("fx_soft_dot");
        assets.Add((Folder + dot.Name + ".texture", dot));
        var soft = new Material("Hearth/Transparent") { Name = "fx_soft_glow", MainTexture = dot };
        soft.SetColor("_Color", new Color(1f, 1f, 1f, 1f));
        assets.Add((Folder + "fx_soft_glow.material", soft));
        assets.Add((Folder + "fx_blood.prefab", shapes.Blood("FX_Blood")));
        // A dash's dust rises in soft puffs.
        var dash = Burst("FX_Dash_01", soft, new Color(0.75f, 0.68f, 0.55f, 0.8f), 16, 1.6f, 0.3f, 0.6f, 0.8f);
        SkillShapes.FadeOut(dash.GetComponent<Effect>()!.ParticleSystem[0]);
        assets.Add((Folder + "fx_dash_01.prefab", dash));
        foreach (var look in SkillLooks)
            assets.Add((Folder + look.Name.ToLowerInvariant() + ".prefab", SkillBurst(look, soft, shapes)));
        // A buff's aura glows in its own colours, unlit, so that it reads in shade and in sun alike.
        var bright = new Material("Hearth/WorldText") { Name = "fx_soft_bright", MainTexture = dot };
        bright.SetColor("_Color", Color.White);
        assets.Add((Folder + bright.Name + ".material", bright));
        var pool = new Material(EffectShaders.MESH_COLOR_SHADER_NAME) { Name = "fx_aura_ring" };
        assets.Add((Folder + pool.Name + ".material", pool));
        foreach (var look in BuffLooks)
        {
            var auraRing = AuraRing(look);
            assets.Add((Folder + auraRing.Name + ".mesh", auraRing));
            assets.Add((Folder + look.Name.ToLowerInvariant() + ".prefab", BuffAura(look, bright, auraRing, pool)));
        }
        // The revival at the end of a failed weekday run: a wide, slow rise of pale gold light round the player.
        assets.Add((Folder + "fx_charrevivespe_01.prefab", Burst("FX_CharreviveSpe_01", glow, new Color(1f, 0.93f, 0.7f, 0.9f), 40, 1.8f, 0.22f, 1.4f, 2f, gravity: -0.4f)));
        var gold = new Material("Hearth/Lit") { Name = "fx_coin" };
        assets.Add((Folder + "fx_coin.material", gold));
        var disc = CoinDisc();
        assets.Add((Folder + disc.Name + ".mesh", disc));
        var burst = CoinBurstClip();
        assets.Add((Folder + "fx_coin_burst.clip", burst));
        assets.Add((Folder + "fx_coin.prefab", Coin(disc, gold, glow, burst)));
        var ring = TargetRing();
        assets.Add((Folder + ring.Name + ".mesh", ring));
        assets.Add((Folder + "fx_targeting01.prefab", Flat("FX_targeting01", ring, blade)));
        var arrow = QuestArrow();
        assets.Add((Folder + arrow.Name + ".mesh", arrow));
        assets.Add((Folder + "fx_usertargeting.prefab", Flat("FX_usertargeting", arrow, blade)));
        assets.Add((Folder + "fx_targeting_billboard.prefab", TargetGlow(glow)));
        var talk = TalkRing();
        assets.Add((Folder + talk.Name + ".mesh", talk));
        assets.Add((Folder + "fx_npctargeting.prefab", Flat("FX_npctargeting", talk, blade)));
        assets.AddRange(ConflictEffects(glow));
        assets.AddRange(EffectMaterials());
        assets.AddRange(BackdropTemplates.Assets());
        return new PackedArchive(ArchiveName, assets);
    }

    /// <summary>Where the contested field's map file sets its contested ground and its bases, so the standards stand on its ground.</summary>
    private static readonly Vector2 ContestedGround = new(40f, 32f);
    private static readonly Vector2 FirstBase = new(12f, 8f);

    private static readonly Color32 EmpireCloth = new(48, 86, 170);
    private static readonly Color32 AllianceCloth = new(170, 50, 44);
    private static readonly Color32 BaseCloth = new(226, 214, 184);

    /// <summary>
    /// The marks of a running conflict: a wide amber ring round the contested ground, ringed by the two realms'
    /// standards in turn, and a base's ring round a pool that the base's gauge tints blue or red as a realm takes the
    /// base, with two pale standards at its edge. The standards have no colliders: the ground stays as walkable as it was.
    /// </summary>
    private static IEnumerable<(string Path, object Asset)> ConflictEffects(Material glow)
    {
        var cloth = new Material("Hearth/Lit") { Name = "fx_conflict_standard" };
        yield return (Folder + cloth.Name + ".material", cloth);
        var look = new FieldDressing.Look("fx_conflict", false);
        var empire = FieldDressing.CampBanner(look, "Empire", 0f, 0f, EmpireCloth).Mesh;
        var alliance = FieldDressing.CampBanner(look, "Alliance", 0f, 0f, AllianceCloth).Mesh;
        var pale = FieldDressing.CampBanner(look, "Base", 0f, 0f, BaseCloth).Mesh;
        foreach (var mesh in new[] { empire, alliance, pale })
            yield return (Folder + mesh.Name + ".mesh", mesh);

        var areaRing = GroundRing("fx_conflict_area_ring", 8.6f, 9f, new Color32(255, 190, 90, 210));
        yield return (Folder + areaRing.Name + ".mesh", areaRing);
        var area = Root("fx_conflict_area", Effect.EffectType.Loop, 0f);
        area.SceneObject.AddComponent<ConflictEffect>();
        Part(area.SceneObject, "Ring", areaRing, glow);
        const int standards = 8;
        for (int i = 0; i < standards; i++)
            Standard(area.SceneObject, $"Standard {i + 1}", i % 2 == 0 ? empire : alliance, cloth, ContestedGround, 9.6f, 360f * (i + 0.5f) / standards);
        yield return (Folder + "fx_conflict_area.prefab", area.SceneObject);

        var pool = new Material(EffectShaders.TINT_GLOW_SHADER_NAME) { Name = "fx_conflict_pool" };
        pool.SetColor("_TintColor", new Color(1f, 1f, 1f, 0.45f));
        yield return (Folder + "fx_conflict_pool.material", pool);
        var baseRing = GroundRing("fx_conflict_base_ring", 5.6f, 6f, new Color32(240, 240, 230, 220));
        yield return (Folder + baseRing.Name + ".mesh", baseRing);
        var disc = GroundRing("fx_conflict_base_pool", 0f, 5.6f, new Color32(255, 255, 255, 255));
        yield return (Folder + disc.Name + ".mesh", disc);
        var effect = Root("fx_conflict_base", Effect.EffectType.Loop, 0f);
        Part(effect.SceneObject, "Ring", baseRing, glow);
        var tinted = Part(effect.SceneObject, "Pool", disc, pool);
        Standard(effect.SceneObject, "Standard West", pale, cloth, FirstBase, 6.5f, 250f);
        Standard(effect.SceneObject, "Standard East", pale, cloth, FirstBase, 6.5f, 110f);
        effect.SceneObject.AddComponent<ConflictBaseConquestEffect>().m_ChangeColorRenderers = [tinted];
        yield return (Folder + "fx_conflict_base.prefab", effect.SceneObject);
    }

    /// <summary>
    /// A standard <paramref name="radius"/> metres out from the effect's middle at <paramref name="degrees"/> round from
    /// north, its cloth turned to the middle and its foot on the sample ground round <paramref name="middle"/>.
    /// </summary>
    private static void Standard(SceneObject root, string name, Mesh mesh, Material material, Vector2 middle, float radius, float degrees)
    {
        var renderer = Part(root, name, mesh, material);
        renderer.CastShadows = true;
        float a = degrees * MathF.PI / 180f;
        var offset = new Vector2(MathF.Sin(a), MathF.Cos(a)) * radius;
        var at = middle + offset;
        float rise = FieldGround.Height(at.X, at.Y) - FieldGround.Height(middle.X, middle.Y);
        renderer.Transform.LocalPosition = new Vector3(offset.X, rise, offset.Y);
        renderer.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, a);
    }

    private static MeshRenderer Part(SceneObject root, string name, Mesh mesh, Material material)
    {
        var part = SceneObject.CreateTemplate(name);
        part.Transform.SetParent(root.Transform, false);
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        renderer.CastShadows = false;
        return renderer;
    }

    /// <summary>A flat band between two radii a little above the ground; an inner radius of 0 gives a disc.</summary>
    public static Mesh GroundRing(string name, float inner, float outer, Color32 color)
    {
        var b = new MeshBuilder();
        const int segments = 64;
        var up = new Vector3(0f, 0.08f, 0f);
        for (int i = 0; i < segments; i++)
        {
            float a0 = MathF.Tau * i / segments, a1 = MathF.Tau * (i + 1) / segments;
            var d0 = new Vector3(MathF.Sin(a0), 0f, MathF.Cos(a0));
            var d1 = new Vector3(MathF.Sin(a1), 0f, MathF.Cos(a1));
            b.Quad(up + d0 * inner, up + d0 * outer, up + d1 * outer, up + d1 * inner, color);
        }
        return b.Build(name);
    }

    /// <summary>The shared materials the client copies onto a model to dissolve, slice or tint it.</summary>
    private static IEnumerable<(string Path, object Asset)> EffectMaterials()
    {
        EffectShaders.EnsureRegistered();
        const string folder = AssetContent.Prefix + "effect/effectresources/material/";
        yield return (folder + "dissolvemat.material", new Material(EffectShaders.DISSOLVE_SHADER_NAME) { Name = "DissolveMat" });
        var slice = new Material(EffectShaders.SLICE_SHADER_NAME) { Name = "SliceEffectMat" };
        slice.SetFloat("_Border", SliceEffect.BORDER);
        yield return (folder + "sliceeffectmat.material", slice);
        var tint = new Material(EffectShaders.DIFFUSE_COLOR_SHADER_NAME) { Name = "DiffuseColorMat" };
        tint.SetColor("_TintColor", Color.White);
        yield return (folder + "diffusecolormat.material", tint);
    }

    /// <summary>Seconds the recorded swing lasts, and how long each of its points stays lit once reached.</summary>
    public const float SWING_SECONDS = 0.27f;
    public const float TRAIL_SHOW_SECONDS = 0.35f;
    private const int SWING_SAMPLES = 10;

    // The swinger's shoulders, seen from the chest point a stride ahead where a swing's effect is placed.
    private static readonly Vector3 Shoulder = new(0.1f, 0.1f, -0.45f);

    /// <summary>
    /// A blow from above the right shoulder falling across the front to low on the left, as recorded from the
    /// swinger's chest a stride in front of it: hand and blade tip turn round the shoulder in one slanted plane, the
    /// hand on a small curve, the tip on a wide one.
    /// </summary>
    public static MeshTrailModeFields SwingTrail()
    {
        var fields = new MeshTrailModeFields();
        const float hand = 0.3f, tip = 1.7f;
        var across = Vector3.Normalize(new Vector3(1f, 0.75f, 0f));
        var ahead = Vector3.UnitZ;
        for (int i = 0; i < SWING_SAMPLES; i++)
        {
            float k = i / (float)(SWING_SAMPLES - 1);
            float angle = (10f + 160f * k) * MathF.PI / 180f;
            // The blow passes in front of the chest close in, so the blade reaches out most to either side.
            var direction = across * MathF.Cos(angle) + ahead * (MathF.Sin(angle) * 0.6f);
            var start = Shoulder + direction * hand;
            var end = Shoulder + direction * tip;
            fields.StartControlPoints.Add(start);
            fields.EndControlPoints.Add(end);
            fields.NormalControlPoints.Add(end - start);
            fields.ControlPointIntevals.Add(MeshTrailModeFields.DEFAULT_INTERVAL);
            fields.Durations.Add(SWING_SECONDS * k);
        }
        fields.Width = Vector3.Distance(fields.StartControlPoints[0], fields.EndControlPoints[0]);
        return fields;
    }

    /// <summary>A thin warm-gold ring on the ground with four notches pointing in, a hand's breadth above the grass.</summary>
    /// <summary>The talk target's mark: a wide pale-green ring with four short ticks, round the NPC's feet.</summary>
    public static Mesh TalkRing()
    {
        var b = new MeshBuilder();
        const int segments = 48;
        const float inner = 0.92f, outer = 1.02f, y = 0.05f;
        var green = new Color32(150, 230, 170, 255);
        var up = new Vector3(0f, y, 0f);
        for (int i = 0; i < segments; i++)
        {
            float a0 = MathF.Tau * i / segments, a1 = MathF.Tau * (i + 1) / segments;
            var d0 = new Vector3(MathF.Sin(a0), 0f, MathF.Cos(a0));
            var d1 = new Vector3(MathF.Sin(a1), 0f, MathF.Cos(a1));
            b.Quad(up + d0 * inner, up + d0 * outer, up + d1 * outer, up + d1 * inner, green);
        }
        for (int k = 0; k < 4; k++)
        {
            float a = MathF.Tau * (k + 0.5f) / 4f;
            var d = new Vector3(MathF.Sin(a), 0f, MathF.Cos(a));
            var side = new Vector3(d.Z, 0f, -d.X) * 0.05f;
            b.Quad(up + d * (outer + 0.12f) - side, up + d * (outer + 0.12f) + side, up + d * outer + side, up + d * outer - side, green);
        }
        return b.Build("fx_npctargeting_ring");
    }

    public static Mesh TargetRing()
    {
        var b = new MeshBuilder();
        const int segments = 40;
        const float inner = 0.66f, outer = 0.78f, y = 0.05f;
        var gold = new Color32(255, 204, 96, 255);
        for (int i = 0; i < segments; i++)
        {
            float a0 = MathF.Tau * i / segments, a1 = MathF.Tau * (i + 1) / segments;
            var d0 = new Vector3(MathF.Sin(a0), 0f, MathF.Cos(a0));
            var d1 = new Vector3(MathF.Sin(a1), 0f, MathF.Cos(a1));
            var up = new Vector3(0f, y, 0f);
            b.Quad(up + d0 * inner, up + d0 * outer, up + d1 * outer, up + d1 * inner, gold);
        }
        for (int k = 0; k < 4; k++)
        {
            float a = MathF.Tau * k / 4f;
            var d = new Vector3(MathF.Sin(a), 0f, MathF.Cos(a));
            var side = new Vector3(d.Z, 0f, -d.X) * 0.09f;
            var up = new Vector3(0f, y, 0f);
            b.Triangle(up + d * inner + side, up + d * (inner - 0.16f), up + d * inner - side, gold);
        }
        return b.Build("fx_targeting_ring");
    }

    /// <summary>A gold arrow lying on the ground a stride ahead of the player, pointing along its forward axis.</summary>
    public static Mesh QuestArrow()
    {
        var b = new MeshBuilder();
        var gold = new Color32(255, 214, 120, 255);
        var up = new Vector3(0f, 0.06f, 0f);
        b.Quad(up + new Vector3(-0.07f, 0f, 1.2f), up + new Vector3(-0.07f, 0f, 1.6f), up + new Vector3(0.07f, 0f, 1.6f), up + new Vector3(0.07f, 0f, 1.2f), gold);
        b.Triangle(up + new Vector3(-0.2f, 0f, 1.6f), up + new Vector3(0f, 0f, 1.95f), up + new Vector3(0.2f, 0f, 1.6f), gold);
        return b.Build("fx_quest_arrow");
    }

    /// <summary>A looping mark drawn by one flat mesh.</summary>
    public static SceneObject Flat(string name, Mesh mesh, Material material)
    {
        var effect = Root(name, Effect.EffectType.Loop, 0f);
        var shape = SceneObject.CreateTemplate("Mark");
        shape.Transform.SetParent(effect.Transform, false);
        var renderer = shape.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        return effect.SceneObject;
    }

    /// <summary>The chosen enemy's mark: a soft red glow that keeps pulsing in front of its chest, facing the camera.</summary>
    public static SceneObject TargetGlow(Material glow)
    {
        var effect = Root("FX_targeting_billboard", Effect.EffectType.Loop, 0f);
        var pulse = Particles(effect.SceneObject, "Pulse", glow, new Color(1f, 0.32f, 0.18f, 0.75f), 0, 0f, 0.45f, 0.5f, 0f);
        pulse.Main.Loop = true;
        pulse.Main.PlayOnAwake = true;
        pulse.Emission.RateOverTime = 6f;
        pulse.Shape.Radius = 0.01f;
        effect.ParticleSystem = [pulse];
        return effect.SceneObject;
    }

    private static Effect Root(string name, Effect.EffectType type, float length)
    {
        var effect = SceneObject.CreateTemplate(name).AddComponent<Effect>();
        effect.m_type = type;
        effect.m_length = length;
        return effect;
    }

    /// <summary>A weapon's swing: the blade's glowing trail, which fades from its old end, and a spray of sparks.</summary>
    public static SceneObject Slash(Material trailMaterial, Material glow, SkillShapes shapes)
    {
        var effect = Root("FX_Slash_01", Effect.EffectType.Once, SWING_SECONDS + TRAIL_SHOW_SECONDS + 0.05f);
        var ribbon = SceneObject.CreateTemplate("Trail");
        ribbon.Transform.SetParent(effect.Transform, false);
        var renderer = ribbon.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = trailMaterial;
        renderer.CastShadows = false;
        var trail = ribbon.AddComponent<MeshTrail>();
        trail.m_bakedFields = SwingTrail();
        trail.m_adjectTime = 0f;
        trail.m_disappearTime = TRAIL_SHOW_SECONDS;
        var sparks = Particles(effect.SceneObject, "Sparks", glow, new Color(1f, 0.92f, 0.6f, 1f), 12, 3.5f, 0.08f, 0.3f, 0f);
        effect.ParticleSystem = [shapes.SwingSparks(SkillShapes.FadeOut(sparks))];
        return effect.SceneObject;
    }

    public static SceneObject Burst(string name, Material glow, Color color, short count, float speed, float size, float lifetime, float length,
        float gravity = 0f)
    {
        var effect = Root(name, Effect.EffectType.Once, length);
        effect.ParticleSystem = [Particles(effect.SceneObject, "Burst", glow, color, count, speed, size, lifetime, gravity)];
        return effect.SceneObject;
    }

    /// <summary>
    /// How a skill's burst looks: a flash of <paramref name="Core"/> and a spray of <paramref name="Sparks"/> (count, speed in
    /// metres a second, size, lifetime, gravity: below 0 they rise), the layers of its <paramref name="Shape"/>, and for a
    /// blow on the ground a ring of dust spreading out.
    /// </summary>
    public sealed record SkillLook(string Name, SkillShape Shape, Color Core, Color Sparks, short Count, float Speed, float Size, float Lifetime,
        float Gravity, bool Ground = false);

    /// <summary>The skills' bursts, each named by its row of the effect table: the classes' magic, arrows, earth, light and shadow.</summary>
    public static readonly SkillLook[] SkillLooks =
    [
        new("FX_Magic_01", SkillShape.Rune, new Color(0.92f, 0.8f, 1f, 1f), new Color(0.66f, 0.4f, 1f, 0.95f), 32, 3.2f, 0.19f, 0.5f, 0f),
        new("FX_Fire_01", SkillShape.Flame, new Color(1f, 0.9f, 0.45f, 1f), new Color(1f, 0.45f, 0.1f, 0.95f), 36, 2.4f, 0.22f, 0.6f, -0.6f),
        new("FX_Ice_01", SkillShape.Shard, new Color(0.9f, 0.97f, 1f, 1f), new Color(0.35f, 0.68f, 1f, 1f), 30, 3f, 0.16f, 0.55f, 0.8f),
        new("FX_Thunder_01", SkillShape.Bolt, new Color(1f, 1f, 0.9f, 1f), new Color(1f, 0.92f, 0.4f, 1f), 34, 6.5f, 0.14f, 0.35f, 0f),
        // Near-white streaks over deep teal: pale greens vanish against the field's grass.
        new("FX_Arrow_01", SkillShape.Arrow, new Color(0.85f, 1f, 0.96f, 1f), new Color(0.02f, 0.55f, 0.58f, 1f), 22, 4.5f, 0.13f, 0.5f, 0f),
        new("FX_Blast_01", SkillShape.Blast, new Color(1f, 0.86f, 0.5f, 1f), new Color(1f, 0.36f, 0.08f, 0.95f), 36, 4.2f, 0.22f, 0.55f, 0.5f, Ground: true),
        // Pale dust: darker browns and greys turn to mud over the grass.
        new("FX_Smoke_01", SkillShape.Dust, new Color(0.95f, 0.93f, 0.88f, 0.3f), new Color(0.9f, 0.86f, 0.78f, 0.5f), 14, 1.2f, 0.3f, 1.4f, -0.15f, Ground: true),
        new("FX_Quake_01", SkillShape.Quake, new Color(0.85f, 0.74f, 0.55f, 0.9f), new Color(0.55f, 0.42f, 0.28f, 0.9f), 26, 3.4f, 0.26f, 0.7f, 1.2f, Ground: true),
        new("FX_Holy_01", SkillShape.Holy, new Color(1f, 0.98f, 0.82f, 1f), new Color(1f, 0.82f, 0.35f, 0.95f), 30, 2.2f, 0.16f, 0.8f, -0.5f, Ground: true),
        new("FX_Shadow_01", SkillShape.Blades, new Color(0.62f, 0.45f, 0.85f, 1f), new Color(0.3f, 0.12f, 0.45f, 0.95f), 26, 3.6f, 0.18f, 0.5f, 0f),
    ];

    /// <summary>A skill's burst: the flash at its heart, its sparks, the layers of its shape, and for ground blows the dust ring.</summary>
    public static SceneObject SkillBurst(SkillLook look, Material glow, SkillShapes shapes)
    {
        var effect = Root(look.Name, Effect.EffectType.Once, look.Lifetime * 1.6f + 0.1f);
        var core = SkillShapes.FadeOut(Particles(effect.SceneObject, "Core", glow, look.Core, 8, 0.8f, look.Size * 3f, look.Lifetime * 0.5f, 0f));
        var sparks = SkillShapes.FadeOut(Particles(effect.SceneObject, "Sparks", glow, look.Sparks, look.Count, look.Speed, look.Size, look.Lifetime, look.Gravity));
        var layers = shapes.Layers(effect.SceneObject, look, sparks);
        List<ParticleSystem> systems = [core, sparks, .. layers.Where(layer => layer != sparks)];
        if (look.Ground)
        {
            var ring = Particles(effect.SceneObject, "Ring", glow, look.Sparks, 24, look.Speed * 0.9f, look.Size * 1.6f, look.Lifetime * 1.3f, 0f);
            ring.Shape.ShapeType = ParticleSystemShapeType.Circle;
            ring.Shape.Radius = 0.4f;
            ring.Transform.LocalRotation = Euler.ToQuaternion(-90f, 0f, 0f);
            systems.Add(SkillShapes.FadeOut(ring));
        }
        effect.ParticleSystem = [.. systems];
        return effect.SceneObject;
    }

    /// <summary>
    /// How a lasting buff shows on its holder for as long as it lasts: a ring of <paramref name="Ring"/> glowing on the
    /// ground round the feet at <paramref name="Radius"/>, motes of that colour rising from it as short streaks
    /// (<paramref name="Rate"/> a second, at <paramref name="Rise"/> metres a second), and a halo of
    /// <paramref name="Glow"/> breathing behind the figure, which hides it where the figure stands in front.
    /// </summary>
    public sealed record BuffLook(string Name, Color Ring, Color Glow, float Radius, float Rate, float Rise);

    /// <summary>The lasting buffs' auras, named by their rows of the buff table.</summary>
    public static readonly BuffLook[] BuffLooks =
    [
        // Untouchable by other players until it attacks a monster: a cool blue veil.
        new("FX_Buff_Protect", new Color(0.45f, 0.82f, 1f, 0.95f), new Color(0.5f, 0.8f, 1f, 0.2f), 0.7f, 16f, 1.1f),
        // Untouchable by anything for a short while after a revival: a brighter gold shimmer.
        new("FX_Buff_Revive", new Color(1f, 0.84f, 0.36f, 1f), new Color(1f, 0.88f, 0.55f, 0.22f), 0.66f, 24f, 1.5f),
    ];

    /// <summary>
    /// A buff's aura: the ring on the ground, the rising streaks and the breathing halo, the streaks and the halo looping
    /// until the buff ends.
    /// </summary>
    public static SceneObject BuffAura(BuffLook look, Material bright, Mesh ring, Material pool)
    {
        var effect = Root(look.Name, Effect.EffectType.Loop, 0f);
        Part(effect.SceneObject, "Ring", ring, pool);
        var motes = Particles(effect.SceneObject, "Motes", bright, look.Ring, 0, 0f, 0f, 1.1f, 0f);
        motes.Main.Loop = true;
        motes.Main.PlayOnAwake = true;
        // Barely out from the ring, and straight up: streaks that climb beside the figure rather than spray across it.
        motes.Main.StartSpeed = new MinMaxCurve(0.02f, 0.12f);
        motes.Main.StartSize = new MinMaxCurve(0.06f, 0.1f);
        motes.VelocityOverLifetime.Enabled = true;
        motes.VelocityOverLifetime.Space = ParticleSystemSimulationSpace.World;
        motes.VelocityOverLifetime.Y = new MinMaxCurve(look.Rise * 0.7f, look.Rise);
        motes.Emission.RateOverTime = look.Rate;
        motes.Shape.ShapeType = ParticleSystemShapeType.Circle;
        motes.Shape.Radius = look.Radius;
        motes.Shape.RadiusThickness = 0.15f;
        motes.Transform.LocalRotation = Euler.ToQuaternion(-90f, 0f, 0f);
        motes.ColorOverLifetime.Enabled = true;
        motes.ColorOverLifetime.Color = new MinMaxGradient(new Gradient([new(0f, Color.White), new(1f, Color.White)], [new(0f, 0f), new(0.15f, 1f), new(0.6f, 0.9f), new(1f, 0f)]));
        var streaks = motes.GetComponent<ParticleSystemRenderer>()!;
        streaks.RenderMode = ParticleSystemRenderMode.Stretch;
        streaks.LengthScale = 2f;
        streaks.VelocityScale = 0.14f;
        var halo = Particles(effect.SceneObject, "Glow", bright, look.Glow, 0, 0f, 2f, 1.6f, 0f);
        halo.Main.Loop = true;
        halo.Main.PlayOnAwake = true;
        halo.Emission.RateOverTime = 1.5f;
        halo.Shape.Radius = 0.01f;
        // Round the chest and head, where the figure's outline is widest, rather than over the legs.
        halo.Transform.LocalPosition = new Vector3(0f, 1.2f, 0f);
        halo.ColorOverLifetime.Enabled = true;
        halo.ColorOverLifetime.Color = new MinMaxGradient(new Gradient([new(0f, Color.White), new(1f, Color.White)], [new(0f, 0f), new(0.4f, 1f), new(1f, 0f)]));
        halo.SizeOverLifetime.Enabled = true;
        halo.SizeOverLifetime.Size = new MinMaxCurve(1f, new AnimationCurve(new Keyframe(0f, 0.85f), new Keyframe(1f, 1.1f)));
        effect.ParticleSystem = [motes, halo];
        return effect.SceneObject;
    }

    /// <summary>
    /// A buff's ring on the ground: faint over the middle, brightest at its radius and fading out just beyond it, in
    /// the buff's colour.
    /// </summary>
    public static Mesh AuraRing(BuffLook look)
    {
        const int segments = 48;
        var colour = new Color32((byte)(look.Ring.R * 255f), (byte)(look.Ring.G * 255f), (byte)(look.Ring.B * 255f), 255);
        (float Radius, byte Alpha)[] bands = [(0f, 40), (look.Radius * 0.7f, 70), (look.Radius, (byte)(look.Ring.A * 235f)), (look.Radius * 1.22f, 0)];
        var vertices = new List<Vector3>();
        var colours = new List<Color32>();
        var triangles = new List<int>();
        for (int i = 0; i < segments; i++)
        {
            float a = MathF.Tau * i / segments;
            var along = new Vector3(MathF.Sin(a), 0f, MathF.Cos(a));
            foreach (var (radius, alpha) in bands)
            {
                vertices.Add(along * radius + new Vector3(0f, 0.06f, 0f));
                colours.Add(colour with { A = alpha });
            }
        }
        for (int i = 0; i < segments; i++)
        {
            int here = i * bands.Length, next = (i + 1) % segments * bands.Length;
            for (int band = 0; band + 1 < bands.Length; band++)
                triangles.AddRange([here + band, here + band + 1, next + band + 1, here + band, next + band + 1, next + band]);
        }
        return new Mesh("fx_aura_ring_" + look.Name[(look.Name.LastIndexOf('_') + 1)..].ToLowerInvariant())
        {
            Vertices = [.. vertices],
            Colors = [.. colours],
            Triangles = [.. triangles],
            Normals = [.. vertices.Select(_ => Vector3.UnitY)],
        };
    }

    /// <summary>The return cast: pale blue motes rising round the caster's feet for as long as the cast lasts.</summary>
    public static SceneObject Teleport(Material glow)
    {
        var effect = Root("FX_teleport", Effect.EffectType.Loop, 0f);
        var motes = Particles(effect.SceneObject, "Motes", glow, new Color(0.55f, 0.8f, 1f, 0.9f), 0, 1.4f, 0.12f, 1.2f, -0.2f);
        motes.Main.Loop = true;
        motes.Main.PlayOnAwake = true;
        motes.Emission.RateOverTime = 40f;
        motes.Shape.ShapeType = ParticleSystemShapeType.Circle;
        motes.Shape.Radius = 0.7f;
        motes.Transform.LocalRotation = Euler.ToQuaternion(-90f, 0f, 0f);
        effect.ParticleSystem = [motes];
        return effect.SceneObject;
    }

    /// <summary>A thick gold coin with a paler rim, lying in the x-y plane.</summary>
    public static Mesh CoinDisc()
    {
        var b = new MeshBuilder();
        b.Drum(new Vector3(0f, -0.03f, 0f), 0.24f, 0.06f, 18, new Color32(250, 196, 64, 255));
        b.Drum(new Vector3(0f, -0.035f, 0f), 0.15f, 0.07f, 14, new Color32(255, 226, 120, 255));
        return b.Build("fx_coin_disc");
    }

    /// <summary>
    /// The burst a coin makes leaving the monster: out along its local +x, up in an arc and down again, spinning. The
    /// coin's modifier stretches the times and scales the first two curves for every coin.
    /// </summary>
    public static AnimationClip CoinBurstClip()
    {
        var clip = new AnimationClip("fx_coin_burst") { WrapMode = WrapMode.Once };
        foreach (var (property, curve) in CoinBurstCurves())
            clip.SetCurve(CoinPath, typeof(Transform), property, curve);
        return clip;
    }

    private const string CoinPath = "Coin";

    private static (string Property, AnimationCurve Curve)[] CoinBurstCurves() =>
    [
        ("localPosition.x", new AnimationCurve(new Keyframe(0f, 0f, 0f, 3.2f), new Keyframe(0.7f, 1.5f, 0.4f, 0f))),
        ("localPosition.y", new AnimationCurve(new Keyframe(0f, 0.4f, 0f, 6f), new Keyframe(0.3f, 1.5f), new Keyframe(0.7f, 0.25f, -4f, 0f))),
        ("localEulerAngles.y", AnimationCurve.Linear(0f, 0f, 0.7f, 900f)),
    ];

    /// <summary>
    /// "FX_Coin": the effect root carries the coin's flight; "Spread" is turned to aim the burst; "Burst" plays the
    /// randomised arc on "Coin", whose "Disc" stands upright and glints.
    /// </summary>
    public static SceneObject Coin(Mesh disc, Material gold, Material glow, AnimationClip burstClip)
    {
        var effect = Root("FX_Coin", Effect.EffectType.Loop, 0f);
        var spread = Child(effect.SceneObject, "Spread");
        var burst = Child(spread, "Burst");
        var coin = Child(burst, CoinPath);
        var face = Child(coin, "Disc");
        face.Transform.LocalRotation = Euler.ToQuaternion(90f, 0f, 0f);
        var renderer = face.AddComponent<MeshRenderer>();
        renderer.Mesh = disc;
        renderer.SharedMaterial = gold;
        var glint = Particles(coin, "Glint", glow, new Color(1f, 0.9f, 0.45f, 0.9f), 0, 0.3f, 0.06f, 0.35f, 0f);
        glint.Main.Loop = true;
        glint.Main.PlayOnAwake = true;
        glint.Emission.RateOverTime = 14f;

        var player = burst.AddComponent<ClipPlayer>();
        player.Clip = burstClip;
        var modifier = burst.AddComponent<AnimationCurveModifier>();
        modifier.m_animation = player;
        modifier.m_clip = burstClip;
        modifier.m_timeRandomMin = 0.85f;
        modifier.m_timeRandomMax = 1.2f;
        modifier.m_valueRandomMin = 0.7f;
        modifier.m_valueRandomMax = 1.3f;
        foreach (var (property, curve) in CoinBurstCurves())
        {
            modifier.m_curves.Add(curve);
            modifier.m_paths.Add(CoinPath);
            modifier.m_propertyNames.Add(property);
            modifier.m_typeStrings.Add(ClipTypes.Transform);
        }
        modifier.m_selectedIndex = [0, 1];

        var drop = effect.SceneObject.AddComponent<DropCoin>();
        drop.m_effect = effect;
        drop.m_curveModifier = modifier;
        drop.m_coinObject = coin;
        drop.m_velocity = 3f;
        drop.m_acceleration = 14f;
        drop.m_startDelayTimeMin = 0f;
        drop.m_startDelayTimeMax = 0.15f;
        drop.m_endDelayTimeMin = 0.55f;
        drop.m_endDelayTimeMax = 0.9f;
        drop.m_DirectionRatio = 0.6f;
        drop.m_angleRandom = 50f;
        drop.m_coinHitAudioKey = Sounds.SoundContent.CoinGet;
        return effect.SceneObject;
    }

    private static SceneObject Child(SceneObject parent, string name)
    {
        var obj = SceneObject.CreateTemplate(name);
        obj.Transform.SetParent(parent.Transform, false);
        return obj;
    }

    // One burst at the start, played by the effect manager each time the effect is taken from its pool.
    internal static ParticleSystem Particles(SceneObject parent, string name, Material material, Color color, short count, float speed, float size,
        float lifetime, float gravity)
    {
        var obj = SceneObject.CreateTemplate(name);
        obj.Transform.SetParent(parent.Transform, false);
        var system = obj.AddComponent<ParticleSystem>();
        system.Main.Loop = false;
        system.Main.Duration = lifetime;
        system.Main.PlayOnAwake = false;
        system.Main.StartLifetime = lifetime;
        system.Main.StartSpeed = speed;
        system.Main.StartSize = size;
        system.Main.StartColor = color;
        system.Main.GravityModifier = gravity;
        system.Emission.RateOverTime = 0f;
        system.Emission.SetBursts(new Hearth.Particles.Burst(0f, count));
        system.Shape.ShapeType = ParticleSystemShapeType.Sphere;
        system.Shape.Radius = 0.15f;
        obj.AddComponent<ParticleSystemRenderer>().SharedMaterial = material;
        return system;
    }
}
