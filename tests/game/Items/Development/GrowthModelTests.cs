/*
 * Checks the lookups of experience and cost, then the level-up model that gathers materials and
 * previews their effect, and last the upgrade, over-level and compose models. Each test gets a new
 * ItemWorld and freshly written smithy tables, pushes records into the bag and hands their serials
 * to a model, which looks the items up itself. The level-up model lives in UserDataStorage and is
 * shared between tests, so Dispose has to empty it; the other models are made inside their tests.
 */
using Share;

namespace Ostrel.Tests.Items.Development;

/// <summary>The growth tables' lookups and the four growth models over the item world's bag.</summary>
public sealed class GrowthModelTests : EngineTest, IDisposable
{
    private readonly ItemWorld m_world;

    public GrowthModelTests()
    {
        // The base constructor has already run here, so the bag and the tables are set up after
        // the engine's own preparation.
        m_world = new ItemWorld();
        SmithyTables.Write();
    }

    /// <summary>
    /// Implements the interface anew, so the test runner's call lands here and the base has to be
    /// disposed by hand. The shared model is emptied first, while the tables and the bag behind its
    /// serials still exist.
    /// </summary>
    void IDisposable.Dispose()
    {
        UserDataStorage.ItemGrowInfo_LevelUp.Value.Clear();
        SmithyTables.Clear();
        m_world.Dispose();
        base.Dispose();
    }

    private static ItemGrowInfo_Levelup LevelUp => UserDataStorage.ItemGrowInfo_LevelUp.Value;

    /// <summary>
    /// The rows step around the first threshold: 99 is still level 1 and 100 is already level 2.
    /// With 99,999 the experience is far beyond either cap, so the answer is the cap itself, 30 or
    /// 50.
    /// </summary>
    [Theory]
    [InlineData(0, 30, 1)]
    [InlineData(99, 30, 1)]
    [InlineData(100, 30, 2)]
    [InlineData(99_999, 30, 30)]
    [InlineData(99_999, 50, 50)]
    public void AnExperienceEqualToAThresholdAlreadyCountsAsTheNextLevelAndNeverPassesTheCap(long exp, int cap, int level) =>
        Assert.Equal(level, ItemLevelDataTable.instance.GetLevelByAccumExp(exp, cap, 1));

    [Fact]
    public void TheGaugeFiguresStopAtTheLastThresholdAndAGradeWithoutRowsHasNoExperience()
    {
        var levels = ItemLevelDataTable.instance;
        // 250 lies 50 beyond the threshold at 200, and the next one is 100 further on, which gives
        // 50 of 100.
        levels.GetExpCurrentAndMax(250, 1, out long current, out long span);
        Assert.Equal((50L, 100L), (current, span));
        // Beyond the last threshold the gauge reads 0 of 100, with no remainder that keeps
        // growing.
        levels.GetExpCurrentAndMax(5_000, 1, out current, out span);
        Assert.Equal((0L, 100L), (current, span));
        // Grade 7 has no rows, and the lookup answers 0 where it could have thrown.
        Assert.Equal(0, levels.GetAccumExp(5_000, 3, 7));
        Assert.Equal(800, ItemGrowCostDataTable.instance.Get(E_ITEM_GROW_TYPE.OVERLV, 1, 31)!.Coin);
        // Without a level the lookup finds another price than the 800 for level 31.
        Assert.Equal(900, ItemGrowCostDataTable.instance.Get(E_ITEM_GROW_TYPE.OVERLV, 1)!.Coin);
    }

    [Fact]
    public void MaterialsStopAtTwentyDistinctSerialsAndTheRequestPadsThemWithZeros()
    {
        var model = LevelUp;
        model.MainItemSerial = 1;
        // Serials 10 to 30 are 21 offers, one more than fits, and 10 is then offered again;
        // neither the surplus nor the repeat changes the count of 20.
        for (long serial = 10; serial < 31; serial++)
            model.AddSubMaterial(serial);
        model.AddSubMaterial(10);
        Assert.Equal(20, model.SubItemSerials.Count);
        Assert.True(model.SubSlotIsFull());
        model.RemoveSubMaterialAll();
        model.AddSubMaterial(7);
        model.AddSubMaterial(8);
        model.AddSubMaterial(9);
        var request = model.CreatePacket();
        // The array has 20 places whatever was chosen: three serials in the order they were added,
        // then 17 zeros.
        Assert.Equal([7, 8, 9, .. new long[17]], request.itemSerialMaterialArr);
        Assert.Equal(1, request.itemSerialMain);
    }

    [Fact]
    public void ThePreviewStopsAtTheCapsThresholdAndCountsOnlyEquipmentAndEssences()
    {
        // The tests address these records by their place: 0 is the bow to be grown, 1 and 4 are
        // essences, 2 is a potion and 3 is a level 3 top.
        var bag = m_world.Push(m_world.Record(ItemWorld.Bow, level: 28) with { i64Exp = 2_700 },
            m_world.Record(ItemWorld.Essence), m_world.Record(ItemWorld.Potion), m_world.Record(ItemWorld.Top, level: 3), m_world.Record(ItemWorld.Essence));
        var model = LevelUp;
        model.MainItemSerial = bag[0].i64ItemSerial;
        model.AddSubMaterial(bag[2].i64ItemSerial);
        // The potion is in the selection but brings no experience, so the sum below is the top's
        // alone.
        Assert.Equal(0, model.GetAddExp());
        model.AddSubMaterial(bag[3].i64ItemSerial);
        Assert.Equal(SmithyTables.EQUIP_EXP + 20, model.GetAddExp());
        Assert.Equal(15, model.GetCostCoin());
        Assert.False(model.AlreadyGetMaxLevel());
        model.AddSubMaterial(bag[1].i64ItemSerial);
        model.AddSubMaterial(bag[4].i64ItemSerial);
        // The bow's 2,700, two essences at 150 and the top's share come to more than 3,000, so the
        // preview is cut to level 30 and exactly 3,000.
        var expect = model.GetExpectInvenItem();
        Assert.Equal((30, 3_000L), (expect.nLv, expect.i64Exp));
        Assert.True(model.AlreadyGetMaxLevel());
    }

    [Fact]
    public void TwoOverLevelsCapTheItemAtThirtyEight()
    {
        var bag = m_world.Push(m_world.Record(ItemWorld.Bow, level: 30) with { i64Exp = 3_000, byOverLv = 2 }, m_world.Record(ItemWorld.Essence));
        var model = LevelUp;
        model.MainItemSerial = bag[0].i64ItemSerial;
        // Writes to the list directly, because AddSubMaterial would refuse the repeated serial and
        // stop at 20. Eighty essences at 150 give 12,000 experience, so only the cap decides the
        // level: 30, raised to 38 by two over-levels.
        for (int i = 0; i < 80; i++)
            model.m_SubItemSerials.Add(bag[1].i64ItemSerial);
        Assert.Equal(38, model.GetExpectInvenItem().nLv);
    }

    [Fact]
    public void AutomaticSelectionTakesLevelOneEssencesOfTheGradeAndStopsAtTheMaximumLevel()
    {
        var main = m_world.Record(ItemWorld.Sword, level: 28) with { i64Exp = 2_750 };
        // Pushed ahead of the level 1 essences, so it is not passed over merely for coming last.
        var levelTwo = m_world.Record(ItemWorld.Essence, level: 2);
        var first = m_world.Record(ItemWorld.Essence);
        var second = m_world.Record(ItemWorld.Essence);
        m_world.Push(main, levelTwo, first, second);
        var inventory = ItemWorld.Inventory;
        inventory.SetFilterItemPartType(ItemPartTypes.WEAPON, false);
        inventory.SetFilterItemGrowType(ItemGrowTypes.ItemLevelup, false);
        LevelUp.MainItemSerial = main.i64ItemSerial;
        // The sort is forced once the filters and the main item are set, so the automatic
        // selection works on a list that reflects them.
        inventory.SortForce(true);
        // The essences are grade 4: 2,750 and one essence's 150 reach level 30 of 30, so the second is never offered.
        Assert.Equal(1, LevelUp.AddSubMaterialAuto(4, 20));
        Assert.Single(LevelUp.SubItemSerials);
        Assert.DoesNotContain(levelTwo.i64ItemSerial, LevelUp.SubItemSerials);
    }

    [Fact]
    public void AutomaticSelectionOfTheMainItemsGradeTakesTheOtherEquipmentButNeverTheMainItem()
    {
        var main = m_world.Record(ItemWorld.Bow);
        var other = m_world.Record(ItemWorld.Bow);
        m_world.Push(main, other);
        var inventory = ItemWorld.Inventory;
        inventory.SetFilterItemPartType(ItemPartTypes.WEAPON, false);
        inventory.SetFilterItemGrowType(ItemGrowTypes.ItemLevelup, false);
        LevelUp.MainItemSerial = main.i64ItemSerial;
        inventory.SortForce(true);
        // Both bows have the grade asked for, but one is the main item, so only the other counts.
        Assert.Equal(1, LevelUp.AddSubMaterialAuto(1, 20));
        Assert.Equal([other.i64ItemSerial], LevelUp.SubItemSerials);
        // Choosing the main item by hand is refused as well, and the selection stays as it was.
        LevelUp.AddSubMaterial(main.i64ItemSerial);
        Assert.Equal([other.i64ItemSerial], LevelUp.SubItemSerials);
    }

    /// <summary>
    /// A potion has no kind of upgrade cost, which the lookup reports as null.
    /// </summary>
    [Theory]
    [InlineData(E_ITEM_SUB_TYPE.EQUIP_ACC_NECK, E_ITEM_GROW_TYPE.NEXT_ACC)]
    [InlineData(E_ITEM_SUB_TYPE.EQUIP_HEAD, E_ITEM_GROW_TYPE.NEXT_ARMOR)]
    [InlineData(E_ITEM_SUB_TYPE.EQUIP_WEAPON, E_ITEM_GROW_TYPE.NEXT_WEAPON)]
    [InlineData(E_ITEM_SUB_TYPE.USE_POTION_HP, null)]
    public void AnUpgradeIsPricedByTheKindOfEquipment(E_ITEM_SUB_TYPE subType, E_ITEM_GROW_TYPE? cost) =>
        Assert.Equal(cost, ItemGrowInfo_Upgrade.CostType(subType));

    [Fact]
    public void AnUpgradeCountsItsStonesAndAMaterialTheTableLacksCountsAsNone()
    {
        var bag = m_world.Push(m_world.Record(ItemWorld.Neck, level: 30), m_world.Record(ItemWorld.Stone, stack: 2), m_world.Record(ItemWorld.Top, level: 30));
        var upgrade = new ItemGrowInfo_Upgrade();
        upgrade.InsertMainMaterial(bag[0].i64ItemSerial);
        // The neck's upgrade needs three stones and the bag holds two, so the requirement is not
        // met although the price of 700 is known.
        Assert.Equal((3, 2, false, "700"), (upgrade.GetCostItemCount(), upgrade.GetMaterialCount(), upgrade.IsExistCostItem(), upgrade.GetCostCoinString()));
        upgrade.InsertMainMaterial(bag[2].i64ItemSerial);
        // For the top both counts are 0, and the answer is still false: having 0 of 0 does not
        // count as having the material.
        Assert.Equal((0, 0, false), (upgrade.GetCostItemCount(), upgrade.GetMaterialCount(), upgrade.IsExistCostItem()));
        upgrade.InsertMainMaterial(m_world.Push(m_world.Record(ItemWorld.Potion))[0].i64ItemSerial);
        // A potion has no cost type at all, and its price is still a readable "0".
        Assert.Equal(("0", 0), (upgrade.GetCostCoinString(), upgrade.GetCostItemCount()));
    }

    [Fact]
    public void TheOverLevelPreviewAddsOneOverLevelOnlyOnceACopyIsChosenAndComposeKeepsItsResult()
    {
        var bag = m_world.Push(m_world.Record(ItemWorld.Bow, level: 30) with { byOverLv = 1 }, m_world.Record(ItemWorld.Bow));
        var overLevel = new ItemGrowInfo_OverLevel();
        overLevel.InsertMainMaterial(bag[0].i64ItemSerial);
        // Without a copy the preview is the main item as it is, still at one over-level.
        Assert.Equal((bag[0].i64ItemSerial, (byte)1), (overLevel.GetExpectInvenItem().i64ItemSerial, overLevel.GetExpectInvenItem().byOverLv));
        overLevel.InsertSubMaterial(bag[1].i64ItemSerial);
        var expect = overLevel.GetExpectInvenItem();
        // With the copy chosen only the over-level rises, from 1 to 2; the serial, level 30 and
        // the item index stay those of the main item.
        Assert.Equal((bag[0].i64ItemSerial, (byte)2, 30, bag[0].dwItemIndex), (expect.i64ItemSerial, expect.byOverLv, expect.nLv, expect.dwItemIndex));
        overLevel.RemoveMainMaterial();
        // The copy was chosen for that main item, so removing the main item drops it too.
        Assert.Equal(0, overLevel.m_subSerial);

        var compose = new ItemGrowInfo_Compose();
        compose.SetComposeResult(5);
        compose.InsertMainMaterial(1);
        compose.InsertSubMaterial(2);
        compose.Clear();
        // Clear forgets the two ingredients but keeps the result 5, whereas the upgrade model's
        // Clear below resets its result to 0.
        Assert.Equal((0L, 0L, 5L), (compose.MainSerial, compose.SubSerial, compose.ResultItemSerial));
        var upgrade = new ItemGrowInfo_Upgrade();
        upgrade.SetUpgradeResult(5);
        upgrade.Clear();
        Assert.Equal(0, upgrade.ResultItemSerial);
    }
}
