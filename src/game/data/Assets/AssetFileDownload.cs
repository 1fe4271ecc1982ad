using System.ComponentModel;
using Hearth;

namespace Ostrel;

/// <summary>
/// Downloads one file straight to disk through an engine web request and tells of its progress and its end.
/// <see cref="Poll"/> passes on the bytes received; a request that ended in any way but success ends with an error.
/// </summary>
public sealed class AssetFileDownload : IDisposable
{
    private WebRequest? m_request;
    private FileDownloadStream? m_file;
    private long m_reported;

    public event EventHandler<FileDownloadProgressEventArgs>? DownloadProgressChanged;

    public event EventHandler<AsyncCompletedEventArgs>? DownloadFileCompleted;

    /// <summary>Starts fetching <paramref name="url"/> into <paramref name="path"/>, which is created or overwritten.</summary>
    public void DownloadFileAsync(string url, string path)
    {
        m_file = new FileDownloadStream(path);
        m_request = new WebRequest(url) { DownloadHandler = m_file };
        m_request.Completed += OnCompleted;
        m_request.Send();
    }

    /// <summary>Reports the bytes received since the last call.</summary>
    public void Poll()
    {
        if (m_request is null || m_request.DownloadedBytes == m_reported)
            return;
        m_reported = m_request.DownloadedBytes;
        DownloadProgressChanged?.Invoke(this, new FileDownloadProgressEventArgs(m_reported));
    }

    /// <summary>Stops a download still running; its partial file is deleted.</summary>
    public void Dispose()
    {
        if (m_request is { IsDone: false } request)
        {
            request.Completed -= OnCompleted;
            request.Abort();
        }
        m_request = null;
        m_file = null;
    }

    private void OnCompleted(WebRequest request)
    {
        Poll();
        Exception? error = null;
        if (request.Result != WebResult.Success)
        {
            error = new IOException($"{request.Url}: {request.Error}");
            if (request.Result == WebResult.ProtocolError)
                m_file?.Discard();
        }
        else if (m_file?.WriteError is { } writeError)
        {
            error = new IOException($"{request.Url}: {writeError}");
        }
        DownloadFileCompleted?.Invoke(this, new AsyncCompletedEventArgs(error, cancelled: false, userState: null));
    }
}
