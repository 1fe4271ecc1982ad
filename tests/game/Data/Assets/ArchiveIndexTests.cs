/*
 * Builds small archives in memory, opens them and registers them with an AssetBundleCollector,
 * then looks up assets and scenes by search path. Registration fills AssetInfos and SceneInfos,
 * and the archive that brings a name first stays its owner. Loading goes through the owning
 * archive, so registration order and unloading both change what a lookup returns. The tests that
 * open archives also unload them.
 */
using Hearth;
using Hearth.Assets;

namespace Ostrel.Tests.Data.Assets;

/// <summary>Search paths, scene names and what registering open archives does to the index.</summary>
public sealed class ArchiveIndexTests : EngineTest
{
    /// <summary>
    /// A file directly under patchresources keeps a leading slash, while one in a subfolder has
    /// none. A path outside that prefix loses only its extension.
    /// </summary>
    [Theory]
    [InlineData("assets/patchresources/ui/icon/skill_01.png", "ui/icon/skill_01")]
    [InlineData("assets/patchresources/readme.txt", "/readme")]
    [InlineData("assets/fx/hit.mat", "assets/fx/hit")]
    [InlineData("assets/patchresources/ui/noext", "ui/noext")]
    public void SearchPathsDropThePrefixAndTheExtension(string assetPath, string searchPath) =>
        Assert.Equal(searchPath, AssetInBundleInfo.Create("ui", assetPath).m_searchPath);

    [Fact]
    public void SceneNamesLoseFolderAndSuffix()
    {
        var scene = SceneAssetInBundleInfo.Create("scene-field_01", "Assets/Scenes/Field_01.scene");
        // The scene path keeps its capitals and the search path is lower case, so lookups need the
        // lower-case form.
        Assert.Equal(("Field_01", "field_01"), (scene.m_scenePath, scene.m_serchPath));
        // The group is the text before the first underscore, or the whole name when there is none.
        Assert.Equal("Field", AssetBundleCollector.GetGroupName("Field_01_Obj"));
        Assert.Equal("Field", AssetBundleCollector.GetGroupName("Field"));
    }

    [Fact]
    public void ARepeatedSearchPathLooksOnlyInTheFirstArchive()
    {
        var collector = new AssetBundleCollector();
        var first = Archive.Open(new ArchiveBuilder("ui_a")
            .Add("assets/patchresources/ui/a/icon.png", BytesAsset.FromText("p", "png"))
            .Add("assets/patchresources/ui/a/icon.mat", BytesAsset.FromText("m", "mat")).Build(), "ui_a");
        var second = Archive.Open(new ArchiveBuilder("ui_b")
            .Add("assets/patchresources/ui/a/icon.tex", BytesAsset.FromText("t", "tex")).Build(), "ui_b");
        collector.Register("ui_a", first);
        collector.Register("ui_b", second);

        var entry = collector.AssetInfos["ui/a/icon"];
        Assert.Equal("ui_a", entry.m_bundleName);
        // Two paths come from ui_a and one from ui_b: the later archive adds its path to the list
        // without taking over the entry.
        Assert.Equal(3, entry.m_assetPathInBundleList.Count);
        // The request is in mixed case and still finds the lower-case key. Of the files sharing
        // this search path, the png was added first and is the one loaded.
        Assert.Equal("png", collector.Load<BytesAsset>("UI/A/Icon")!.Text);
        Assert.NotNull(collector.LoadAsync("ui/a/icon", typeof(BytesAsset)));
        Assert.Null(collector.LoadAsync("ui/a/none", typeof(BytesAsset)));
        first.Unload(true);
        // ui_b is still open and holds a file under this search path, but the entry belongs to
        // ui_a, so the load gives null.
        Assert.Null(collector.Load("ui/a/icon"));
        second.Unload(true);
    }

    [Fact]
    public void OutsideAPatchRunSceneArchivesStayOpenAndTheFirstOfARepeatedNameWins()
    {
        var collector = new AssetBundleCollector();
        collector.Register("a", Archive.Open(new ArchiveBuilder("scene-a").AddScene("Assets/Scenes/Field_01.scene", [SceneObject.CreateTemplate("G")])
            .Add("assets/patchresources/fx/x.txt", BytesAsset.FromText("x", "x")).Build(), "a"));
        collector.Register("b", Archive.Open(new ArchiveBuilder("scene-b").AddScene("Other/field_01.scene", [SceneObject.CreateTemplate("H")]).Build(), "b"));

        // Field_01 and field_01 become the same lower-case key, so the second scene is a
        // duplicate: it is logged and left out.
        Assert.Equal("a", collector.SceneInfos["field_01"].m_bundleName);
        Assert.Contains(Logged, e => e.Message == "SceneName duplicated : field_01");
        Assert.Equal("x", collector.Load<BytesAsset>("fx/x")!.Text);
        // Sorted because a dictionary promises no order. Archive b is open although its only scene
        // was turned down.
        Assert.Equal(["a", "b"], collector.OpenBundles.Keys.Order());
        Archive.UnloadAll(true);
    }
}
