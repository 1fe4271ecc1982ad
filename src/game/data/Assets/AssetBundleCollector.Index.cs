/*
 * Maps asset and scene search paths to the archives that hold them. Register fills the three
 * dictionaries from an open archive. The Load overloads and LoadAsync go through TryFind, which
 * takes the entry for the asked path and then the open archive that entry names, so an archive
 * must be registered and still open before its assets can be loaded. Scene entries stay usable
 * after their archive is closed, because the scene loaders fetch or open it again by name.
 */
using System.Globalization;
using System.Text;
using Hearth;
using Hearth.Assets;

namespace Ostrel;

public partial class AssetBundleCollector
{
    private readonly Dictionary<string, DownloadedAssetBundle> m_allBundleDic = [];
    /// <summary>
    /// Keyed by m_searchPath and compared exactly, while TryFind lower-cases what it is asked for:
    /// only lower-case keys can be found.
    /// </summary>
    private readonly Dictionary<string, AssetInBundleInfo> m_allAssetInfoDic = [];
    private readonly Dictionary<string, SceneAssetInBundleInfo> m_allSceneInfoDic = [];

    public IReadOnlyDictionary<string, DownloadedAssetBundle> OpenBundles => m_allBundleDic;

    public IReadOnlyDictionary<string, AssetInBundleInfo> AssetInfos => m_allAssetInfoDic;

    public IReadOnlyDictionary<string, SceneAssetInBundleInfo> SceneInfos => m_allSceneInfoDic;

    /// <summary>
    /// Indexes the assets and scenes of an open archive. An archive that holds scenes is closed again while scenes are
    /// loaded from archives on demand; any other stays open under its name.
    /// </summary>
    public void Register(string name, Archive archive)
    {
        foreach (var assetPath in archive.GetAllAssetNames())
        {
            var entry = AssetInBundleInfo.Create(name, assetPath);
            // Assets with the same search path share one entry, which gathers their in-archive
            // paths for Load to try in turn.
            if (m_allAssetInfoDic.TryGetValue(entry.m_searchPath, out var existing))
                existing.AddAssetPath(assetPath);
            else
                m_allAssetInfoDic.Add(entry.m_searchPath, entry);
        }
        var scenePaths = archive.GetAllScenePaths();
        foreach (var scenePath in scenePaths)
        {
            var scene = SceneAssetInBundleInfo.Create(name, scenePath);
            // The first scene under a search path wins; a later one is logged and left out of the
            // index.
            if (!m_allSceneInfoDic.TryAdd(scene.m_serchPath, scene))
                Debug.LogError("SceneName duplicated : " + scene.m_serchPath);
        }
        if (scenePaths.Length > 0 && m_isUnloadScene)
        {
            // The paths were read above, before this closes the archive. The return skips the
            // store below, so a closed archive is not offered to TryFind.
            archive.Unload(true);
            return;
        }
        // Assigning through the indexer lets a name be registered again: the new archive replaces
        // the old entry, where Add would throw.
        m_allBundleDic[name] = new DownloadedAssetBundle(name, archive);
    }

    /// <summary>The first object found under the asset's in-archive paths, or null.</summary>
    public object? Load(string assetPath) => Load(assetPath, typeof(object));

    public T? Load<T>(string assetPath) where T : class => Load(assetPath, typeof(T)) as T;

    public object? Load(string assetPath, Type type)
    {
        if (!TryFind(assetPath, out var entry, out var archive))
            return null;
        foreach (var path in entry.m_assetPathInBundleList)
        {
            // The try sits inside the loop so that a path with damaged data is logged and the next
            // one still gets its turn; other exceptions reach the caller.
            try
            {
                if (archive.LoadAsset(path, type) is { } found)
                    return found;
            }
            catch (ArchiveFormatException failure)
            {
                Debug.LogError(failure.Message);
            }
        }
        return null;
    }

    /// <summary>Starts a load of each in-archive path of the asset and gives the last request, or null.</summary>
    public AssetRequest? LoadAsync(string assetPath, Type type)
    {
        if (!TryFind(assetPath, out var entry, out var archive))
            return null;
        // Stays null when the entry lists no paths, so a caller must expect null even for an
        // indexed asset.
        AssetRequest? last = null;
        foreach (var path in entry.m_assetPathInBundleList)
            last = archive.LoadAssetAsync(path, type);
        return last;
    }

    /// <summary>
    /// The out values may be used only when this returns true; on false, archive is null and entry
    /// may be null too.
    /// </summary>
    private bool TryFind(string assetPath, out AssetInBundleInfo entry, out Archive archive)
    {
        archive = null!;
        // The last test is needed because an archive can be unloaded while its entry is still in
        // m_allBundleDic.
        if (!m_allAssetInfoDic.TryGetValue(assetPath.ToLowerInvariant(), out entry!)
            || !m_allBundleDic.TryGetValue(entry.m_bundleName, out var open)
            || open.m_bundle.IsUnloaded)
            return false;
        archive = open.m_bundle;
        return true;
    }

    /// <summary>The part of the name before the first '_'.</summary>
    public static string GetGroupName(string name)
    {
        var underscore = name.IndexOf('_', StringComparison.Ordinal);
        // "ui_common_01" gives "ui", "common" gives "common", and "_x" gives an empty string.
        return underscore < 0 ? name : name[..underscore];
    }

    /// <summary>Writes a listing of the index to "TestPatchLog.txt" in the working folder, for looking at by hand.</summary>
    public void TestLogText()
    {
        var text = new StringBuilder();
        foreach (var (_, info) in m_allAssetInfoDic)
        {
            text.AppendLine(CultureInfo.InvariantCulture, $"-----AssetInfo : {info.m_searchPath}");
            text.AppendLine(CultureInfo.InvariantCulture, $"path in bundle : {string.Join(", ", info.m_assetPathInBundleList)}");
            text.AppendLine(CultureInfo.InvariantCulture, $"bundleName : {info.m_bundleName}");
            text.AppendLine(CultureInfo.InvariantCulture, $"searchPath : {info.m_searchPath}");
            text.AppendLine();
        }
        foreach (var (name, bundle) in m_allBundleDic)
        {
            text.AppendLine(CultureInfo.InvariantCulture, $"-----BundleInfo : {name}");
            text.AppendLine(CultureInfo.InvariantCulture, $"name : {bundle.m_name}");
            text.AppendLine();
        }
        // Replaces the listing of an earlier call; a failure to write is thrown to the caller.
        File.WriteAllText("TestPatchLog.txt", text.ToString());
    }
}
