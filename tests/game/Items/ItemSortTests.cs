/*
 * Checks how item views are ordered and which bag items the inventory lists. Comparer tests wrap
 * records that were not pushed in views, then sort them or compare two directly. List tests push
 * records into the bag, set a filter on the shared inventory model and read the result back by
 * slot index after a rebuild. Growth tests call a static filter that also depends on the main item
 * serial in user storage. That storage, the tables and the bag are static, so the class joins the
 * engine collection, whose tests do not run in parallel, and Dispose puts the state back.
 */
using Ostrel.DataTypes;
using Share;
using Order = Ostrel.ItemComparerBase.OrderType;

namespace Ostrel.Tests.Items;

/// <summary>The item comparers and the filtered, sorted list of the selected character's bag.</summary>
[Collection(nameof(EngineTest))]
public sealed class ItemSortTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so a test starts with an empty bag
    /// and newly loaded tables.
    /// </summary>
    private readonly ItemWorld m_world = new();

    public void Dispose()
    {
        // These serials lie outside what the world restores. A level-up serial left behind would
        // switch the growth filter of a later test from main items to materials.
        UserDataStorage.ItemGrowInfo_LevelUp.Value.MainItemSerial = 0;
        UserDataStorage.ItemGrowInfo_Upgrade.Value.MainSerial = 0;
        m_world.Dispose();
    }

    private static InvenItemInformation Model => ItemWorld.Inventory;

    /// <summary>
    /// The record is not pushed, so the view has a serial and a row while the bag stays empty. Each
    /// call takes a new serial, even for the same item and level.
    /// </summary>
    private ItemClientData View(int itemIndex, int level = 1) => ItemClientData.Create(m_world.Record(itemIndex, level: level));

    /// <summary>
    /// Sorts a copy and returns serials, which tell apart two views of one item. List.Sort is not
    /// stable, so an expected order is dependable only where the comparer ranks the items
    /// differently.
    /// </summary>
    private static long[] Sorted(IComparer<ItemClientData> comparer, params ItemClientData[] items)
    {
        var list = items.ToList();
        list.Sort(comparer);
        return [.. list.Select(item => item.Serial)];
    }

    [Fact]
    public void ByAttackTheWornItemComesFirstAndItemsWithoutAttackComeBeforeThoseWithIt()
    {
        var wornTop = View(ItemWorld.Top);
        var weakBow = View(ItemWorld.Bow, 1);
        var strongBow = View(ItemWorld.Bow, 20);
        var ring = View(ItemWorld.Ring);
        ItemWorld.Wear(wornTop.ToInvenItem());

        // Serials here start at 9001, so -1 matches none and forces nothing to the front. The
        // level 1 bow has attack 10, the level 20 bow more, and the ring has hit points instead.
        // Ascending reverses these three, while the worn top stays first in both orders.
        Assert.Equal([wornTop.Serial, ring.Serial, strongBow.Serial, weakBow.Serial],
            Sorted(new ItemComparer_SortByATK(Order.DESC) { FirstItemSerial = -1 }, weakBow, ring, strongBow, wornTop));
        Assert.Equal([wornTop.Serial, weakBow.Serial, strongBow.Serial, ring.Serial],
            Sorted(new ItemComparer_SortByATK(Order.ASC) { FirstItemSerial = -1 }, weakBow, ring, strongBow, wornTop));
    }

    [Fact]
    public void TheDefaultKeysGoByGradeThenTypeThenPartOrderAndANecklaceEqualsARingOfAnyLevel()
    {
        var neck = View(ItemWorld.Neck, 1);
        var ring = View(ItemWorld.Ring, 9);
        var top = View(ItemWorld.Top, 1);
        var stone = View(ItemWorld.Stone, 1);
        // Both are grade 2 and their levels are 1 and 9, yet the result is 0: between these two
        // the level does not count, so a sort by these keys alone may leave them in either order.
        Assert.Equal(0, ItemComparerBase.CompareDefault(neck, ring, Order.DESC));
        // Grade decides in these three checks, 2 against 1, so the sign turns with the order.
        Assert.True(ItemComparerBase.CompareDefault(neck, top, Order.DESC) < 0);
        Assert.True(ItemComparerBase.CompareDefault(stone, top, Order.DESC) < 0);
        Assert.True(ItemComparerBase.CompareDefault(top, stone, Order.ASC) < 0);
        // Same grade: the lower item type first whatever the order; same part: the level follows the order.
        Assert.True(ItemComparerBase.CompareDefault(ring, stone, Order.DESC) > 0);
        Assert.True(ItemComparerBase.CompareDefault(ring, stone, Order.ASC) > 0);
        Assert.True(ItemComparerBase.CompareDefault(View(ItemWorld.Top, 5), top, Order.DESC) < 0);
    }

    [Fact]
    public void ASerialZeroViewIsForcedFirstWhileNoSerialIsChosen()
    {
        // A view made from a table row has serial 0, which a comparer without a chosen
        // FirstItemSerial puts in front. It leads although it is grade 1 and the other view is
        // grade 3, which a descending grade sort would otherwise place first.
        var entry = ItemClientData.Create(ItemDataTable.instance.GetItemFromPool(ItemWorld.Top)!, 1);
        var high = View(ItemWorld.SetTop, 30);
        Assert.Equal([0, high.Serial], Sorted(new ItemComparer_SortByGrade(Order.DESC), high, entry));
        Assert.Equal([0, high.Serial], Sorted(new ItemComparer_SortByPart(), high, entry));
    }

    [Fact]
    public void RewardsPutBoxesFirstWhenDescendingAndRunesGoByTheirOwnKeys()
    {
        // Both placeholders share grade 99, so grade cannot separate them and the reward type has
        // to.
        var coin = ItemClientData.Create("ICON_COIN", 99, 10);
        coin.RewardProperties.IsReward = true;
        coin.RewardProperties.RewardInfo = new RewardInformation { Type = E_REWARD_TYPE.COIN };
        var box = ItemClientData.Create("ICON_BOX", 99, 1);
        box.RewardProperties.IsReward = true;
        box.RewardProperties.RewardInfo = new RewardInformation { Type = E_REWARD_TYPE.REWARD_RANDOM };
        var comparer = new ItemComparer_SortByReward(Order.DESC);
        Assert.True(comparer.Compare(box, coin) < 0);
        Assert.True(new ItemComparer_SortByReward(Order.ASC).Compare(box, coin) > 0);
        Assert.True(comparer.Compare(View(ItemWorld.Rune, 3), View(ItemWorld.Rune, 5)) > 0);
    }

    [Fact]
    public void ClonesAreEqualAndEqualityLooksAtEverySetting()
    {
        var first = new ItemComparer_SortByGrade(Order.DESC);
        var other = new ItemComparer_SortByGrade(Order.DESC) { FirstItemSerial = 4 };
        // The two differ in FirstItemSerial alone, which is enough to make them unequal.
        Assert.False(first.Equal(other));
        Assert.True(other.Clone().Equal(other));
        Assert.False(first.Equal(new ItemComparer_SortByLevel(Order.DESC)));
        Assert.False(first.Equal(null));
        // The base comparer carries its type number, so equality needs the same number as well as
        // the same class.
        Assert.True(new ItemComparer_SortBase(5).Equal(new ItemComparer_SortBase(5).Clone()));
        Assert.False(new ItemComparer_SortBase(5).Equal(new ItemComparer_SortBase(6)));
    }

    [Fact]
    public void TheListIsRebuiltOnlyWhenItsFilterOrStoreChangedAndStartsWithADescendingGradeSort()
    {
        var top = m_world.Record(ItemWorld.Top);
        var set = m_world.Record(ItemWorld.SetTop);
        var stone = m_world.Record(ItemWorld.Stone);
        var rune = m_world.Record(ItemWorld.Rune);
        m_world.Push(top, set, stone, rune);

        // Pushing items does not mark the list for a rebuild, so a plain Sort leaves it empty
        // until SortForce runs.
        Model.Sort();
        Assert.Equal(0, Model.FilteredItemCount);

        Model.SortForce(false);
        Assert.IsType<ItemComparer_SortByGrade>(Model.SortingFilter.Comparer);
        // The set top is grade 3, the stone 2 and the top 1. The rune is grade 3 as well, but the
        // starting filter leaves it out, so three items are listed and not four.
        Assert.Equal([set.i64ItemSerial, stone.i64ItemSerial, top.i64ItemSerial],
            Enumerable.Range(0, Model.FilteredItemCount).Select(i => Model.GetSortedClientItemDataBySlotIndex(i)!.Serial));
        // The slots just outside the range, -1 and the count itself, give null instead of
        // throwing.
        Assert.Null(Model.GetSortedClientItemDataBySlotIndex(-1));
        Assert.Null(Model.GetSortedClientItemDataBySlotIndex(Model.FilteredItemCount));

        Model.SetFilterItemPartType(ItemPartTypes.RUNE, doSort: true);
        Assert.Equal(rune.i64ItemSerial, Model.GetSortedInvenItemBySlotIndex(0).i64ItemSerial);

        Model.SetFilterItemPartType(ItemPartTypes.ARMOR, doSort: true);
        // The armour filter keeps both tops, and ignoring one serial leaves the set top. Ignoring
        // goes by serial and not by item index, which matters for the second top pushed below.
        Model.SetFilterIngoreItems([top.i64ItemSerial], doSort: true);
        Assert.Equal([set.i64ItemSerial], Enumerable.Range(0, Model.FilteredItemCount).Select(i => Model.GetSortedClientItemDataBySlotIndex(i)!.Serial));

        var comparer = Model.SortingFilter.Comparer;
        // For type 5 the filter records the type but keeps the comparer instance it had, so
        // ComparerType alone does not tell which comparer is in place.
        Model.SetFilterComparer((ItemComparer_SortBase.SortComparerTypes)5, doSort: true, Order.ASC);
        Assert.Same(comparer, Model.SortingFilter.Comparer);
        Assert.Equal((ItemComparer_SortBase.SortComparerTypes)5, Model.SortingFilter.ComparerType);

        // A new item is seen only once the screen asks for a forced rebuild.
        m_world.Push(m_world.Record(ItemWorld.Top));
        Model.Sort();
        Assert.Equal(1, Model.FilteredItemCount);
        // The armour filter and the ignored serial are still in force, so the rebuild lists the
        // set top and the new top: two, not three.
        Model.SortForce(false);
        Assert.Equal(2, Model.FilteredItemCount);
    }

    /// <summary>
    /// The top is grade 1, for which level 30 is the border: level-up takes 29 and refuses 30,
    /// upgrade refuses 29 and takes 30. No main item is chosen here, so the level-up filter is
    /// still offering main items.
    /// </summary>
    [Theory]
    [InlineData(ItemGrowTypes.ItemUpgrade, 29, false)]
    [InlineData(ItemGrowTypes.ItemUpgrade, 30, true)]
    [InlineData(ItemGrowTypes.ItemLevelup, 30, false)]
    [InlineData(ItemGrowTypes.ItemLevelup, 29, true)]
    [InlineData(ItemGrowTypes.ItemCompose, 30, true)]
    [InlineData(ItemGrowTypes.ItemOverLevel, 30, false)]
    [InlineData(ItemGrowTypes.None, 1, true)]
    public void EachGrowthListOffersTheItemsItsOperationTakes(ItemGrowTypes growth, int level, bool listed)
    {
        var top = m_world.Push(m_world.Record(ItemWorld.Top, level: level))[0];
        var row = ItemDataTable.instance.GetItemFromPool(ItemWorld.Top)!;
        Assert.Equal(listed, InvenItemInformation.IsFilterPassed_ByGrowType(growth, top, row));
    }

    [Fact]
    public void OnceALevelUpMainItemIsChosenTheListOffersUnwornUnlockedMaterialsOnly()
    {
        var main = m_world.Record(ItemWorld.Bow);
        var worn = m_world.Record(ItemWorld.Top);
        var locked = m_world.Record(ItemWorld.Top);
        locked.isLock = true;
        var stone = m_world.Record(ItemWorld.Stone);
        m_world.Push(main, worn, locked, stone);
        ItemWorld.Wear(worn);
        var row = ItemDataTable.instance.GetItemFromPool(ItemWorld.Top)!;

        // The stone is refused while no main serial is stored and accepted once it names the bow,
        // with the same arguments, so the stored serial is a hidden input of this filter.
        Assert.False(InvenItemInformation.IsFilterPassed_ByGrowType(ItemGrowTypes.ItemLevelup, stone, ItemDataTable.instance.GetItemFromPool(ItemWorld.Stone)!));
        UserDataStorage.ItemGrowInfo_LevelUp.Value.MainItemSerial = main.i64ItemSerial;
        Assert.True(InvenItemInformation.IsFilterPassed_ByGrowType(ItemGrowTypes.ItemLevelup, stone, ItemDataTable.instance.GetItemFromPool(ItemWorld.Stone)!));
        // Three grounds for refusal follow: the item is worn, it is locked, or it is the main
        // item, which may not serve as its own material.
        Assert.False(InvenItemInformation.IsFilterPassed_ByGrowType(ItemGrowTypes.ItemLevelup, worn, row));
        Assert.False(InvenItemInformation.IsFilterPassed_ByGrowType(ItemGrowTypes.ItemLevelup, locked, row));
        Assert.False(InvenItemInformation.IsFilterPassed_ByGrowType(ItemGrowTypes.ItemLevelup, main, ItemDataTable.instance.GetItemFromPool(ItemWorld.Bow)!));
    }
}
