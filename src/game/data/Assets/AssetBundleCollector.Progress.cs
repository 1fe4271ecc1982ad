namespace Ostrel;

public partial class AssetBundleCollector
{
    /// <summary>What the start-up screen shows of a patch run.</summary>
    public struct ProgressInfo
    {
        public float m_downloadRatio;
        public int m_currBundle;
        public int m_totalBundle;
        public string m_bundleName;
        public ProgressDisplayTypes m_progressDisplayType;
        public ulong m_downloadedBytes;

        /// <summary>Never written by the collector; the start-up screen keeps its own speed here.</summary>
        public ulong m_downloadedBytesPerSecond;
    }

    public enum ProgressDisplayTypes
    {
        None = 0,
        Downloading = 1,
        DownloadingProgress = 2,
        Loading = 3,
        LoadingProgress = 4,
    }

    /// <summary>One download worker of a bundle patch.</summary>
    public class DownloadTask(Queue<string> bundleNames) : DownloadWorker
    {
        /// <summary>The names still to fetch, shared by every worker of one run.</summary>
        public Queue<string> BundleNames { get; } = bundleNames;
    }

    /// <summary>One run of the own download mode: its workers and the bytes they received.</summary>
    public class DownloadInfo(List<DownloadTask> tasks)
    {
        public bool IsError;
        public string Error = "";
        public ulong TortalDownloadedBytes;

        public List<DownloadTask> Tasks { get; } = tasks;
    }
}
