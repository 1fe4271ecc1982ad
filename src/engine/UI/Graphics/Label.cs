/*
 * Lays out a string in its rectangle and emits one textured quad per glyph quad, using the atlas
 * shared by labels of the same font. Drawing fills m_layout, which Layout exposes, while the
 * preferred sizes come from m_measure and are cached. Setters that can alter the measured size go
 * through SetAllDirty, which drops those caches and then marks mesh and layout. A subclass can
 * replace the characters through DisplayText, which drawing and measuring both read.
 */
using Hearth.Graph;
using Hearth.Text;

namespace Hearth.UI;

/// <summary>
/// A text label: Korean and signs in the system's font, wrapped, aligned and best-fitted in its rectangle, with
/// colour, size and bold tags. Its preferred width and height are known as soon as the text is set.
/// </summary>
[Authored]
public class Label : ClippableGraphic, ILayoutSized
{
    private readonly TextLayout m_layout = new();
    /// <summary>
    /// Kept apart from m_layout so that asking for a preferred size does not disturb the lines and
    /// characters Layout exposes.
    /// </summary>
    private readonly TextLayout m_measure = new();
    private (string Text, float Size, float Width, float Result) m_heightCache = ("", -1, -1, 0);
    private (string Text, float Size, float Result) m_widthCache = ("", -1, 0);

    [field: AuthoredField]
    public string Text
    {
        get;
        set
        {
            value ??= "";
            if (field == value) return;
            field = value;
            SetAllDirty();
        }
    } = "";

    public Font Font { get => field ?? Font.Default; set { field = value; SetAllDirty(); } }

    /// <summary>
    /// The lower limit of 1 also keeps real sizes distinct from the -1 that marks an empty cache.
    /// </summary>
    [field: AuthoredField]
    public float FontSize { get; set { field = MathF.Max(1, value); SetAllDirty(); } } = 20;

    [field: AuthoredField]
    public FontStyle FontStyle { get; set { field = value; SetAllDirty(); } }

    [field: AuthoredField]
    public float LineSpacing { get; set { field = value; SetAllDirty(); } } = 1;

    [field: AuthoredField]
    public bool SupportRichText { get; set { field = value; SetAllDirty(); } } = true;

    /// <summary>
    /// Alignment only moves the glyphs within the rectangle, so the mesh is rebuilt but the
    /// measured sizes are kept.
    /// </summary>
    [field: AuthoredField]
    public TextAnchor Alignment { get; set { field = value; SetVerticesDirty(); } } = TextAnchor.UpperLeft;

    [field: AuthoredField]
    public LineWrap HorizontalOverflow { get; set { field = value; SetAllDirty(); } }

    [field: AuthoredField]
    public LineOverflow VerticalOverflow { get; set { field = value; SetAllDirty(); } }

    [field: AuthoredField]
    public bool ResizeTextForBestFit { get; set { field = value; SetAllDirty(); } }

    [field: AuthoredField]
    public int ResizeTextMinSize { get; set { field = value; SetAllDirty(); } } = 10;

    [field: AuthoredField]
    public int ResizeTextMaxSize { get; set { field = value; SetAllDirty(); } } = 40;

    /// <summary>The lines and characters of the last drawing, for carets and hit tests on characters.</summary>
    public TextLayout Layout => m_layout;

    /// <summary>
    /// Gives only the first atlas page, or null while there is none; OnPopulateMesh names the page
    /// for each quad.
    /// </summary>
    public override Texture? MainTexture => FontAtlases.Get(Font).Pages.Count > 0 ? FontAtlases.Get(Font).Pages[0] : null;

    /// <summary>
    /// Makes GetMesh rebuild when the pixel density changes, even if no property did.
    /// </summary>
    protected override bool DependsOnPixelDensity => true;

    /// <summary>
    /// PixelsPerUnit here is the density of the latest mesh build, or 1 before the first;
    /// UpdateLayout replaces it with its own argument.
    /// </summary>
    public TextSettings GetSettings() => new(Font, FontSize)
    {
        Bold = FontStyle == FontStyle.Bold,
        Color = Color,
        RichText = SupportRichText,
        LineSpacing = LineSpacing,
        Alignment = Alignment,
        HorizontalOverflow = HorizontalOverflow,
        VerticalOverflow = VerticalOverflow,
        BestFit = ResizeTextForBestFit,
        MinSize = ResizeTextMinSize,
        MaxSize = ResizeTextMaxSize,
        PixelsPerUnit = PixelsPerUnit,
    };

    /// <summary>Lays the text out now (also without drawing), so <see cref="Layout"/> matches the rectangle.</summary>
    public void UpdateLayout(float pixelsPerUnit)
    {
        var s = GetSettings() with { PixelsPerUnit = pixelsPerUnit };
        m_layout.Populate(DisplayText, s, RectTransform.Rect, FontAtlases.Get(Font));
    }

    /// <summary>The characters drawn; an input field shows its password masked this way.</summary>
    protected virtual string DisplayText => Text;

    protected override void OnPopulateMesh(UIMesh mesh)
    {
        var atlas = FontAtlases.Get(Font);
        m_layout.Populate(DisplayText, GetSettings(), RectTransform.Rect, atlas);
        float alpha = Color.A;
        foreach (var q in m_layout.Quads)
        {
            // The page must be chosen before the quad is added, since the glyphs of one label may
            // lie on several pages.
            mesh.UseTexture(q.Page);
            var c = q.Color;
            // A glyph in the label's own colour already carries its alpha. One coloured
            // differently, as by a tag, is multiplied by it here so it fades with the label: 255
            // at a label alpha of 0.5 becomes 127.
            if (c != (Color32)Color) c = c with { A = (byte)(c.A * alpha) };
            mesh.AddQuad(q.Position, q.Uv, c);
        }
    }

    public void CalculateLayoutInputHorizontal()
    {
    }

    public void CalculateLayoutInputVertical()
    {
    }

    public float MinWidth => 0;

    public float PreferredWidth
    {
        get
        {
            // Only text and size are compared; changes to font, style or spacing are caught
            // because their setters clear the cache.
            if (m_widthCache.Text == DisplayText && m_widthCache.Size == FontSize) return m_widthCache.Result;
            float w = m_measure.GetPreferredWidth(DisplayText, GetSettings());
            m_widthCache = (DisplayText, FontSize, w);
            return w;
        }
    }

    public float FlexibleWidth => -1;

    public float MinHeight => 0;

    public float PreferredHeight
    {
        get
        {
            // Wrapping makes height depend on width, and a resized rectangle does not clear the
            // cache, so width is part of the key.
            float width = RectTransform.Rect.Width;
            if (m_heightCache.Text == DisplayText && m_heightCache.Size == FontSize && m_heightCache.Width == width) return m_heightCache.Result;
            float h = m_measure.GetPreferredHeight(DisplayText, GetSettings(), width);
            m_heightCache = (DisplayText, FontSize, width, h);
            return h;
        }
    }

    public float FlexibleHeight => -1;

    public int LayoutPriority => 0;

    public override void SetAllDirty()
    {
        // Runs before the layout is marked, so a rebuild measures afresh instead of reading old
        // results.
        InvalidateMeasures();
        base.SetAllDirty();
    }

    protected void InvalidateMeasures()
    {
        // A size of -1 can never equal FontSize, so the next read misses even when the text is
        // empty.
        m_widthCache = ("", -1, 0);
        m_heightCache = ("", -1, -1, 0);
    }
}
