namespace Hearth.UI;

/// <summary>
/// The ordered list of sorting layers: canvases in a later layer draw over those of an earlier one, whatever their
/// sorting order. "Default" is always there; the game sets its own list once at start.
/// </summary>
public static class SortingLayers
{
    public const string DEFAULT = "Default";

    private static readonly List<string> s_names = [DEFAULT];

    public static IReadOnlyList<string> Names => s_names;

    /// <summary>Replaces the list; "Default" is inserted first when it is not named.</summary>
    public static void Set(params string[] names)
    {
        s_names.Clear();
        if (!names.Contains(DEFAULT)) s_names.Add(DEFAULT);
        foreach (var n in names)
            if (!s_names.Contains(n)) s_names.Add(n);
    }

    /// <summary>The layer's place in the drawing order; unknown names count as "Default".</summary>
    public static int GetLayerValueFromName(string? name)
    {
        int i = name == null ? -1 : s_names.IndexOf(name);
        return i < 0 ? s_names.IndexOf(DEFAULT) : i;
    }

    public static bool Exists(string name) => s_names.Contains(name);
}
