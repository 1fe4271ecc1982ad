using Hearth;
using Hearth.Graph;
using Hearth.UI;
using Ostrel.Driver;

namespace Ostrel.Agent;

/// <summary>Reads what the last frame put on screen as a player would see it.</summary>
internal static class ScreenReader
{
    /// <summary>Below this a graphic is as good as invisible.</summary>
    private const float VisibleAlpha = 0.02f;

    /// <summary>Window pixels a graphic may reach past an edge before it counts as cut off (anti-aliased borders).</summary>
    private const float EdgeSlack = 1.5f;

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
            var b = placed.Bounds;
            bool pastEdge = b.XMin < -EdgeSlack || b.YMin < -EdgeSlack || b.XMax > width + EdgeSlack || b.YMax > height + EdgeSlack;
            elements.Add(new ScreenElement(PathOf(g.SceneObject), KindOf(g), text, seen.X, height - seen.YMax, seen.Width, seen.Height)
            {
                PastEdge = pastEdge,
                TextColor = g is Label ? Drawn(g) : null,
            });
        }
        return elements;
    }

    /// <summary>
    /// The components of that type (or derived from it) that hold something drawn, with their own objects and what
    /// their authored fields refer to. Only objects above a drawn graphic are looked at: a screen that shows nothing
    /// offers nothing to press.
    /// </summary>
    public static IReadOnlyList<AuthoredName> Authored(string screenType)
    {
        var names = new List<AuthoredName>();
        var seen = new HashSet<SceneObject>();
        foreach (var placed in CanvasSystem.GetPlacedGraphics())
        {
            for (Transform? t = placed.Graphic.Transform; t.IsAlive() && seen.Add(t.SceneObject); t = t.Parent)
            {
                foreach (var component in t.SceneObject.Components)
                {
                    if (component.IsAlive() && IsOfType(component.GetType(), screenType))
                        AddNames(component, names);
                }
            }
        }
        return names;
    }

    private static void AddNames(Component screen, List<AuthoredName> names)
    {
        names.Add(new AuthoredName("", PathOf(screen.SceneObject)));
        foreach (var reference in AuthoredReference.Of(screen))
        {
            var target = reference.Value switch
            {
                SceneObject o when o.IsAlive() => o,
                Component c when c.IsAlive() => c.SceneObject,
                _ => null,
            };
            if (target.IsAlive())
                names.Add(new AuthoredName(reference.Path.TrimStart('.'), PathOf(target)));
        }
    }

    private static bool IsOfType(Type? type, string name)
    {
        for (; type is not null && type != typeof(Component); type = type.BaseType)
        {
            if (type.Name == name)
                return true;
        }
        return false;
    }

    private static ScreenColor Drawn(Graphic g)
    {
        var c = g.Color * g.Tint;
        return ScreenColor.FromUnit(c.R, c.G, c.B, c.A);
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
