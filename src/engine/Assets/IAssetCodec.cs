namespace Hearth.Assets;

/// <summary>
/// Writes and reads one kind of asset inside an archive. Modules register a codec for each asset type they own
/// (meshes, textures, clips ...), so the archive format itself knows none of them.
/// </summary>
public interface IAssetCodec
{
    /// <summary>The name stored with each asset of this kind; it never changes once archives exist.</summary>
    string Kind { get; }

    Type AssetType { get; }

    void Write(AssetWriter writer, object asset);

    /// <summary>Reads one asset. Every length must be checked (the reader does so); a bad value is <c>reader.Error</c>.</summary>
    object Read(AssetReader reader, AssetReadContext context);
}
