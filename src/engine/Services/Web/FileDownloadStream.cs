namespace Hearth;

/// <summary>
/// Streams the body straight into a file, so a large download never sits in memory. The file is created (or
/// emptied) at once and closed when the body is whole. A failed write stops the download, deletes the partial
/// file and leaves the reason in <see cref="WriteError"/>.
/// </summary>
public sealed class FileDownloadStream : DownloadHandler
{
    private FileStream? m_file;
    private long m_expected = -1;

    public FileDownloadStream(string path, byte[]? preallocatedBuffer = null)
        : base(preallocatedBuffer)
    {
        Path = path;
        var folder = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);
        m_file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
    }

    public string Path { get; }

    public long Received { get; private set; }

    public string? WriteError { get; private set; }

    protected internal override bool ReceiveData(byte[] data, int dataLength)
    {
        if (m_file is null)
            return false;
        Received += dataLength;
        try
        {
            m_file.Write(data, 0, dataLength);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            WriteError = e.Message;
            Discard();
            return false;
        }
    }

    protected internal override void ReceiveContentLength(long contentLength) => m_expected = contentLength;

    protected internal override void CompleteContent()
    {
        m_file?.Dispose();
        m_file = null;
    }

    protected internal override float GetProgress() =>
        m_expected <= 0 ? 0f : Math.Min(1f, Received / (float)m_expected);

    protected internal override void Abandon()
    {
        if (m_file is not null)
            Discard();
    }

    /// <summary>Closes and deletes the partial file; the request then fails.</summary>
    public void Discard()
    {
        m_file?.Dispose();
        m_file = null;
        File.Delete(Path);
    }
}
