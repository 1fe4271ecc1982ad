using Hearth.Assets;

namespace AssetBundles;

/// <summary>An open archive shared by reference count.</summary>
public class LoadedAssetBundle(Archive assetBundle)
{
    public Archive m_AssetBundle = assetBundle;
    public int m_ReferencedCount = 1;
}
