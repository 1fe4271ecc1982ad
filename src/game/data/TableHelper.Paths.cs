namespace Ostrel.DataTypes;

public static partial class TableHelper
{
    /// <summary>
    /// The path unchanged when it lies below the data folder; otherwise (a rooted name, a parent step out) an
    /// argument error, so a table file list from the server can neither write nor delete anywhere else.
    /// </summary>
    public static string InsideDataFolder(string path)
    {
        var folder = Path.GetFullPath(PersistentDataPath).TrimEnd(Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar)
            + Path.DirectorySeparatorChar;
        var full = Path.GetFullPath(path);
        if (!full.StartsWith(folder, OperatingSystem.IsWindows() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal))
            throw new ArgumentException($"The table file '{path}' lies outside the data folder.", nameof(path));
        return path;
    }
}
