using System.Runtime.InteropServices;

namespace Ostrel.Driver;

/// <summary>
/// A realm's own copy of the built content. The archives (every platform's assets and the built-in resources) are
/// most of its size, and the content build only ever replaces one whole, through a new file, so the copy links
/// them to the process's build where the file system allows it; the tables and versions, which scenarios edit in
/// place, are copied.
/// </summary>
internal static partial class ContentCopy
{
    public static void Make(string built, string to)
    {
        var linking = OperatingSystem.IsLinux() || OperatingSystem.IsMacOS();
        foreach (var file in Directory.EnumerateFiles(built, "*", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(built, file);
            var copy = Path.Combine(to, relative);
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            if (linking && IsArchive(relative) && Link(file, copy) == 0)
                continue;
            linking &= !IsArchive(relative);
            File.Copy(file, copy);
        }
    }

    /// <summary>Whether the content build writes the file as one of the published or built-in archives.</summary>
    private static bool IsArchive(string relative)
    {
        var parts = relative.Split(Path.DirectorySeparatorChar);
        return parts is ["patch", "asset", _, _, ..] && parts[^1] != "version.xml" || parts is ["builtin", _];
    }

    [LibraryImport("libc", EntryPoint = "link", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Link(string existing, string created);
}
