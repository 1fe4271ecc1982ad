/*
 * Tests the lookups behind UI images, from table files, atlas text or lists on a component to the
 * sprite or path asked for by name. The table tests write rows into a fresh data folder, load them
 * and query them, and a second load must replace the first. The atlas tests parse map text
 * directly or from registered built-in resources. The last two look up sprites in a container and
 * sprite paths through the resource manager.
 */
using Hearth;
using Hearth.UI;
using Hearth.UI.Drawing;
using Ostrel.DataTypes;

namespace Ostrel.Tests.Data.UIResources;

/// <summary>The UI resource tables, atlas maps, sprite containers and the spinning image.</summary>
[Collection(TableCollection.Name)]
public sealed class UIResourceTests : IDisposable
{
    private readonly TableFolder m_folder = new();

    public void Dispose() => m_folder.Dispose();

    [Fact]
    public void TheMemoryReferenceTableSplitsSpriteListsIntoPairs()
    {
        // Splitting at '$' gives "atlas_shop", "", "icons" and "Body/Icon", taken two at a time;
        // the empty path in the first pair is kept.
        TableHelper.WriteBinary(new List<MemoryUIReferenceData>
        {
            new() { PrefabName = "UI/UI_Shop", SpriteList = "atlas_shop$$icons$Body/Icon" },
            new() { PrefabName = "UI/UI_Bag", SpriteList = "atlas_bag$" },
        });
        var table = new MemoryUIReferenceDataTable();
        table.LoadPool();
        var shop = table.GetByName("UI/UI_Shop")!;
        Assert.Equal([("atlas_shop", ""), ("icons", "Body/Icon")], shop.Select(p => (p.textureName, p.path)));
        Assert.Null(table.GetByName("UI/UI_None"));
        // Loading twice must not add the pairs again: the bag still has one.
        table.LoadPool();
        Assert.Single(table.GetByName("UI/UI_Bag")!);
    }

    /// <summary>
    /// One part or three leave the last texture name without a path, and reading the missing half
    /// runs past the end of the array.
    /// </summary>
    [Theory]
    [InlineData("odd")]
    [InlineData("a$b$c")]
    public void AnOddSpriteListFailsTheLoad(string list)
    {
        TableHelper.WriteBinary(new List<MemoryUIReferenceData> { new() { PrefabName = "UI/X", SpriteList = list } });
        Assert.Throws<IndexOutOfRangeException>(() => new MemoryUIReferenceDataTable().LoadPool());
    }

    [Fact]
    public void SystemResourcesAreFoundByNameAndLoadAgainAfterAPatch()
    {
        var table = new SystemResourceDataTable();
        // A lookup before the first load gives null and does not raise.
        Assert.Null(table.Get("Gold"));
        TableHelper.WriteBinary(new List<SystemResourceData> { new() { ID = 1, Name = "Gold", PrefabFile = "Sys/Gold", NameText = "골드" } });
        table.LoadPool();
        Assert.Equal("Sys/Gold", table.Get("Gold")!.PrefabFile);

        TableHelper.WriteBinary(new List<SystemResourceData> { new() { ID = 2, Name = "Ruby", PrefabFile = "Sys/Ruby", NameText = "루비" } });
        // The new file lacks Gold, so a null result shows that the earlier rows were cleared.
        table.LoadPool();
        Assert.Null(table.Get("Gold"));
        Assert.Equal("Sys/Ruby", table.Get("Ruby")!.PrefabFile);

        // The ids differ here; the repeated name alone makes the load fail.
        TableHelper.WriteBinary(new List<SystemResourceData> { new() { ID = 1, Name = "Gold" }, new() { ID = 2, Name = "Gold" } });
        Assert.Throws<ArgumentException>(table.LoadPool);
    }

    [Fact]
    public void AtlasMapsKeepOnlySevenFieldLines()
    {
        var logged = new List<string>();
        Log.Written += Collect;
        try
        {
            var text = "#comment\n:format=1\n:texture=atlas.png\nsize=512;512\nicon_a;1;2;30;40;0;0\nshort;1;2;3;4;5\nlong;1;2;3;4;5;6;7\r\nicon_b;x;2;3;4;5;6\n";
            var records = AtlasData.Load("atlas_ui", text);
            // In icon_b the "x" is read as 0, and the last two fields of each line are not kept in
            // the record.
            Assert.Equal([new AtlasData("icon_a", "atlas_ui", 1, 2, 30, 40), new AtlasData("icon_b", "atlas_ui", 0, 2, 3, 4)], records);
            // The three logged lines are the size line with two fields, "short" with six and
            // "long" with eight. Lines that begin with '#' or ':' are skipped without a message.
            Assert.Equal(3, logged.Count(m => m.StartsWith("atlas map file error : ", StringComparison.Ordinal)));
        }
        finally
        {
            // Log.Written outlives the test, so the handler is taken off even when an assertion
            // fails.
            Log.Written -= Collect;
        }

        void Collect(LogEntry entry) => logged.Add(entry.Message);
    }

    [Fact]
    public void AllAtlasMapsOfTheFolderAreReadInResourceOrder()
    {
        // Left registered: other tests run beside this one and keep built-in resources of their own.
        Hearth.Assets.BuiltInResources.Register("UI/Atlas/atlas_b.txt", Hearth.Assets.BytesAsset.FromText("b", "icon_b;1;2;3;4;0;0\n"));
        Hearth.Assets.BuiltInResources.Register("UI/Atlas/atlas_a.txt", Hearth.Assets.BytesAsset.FromText("a", "#map\nicon_a;5;6;7;8;0;0\n"));
        Hearth.Assets.BuiltInResources.Register("UI/Atlas/Old/atlas_c.txt", Hearth.Assets.BytesAsset.FromText("c", "icon_c;0;0;1;1;0;0\n"));
        // atlas_b was registered first but comes second, so the order follows the resource names.
        // The atlas name is taken from the resource path, not from the asset's own name, and the
        // map in the Old subfolder is not read.
        Assert.Equal([new AtlasData("icon_a", "atlas_a", 5, 6, 7, 8), new AtlasData("icon_b", "atlas_b", 1, 2, 3, 4)], AtlasData.LoadAll());
    }

    [Fact]
    public void ASpriteContainerFindsSpritesByName()
    {
        var texture = new CpuTexture(4, 4);
        var container = new SceneObject("Icons").AddComponent<SpriteContainer>();
        container.spriteList = [Sprite.Whole(texture, "a"), Sprite.Whole(texture, "b")];
        // Names and sprites are matched by position, so both lists need the same order.
        container.nameList = ["a", "b"];
        Assert.Same(container.spriteList[1], container.GetSprite("b"));
        Assert.Null(container.GetSprite("c"));
        // An unknown name gives null, but an index past the two sprites raises.
        Assert.Throws<IndexOutOfRangeException>(() => container.GetSprite(2));
        var repeated = new SceneObject("Repeated").AddComponent<SpriteContainer>();
        repeated.spriteList = container.spriteList;
        repeated.nameList = ["a", "a"];
        Assert.Throws<ArgumentException>(repeated.Build);
    }

    [Fact]
    public void SpriteNamesResolveThroughTheTableWithEmptyForTheUnknown()
    {
        // The row named "Empty" is what an unknown name falls back to, as icon_missing shows
        // below.
        TableHelper.WriteBinary(new List<SpriteData>
        {
            new() { ShortFileName = "Empty", FullFileName = "UI/Sprite/empty" },
            new() { ShortFileName = "icon_gold", FullFileName = "UI/Sprite/Icon/icon_gold" },
        });
        var manager = new SceneObject("Resources").AddComponent<GameResourceManager>();
        Assert.Equal("UI/Sprite/Icon/icon_gold", manager.GetSpriteFullName("icon_gold"));
        Assert.Equal("UI/Sprite/empty", manager.GetSpriteFullName("icon_missing"));
        Assert.True(manager.ContainSpriteName("icon_gold"));
        // This check does not use the fallback, so it tells a listed name from an unknown one.
        Assert.False(manager.ContainSpriteName("icon_missing"));
    }
}
