/*
 * Downloads the asset bundles, shows their progress and opens the main scene. CoPatchAssetBundle
 * runs the download and a speed meter as separate tasks, then redraws about ten times a second
 * until the download sets a flag in the PatchInnerEventArgs they share. Byte count, speed and
 * display type all pass through the collector's progressInfo. CoLoadMain picks its source by the
 * collector's IsSuccessLoaded, so it belongs after the patch.
 */
using System.Collections;
using AssetBundles;
using Hearth;

namespace Ostrel;

public partial class Main_Intro
{
    /// <summary>
    /// CoPatchTable starts this many tasks on one shared queue whatever its length; with two files
    /// queued, the surplus tasks find it empty and end.
    /// </summary>
    public const int MAX_DOWNLOAD_TASK = 4;
    public const string MAIN_SCENE = "Main";
    public const string MSG_ASSET_PATCH = "추가 리소스를 다운받는데 실패했습니다.\r\n다운로드를 재시도하겠습니다.";
    private const string RETRY_DATA = "추가 데이터를 다운받는데 실패했습니다.\r\n다운로드를 재시도하겠습니다.\r\n";
    /// <summary>
    /// The suffix tells which table step failed: 5-1 a path, folder or download, 5-2 writing the
    /// file list, 5-3 loading the tables.
    /// </summary>
    public const string MSG_5_1 = RETRY_DATA + "(5-1)";
    public const string MSG_5_2 = RETRY_DATA + "(5-2)";
    public const string MSG_5_3 = RETRY_DATA + "(5-3)";
    public const string MSG_TABLE_DOWNLOAD = "데이터 다운로드가 실패하였습니다";

    private FrameTask? m_speedTask;

    public IEnumerator CoPatchAssetBundle(PatchEventArgs e, TablePatchInfoEventArgs tablePatchInfo)
    {
        Screen.SleepTimeout = Screen.NeverSleep;
        var server = ChosenButton() is { } button ? m_ServerInfos?.GetAssetBundlePatchServerInfo(button.AssetBundlePatchServerName) : null;
        var inner = new PatchInnerEventArgs(server?.m_Url ?? "", e.Canvas);
        StartTask(CoPatchAssetBundleInner(inner));
        // One speed task per attempt: a restarted sequence must not count the bytes twice.
        StopTask(m_speedTask);
        m_speedTask = StartTask(CoCalculateBytePerSecond());
        var collector = GameApp.assetBundleCollector;
        while (!inner.Completed && !inner.Canceled)
        {
            ShowAssetProgress(collector.progressInfo);
            yield return new WaitSeconds(0.1f);
        }
        if (inner.Canceled)
            Fail(e, MSG_ASSET_PATCH);
        yield return null;
    }

    private void ShowAssetProgress(AssetBundleCollector.ProgressInfo progress)
    {
        // A total of zero counts as 1, so the division below yields 0 for 0 bundles instead of
        // NaN.
        var total = progress.m_totalBundle == 0 ? 1 : progress.m_totalBundle;
        switch (progress.m_progressDisplayType)
        {
            case AssetBundleCollector.ProgressDisplayTypes.DownloadingProgress:
                SetProgressFill(progress.m_downloadRatio);
                SetProgressText(string.Format("{0}/{1} ({2}% {3}/s) ", progress.m_currBundle, total, (int)(progress.m_downloadRatio * 100f),
                    Utility.HumanReadableByteCount((long)progress.m_downloadedBytesPerSecond)));
                break;
            case AssetBundleCollector.ProgressDisplayTypes.Loading:
                // Adds a dot each half second and wraps after four: at 1.5 s there are three, at
                // 2.5 s none.
                SetProgressText(new string('.', (int)(Time.RealTime * 2f) % 5) + "로드 중");
                break;
            case AssetBundleCollector.ProgressDisplayTypes.LoadingProgress:
                var ratio = (float)progress.m_currBundle / total;
                SetProgressFill(ratio);
                SetProgressText(string.Format("{0}/{1} ({2}%)", progress.m_currBundle, total, (int)(ratio * 100f)));
                break;
        }
    }

    public IEnumerator CoPatchAssetBundleInner(PatchInnerEventArgs e)
    {
        var download = new AssetBundleDownloadEventArgs(e.Canvas);
        var collector = GameApp.assetBundleCollector;
        var platform = Utility.GetPlatformName() ?? "";
        if (m_AssetBundleCacheOrDownload)
            yield return collector.CO_CacheOrDownload(download, VersionInfo.Instance.AssetDownloadUrl, platform);
        else
            yield return collector.CO_Download(download, VersionInfo.Instance.AssetDownloadUrl, platform, this);
        // One flag must be set on either outcome, because the polling loop in CoPatchAssetBundle
        // ends on nothing else.
        if (download.Cancel)
            e.Canceled = true;
        else
            e.Completed = true;
    }

    /// <summary>
    /// Turns the running byte total into a speed by subtracting the total of a second earlier: 3000
    /// then 5000 bytes gives 2000. It loops until its task is stopped.
    /// </summary>
    public IEnumerator CoCalculateBytePerSecond()
    {
        ulong previous = 0;
        while (true)
        {
            yield return new WaitSeconds(1f);
            var collector = GameApp.assetBundleCollector;
            var now = collector.progressInfo.m_downloadedBytes;
            collector.progressInfo.m_downloadedBytesPerSecond = now - previous;
            previous = now;
        }
    }

    /// <summary>
    /// Loads the scene through the collector once its bundles are loaded, else from the scenes the
    /// engine knows; if that lacks it too, an error is logged and the routine ends.
    /// </summary>
    public IEnumerator CoLoadMain()
    {
        var collector = GameApp.assetBundleCollector;
        if (collector.IsSuccessLoaded)
        {
            if (collector.AssetBundleCacheOrDownload)
                yield return collector.Co_LoadSceneCacheOrDownload(MAIN_SCENE);
            else
                yield return collector.Co_LoadScene(MAIN_SCENE);
            yield break;
        }
        if (Scenes.Exists(MAIN_SCENE))
            Scenes.Load(MAIN_SCENE);
        else
            Log.Error($"The main scene '{MAIN_SCENE}' does not exist.");
        yield return null;
    }

    private void SetProgressFill(float ratio)
    {
        if (m_Controls.ImageProgress.IsAlive())
            m_Controls.ImageProgress!.FillAmount = ratio;
    }
}
