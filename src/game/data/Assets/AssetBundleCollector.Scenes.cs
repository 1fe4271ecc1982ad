using System.Collections;
using AssetBundles;
using Hearth;
using Hearth.Assets;

namespace Ostrel;

public partial class AssetBundleCollector
{
    private const string FlowLoadScene = "LoadSceneBundle";

    /// <summary>
    /// Whether the last scene task loaded its scene. A scene no archive holds, an archive that cannot be opened and a
    /// load that fails all leave it false, so the caller can return to the start-up scene instead of going on.
    /// </summary>
    public bool IsSceneLoaded { get; private set; }

    /// <summary>Loads a scene from its downloaded archive file, reporting progress to the loading screen.</summary>
    public IEnumerator Co_LoadScene(string sceneName)
    {
        IsSceneLoaded = false;
        if (!m_allSceneInfoDic.TryGetValue(sceneName.ToLowerInvariant(), out var scene))
            yield break;
        CrashReporter.BeginUserflow(FlowLoadScene);
        var path = Utility.GetLocalAssetBundleFullPath(scene.m_bundleName);
        CrashReporter.LeaveBreadcrumb(FlowLoadScene + " : " + path);
        Archive.Find(scene.m_bundleName)?.Unload(false);
        var archive = TryOpen(path);
        if (archive is null)
        {
            ForgetDamagedArchive(scene.m_bundleName);
            CrashReporter.FailUserflow(FlowLoadScene);
            yield break;
        }
        yield return CO_LoadSceneFrom(archive, scene);
        if (IsSceneLoaded)
            CrashReporter.EndUserflow(FlowLoadScene);
        else
        {
            ForgetDamagedArchive(scene.m_bundleName);
            CrashReporter.FailUserflow(FlowLoadScene);
        }
    }

    /// <summary>Loads a scene through the engine's versioned archive cache.</summary>
    public IEnumerator Co_LoadSceneCacheOrDownload(string sceneName)
    {
        IsSceneLoaded = false;
        if (!m_allSceneInfoDic.TryGetValue(sceneName.ToLowerInvariant(), out var scene))
            yield break;
        Archive.Find(scene.m_bundleName)?.Unload(false);
        var hash = m_assetManifest?.GetHash(scene.m_bundleName) ?? Hash128.Zero;
        var fetch = ArchiveCache.LoadFromCacheOrDownload(m_rootURL + scene.m_bundleName, hash);
        while (!fetch.IsDone)
        {
            progressInfo.m_downloadRatio = fetch.Progress;
            yield return null;
        }
        progressInfo.m_downloadRatio = fetch.Progress;
        if (fetch.Archive is not { } archive)
        {
            Debug.LogError("LoadSceneBundle : " + (fetch.Error?.Message ?? scene.m_bundleName));
            yield break;
        }
        yield return CO_LoadSceneFrom(archive, scene);
        yield return null;
    }

    /// <summary>Replaces the current scene with one of the archive, then closes the archive, keeping what it loaded.</summary>
    private IEnumerator CO_LoadSceneFrom(Archive archive, SceneAssetInBundleInfo scene)
    {
        SceneLoadRequest load;
        try
        {
            load = Scenes.LoadAsync(scene.m_scenePath);
        }
        catch (ArgumentException failure)
        {
            Debug.LogError("LoadSceneBundle : " + failure.Message);
            archive.Unload(false);
            yield break;
        }
        while (!load.IsDone)
        {
            ReportLoadProgress(load.Progress);
            yield return null;
        }
        archive.Unload(false);
        if (load.Error is { } error)
        {
            Debug.LogError("LoadSceneBundle : " + error.Message);
            yield break;
        }
        IsSceneLoaded = true;
    }

    /// <summary>A scene archive found damaged after the patch is recorded with the all-zero hash, so the next patch fetches it again.</summary>
    private static void ForgetDamagedArchive(string name)
    {
        if (m_localAssetBundleCacheInfo is not { } cache)
            return;
        try
        {
            cache.UpdateHash(name, Hash128.Zero);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            CrashReporter.LogHandledException(failure);
        }
    }

    private static void ReportLoadProgress(float progress)
    {
        var ui = UIManager.instance;
        if (ui.IsAlive() && ui.GetLoadedUI<UI_LoadScene>() is { } loading)
            loading.OnUpdateProgress(progress);
    }
}
