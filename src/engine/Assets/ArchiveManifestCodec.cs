/*
 * Turns an ArchiveManifest into bytes and back. Write and Read must visit the same fields in the
 * same order, because nothing in the data marks where one ends.
 */
namespace Hearth.Assets;

/// <summary>Stores a manifest: per archive its name, hash and dependency names.</summary>
internal sealed class ArchiveManifestCodec : IAssetCodec
{
    public string Kind => "manifest";

    public Type AssetType => typeof(ArchiveManifest);

    public void Write(AssetWriter writer, object asset)
    {
        var manifest = (ArchiveManifest)asset;
        writer.WriteVarInt(manifest.Count);
        foreach (var name in manifest.GetAllArchives())
        {
            writer.WriteString(name);
            writer.WriteHash128(manifest.GetHash(name));
            var dependencies = manifest.GetDirectDependencies(name);
            writer.WriteVarInt(dependencies.Count);
            foreach (var dependency in dependencies)
                writer.WriteString(dependency);
        }
    }

    public object Read(AssetReader reader, AssetReadContext context)
    {
        var manifest = new ArchiveManifest();
        // The smallest entry is a one-byte name length, 16 hash bytes and a one-byte dependency
        // count. With 36 bytes left, a count of 3 needs 54 and fails here.
        var count = reader.ReadCount(1 + 16 + 1);
        for (var i = 0; i < count; i++)
        {
            var name = reader.ReadString();
            var hash = reader.ReadHash128();
            var dependencies = new string[reader.ReadCount(1)];
            for (var d = 0; d < dependencies.Length; d++)
                dependencies[d] = reader.ReadString();
            // Tested before Add, whose ArgumentException would not name the archive as the
            // reader's error does.
            if (name.Length == 0 || manifest.Contains(name))
                throw reader.Error($"the manifest lists '{name}' twice or without a name");
            manifest.Add(name, hash, dependencies);
        }
        return manifest;
    }
}
