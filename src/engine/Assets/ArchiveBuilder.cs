using Hearth.Graph;

namespace Hearth.Assets;

/// <summary>
/// Packs assets and scenes into an archive file; the content build's writer. Asset names are stored in lower case
/// (lookups ignore case); scene paths keep their spelling. References from the packed trees to assets of other
/// archives make those archives dependencies.
/// </summary>
public sealed class ArchiveBuilder(string name)
{
    private readonly List<(string Name, object Asset, IAssetCodec Codec)> m_items = [];
    private readonly SortedSet<string> m_dependencies = new(StringComparer.Ordinal);

    public string Name { get; } = name;

    public IReadOnlyCollection<string> Dependencies => m_dependencies;

    /// <summary>Adds an asset under its in-archive name; its type must have a registered codec.</summary>
    public ArchiveBuilder Add(string assetName, object asset)
    {
        var codec = AssetKinds.For(asset.GetType())
            ?? throw new ArgumentException($"No codec is registered for {asset.GetType().Name} ('{assetName}').", nameof(asset));
        return Add(assetName.ToLowerInvariant(), asset, codec);
    }

    /// <summary>Adds a scene: the roots of the objects it starts with, all kept out of every scene meanwhile.</summary>
    public ArchiveBuilder AddScene(string scenePath, IReadOnlyList<SceneObject> roots) =>
        Add(scenePath, new SceneTree(roots), AssetKinds.Find(SceneTreeCodec.KindName)!);

    public ArchiveBuilder AddDependency(string archive)
    {
        if (archive != Name)
            m_dependencies.Add(archive);
        return this;
    }

    /// <summary>The archive file's bytes. Every packed asset is known by its key from here on.</summary>
    public byte[] Build()
    {
        foreach (var (assetName, asset, _) in m_items)
        {
            if (asset is not SceneTree)
                AssetKeys.Set(asset, new AssetKey(Name, assetName));
        }
        var entries = new List<(string, string, byte[])>();
        foreach (var (assetName, asset, codec) in m_items)
        {
            var writer = new AssetWriter();
            using (ArchiveDependencies.Collect(name => AddDependency(name)))
                codec.Write(writer, asset);
            entries.Add((assetName, codec.Kind, writer.ToArray()));
        }
        return ArchiveFile.Write(Name, [.. m_dependencies], entries);
    }

    /// <summary>Writes the archive file (replacing it whole) and returns its hash, as the manifest records it.</summary>
    public Hash128 WriteTo(string path)
    {
        var bytes = Build();
        var temporary = path + ".tmp";
        File.WriteAllBytes(temporary, bytes);
        File.Move(temporary, path, overwrite: true);
        return Hash128.Compute(bytes);
    }

    private ArchiveBuilder Add(string entryName, object asset, IAssetCodec codec)
    {
        ArgumentException.ThrowIfNullOrEmpty(entryName);
        if (m_items.Any(i => string.Equals(i.Name, entryName, StringComparison.OrdinalIgnoreCase)))
            throw new ArgumentException($"Archive '{Name}' already holds '{entryName}'.", nameof(entryName));
        m_items.Add((entryName, asset, codec));
        return this;
    }
}
