using Hearth.Assets;

namespace Ostrel.Content.AssetBuild;

/// <summary>One archive of the sample world: its name and its assets by in-archive path.</summary>
public sealed record PackedArchive(string Name, IReadOnlyList<(string Path, object Asset)> Assets)
{
    public ArchiveBuilder Builder()
    {
        var builder = new ArchiveBuilder(Name);
        foreach (var (path, asset) in Assets)
            builder.Add(path, asset);
        return builder;
    }
}
