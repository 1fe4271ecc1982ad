namespace Ostrel;

/// <summary>One download worker of a table patch.</summary>
public class TableDownloadTask(Queue<TableInstDownLoadInfo> tableInstDownLoadInfos) : DownloadWorker
{
    /// <summary>The queue of files still to fetch, shared by every worker of one patch run.</summary>
    public Queue<TableInstDownLoadInfo> TableInstDownLoadInfos { get; } = tableInstDownLoadInfos;
}
