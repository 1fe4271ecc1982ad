using System.Globalization;
using System.Text;
using AssetBundles;
using Hearth.Assets;

namespace Ostrel.Content.AssetBuild;

/// <summary>An archive's name, its file's bytes and the archives it depends on.</summary>
public sealed record PackedBytes(string Name, byte[] Bytes, IReadOnlyCollection<string> Dependencies);

/// <summary>
/// Lays the asset archives out as the asset patch server offers them: "version.xml" with the app, asset and table
/// versions, and per desktop platform under "asset/{version}/{platform}/" the manifest archive (named after the
/// platform), the size list "_file_info.byte" and one file per archive, named as the manifest names it. Only files
/// whose bytes changed are written; files no archive accounts for are removed.
/// </summary>
public sealed class AssetPublisher(string patchRoot, string appVersion, string assetVersion, string tableVersion)
{
    public const string VersionFileName = "version.xml";

    /// <summary>The platform folders published: the desktop players the client runs as.</summary>
    public static readonly IReadOnlyList<string> Platforms = ["Linux", "Windows", "OSX"];

    public int Written { get; private set; }

    public int Unchanged { get; private set; }

    public int Removed { get; private set; }

    public string PlatformFolder(string platform) => Path.Combine(patchRoot, "asset", assetVersion, platform);

    public void Publish(IReadOnlyList<ArchiveBuilder> archives) =>
        Publish([.. archives.Select(a => new PackedBytes(a.Name, a.Build(), a.Dependencies))]);

    /// <summary>Publishes archives already packed, in the order given.</summary>
    public void Publish(IReadOnlyList<PackedBytes> archives)
    {
        foreach (var platform in Platforms)
            PublishPlatform(platform, archives);
        WriteIfChanged(Path.Combine(patchRoot, VersionFileName), Encoding.UTF8.GetBytes(VersionDocument()));
    }

    private void PublishPlatform(string platform, IReadOnlyList<PackedBytes> archives)
    {
        var folder = PlatformFolder(platform);
        Directory.CreateDirectory(folder);
        var manifest = new ArchiveManifest();
        using var sizes = new MemoryStream();
        using (var writer = new BinaryWriter(sizes, Encoding.UTF8, leaveOpen: true))
        {
            writer.Write(archives.Count);
            foreach (var (name, bytes, dependencies) in archives)
            {
                WriteIfChanged(Path.Combine(folder, name), bytes);
                manifest.Add(name, Hash128.Compute(bytes), [.. dependencies]);
                writer.Write(name);
                writer.Write((long)bytes.Length);
            }
        }
        WriteIfChanged(Path.Combine(folder, Utility.ASSET_BUNDLE_FILE_INFO_FILE), sizes.ToArray());
        var manifestArchive = new ArchiveBuilder(platform).Add(AssetBundleCollector.ASSET_BUNDLE_MANIFEST_ASSET_NAME, manifest).Build();
        WriteIfChanged(Path.Combine(folder, platform), manifestArchive);
        RemoveStale(folder, [platform, Utility.ASSET_BUNDLE_FILE_INFO_FILE, .. archives.Select(a => a.Name)]);
    }

    private string VersionDocument() => string.Format(CultureInfo.InvariantCulture,
        "<?xml version=\"1.0\" encoding=\"utf-8\"?>\n<main>\n  <platform>\n    <appversion>{0}</appversion>\n"
        + "    <assetversion>{1}</assetversion>\n    <tableversion>{2}</tableversion>\n  </platform>\n</main>\n",
        appVersion, assetVersion, tableVersion);

    private void WriteIfChanged(string path, byte[] bytes)
    {
        if (File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes))
        {
            Unchanged++;
            return;
        }
        // Moved into place whole, so the patch server never hands out half an archive.
        var temporary = path + ".tmp";
        File.WriteAllBytes(temporary, bytes);
        File.Move(temporary, path, overwrite: true);
        Written++;
    }

    private void RemoveStale(string folder, IReadOnlyCollection<string> published)
    {
        foreach (var file in Directory.EnumerateFiles(folder))
        {
            if (published.Contains(Path.GetFileName(file)))
                continue;
            File.Delete(file);
            Removed++;
        }
    }
}
