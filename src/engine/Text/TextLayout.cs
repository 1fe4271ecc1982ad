/*
 * Turns a string into positioned lines, caret positions and glyph quads through steps that must
 * run in order. Parse fills m_chars, BreakLines cuts them into m_lines, PlaceLines sets each
 * line's height in the box and fills m_caretX, and EmitQuads reads the lines and carets to build
 * m_quads. The preferred-size methods stop after line breaking but overwrite the same m_chars and
 * m_lines, so after them the quads and carets still describe the last Populate. Because of this
 * shared state, an instance must not be used by two threads at once.
 */
namespace Hearth.Text;

/// <summary>
/// Lays out a text in a box: rich-text tags, wrapping at spaces (a word longer than the line breaks between
/// characters), alignment, line spacing, best fit and the overflow modes. One instance is reused per text element;
/// its lists keep their storage between calls.
/// </summary>
public sealed class TextLayout
{
    private readonly List<StyledChar> m_chars = [];
    private readonly List<TextLine> m_lines = [];
    private readonly List<GlyphQuad> m_quads = [];
    private readonly List<float> m_caretX = [];

    /// <summary>The parsed characters of the last layout.</summary>
    public IReadOnlyList<StyledChar> Chars => m_chars;

    public IReadOnlyList<TextLine> Lines => m_lines;

    public IReadOnlyList<GlyphQuad> Quads => m_quads;

    /// <summary>For each parsed character, the x of its left edge; one more entry for the end of the text.</summary>
    public IReadOnlyList<float> CaretX => m_caretX;

    /// <summary>The font size used by the last layout (the best-fit result when best fit is on).</summary>
    public float FittedSize { get; private set; }

    /// <summary>Laid-out width and height of the last layout's lines.</summary>
    public float TextWidth { get; private set; }

    public float TextHeight { get; private set; }

    /// <summary>Lays the text out in <paramref name="box"/> (local units, y up) and fills <see cref="Quads"/>.</summary>
    public void Populate(string text, in TextSettings s, Rect box, GlyphAtlas? atlas)
    {
        Parse(text, s);
        float size = s.FontSize;
        // The search leaves m_lines broken at whichever size it tried last, so the lines are
        // broken again below with the chosen size.
        if (s.BestFit) size = FitSize(s, box.Size);
        FittedSize = size;
        BreakLines(s, size, box.Width);
        PlaceLines(s, size, box);
        m_quads.Clear();
        // Without an atlas the lines and carets are still computed, which is enough for measuring.
        if (atlas != null) EmitQuads(s, size, box, atlas);
    }

    /// <summary>The width of the widest line when nothing wraps.</summary>
    public float GetPreferredWidth(string text, in TextSettings s)
    {
        Parse(text, s);
        // Only newlines break here, and trailing spaces do not count towards a line's width.
        var unwrapped = s with { HorizontalOverflow = LineWrap.Overflow };
        BreakLines(unwrapped, s.FontSize, 0);
        return m_lines.Count == 0 ? 0 : m_lines.Max(l => l.Width);
    }

    /// <summary>The height of the text wrapped at <paramref name="width"/>; an empty text is one line high.</summary>
    public float GetPreferredHeight(string text, in TextSettings s, float width)
    {
        Parse(text, s);
        BreakLines(s, s.FontSize, width);
        return TotalHeight(s, s.FontSize);
    }

    private void Parse(string text, in TextSettings s)
    {
        m_chars.Clear();
        RichText.Parse(text, s.RichText, m_chars);
    }

    /// <summary>
    /// A size set by a tag is absolute, so best fit changes only the characters without one.
    /// </summary>
    private float SizeOf(in StyledChar c, float size) => c.Size > 0 ? c.Size : size;

    private float Advance(in StyledChar c, in TextSettings s, float size) =>
        c.Codepoint is '\n' or '\r' ? 0 : s.Font.GetAdvance(c.Codepoint, SizeOf(c, size), s.Bold || c.Bold);

    /// <summary>
    /// Binary search for the largest whole size that fits, assuming that smaller sizes fit whenever
    /// a larger one does. The minimum is returned untested when nothing larger fits.
    /// </summary>
    private float FitSize(in TextSettings s, System.Numerics.Vector2 extents)
    {
        int lo = Math.Max(1, s.MinSize), hi = Math.Max(lo, s.MaxSize);
        while (lo < hi)
        {
            // Rounding up keeps the search moving: with lo 10 and hi 11, mid is 11, so either
            // outcome ends the loop. Rounding down would give 10 and could repeat forever.
            int mid = (lo + hi + 1) / 2;
            if (Fits(s, mid, extents)) lo = mid;
            else hi = mid - 1;
        }
        return lo;
    }

    private bool Fits(in TextSettings s, float size, System.Numerics.Vector2 extents)
    {
        BreakLines(s, size, extents.X);
        // Wrapping already limits the width, so lines are checked against it only when they may
        // overflow.
        if (s.HorizontalOverflow == LineWrap.Overflow)
            foreach (var l in m_lines)
                if (l.Width > extents.X + 0.001f) return false;
        return TotalHeight(s, size) <= extents.Y + 0.001f;
    }

    /// <summary>
    /// Greedy breaking: characters are added until one would cross the width, then the line ends
    /// after the last space or, lacking one, before that character. A width of zero or less turns
    /// wrapping off.
    /// </summary>
    private void BreakLines(in TextSettings s, float size, float width)
    {
        m_lines.Clear();
        bool wrap = s.HorizontalOverflow == LineWrap.Wrap && width > 0;
        int start = 0, lastBreak = -1;
        float lineWidth = 0;
        for (int i = 0; i < m_chars.Count; i++)
        {
            var c = m_chars[i];
            if (c.Codepoint == '\n')
            {
                AddLine(s, size, start, i);
                start = i + 1;
                lastBreak = -1;
                lineWidth = 0;
                continue;
            }
            float adv = Advance(c, s, size);
            bool space = c.Codepoint is ' ' or '\t' or 0x3000;
            // Spaces never start a wrap; they may hang past the edge, and AddLine leaves them out
            // of the width. Requiring i > start gives each line at least one character, even in a
            // box narrower than a glyph.
            if (wrap && !space && i > start && lineWidth + adv > width + 0.001f)
            {
                // lastBreak is the index just after a space. With room for four characters,
                // "abcd." has no break and i is 4; the closing rule moves end to 3, giving "abc"
                // and "d.".
                int end = lastBreak > start ? lastBreak : i;
                // Closing punctuation stays with the character before it rather than starting the next line.
                if (end == i && end - 1 > start && IsClosing(c.Codepoint)) end--;
                AddLine(s, size, start, end);
                start = end;
                while (start < i && IsSpace(m_chars[start].Codepoint)) start++;
                lastBreak = -1;
                lineWidth = 0;
                // The characters carried over to the new line were measured for the old one, so
                // their width is summed again before the current one is added.
                for (int k = start; k < i; k++) lineWidth += Advance(m_chars[k], s, size);
            }
            if (space) lastBreak = i + 1;
            lineWidth += adv;
        }
        // Runs even with no characters left, so an empty text or one ending in a newline still
        // gets a last, empty line.
        AddLine(s, size, start, m_chars.Count);
    }

    private static bool IsSpace(int cp) => cp is ' ' or '\t' or 0x3000;

    private static bool IsClosing(int cp) => cp is '.' or ',' or '!' or '?' or ')' or ']' or '}' or '%' or ':' or ';'
        or '」' or '』' or '〉' or '》' or '…' or '~';

    /// <summary>
    /// The tallest character sets the line's height, trailing spaces included; a line without
    /// characters takes the base size. The baseline stored here is a distance below the line's top,
    /// which PlaceLines later replaces with a position in the box.
    /// </summary>
    private void AddLine(in TextSettings s, float size, int start, int end)
    {
        int visibleEnd = end;
        while (visibleEnd > start && (IsSpace(m_chars[visibleEnd - 1].Codepoint) || m_chars[visibleEnd - 1].Codepoint == '\r'))
            visibleEnd--;
        float w = 0, lineSize = 0;
        for (int i = start; i < end; i++)
        {
            if (i < visibleEnd) w += Advance(m_chars[i], s, size);
            lineSize = MathF.Max(lineSize, SizeOf(m_chars[i], size));
        }
        if (lineSize <= 0) lineSize = size;
        m_lines.Add(new TextLine(start, end, w, 0, s.Font.LineHeight * lineSize, s.Font.Ascent * lineSize));
    }

    /// <summary>
    /// Spacing applies between lines, not after the last: three lines of 20 at spacing 1.5 give 30
    /// + 30 + 20 = 80.
    /// </summary>
    private float TotalHeight(in TextSettings s, float size)
    {
        float h = 0;
        for (int i = 0; i < m_lines.Count; i++)
            h += i == m_lines.Count - 1 ? m_lines[i].Height : m_lines[i].Height * s.LineSpacing;
        return h;
    }

    private void PlaceLines(in TextSettings s, float size, Rect box)
    {
        float total = TotalHeight(s, size);
        // TextAnchor lists three columns per row, so dividing by 3 gives the row and the remainder
        // the column: MiddleRight is 5, row 1 and column 2.
        int row = (int)s.Alignment / 3;
        float free = box.Height - total;
        float top = box.YMax - (row == 0 ? 0 : row == 1 ? free * 0.5f : free);
        float unit = s.PixelsPerUnit > 0 ? 1f / s.PixelsPerUnit : 1f;
        int kept = m_lines.Count;
        for (int i = 0; i < m_lines.Count; i++)
        {
            var l = m_lines[i];
            // The first line is kept even when it is too tall for the box. TextHeight still counts
            // the lines cut here, while TextWidth does not.
            if (s.VerticalOverflow == LineOverflow.Truncate && i > 0 && top - l.Height < box.YMin - 0.001f)
            {
                kept = i;
                break;
            }
            // Snaps the baseline to a whole pixel: at 2 pixels per unit, 10.3 becomes 10.5.
            float baseline = MathF.Round((top - l.Baseline) / unit) * unit;
            m_lines[i] = l with { Top = top, Baseline = baseline };
            top -= l.Height * s.LineSpacing;
        }
        if (kept < m_lines.Count) m_lines.RemoveRange(kept, m_lines.Count - kept);
        TextHeight = total;
        TextWidth = m_lines.Count == 0 ? 0 : m_lines.Max(l => l.Width);
        FillCaret(s, size, box);
    }

    private float LineStartX(in TextSettings s, Rect box, float lineWidth)
    {
        int col = (int)s.Alignment % 3;
        float x = box.XMin + (col == 0 ? 0 : col == 1 ? (box.Width - lineWidth) * 0.5f : box.Width - lineWidth);
        float unit = s.PixelsPerUnit > 0 ? 1f / s.PixelsPerUnit : 1f;
        return MathF.Round(x / unit) * unit;
    }

    private void FillCaret(in TextSettings s, float size, Rect box)
    {
        m_caretX.Clear();
        int line = 0;
        float x = m_lines.Count > 0 ? LineStartX(s, box, m_lines[0].Width) : LineStartX(s, box, 0);
        for (int i = 0; i < m_chars.Count; i++)
        {
            // Spaces skipped at a wrap lie before the next line's start, so their carets continue
            // along the line above. Characters cut by truncation likewise run on after the last
            // kept line.
            while (line + 1 < m_lines.Count && i >= m_lines[line + 1].Start)
            {
                line++;
                x = LineStartX(s, box, m_lines[line].Width);
            }
            m_caretX.Add(x);
            x += Advance(m_chars[i], s, size);
        }
        m_caretX.Add(x);
    }

    private void EmitQuads(in TextSettings s, float size, Rect box, GlyphAtlas atlas)
    {
        float ppu = s.PixelsPerUnit > 0 ? s.PixelsPerUnit : 1f;
        foreach (var l in m_lines)
        {
            for (int i = l.Start; i < l.End; i++)
            {
                var c = m_chars[i];
                if (c.Codepoint is '\n' or '\r' or ' ' or '\t') continue;
                float charSize = SizeOf(c, size);
                int px = Math.Max(1, (int)MathF.Round(charSize * ppu));
                var g = atlas.Get(c.Codepoint, px, s.Bold || c.Bold);
                if (g.IsEmpty) continue;
                // Glyphs exist only at whole pixel sizes, so k scales their bounds back to local
                // units: size 13 at 1.25 pixels per unit is 16.25, rasterised at 16, and k is
                // 13/16.
                float k = charSize / px;
                var b = g.Bounds;
                var pos = new Rect(m_caretX[i] + b.X * k, l.Baseline + b.Y * k, b.Width * k, b.Height * k);
                m_quads.Add(new GlyphQuad(pos, g.Uv, g.Page!, c.HasColor ? c.Color : s.Color, i));
            }
        }
    }
}
