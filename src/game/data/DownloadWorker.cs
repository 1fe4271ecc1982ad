using System.ComponentModel;

namespace Ostrel;

/// <summary>
/// The state of one download worker. The download client raises its handlers on its own thread; they only store into
/// the two flags and the byte count, which the main thread polls once a frame, so each is a single atomic value.
/// </summary>
public abstract class DownloadWorker
{
    public volatile bool IsDone;
    public volatile bool IsError;
    public ulong downloadedBytes;

    public void DownloadProgressChanged(object? sender, FileDownloadProgressEventArgs e)
    {
        if (e.BytesReceived > 0)
            Interlocked.Exchange(ref downloadedBytes, (ulong)e.BytesReceived);
    }

    /// <summary>A cancelled download left no whole file, so it counts as failed.</summary>
    public void DownloadFileCompleted(object? sender, AsyncCompletedEventArgs e)
    {
        if (e.Error is not null || e.Cancelled)
            IsError = true;
        else
            IsDone = true;
    }
}
