namespace Hearth.UI.Drawing;

/// <summary>
/// Gathering: a screen batch is drawn together with an earlier batch of the same state when nothing drawn between
/// them covers any of its pixels, so a row of icons and their captions costs two draw calls rather than one for each
/// element. What the picture shows stays as the drawing order says.
/// </summary>
public sealed partial class DrawList
{
    /// <summary>How many earlier batches a batch is tested against before it gives up looking for a partner.</summary>
    private const int GatherReach = 256;

    /// <summary>One draw call after gathering: its batches, in drawing order, chained through <see cref="m_nextMember"/>.</summary>
    private struct Gathered
    {
        public int First, Last;

        /// <summary>No later batch may be drawn before this one: a hook, a mask's stencil, a world batch.</summary>
        public bool Fixed;
    }

    private readonly GrowList<Gathered> m_gathered = new(256);
    private readonly GrowList<Rect> m_extent = new(256);
    private readonly GrowList<int> m_nextMember = new(256);
    private readonly GrowList<int> m_gatheredIndices = new(8192);
    private readonly GrowList<DrawBatch> m_gatheredBatches = new(256);

    /// <summary>
    /// Draws each screen batch with the latest earlier batch of the same state when no batch drawn between the two
    /// overlaps it. Hooks, sprite masks' stencil batches and world batches keep their place, and nothing moves across
    /// them. Returns the number of batches saved.
    /// </summary>
    public int Gather()
    {
        var batches = Batches.AsSpan();
        int n = batches.Length;
        if (n < 3) return 0;
        m_gathered.Clear();
        m_extent.Clear();
        m_nextMember.Clear();
        m_extent.AddRange(n);
        var next = m_nextMember.AddRange(n);
        for (int i = 0; i < n; i++)
        {
            ref readonly var b = ref batches[i];
            next[i] = -1;
            bool movable = b.Hook == null && b.Space == DrawSpace.Screen && b.Stencil is StencilMode.None or StencilMode.Test
                && !b.StencilOnly;
            if (movable)
            {
                m_extent[i] = Extent(b);
                int partner = Partner(batches, i);
                if (partner >= 0)
                {
                    ref var g = ref m_gathered[partner];
                    next[g.Last] = i;
                    g.Last = i;
                    continue;
                }
            }
            m_gathered.Add(new Gathered { First = i, Last = i, Fixed = !movable });
        }
        int saved = n - m_gathered.Count;
        if (saved > 0) Rewrite(batches);
        return saved;
    }

    /// <summary>The latest earlier draw call that batch <paramref name="i"/> may join, or -1.</summary>
    private int Partner(Span<DrawBatch> batches, int i)
    {
        ref readonly var b = ref batches[i];
        var extent = m_extent[i];
        int tested = 0;
        for (int g = m_gathered.Count - 1; g >= 0 && tested < GatherReach; g--)
        {
            ref readonly var call = ref m_gathered[g];
            if (call.Fixed) return -1;
            ref readonly var first = ref batches[call.First];
            if (SameState(first, b)) return g;
            if (first.Space != b.Space || !ReferenceEquals(first.Camera, b.Camera)) return -1;
            for (int m = call.First; m >= 0; m = m_nextMember[m], tested++)
            {
                if (Touches(m_extent[m], extent)) return -1;
            }
        }
        return -1;
    }

    /// <summary>Lays the indices out again in the gathered order, one batch a draw call.</summary>
    private void Rewrite(Span<DrawBatch> batches)
    {
        m_gatheredIndices.Clear();
        m_gatheredIndices.EnsureCapacity(Indices.Count);
        m_gatheredBatches.Clear();
        var source = Indices.AsReadOnlySpan();
        foreach (ref readonly var call in m_gathered.AsReadOnlySpan())
        {
            var batch = batches[call.First];
            batch.IndexStart = m_gatheredIndices.Count;
            for (int m = call.First; m >= 0; m = m_nextMember[m])
            {
                ref readonly var member = ref batches[m];
                if (member.IndexCount == 0) continue;
                source.Slice(member.IndexStart, member.IndexCount).CopyTo(m_gatheredIndices.AddRange(member.IndexCount));
            }
            batch.IndexCount = m_gatheredIndices.Count - batch.IndexStart;
            m_gatheredBatches.Add(batch);
        }
        m_gatheredIndices.AsReadOnlySpan().CopyTo(Indices.AsSpan());
        Batches.Clear();
        m_gatheredBatches.AsReadOnlySpan().CopyTo(Batches.AddRange(m_gatheredBatches.Count));
    }

    /// <summary>Where a screen batch can draw, in window pixels: its triangles' box, inside its clip.</summary>
    private Rect Extent(in DrawBatch b)
    {
        var vertices = Vertices.AsReadOnlySpan();
        var indices = Indices.AsReadOnlySpan().Slice(b.IndexStart, b.IndexCount);
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (int index in indices)
        {
            var p = vertices[index].Position;
            x0 = MathF.Min(x0, p.X);
            y0 = MathF.Min(y0, p.Y);
            x1 = MathF.Max(x1, p.X);
            y1 = MathF.Max(y1, p.Y);
        }
        if (indices.IsEmpty) return new Rect(0, 0, 0, 0);
        var box = Rect.MinMax(x0, y0, x1, y1);
        return b.Clipped ? box.Intersect(b.Clip) : box;
    }

    /// <summary>Overlap that counts shared edges too, so that a pixel on the seam is never drawn out of order.</summary>
    private static bool Touches(in Rect a, in Rect b) => a.X <= b.XMax && b.X <= a.XMax && a.Y <= b.YMax && b.Y <= a.YMax;
}
