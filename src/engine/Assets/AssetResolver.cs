namespace Hearth.Assets;

/// <summary>Finds the asset a stored reference names: in an open archive, or among the built-in resources.</summary>
internal static class AssetResolver
{
    public static object? Load(AssetKey key, Type type) => key.Archive is null
        ? BuiltInResources.Load(key.Name, type)
        : Archive.Find(key.Archive)?.LoadAsset(key.Name, type);
}
