using System.Collections;
using AssetBundles;
using Hearth;
using Hearth.Assets;
using Ostrel.Platform;

namespace Ostrel;

public partial class AssetBundleCollector
{
    private const string FlowCollect = "CollectAssetBundle";
    private const string FlowCheck = "CheckDownloadAssetBundle";
    private const string FlowDownload = "DownloadAssetBundle";
    private const string FlowLoad = "LoadAssetBundle";
    private const int WorkerCount = 2;

    /// <summary>The run whose workers count into the progress; workers of an earlier run see they are stale and stop.</summary>
    private DownloadInfo? m_currentDownload;

    /// <summary>
    /// The own download mode: fetches the manifest and the size list, downloads what is missing or stale with two
    /// workers run on <paramref name="owner"/>, then opens every archive from disk and indexes it.
    /// <paramref name="platform"/> is not read: the manifest is named after the running platform.
    /// </summary>
    public IEnumerator CO_Download(AssetBundleDownloadEventArgs e, string rootURL, string platform, Behaviour owner)
    {
        m_assetBundleCacheOrDownload = false;
        BeginRun(rootURL);
        m_currentDownload = null;
        CrashReporter.BeginUserflow(FlowCollect);

        var manifestRequest = new WebRequest(m_rootURL + Utility.GetPlatformName() + UtilCode.GetRandomUrlParameter(true));
        try
        {
            yield return manifestRequest.Send();
            if (!TakeManifestArchive(e, manifestRequest))
                yield break;
        }
        finally
        {
            manifestRequest.Dispose();
        }
        var manifestLoad = m_assetBundleOfManifest!.LoadAssetAsync(ASSET_BUNDLE_MANIFEST_ASSET_NAME, typeof(ArchiveManifest));
        yield return manifestLoad;
        m_assetManifest = manifestLoad.Asset as ArchiveManifest;
        if (m_assetManifest is null)
        {
            FailCollect(e, "no " + ASSET_BUNDLE_MANIFEST_ASSET_NAME + " in the manifest archive");
            yield break;
        }
        var names = m_assetManifest.GetAllArchives();
        if (names.FirstOrDefault(name => !Utility.IsSafeArchiveName(name)) is { } unsafeName)
        {
            FailCollect(e, "an archive name leads out of the archive folder: " + unsafeName);
            yield break;
        }

        m_localAssetBundleCacheInfo = new LocalAssetBundlesCacheInfo();
        m_localAssetBundleCacheInfo.Load();

        var sizes = new AssetBundlesFileInfo();
        var sizeRequest = new WebRequest(m_rootURL + Utility.ASSET_BUNDLE_FILE_INFO_FILE);
        try
        {
            yield return sizeRequest.Send();
            if (!TakeSizeList(e, sizeRequest, sizes))
                yield break;
        }
        finally
        {
            sizeRequest.Dispose();
        }

        var queue = SelectDownloads(names, sizes);
        CrashReporter.EndUserflow(FlowCollect);
        // Sizes come from the server: a sum past the largest count stays there instead of failing the run.
        long total = queue.Aggregate(0L, (sum, name) => sum > long.MaxValue - sizes.Get(name) ? long.MaxValue : sum + sizes.Get(name));

        if (queue.Count > 0)
        {
            var consented = new bool[1];
            yield return CO_ConfirmDownload(e, total, consented);
            if (!consented[0])
                yield break;
            progressInfo.m_progressDisplayType = ProgressDisplayTypes.DownloadingProgress;
        }
        progressInfo.m_totalBundle = queue.Count;
        progressInfo.m_currBundle = 0;
        progressInfo.m_downloadedBytes = 0;
        CrashReporter.BeginUserflow(FlowDownload);
        var info = new DownloadInfo([]);
        m_currentDownload = info;
        for (var i = 0; i < WorkerCount; i++)
        {
            var task = new DownloadTask(queue);
            info.Tasks.Add(task);
            owner.StartTask(CO_ProcessDownloadTask(task, info));
        }

        while (progressInfo.m_currBundle != progressInfo.m_totalBundle)
        {
            progressInfo.m_downloadRatio = total > 0 ? (float)(info.TortalDownloadedBytes / (double)total) : 0f;
            progressInfo.m_downloadedBytes = info.TortalDownloadedBytes;
            // Workers that all ended short of the count (one stopped by an error of its own) would leave this
            // loop waiting for ever.
            if (info.Tasks.Count == 0 && progressInfo.m_currBundle != progressInfo.m_totalBundle)
                Fail(info, MessageDownloadFailed);
            if (info.IsError)
            {
                m_currentDownload = null;
                e.Cancel = true;
                CrashReporter.LeaveBreadcrumb("DownloadAssetBundleFailed : " + info.Error);
                CrashReporter.FailUserflow(FlowDownload);
                yield break;
            }
            yield return null;
        }
        progressInfo.m_downloadRatio = 1f;
        progressInfo.m_downloadedBytes = info.TortalDownloadedBytes;
        CrashReporter.EndUserflow(FlowDownload);
        if (progressInfo.m_totalBundle >= 10)
            GC.Collect();
        yield return null;

        yield return CO_LoadDownloaded(e, names);
        m_IsSuccessLoaded = !e.Cancel;
    }

    /// <summary>Holds the manifest archive that arrived; false (with the run cancelled) when none did.</summary>
    private bool TakeManifestArchive(AssetBundleDownloadEventArgs e, WebRequest request)
    {
        if (request.Result != WebResult.Success)
        {
            FailCollect(e, request.Error);
            return false;
        }
        ReplaceManifestArchive(null);
        try
        {
            m_assetBundleOfManifest = Archive.Open(request.DownloadHandler.Data ?? [], request.Url);
            return true;
        }
        catch (Exception failure) when (failure is ArchiveFormatException or InvalidOperationException)
        {
            Debug.LogWarning("CollectAssetBundle : " + failure.Message);
            FailCollect(e, "null manifest");
            return false;
        }
    }

    /// <summary>Reads the size list that arrived; a failed request or a list that cannot be read cancels the run.</summary>
    private static bool TakeSizeList(AssetBundleDownloadEventArgs e, WebRequest request, AssetBundlesFileInfo sizes)
    {
        if (request.Result != WebResult.Success)
        {
            FailCollect(e, request.Error);
            return false;
        }
        try
        {
            sizes.Load(request.DownloadHandler.Data ?? []);
            return true;
        }
        catch (InvalidDataException failure)
        {
            FailCollect(e, failure.Message);
            return false;
        }
    }

    private static void FailCollect(AssetBundleDownloadEventArgs e, string error)
    {
        e.Cancel = true;
        CrashReporter.LeaveBreadcrumb("CollectAssetBundle : " + error);
        CrashReporter.FailUserflow(FlowCollect);
    }

    /// <summary>Forgets archives the server dropped, then queues, in manifest order, those not cached whole.</summary>
    private Queue<string> SelectDownloads(IReadOnlyList<string> names, AssetBundlesFileInfo sizes)
    {
        var cache = m_localAssetBundleCacheInfo!;
        cache.RemoveUnused(names);
        var queue = new Queue<string>();
        foreach (var name in names)
        {
            var local = cache.GetLocalAssetBundleSize(name);
            if (!cache.IsCached(name, m_assetManifest!.GetHash(name)) || local != sizes.Get(name) || local == 0)
                queue.Enqueue(name);
        }
        return queue;
    }

    /// <summary>Checks the free space and shows the size; closing the box is the consent.</summary>
    private static IEnumerator CO_ConfirmDownload(AssetBundleDownloadEventArgs e, long total, bool[] consented)
    {
        CrashReporter.BeginUserflow(FlowCheck);
        var free = PlatformConfigurationInstance.GetFreeSpace();
        if (total > free)
        {
            var message = string.Format(MessageNotEnoughSpace, Utility.HumanReadableByteCount(total - free));
            yield return UI_IntroMessageBox.CoShowMessageBox(message, e.Canvas);
            e.Cancel = true;
            CrashReporter.CancelUserflow(FlowCheck);
            yield break;
        }
        var confirm = IsReachableViaLocalArea ? MessageConfirmDownload : MessageConfirmDownloadMobile;
        yield return UI_IntroMessageBox.CoShowMessageBox(string.Format(confirm, Utility.HumanReadableByteCount(total)), e.Canvas);
        CrashReporter.EndUserflow(FlowCheck);
        consented[0] = true;
    }

    /// <summary>Opens every archive of the manifest from disk and indexes it; one that cannot be opened is marked for download.</summary>
    private IEnumerator CO_LoadDownloaded(AssetBundleDownloadEventArgs e, IReadOnlyList<string> names)
    {
        CrashReporter.BeginUserflow(FlowLoad);
        progressInfo.m_progressDisplayType = ProgressDisplayTypes.Loading;
        progressInfo.m_totalBundle = names.Count;
        progressInfo.m_currBundle = 0;
        foreach (var name in names)
        {
            progressInfo.m_currBundle++;
            progressInfo.m_downloadRatio = progressInfo.m_currBundle / (float)progressInfo.m_totalBundle;
            UnloadOpenArchive(name);
            progressInfo.m_bundleName = name;
            var path = Utility.GetLocalAssetBundleFullPath(name);
            var archive = TryOpen(path);
            if (archive is null)
            {
                m_localAssetBundleCacheInfo!.UpdateHash(name, Hash128.Zero);
                yield return UI_IntroMessageBox.CoShowMessageBox(MessageInvalidFile, e.Canvas);
                e.Cancel = true;
                CrashReporter.LeaveBreadcrumb("LoadAssetBundle : " + path);
                CrashReporter.FailUserflow(FlowLoad);
                yield break;
            }
            yield return null;
            Register(name, archive);
        }
        CrashReporter.EndUserflow(FlowLoad);
    }

    private static Archive? TryOpen(string path)
    {
        try
        {
            return Archive.Open(path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArchiveFormatException or InvalidOperationException)
        {
            Debug.LogWarning("LoadAssetBundle : " + failure.Message);
            return null;
        }
    }

    /// <summary>
    /// One download worker: takes names off the shared queue until it is empty. A failure is recorded in the run's
    /// <paramref name="info"/>; a worker whose run is no longer current stops and counts nothing more.
    /// </summary>
    public IEnumerator CO_ProcessDownloadTask(DownloadTask task, DownloadInfo info)
    {
        // However the worker ends, an exception included, it leaves the run's list of workers.
        try
        {
            yield return null;
            while (IsCurrent(info) && task.BundleNames.Count > 0)
            {
                var name = task.BundleNames.Dequeue();
                var hash = m_assetManifest!.GetHash(name);
                CrashReporter.LeaveBreadcrumb("DownloadAssetBundle : " + name);
                var client = new AssetFileDownload();
                try
                {
                    Interlocked.Exchange(ref task.downloadedBytes, 0);
                    task.IsDone = false;
                    task.IsError = false;
                    ulong previous = 0;
                    if (!StartDownload(client, task, info, m_rootURL + name, name))
                        break;
                    while (true)
                    {
                        if (!IsCurrent(info))
                            yield break;
                        client.Poll();
                        var now = Interlocked.Read(ref task.downloadedBytes);
                        info.TortalDownloadedBytes += now - previous;
                        previous = now;
                        if (task.IsDone || task.IsError)
                            break;
                        yield return null;
                    }
                    if (task.IsError || !FinishDownload(info, name, hash))
                    {
                        Fail(info, MessageDownloadFailed);
                        break;
                    }
                    progressInfo.m_currBundle++;
                }
                finally
                {
                    client.Dispose();
                }
            }
        }
        finally
        {
            info.Tasks.Remove(task);
        }
    }

    private bool IsCurrent(DownloadInfo info) => ReferenceEquals(info, m_currentDownload);

    private static bool StartDownload(AssetFileDownload client, DownloadTask task, DownloadInfo info, string url, string name)
    {
        try
        {
            client.DownloadProgressChanged += task.DownloadProgressChanged;
            client.DownloadFileCompleted += task.DownloadFileCompleted;
            client.DownloadFileAsync(url, Utility.GetLocalAssetBundleFullPath(name));
            return true;
        }
        catch (Exception failure)
        {
            Fail(info, MessageDownloadFailed + " : " + failure.Message);
            return false;
        }
    }

    /// <summary>Records the archive as cached; a failure to save the index fails the run.</summary>
    private static bool FinishDownload(DownloadInfo info, string name, Hash128 hash)
    {
        try
        {
            m_localAssetBundleCacheInfo!.UpdateHash(name, hash);
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Fail(info, MessageDownloadFailed + " : " + failure.Message);
            return false;
        }
    }

    private static void Fail(DownloadInfo info, string error)
    {
        if (info.IsError)
            return;
        info.IsError = true;
        info.Error = error;
    }
}
