namespace Hearth.Assets;

/// <summary>An archive file as it stood on disk: its full path, its length and when it was last written.</summary>
internal readonly record struct ArchiveFileStamp(string Path, long Length, DateTime LastWriteUtc)
{
    public static ArchiveFileStamp Of(string path)
    {
        var info = new FileInfo(path);
        return new ArchiveFileStamp(info.FullName, info.Length, info.LastWriteTimeUtc);
    }

    /// <summary>
    /// Reads the file at <paramref name="path"/> with <paramref name="read"/>; <paramref name="stamp"/> is the file as it
    /// stood before, or none when it changed while it was read or has gone since.
    /// </summary>
    public static T Read<T>(string path, Func<T> read, out ArchiveFileStamp? stamp)
    {
        var before = Of(path);
        var result = read();
        stamp = Unchanged(before);
        return result;
    }

    private static ArchiveFileStamp? Unchanged(ArchiveFileStamp before)
    {
        try
        {
            return Of(before.Path) == before ? before : null;
        }
        catch (IOException)
        {
            return null;
        }
    }
}
