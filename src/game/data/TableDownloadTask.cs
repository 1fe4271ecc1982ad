using System.ComponentModel;

namespace Ostrel;

/// <summary>
/// One download worker of a table patch. The download client raises its handlers on its own thread; they only store
/// into the fields, which the main thread polls once a frame.
/// </summary>
public class TableDownloadTask(Queue<TableInstDownLoadInfo> tableInstDownLoadInfos)
{
    public volatile bool IsDone;
    public volatile bool IsError;
    public ulong downloadedBytes;

    /// <summary>The queue of files still to fetch, shared by every worker of one patch run.</summary>
    public Queue<TableInstDownLoadInfo> TableInstDownLoadInfos { get; } = tableInstDownLoadInfos;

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
