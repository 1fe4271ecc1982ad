namespace Ostrel.Sandbox;

/// <summary>
/// A file of the data folder written whole: through a temporary file beside it that reaches the disk before it is
/// renamed into place, so that a crash or a lost power leaves the old file or the new one, never an empty file under
/// the file's name.
/// </summary>
public static class WholeFile
{
    public const string TEMPORARY_SUFFIX = ".tmp";

    public static void Replace(string file, ReadOnlySpan<byte> bytes)
    {
        var temporary = file + TEMPORARY_SUFFIX;
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temporary, file, overwrite: true);
    }
}
