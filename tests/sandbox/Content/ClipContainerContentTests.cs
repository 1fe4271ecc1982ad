/*
 * Checks the item table against the class archive: each clip container a row names must load from
 * the path the client would build for it. The names come from the raw table text, the containers
 * from ClassModels.Archive, repacked into a smaller archive of their own. A renamed container, a
 * moved folder or an empty Attack slot therefore fails here.
 */
using Hearth;
using Hearth.Assets;
using Ostrel.Content;
using Ostrel.Content.AssetBuild;
using Ostrel.Content.Characters;
using Ostrel.IO;

namespace Ostrel.Sandbox.Tests.Content;

/// <summary>Every weapon's clip container is in the class archive, where the client looks for it, and carries clips.</summary>
[Collection(EngineWorldCollection.Name)]
public sealed class ClipContainerContentTests : IDisposable
{
    public ClipContainerContentTests()
    {
        Engine.Reset();
        ProjectLayers.Apply();
    }

    public void Dispose()
    {
        Archive.UnloadAll(true);
        Engine.Reset();
    }

    [Fact]
    public void EveryContainerTheItemTableNamesLoadsFromTheClassArchive()
    {
        var table = File.ReadAllLines(Path.Combine(ContentBuild.RepositoryRoot(), "sandbox", "content", "tables", "TBL_ITEM.txt"));
        int column = Array.IndexOf(table[0].Split('|'), "aniclip_container_name");
        // The column is found by its header, so it may move within the table. Rows with an empty
        // cell have no container, and a name shared by several weapons is checked once.
        var named = table.Skip(1).Select(line => line.Split('|')[column]).Where(name => name.Length > 0).Distinct().ToList();
        Assert.Contains("AniClip_Guardian", named);
        Assert.Contains("AniClip_Archer", named);

        // The containers as the class archive packs them, on their own: they refer to nothing else in it.
        var builder = new ArchiveBuilder("clip-containers");
        foreach (var (path, asset) in ClassModels.Archive().Assets.Where(a => a.Path.Contains("/aniclipcontainer/", StringComparison.Ordinal)))
            builder.Add(path, asset);
        var archive = Archive.Open(builder.Build(), "clip-containers.archive");
        foreach (var name in named)
        {
            // Only the part that PathUtility returns is put in lower case; the prefix is used as
            // it stands.
            string path = AssetContent.Prefix
                + PathUtility.GetFullPath(PathUtility.SpecialFolder.CharacterAnimation, name).ToLowerInvariant() + ".prefab";
            var template = archive.LoadAsset<SceneObject>(path);
            Assert.True(template is not null, "no clip container at " + path);
            var container = template!.GetComponent<AnimationClipContainer>();
            Assert.NotNull(container);
            Assert.Contains(container!.Items.m_InnerList, item => item.Name == "Attack" && item.AnimationClip is not null);
        }
    }
}
