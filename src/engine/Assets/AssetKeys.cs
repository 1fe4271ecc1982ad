using System.Runtime.CompilerServices;

namespace Hearth.Assets;

/// <summary>
/// Remembers which loaded objects are assets, so that a tree referring to one stores the reference by name. Archives
/// and built-in resources record what they hand out; the content build records what it is about to pack.
/// </summary>
public static class AssetKeys
{
    private static readonly ConditionalWeakTable<object, StrongBox<AssetKey>> Keys = new();

    public static void Set(object asset, AssetKey key) => Keys.AddOrUpdate(asset, new StrongBox<AssetKey>(key));

    public static void Forget(object asset) => Keys.Remove(asset);

    public static bool TryGet(object asset, out AssetKey key)
    {
        if (Keys.TryGetValue(asset, out var box))
        {
            key = box.Value;
            return true;
        }
        key = default;
        return false;
    }
}
