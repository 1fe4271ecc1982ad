namespace Hearth.Assets;

/// <summary>Finds the asset a stored reference names: in an open archive, or among the built-in resources.</summary>
internal static class AssetResolver
{
    /// <summary>The asset, or null (with a warning) when its archive is not open or holds no such asset of that type.</summary>
    public static object? Load(AssetKey key, Type type)
    {
        var asset = key.Archive is null
            ? BuiltInResources.Load(key.Name, type)
            : Archive.Find(key.Archive)?.LoadAsset(key.Name, type);
        if (asset is null)
            Log.Warning($"A reference to the {type.Name} {key} finds nothing; it is left empty.");
        return asset;
    }
}
