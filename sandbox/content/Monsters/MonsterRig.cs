using System.Numerics;
using Hearth;

namespace Ostrel.Content.Monsters;

/// <summary>How a monster moves: on four legs, upright on two, or scuttling on eight.</summary>
public enum BodyPlan
{
    FourLegs,
    TwoLegs,
    EightLegs,
}

/// <summary>
/// A monster's skeleton: bones that hang under the model's "SkinnedMesh", each at rest unturned at its place in model
/// space (metres), so a bone's bind pose is only the move back from that place. <see cref="Stride"/> scales the
/// clips' body moves (a bob, a lunge) to the beast's size.
/// </summary>
public sealed class MonsterRig
{
    public sealed record Bone(string Name, string? Parent, Vector3 At);

    private readonly Bone[] m_bones;

    public MonsterRig(BodyPlan plan, float stride, params Bone[] bones)
    {
        Plan = plan;
        Stride = stride;
        m_bones = bones;
    }

    public BodyPlan Plan { get; }

    public float Stride { get; }

    public IReadOnlyList<Bone> Bones => m_bones;

    public string[] BoneNames => [.. m_bones.Select(b => b.Name)];

    /// <summary>The bone's index for the mesh builder; an unknown name is a fault in the model's code.</summary>
    public int this[string name]
    {
        get
        {
            var i = Array.FindIndex(m_bones, b => b.Name == name);
            return i >= 0 ? i : throw new ArgumentException($"the rig has no bone '{name}'");
        }
    }

    public bool Has(string name) => Array.Exists(m_bones, b => b.Name == name);

    /// <summary>The bone's path from the animator's object ("Model"), as clips name it.</summary>
    public string PathOf(string name)
    {
        var path = name;
        for (var bone = Find(name); bone.Parent is { } parent; bone = Find(parent))
            path = parent + "/" + path;
        return MonsterAnimator.Body + "/" + path;
    }

    public Matrix4x4[] BindPoses() => [.. m_bones.Select(b => Matrix4x4.CreateTranslation(-b.At))];

    /// <summary>Makes the bones under the mesh's object, parents first.</summary>
    public void Build(Transform body)
    {
        foreach (var bone in m_bones)
        {
            var above = bone.Parent is { } parent ? body.Find(PathOf(parent)[(MonsterAnimator.Body.Length + 1)..])! : body;
            var made = SceneObject.CreateTemplate(bone.Name).Transform;
            made.SetParent(above, false);
            made.LocalPosition = bone.At - (bone.Parent is { } p ? Find(p).At : Vector3.Zero);
        }
    }

    private Bone Find(string name) => m_bones[this[name]];

    /// <summary>
    /// A four-legged beast: hips and chest along the back, the head on the chest with a jaw below it, a tail, and
    /// a leg from each shoulder and hip.
    /// </summary>
    public static MonsterRig FourLegs(float stride, Vector3 hips, Vector3 chest, Vector3 head, Vector3 jaw, Vector3 tail, float legX, float frontZ, float backZ,
        float legTop) =>
        new(BodyPlan.FourLegs, stride,
            new("Hips", null, hips), new("Chest", "Hips", chest), new("Head", "Chest", head), new("Jaw", "Head", jaw), new("Tail", "Hips", tail),
            new("LegFL", "Chest", new(-legX, legTop, frontZ)), new("LegFR", "Chest", new(legX, legTop, frontZ)),
            new("LegBL", "Hips", new(-legX, legTop, backZ)), new("LegBR", "Hips", new(legX, legTop, backZ)));

    /// <summary>An upright figure: hips, spine, head, an arm from each shoulder and a leg from each hip.</summary>
    public static MonsterRig TwoLegs(float stride, float hipY, float chestY, float neckY, float shoulderX, float shoulderY, float hipX) =>
        new(BodyPlan.TwoLegs, stride,
            new("Hips", null, new(0f, hipY, 0f)), new("Spine", "Hips", new(0f, chestY, 0f)), new("Head", "Spine", new(0f, neckY, 0f)),
            new("ArmL", "Spine", new(-shoulderX, shoulderY, 0f)), new("ArmR", "Spine", new(shoulderX, shoulderY, 0f)),
            new("LegL", "Hips", new(-hipX, hipY, 0f)), new("LegR", "Hips", new(hipX, hipY, 0f)));

    /// <summary>Names of the eight legs, front to back, left then right.</summary>
    public static readonly string[] SpiderLegs = ["Leg1L", "Leg2L", "Leg3L", "Leg4L", "Leg1R", "Leg2R", "Leg3R", "Leg4R"];

    /// <summary>A spider: a thorax carrying the head with its fangs, the abdomen behind, and eight legs round the thorax.</summary>
    public static MonsterRig EightLegs(float stride, Vector3 thorax, Vector3 abdomen, Vector3 fangs, float legX, float[] legZ) =>
        new(BodyPlan.EightLegs, stride,
        [
            new("Thorax", null, thorax), new("Abdomen", "Thorax", abdomen), new("Fangs", "Thorax", fangs),
            .. SpiderLegs.Select((name, i) => new Bone(name, "Thorax", new(i < 4 ? -legX : legX, thorax.Y, legZ[i % 4]))),
        ]);
}
