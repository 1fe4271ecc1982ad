using Hearth.Graph;
namespace Hearth.UI;

/// <summary>Clips everything below it to its rectangle (a scissor rectangle, no stencil), and culls what lies outside.</summary>
[Authored]
public sealed class RectMask : Behaviour
{
    public RectTransform RectTransform => (RectTransform)Transform;
}
