using System.Numerics;

namespace Hearth.UI.Drawing;

/// <summary>
/// Everything the canvases draw in one frame, in drawing order: shared vertex and index streams and the batches that
/// cut them. Rebuilt each frame into the same storage.
/// </summary>
public sealed class DrawList
{
    public GrowList<UIVertex> Vertices { get; } = new(4096);

    public GrowList<int> Indices { get; } = new(8192);

    public GrowList<DrawBatch> Batches { get; } = new(256);

    public void Clear()
    {
        Vertices.Clear();
        Indices.Clear();
        Batches.Clear();
    }

    /// <summary>Appends triangles (indices relative to the given vertices) under the given state, merging with the last batch when it matches.</summary>
    public void Add(ReadOnlySpan<UIVertex> vertices, ReadOnlySpan<int> indices, in DrawState state)
    {
        if (indices.Length == 0) return;
        int baseVertex = Vertices.Count;
        var v = Vertices.AddRange(vertices.Length);
        vertices.CopyTo(v);
        int start = Indices.Count;
        var ix = Indices.AddRange(indices.Length);
        for (int i = 0; i < indices.Length; i++) ix[i] = indices[i] + baseVertex;
        AppendBatch(start, indices.Length, state);
    }

    /// <summary>Places an element that the renderer draws itself.</summary>
    public void AddHook(ICanvasDrawHook hook, in DrawState state)
    {
        Batches.Add(new DrawBatch
        {
            IndexStart = Indices.Count, Space = state.Space, Camera = state.Camera, Clipped = state.Clipped,
            Clip = state.Clip, Stencil = state.Stencil, StencilRef = state.StencilRef, Hook = hook,
        });
    }

    private void AppendBatch(int start, int count, in DrawState s)
    {
        if (Batches.Count > 0)
        {
            ref var last = ref Batches[Batches.Count - 1];
            if (last.Hook == null && last.IndexStart + last.IndexCount == start && ReferenceEquals(last.Texture, s.Texture)
                && ReferenceEquals(last.Material, s.Material) && last.Space == s.Space && ReferenceEquals(last.Camera, s.Camera)
                && last.Clipped == s.Clipped && (!s.Clipped || last.Clip == s.Clip) && last.Stencil == s.Stencil
                && last.StencilRef == s.StencilRef && last.StencilOnly == s.StencilOnly && s.Stencil != StencilMode.Push && s.Stencil != StencilMode.Pop)
            {
                last.IndexCount += count;
                return;
            }
        }
        Batches.Add(new DrawBatch
        {
            IndexStart = start, IndexCount = count, Texture = s.Texture, Material = s.Material, Space = s.Space,
            Camera = s.Camera, Clipped = s.Clipped, Clip = s.Clip, Stencil = s.Stencil, StencilRef = s.StencilRef,
            StencilOnly = s.StencilOnly,
        });
    }

    /// <summary>The number of triangles in the list.</summary>
    public int TriangleCount => Indices.Count / 3;

    /// <summary>Sum of all vertex positions; a cheap fingerprint for tests.</summary>
    public Vector3 PositionSum()
    {
        var sum = Vector3.Zero;
        foreach (ref readonly var v in Vertices.AsReadOnlySpan()) sum += v.Position;
        return sum;
    }
}
