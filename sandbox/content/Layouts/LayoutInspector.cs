using Hearth;
using Hearth.Text;
using Hearth.UI;

namespace Ostrel.Content.Layouts;

/// <summary>
/// Looks over a laid-out copy of a layout for what a player would see as broken: text cut off by its box, text that
/// runs off the screen, controls cut off by its edge, and texts or controls drawn over one another. A part inside a
/// list is judged by what the list's window lets show of it: a row half scrolled out past the screen's edge is cut by
/// the window, not by the screen.
/// </summary>
public static class LayoutInspector
{
    private const float Slack = 1.5f;

    /// <summary>Problems of a laid-out tree, each with the path of the part; <paramref name="screen"/> in world units.</summary>
    public static List<string> Inspect(SceneObject root, Rect screen)
    {
        var problems = new List<string>();
        var labels = VisibleLabels(root).ToList();
        problems.AddRange(CutOffText(root));
        foreach (var label in labels)
        {
            var world = Visible(label);
            if (world.XMin < screen.XMin - Slack || world.YMin < screen.YMin - Slack || world.XMax > screen.XMax + Slack || world.YMax > screen.YMax + Slack)
                problems.Add($"{PathOf(label)}: \"{Short(label.Text)}\" runs off the screen");
        }
        var controls = root.GetComponentsInChildren<Selectable>().Where(s => s.IsActiveAndEnabled() && Visible(s).Width > 0).ToList();
        foreach (var control in controls)
        {
            if (CutByEdge(Visible(control), screen))
                problems.Add($"control {PathOf(control)} is cut off by the edge of the screen");
        }
        Overlaps(labels.Select(l => (Component)l).ToList(), "text", problems);
        Overlaps(controls.Select(s => (Component)s).ToList(), "control", problems);
        return problems;
    }

    /// <summary>
    /// Partly on the screen and partly off it. A control wholly off the screen is one hidden by moving it away, as the
    /// game hides its widgets.
    /// </summary>
    private static bool CutByEdge(Rect part, Rect screen)
    {
        var shown = part.Intersect(screen);
        var inside = shown.Width > Slack && shown.Height > Slack;
        var beyond = part.XMin < screen.XMin - Slack || part.YMin < screen.YMin - Slack
            || part.XMax > screen.XMax + Slack || part.YMax > screen.YMax + Slack;
        return inside && beyond;
    }

    /// <summary>Texts longer than their box on one line, or taller than their box when wrapped, with their paths.</summary>
    public static IEnumerable<string> CutOffText(SceneObject root)
    {
        foreach (var label in VisibleLabels(root))
        {
            var size = label.RectTransform.Rect.Size;
            if (label.HorizontalOverflow == LineWrap.Overflow && NarrowestWidth(label) > size.X + Slack)
                yield return $"{PathOf(label)}: \"{Short(label.Text)}\" is {label.PreferredWidth:0} wide in a box of {size.X:0}";
            else if (label.VerticalOverflow == LineOverflow.Truncate && label.PreferredHeight > size.Y + Slack)
                yield return $"{PathOf(label)}: \"{Short(label.Text)}\" needs {label.PreferredHeight:0} of height in a box of {size.Y:0}";
        }
    }

    /// <summary>
    /// Captions of one line that are wider than the fixed width they are given, found without laying the tree out (a
    /// template never takes part in layout): a label sized on its own, or stretched inside a sized button or tab.
    /// </summary>
    public static IEnumerable<string> CaptionsWiderThanFixedBoxes(SceneObject root)
    {
        foreach (var label in root.GetComponentsInChildren<Label>(includeInactive: true))
        {
            if (label.HorizontalOverflow != LineWrap.Overflow || label.Text.Length == 0)
                continue;
            var rect = label.RectTransform;
            float? box = FixedWidth(label.SceneObject);
            if (box is null && rect.AnchorMin.X == 0 && rect.AnchorMax.X == 1 && rect.Parent.IsAlive())
                box = FixedWidth(rect.Parent.SceneObject) - rect.OffsetMin.X + rect.OffsetMax.X;
            if (box is { } width && NarrowestWidth(label) > width + Slack)
                yield return $"{PathOf(label)}: \"{Short(label.Text)}\" is {label.PreferredWidth:0} wide in a box of {width:0}";
        }
    }

    /// <summary>
    /// A label's width on one line at the smallest size it may take: a label that shrinks to fit its box is cut off
    /// only where even its least size is too wide. Glyphs widen in step with the size.
    /// </summary>
    private static float NarrowestWidth(Label label) =>
        label.ResizeTextForBestFit && label.FontSize > 0
            ? label.PreferredWidth * Math.Min(1, label.ResizeTextMinSize / label.FontSize)
            : label.PreferredWidth;

    private static float? FixedWidth(SceneObject node)
    {
        var e = node.GetComponent<LayoutHint>();
        return e.IsAlive() && e.PreferredWidth > 0 && e.MinWidth == e.PreferredWidth ? e.PreferredWidth : null;
    }

    private static IEnumerable<Label> VisibleLabels(SceneObject root) =>
        root.GetComponentsInChildren<Label>().Where(l => l.IsActiveAndEnabled() && l.Text.Length > 0 && Visible(l).Width > 0);

    private static void Overlaps(List<Component> parts, string kind, List<string> problems)
    {
        for (var i = 0; i < parts.Count; i++)
        {
            for (var j = i + 1; j < parts.Count; j++)
            {
                var a = parts[i].Transform;
                var b = parts[j].Transform;
                if (a.IsChildOf(b) || b.IsChildOf(a))
                    continue;
                var overlap = Visible(parts[i]).Intersect(Visible(parts[j]));
                if (overlap.Width > Slack && overlap.Height > Slack)
                    problems.Add($"{kind} {PathOf(parts[i])} overlaps {PathOf(parts[j])}");
            }
        }
    }

    /// <summary>The part's rectangle on screen as far as the masks above it let it show; empty when scrolled out.</summary>
    private static Rect Visible(Component part)
    {
        var rect = ((RectTransform)part.Transform).WorldRect;
        for (var t = part.Transform.Parent; t.IsAlive(); t = t.Parent)
        {
            var mask = t.SceneObject.GetComponent<RectMask>();
            if (mask.IsAlive() && mask.Enabled)
                rect = rect.Intersect(((RectTransform)t).WorldRect);
        }
        return rect;
    }

    private static bool IsActiveAndEnabled(this Behaviour behaviour) => behaviour.Enabled && behaviour.SceneObject.ActiveInHierarchy;

    private static string PathOf(Component part)
    {
        var names = new List<string>();
        for (var t = part.Transform; t.IsAlive(); t = t.Parent)
            names.Add(t.SceneObject.Name);
        names.Reverse();
        return string.Join('/', names.Skip(1));
    }

    private static string Short(string text) => text.Length <= 24 ? text.Replace('\n', ' ') : text[..24].Replace('\n', ' ') + "…";
}
