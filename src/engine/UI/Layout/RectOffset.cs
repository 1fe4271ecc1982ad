namespace Hearth.UI;

/// <summary>Padding inside a layout: left, right, top, bottom.</summary>
public record struct RectOffset(float Left, float Right, float Top, float Bottom)
{
    public readonly float Horizontal => Left + Right;
    public readonly float Vertical => Top + Bottom;
}
