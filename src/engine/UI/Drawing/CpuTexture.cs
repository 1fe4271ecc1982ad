namespace Hearth;

/// <summary>A texture whose RGBA8 pixels (straight alpha, first row at the bottom) stay readable on the CPU.</summary>
public sealed class CpuTexture : Texture
{
    private byte[] m_pixels;

    public CpuTexture(int width, int height, byte[]? pixels = null) : base(width, height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a texture needs a size");
        if (pixels != null && pixels.Length != width * height * 4)
            throw new ArgumentException($"{pixels.Length} bytes for {width}x{height} RGBA", nameof(pixels));
        m_pixels = pixels ?? new byte[width * height * 4];
    }

    /// <summary>The pixels, row by row from the bottom; call <see cref="MarkChanged"/> after writing them.</summary>
    public Span<byte> Pixels => m_pixels;

    public ReadOnlySpan<byte> ReadPixels() => m_pixels;

    public Color32 GetPixel(int x, int y)
    {
        int i = (y * Width + x) * 4;
        return new Color32(m_pixels[i], m_pixels[i + 1], m_pixels[i + 2], m_pixels[i + 3]);
    }

    public void SetPixel(int x, int y, Color32 c)
    {
        int i = (y * Width + x) * 4;
        m_pixels[i] = c.R;
        m_pixels[i + 1] = c.G;
        m_pixels[i + 2] = c.B;
        m_pixels[i + 3] = c.A;
    }

    public void Fill(Color32 c)
    {
        for (int i = 0; i < m_pixels.Length; i += 4)
        {
            m_pixels[i] = c.R;
            m_pixels[i + 1] = c.G;
            m_pixels[i + 2] = c.B;
            m_pixels[i + 3] = c.A;
        }
        MarkChanged();
    }

    public void MarkChanged() => Version++;

    /// <summary>Grows the texture keeping its content at the bottom-left.</summary>
    public void Resize(int width, int height)
    {
        var next = new byte[width * height * 4];
        int rows = Math.Min(height, Height), rowBytes = Math.Min(width, Width) * 4;
        for (int y = 0; y < rows; y++)
            Array.Copy(m_pixels, y * Width * 4, next, y * width * 4, rowBytes);
        m_pixels = next;
        Width = width;
        Height = height;
        MarkChanged();
    }
}
