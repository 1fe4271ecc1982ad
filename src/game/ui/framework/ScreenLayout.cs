using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>
/// Lays a screen out at once, for lists that take their rows as the screen opens, before the frame's layouts have run.
/// The scene's root is a plain object, so the screen is laid out from the outermost rectangle above the element.
/// </summary>
public static class ScreenLayout
{
    /// <summary>Lays out the screen that holds <paramref name="transform"/>; nothing when it stands under no rectangle.</summary>
    public static void LayOutNow(Transform transform)
    {
        if (Outermost(transform) is { } top)
            LayoutPass.ForceRebuildLayoutImmediate(top);
    }

    private static RectTransform? Outermost(Transform transform)
    {
        var top = transform as RectTransform;
        while (top?.Parent is RectTransform parent && parent.IsAlive())
            top = parent;
        return top.IsAlive() ? top : null;
    }
}
