namespace Hearth.Assets;

/// <summary>An archive file as it stood on disk: its full path, its length and when it was last written.</summary>
internal readonly record struct ArchiveFileStamp(string Path, long Length, DateTime LastWriteUtc)
{
    public static ArchiveFileStamp Of(string path)
    {
        var info = new FileInfo(path);
        return new ArchiveFileStamp(info.FullName, info.Length, info.LastWriteTimeUtc);
    }

    /// <summary>The stamp taken before a file was read, if the file still stands so; none when it changed meanwhile or has gone.</summary>
    public static ArchiveFileStamp? Unchanged(ArchiveFileStamp before)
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
