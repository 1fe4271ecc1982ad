namespace Hearth.Rendering;

/// <summary>
/// Temporary render targets kept for reuse: a returned target serves the next request of the same size, depth and
/// format, and whose depth can be sampled exactly when asked for. Targets not asked for during <see cref="MaxIdleFrames"/> frames are released.
/// </summary>
public sealed class RenderTargetPool
{
    public const int MaxIdleFrames = 15;

    private readonly List<(RenderTarget Target, int ReturnedFrame)> m_free = [];
    private readonly HashSet<RenderTarget> m_lent = [];
    private int m_frame;

    public static RenderTargetPool Shared { get; } = new();

    public int FreeCount => m_free.Count;

    public int LentCount => m_lent.Count;

    public RenderTarget Get(int width, int height, int depthBits, RenderTargetFormat format, bool sampleableDepth = false)
    {
        for (int i = m_free.Count - 1; i >= 0; i--)
        {
            var t = m_free[i].Target;
            if (t.Width != width || t.Height != height || t.DepthBits != depthBits || t.Format != format
                || t.SampleableDepth != sampleableDepth) continue;
            m_free.RemoveAt(i);
            m_lent.Add(t);
            return t;
        }
        var made = new RenderTarget(width, height, depthBits, format)
        {
            IsTemporary = true, Name = "Temporary", SampleableDepth = sampleableDepth,
        };
        m_lent.Add(made);
        return made;
    }

    /// <summary>Gives a target back; one not lent by this pool, or given back twice, is refused.</summary>
    public void Return(RenderTarget target)
    {
        if (!m_lent.Remove(target))
            throw new InvalidOperationException($"render target '{target.Name}' was not lent by the pool");
        m_free.Add((target, m_frame));
    }

    /// <summary>Called once a frame: releases targets idle for too long.</summary>
    public void EndFrame()
    {
        m_frame++;
        for (int i = m_free.Count - 1; i >= 0; i--)
        {
            if (m_frame - m_free[i].ReturnedFrame <= MaxIdleFrames) continue;
            m_free[i].Target.Release();
            Released?.Invoke(m_free[i].Target);
            m_free.RemoveAt(i);
        }
    }

    /// <summary>Raised for a pooled target that is dropped, so the renderer frees its storage.</summary>
    public event Action<RenderTarget>? Released;
}
