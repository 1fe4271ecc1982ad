using System.Numerics;
using Hearth;
using Hearth.Animation;
using Hearth.Particles;
using Hearth.Rendering;

namespace Ostrel.Content.Effects;

/// <summary>What a skill's burst is shaped like beyond its flash and sparks, so that each class's skills read apart.</summary>
public enum SkillShape
{
    /// <summary>A caster's bolt: a turning circle of runes and a ring of light.</summary>
    Rune,

    /// <summary>Tongues of flame licking upwards.</summary>
    Flame,

    /// <summary>Ice shards flying out and falling, round a ring of frost.</summary>
    Shard,

    /// <summary>A bolt of lightning striking from above, with a star of light where it strikes.</summary>
    Bolt,

    /// <summary>A volley of arrows flying on along the shot with the air streaking behind them, and a small ring where it leaves.</summary>
    Arrow,

    /// <summary>A wide ring of fire with debris streaking out.</summary>
    Blast,

    /// <summary>A spinning blade's white crescents over a blue wind, and dust swept out in streaks along the ground.</summary>
    Dust,

    /// <summary>The ground split open in jagged cracks, stones thrown up out of it, and the ground's ring of dust.</summary>
    Quake,

    /// <summary>A golden star, a column of light standing over the target, and streaks of light rising round it.</summary>
    Holy,

    /// <summary>Crescent blade arcs cut across each other, with dark streaks.</summary>
    Blades,
}

/// <summary>
/// The particle shapes the skills' bursts are made of beyond round dots: a streak drawn out along a particle's flight,
/// a thin ring, a circle of runes, a crescent blade arc, a four-pointed star, a sharp shard, a round drop, an arrow and a
/// column of light, each a white texture on an unlit see-through material that the particles tint, a crack in the
/// ground painted in its own colours, and the layers a burst of each
/// <see cref="SkillShape"/> adds.
/// </summary>
/// <remarks>
/// The camera stands behind the caster, whose body hides what a burst puts just in front of its chest. So each burst
/// also reaches past the body: a wide ring round it, rays flung out beyond its outline, or a rise above its head.
/// </remarks>
public sealed class SkillShapes
{
    private readonly Material m_streak, m_ring, m_rune, m_arc, m_star, m_shard, m_drop, m_arrow, m_beam, m_crack;

    private SkillShapes(Func<string, CpuTexture, Material> add)
    {
        m_streak = add("fx_shape_streak", Texture("fx_shape_streak", 32, Streak));
        m_ring = add("fx_shape_ring", Texture("fx_shape_ring", 128, Ring));
        m_rune = add("fx_shape_rune", Texture("fx_shape_rune", 128, Rune));
        m_arc = add("fx_shape_arc", Texture("fx_shape_arc", 128, Arc));
        m_star = add("fx_shape_star", Texture("fx_shape_star", 64, Star));
        m_shard = add("fx_shape_shard", Texture("fx_shape_shard", 32, Shard));
        m_drop = add("fx_shape_drop", Texture("fx_shape_drop", 32, Drop));
        m_arrow = add("fx_shape_arrow", Painted("fx_shape_arrow", 64, Arrow));
        m_beam = add("fx_shape_beam", Texture("fx_shape_beam", 64, Beam));
        m_crack = add("fx_shape_crack", Painted("fx_shape_crack", 64, Crack));
    }

    /// <summary>The shapes' textures and materials, each added to the archive's assets under <paramref name="folder"/>.</summary>
    public static SkillShapes Build(List<(string Path, object Asset)> assets, string folder) => new((name, texture) =>
    {
        assets.Add((folder + texture.Name + ".texture", texture));
        // Unlit: a burst glows in its own colours whichever way the sun falls on it.
        var material = new Material("Hearth/WorldText") { Name = name, MainTexture = texture };
        material.SetColor("_Color", Color.White);
        assets.Add((folder + name + ".material", material));
        return material;
    });

    /// <summary>The layers a burst of that shape adds to <paramref name="root"/>; its dotted sparks may be drawn out as streaks instead.</summary>
    public List<ParticleSystem> Layers(SceneObject root, EffectTemplates.SkillLook look, ParticleSystem sparks) => look.Shape switch
    {
        SkillShape.Rune =>
        [
            Grow(Single(root, "Runes", m_rune, look.Core, 2.4f, look.Lifetime * 1.2f), 0.35f, 1f),
            Halo(root, "Ring", look.Sparks, 2.2f, look.Lifetime * 0.8f),
            Rise(root, "Rise", look.Sparks, 12, new(4.5f, 6.5f), look.Lifetime),
        ],
        SkillShape.Flame =>
        [
            Streaks(Layer(root, "Flames", m_streak, FadeFrom(new Color(1f, 0.95f, 0.6f, 1f), look.Sparks), 34, new(2.5f, 5.5f), new(0.24f, 0.38f), look.Lifetime, -1.4f),
                2.2f, 0.14f),
            Halo(root, "Ring", look.Sparks, 2.2f, look.Lifetime * 0.7f),
        ],
        SkillShape.Shard =>
        [
            Streaks(Layer(root, "Shards", m_shard, Fade(new Color(0.8f, 0.94f, 1f, 1f)), 28, new(4f, 7f), new(0.26f, 0.4f), look.Lifetime, 0.6f), 2.6f, 0.05f),
            Halo(root, "Frost", look.Sparks, 2.4f, look.Lifetime * 0.8f),
            Rays(root, "Rays", m_shard, new Color(0.55f, 0.82f, 1f, 1f), 10, new(5f, 7f), 0.22f, look.Lifetime * 0.7f),
        ],
        SkillShape.Bolt => [Bolt(root, look), Grow(Single(root, "Flash", m_star, look.Core, 2.8f, look.Lifetime), 0.5f, 1.2f), Streaked(sparks, 3f, 0.06f)],
        SkillShape.Arrow =>
        [
            Arrows(root, look),
            Flight(root, look),
            Halo(root, "Ring", look.Sparks, 1.8f, look.Lifetime * 0.7f),
            Rays(root, "Gust", m_streak, look.Sparks, 8, new(6f, 9f), 0.13f, look.Lifetime * 0.8f),
            Streaked(sparks, 3.5f, 0.08f),
        ],
        SkillShape.Blast =>
        [
            Grow(Single(root, "Shock", m_ring, look.Sparks, 1.4f, look.Lifetime * 0.9f), 0.4f, 2.6f),
            Rise(root, "Rise", look.Sparks, 12, new(4f, 6f), look.Lifetime),
            Streaked(sparks, 2.5f, 0.07f),
        ],
        SkillShape.Dust =>
        [
            // Knee high, clear of the field's tall grass.
            Ground(root, "Sweep", m_streak, new Color(0.86f, 0.8f, 0.68f, 0.95f), 22, new(4.5f, 6.5f), 0.3f, look.Lifetime * 0.4f, 0.45f),
            // The blade's sweep: sharp white crescents round the spinning body, over a steel-blue wind.
            Whirl(root, "Whirl", new Color(0.3f, 0.5f, 0.9f, 0.9f), 2, new(3.2f, 3.8f), look.Lifetime * 0.5f),
            Whirl(root, "Wind", new Color(1f, 1f, 0.97f, 1f), 3, new(2.4f, 3.2f), look.Lifetime * 0.45f),
        ],
        SkillShape.Quake => [Cracks(root, look), Rocks(root, look)],
        SkillShape.Holy =>
        [
            Grow(Single(root, "Star", m_star, look.Core, 2.6f, look.Lifetime * 0.7f), 0.4f, 1.3f),
            Halo(root, "Halo", look.Sparks, 2.6f, look.Lifetime * 0.8f),
            Beam(root, look),
            Pillar(root, look),
        ],
        _ => [Arcs(root, look), Halo(root, "Ring", look.Core, 2.4f, look.Lifetime * 0.7f), Streaked(sparks, 2.5f, 0.07f)],
    };

    /// <summary>
    /// A blow's hit: a four-pointed star and sparks streaking out of it. The striker stands between the camera and what
    /// it strikes, so the star is wider than its body and the sparks fly out past its outline.
    /// Without <paramref name="core"/> the star is a warm gold rather than white, which fades into the hazy light of the fields.
    /// </summary>
    public SceneObject Hit(string name, Color color, Color? core = null)
    {
        var effect = SceneObject.CreateTemplate(name).AddComponent<Effect>();
        effect.m_type = Effect.EffectType.Once;
        effect.m_length = 0.6f;
        var star = Grow(Single(effect.SceneObject, "Star", m_star, core ?? new Color(1f, 0.82f, 0.34f, 1f), 2.2f, 0.45f), 0.5f, 1.2f);
        star.Main.StartRotation = new MinMaxCurve(0f, 90f);
        var sparks = Layer(effect.SceneObject, "Burst", m_streak, Fade(color), 16, new(5f, 8f), new(0.09f, 0.13f), 0.4f, 0.5f);
        effect.ParticleSystem = [star, Streaks(sparks, 3f, 0.07f)];
        return effect.SceneObject;
    }

    /// <summary>
    /// A beast's blood: round drops flung up and out from the middle of its body, drawn out a little as they fly and
    /// falling back; one layer, as the blood it replaces, since many beasts can fall in the same moment.
    /// </summary>
    public SceneObject Blood(string name)
    {
        var effect = SceneObject.CreateTemplate(name).AddComponent<Effect>();
        effect.m_type = Effect.EffectType.Once;
        effect.m_length = 1.2f;
        var drops = Layer(effect.SceneObject, "Drops", m_drop, Fade(new Color(0.62f, 0.03f, 0.04f, 1f)), 30, new(1.8f, 4.2f), new(0.07f, 0.14f), 0.7f, 1f);
        drops.Shape.ShapeType = ParticleSystemShapeType.Hemisphere;
        drops.Shape.Radius = 0.2f;
        drops.Transform.LocalRotation = Euler.ToQuaternion(-90f, 0f, 0f);
        // The effect stands at the beast's feet; its body's middle is about this high.
        drops.Transform.LocalPosition = new Vector3(0f, 0.55f, 0f);
        effect.ParticleSystem = [Streaks(drops, 1.3f, 0.03f)];
        return effect.SceneObject;
    }

    /// <summary>The sparks of a swing drawn out into streaks.</summary>
    public ParticleSystem SwingSparks(ParticleSystem sparks) => Streaked(sparks, 3f, 0.06f);

    // Three forks of lightning falling fast from five metres up, drawn out along their fall.
    private ParticleSystem Bolt(SceneObject root, EffectTemplates.SkillLook look)
    {
        var bolt = Cone(Layer(root, "Bolt", m_streak, Fade(look.Core), 3, new(16f, 20f), new(0.22f, 0.3f), 0.3f, 0f), 4f, 0.3f);
        bolt.Transform.LocalPosition = new Vector3(0f, 5.5f, 0f);
        bolt.Transform.LocalRotation = Euler.ToQuaternion(90f, 0f, 0f);
        return Streaks(bolt, 2f, 0.16f);
    }

    // A volley of three arrows flying on along the effect's forward axis, each drawn out along its flight to a shaft
    // as long as the archer's arm span, head first; seen from the camera behind the archer they rise past its head.
    private ParticleSystem Arrows(SceneObject root, EffectTemplates.SkillLook look)
    {
        var arrows = Layer(root, "Arrows", m_arrow, Fade(Color.White), 3, new(10f, 12f), new(0.5f, 0.56f), look.Lifetime, 0f);
        return Streaks(Cone(arrows, 5f, 0.15f), 3.8f, 0f);
    }

    // The air the arrows cut: thin streaks a little slower than the arrows, so that they trail behind them.
    private ParticleSystem Flight(SceneObject root, EffectTemplates.SkillLook look)
    {
        var flight = Layer(root, "Flight", m_streak, Fade(look.Sparks), 8, new(10f, 13f), new(0.1f, 0.14f), look.Lifetime, 0f);
        return Streaks(Cone(flight, 7f, 0.15f), 6f, 0.1f);
    }

    // A column of light standing from the ground to well above the heads round it, drawn out along a slow rise and
    // widening as it fades.
    private ParticleSystem Beam(SceneObject root, EffectTemplates.SkillLook look)
    {
        var beam = Cone(Layer(root, "Beam", m_beam, Fade(new Color(1f, 0.93f, 0.62f, 0.95f)), 2, new(0.5f, 0.7f), new(1f, 1.3f), look.Lifetime * 1.1f, 0f), 0f, 0.01f);
        // The burst stands a metre above its target's feet: the column's middle stands this much higher again.
        beam.Transform.LocalPosition = new Vector3(0f, 1.6f, 0f);
        beam.Transform.LocalRotation = Euler.ToQuaternion(-90f, 0f, 0f);
        return Grow(Streaks(beam, 4.4f, 0f), 0.45f, 1.1f);
    }

    // Streaks of light rising from a ring round the feet.
    private ParticleSystem Pillar(SceneObject root, EffectTemplates.SkillLook look)
    {
        var pillar = Cone(Layer(root, "Pillar", m_streak, Fade(look.Sparks), 26, new(3.5f, 6f), new(0.13f, 0.2f), look.Lifetime, 0f), 4f, 1f);
        pillar.Shape.RadiusThickness = 0.3f;
        pillar.Transform.LocalPosition = new Vector3(0f, -0.6f, 0f);
        pillar.Transform.LocalRotation = Euler.ToQuaternion(-90f, 0f, 0f);
        return Streaks(pillar, 3f, 0.16f);
    }

    // Five crescents cut at random angles, wider than the blader, each widening a little as it fades.
    private ParticleSystem Arcs(SceneObject root, EffectTemplates.SkillLook look)
    {
        var arcs = Layer(root, "Arcs", m_arc, Fade(Color.Lerp(look.Core, look.Sparks, 0.3f)), 5, new(0.2f, 0.8f), new(2.6f, 3.4f), look.Lifetime * 1.2f, 0f);
        arcs.Main.StartRotation = new MinMaxCurve(0f, 360f);
        return Grow(arcs, 0.7f, 1.15f);
    }

    // A ring round the burst, facing the camera and growing to wider than the caster, so that it shows round its body;
    // it lasts long enough to be seen whole however short the burst.
    private ParticleSystem Halo(SceneObject root, string name, Color color, float size, float lifetime) =>
        Grow(Single(root, name, m_ring, color, size, MathF.Max(lifetime, 0.6f)), 0.35f, 1f);

    // Streaks shooting up from the burst, past the caster's head.
    private ParticleSystem Rise(SceneObject root, string name, Color color, short count, MinMaxCurve speed, float lifetime)
    {
        var rise = Cone(Layer(root, name, m_streak, Fade(color), count, speed, new(0.1f, 0.16f), lifetime, 0.8f), 25f, 0.3f);
        rise.Transform.LocalRotation = Euler.ToQuaternion(-90f, 0f, 0f);
        return Streaks(rise, 3f, 0.1f);
    }

    // Rays flung out from the burst across the plane facing the caster's back, reaching beyond its outline.
    private static ParticleSystem Rays(SceneObject root, string name, Material material, Color color, short count, MinMaxCurve speed, float size, float lifetime)
    {
        var rays = Layer(root, name, material, Fade(color), count, speed, new(size * 0.7f, size), lifetime, 0f);
        rays.Shape.ShapeType = ParticleSystemShapeType.Circle;
        rays.Shape.Radius = 0.3f;
        rays.Shape.RadiusThickness = 0f;
        return Streaks(rays, 3f, 0.1f);
    }

    // Wide crescents round the spinning caster, as the sweep of its blade through the dust and the wind it raises.
    private ParticleSystem Whirl(SceneObject root, string name, Color color, short count, MinMaxCurve size, float lifetime)
    {
        var whirl = Layer(root, name, m_arc, Fade(color), count, 0f, size, lifetime, 0f);
        whirl.Shape.Radius = 0.01f;
        whirl.Main.StartRotation = new MinMaxCurve(0f, 360f);
        whirl.Transform.LocalPosition = new Vector3(0f, 0.9f, 0f);
        return Grow(whirl, 0.7f, 1.1f);
    }

    // The ground split open round the blow: jagged cracks from its middle outwards, lying still where they open and
    // widening a little as they do, each drawn out along a creep so slow that it only turns the crack outwards.
    private ParticleSystem Cracks(SceneObject root, EffectTemplates.SkillLook look)
    {
        var cracks = Ground(root, "Cracks", m_crack, Color.White, 9, new(0.25f, 0.4f), 0.55f, look.Lifetime * 1.4f, 0.05f);
        // Born half a crack's length out, so that each reaches back to the middle.
        cracks.Shape.Radius = 1.25f;
        var renderer = cracks.GetComponent<ParticleSystemRenderer>()!;
        renderer.LengthScale = 4.8f;
        renderer.VelocityScale = 0f;
        return Grow(cracks, 0.35f, 1.05f);
    }

    // Lumps of earth thrown up out of the blow, higher than the titan's head, and falling back.
    private ParticleSystem Rocks(SceneObject root, EffectTemplates.SkillLook look)
    {
        var rocks = Cone(Layer(root, "Rocks", m_shard, Fade(new Color(0.42f, 0.34f, 0.26f, 1f)), 16, new(5f, 8f), new(0.24f, 0.36f), look.Lifetime * 1.2f, 1.6f), 35f, 0.5f);
        rocks.Transform.LocalRotation = Euler.ToQuaternion(-90f, 0f, 0f);
        return Streaks(rocks, 1.1f, 0.02f);
    }

    // Streaks running out flat from round the feet, that high above the ground.
    private static ParticleSystem Ground(SceneObject root, string name, Material material, Color color, short count, MinMaxCurve speed, float size,
        float lifetime, float height)
    {
        var ground = Layer(root, name, material, Fade(color), count, speed, new(size * 0.7f, size), lifetime, 0f);
        ground.Shape.ShapeType = ParticleSystemShapeType.Circle;
        ground.Shape.Radius = 0.35f;
        ground.Shape.RadiusThickness = 0f;
        ground.Transform.LocalPosition = new Vector3(0f, height, 0f);
        ground.Transform.LocalRotation = Euler.ToQuaternion(-90f, 0f, 0f);
        return Streaks(ground, 2.5f, 0.1f);
    }

    // Born on a disc of that radius and flying out along the layer's forward axis, spreading by up to that angle.
    private static ParticleSystem Cone(ParticleSystem system, float angle, float radius)
    {
        system.Shape.ShapeType = ParticleSystemShapeType.Cone;
        system.Shape.Angle = angle;
        system.Shape.Radius = radius;
        return system;
    }

    private ParticleSystem Streaked(ParticleSystem sparks, float length, float perSpeed)
    {
        sparks.GetComponent<ParticleSystemRenderer>()!.SharedMaterial = m_streak;
        return Streaks(sparks, length, perSpeed);
    }

    private static ParticleSystem Streaks(ParticleSystem system, float length, float perSpeed)
    {
        var renderer = system.GetComponent<ParticleSystemRenderer>()!;
        renderer.RenderMode = ParticleSystemRenderMode.Stretch;
        renderer.LengthScale = length;
        renderer.VelocityScale = perSpeed;
        return system;
    }

    // One shape at the burst's heart, standing still.
    private static ParticleSystem Single(SceneObject root, string name, Material material, Color color, float size, float lifetime)
    {
        var system = Layer(root, name, material, Fade(color), 1, 0f, size, lifetime, 0f);
        system.Shape.Radius = 0.01f;
        system.Main.StartRotation = new MinMaxCurve(0f, 360f);
        return system;
    }

    private static ParticleSystem Layer(SceneObject root, string name, Material material, MinMaxGradient color, short count, MinMaxCurve speed,
        MinMaxCurve size, float lifetime, float gravity)
    {
        var system = EffectTemplates.Particles(root, name, material, Color.White, count, 0f, 0f, lifetime, gravity);
        system.Main.StartSpeed = speed;
        system.Main.StartSize = size;
        system.ColorOverLifetime.Enabled = true;
        system.ColorOverLifetime.Color = color;
        return system;
    }

    /// <summary>Grows each particle from <paramref name="from"/> of its start size to <paramref name="to"/>, quickly at first.</summary>
    private static ParticleSystem Grow(ParticleSystem system, float from, float to)
    {
        system.SizeOverLifetime.Enabled = true;
        system.SizeOverLifetime.Size = new MinMaxCurve(1f, new AnimationCurve(new Keyframe(0f, from, 0f, (to - from) * 2.5f), new Keyframe(1f, to)));
        return system;
    }

    /// <summary>Fades a system's particles out over the last part of their lives, in the colours they start with.</summary>
    public static ParticleSystem FadeOut(ParticleSystem system)
    {
        system.ColorOverLifetime.Enabled = true;
        system.ColorOverLifetime.Color = Fade(Color.White);
        return system;
    }

    /// <summary>A colour that holds, then fades out over the last part of the particle's life.</summary>
    private static MinMaxGradient Fade(Color color) => FadeFrom(color, color);

    private static MinMaxGradient FadeFrom(Color from, Color to) =>
        new(new Gradient([new(0f, from), new(1f, to)], [new(0f, from.A), new(0.55f, to.A), new(1f, 0f)]));

    private static CpuTexture Texture(string name, int size, Func<float, float, float> alpha)
    {
        var texture = new CpuTexture(size, size) { Name = name };
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float u = (x + 0.5f) / size * 2f - 1f, v = (y + 0.5f) / size * 2f - 1f;
                texture.SetPixel(x, y, new Color32(255, 255, 255, (byte)(255f * Math.Clamp(alpha(u, v), 0f, 1f))));
            }
        texture.MarkChanged();
        return texture;
    }

    private static CpuTexture Painted(string name, int size, Func<float, float, Color32> paint)
    {
        var texture = new CpuTexture(size, size) { Name = name };
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
                texture.SetPixel(x, y, paint((x + 0.5f) / size * 2f - 1f, (y + 0.5f) / size * 2f - 1f));
        texture.MarkChanged();
        return texture;
    }

    // Across the quad (u) a narrow bright line; along it (v) a taper to a point at either end.
    private static float Streak(float u, float v) => MathF.Pow(Math.Clamp(1f - MathF.Abs(u) / 0.55f, 0f, 1f), 1.4f) * MathF.Pow(MathF.Cos(v * MathF.PI * 0.5f), 0.6f);

    private static float Band(float r, float at, float half) => Math.Clamp(1f - MathF.Abs(r - at) / half, 0f, 1f);

    private static float Ring(float u, float v)
    {
        float r = MathF.Sqrt(u * u + v * v);
        return MathF.Max(Band(r, 0.84f, 0.1f), r < 0.84f ? 0.18f * r / 0.84f : 0f);
    }

    // Two rings with eight marks standing between them, and a six-pointed star of lines inside.
    private static float Rune(float u, float v)
    {
        float r = MathF.Sqrt(u * u + v * v), a = MathF.Atan2(v, u);
        float rings = MathF.Max(Band(r, 0.9f, 0.05f), Band(r, 0.66f, 0.035f));
        float sector = MathF.Abs(((a / MathF.Tau * 8f) % 1f + 1f) % 1f - 0.5f) * 2f;
        float marks = r > 0.7f && r < 0.86f ? Math.Clamp(1f - (1f - sector) * r * 8f / 0.5f, 0f, 1f) : 0f;
        float star = 0f;
        for (int k = 0; k < 6; k++)
        {
            // The six sides of the two triangles inscribed in the inner ring, each at half the ring's radius from the middle.
            float side = MathF.Tau * k / 6f + MathF.PI / 6f;
            float d = MathF.Abs(u * MathF.Cos(side) + v * MathF.Sin(side) - 0.31f);
            if (r < 0.63f)
                star = MathF.Max(star, Math.Clamp(1f - d / 0.03f, 0f, 1f));
        }
        return MathF.Max(MathF.Max(rings, marks), star * 0.9f);
    }

    // A crescent over the top third of a circle: thickest at the top, thinning to a point at either tip, brightest at its outer edge.
    private static float Arc(float u, float v)
    {
        float r = MathF.Sqrt(u * u + v * v), along = MathF.Abs(MathF.Atan2(u, v)) / (MathF.PI * 0.42f);
        if (along >= 1f)
            return 0f;
        float thickness = 0.24f * (1f - along * along), outer = 0.92f - r, inner = r - (0.92f - thickness);
        if (outer <= 0f || inner <= 0f)
            return 0f;
        float edge = Math.Clamp(outer / 0.03f, 0f, 1f) * Math.Clamp(inner / 0.04f, 0f, 1f);
        return edge * (0.5f + 0.5f * Math.Clamp(1f - outer / thickness, 0f, 1f));
    }

    private static float Star(float u, float v)
    {
        float r = MathF.Sqrt(u * u + v * v);
        float ray(float across, float along) => MathF.Exp(-across * across / 0.004f) * MathF.Pow(Math.Clamp(1f - MathF.Abs(along), 0f, 1f), 1.5f);
        return MathF.Max(MathF.Max(ray(u, v), ray(v, u)), MathF.Pow(Math.Clamp(1f - r / 0.45f, 0f, 1f), 2f));
    }

    // An arrow lying along the quad, its head at the front end (v = 1): a broad pointed head, a shaft, and two vanes of
    // fletching at the back, pale gold inside a deep teal outline that shows it against the sky and the grass alike.
    private static Color32 Arrow(float u, float v)
    {
        float Shape(float grow)
        {
            float across = MathF.Abs(u);
            float head = v > 0.48f - grow ? Edge((1f - v) / 0.5f * 0.62f + grow - across) : 0f;
            float shaft = v > -0.82f - grow && v <= 0.55f ? Edge(0.1f + grow - across) : 0f;
            float vane = v > -0.98f - grow && v < -0.5f + grow ? Edge(0.46f + grow - (v + 0.98f) * 0.6f - across) : 0f;
            return MathF.Max(MathF.Max(head, shaft), vane);
        }
        float inner = Shape(0f), outline = Shape(0.1f);
        byte Mix(float dark, float light) => (byte)(255f * (dark + (light - dark) * inner));
        return new Color32(Mix(0.02f, 1f), Mix(0.32f, 0.96f), Mix(0.36f, 0.78f), (byte)(255f * outline));
    }

    // A column of light: a bright core with a soft glow either side, fading out towards both ends, longest at the top.
    private static float Beam(float u, float v)
    {
        float across = MathF.Max(MathF.Exp(-u * u / 0.02f), 0.55f * MathF.Exp(-u * u / 0.2f));
        float along = Math.Clamp((v + 1f) / 0.25f, 0f, 1f) * Math.Clamp((1f - v) / 0.7f, 0f, 1f);
        return across * along;
    }

    // A crack split in the ground, running along the quad from its back end (v = -1) to a point at the front: a jagged
    // dark cleft with a branch off its side, rimmed by the pale earth it broke. Painted in its own colours.
    private static Color32 Crack(float u, float v)
    {
        float taper = Math.Clamp((1f - v) / 0.8f, 0f, 1f) * Math.Clamp((v + 1f) / 0.15f, 0f, 1f);
        float zig = ((v * 2.3f + 8f) % 1f + 1f) % 1f;
        float line = 0.22f * (MathF.Abs(zig - 0.5f) * 2f - 0.5f) + 0.06f * MathF.Sin(v * 13f);
        float width = 0.16f * taper + 0.02f;
        float d = MathF.Abs(u - line);
        // The branch leaves the cleft a third of the way along and runs off to one side.
        float branchAt = Math.Clamp((v + 0.2f) / 0.6f, 0f, 1f);
        float branch = v > -0.2f && v < 0.4f ? MathF.Abs(u - (line + branchAt * 0.5f)) - 0.07f * (1f - branchAt) - 0.015f : 1f;
        float cleft = MathF.Max(Edge((width - d) * 2.5f), Edge(-branch * 2.5f));
        float rim = MathF.Max(Edge((width + 0.1f * taper - d) * 2.5f), Edge((0.06f - branch) * 2.5f)) * 0.8f;
        float dark = cleft, alpha = MathF.Max(cleft, rim);
        byte r = (byte)(200f - 170f * dark), g = (byte)(172f - 150f * dark), b = (byte)(128f - 115f * dark);
        return new Color32(r, g, b, (byte)(255f * alpha));
    }

    // A firm edge a little soft: 0 outside, 1 a short way inside.
    private static float Edge(float inside) => Math.Clamp(inside / 0.04f, 0f, 1f);

    // A round drop with a firm edge.
    private static float Drop(float u, float v) => Math.Clamp((1f - MathF.Sqrt(u * u + v * v)) * 5f, 0f, 1f);

    // A sharp diamond, drawn out further by the streak's length.
    private static float Shard(float u, float v) => Math.Clamp((1f - (MathF.Abs(u) / 0.5f + MathF.Abs(v))) * 2.5f, 0f, 1f);
}
