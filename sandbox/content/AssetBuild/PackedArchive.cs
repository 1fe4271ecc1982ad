using Hearth;
using Hearth.Assets;

namespace Ostrel.Content.AssetBuild;

/// <summary>One archive of the sample world: its name, its assets by in-archive path, and its scenes with their roots.</summary>
public sealed record PackedArchive(string Name, IReadOnlyList<(string Path, object Asset)> Assets,
    IReadOnlyList<(string Path, IReadOnlyList<SceneObject> Roots)>? Scenes = null)
{
    public ArchiveBuilder Builder()
    {
        var builder = new ArchiveBuilder(Name);
        foreach (var (path, asset) in Assets)
            builder.Add(path, asset);
        foreach (var (path, roots) in Scenes ?? [])
            builder.AddScene(path, roots);
        return builder;
    }
}
