using System.Numerics;
using Hearth;
using Hearth.Animation;
using Hearth.Navigation;
using Hearth.Rendering;
using Ostrel.Content.Clips;

namespace Ostrel.Content.Scenes;

/// <summary>
/// Folk of the sample field: the sample character's rig with a body of blocks on its bones, walking the navigation
/// mesh from point to point, the walk playing while they move.
/// </summary>
public static class FieldWalkers
{
    /// <summary>The animator's bool that plays the walk.</summary>
    public const string WALK_PARAMETER = "Walk";

    /// <summary>Metres per second, a stroll that matches the walk's stride.</summary>
    public const float WALK_SPEED = 1.5f;

    public const float RADIUS = 0.35f;

    private static readonly Color32 Skin = new(232, 190, 150);
    private static readonly Color32 Boots = new(60, 44, 34);
    private static readonly Color32 Belt = new(70, 52, 30);

    /// <summary>Who walks where: a name, tunic and hair colours, and the points walked round (x, z).</summary>
    public sealed record Walker(string Name, Color32 Tunic, Color32 Hair, float RestSeconds, Vector2[] Points);

    public static readonly Walker[] All =
    [
        new("Traveller", new(168, 52, 44), new(70, 44, 28), 3f, [new(0f, -12f), new(0f, 12f), new(-6f, 16f), new(-4f, -2f)]),
        new("Guard", new(52, 78, 150), new(30, 26, 24), 4f, [new(-12f, 0.8f), new(-3f, 0.8f)]),
        new("Herder", new(70, 122, 60), new(196, 160, 90), 2f, [new(4f, -4f), new(10f, -13f), new(14f, -6f)]),
        new("Pilgrim", new(196, 156, 52), new(120, 120, 126), 5f, [new(-12f, 8f), new(3f, 14f), new(11f, 4f), new(2f, 6f)]),
    ];

    /// <summary>The body's blocks in model space, each on the bone it follows (indices into the rig's bones).</summary>
    public static Mesh Body(Walker walker)
    {
        var b = new MeshBuilder();
        const int hips = 0, spine = 1, armL = 2, armR = 3, legL = 4, legR = 5;
        foreach (var (bone, x) in new[] { (legL, -0.15f), (legR, 0.15f) })
        {
            b.Box(new Vector3(x, 0.62f, 0f), new Vector3(0.2f, 0.72f, 0.22f), new Color32(70, 62, 56), bone);
            b.Box(new Vector3(x, 0.13f, 0.04f), new Vector3(0.22f, 0.26f, 0.3f), Boots, bone);
        }
        b.Box(new Vector3(0f, 1.02f, 0f), new Vector3(0.5f, 0.22f, 0.28f), walker.Tunic, hips);
        b.Box(new Vector3(0f, 1.4f, 0f), new Vector3(0.52f, 0.62f, 0.3f), walker.Tunic, spine);
        b.Box(new Vector3(0f, 1.14f, 0f), new Vector3(0.54f, 0.08f, 0.32f), Belt, spine);
        b.Box(new Vector3(0f, 1.82f, 0f), new Vector3(0.3f, 0.32f, 0.3f), Skin, spine);
        b.Box(new Vector3(0f, 1.99f, -0.02f), new Vector3(0.33f, 0.1f, 0.34f), walker.Hair, spine);
        b.Box(new Vector3(0f, 1.86f, -0.12f), new Vector3(0.33f, 0.3f, 0.1f), walker.Hair, spine);
        b.Box(new Vector3(-0.07f, 1.85f, 0.151f), new Vector3(0.05f, 0.05f, 0.01f), new Color32(30, 30, 36), spine);
        b.Box(new Vector3(0.07f, 1.85f, 0.151f), new Vector3(0.05f, 0.05f, 0.01f), new Color32(30, 30, 36), spine);
        foreach (var (bone, x) in new[] { (armL, -0.34f), (armR, 0.34f) })
        {
            b.Box(new Vector3(x, 1.45f, 0f), new Vector3(0.15f, 0.5f, 0.17f), walker.Tunic, bone);
            b.Box(new Vector3(x, 1.13f, 0f), new Vector3(0.13f, 0.16f, 0.14f), Skin, bone);
        }
        var bindPoses = CharacterRig.Bones.Select(bone => Matrix4x4.CreateTranslation(-bone.At)).ToArray();
        return b.Build("field_sample_body_" + walker.Name.ToLowerInvariant(), bindPoses);
    }

    /// <summary>
    /// The sample character's state machine with a walk that raises no step events: the character's footfalls are
    /// for characters that hear them, and nothing on scenery folk does.
    /// </summary>
    public static AnimatorOverrideController Controller(RuntimeAnimatorController character)
    {
        var folk = new AnimatorOverrideController(character) { Name = "field_sample_folk" };
        folk["Walk"] = CharacterClips.Walk(steps: false);
        return folk;
    }

    /// <summary>A walker standing at its first point, facing its second, ready to set off.</summary>
    public static SceneObject Create(Walker walker, RuntimeAnimatorController controller, Mesh body, Material material)
    {
        var animator = CharacterRig.CreateTemplate(walker.Name, controller);
        var model = animator.SceneObject;
        var points = walker.Points.Select(p => FieldGround.On(p.X, p.Y)).ToArray();
        model.Transform.LocalPosition = points[0];
        var ahead = points[1 % points.Length] - points[0];
        model.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(ahead.X, ahead.Z));
        var skin = SceneObject.CreateTemplate("Body").AddComponent<SkinnedMeshRenderer>();
        skin.Transform.SetParent(model.Transform, false);
        skin.SharedMesh = body;
        skin.BoneNames = [.. CharacterRig.Bones.Select(b => b.Path[(b.Path.LastIndexOf('/') + 1)..])];
        skin.SkeletonRoot = model.Transform;
        skin.SharedMaterial = material;
        var agent = model.AddComponent<NavMeshAgent>();
        agent.Speed = WALK_SPEED;
        agent.Acceleration = 4f;
        agent.AngularSpeed = 240f;
        agent.Radius = RADIUS;
        agent.Height = 2f;
        agent.StoppingDistance = 0.2f;
        var patrol = model.AddComponent<NavMeshPatrol>();
        patrol.Points = [.. points.Skip(1), points[0]];
        patrol.RestSeconds = walker.RestSeconds;
        patrol.MovingParameter = WALK_PARAMETER;
        return model;
    }
}
