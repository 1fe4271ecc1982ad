using System.Numerics;
using Hearth;
using Hearth.Rendering;

namespace Ostrel;

/// <summary>
/// One way of filling a trail's mesh. Each mode keeps its own fields and reuses its lists from frame to frame; the
/// strip runs through the samples of the start edge, a middle line and the end edge.
/// </summary>
public abstract class MeshTrailMode
{
    protected readonly Mesh m_mesh;
    protected readonly Transform m_transfrom;
    protected readonly List<Vector3> m_vertices = [];
    protected readonly List<int> m_triangleIndices = [];

    public MeshTrailModeFields Fields { get; }

    protected MeshTrailMode(Mesh mesh, Transform transform, float width)
    {
        m_mesh = mesh;
        m_transfrom = transform;
        Fields = new MeshTrailModeFields(width);
    }

    public abstract MeshTrailModeType Type { get; }

    public virtual void Reset()
    {
    }

    /// <summary>Advances the mode by a frame; true when the mesh must be rebuilt.</summary>
    public abstract bool UpdateMode();

    public void Update()
    {
        if (UpdateMode())
            UpdateMesh();
    }

    public void RefreshFrom(MeshTrailMode fromMode) => Fields.DeepCopyFrom(fromMode.Fields);

    public void RefreshFrom(MeshTrailModeFields fromFields) => Fields.DeepCopyFrom(fromFields);

    /// <summary>
    /// A segment's sampling step. The segment is sampled from 0 by its step while below 1.01; a step that is not
    /// above zero would never get there, so such a segment is sampled at the recording step.
    /// </summary>
    protected static float Step(float interval) => interval > 0f ? interval : MeshTrailModeFields.DEFAULT_INTERVAL;

    /// <summary>Samples every segment of the control points into the start, middle, end and normal vertex lists.</summary>
    protected static void SampleAll(List<Vector3> starts, List<Vector3> ends, List<float> intervals, MeshTrailModeFields into)
    {
        for (int i = 0; i + 3 < starts.Count && i + 3 < ends.Count; i++)
        {
            float step = Step(intervals[i + 1]);
            for (float t = 0f; (double)t < 1.01; t += step)
            {
                var start = CurveUtil.CatmullRom(t, starts[i], starts[i + 1], starts[i + 2], starts[i + 3]);
                var end = CurveUtil.CatmullRom(t, ends[i], ends[i + 1], ends[i + 2], ends[i + 3]);
                into.StartVertices.Add(start);
                into.EndVertices.Add(end);
                into.MiddleVertices.Add(start + (end - start) * 0.5f);
                into.NormalVertices.Add(Normalised(end - start));
            }
        }
    }

    protected static Vector3 Normalised(Vector3 v)
    {
        float length = v.Length();
        return length > 0f ? v / length : Vector3.Zero;
    }

    protected static void Reserve<T>(List<T> list, int count)
    {
        if (list.Capacity < count)
            list.Capacity = count;
    }

    /// <summary>Rebuilds the mesh from the start, middle and end vertices: four triangles per step along the strip.</summary>
    public void UpdateMesh()
    {
        var f = Fields;
        int s = f.StartVertices.Count, m = f.MiddleVertices.Count, e = f.EndVertices.Count;
        if (s < 1)
        {
            m_mesh.Clear();
            return;
        }
        int n = s + m + e;
        m_vertices.Clear();
        Reserve(m_vertices, n);
        m_vertices.AddRange(f.StartVertices);
        m_vertices.AddRange(f.MiddleVertices);
        m_vertices.AddRange(f.EndVertices);

        f.Uvs.Clear();
        Reserve(f.Uvs, n);
        for (int i = 0; i < s; i++)
            f.Uvs.Add(new Vector2(1f, (s - i) / (float)s));
        for (int i = 0; i < m; i++)
            f.Uvs.Add(new Vector2(0.5f, (m - i) / (float)m));
        for (int i = 0; i < e; i++)
            f.Uvs.Add(new Vector2(0f, (e - i) / (float)e));

        m_triangleIndices.Clear();
        Reserve(m_triangleIndices, 3 * (4 * s - 4));
        for (int k = 0; k <= s - 2; k++)
        {
            AddTriangle(s + k, s + k + 1, k, n);
            AddTriangle(s + k + 1, k + 1, k, n);
            AddTriangle(s + m + k, s + m + k + 1, s + k, n);
            AddTriangle(s + m + k + 1, s + k + 1, s + k, n);
        }

        // Every stream the strip uses is replaced here and the others stay empty, so the mesh keeps its arrays
        // while the strip's size holds.
        m_mesh.SetVertices(m_vertices);
        m_mesh.SetTriangles(m_triangleIndices, 0);
        m_mesh.SetUVs(0, f.Uvs);
        m_mesh.SetUVs(1, f.Uvs);
        m_mesh.RecalculateBounds();
    }

    private void AddTriangle(int a, int b, int c, int n)
    {
        if ((uint)a >= (uint)n || (uint)b >= (uint)n || (uint)c >= (uint)n)
            return;
        m_triangleIndices.Add(a);
        m_triangleIndices.Add(b);
        m_triangleIndices.Add(c);
    }
}
