using Hearth.Graph;

namespace Hearth.UI;

/// <summary>The tints of a control's target graphic in each state, and how fast they cross-fade.</summary>
[Authored]
public record struct ColorBlock(
    [field: AuthoredField] Color Normal, [field: AuthoredField] Color Highlighted, [field: AuthoredField] Color Pressed,
    [field: AuthoredField] Color Selected, [field: AuthoredField] Color Disabled,
    [field: AuthoredField] float ColorMultiplier = 1, [field: AuthoredField] float FadeDuration = 0.1f)
{
    public static readonly ColorBlock Default = new(
        Color.White, new Color(0.96f, 0.96f, 0.96f), new Color(0.78f, 0.78f, 0.78f), new Color(0.96f, 0.96f, 0.96f),
        new Color(0.78f, 0.78f, 0.78f, 0.5f));
}
