using System.Numerics;

namespace Hearth.UI.Drawing;

/// <summary>
/// Everything the canvases draw in one frame, in drawing order: shared vertex and index streams and the batches that
/// cut them. Rebuilt each frame into the same storage.
/// </summary>
public sealed partial class DrawList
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
        var batch = new DrawBatch
        {
            IndexStart = start, IndexCount = count, Texture = s.Texture, Material = s.Material, Space = s.Space,
            Camera = s.Camera, Clipped = s.Clipped, Clip = s.Clip, Stencil = s.Stencil, StencilRef = s.StencilRef,
            StencilOnly = s.StencilOnly,
        };
        if (Batches.Count > 0)
        {
            ref var last = ref Batches[Batches.Count - 1];
            if (last.IndexStart + last.IndexCount == start && SameState(last, batch))
            {
                last.IndexCount += count;
                return;
            }
        }
        Batches.Add(batch);
    }

    /// <summary>Whether two batches draw under one state, so that one draw call can take both.</summary>
    private static bool SameState(in DrawBatch a, in DrawBatch b) =>
        a.Hook == null && b.Hook == null && ReferenceEquals(a.Texture, b.Texture) && ReferenceEquals(a.Material, b.Material)
        && a.Space == b.Space && ReferenceEquals(a.Camera, b.Camera) && a.Clipped == b.Clipped && (!b.Clipped || a.Clip == b.Clip)
        && a.Stencil == b.Stencil && a.StencilRef == b.StencilRef && a.StencilOnly == b.StencilOnly
        && b.Stencil != StencilMode.Push && b.Stencil != StencilMode.Pop;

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
