using Hearth.Assets;

namespace Ostrel;

/// <summary>
/// Brings the local asset archives up to date with the asset server, opens them, and indexes their assets by the
/// short paths the game uses for built-in resources and their scenes by lower-case name. The app shell keeps one.
/// </summary>
public partial class AssetBundleCollector
{
    public const string ASSET_BUNDLE_MANIFEST_ASSET_NAME = "AssetBundleManifest";

    private static LocalAssetBundlesCacheInfo? m_localAssetBundleCacheInfo;

    private string m_rootURL = "";
    private bool m_IsSuccessLoaded;
    private Archive? m_assetBundleOfManifest;
    private ArchiveManifest? m_assetManifest;
    private bool m_isUnloadScene;
    private bool m_assetBundleCacheOrDownload;

    /// <summary>The progress of the current run, for the start-up screen.</summary>
    public ProgressInfo progressInfo;

    public bool IsSuccessLoaded => m_IsSuccessLoaded;

    public bool IsUnloadScene => m_isUnloadScene;

    public bool AssetBundleCacheOrDownload => m_assetBundleCacheOrDownload;

    public string RootURL => m_rootURL;

    /// <summary>The cache index of the last run of the own download mode.</summary>
    public static LocalAssetBundlesCacheInfo? LocalCacheInfo => m_localAssetBundleCacheInfo;

    /// <summary>Starts a run: nothing loaded, no manifest, an empty asset and scene index (open archives stay).</summary>
    private void BeginRun(string rootURL)
    {
        m_isUnloadScene = true;
        m_IsSuccessLoaded = false;
        m_assetManifest = null;
        m_allAssetInfoDic.Clear();
        m_allSceneInfoDic.Clear();
        m_rootURL = rootURL;
    }

    /// <summary>Takes the new manifest archive in place of the last one, which is unloaded with its objects.</summary>
    private void ReplaceManifestArchive(Archive? archive)
    {
        if (m_assetBundleOfManifest is { } previous && !ReferenceEquals(previous, archive))
            previous.Unload(true);
        m_assetBundleOfManifest = archive;
    }

    /// <summary>An archive of that name still open from an earlier run or elsewhere is closed before it is opened anew.</summary>
    private void UnloadOpenArchive(string name)
    {
        if (m_allBundleDic.Remove(name, out var open))
            open.m_bundle.Unload(true);
        Archive.Find(name)?.Unload(true);
    }
}
