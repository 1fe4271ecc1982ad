using System.Numerics;
using Hearth;
using Hearth.Animation;
using Hearth.Assets;
using Hearth.Desktop;
using Hearth.Desktop.Window;
using Hearth.Particles;
using Hearth.Rendering;
using Ostrel.Content.AssetBuild;
using Ostrel.Content.Characters;
using Ostrel.Content.Clips;
using Ostrel.Content.Effects;
using Ostrel.Content.Monsters;
using Ostrel.Content.Npcs;
using Ostrel.Content.Scenes;

namespace Ostrel.Cli.Gallery;

/// <summary>
/// The gallery's line-ups of models, as the game loads them from their archives: the monsters, the bosses, the
/// classes in their gear, and one class in each face and hair choice, on a flat stage under the sample field's sky
/// and sun (without its rain), each frozen at a moment of one clip, so a picture shows every kind in the same pose (the
/// wind-up, the blow, the fall).
/// </summary>
public static class ModelShots
{
    /// <summary>A picture's pose: the state played and where in it the picture is taken (0 its start, 1 its end).</summary>
    private static readonly (string Name, string State, float At)[] MonsterPoses =
    [
        ("idle", "Idle", 0.3f), ("walk", "Walk", 0f), ("run", "Move", 0.5f), ("windup", "Attack", 0.33f), ("blow", "Attack", 0.5f),
        ("sweep", "Attack2", 0.45f), ("skill", "Skill01", 0.4f), ("hit", "Hitten", 0.2f), ("stun", "Stun", 0.25f), ("death", "Die", 1f),
        ("roar", "Fury", 0.3f),
    ];

    private static readonly (string Name, string State, float At)[] CharacterPoses =
        [("idle", "Idle", 0.3f), ("walk", "Walk", 0f), ("windup", "Attack", 0.35f), ("blow", "Attack", 0.5f), ("evade", "Evade", 0.4f), ("death", "Die", 1f)];

    private static readonly (string Name, string State, float At)[] FacePoses = [("idle", "Idle", 0.3f)];

    private static readonly (string Name, string State, float At)[] DressedPoses = [("idle", "Idle", 0.3f), ("walk", "Walk", 0f), ("blow", "Attack", 0.5f)];

    /// <summary>The effects' moments, in seconds after they start: the flash and the sparks spread.</summary>
    private static readonly (string Name, string State, float At)[] EffectPoses = [("flash", "", 0.08f), ("spread", "", 0.3f)];

    /// <summary>The buffs' auras alone, grown full: their ring, streaks and halo, near enough to read.</summary>
    private static readonly (string Name, string State, float At)[] AuraAlonePoses = [("aura", "", 1.5f)];

    /// <summary>The buffs' auras grown full on the characters that wear them, at the field camera's distance.</summary>
    private static readonly (string Name, string State, float At)[] AuraPoses = [("aura", "Idle", 1.5f)];

    /// <summary>
    /// A line-up, the camera <paramref name="Distance"/> before it; with an <paramref name="Aim"/> height the camera
    /// looks level at that height, close enough to see faces, otherwise down at the whole figures, at their
    /// <paramref name="Middle"/> height where one is given so that they fill the picture's height. An <paramref name="Eye"/>
    /// height sets the camera low, as a bestiary shows its beasts: nearly level at that <paramref name="Middle"/>, the row
    /// across the picture's width and its feet near the lower third. A line-up of effects runs their particles to each
    /// pose's moment.
    /// </summary>
    private sealed record LineUp(string Name, Func<List<SceneObject>> Place, float Distance, (string Name, string State, float At)[] Poses, float? Aim = null,
        bool Particles = false, float? Middle = null, float? Eye = null);

    private static readonly LineUp[] LineUps =
    [
        new("monsters", () => Monsters(MonsterModels.All, 1.45f), 8.1f, MonsterPoses, Middle: 1.24f, Eye: 0.9f),
        new("bosses", () => Monsters(BossModels.All, 4.4f), 9.2f, MonsterPoses, Middle: 1.42f, Eye: 1.6f),
        new("classes", () => Row([.. ClassLook.All.Select((look, i) => Character(look, i % 3 + 1, i % 4 + 1, i + 1))], 1.15f), 5f, CharacterPoses, Middle: 1f),
        new("dressed", () => Row([.. ClassLook.All.Select((look, i) => Character(look, i % 3 + 1, 1, 4, set: ArmourSet.All.First(set => set.ClassName == look.ClassName)))], 1.15f),
            5f, DressedPoses, Middle: 1f),
        new("commons", () => Row([.. ClassLook.All.Select((look, i) => Character(look, i % 3 + 1, 1, 2, set: ArmourSet.All[i % 2]))], 1.15f), 5f, DressedPoses, Middle: 1f),
        new("crossed", () => Row([.. ClassLook.All.Select((look, i) => Character(look, i % 3 + 1, 1, 2, set: ArmourSet.All[(i + 1) % 2]))], 1.15f), 5f, FacePoses, Middle: 1f),
        new("wearers", Wearers, 5.8f, AuraPoses, Particles: true, Middle: 0.9f),
        new("looks", () => Row([.. Enumerable.Range(0, 6).Select(i => Character(ClassLook.All[0], i % 3 + 1, i % 4 + 1, 3))], 1.1f), 5f, CharacterPoses, Middle: 1f),
        new("faces", () => Row([.. Enumerable.Range(0, 5).Select(i => Character(ClassLook.All[3], i % 3 + 1, i + 1, 1, i == 4 ? ClassModels.Hoods[0].Part : null))], 0.5f, 165f),
            1.6f, FacePoses, 1.86f),
        new("npcs", Npcs, 2.4f, FacePoses, 1.7f),
        new("effects", Effects, 14f, EffectPoses, Particles: true, Middle: 2.2f),
        new("effects", Auras, 4.4f, AuraAlonePoses, Particles: true, Middle: 0.8f),
    ];

    /// <summary>The stage stands high above the field, clear of its ground and props.</summary>
    private static readonly Vector3 Stage = new(0f, 80f, 0f);

    public static IReadOnlyList<string> Matching(string filter) =>
        [.. LineUps.SelectMany(l => l.Poses.Select(p => $"{l.Name}-{p.Name}")).Where(n => n.Contains(filter, StringComparison.OrdinalIgnoreCase))];

    public static List<(string Name, string Path)> Draw(IReadOnlyList<string> names, string output)
    {
        var pictures = new List<(string Name, string Path)>();
        var data = Path.Combine(Path.GetTempPath(), "ostrel-gallery-models-" + Environment.ProcessId);
        using (var host = DesktopHost.CreateOrExit(new WindowOptions { Title = "Ostrel gallery", Width = 1280, Height = 720, Resizable = false }, data))
        {
            Engine.Start(host);
            foreach (var archive in AssetContent.Archives())
                Archive.Open(archive.Builder().Build(), archive.Name);
            Hearth.Scenes.Load(FieldSample.SceneName);
            host.Frame();
            StageWeather.PutOut();
            var camera = Camera.Main;
            var ground = StageGround();
            foreach (var (lineUp, place, distance, poses, aim, particles, middle, eye) in LineUps)
            {
                var wanted = poses.Where(p => names.Contains($"{lineUp}-{p.Name}")).ToList();
                if (wanted.Count == 0 || !camera.IsAlive())
                    continue;
                var placed = place();
                var animators = placed.Select(p => p.GetComponentInChildren<Animator>()).Where(a => a.IsAlive()).Select(a => a!).ToList();
                foreach (var (pose, state, at) in wanted)
                {
                    // The fallen lie flat, which a level camera sees edge on: it rises to look down at them, still near the lower third.
                    var fallen = eye is not null && state == "Die";
                    camera!.Transform.Position = Stage + new Vector3(0f, aim ?? (fallen ? distance * 0.35f : eye) ?? distance * 0.3f, -distance);
                    camera.Transform.LookAt(Stage + new Vector3(0f, aim ?? middle ?? distance * 0.09f, 0f));
                    foreach (var animator in animators)
                    {
                        animator.Speed = 1f;
                        // A first update builds the animator, which a jump before it would be lost on.
                        animator.Update(0f);
                        animator.Play(state, 0, at);
                        animator.Update(0f);
                        animator.Speed = 0f;
                    }
                    if (particles)
                    {
                        foreach (var system in placed.SelectMany(p => p.GetComponentsInChildren<ParticleSystem>(includeInactive: true)))
                            system.Simulate(at, withChildren: false);
                    }
                    for (var i = 0; i < 3; i++)
                        host.Frame();
                    var picture = Path.Combine(output, $"{lineUp}-{pose}.png");
                    ScreenCapture.CaptureScreenshot(picture);
                    host.Frame();
                    host.Frame();
                    if (File.Exists(picture))
                    {
                        pictures.Add(($"{lineUp}-{pose}", picture));
                        Console.WriteLine($"gallery: {picture}");
                    }
                    else
                        Console.Error.WriteLine($"gallery: the window gave no picture of {lineUp}-{pose}");
                }
                foreach (var copy in placed)
                    EngineObject.DestroyImmediate(copy);
            }
            EngineObject.DestroyImmediate(ground);
            Archive.UnloadAll(true);
            Engine.Reset();
        }
        if (Directory.Exists(data))
            Directory.Delete(data, recursive: true);
        return pictures;
    }

    /// <summary>Copies of the monster templates in a row across the stage.</summary>
    private static List<SceneObject> Monsters(MonsterModels.Model[] models, float spacing) =>
        Row([.. models.Select(model => Monster(model.PrefabName))], spacing);

    /// <summary>A copy of the named monster template, or nothing (and a word of it) when the archive lacks it.</summary>
    internal static SceneObject? Monster(string prefab)
    {
        var template = Archive.Find(MonsterModels.ArchiveName)?.LoadAsset<SceneObject>(MonsterModels.AssetPath(prefab));
        if (!template.IsAlive())
            Console.Error.WriteLine($"gallery: the archive has no template {prefab}");
        return template.IsAlive() ? EngineObject.Instantiate(template!) : null;
    }

    /// <summary>Metres between two effects of a row.</summary>
    private const float EffectSpacing = 2.6f;

    /// <summary>
    /// The buffs' auras and the skills' bursts in two rows, in the order the effect templates list them, then the blows'
    /// hit and a beast's blood, each a little above the stage.
    /// </summary>
    private static List<SceneObject> Effects()
    {
        List<SceneObject?> copies = [.. EffectTemplates.BuffLooks.Select(l => l.Name).Concat(EffectTemplates.SkillLooks.Select(l => l.Name))
            .Concat(["FX_Hit_01", "FX_Hit_02", "FX_Blood"]).Select(Effect)];
        // Two rows, the second higher, a little behind the first and half a place aside, so that no burst lies over its neighbour's.
        int front = (copies.Count + 1) / 2;
        var placed = Row(copies[..front], EffectSpacing, 0f).Concat(Row(copies[front..], EffectSpacing, 0f)).ToList();
        for (var i = 0; i < placed.Count; i++)
            placed[i].Transform.Position += i < front ? new Vector3(0f, 1f, 0f) : new Vector3(EffectSpacing / 2f, 3.4f, 1f);
        return placed;
    }

    /// <summary>The buffs' auras side by side on the stage, a character's width apart, as each stands round its wearer.</summary>
    private static List<SceneObject> Auras() =>
        Row([.. EffectTemplates.BuffLooks.Select(look => Effect(look.Name))], 2.4f, 0f);

    /// <summary>A copy of the named effect's template, or nothing (and a word of it) when the archive lacks it.</summary>
    private static SceneObject? Effect(string name)
    {
        var template = Archive.Find(EffectTemplates.ArchiveName)!.LoadAsset<SceneObject>(AssetContent.Prefix + "effect/prefab/" + name.ToLowerInvariant() + ".prefab");
        if (!template.IsAlive())
            Console.Error.WriteLine($"gallery: the archive has no effect {name}");
        return template.IsAlive() ? EngineObject.Instantiate(template!) : null;
    }

    /// <summary>
    /// Characters wearing each buff's aura as the effect manager puts it on them, at their feet: a character in its own
    /// clothes and one in leather for each aura, the second turned away as the field's camera sees its player.
    /// </summary>
    private static List<SceneObject> Wearers()
    {
        var copies = new List<SceneObject?>();
        foreach (var (aura, i) in EffectTemplates.BuffLooks.Select((look, i) => (look.Name, i)))
        {
            foreach (var (look, set) in new[] { (ClassLook.All[3 - i * 3], (ArmourSet?)null), (ClassLook.All[1 + i * 3], ArmourSet.All[0]) })
            {
                var wearer = Character(look, 1 + i, 2, 3, set: set);
                var worn = wearer.IsAlive() ? Effect(aura) : null;
                if (worn.IsAlive())
                    worn!.Transform.SetParent(wearer!.Transform, false);
                copies.Add(wearer);
            }
        }
        var placed = Row(copies, 1.9f);
        for (var i = 1; i < placed.Count; i += 2)
            placed[i].Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 20f * MathF.PI / 180f);
        return placed;
    }

    /// <summary>Copies of the NPC templates side by side, close enough to see their faces.</summary>
    private static List<SceneObject> Npcs()
    {
        var archive = Archive.Find(NpcModels.ArchiveName)!;
        var copies = NpcModels.All.Select(look => archive.LoadAsset<SceneObject>(AssetContent.Prefix + "npc/prefab/" + look.PrefabName.ToLowerInvariant() + ".prefab"))
            .Select(template => template.IsAlive() ? EngineObject.Instantiate(template!) : null).ToList();
        return Row(copies, 0.9f, 160f);
    }

    /// <summary>
    /// A class's base with a face, a hair (or a hood in its place), a weapon of a grade and its clothes put on it. Dressed in a set, it
    /// wears the set's top, bottoms, gloves, shoes and hood; otherwise the class's own top.
    /// </summary>
    internal static SceneObject? Character(ClassLook look, int face, int hair, int grade, string? hood = null, ArmourSet? set = null)
    {
        string[] clothes = set is null
            ? [ArmourSet.DefaultTop(look)]
            : [.. ArmourSet.Pieces.Select(set.Part)];
        hood ??= set is null ? null : "Hood_" + set.Name;
        return Dressed(look, [$"Face_{face:00}", hood ?? $"Hair_{hair:00}", ClassModels.WeaponPart(look, grade), .. clothes]);
    }

    /// <summary>
    /// A class's base with the named parts put on it as the game puts its parts on: the base's own tree grouped under its skeleton
    /// object, each part's skin bound to the base's bones by name.
    /// </summary>
    internal static SceneObject? Dressed(ClassLook look, IEnumerable<string> parts)
    {
        var archive = Archive.Find(ClassModels.ArchiveName)!;
        var folder = AssetContent.Prefix + "character/prefab/" + look.Prefab.ToLowerInvariant() + "/";
        var template = archive.LoadAsset<SceneObject>(folder + "base.prefab");
        if (!template.IsAlive())
        {
            Console.Error.WriteLine($"gallery: the archive has no base for {look.Prefab}");
            return null;
        }
        var model = EngineObject.Instantiate(template!);
        WearClassClips(model, look, archive);
        // As the character object does: the base's skeleton and body go under a "Bone" object, where its clips look.
        var bone = new SceneObject(CharacterClips.Skeleton);
        var own = model.Transform.ChildCount;
        bone.Transform.SetParent(model.Transform, false);
        for (var i = 0; i < own; i++)
            model.Transform.GetChild(0).SetParent(bone.Transform, true);
        foreach (var part in parts)
        {
            var partTemplate = archive.LoadAsset<SceneObject>(folder + part.ToLowerInvariant() + ".prefab");
            if (!partTemplate.IsAlive())
            {
                Console.Error.WriteLine($"gallery: the archive has no part {part} for {look.Prefab}");
                continue;
            }
            var copy = EngineObject.Instantiate(partTemplate!);
            copy.Transform.SetParent(model.Transform, false);
            var skin = copy.GetComponent<SkinnedMeshRenderer>();
            if (skin.IsAlive())
                skin!.SkeletonRoot = model.Transform;
        }
        return model;
    }

    /// <summary>As the character's animation controller does once it is bound: the class's weapon clip container fills the slots it names.</summary>
    private static void WearClassClips(SceneObject model, ClassLook look, Archive archive)
    {
        var animator = model.GetComponent<Animator>();
        var holder = archive.LoadAsset<SceneObject>(ClassModels.ClipContainerPath(look.ClassName));
        if (!animator.IsAlive() || !holder.IsAlive() || animator!.RuntimeAnimatorController is not { } controller)
            return;
        var container = holder!.GetComponent<AnimationClipContainer>();
        if (!container.IsAlive())
            return;
        var overrides = new AnimatorOverrideController(controller);
        foreach (var item in container!.Items.m_InnerList)
        {
            if (item.AnimationClip is { } clip)
                overrides[item.Name] = clip;
        }
        animator.RuntimeAnimatorController = overrides;
    }

    /// <summary>The copies in a row across the stage, turned to show the camera their faces and their right sides.</summary>
    private static List<SceneObject> Row(List<SceneObject?> copies, float spacing, float yawDegrees = 145f)
    {
        var placed = new List<SceneObject>();
        for (var i = 0; i < copies.Count; i++)
        {
            if (!copies[i].IsAlive())
                continue;
            var copy = copies[i]!;
            copy.Transform.Position = Stage + new Vector3((i - (copies.Count - 1) / 2f) * spacing, 0f, 0f);
            copy.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f);
            placed.Add(copy);
        }
        return placed;
    }

    private static SceneObject StageGround()
    {
        var mesh = new MeshBuilder().Box(new Vector3(0f, -0.1f, 0f), new Vector3(60f, 0.2f, 30f), new Color32(92, 128, 64)).Build("gallery_stage");
        var ground = new SceneObject("GalleryStage");
        ground.Transform.Position = Stage;
        var renderer = ground.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = new Material("Hearth/Lit") { Name = "gallery_stage" };
        return ground;
    }
}
