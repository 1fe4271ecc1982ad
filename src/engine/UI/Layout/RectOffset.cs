using Hearth.Graph;

namespace Hearth.UI;

/// <summary>Padding inside a layout: left, right, top, bottom.</summary>
[Authored]
public record struct RectOffset(
    [field: AuthoredField] float Left, [field: AuthoredField] float Right, [field: AuthoredField] float Top, [field: AuthoredField] float Bottom)
{
    public readonly float Horizontal => Left + Right;
    public readonly float Vertical => Top + Bottom;
}
