using System.Text;

namespace Ostrel.Driver;

/// <summary>
/// What a player sees at one moment, front-most last: the visible UI elements with their texts and paths.
/// </summary>
/// <remarks>
/// A target is one of:
/// <list type="bullet">
/// <item>a screen's type and an authored field of it, "UI_NMessageBox.m_uiTextTitle", optionally followed by a path
/// below that object ("UI_Friend.m_list/Content"): the objects that field of every such screen refers to;</item>
/// <item>a path of scene object names, matched at its end on whole names ("UI_MenuMain/Inventory"), where the copy
/// mark "(Clone)" that the engine gives a copied object is left out on both sides;</item>
/// <item>a screen's type, two slashes and names below its object ("UI_Quest_Reward//OK"): the objects at the end of
/// those names below every such screen, however many layout objects lie between;</item>
/// <item>a screen's type alone ("UI_CharacterInfo"), where no object of that name is on screen;</item>
/// <item>else a text the player reads ("확인").</item>
/// </list>
/// Authored names are looked up in the client when first asked for, so read them before the next frame.
/// </remarks>
public sealed class Screen
{
    private readonly Dictionary<string, IReadOnlyList<string>> m_resolved = [];
    private readonly Func<string, IReadOnlyList<AuthoredName>>? authored;
    private Func<IReadOnlyList<ScreenElement>>? m_read;
    private IReadOnlyList<ScreenElement>? m_elements;

    public Screen(IReadOnlyList<ScreenElement> elements, Func<string, IReadOnlyList<AuthoredName>>? authored = null)
    {
        m_elements = elements;
        this.authored = authored;
    }

    /// <summary>A screen read from the client only when first looked at, which must be before its next frame.</summary>
    internal Screen(Func<IReadOnlyList<ScreenElement>> read, Func<string, IReadOnlyList<AuthoredName>>? authored)
    {
        m_read = read;
        this.authored = authored;
    }

    public IReadOnlyList<ScreenElement> Elements
    {
        get
        {
            if (m_elements is null)
            {
                m_elements = m_read!();
                m_read = null;
            }
            return m_elements;
        }
    }

    /// <summary>Reads the screen now, if nothing has yet, so that it keeps what this frame shows.</summary>
    internal Screen Keep()
    {
        _ = Elements;
        return this;
    }

    /// <summary>Whether something visible lies at or under a scene object of this name, at this path, or at this authored name.</summary>
    public bool Shows(string target) => Resolve(target) is { Count: > 0 } paths
        ? Elements.Any(e => paths.Any(e.IsAtOrBelow))
        : Elements.Any(e => e.IsAt(target) || e.Under(target) || e.Within(target))
            || (ScreenType(target) is { Count: > 0 } roots && Elements.Any(e => roots.Any(e.IsAtOrBelow)));

    /// <summary>Whether some visible text reads exactly <paramref name="text"/>.</summary>
    public bool HasText(string text) => Elements.Any(e => e.Text == text);

    /// <summary>The texts shown at or under a path (or an authored name), in drawing order, joined by line breaks; empty when none.</summary>
    public string Text(string target)
    {
        if (Resolve(target) is { Count: > 0 } paths)
            return Join(e => paths.Any(e.IsAtOrBelow));
        var text = Join(e => e.IsAt(target) || e.Within(target));
        return text.Length == 0 && ScreenType(target) is { Count: > 0 } roots ? Join(e => roots.Any(e.IsAtOrBelow)) : text;
    }

    /// <summary>
    /// The element a player means by <paramref name="target"/>: for an authored name the front-most element of the
    /// object it names, else the front-most below it; for a path the front-most at that path, then (for a bare name)
    /// the front-most of a screen of that type, else the front-most whose text reads so; none when nothing on screen
    /// matches.
    /// </summary>
    public ScreenElement? Find(string target)
    {
        if (Resolve(target) is { Count: > 0 } paths)
            return FrontMostOf(paths);
        return Elements.LastOrDefault(e => e.IsAt(target))
            ?? (ScreenType(target) is { Count: > 0 } roots ? FrontMostOf(roots) : null)
            ?? Elements.LastOrDefault(e => e.Text == target);
    }

    private ScreenElement? FrontMostOf(IReadOnlyList<string> paths) =>
        Elements.LastOrDefault(e => paths.Any(e.IsObject)) ?? Elements.LastOrDefault(e => paths.Any(e.IsAtOrBelow));

    private string Join(Func<ScreenElement, bool> where) =>
        string.Join("\n", Elements.Where(e => e.Text is not null && where(e)).Select(e => e.Text));

    /// <summary>
    /// The full paths an authored name stands for ("UI_Type.m_field/Rest"), or null when the target is no authored
    /// name: its first segment holds no '.' after a type's name.
    /// </summary>
    private IReadOnlyList<string>? Resolve(string target)
    {
        if (IsAuthoredName(target, out var type, out var field, out var rest))
            return Lookup(type, field, rest);
        return IsBelowScreen(target, out type, out rest) ? Below(type, rest) : null;
    }

    /// <summary>
    /// The full paths of the objects that a screen's type followed by names below it ("UI_Quest_Reward//OK") stands
    /// for: below the object of every such screen, each object at the end of those names, however deep the layout
    /// puts them.
    /// </summary>
    private IReadOnlyList<string> Below(string type, string rest)
    {
        var key = type + "//" + rest;
        if (m_resolved.TryGetValue(key, out var known))
            return known;
        var names = ScreenElement.WithoutCopyMarks(rest).Split('/');
        var paths = new List<string>();
        foreach (var root in Lookup(type, "", "").Select(ScreenElement.WithoutCopyMarks))
        {
            foreach (var element in Elements)
            {
                var path = ScreenElement.WithoutCopyMarks(element.Path);
                if (!path.StartsWith(root + "/", StringComparison.Ordinal))
                    continue;
                var below = path[(root.Length + 1)..].Split('/');
                for (var i = 0; i + names.Length <= below.Length; i++)
                {
                    if (below.AsSpan(i, names.Length).SequenceEqual(names))
                        paths.Add(root + "/" + string.Join("/", below[..(i + names.Length)]));
                }
            }
        }
        var found = paths.Distinct().ToList();
        m_resolved[key] = found;
        return found;
    }

    private static bool IsBelowScreen(string target, out string type, out string rest)
    {
        var mark = target.IndexOf("//", StringComparison.Ordinal);
        type = mark > 0 ? target[..mark] : "";
        rest = mark > 0 ? target[(mark + 2)..] : "";
        return mark > 0 && IsIdentifier(type) && rest.Length > 0 && !rest.StartsWith('/') && !rest.EndsWith('/') && !rest.Contains("//", StringComparison.Ordinal);
    }

    /// <summary>The objects of the screens of that type, for a bare name that no path matched.</summary>
    private IReadOnlyList<string>? ScreenType(string target) =>
        !target.Contains('/') && IsIdentifier(target) ? Lookup(target, "", "") : null;

    private IReadOnlyList<string> Lookup(string type, string field, string rest)
    {
        var key = type + "." + field + "/" + rest;
        if (m_resolved.TryGetValue(key, out var known))
            return known;
        var names = authored?.Invoke(type) ?? [];
        var paths = names.Where(n => n.Field == field).Select(n => rest.Length == 0 ? n.Path : n.Path + "/" + rest).Distinct().ToList();
        m_resolved[key] = paths;
        return paths;
    }

    internal static bool IsAuthoredName(string target, out string type, out string field, out string rest)
    {
        var slash = target.IndexOf('/');
        var head = slash < 0 ? target : target[..slash];
        rest = slash < 0 ? "" : target[(slash + 1)..];
        var dot = head.IndexOf('.');
        type = dot > 0 ? head[..dot] : "";
        field = dot > 0 ? head[(dot + 1)..] : "";
        return dot > 0 && field.Length > 0 && IsIdentifier(type) && (char.IsLetter(field[0]) || field[0] == '_');
    }

    private static bool IsIdentifier(string name) =>
        name.Length > 0 && (char.IsAsciiLetter(name[0]) || name[0] == '_') && name.All(c => char.IsLetterOrDigit(c) || c == '_');

    public override string ToString()
    {
        if (Elements.Count == 0)
            return "(nothing is on screen)";
        var text = new StringBuilder();
        foreach (var e in Elements)
            text.Append("  ").Append(e).Append('\n');
        return text.ToString();
    }
}
