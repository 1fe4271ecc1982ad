using PixelFormat = Raylib_cs.PixelFormat;
using Rlgl = Raylib_cs.Rlgl;

namespace Hearth.Desktop.Graphics;

/// <summary>A CPU texture's copy on the GPU, refreshed when its pixels change.</summary>
internal sealed unsafe class GpuTexture : IDisposable
{
    private const int MIN_FILTER = 0x2801, MAG_FILTER = 0x2800, WRAP_S = 0x2802, WRAP_T = 0x2803, CLAMP = 0x812F;

    public uint Id { get; private set; }

    private int m_version = -1, m_width, m_height;

    public void Sync(CpuTexture texture)
    {
        if (Id != 0 && texture.Version == m_version) return;
        var pixels = texture.ReadPixels();
        fixed (byte* p = pixels)
        {
            if (Id != 0 && m_width == texture.Width && m_height == texture.Height)
            {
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
                Rlgl.TextureParameters(Id, WRAP_S, CLAMP);
                Rlgl.TextureParameters(Id, WRAP_T, CLAMP);
            }
        }
        m_version = texture.Version;
    }

    public void Dispose()
    {
        if (Id != 0) Rlgl.UnloadTexture(Id);
        Id = 0;
    }
}
