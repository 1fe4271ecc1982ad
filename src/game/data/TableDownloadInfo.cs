namespace Ostrel;

/// <summary>Progress of one table patch run over all its workers.</summary>
public class TableDownloadInfo(List<TableDownloadTask> tasks)
{
    public bool IsError { get; set; }

    public string Error { get; set; } = "";

    public ulong TortalDownloadedBytes { get; set; }

    /// <summary>The workers still running.</summary>
    public List<TableDownloadTask> Tasks { get; set; } = tasks;

    public int AllFileCount { get; set; }

    public int DownloadFileCount { get; set; }
}
