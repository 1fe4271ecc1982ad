/*
 * Runs a patch as one coroutine: it downloads the manifest archive, reads the archive names from
 * it, then has ArchiveCache fetch or reuse them one at a time and hands each to Register. A
 * failure at any of these steps sets e.Cancel and ends the run, leaving the archives registered so
 * far in the index.
 */
using System.Collections;
using AssetBundles;
using Hearth;
using Hearth.Assets;

namespace Ostrel;

public partial class AssetBundleCollector
{
    /// <summary>
    /// The cache-or-download mode: the engine's versioned archive cache fetches or reuses every archive of the
    /// manifest, and each is indexed as it arrives. No index or size list of its own, no dialog.
    /// </summary>
    public IEnumerator CO_CacheOrDownload(AssetBundleDownloadEventArgs e, string rootURL, string platform)
    {
        progressInfo.m_progressDisplayType = ProgressDisplayTypes.LoadingProgress;
        m_assetBundleCacheOrDownload = true;
        BeginRun(rootURL);

        var request = new WebRequest(m_rootURL + Utility.GetPlatformName() + UtilCode.GetRandomUrlParameter(true));
        try
        {
            request.Send();
            while (!request.IsDone)
                yield return new WaitRealSeconds(0.1f);
            if (!TakeCachedManifest(request))
            {
                e.Cancel = true;
                yield break;
            }
            var manifestLoad = m_assetBundleOfManifest!.LoadAssetAsync(ASSET_BUNDLE_MANIFEST_ASSET_NAME, typeof(ArchiveManifest));
            yield return manifestLoad;
            m_assetManifest = manifestLoad.Asset as ArchiveManifest;
        }
        finally
        {
            // A finally block also runs on yield break, so the request is released whether the
            // manifest was taken or not.
            request.Dispose();
        }
        if (m_assetManifest is null)
        {
            e.Cancel = true;
            yield break;
        }

        var names = m_assetManifest.GetAllArchives();
        progressInfo.m_totalBundle = names.Count;
        progressInfo.m_currBundle = 0;
        foreach (var name in names)
        {
            UnloadOpenArchive(name);
            // Raised before the fetch, so it names the archive in work: with 5 names it reads 1
            // during the first fetch and 5 during the last.
            progressInfo.m_currBundle++;
            progressInfo.m_bundleName = name;
            var fetch = ArchiveCache.LoadFromCacheOrDownload(m_rootURL + name, m_assetManifest.GetHash(name));
            while (!fetch.IsDone)
            {
                progressInfo.m_downloadRatio = fetch.Progress;
                yield return null;
            }
            if (fetch.Archive is not { } archive)
            {
                Debug.LogWarning("CacheOrDownload : " + name + " " + fetch.Error?.Message);
                e.Cancel = true;
                yield break;
            }
            Register(name, archive);
        }
        // The failures above have already left the coroutine, so this gives false only when other
        // code cancelled e.
        m_IsSuccessLoaded = !e.Cancel;
    }

    private bool TakeCachedManifest(WebRequest request)
    {
        if (request.Result != WebResult.Success)
            return false;
        // Comes after the result check, so a failed request does not touch the manifest archive
        // held so far.
        ReplaceManifestArchive(null);
        try
        {
            m_assetBundleOfManifest = Archive.Open(request.DownloadHandler.Data ?? [], request.Url);
            return true;
        }
        catch (Exception failure) when (failure is ArchiveFormatException or InvalidOperationException)
        {
            Debug.LogWarning("CacheOrDownload : " + failure.Message);
            return false;
        }
    }
}
