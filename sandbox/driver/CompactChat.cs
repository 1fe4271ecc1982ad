namespace Ostrel.Driver;

/// <summary>
/// The field HUD's compact chat strip, which lays a line longer than its width over as many of its rows as it takes.
/// </summary>
public static class CompactChat
{
    private const string Rows = "ChatSimple/Row/List";

    /// <summary>Whether the strip shows the line, whole on one row or wrapped over rows that follow one another; a wrap
    /// may fall where a space was, so spaces are left out of both.</summary>
    public static bool Shows(Screen screen, string line) =>
        Unspaced(string.Concat(screen.Elements.Where(e => e.Path.Contains(Rows, StringComparison.Ordinal)).Select(e => e.Text)))
            .Contains(Unspaced(line), StringComparison.Ordinal);

    private static string Unspaced(string text) => text.Replace(" ", "", StringComparison.Ordinal);
}
