/*
 * Exercises a single character's bag, from storing a record to choosing what to sell or wear.
 * Records are split by kind into an item store and a rune store, and each store counts its changes
 * in ChangedCount. Most tests push records through m_world and query the archer's bag; the last
 * two build a RuneCollection and an InvenItemClass directly and need no pushed items. Serial 0
 * stands for "nothing" in the answers, so lookups that find no item return an empty record or view
 * with that serial instead of null, except Get, which returns null.
 */
using Share;

namespace Ostrel.Tests.Items;

/// <summary>One character's bag: where records go, stack counts, materials, sell candidates, the best equipment and placed runes.</summary>
[Collection(nameof(EngineTest))]
public sealed class InventoryStoreTests : IDisposable
{
    private readonly ItemWorld m_world = new();

    public void Dispose() => m_world.Dispose();

    private static InventoryOfCharacter Bag => ItemWorld.Inventory.GetInventory(ItemWorld.ArcherNo);

    [Fact]
    public void RecordsGoToTheItemOrRuneStoreAndAnUnknownItemTouchesNeither()
    {
        var bag = Bag;
        // Taken before the call, since the proof that an unknown item is skipped is that neither
        // counter moves.
        long items = bag.InvenItems.ChangedCount, runes = bag.InvenRunes.ChangedCount;
        var unknown = m_world.Record(777);
        bag.AddOrUpdate(unknown, false);
        Assert.Equal((items, runes), (bag.InvenItems.ChangedCount, bag.InvenRunes.ChangedCount));
        Assert.False(bag.CheckItemExist(unknown.i64ItemSerial));

        var rune = m_world.Record(ItemWorld.Rune);
        // A rune stone is a material despite its name, so it belongs with the items and only the
        // real rune raises CountRune.
        var stone = m_world.Record(ItemWorld.RuneStone);
        bag.AddOrUpdate(rune, false);
        bag.AddOrUpdate(stone, false);
        Assert.True(bag.CheckItemExistRune(rune.i64ItemSerial));
        Assert.True(bag.CheckItemExistItem(stone.i64ItemSerial));
        Assert.Equal((1, 1), (bag.Count, bag.CountRune));
    }

    [Fact]
    public void AStackCountOfZeroRemovesTheEntryAndAnyOtherSetsOnlyTheCount()
    {
        var stone = m_world.Push(m_world.Record(ItemWorld.Stone, stack: 10))[0];
        Assert.True(Bag.UpdateItemStackCount(stone.i64ItemSerial, 4));
        // The count is kept in two places, the display properties and the server record, and both
        // must change together.
        Assert.Equal(4, Bag.Get(stone.i64ItemSerial)!.UIProperties.StackCount);
        Assert.Equal(4, Bag.Get(stone.i64ItemSerial)!.m_dataFromServer.wStackCnt);
        Assert.True(Bag.UpdateItemStackCount(stone.i64ItemSerial, 0));
        Assert.Null(Bag.Get(stone.i64ItemSerial));
        // The entry went with the count of 0, so a later count has nothing to set and the call
        // reports false; it does not create the entry again.
        Assert.False(Bag.UpdateItemStackCount(stone.i64ItemSerial, 3));
    }

    /// <summary>
    /// Stacks of 3 and 4 make 7, enough for 5. A need of 0 still requires at least one stack, so an
    /// empty bag answers false there.
    /// </summary>
    [Theory]
    [InlineData(new ushort[] { 3, 4 }, 5, true)]
    [InlineData(new ushort[] { 4 }, 5, false)]
    [InlineData(new ushort[] { 1 }, 0, true)]
    [InlineData(new ushort[0], 0, false)]
    public void MaterialsAreCountedOverEveryStackOfTheirIndex(ushort[] stacks, int needed, bool enough)
    {
        m_world.Push([.. stacks.Select(stack => m_world.Record(ItemWorld.Stone, stack: stack))]);
        Assert.Equal(enough, Bag.IsExistMaterials(ItemWorld.Stone, needed));
        // Sum has no overload for ushort, so the selector widens each value to int.
        Assert.Equal(stacks.Sum(s => s), Bag.GetMaterialCount(ItemWorld.Stone));
    }

    [Fact]
    public void TheFirstStackOfAnIndexAnswersForItAndNoneGivesAnEmptyRecord()
    {
        // Unlike the material count, the ticket count is not a total: stacks of 2 and 5 answer 2,
        // together with the serial of that same first stack.
        var first = m_world.Push(m_world.Record(ItemWorld.Ticket, stack: 2), m_world.Record(ItemWorld.Ticket, stack: 5))[0];
        Assert.Equal(2, ItemWorld.Inventory.ReviveTicketCount);
        Assert.Equal(first.i64ItemSerial, ItemWorld.Inventory.ReviveTicketSerial);
        Assert.Equal(0, Bag.GetInvenItemByItemIndex(ItemWorld.Potion).i64ItemSerial);
        Assert.Equal(0, Bag.GetInvenItemByItemIndex(-1).i64ItemSerial);
    }

    [Fact]
    public void SellCandidatesLeaveOutWornLockedAndLevelledItemsAndFollowTheBits()
    {
        var worn = m_world.Record(ItemWorld.Top);
        var locked = m_world.Record(ItemWorld.Top);
        locked.isLock = true;
        var levelled = m_world.Record(ItemWorld.Top, level: 2);
        var armour = m_world.Record(ItemWorld.Top);
        var ring = m_world.Record(ItemWorld.Ring);
        var essence = m_world.Record(ItemWorld.Essence);
        var rune = m_world.Record(ItemWorld.Rune);
        m_world.Push(worn, locked, levelled, armour, ring, essence, rune);
        ItemWorld.Wear(worn);

        // Part bits are shifted by the enum value and grade bits by grade minus one, so grades 1
        // and 3 give 1 and 4, a mask of 5.
        int armourBit = 1 << (int)ItemPartTypes.ARMOR, runeBit = 1 << (int)ItemPartTypes.RUNE;
        int gradeOne = 1 << 0, gradeThree = 1 << 2;
        Assert.Equal([armour.i64ItemSerial], Bag.GetSellItemSerials(armourBit, gradeOne | gradeThree, false));
        // This call both adds the rune bit and sets the last flag, and the essence and the rune
        // then join the armour. The ring stays out because no accessory bit is set.
        Assert.Equal([armour.i64ItemSerial, essence.i64ItemSerial, rune.i64ItemSerial], Bag.GetSellItemSerials(armourBit | runeBit, gradeOne | gradeThree, true));
        // Empty masks select nothing; they do not mean "no filter".
        Assert.Empty(Bag.GetSellItemSerials(0, 0, false));
    }

    [Fact]
    public void TheBestItemOfASlotIsTheStrongestForTheClassAndTheFirstOnATie()
    {
        var weak = m_world.Record(ItemWorld.Bow, level: 1);
        var strong = m_world.Record(ItemWorld.Bow, level: 20);
        var twin = m_world.Record(ItemWorld.Bow, level: 20);
        var sword = m_world.Record(ItemWorld.Sword, level: 30);
        var top = m_world.Record(ItemWorld.Top, level: 5);
        m_world.Push(weak, strong, twin, sword, top);

        var best = Bag.GetBestItemDataSet();
        // The level 30 sword loses because the archer cannot use it, and twin loses to strong
        // because an equal item does not replace an earlier one.
        Assert.Equal(strong.i64ItemSerial, best[(int)E_CHARACTER_EQUIP_SLOT.WEAPON].Serial);
        Assert.Equal(top.i64ItemSerial, best[(int)E_CHARACTER_EQUIP_SLOT.TOP].Serial);
        // A slot without a candidate still has an entry, with serial 0.
        Assert.Equal(0, best[(int)E_CHARACTER_EQUIP_SLOT.HEAD].Serial);

        // The serial form takes only the class's own items, so not the public top; a later weapon wins only by a higher attack.
        var serials = Bag.GetBestItemSerialSet();
        Assert.Equal(0, serials[(int)E_CHARACTER_EQUIP_SLOT.TOP]);
        Assert.Equal(strong.i64ItemSerial, serials[(int)E_CHARACTER_EQUIP_SLOT.WEAPON]);

        ItemWorld.Wear(strong);
        ItemWorld.Wear(top);
        // The weapon entry is empty too, although twin and weak still lie in the bag: neither
        // beats the worn bow.
        Assert.All(Bag.GetBestItemDataSet(), entry => Assert.Equal(0, entry.Serial));
    }

    [Fact]
    public void AllPlacedRunesKeepTheirThreeViewsTogether()
    {
        var runes = new InventoryOfCharacter.RuneCollection();
        runes.Add(new InventoryOfCharacter.RuneEquipedInfo { Relic = 1, Position = 0, Serial = 10 });
        runes.Add(new InventoryOfCharacter.RuneEquipedInfo { Relic = 2, Position = 3, Serial = 11 });
        Assert.Equal([11L], runes.GetRuneSlotInfos_ByExcludeRelic(1).Select(r => r.Serial));

        // Remove takes the serial, not the relic or position, and must clear it from all three
        // views. The relic's own list stays behind, empty.
        runes.Remove(10);
        Assert.Empty(runes.ItemDictionary[1]);
        Assert.Equal([11L], runes.ItemSerialDictionary.Keys);
        Assert.Equal([11L], runes.ItemList.Select(r => r.Serial));
    }

    [Fact]
    public void AnEntryAddedAfterARemovalTakesTheRemovedPlace()
    {
        var store = new InvenItemClass();
        store.Add(1, ItemClientData.Create(1L));
        store.Add(2, ItemClientData.Create(2L));
        store.Add(3, ItemClientData.Create(3L));
        store.Remove(2);
        store.Add(4, ItemClientData.Create(4L));
        store[1] = ItemClientData.Create(1L);
        // Serial 4 fills the gap left by 2, so the order is neither by serial nor by time of
        // adding. Replacing entry 1 keeps its place.
        Assert.Equal([1L, 4, 3], store.Items.Keys);
        // Four adds, one removal and one replacement through the indexer make 6.
        Assert.Equal(6, store.ChangedCount);
    }
}
