/*
 * Loads small hand-written rows into the effect tables and reads them back through their lookups.
 * No engine host is needed, since the tables are plain data. The effect and expression tables are
 * shared static instances, so they are emptied after each test, while the memory-reference table
 * is created fresh. Loading is also where rows are checked, ordered and parsed, so the tests look
 * at the results of Fill and Attach rather than at later use.
 */
namespace Ostrel.Tests.Render.Effects;

/// <summary>The effect rows by name and index, expressions in play order, and the texture-memory references.</summary>
public sealed class EffectTableTests : IDisposable
{
    public void Dispose()
    {
        EffectDataTable.instance.Fill([]);
        EffectExpressionDataTable.instance.SetItems([]);
    }

    [Fact]
    public void EffectsAreFoundByNameAndIndexAndUnknownOrEmptyNamesFindNothing()
    {
        var table = EffectDataTable.instance;
        table.Fill([new EffectData { Index = 7, Name = "FX_Hit", PrefabFile = "Hit/FX_Hit" }]);
        Assert.Equal(7, table.GetByName("FX_Hit")!.Index);
        Assert.Equal("FX_Hit", table.GetByIndex(7)!.Name);
        Assert.Null(table.GetByName(""));
        Assert.Null(table.GetByName(null));
        Assert.Null(table.GetByName("FX_Miss"));
        Assert.Null(table.GetByIndex(8));
    }

    /// <summary>
    /// The first case repeats the index under a new name, the second repeats the name under a new
    /// index; each alone must make Fill throw.
    /// </summary>
    [Theory]
    [InlineData(1, "FX_B")]
    [InlineData(2, "FX_A")]
    public void ASecondRowOfTheSameNameOrIndexFailsTheLoad(int index, string name) =>
        Assert.Throws<ArgumentException>(() => EffectDataTable.instance.Fill(
            [new EffectData { Index = 1, Name = "FX_A" }, new EffectData { Index = index, Name = name }]));

    [Fact]
    public void AttachRowsPlayByOrderWithTiesInFileOrderAndStrayRowsAreDropped()
    {
        var table = EffectExpressionDataTable.instance;
        table.SetItems(new() { [1] = new EffectExpressionData { Index = 1 }, [2] = new EffectExpressionData { Index = 2 } });
        // The rows arrive with orders 2, 1, 0 and 1. The order 0 row names parent 9, which does
        // not exist, and is dropped without an error. The two rows of order 1 must keep their
        // given sequence, so the sort has to be stable.
        table.Attach([
            new EffectAttachData { ParentIndex = 1, Order = 2, EffectAssetName = "late" },
            new EffectAttachData { ParentIndex = 1, Order = 1, EffectAssetName = "tie first" },
            new EffectAttachData { ParentIndex = 9, Order = 0, EffectAssetName = "stray" },
            new EffectAttachData { ParentIndex = 1, Order = 1, EffectAssetName = "tie second" },
        ]);
        Assert.Equal(["tie first", "tie second", "late"], table.Items[1].EffectAttachDatas.Select(row => row.EffectAssetName));
        Assert.Empty(table.Items[2].EffectAttachDatas);
    }

    [Fact]
    public void MemoryReferencesSplitIntoParticleAndRendererEntries()
    {
        var table = new MemoryEffectReferenceDataTable();
        table.Fill([new MemoryEffectReferenceData
        {
            // A dollar sign separates entries and commas separate fields. Particle entries hold a
            // path, a mesh flag and then any texture property names, so "Root/Smoke,0" yields no
            // mesh and an empty list. Renderer entries have no flag, and their names follow the
            // path directly.
            PrefabName = "FX_Fire",
            ParticleSystemInfo = "Root/Flame,1,_MainTex,_Mask$Root/Smoke,0",
            MeshRendererInfo = "Root/Glow,_MainTex",
        }]);
        var info = table.GetByName("FX_Fire")!;
        Assert.Equal("FX_Fire", info.prefabName);
        Assert.Equal("Root/Flame", info.psInfoList[0].path);
        Assert.True(info.psInfoList[0].hasMesh);
        Assert.Equal(["_MainTex", "_Mask"], info.psInfoList[0].texturePropertyNameList);
        Assert.False(info.psInfoList[1].hasMesh);
        Assert.Empty(info.psInfoList[1].texturePropertyNameList);
        Assert.Equal("Root/Glow", info.mrInfoList[0].path);
        Assert.Equal(["_MainTex"], info.mrInfoList[0].texturePropertyNameList);
        Assert.Null(table.GetByName("FX_Other"));
    }
}
