namespace Ostrel.Driver;

/// <summary>
/// What a player would see as broken in a picture of the game: a text or control cut off by the window's edge, a name or
/// speech balloon over the world drawn over the HUD or a dialog, two world labels over one another, and two texts of
/// one screen over one another. A name or balloon rides on its actor, so one whose actor stands at the edge of the
/// view is cut by the edge as the actor is.
/// </summary>
public static class ScreenChecks
{
    private const float Slack = 1.5f;

    /// <summary>The screens that float labels over actors in the world.</summary>
    private static readonly string[] s_worldLabels = ["UI_Gauge_PlayMonster", "UI_SpeechBalloon"];

    public static List<string> Problems(Screen screen)
    {
        var problems = new List<string>();
        var elements = screen.Elements;
        foreach (var e in elements)
        {
            if (e.PastEdge && (IsText(e) || IsControl(e)) && !IsWorldLabel(e))
                problems.Add($"{Describe(e)} runs past the edge of the window");
        }
        for (int i = 0; i < elements.Count; i++)
        {
            var later = elements[i];
            for (int j = 0; j < i; j++)
            {
                var earlier = elements[j];
                if (!earlier.Overlaps(later, Slack))
                    continue;
                if (IsWorldLabel(later) && !IsWorldLabel(earlier))
                    problems.Add($"world label {Describe(later)} is drawn over {Describe(earlier)}");
                else if (IsText(later) && IsText(earlier) && IsWorldLabel(later) && IsWorldLabel(earlier) && WorldLabelOwner(later) != WorldLabelOwner(earlier))
                    problems.Add($"world labels {Describe(earlier)} and {Describe(later)} are drawn over one another");
                else if (IsText(later) && IsText(earlier) && !IsWorldLabel(later) && ScreenOf(later) is { } own && own == ScreenOf(earlier))
                    problems.Add($"text {Describe(earlier)} overlaps {Describe(later)}");
            }
        }
        return problems;
    }

    private static bool IsText(ScreenElement e) => e.Text is { Length: > 0 };

    private static bool IsControl(ScreenElement e) => e.Kind.Contains(' ');

    private static bool IsWorldLabel(ScreenElement e) => s_worldLabels.Any(e.Under);

    /// <summary>The gauge or balloon a world label belongs to: its path up to the node under the labels' screen.</summary>
    private static string WorldLabelOwner(ScreenElement e)
    {
        var parts = e.Path.Split('/');
        int at = Array.FindIndex(parts, p => s_worldLabels.Contains(p));
        return string.Join('/', parts.Take(Math.Min(parts.Length, at + 2)));
    }

    /// <summary>The screen an element belongs to: its path up to the node under its layer (or sub-layer) node.</summary>
    private static string? ScreenOf(ScreenElement e)
    {
        var parts = e.Path.Split('/');
        int root = Array.IndexOf(parts, "UIRoot");
        if (root < 0 || parts.Length < root + 3)
            return null;
        int depth = parts[root + 1] == "USER" ? root + 4 : root + 3;
        return parts.Length < depth ? null : string.Join('/', parts.Take(depth));
    }

    private static string Describe(ScreenElement e) => e.Text is { Length: > 0 } t ? $"{e.Path} \"{t}\"" : e.Path;
}
