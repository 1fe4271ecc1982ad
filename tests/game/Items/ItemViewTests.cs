/*
 * Covers the ways to make an ItemClientData and the way back to a record through ToInvenItem. A
 * view can start from a record, a table row, a serial, an icon placeholder or another view, and
 * the tests check what is filled in at once and what is looked up later. Option stats come from
 * the tables ItemWorld writes and stay as computed until CreateStatusCollection runs again.
 */
using Share;

namespace Ostrel.Tests.Items;

/// <summary>Item views: their factories, row resolution, the records they send, and their option stats.</summary>
[Collection(nameof(EngineTest))]
public sealed class ItemViewTests : IDisposable
{
    private readonly ItemWorld m_world = new();

    public void Dispose() => m_world.Dispose();

    [Fact]
    public void ACopyOfAnInventoryItemKeepsEverythingButTheSerialAndTheShownCount()
    {
        var record = m_world.Record(ItemWorld.Bow, level: 12);
        record.pOptionIndex = [3, 0, 0, 0, 0, 0];
        record.isLock = true;
        var held = m_world.Push(record)[0];
        var copy = ItemClientData.Create(ItemWorld.Inventory.GetItemClientData(held.i64ItemSerial)!);

        Assert.Equal(0, copy.Serial);
        Assert.Equal((ItemWorld.Bow, 12, true), (copy.ItemIndex, copy.Level, copy.IsLock));
        Assert.Equal([3u, 0, 0, 0, 0, 0], copy.OptionIndexes);
        Assert.Equal(0, copy.UIProperties.StackCount);
        // The held record still shows 3 after this write, so the copy and the bag must not share
        // one options array.
        copy.OptionIndexes![0] = 9;
        Assert.Equal(3u, ItemWorld.Inventory.GetInvenItem(held.i64ItemSerial).pOptionIndex[0]);
    }

    [Fact]
    public void ACatalogueEntrySendsALevelOneRecordOfItsRowWithSixEmptyOptions()
    {
        var row = ItemDataTable.instance.GetItemFromPool(ItemWorld.Top)!;
        // The 7 does not become the level, which is 1. A view made from nothing differs: its
        // record has item index 0 and level 0.
        var record = ItemClientData.Create(row, 7).ToInvenItem();
        Assert.Equal((0L, (uint)ItemWorld.Top, 1), (record.i64ItemSerial, record.dwItemIndex, record.nLv));
        Assert.Equal(new uint[6], record.pOptionIndex);
        Assert.Null(record.bonusOptions);
        Assert.Equal((0u, 0), (ItemClientData.Create().ToInvenItem().dwItemIndex, ItemClientData.Create().ToInvenItem().nLv));
    }

    [Fact]
    public void AViewKnownBySerialTakesItsRecordFromTheInventoryWhenItIsSent()
    {
        var held = m_world.Push(m_world.Record(ItemWorld.Top, level: 4))[0];
        var view = ItemClientData.Create(held.i64ItemSerial);
        // A view made from a serial has no row yet. ToInvenItem finds the held record by that
        // serial, and ItemData is filled afterwards. A serial the bag lacks gives type NONE
        // instead of an exception.
        Assert.Null(view.ItemData);

        var record = view.ToInvenItem();
        Assert.Equal((held.i64ItemSerial, (uint)ItemWorld.Top, 4), (record.i64ItemSerial, record.dwItemIndex, record.nLv));
        Assert.Equal(ItemWorld.Top, view.ItemData!.Index);
        Assert.Equal(E_ITEM_TYPE.NONE, ItemClientData.Create(12345L).ItemType);
    }

    [Fact]
    public void APlaceholderKeepsItsOwnRowAndGrade()
    {
        var placeholder = ItemClientData.Create("ICON_COIN", 99, 500);
        Assert.Equal(("ICON_COIN", 99, 500), (placeholder.ItemData!.IconName, placeholder.Grade, placeholder.UIProperties.StackCount));
        // Making the placeholder adds no row under index 0 to the shared table.
        Assert.Null(ItemDataTable.instance.GetItemFromPool(0));
    }

    [Fact]
    public void OptionStatsRiseWithTheLevelAndTwoOptionsOfOneStatAddUp()
    {
        var record = m_world.Record(ItemWorld.Bow, level: 30);
        // The bow's fixed attack option and a random one of the same stat, both 68 at level 30 of grade 1.
        record.pOptionIndex = [ItemWorld.AttackOption, 0, 0, 0, 0, 0];
        var view = ItemClientData.Create(record);
        // Attack rises by (68 - 10) / 29 = 2 a level, so each option gives 68 at level 30 and the
        // two make 136.
        Assert.Equal(136f, view.GetItemStatusValue(StatusData.StatusTypes.Attack));
        Assert.Equal(0f, view.GetItemStatusValue(StatusData.StatusTypes.Defence));

        var levelOne = ItemClientData.Create(m_world.Record(ItemWorld.Bow, level: 1));
        Assert.Equal(10f, levelOne.GetItemStatusValue(StatusData.StatusTypes.Attack));
        // Changing the record alone leaves the computed 10 in place. After the rebuild the same
        // slope runs on past level 30: 10 + 58 × 2 = 126.
        levelOne.m_dataFromServer.nLv = 59;
        Assert.Equal(10f, levelOne.GetItemStatusValue(StatusData.StatusTypes.Attack));
        levelOne.CreateStatusCollection();
        Assert.Equal(126f, levelOne.GetItemStatusValue(StatusData.StatusTypes.Attack));
    }
}
