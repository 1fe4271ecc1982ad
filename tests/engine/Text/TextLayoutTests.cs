/*
 * Checks text measuring, line breaking, placement and glyph drawing with the default font.
 * GetPreferredWidth and GetPreferredHeight measure, while Populate lays a text out in a box and
 * leaves its lines, caret positions, fitted size and quads on the layout, replacing those of the
 * call before. Tests that need no quads pass null for the atlas. Box sizes are derived from
 * measured widths and line heights, so the cases don't depend on the font's exact figures.
 */
using Hearth.Text;

namespace Hearth.Tests.Text;

public class TextLayoutTests
{
    private static TextSettings Settings(float size = 20) => new(Font.Default, size);

    [Fact]
    public void HangulAndSignsAreMeasuredAndRasterised()
    {
        var font = Font.Default;
        var atlas = new GlyphAtlas(font);
        foreach (var c in "가힣뷁×▲▼")
        {
            Assert.True(font.HasGlyph(c), $"no glyph for {c}");
            Assert.True(font.GetAdvance(c, 20, false) > 5, $"{c} has no width");
            var g = atlas.Get(c, 20, false);
            Assert.False(g.IsEmpty);
            // Uv holds fractions of the page, so multiplying by the page size gives the glyph's
            // pixel rectangle.
            int x0 = (int)(g.Uv.X * GlyphAtlas.PAGE_SIZE), y0 = (int)(g.Uv.Y * GlyphAtlas.PAGE_SIZE);
            int inked = 0;
            for (int y = y0; y < y0 + (int)(g.Uv.Height * GlyphAtlas.PAGE_SIZE); y++)
                for (int x = x0; x < x0 + (int)(g.Uv.Width * GlyphAtlas.PAGE_SIZE); x++)
                    if (g.Page!.GetPixel(x, y).A > 128) inked++;
            // A glyph that was given a place in the atlas but never drawn would pass the checks
            // above and fail here.
            Assert.True(inked > 10, $"{c} drew nothing");
        }
        Assert.Same(atlas.Get('가', 20, false).Page, atlas.Get('가', 20, false).Page);
        // Six different characters were asked for; asking for the first again must not add
        // another.
        Assert.Equal(6, atlas.GlyphCount);
    }

    [Fact]
    public void MeasuringScalesLinearlyAndIgnoresPixelDensity()
    {
        var layout = new TextLayout();
        float w20 = layout.GetPreferredWidth("안녕하세요 용사님", Settings(20));
        float w40 = layout.GetPreferredWidth("안녕하세요 용사님", Settings(40));
        Assert.Equal(w20 * 2, w40, 3);
        // Pixel density must leave layout measurements unchanged, or text would wrap differently
        // from screen to screen.
        var dense = Settings(20) with { PixelsPerUnit = 2.5f };
        Assert.Equal(w20, layout.GetPreferredWidth("안녕하세요 용사님", dense), 3);
    }

    /// <summary>
    /// Empty text has no width but keeps the height of one line, the same as a single syllable.
    /// </summary>
    [Fact]
    public void EmptyTextIsOneLineHigh()
    {
        var layout = new TextLayout();
        var s = Settings(20);
        Assert.Equal(Font.Default.LineHeight * 20, layout.GetPreferredHeight("", s, 100), 3);
        Assert.Equal(0, layout.GetPreferredWidth("", s));
        Assert.Equal(layout.GetPreferredHeight("가", s, 100), layout.GetPreferredHeight("", s, 100), 3);
    }

    [Fact]
    public void KoreanWrapsAtSpacesAndBreaksWordsLongerThanALine()
    {
        var layout = new TextLayout();
        var s = Settings(20);
        float word = layout.GetPreferredWidth("가나다", s);
        // Room for one and a half words: the next word does not fit after the space, so it moves
        // down whole.
        layout.Populate("가나다 라마바 사아자", s, new Rect(0, 0, word * 1.5f, 500), null);
        Assert.Equal(["가나다", "라마바", "사아자"], Lines(layout));

        // With no space to break at, the run is cut wherever the line is full, here after three
        // syllables.
        layout.Populate("가나다라마바사아자", s, new Rect(0, 0, word * 1.01f, 500), null);
        Assert.Equal(["가나다", "라마바", "사아자"], Lines(layout));

        // Six syllables fit but the full stop does not. It may not start a line, so the last
        // syllable goes down with it.
        layout.Populate("가나다라마바.", s, new Rect(0, 0, word * 2.05f, 500), null);
        Assert.Equal(["가나다라마", "바."], Lines(layout));

        layout.Populate("가나\n\n다", s, new Rect(0, 0, 500, 500), null);
        Assert.Equal(["가나", "", "다"], Lines(layout));
        float lh = Font.Default.LineHeight * 20;
        Assert.Equal(3 * lh, layout.GetPreferredHeight("가나\n\n다", s with { LineSpacing = 1 }, 500), 3);
        // Line spacing stretches the steps between lines but not the last line: 2 x 1.5 + 1 = 4
        // line heights.
        Assert.Equal(lh * 1.5f * 2 + lh, layout.GetPreferredHeight("가나\n\n다", s with { LineSpacing = 1.5f }, 500), 3);
    }

    [Fact]
    public void AlignmentPlacesLinesInTheBox()
    {
        var layout = new TextLayout();
        var s = Settings(20) with { Alignment = TextAnchor.MiddleCenter };
        // The box runs from -100 to 100 across and -50 to 50 upwards, so centred text starts at -w
        // / 2 and its top is half a line above zero.
        var box = new Rect(-100, -50, 200, 100);
        layout.Populate("가나", s, box, null);
        float w = layout.Lines[0].Width;
        Assert.Equal(-w / 2, layout.CaretX[0], 0);
        Assert.Equal(layout.Lines[0].Height / 2, layout.Lines[0].Top, 0);

        layout.Populate("가나", s with { Alignment = TextAnchor.LowerRight }, box, null);
        // Lower right: the text ends at x = 100, and the line's top is one line height above the
        // bottom edge at -50.
        Assert.Equal(100 - w, layout.CaretX[0], 0);
        Assert.Equal(-50 + layout.Lines[0].Height, layout.Lines[0].Top, 0);
    }

    [Fact]
    public void TruncateDropsLinesBelowTheBoxButKeepsTheFirst()
    {
        var layout = new TextLayout();
        var s = Settings(20);
        float lh = Font.Default.LineHeight * 20;
        // 2.2 line heights hold two whole lines; the third would be cut, so it is dropped.
        layout.Populate("가\n나\n다", s, new Rect(0, 0, 100, lh * 2.2f), null);
        Assert.Equal(2, layout.Lines.Count);
        // Not even one line fits in a height of 1, yet the first is kept so that the text does not
        // vanish.
        layout.Populate("가\n나\n다", s, new Rect(0, 0, 100, 1), null);
        Assert.Single(layout.Lines);
        layout.Populate("가\n나\n다", s with { VerticalOverflow = LineOverflow.Overflow }, new Rect(0, 0, 100, 1), null);
        Assert.Equal(3, layout.Lines.Count);
    }

    [Fact]
    public void BestFitTakesTheLargestSizeThatFits()
    {
        var layout = new TextLayout();
        var s = Settings(20) with { BestFit = true, MinSize = 10, MaxSize = 60, HorizontalOverflow = LineWrap.Overflow };
        float w30 = layout.GetPreferredWidth("가나다라", Settings(30));
        // The box is half a unit wider than the text at size 30, too little for size 31. Overflow
        // keeps the text on one line, so it cannot fit by wrapping.
        layout.Populate("가나다라", s, new Rect(0, 0, w30 + 0.5f, 200), null);
        Assert.Equal(30, layout.FittedSize);
        // When no size fits, the result stops at MinSize.
        layout.Populate("가나다라", s, new Rect(0, 0, 1, 1), null);
        Assert.Equal(10, layout.FittedSize);
    }

    [Fact]
    public void QuadsCarryTagColoursAndSitOnTheBaseline()
    {
        var layout = new TextLayout();
        var atlas = new GlyphAtlas(Font.Default);
        var s = Settings(20) with { Color = new Color32(1, 2, 3) };
        layout.Populate("가<color=#ff0000>나</color> 다", s, new Rect(0, 0, 300, 100), atlas);
        // Four characters are shown, but the space draws nothing and gets no quad.
        Assert.Equal(3, layout.Quads.Count);
        Assert.Equal(new Color32(1, 2, 3), layout.Quads[0].Color);
        Assert.Equal(new Color32(255, 0, 0), layout.Quads[1].Color);
        var line = layout.Lines[0];
        // Y grows upwards: a glyph's top edge lies between the baseline and the top of its line,
        // with one unit to spare.
        Assert.All(layout.Quads, q => Assert.InRange(q.Position.YMax, line.Baseline, line.Top + 1));
        Assert.True(layout.Quads[1].Position.X > layout.Quads[0].Position.XMax - 1);
    }

    /// <summary>
    /// Gives each line's text, from Start up to but not including End. Spaces and line breaks are
    /// left out, so the tests need not know which line keeps the space at a break.
    /// </summary>
    private static string[] Lines(TextLayout layout) =>
        layout.Lines.Select(l => string.Concat(Enumerable.Range(l.Start, l.End - l.Start)
            .Select(i => char.ConvertFromUtf32(layout.Chars[i].Codepoint)).Where(c => c != " " && c != "\n"))).ToArray();
}
