using SkiaSharp;

namespace Hearth.Text;

/// <summary>
/// Rasterises characters of one font on demand into RGBA atlas pages (white, coverage in alpha), packed in shelves.
/// A page that fills up is followed by a new one; glyphs are never evicted.
/// </summary>
public sealed class GlyphAtlas
{
    public const int PAGE_SIZE = 1024;
    private const int PADDING = 1;

    private readonly Font m_font;
    private readonly Dictionary<(int Codepoint, int PixelSize, bool Bold), Glyph> m_glyphs = [];
    private readonly List<CpuTexture> m_pages = [];
    private int m_shelfX, m_shelfY, m_shelfHeight;

    public GlyphAtlas(Font font) => m_font = font;

    public IReadOnlyList<CpuTexture> Pages => m_pages;

    public int GlyphCount => m_glyphs.Count;

    /// <summary>The glyph of a character at a pixel size, rasterised now when it is new. Blank characters give an empty glyph.</summary>
    public Glyph Get(int codepoint, int pixelSize, bool bold)
    {
        pixelSize = Math.Clamp(pixelSize, 1, 256);
        var key = (codepoint, pixelSize, bold);
        if (m_glyphs.TryGetValue(key, out var g)) return g;
        g = Rasterise(codepoint, pixelSize, bold);
        m_glyphs[key] = g;
        return g;
    }

    private Glyph Rasterise(int codepoint, int pixelSize, bool bold)
    {
        var face = m_font.FaceFor(codepoint, bold, out bool fakeBold);
        using var font = Font.MakeFont(face, pixelSize, fakeBold);
        string s = char.ConvertFromUtf32(codepoint);
        font.MeasureText(s, out var bounds);
        if (bounds.Width <= 0 || bounds.Height <= 0) return new Glyph(null, Rect.Zero, Rect.Zero, pixelSize);
        int left = (int)MathF.Floor(bounds.Left), top = (int)MathF.Floor(bounds.Top);
        int w = (int)MathF.Ceiling(bounds.Right) - left + 1, h = (int)MathF.Ceiling(bounds.Bottom) - top + 1;
        using var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Alpha8, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { Color = SKColors.White, IsAntialias = true })
        {
            canvas.Clear(SKColors.Transparent);
            canvas.DrawText(s, -left, -top, SKTextAlign.Left, font, paint);
        }
        var (page, x, y) = Allocate(w, h);
        var pixels = page.Pixels;
        var src = bitmap.GetPixelSpan();
        for (int row = 0; row < h; row++)
        {
            // Skia's rows run top-down, the page's bottom-up.
            int dstRow = y + (h - 1 - row);
            for (int col = 0; col < w; col++)
            {
                int d = (dstRow * PAGE_SIZE + x + col) * 4;
                pixels[d] = 255;
                pixels[d + 1] = 255;
                pixels[d + 2] = 255;
                pixels[d + 3] = src[row * bitmap.RowBytes + col];
            }
        }
        page.MarkChanged();
        var uv = new Rect((float)x / PAGE_SIZE, (float)y / PAGE_SIZE, (float)w / PAGE_SIZE, (float)h / PAGE_SIZE);
        // Skia's top is negative above the baseline; ours is y up.
        var box = new Rect(left, -(top + h), w, h);
        return new Glyph(page, uv, box, pixelSize);
    }

    private (CpuTexture Page, int X, int Y) Allocate(int w, int h)
    {
        if (m_pages.Count == 0) NewPage();
        if (m_shelfX + w + PADDING > PAGE_SIZE)
        {
            m_shelfY += m_shelfHeight + PADDING;
            m_shelfX = 0;
            m_shelfHeight = 0;
        }
        if (m_shelfY + h + PADDING > PAGE_SIZE) NewPage();
        var at = (m_pages[^1], m_shelfX + PADDING, m_shelfY + PADDING);
        m_shelfX += w + PADDING;
        m_shelfHeight = Math.Max(m_shelfHeight, h + PADDING);
        return at;
    }

    private void NewPage()
    {
        m_pages.Add(new CpuTexture(PAGE_SIZE, PAGE_SIZE) { Name = $"glyphs {m_font.Name} {m_pages.Count}" });
        m_shelfX = m_shelfY = m_shelfHeight = 0;
    }
}
