/*
 * Builds the repository's sample content, serves it through AssetPatchFixture and checks that the
 * downloaded archives and the sprite table work together. The table is copied to the device by
 * hand, since the download here brings only archives.
 */
using Hearth;
using Hearth.Assets;
using Hearth.UI;
using Ostrel.Content;

namespace Ostrel.Sandbox.Tests.Patch;

/// <summary>The sample world's archives and the tables made from them, built, served and patched.</summary>
[Collection(ClientTablesCollection.Name)]
public sealed class SampleAssetsTests
{
    [Fact]
    public async Task TheSampleArchivesPatchAndTheirSpriteTableResolvesUnknownNames()
    {
        // Build expects the folder above the patch folder and creates the patch folder itself, so
        // the parent of the given path is passed.
        await using var patch = await AssetPatchFixture.StartAsync(folder =>
            Assert.Empty(ContentBuild.Build(Path.Combine(ContentBuild.RepositoryRoot(), "sandbox", "content"), Path.GetDirectoryName(folder)!).Errors));
        var served = File.ReadAllText(Path.Combine(patch.PatchFolder, "version.xml"));
        Assert.Contains("<assetversion>" + ContentBuild.AssetVersion + "</assetversion>", served, StringComparison.Ordinal);
        Directory.CreateDirectory(patch.Device);
        File.Copy(Path.Combine(patch.PatchFolder, "table", ContentBuild.TableVersion, "TBL_SPRITE.bytes"), Path.Combine(patch.Device, "TBL_SPRITE.bytes"));

        GameApp.assetBundleCollector = patch.Collector;
        var resources = new SceneObject("Resources").AddComponent<GameResourceManager>();
        Assert.False(patch.Download().Cancel);

        Assert.NotNull(GameResourceManager.LoadAsset<BytesAsset>("ui/notice/patch_notice"));
        // An unknown sprite name gives the "Empty" sprite. Asking for "Empty" returns the same
        // object, pooled under its lower-case path.
        var sprite = resources.GetSpriteFromPool("icon_never_drawn", null);
        Assert.Equal("Empty", sprite!.Name);
        Assert.Same(sprite, resources.GetSpriteFromPool("Empty", null));
        Assert.True(resources.IsPooled("ui/sprite/empty", PoolTypes.Sprite));
    }
}
