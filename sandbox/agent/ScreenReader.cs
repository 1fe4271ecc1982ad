using Hearth;
using Hearth.UI;
using Ostrel.Driver;

namespace Ostrel.Agent;

/// <summary>Reads what the last frame put on screen as a player would see it.</summary>
internal static class ScreenReader
{
    /// <summary>Below this a graphic is as good as invisible.</summary>
    private const float VisibleAlpha = 0.02f;

    public static IReadOnlyList<ScreenElement> Read(int width, int height)
    {
        var screen = new Rect(0, 0, width, height);
        var elements = new List<ScreenElement>();
        foreach (var placed in CanvasSystem.GetPlacedGraphics())
        {
            var g = placed.Graphic;
            if (!g.IsActiveAndEnabled || Alpha(g) < VisibleAlpha)
                continue;
            var text = g is Label label ? label.Text : null;
            if (text is { Length: 0 })
                continue;
            var seen = placed.Bounds.Intersect(screen);
            if (seen.Width < 1 || seen.Height < 1)
                continue;
            elements.Add(new ScreenElement(PathOf(g.SceneObject), KindOf(g), text, seen.X, height - seen.YMax, seen.Width, seen.Height));
        }
        return elements;
    }

    public static string PathOf(SceneObject obj)
    {
        var names = new List<string>();
        for (Transform? t = obj.Transform; t.IsAlive(); t = t.Parent)
            names.Add(t.SceneObject.Name);
        names.Reverse();
        return string.Join("/", names);
    }

    private static string KindOf(Graphic g)
    {
        var control = g.GetComponent<Selectable>();
        return !control.IsAlive() ? g.GetType().Name : $"{g.GetType().Name} {control.GetType().Name}";
    }

    // The drawing multiplies the graphic's own alpha by every group above it, up to one that ignores its parents.
    private static float Alpha(Graphic g)
    {
        var alpha = g.Tint.A;
        for (Transform? t = g.Transform; t.IsAlive() && alpha > 0; t = t.Parent)
        {
            var group = t.SceneObject.GetComponent<CanvasGroup>();
            if (!group.IsAlive() || !group.IsActiveAndEnabled)
                continue;
            alpha *= group.Alpha;
            if (group.IgnoreParentGroups)
                break;
        }
        return alpha;
    }
}
