namespace Hearth.Text;

/// <summary>
/// A rasterised character in an atlas page. <see cref="Bounds"/> is in pixels of <see cref="PixelSize"/> relative to
/// the pen on the baseline (y up); <see cref="Uv"/> is in 0..1 with v up.
/// </summary>
public readonly record struct Glyph(CpuTexture? Page, Rect Uv, Rect Bounds, int PixelSize)
{
    public bool IsEmpty => Page == null;
}
