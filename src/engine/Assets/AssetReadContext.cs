namespace Hearth.Assets;

/// <summary>What a codec may ask for while it reads: the archive it reads from and the other assets it refers to.</summary>
public sealed class AssetReadContext
{
    private readonly Func<AssetKey, Type, object?> m_load;

    internal AssetReadContext(string archiveName, Func<AssetKey, Type, object?> load)
    {
        ArchiveName = archiveName;
        m_load = load;
    }

    public string ArchiveName { get; }

    /// <summary>An asset of this or another open archive, or a built-in resource; null when it is not there.</summary>
    public object? LoadAsset(AssetKey key, Type type) => m_load(key, type);
}
