using Hearth.Graph;

namespace Hearth.UI;

/// <summary>The sprites a control's target image swaps to in each state; none keeps the image's own sprite.</summary>
[Authored]
public record struct SpriteState(
    [field: AuthoredField] Sprite? Highlighted, [field: AuthoredField] Sprite? Pressed, [field: AuthoredField] Sprite? Selected,
    [field: AuthoredField] Sprite? Disabled);
