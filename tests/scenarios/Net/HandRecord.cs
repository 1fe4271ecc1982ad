using System.Globalization;
using System.Text;
using System.Text.Json;
using Ostrel.Driver;

namespace Ostrel.Scenarios.Net;

/// <summary>
/// What a careless hand did last, to tell where it was when the client failed: its last gestures with what each
/// pressed, the screens open at the last look, and the last breadcrumbs the client left with its crash reporting.
/// </summary>
internal sealed class HandRecord(int kept = HandRecord.KEPT)
{
    public const int KEPT = 40;
    public const int BREADCRUMBS = 30;
    private const string BreadcrumbKind = "CrashReport.leaveBreadcrumb";
    // Every pressed button leaves one; the gestures already say what was pressed.
    private const string ButtonSound = "UI_ButtonSound : ";

    private readonly Queue<string> m_gestures = new();
    private IReadOnlyCollection<string> m_screens = [];

    /// <summary>Notes one gesture: its number, the events given before it, the client's clock, and what it did.</summary>
    public void Note(int gesture, int events, double seconds, string what)
    {
        if (m_gestures.Count == kept)
            m_gestures.Dequeue();
        m_gestures.Enqueue(string.Create(CultureInfo.InvariantCulture, $"#{gesture} at event {events}, {seconds:0.0} s: {what}"));
    }

    /// <summary>The screens (windows and pages) the last look found open.</summary>
    public void Looked(IReadOnlyCollection<string> screens) => m_screens = screens;

    /// <summary>What a gesture does, in words: the element it presses (the front-most at its first point) and where.</summary>
    public static string Describe(IReadOnlyList<PlayerInput> gesture, Func<float, float, string?> elementAt)
    {
        if (gesture.Count == 0)
            return "a pause";
        var first = gesture[0];
        var last = gesture[^1];
        string On(PlayerInput input) => elementAt(input.X, input.Y) ?? "the world";
        return first.Kind switch
        {
            PlayerInputKind.PointerMove when gesture.Count == 3 => $"click at ({first.X:0},{first.Y:0}) on {On(first)}",
            PlayerInputKind.PointerMove when last.Kind == PlayerInputKind.Wheel => $"wheel {last.Wheel} at ({first.X:0},{first.Y:0}) on {On(first)}",
            PlayerInputKind.PointerMove => $"drag from ({first.X:0},{first.Y:0}) on {On(first)} to ({last.X:0},{last.Y:0})",
            PlayerInputKind.KeyDown => $"key {(Hearth.Key)first.Key}",
            PlayerInputKind.Type => $"typing \"{first.Text}\"",
            _ => first.Kind.ToString(),
        };
    }

    /// <summary>The record as a fault's tail; the breadcrumbs are read from the client's services record in <paramref name="folder"/>.</summary>
    public string Tell(string folder)
    {
        var text = new StringBuilder();
        text.Append("last gestures:\n");
        foreach (var gesture in m_gestures)
            text.Append("  ").Append(gesture).Append('\n');
        text.Append("screens open at the last look: ").Append(m_screens.Count == 0 ? "none" : string.Join(", ", m_screens)).Append('\n');
        var crumbs = Breadcrumbs(folder);
        text.Append("last breadcrumbs:").Append(crumbs.Count == 0 ? " none\n" : "\n");
        foreach (var crumb in crumbs)
            text.Append("  ").Append(crumb).Append('\n');
        return text.ToString();
    }

    /// <summary>The last breadcrumbs but the buttons' the client left in the services' record of its data folder, oldest first.</summary>
    public static IReadOnlyList<string> Breadcrumbs(string folder, int count = BREADCRUMBS)
    {
        var file = Path.Combine(folder, "platform", "services.log");
        if (!File.Exists(file))
            return [];
        string[] lines;
        using (var reader = new StreamReader(new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite)))
            lines = reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var crumbs = new List<string>();
        foreach (var line in lines)
        {
            try
            {
                using var json = JsonDocument.Parse(line);
                if (json.RootElement.TryGetProperty("kind", out var kind) && kind.GetString() == BreadcrumbKind
                    && json.RootElement.TryGetProperty("detail", out var detail)
                    && Unwrapped(detail.GetString() ?? "") is var crumb && !crumb.StartsWith(ButtonSound, StringComparison.Ordinal))
                    crumbs.Add(crumb);
            }
            catch (JsonException)
            {
                // A line cut short by a write under way is left out.
            }
        }
        return crumbs.Count <= count ? crumbs : crumbs[^count..];
    }

    // The detail is the call's argument array; a breadcrumb carries one text.
    private static string Unwrapped(string detail)
    {
        try
        {
            using var args = JsonDocument.Parse(detail);
            if (args.RootElement.ValueKind == JsonValueKind.Array && args.RootElement.GetArrayLength() == 1
                && args.RootElement[0].ValueKind == JsonValueKind.String)
                return args.RootElement[0].GetString() ?? "";
        }
        catch (JsonException)
        {
        }
        return detail;
    }
}
