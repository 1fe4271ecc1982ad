using System.Numerics;
using Hearth;
using Hearth.Graph;
using Hearth.Physics;
using Hearth.Rendering;

namespace Ostrel;

/// <summary>
/// Drapes a flat mesh (a ground marker, a decal) over the map below it by dropping each vertex onto the map's
/// colliders, once after each enabling or every frame.
/// </summary>
[Authored]
public class MeshProjector : Behaviour
{
    private const float RAY_LIFT = 100f;
    private const float RAY_LENGTH = 300f;

    // One list for every projector: projections run one after another on the main thread.
    private static readonly List<Vector3> m_tempVertices = [];

    /// <summary>Height added to every projected vertex, in the object's local units.</summary>
    [AuthoredField]
    public float m_offset = 0.1f;

    [AuthoredField]
    public bool m_isUpdate;

    private bool m_isInit;
    private Mesh? m_mesh;
    private Vector3[] m_vertices = [];

    protected override void OnEnable() => m_isInit = false;

    protected override void Start()
    {
        var filter = GetComponent<MeshRenderer>();
        if (filter.IsAlive() && filter.Mesh is { } shared)
        {
            // The projected shape is this object's own: a template's mesh stays flat for every other copy.
            m_mesh = CopyOf(shared);
            filter.Mesh = m_mesh;
            m_vertices = [.. shared.Vertices];
        }
        m_isInit = false;
    }

    protected override void LateUpdate()
    {
        if (m_isUpdate || !m_isInit)
            Project();
        m_isInit = true;
    }

    public void Project()
    {
        var scenes = SceneManager.instance;
        if (!scenes.IsAlive() || scenes!.LayerMasks is not { } masks || m_mesh is null)
            return;
        int mask = masks.Map;
        var t = Transform;
        var position = t.Position;
        var rotation = t.Rotation;
        var inverse = Quaternion.Inverse(rotation);
        var scale = t.LossyScale;
        m_tempVertices.Clear();
        foreach (var v in m_vertices)
        {
            var world = position + Vector3.Transform(v * scale, rotation);
            if (PhysicsWorld.Raycast(world + new Vector3(0f, RAY_LIFT, 0f), -Vector3.UnitY, out var hit, RAY_LENGTH, mask))
                world = hit.Point;
            var local = Vector3.Transform(world - position, inverse) / scale;
            local.Y += m_offset;
            m_tempVertices.Add(local);
        }
        m_mesh.Vertices = [.. m_tempVertices];
    }

    private static Mesh CopyOf(Mesh source) => new(source.Name)
    {
        Vertices = [.. source.Vertices],
        Normals = [.. source.Normals],
        Uv = [.. source.Uv],
        Colors = [.. source.Colors],
        Triangles = [.. source.Triangles],
    };
}
