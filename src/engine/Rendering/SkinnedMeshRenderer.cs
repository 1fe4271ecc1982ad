using System.Numerics;
using Hearth.Graph;

namespace Hearth.Rendering;

/// <summary>
/// Draws a mesh bent by a skeleton on the GPU. Bones are found by name under <see cref="SkeletonRoot"/> (else the
/// object's root) when first drawn, and found again whenever one of them is destroyed or leaves that tree, so a
/// body part can be put on another skeleton at run time.
/// </summary>
[Authored]
public sealed class SkinnedMeshRenderer : Renderer
{
    [AuthoredField]
    private Mesh? m_mesh;
    [AuthoredField]
    private string[] m_boneNames = [];
    private Transform?[] m_bones = [];
    private Matrix4x4[] m_skin = [];
    private bool m_bound;
    // For each bone, the box of the mesh's vertices it moves, as the mesh was bound; measured again when the mesh
    // changes.
    private Bounds?[] m_boneBoxes = [];
    private Mesh? m_boxesOf;
    private int m_boxesVersion;

    public Mesh? SharedMesh
    {
        get => m_mesh;
        set
        {
            m_mesh = value;
            m_bound = false;
        }
    }

    /// <summary>The names of the mesh's bones, in the order of its bind poses and bone indices.</summary>
    public string[] BoneNames
    {
        get => m_boneNames;
        set
        {
            if (value.Length > SkinningLimits.MaxBones)
                throw new ArgumentException($"skin '{Name}' has {value.Length} bones; at most {SkinningLimits.MaxBones} are drawn");
            m_boneNames = value;
            m_bound = false;
        }
    }

    /// <summary>Where bones are looked for; none means the object's root.</summary>
    [field: AuthoredField]
    public Transform? SkeletonRoot
    {
        get;
        set
        {
            field = value;
            m_bound = false;
        }
    }

    /// <summary>The bone the bounds follow; none means the first bone found.</summary>
    [field: AuthoredField]
    public Transform? RootBone { get; set; }

    /// <summary>The bones found, one per name; an entry is none when no object of that name exists.</summary>
    public IReadOnlyList<Transform?> Bones
    {
        get
        {
            EnsureBound();
            return m_bones;
        }
    }

    /// <summary>Finds every bone by name again now.</summary>
    public void RebindBones()
    {
        var root = SkeletonRoot.IsAlive() ? SkeletonRoot! : Transform.Root;
        var byName = new Dictionary<string, Transform>(StringComparer.Ordinal);
        Collect(root, byName);
        m_bones = new Transform?[m_boneNames.Length];
        for (int i = 0; i < m_boneNames.Length; i++) m_bones[i] = byName.GetValueOrDefault(m_boneNames[i]);
        m_bound = true;
    }

    public override Bounds Bounds
    {
        get
        {
            EnsureBound();
            if (m_mesh == null) return new Bounds(Transform.Position, default);
            Bounds? box = null;
            foreach (var b in m_bones)
            {
                if (!b.IsAlive()) continue;
                var p = new Bounds(b!.Position, default);
                box = box == null ? p : box.Value.Encapsulate(p);
            }
            var meshBox = m_mesh.Bounds.Transform(Transform.LocalToWorldMatrix);
            if (box == null) return meshBox;
            // Bone positions mark the joints; the flesh reaches past them by up to half the mesh's size.
            float pad = m_mesh.Bounds.Extents.Length() * 0.5f;
            return new Bounds(box.Value.Center, box.Value.Extents + new Vector3(pad));
        }
    }

    /// <summary>
    /// Each bone's box of the vertices it moves, carried where its skinning matrix puts it now: a vertex lies between
    /// the places its bones give it, as its weights add up to one. The bones' own box with its padding can leave out
    /// flesh that reaches far from the joints (boots below the hips, a spear's head above the hand).
    /// </summary>
    internal override Bounds DrawnBounds
    {
        get
        {
            if (m_mesh == null || !m_mesh.IsSkinned || m_skin.Length == 0) return Bounds;
            if (!ReferenceEquals(m_boxesOf, m_mesh) || m_boxesVersion != m_mesh.Version) MeasureBoneBoxes(m_mesh);
            Bounds? box = null;
            for (int i = 0; i < m_skin.Length && i < m_boneBoxes.Length; i++)
            {
                if (m_boneBoxes[i] is not { } part) continue;
                var placed = part.Transform(m_skin[i]);
                box = box == null ? placed : box.Value.Encapsulate(placed);
            }
            return box ?? Bounds;
        }
    }

    private void MeasureBoneBoxes(Mesh mesh)
    {
        var boxes = new Bounds?[mesh.BindPoses.Length];
        var vertices = mesh.Vertices;
        var weights = mesh.BoneWeights;
        void Add(int bone, float weight, Vector3 at)
        {
            if (weight == 0f || (uint)bone >= (uint)boxes.Length) return;
            var point = new Bounds(at, default);
            boxes[bone] = boxes[bone] is { } b ? b.Encapsulate(point) : point;
        }
        for (int v = 0; v < vertices.Length; v++)
        {
            var w = weights[v];
            Add(w.Bone0, w.Weight0, vertices[v]);
            Add(w.Bone1, w.Weight1, vertices[v]);
            Add(w.Bone2, w.Weight2, vertices[v]);
            Add(w.Bone3, w.Weight3, vertices[v]);
        }
        m_boneBoxes = boxes;
        m_boxesOf = mesh;
        m_boxesVersion = mesh.Version;
    }

    internal override Mesh? DrawnMesh => m_mesh;

    internal override ReadOnlySpan<Matrix4x4> BoneMatrices => m_mesh != null && m_mesh.IsSkinned ? m_skin : [];

    internal override void PrepareFrame()
    {
        EnsureBound();
        if (m_mesh == null || !m_mesh.IsSkinned) return;
        var bind = m_mesh.BindPoses;
        int n = Math.Min(bind.Length, SkinningLimits.MaxBones);
        if (m_skin.Length != n) m_skin = new Matrix4x4[n];
        var own = Transform.LocalToWorldMatrix;
        for (int i = 0; i < n; i++)
        {
            var bone = i < m_bones.Length ? m_bones[i] : null;
            // A missing bone leaves its vertices where the mesh has them, on this object.
            m_skin[i] = bone.IsAlive() ? bind[i] * bone!.LocalToWorldMatrix : own;
        }
    }

    private void EnsureBound()
    {
        if (!m_bound || !BonesStillInTree()) RebindBones();
    }

    private bool BonesStillInTree()
    {
        var root = SkeletonRoot.IsAlive() ? SkeletonRoot! : Transform.Root;
        foreach (var b in m_bones)
        {
            // A bone not found yet is looked for again: equipment may bring it later.
            if (!b.IsAlive() || (!ReferenceEquals(b, root) && !b.IsChildOf(root))) return false;
        }
        return true;
    }

    private static void Collect(Transform t, Dictionary<string, Transform> byName)
    {
        byName.TryAdd(t.Name, t);
        for (int i = 0; i < t.ChildCount; i++) Collect(t.GetChild(i), byName);
    }
}
