namespace Hearth.Text;

/// <summary>One character of a parsed text with the style its tags gave it. Size 0 means the text's own size.</summary>
public struct StyledChar
{
    public int Codepoint;
    public Color32 Color;
    public bool HasColor;
    public float Size;
    public bool Bold;
}
