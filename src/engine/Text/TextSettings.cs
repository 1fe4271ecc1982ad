namespace Hearth.Text;

/// <summary>Everything that decides how a text is laid out in its box.</summary>
public struct TextSettings
{
    public Font Font;
    public float FontSize;
    public bool Bold;
    public Color32 Color;
    public bool RichText;
    public float LineSpacing;
    public TextAnchor Alignment;
    public LineWrap HorizontalOverflow;
    public LineOverflow VerticalOverflow;
    public bool BestFit;
    public int MinSize;
    public int MaxSize;

    /// <summary>Window pixels per layout unit; glyphs are rasterised at FontSize times this, so text stays sharp.</summary>
    public float PixelsPerUnit;

    public TextSettings(Font font, float fontSize)
    {
        Font = font;
        FontSize = fontSize;
        Color = Color32.White;
        RichText = true;
        LineSpacing = 1;
        Alignment = TextAnchor.UpperLeft;
        MinSize = 10;
        MaxSize = 40;
        PixelsPerUnit = 1;
    }
}
