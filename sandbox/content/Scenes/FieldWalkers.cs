using System.Numerics;
using Hearth;
using Hearth.Animation;
using Hearth.Navigation;
using Hearth.Rendering;
using Ostrel.Content.Characters;
using Ostrel.Content.Clips;

namespace Ostrel.Content.Scenes;

/// <summary>
/// Folk of the sample field: the sample character's rig with a body like the characters' on its bones, walking the navigation
/// mesh from point to point, the walk playing while they move.
/// </summary>
public static class FieldWalkers
{
    /// <summary>The animator's bool that plays the walk.</summary>
    public const string WALK_PARAMETER = "Walk";

    /// <summary>Metres per second, a stroll that matches the walk's stride.</summary>
    public const float WALK_SPEED = 1.5f;

    public const float RADIUS = 0.35f;

    private static readonly Color32 Leather = new(92, 64, 40);
    private static readonly Color32 Wood = new(120, 84, 48);
    private static readonly Color32 Steel = new(176, 182, 192);
    private static readonly Color32 Straw = new(214, 184, 112);

    /// <summary>Who walks where: a name, tunic and hair colours, a face choice, and the points walked round (x, z).</summary>
    public sealed record Walker(string Name, Color32 Tunic, Color32 Hair, int Face, float RestSeconds, Vector2[] Points);

    public static readonly Walker[] All =
    [
        // On the road beyond the gate: through it, the walk passed between the camera and a character standing at the
        // camp's side of the gate, where the field is entered.
        new("Traveller", new(168, 52, 44), new(70, 44, 28), 0, 3f, [new(0f, 6f), new(0f, 12f), new(-6f, 16f), new(-4f, 7f)]),
        // Along the inside of the wall, turning back short of the gate, where it walked up past the camera too.
        new("Guard", new(52, 78, 150), new(30, 26, 24), 1, 4f, [new(-12f, 0.8f), new(-6.5f, 0.8f)]),
        // Inside the pasture south of the camp, off the track that leads east below the camp's wall.
        new("Herder", new(70, 122, 60), new(196, 160, 90), 2, 2f, [new(10.5f, -11f), new(12.5f, -15f), new(16f, -10f)]),
        new("Pilgrim", new(196, 156, 52), new(120, 120, 126), 0, 5f, [new(-12f, 8f), new(3f, 14f), new(11f, 4f), new(2f, 6f)]),
    ];

    private const int Hips = 0, Spine = 1, ArmR = 3;

    /// <summary>
    /// The walker in model space on the rig's bones: the characters' body in the walker's tunic, their modelled head
    /// and hair, and what the walker's trade carries: a traveller's pack and bedroll, a guard's helm and spear, a
    /// herder's straw hat and crook, a pilgrim's hood, long robe and staff.
    /// </summary>
    public static Mesh Body(Walker walker)
    {
        var b = new MeshBuilder();
        var skin = ClassBodies.Skins[walker.Face % ClassBodies.Skins.Length];
        var trim = MeshBuilder.Scaled(walker.Tunic, 0.7f);
        ClassBodies.AddFigure(b, new ClassBodies.Clothes(walker.Tunic, trim, new Color32(70, 62, 56), Leather, Leather, skin));
        switch (walker.Name)
        {
            case "Traveller":
                b.RoundedBox(new Vector3(0f, 1.36f, -0.25f), new Vector3(0.38f, 0.44f, 0.2f), 0.04f, new Color32(110, 84, 54), Spine);
                b.Tube(new Vector3(-0.24f, 1.64f, -0.25f), new Vector3(0.24f, 1.64f, -0.25f), 0.08f, 0.08f, new Color32(96, 110, 70), Spine, sides: 7);
                foreach (float x in new[] { -0.16f, 0.16f })
                    b.Box(new Vector3(x, 1.46f, 0.16f), new Vector3(0.05f, 0.34f, 0.01f), Leather, Spine);
                Head(b, walker, skin, head => ClassBodies.HairCap(head, walker.Hair, 0f, Spine));
                break;
            case "Guard":
                b.RoundedBox(new Vector3(0f, 1.36f, 0.165f), new Vector3(0.36f, 0.46f, 0.03f), 0.01f, Steel, Spine);
                b.Tube(new Vector3(0.36f, 0.2f, 0.12f), new Vector3(0.36f, 2.1f, 0.12f), 0.026f, 0.022f, Wood, ArmR, sides: 6);
                b.Spike(new Vector3(0.36f, 2.1f, 0.12f), new Vector3(0.36f, 2.36f, 0.12f), 0.05f, 4, Steel, ArmR);
                Head(b, walker, skin, head =>
                {
                    ClassBodies.HairCap(head, walker.Hair, 0f, Spine);
                    // A kettle helm: a round cap with a broad brim.
                    head.Ball(new Vector3(0f, 1.98f, -0.015f), new Vector3(0.34f, 0.24f, 0.34f), Steel, Spine, sides: 10, bands: 5);
                    head.Drum(new Vector3(0f, 1.93f, -0.015f), 0.27f, 0.04f, 10, MeshBuilder.Scaled(Steel, 0.85f), topRadius: 0.2f, bone: Spine);
                });
                break;
            case "Herder":
                b.Tube(new Vector3(0.36f, 0.05f, 0.16f), new Vector3(0.36f, 1.85f, 0.16f), 0.024f, 0.022f, Wood, ArmR, sides: 6);
                b.Tube(new Vector3(0.36f, 1.85f, 0.16f), new Vector3(0.36f, 1.97f, 0.26f), 0.022f, 0.02f, Wood, ArmR, sides: 6);
                b.Tube(new Vector3(0.36f, 1.97f, 0.26f), new Vector3(0.36f, 1.88f, 0.34f), 0.02f, 0.018f, Wood, ArmR, sides: 6);
                Head(b, walker, skin, head =>
                {
                    ClassBodies.HairCap(head, walker.Hair, 0.04f, Spine);
                    // A wide straw hat with a dark band.
                    head.Drum(new Vector3(0f, 1.97f, -0.01f), 0.34f, 0.05f, 12, Straw, topRadius: 0.2f, bone: Spine);
                    head.Drum(new Vector3(0f, 2.0f, -0.01f), 0.17f, 0.14f, 10, Straw, topRadius: 0.13f, bone: Spine);
                    head.Drum(new Vector3(0f, 2.0f, -0.01f), 0.172f, 0.035f, 10, new Color32(96, 60, 40), topRadius: 0.165f, bone: Spine);
                });
                break;
            default:
                b.Cone(new Vector3(0f, 0.12f, 0f), 0.36f, 0.98f, 8, walker.Tunic, topRadius: 0.26f, turnDegrees: 22.5f, bone: Hips);
                b.Cone(new Vector3(0f, 0.08f, 0f), 0.37f, 0.07f, 8, trim, topRadius: 0.37f, turnDegrees: 22.5f, bone: Hips);
                b.Tube(new Vector3(0.37f, 0.05f, 0.14f), new Vector3(0.37f, 2.0f, 0.14f), 0.028f, 0.024f, Wood, ArmR, sides: 6);
                Head(b, walker, skin, head => ClassBodies.AddHoodShape(head, new Color32(110, 84, 58), trim, Spine));
                break;
        }
        return b.Build("field_sample_body_" + walker.Name.ToLowerInvariant(), ClassBodies.BindPoses());
    }

    private static void Head(MeshBuilder b, Walker walker, Color32 skin, Action<MeshBuilder> wears) =>
        ClassBodies.AddWornHead(b, skin, walker.Face, Spine, wears, close: false);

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
