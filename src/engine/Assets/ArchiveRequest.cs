namespace Hearth.Assets;

/// <summary>An archive being opened in the background; <see cref="Archive"/> is set once it is done and sound.</summary>
public sealed class ArchiveRequest : LoadRequest
{
    private readonly string m_path;
    private ArchiveHeader? m_header;
    private ArchiveFileStamp? m_file;

    /// <param name="fetch">Brings the file to <paramref name="path"/> first (a download); a damaged fetched file is deleted.</param>
    internal ArchiveRequest(string path, Action<Action<float>>? fetch = null)
    {
        m_path = path;
        Start(progress =>
        {
            if (fetch is null)
            {
                ReadAndCheck(progress);
                return;
            }
            fetch(progress);
            try
            {
                ReadAndCheck(p => progress(0.8f + 0.2f * p));
            }
            catch (ArchiveFormatException)
            {
                File.Delete(path);
                throw;
            }
        });
    }

    public string Path => m_path;

    public Archive? Archive { get; private set; }

    protected override void OnFinish() => Archive = Archive.Register(m_header!, m_path, m_file);

    private void ReadAndCheck(Action<float> progress) => m_header = ArchiveFileStamp.Read(m_path, () => ReadHeader(progress), out m_file);

    private ArchiveHeader ReadHeader(Action<float> progress)
    {
        using var file = new FileStream(m_path, FileMode.Open, FileAccess.Read, FileShare.Read, 1 << 16, FileOptions.SequentialScan);
        var length = file.Length;
        if (length > int.MaxValue)
            throw new ArchiveFormatException(m_path, $"a file of {length} bytes is larger than any archive");
        var data = new byte[length];
        var read = 0;
        while (read < data.Length)
        {
            var n = file.Read(data, read, Math.Min(1 << 20, data.Length - read));
            if (n == 0)
                throw new ArchiveFormatException(m_path, $"the file ended at {read} of {length} bytes while it was read");
            read += n;
            progress(0.9f * read / data.Length);
        }
        return ArchiveFile.Read(data, m_path);
    }
}
