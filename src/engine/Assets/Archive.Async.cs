namespace Hearth.Assets;

public sealed partial class Archive
{
    /// <summary>Opens an archive file in the background; the archive is registered when the request is done.</summary>
    public static ArchiveRequest OpenAsync(string path) => new(path);

    /// <summary>Loads an asset; its data is checked against its hash in the background.</summary>
    public AssetRequest LoadAssetAsync(string name, Type type)
    {
        if (IsUnloaded || FindEntry(name) is not { IsScene: false } entry || m_loaded.ContainsKey(entry))
            return AssetRequest.Immediate(() => LoadAsset(name, type));
        return new AssetRequest(() => OpenEntry(entry), () => LoadAsset(name, type));
    }

    /// <param name="file">The file it was read from, when that file did not change while it was read.</param>
    internal static Archive Register(ArchiveHeader header, string label, ArchiveFileStamp? file) => Register(new Archive(header, label, file));
}
