using System.Collections.Concurrent;
using SkiaSharp;

namespace Hearth.Text;

/// <summary>
/// A font face with its bold face and fallbacks. Metrics are linear (unhinted, measured once per character at a
/// reference size and scaled), so a text measures the same at every pixel density, headless or in the window.
/// </summary>
public sealed class Font : IDisposable
{
    private const float REFERENCE_SIZE = 64f;

    private readonly SKTypeface m_regular;
    private readonly SKTypeface? m_bold;
    private readonly SKTypeface[] m_fallbacks;
    // Content builds measure captions on several threads at once, so the caches are shared safely.
    private readonly ConcurrentDictionary<int, float> m_advances = new();
    private readonly ConcurrentDictionary<int, float> m_boldAdvances = new();
    private readonly float m_ascent, m_descent, m_leading;

    private Font(string name, SKTypeface regular, SKTypeface? bold, SKTypeface[] fallbacks)
    {
        Name = name;
        m_regular = regular;
        m_bold = bold;
        m_fallbacks = fallbacks;
        using var font = MakeFont(regular, REFERENCE_SIZE, false);
        var m = font.Metrics;
        m_ascent = -m.Ascent / REFERENCE_SIZE;
        m_descent = m.Descent / REFERENCE_SIZE;
        m_leading = Math.Max(0, m.Leading) / REFERENCE_SIZE;
    }

    public string Name { get; }

    private static readonly Lazy<Font> s_default = new(LoadSystemKorean);

    /// <summary>The system's Korean font, loaded on first use; fails with the package to install when there is none.</summary>
    public static Font Default => s_default.Value;

    public static Font LoadSystemKorean()
    {
        var (regular, bold) = FontLocator.RequireKorean();
        return Load(regular, bold, FontLocator.FindFallbacks());
    }

    public static Font Load(string regularPath, string? boldPath, IEnumerable<string> fallbackPaths)
    {
        var regular = SKTypeface.FromFile(regularPath) ?? throw new FontMissingException($"{regularPath} is not a font");
        var bold = boldPath == null ? null : SKTypeface.FromFile(boldPath);
        var fallbacks = fallbackPaths.Select(SKTypeface.FromFile).Where(t => t != null).ToArray();
        return new Font(regular.FamilyName, regular, bold, fallbacks);
    }

    /// <summary>Distance from the baseline to the top of the line, per unit of font size.</summary>
    public float Ascent => m_ascent;

    public float Descent => m_descent;

    /// <summary>Height of one line per unit of font size (ascent, descent and the font's leading).</summary>
    public float LineHeight => m_ascent + m_descent + m_leading;

    /// <summary>Horizontal advance of a character at the given size.</summary>
    public float GetAdvance(int codepoint, float size, bool bold)
    {
        var cache = bold ? m_boldAdvances : m_advances;
        if (!cache.TryGetValue(codepoint, out float adv))
        {
            var face = FaceFor(codepoint, bold, out bool fakeBold);
            using var font = MakeFont(face, REFERENCE_SIZE, fakeBold);
            adv = font.MeasureText(char.ConvertFromUtf32(codepoint)) / REFERENCE_SIZE;
            cache.TryAdd(codepoint, adv);
        }
        return adv * size;
    }

    /// <summary>Whether any face of this font has the character.</summary>
    public bool HasGlyph(int codepoint)
    {
        if (Has(m_regular, codepoint)) return true;
        foreach (var f in m_fallbacks)
            if (Has(f, codepoint)) return true;
        return false;
    }

    internal SKTypeface FaceFor(int codepoint, bool bold, out bool fakeBold)
    {
        fakeBold = false;
        if (bold && m_bold != null && Has(m_bold, codepoint)) return m_bold;
        if (Has(m_regular, codepoint))
        {
            fakeBold = bold;
            return m_regular;
        }
        foreach (var f in m_fallbacks)
        {
            if (!Has(f, codepoint)) continue;
            fakeBold = bold;
            return f;
        }
        return m_regular;
    }

    private static bool Has(SKTypeface face, int codepoint)
    {
        using var font = new SKFont(face);
        return font.ContainsGlyph(codepoint);
    }

    internal static SKFont MakeFont(SKTypeface face, float size, bool embolden) => new(face, size)
    {
        Subpixel = true,
        LinearMetrics = true,
        Hinting = SKFontHinting.None,
        Edging = SKFontEdging.Antialias,
        Embolden = embolden,
    };

    public void Dispose()
    {
        m_regular.Dispose();
        m_bold?.Dispose();
        foreach (var f in m_fallbacks) f.Dispose();
    }
}
