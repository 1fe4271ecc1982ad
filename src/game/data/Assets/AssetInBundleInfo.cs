namespace Ostrel;

/// <summary>Where one asset lies: the search path the game asks for, and its paths inside the archive of its first registration.</summary>
public class AssetInBundleInfo
{
    public const string PATCH_RESOURCE_PATH_PREFIX = "assets/patchresources/";

    public string m_searchPath = "";
    public List<string> m_assetPathInBundleList = [];
    public string m_bundleName = "";

    /// <summary>The search path is the in-archive path without the patch-resource prefix and without the extension.</summary>
    public static AssetInBundleInfo Create(string bundleName, string assetPath)
    {
        var stripped = assetPath.Replace(PATCH_RESOURCE_PATH_PREFIX, "", StringComparison.Ordinal);
        var slash = stripped.LastIndexOf('/');
        var folder = slash < 0 ? "" : stripped[..slash];
        var fileName = assetPath[(assetPath.LastIndexOf('/') + 1)..];
        var dot = fileName.LastIndexOf('.');
        return new AssetInBundleInfo
        {
            m_bundleName = bundleName,
            m_assetPathInBundleList = [assetPath],
            m_searchPath = folder + "/" + (dot < 0 ? fileName : fileName[..dot]),
        };
    }

    public void AddAssetPath(string assetPath) => m_assetPathInBundleList.Add(assetPath);
}
