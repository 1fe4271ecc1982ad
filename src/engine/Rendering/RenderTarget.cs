namespace Hearth.Rendering;

/// <summary>
/// A texture that cameras and blits draw into. It lives on the GPU only; the renderer creates its storage on first use
/// and again after <see cref="Release"/> or a change of size or format. A depth buffer of 16 or 24 bits can be kept
/// for sampling (<see cref="DepthTexture"/>).
/// </summary>
public sealed class RenderTarget : Texture
{
    private int m_depthBits;
    private RenderTargetFormat m_format;

    public RenderTarget(int width, int height, int depthBits = 24, RenderTargetFormat format = RenderTargetFormat.Default)
        : base(CheckSize(width), CheckSize(height))
    {
        m_depthBits = CheckDepth(depthBits);
        m_format = format;
        if (format == RenderTargetFormat.Depth && depthBits == 0) m_depthBits = 24;
    }

    /// <summary>0, 16 or 24.</summary>
    public int DepthBits
    {
        get => m_depthBits;
        set { m_depthBits = CheckDepth(value); Release(); }
    }

    public RenderTargetFormat Format
    {
        get => m_format;
        set { m_format = value; Release(); }
    }

    /// <summary>Whether the depth can be read by shaders; otherwise it is a plain depth buffer. A change remakes the storage.</summary>
    public bool SampleableDepth
    {
        get => m_sampleableDepth;
        set
        {
            if (value == m_sampleableDepth) return;
            m_sampleableDepth = value;
            Release();
        }
    }

    private bool m_sampleableDepth;

    /// <summary>The depth as a texture, for targets with <see cref="SampleableDepth"/>; none otherwise.</summary>
    public Texture? DepthTexture => SampleableDepth && m_depthBits > 0 ? m_depthTexture ??= new DepthView(this) : null;

    private DepthView? m_depthTexture;

    /// <summary>Whether the GPU storage exists (the renderer sets it).</summary>
    public bool IsCreated { get; internal set; }

    /// <summary>Bumped when the storage must be made again; the renderer compares it with what it built.</summary>
    public int StorageVersion { get; private set; }

    public bool IsTemporary { get; internal set; }

    /// <summary>Changes the size; the storage is remade at the next use.</summary>
    public void Resize(int width, int height)
    {
        if (width == Width && height == Height) return;
        Width = CheckSize(width);
        Height = CheckSize(height);
        Release();
    }

    /// <summary>Asks for the storage now rather than at first use.</summary>
    public void Create() => IsCreated = true;

    /// <summary>Frees the GPU storage; the target can still be drawn into later (it is made again).</summary>
    public void Release()
    {
        IsCreated = false;
        StorageVersion++;
    }

    /// <summary>Marks the pixels as changed after the renderer drew into the target.</summary>
    internal void Touch() => Version++;

    /// <summary>A pooled target; give it back with <see cref="ReleaseTemporary"/>.</summary>
    public static RenderTarget GetTemporary(int width, int height, int depthBits = 0,
        RenderTargetFormat format = RenderTargetFormat.Default, bool sampleableDepth = false) =>
        RenderTargetPool.Shared.Get(width, height, depthBits, format, sampleableDepth);

    public static void ReleaseTemporary(RenderTarget target) => RenderTargetPool.Shared.Return(target);

    private static int CheckSize(int v) =>
        v is > 0 and <= 16384 ? v : throw new ArgumentOutOfRangeException(nameof(v), $"a render target of {v} pixels");

    private static int CheckDepth(int v) =>
        v is 0 or 16 or 24 ? v : throw new ArgumentOutOfRangeException(nameof(v), $"{v} depth bits (0, 16 or 24)");

    /// <summary>The depth half of a render target, bound as a texture.</summary>
    public sealed class DepthView : Texture
    {
        internal DepthView(RenderTarget owner) : base(owner.Width, owner.Height) => Owner = owner;

        public RenderTarget Owner { get; }
    }
}
