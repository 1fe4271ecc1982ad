/*
 * Mirrors a CPU texture in an OpenGL texture. Sync is called before use: it applies a changed wrap
 * mode, then uploads the pixels if the version differs, in place when the size is unchanged and
 * into a new texture otherwise. Id can therefore change when the size does.
 */
using Hearth.Rendering;
using PixelFormat = Raylib_cs.PixelFormat;
using Rlgl = Raylib_cs.Rlgl;

namespace Hearth.Desktop.Graphics;

/// <summary>A CPU texture's copy on the GPU, refreshed when its pixels change.</summary>
internal sealed unsafe class GpuTexture : IDisposable
{
    private const int MIN_FILTER = 0x2801, MAG_FILTER = 0x2800, WRAP_S = 0x2802, WRAP_T = 0x2803, CLAMP = 0x812F, REPEAT = 0x2901;

    public uint Id { get; private set; }

    private int m_version = -1, m_width, m_height;
    private TextureWrapMode m_wrap;

    public void Sync(CpuTexture texture)
    {
        var wrap = texture.GetWrapMode();
        // Handled ahead of the version check, so a new wrap mode alone costs no pixel upload.
        if (Id != 0 && wrap != m_wrap)
        {
            m_wrap = wrap;
            ApplyWrap();
        }
        if (Id != 0 && texture.Version == m_version) return;
        var pixels = texture.ReadPixels();
        fixed (byte* p = pixels)
        {
            if (Id != 0 && m_width == texture.Width && m_height == texture.Height)
            {
                // Keeps Id and the filter and wrap settings already on the texture.
                Rlgl.UpdateTexture(Id, 0, 0, m_width, m_height, PixelFormat.UncompressedR8G8B8A8, p);
            }
            else
            {
                if (Id != 0) Rlgl.UnloadTexture(Id);
                Id = Rlgl.LoadTexture(p, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, 1);
                m_width = texture.Width;
                m_height = texture.Height;
                int filter = texture.Bilinear ? 0x2601 : 0x2600;
                Rlgl.TextureParameters(Id, MIN_FILTER, filter);
                Rlgl.TextureParameters(Id, MAG_FILTER, filter);
                m_wrap = wrap;
                ApplyWrap();
            }
        }
        m_version = texture.Version;
    }

    private void ApplyWrap()
    {
        // Any mode other than Repeat is clamped to the edge.
        int mode = m_wrap == TextureWrapMode.Repeat ? REPEAT : CLAMP;
        Rlgl.TextureParameters(Id, WRAP_S, mode);
        Rlgl.TextureParameters(Id, WRAP_T, mode);
    }

    public void Dispose()
    {
        if (Id != 0) Rlgl.UnloadTexture(Id);
        // A second Dispose then does nothing.
        Id = 0;
    }
}
