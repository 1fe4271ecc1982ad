using System.Numerics;

namespace Hearth.Rendering;

/// <summary>
/// Triangles with per-vertex data. A static mesh is uploaded once; a dynamic one is rewritten and re-uploaded whenever
/// its <see cref="Version"/> changes; a skinned one also carries bone weights and the bind poses of its bones.
/// </summary>
public sealed class Mesh
{
    private static int s_nextId;

    private Vector3[] m_vertices = [];
    private Vector3[] m_normals = [];
    private Vector2[] m_uv = [];
    private Vector2[] m_uv2 = [];
    private Color32[] m_colors = [];
    private int[] m_triangles = [];
    private BoneWeight[] m_boneWeights = [];
    private Matrix4x4[] m_bindPoses = [];
    private int m_drawnTriangles = -1;
    private int m_drawnVertices = -1;

    public Mesh(string name = "") => Name = name;

    /// <summary>Unique for the run, so the renderer can key its GPU buffers.</summary>
    public int Id { get; } = Interlocked.Increment(ref s_nextId);

    public string Name { get; set; }

    /// <summary>Bumped by every change; the renderer re-uploads when it differs from what it uploaded.</summary>
    public int Version { get; private set; }

    /// <summary>Whether the mesh is rewritten often (its buffers are then kept for streaming).</summary>
    public bool IsDynamic { get; private set; }

    public Bounds Bounds { get; set; }

    public void MarkDynamic() => IsDynamic = true;

    public Vector3[] Vertices
    {
        get => m_vertices;
        set { m_vertices = value; RecalculateBounds(); Changed(); }
    }

    public Vector3[] Normals { get => m_normals; set { m_normals = value; Changed(); } }

    public Vector2[] Uv { get => m_uv; set { m_uv = value; Changed(); } }

    /// <summary>A second set of texture coordinates, for shaders that take per-vertex parameters through it.</summary>
    public Vector2[] Uv2 { get => m_uv2; set { m_uv2 = value; Changed(); } }

    public Color32[] Colors { get => m_colors; set { m_colors = value; Changed(); } }

    public int[] Triangles
    {
        get => m_triangles;
        set
        {
            foreach (var i in value)
                if ((uint)i >= (uint)m_vertices.Length)
                    throw new ArgumentOutOfRangeException(nameof(value), $"mesh '{Name}': index {i} past {m_vertices.Length} vertices");
            if (value.Length % 3 != 0) throw new ArgumentException($"mesh '{Name}': {value.Length} indices is not whole triangles");
            m_triangles = value;
            TrianglesVersion++;
            Changed();
        }
    }

    public BoneWeight[] BoneWeights { get => m_boneWeights; set { m_boneWeights = value; Changed(); } }

    /// <summary>For each bone, the inverse of its world placement when the mesh was bound to it.</summary>
    public Matrix4x4[] BindPoses { get => m_bindPoses; set { m_bindPoses = value; Changed(); } }

    public bool IsSkinned => m_boneWeights.Length == m_vertices.Length && m_vertices.Length > 0 && m_bindPoses.Length > 0;

    public int TriangleCount => m_triangles.Length / 3;

    /// <summary>Bumped when the triangles change, so that a renderer re-sends them only then.</summary>
    public int TrianglesVersion { get; private set; }

    /// <summary>
    /// How many of the triangles are drawn, from the first: all of them unless set lower. A dynamic mesh that keeps
    /// its buffers at their largest (particles) draws only the part in use; changing it re-sends nothing.
    /// </summary>
    public int DrawnTriangleCount
    {
        get => m_drawnTriangles < 0 ? TriangleCount : Math.Min(m_drawnTriangles, TriangleCount);
        set => m_drawnTriangles = value;
    }

    /// <summary>The vertices the drawn triangles use, from the first: all of them unless set lower.</summary>
    public int DrawnVertexCount
    {
        get => m_drawnVertices < 0 ? m_vertices.Length : Math.Min(m_drawnVertices, m_vertices.Length);
        set => m_drawnVertices = value;
    }

    public void RecalculateBounds() => Bounds = Bounds.FromPoints(m_vertices);

    /// <summary>Area-weighted smooth normals from the triangles.</summary>
    public void RecalculateNormals()
    {
        var n = new Vector3[m_vertices.Length];
        for (int t = 0; t + 2 < m_triangles.Length; t += 3)
        {
            int a = m_triangles[t], b = m_triangles[t + 1], c = m_triangles[t + 2];
            var face = Vector3.Cross(m_vertices[b] - m_vertices[a], m_vertices[c] - m_vertices[a]);
            n[a] += face;
            n[b] += face;
            n[c] += face;
        }
        for (int i = 0; i < n.Length; i++) n[i] = n[i] == Vector3.Zero ? Vector3.UnitY : Vector3.Normalize(n[i]);
        Normals = n;
    }

    /// <summary>Empties the mesh, keeping its identity and dynamic flag.</summary>
    public void Clear()
    {
        m_vertices = [];
        m_normals = [];
        m_uv = [];
        m_uv2 = [];
        m_colors = [];
        m_triangles = [];
        m_boneWeights = [];
        m_bindPoses = [];
        m_drawnTriangles = m_drawnVertices = -1;
        Bounds = default;
        TrianglesVersion++;
        Changed();
    }

    /// <summary>Sets the vertices from a list, reusing the mesh's own array when the count is unchanged.</summary>
    public void SetVertices(List<Vector3> vertices)
    {
        m_vertices = Fill(m_vertices, vertices);
        RecalculateBounds();
        Changed();
    }

    /// <summary>Sets one set of texture coordinates (0 or 1) from a list, reusing the array when the count is unchanged.</summary>
    public void SetUVs(int channel, List<Vector2> uvs)
    {
        switch (channel)
        {
            case 0: m_uv = Fill(m_uv, uvs); break;
            case 1: m_uv2 = Fill(m_uv2, uvs); break;
            default: throw new ArgumentOutOfRangeException(nameof(channel), $"mesh '{Name}': no texture coordinate set {channel}");
        }
        Changed();
    }

    /// <summary>Sets the triangles of a sub-mesh from a list; a mesh has the one sub-mesh 0.</summary>
    public void SetTriangles(List<int> triangles, int subMesh)
    {
        if (subMesh != 0) throw new ArgumentOutOfRangeException(nameof(subMesh), $"mesh '{Name}': no sub-mesh {subMesh}");
        if (triangles.Count % 3 != 0) throw new ArgumentException($"mesh '{Name}': {triangles.Count} indices is not whole triangles");
        foreach (var i in triangles)
            if ((uint)i >= (uint)m_vertices.Length)
                throw new ArgumentOutOfRangeException(nameof(triangles), $"mesh '{Name}': index {i} past {m_vertices.Length} vertices");
        m_triangles = Fill(m_triangles, triangles);
        TrianglesVersion++;
        Changed();
    }

    private static T[] Fill<T>(T[] current, List<T> values)
    {
        var array = current.Length == values.Count ? current : new T[values.Count];
        values.CopyTo(array);
        return array;
    }

    private void Changed() => Version++;
}
