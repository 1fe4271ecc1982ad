namespace Hearth.Assets;

/// <summary>An archive (or an asset inside it) that cannot be read: truncated, garbled, or naming what reading may not create.</summary>
public sealed class ArchiveFormatException : Exception
{
    public ArchiveFormatException(string archiveName, string problem, Exception? inner = null)
        : base($"Archive '{archiveName}' cannot be read: {problem}", inner)
    {
        ArchiveName = archiveName;
        Problem = problem;
    }

    /// <summary>The archive's name, or its file path when it was opened from a file.</summary>
    public string ArchiveName { get; }

    public string Problem { get; }
}
