using System.Numerics;
using Hearth.UI.Drawing;

namespace Hearth.UI;

/// <summary>
/// The triangles of one graphic in its rectangle's local space, as the graphic builds them and mesh effects
/// (shadow, outline, gradients) rewrite them. Reused between rebuilds.
/// </summary>
public sealed class UIMesh
{
    public GrowList<UIVertex> Vertices { get; } = new(16);

    public GrowList<int> Indices { get; } = new(24);

    public int VertexCount => Vertices.Count;

    public void Clear()
    {
        Vertices.Clear();
        Indices.Clear();
        Segments.Clear();
    }

    public int AddVertex(Vector2 position, Color32 color, Vector2 uv)
    {
        Vertices.Add(new UIVertex(new Vector3(position, 0), color, uv));
        return Vertices.Count - 1;
    }

    public void AddTriangle(int a, int b, int c)
    {
        Indices.Add(a);
        Indices.Add(b);
        Indices.Add(c);
    }

    /// <summary>A rectangle with a uv rectangle, corners in the order bottom-left, top-left, top-right, bottom-right.</summary>
    public void AddQuad(Rect pos, Rect uv, Color32 color)
    {
        int i = AddVertex(pos.Min, color, uv.Min);
        AddVertex(new Vector2(pos.XMin, pos.YMax), color, new Vector2(uv.XMin, uv.YMax));
        AddVertex(pos.Max, color, uv.Max);
        AddVertex(new Vector2(pos.XMax, pos.YMin), color, new Vector2(uv.XMax, uv.YMin));
        AddTriangle(i, i + 1, i + 2);
        AddTriangle(i + 2, i + 3, i);
    }

    /// <summary>
    /// Runs of triangles drawn with their own texture (a text whose glyphs span atlas pages). Empty means one run
    /// with the graphic's own texture.
    /// </summary>
    public GrowList<MeshSegment> Segments { get; } = new(2);

    /// <summary>Starts a run of triangles with <paramref name="texture"/> unless the current run has it already.</summary>
    public void UseTexture(Texture? texture)
    {
        if (Segments.Count > 0)
        {
            ref var last = ref Segments[Segments.Count - 1];
            if (ReferenceEquals(last.Texture, texture)) return;
            last.IndexCount = Indices.Count - last.IndexStart;
        }
        Segments.Add(new MeshSegment { IndexStart = Indices.Count, Texture = texture });
    }

    /// <summary>Closes the last run so that its count covers the triangles added since it began.</summary>
    public void CloseSegments()
    {
        if (Segments.Count > 0)
        {
            ref var last = ref Segments[Segments.Count - 1];
            last.IndexCount = Indices.Count - last.IndexStart;
        }
    }

    private readonly GrowList<int> m_scratch = new(24);

    /// <summary>
    /// Adds a recoloured, offset copy of every triangle, drawn before (under) the originals of its run: the shape of a
    /// shadow or of one outline pass. With <paramref name="keepAlpha"/> each copy keeps its vertex's alpha times the colour's.
    /// </summary>
    public void AddCopyBehind(Vector2 offset, Color32 color, bool keepAlpha) =>
        AddCopyOfFirstBehind(Vertices.Count, offset, color, keepAlpha);

    /// <summary>Like <see cref="AddCopyBehind"/>, copying only the first <paramref name="sourceVertices"/> vertices and their triangles.</summary>
    public void AddCopyOfFirstBehind(int sourceVertices, Vector2 offset, Color32 color, bool keepAlpha)
    {
        CloseSegments();
        int shift = Vertices.Count;
        for (int i = 0; i < sourceVertices; i++)
        {
            var v = Vertices[i];
            v.Position += new Vector3(offset, 0);
            v.Color = keepAlpha ? color with { A = (byte)(color.A * v.Color.A / 255) } : color;
            Vertices.Add(v);
        }
        m_scratch.Clear();
        if (Segments.Count == 0)
        {
            CopyRun(0, Indices.Count, sourceVertices, shift);
        }
        else
        {
            for (int s = 0; s < Segments.Count; s++)
            {
                ref var seg = ref Segments[s];
                int start = m_scratch.Count;
                CopyRun(seg.IndexStart, seg.IndexCount, sourceVertices, shift);
                seg.IndexStart = start;
                seg.IndexCount = m_scratch.Count - start;
            }
        }
        Indices.Clear();
        foreach (int i in m_scratch.AsReadOnlySpan()) Indices.Add(i);
    }

    private void CopyRun(int start, int count, int sourceVertices, int shift)
    {
        for (int i = start; i + 2 < start + count; i += 3)
        {
            if (Indices[i] >= sourceVertices) continue;
            m_scratch.Add(Indices[i] + shift);
            m_scratch.Add(Indices[i + 1] + shift);
            m_scratch.Add(Indices[i + 2] + shift);
        }
        for (int i = start; i < start + count; i++) m_scratch.Add(Indices[i]);
    }
}
