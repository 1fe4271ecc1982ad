using System.Text;

namespace Ostrel.Driver;

/// <summary>What a player sees at one moment, front-most last: the visible UI elements with their texts and paths.</summary>
public sealed class Screen(IReadOnlyList<ScreenElement> elements)
{
    public IReadOnlyList<ScreenElement> Elements { get; } = elements;

    /// <summary>Whether something visible lies at or under a scene object of this name, or at this path.</summary>
    public bool Shows(string nameOrPath) => Elements.Any(e => e.IsAt(nameOrPath) || e.Under(nameOrPath) || PathWithin(e, nameOrPath));

    /// <summary>Whether some visible text reads exactly <paramref name="text"/>.</summary>
    public bool HasText(string text) => Elements.Any(e => e.Text == text);

    /// <summary>The texts shown at or under a path, in drawing order, joined by line breaks; empty when none.</summary>
    public string Text(string nameOrPath) =>
        string.Join("\n", Elements.Where(e => e.Text is not null && (e.IsAt(nameOrPath) || PathWithin(e, nameOrPath))).Select(e => e.Text));

    /// <summary>
    /// The element a player means by <paramref name="target"/>: the front-most at that path, else the front-most whose
    /// text reads so; none when nothing on screen matches.
    /// </summary>
    public ScreenElement? Find(string target) =>
        Elements.LastOrDefault(e => e.IsAt(target)) ?? Elements.LastOrDefault(e => e.Text == target);

    public override string ToString()
    {
        if (Elements.Count == 0)
            return "(nothing is on screen)";
        var text = new StringBuilder();
        foreach (var e in Elements)
            text.Append("  ").Append(e).Append('\n');
        return text.ToString();
    }

    // "UI_MenuMain/Inventory" also matches the elements below that object.
    private static bool PathWithin(ScreenElement e, string path) =>
        e.Path.StartsWith(path + "/", StringComparison.Ordinal) || e.Path.Contains("/" + path + "/", StringComparison.Ordinal);
}
