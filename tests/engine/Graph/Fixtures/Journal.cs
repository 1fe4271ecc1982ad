namespace Hearth.Tests.Graph.Fixtures;

/// <summary>The hooks that ran, in order, as "object.hook".</summary>
public static class Journal
{
    private static readonly List<string> s_entries = [];

    public static IReadOnlyList<string> Entries => s_entries;

    public static void Add(string entry) => s_entries.Add(entry);

    public static void Clear() => s_entries.Clear();
}
