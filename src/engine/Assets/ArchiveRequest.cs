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

    // Only the part before the data is read: the archive reads its entries from the file as they are loaded.
    private ArchiveHeader ReadHeader(Action<float> progress)
    {
        var header = ArchiveFile.Read(m_path, m_path);
        progress(0.9f);
        return header;
    }
}
