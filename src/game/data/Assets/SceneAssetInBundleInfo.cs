namespace Ostrel;

/// <summary>Where one scene lies: its lower-case name, its name as the archive spells it, and the archive.</summary>
public class SceneAssetInBundleInfo
{
    public string m_serchPath = "";
    public string m_scenePath = "";
    public string m_bundleName = "";

    public static SceneAssetInBundleInfo Create(string bundleName, string scenePath)
    {
        var scene = scenePath[(scenePath.LastIndexOf('/') + 1)..].Replace(Hearth.Scenes.SceneFileSuffix, "", StringComparison.Ordinal);
        return new SceneAssetInBundleInfo
        {
            m_bundleName = bundleName,
            m_scenePath = scene,
            m_serchPath = scene.ToLowerInvariant(),
        };
    }
}
