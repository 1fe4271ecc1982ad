/*
 * Pins down the fixed rules of the item catalogue: how types sort, when an item may grow, which
 * colours and texts a grade gets, and how sets are looked up. The first tests call static methods
 * with plain values and need no tables. The later ones open a TableFolder, write rows through
 * TableHelper and load them into the shared table singletons, then write empty lists and reload so
 * that the rows do not reach other tests. The slot preset test relies on an engine reset instead
 * of a load.
 */
using Ostrel.DataTypes;
using Ostrel.Tests.Data;
using Ostrel.UI;
using Share;

namespace Ostrel.Tests.Items;

/// <summary>The display rules of the item catalogue, the option ranges, the set tables and the slot presets.</summary>
[Collection(nameof(EngineTest))]
public sealed class ItemCatalogueTests
{
    /// <summary>
    /// Equipment and essences share one mapping that looks only at the sub-type, so EQUIP with an
    /// essence sub-type still finds a family. USE and MATERIAL are settled by type alone, as
    /// MATERIAL with a weapon sub-type shows. Whatever fits no rule gives None.
    /// </summary>
    [Theory]
    [InlineData(E_ITEM_TYPE.EQUIP, E_ITEM_SUB_TYPE.EQUIP_WEAPON, ItemPartTypes.WEAPON)]
    [InlineData(E_ITEM_TYPE.ESSENCE, E_ITEM_SUB_TYPE.ESSENCE_WEAPON, ItemPartTypes.WEAPON)]
    [InlineData(E_ITEM_TYPE.ESSENCE, E_ITEM_SUB_TYPE.ESSENCE_ARMOR, ItemPartTypes.ARMOR)]
    [InlineData(E_ITEM_TYPE.EQUIP, E_ITEM_SUB_TYPE.ESSENCE_ACCESSORY, ItemPartTypes.ACCESSORY)]
    [InlineData(E_ITEM_TYPE.ESSENCE, E_ITEM_SUB_TYPE.NONE, ItemPartTypes.None)]
    [InlineData(E_ITEM_TYPE.USE, E_ITEM_SUB_TYPE.USE_POTION_HP, ItemPartTypes.MATERIAL)]
    [InlineData(E_ITEM_TYPE.RUNE, E_ITEM_SUB_TYPE.RUNE_LT, ItemPartTypes.RUNE)]
    [InlineData(E_ITEM_TYPE.EQUIP, E_ITEM_SUB_TYPE.UPGRADE_STONE, ItemPartTypes.None)]
    [InlineData(E_ITEM_TYPE.MATERIAL, E_ITEM_SUB_TYPE.EQUIP_WEAPON, ItemPartTypes.MATERIAL)]
    [InlineData((E_ITEM_TYPE)4, E_ITEM_SUB_TYPE.NONE, ItemPartTypes.None)]
    public void AnItemSortsUnderTheFamilyOfItsTypeAndSubType(E_ITEM_TYPE type, E_ITEM_SUB_TYPE subType, ItemPartTypes expected) =>
        Assert.Equal(expected, ItemDataTable.GetSortType(type, subType));

    /// <summary>
    /// The limits are grade 6, levels 30 to 50 and fewer than five steps taken. The item's own cap
    /// is not consulted: level 50 with 4 steps passes although its cap is 30 + 4 * 4 = 46.
    /// </summary>
    [Theory]
    [InlineData(6, 30, 0, true)]
    [InlineData(6, 50, 4, true)]
    [InlineData(5, 30, 0, false)]
    [InlineData(6, 51, 0, false)]
    [InlineData(6, 29, 0, false)]
    [InlineData(6, 40, 5, false)]
    public void OnlyTopGradeItemsFromLevelThirtyMayTakeOneOfFiveOverLevelSteps(int grade, int level, byte overLevel, bool expected)
    {
        var view = ItemClientData.Create(new ItemData { Index = 1, grade = grade }, level);
        // Create takes only the row and the level, so the over-level has to be set on the record
        // inside the view.
        view.m_dataFromServer.byOverLv = overLevel;
        Assert.Equal(expected, ItemDataTable.CheckItemTranscend(view));
    }

    /// <summary>
    /// The cap is 30 + 4 * steps, so 2 steps give 38. It is not clamped at five steps, and the
    /// largest byte still counts in full: 30 + 4 * 255 = 1050.
    /// </summary>
    [Theory]
    [InlineData(0, 30)]
    [InlineData(2, 38)]
    [InlineData(5, 50)]
    [InlineData(255, 1050)]
    public void TheLevelCapRisesFourPerOverLevelStep(byte overLevel, int cap)
    {
        // The level is set exactly to the cap because reaching it already counts as the maximum.
        var record = new InvenItem { byOverLv = overLevel, nLv = cap };
        Assert.Equal(cap, ItemDataTable.CalcMaxLevel(record));
        Assert.True(ItemDataTable.CheckItemMaxLevel(record));
        Assert.Equal(cap, ItemClientData.Create(record).MaxLevel);
    }

    /// <summary>
    /// MAX doubles as "no slot". A weapon essence sorts under the weapon family but cannot be worn,
    /// so it has none; check for MAX before using the result as an index.
    /// </summary>
    [Theory]
    [InlineData(E_ITEM_SUB_TYPE.EQUIP_WEAPON, E_CHARACTER_EQUIP_SLOT.WEAPON)]
    [InlineData(E_ITEM_SUB_TYPE.EQUIP_HEAD, E_CHARACTER_EQUIP_SLOT.HEAD)]
    [InlineData(E_ITEM_SUB_TYPE.EQUIP_ACC_RING, E_CHARACTER_EQUIP_SLOT.ACC_RING)]
    [InlineData(E_ITEM_SUB_TYPE.ESSENCE_WEAPON, E_CHARACTER_EQUIP_SLOT.MAX)]
    [InlineData(E_ITEM_SUB_TYPE.USE_POTION_HP, E_CHARACTER_EQUIP_SLOT.MAX)]
    public void EquipmentSubTypesMapToTheirSlotAndEverythingElseToNone(E_ITEM_SUB_TYPE subType, E_CHARACTER_EQUIP_SLOT slot) =>
        Assert.Equal(slot, ItemDataTable.SubTypeToEquipSlotIndex(subType));

    [Fact]
    public void AGradeOutsideOneToSixTakesGradeOnesColourButAGreyHexAndNoName()
    {
        Assert.Equal(ItemDataTable.GetGradeColor(1), ItemDataTable.GetGradeColor(0));
        Assert.Equal(ItemDataTable.GetGradeColor(1), ItemDataTable.GetGradeColor(99));
        // The hex form has a fallback of its own, so grade 0 reads grey here while GetGradeColor
        // gives grade 1's colour. The comparison is case-sensitive, and the fallback is upper case
        // where the others are lower case.
        Assert.Equal("#8D8D8D", ItemDataTable.GetGradeColorHexString(0));
        Assert.Equal("#dcdca0", ItemDataTable.GetGradeColorHexString(1));
        Assert.Equal("#fadc0a", ItemDataTable.GetGradeColorHexString(6));
        Assert.Equal("Null 등급", ItemDataTable.GetGradeText(7));
        Assert.Equal("ItemGrade_03", ItemDataTable.GetGradeSpriteName(3));
        // Rune symbols do not fall back to grade 1: grade 0 is nearly black and grade 1 white. The
        // cast turns the byte colour into the type the method returns.
        Assert.Equal((Hearth.Color)new Hearth.Color32(10, 10, 10, 255), ItemData.GetRuneSymbolColor(0));
        Assert.Equal((Hearth.Color)new Hearth.Color32(255, 255, 255, 255), ItemData.GetRuneSymbolColor(1));
    }

    [Fact]
    public void KindAndClassTextsComeFromTheirOwnTextRowsAndOtherSubTypesGiveTheirName()
    {
        using var tables = new TableFolder();
        // Each text equals its own enum name, so the string that comes back shows which row was
        // read.
        TableHelper.WriteBinary(Enum.GetValues<TextEnum>().Select(e => new TextData { TextID = (int)e, TextEnum = e.ToString(), Text = e.ToString() }).ToList());
        TextDataTable.instance.LoadPool();
        try
        {
            Assert.Equal("ITEM_GLOVES", ItemDataTable.GetItemTypeText(E_ITEM_SUB_TYPE.EQUIP_GLOVES));
            Assert.Equal("ITEM_SHOES", ItemDataTable.GetItemTypeText(E_ITEM_SUB_TYPE.EQUIP_SHOES));
            // This sub-type has no text row of its own, so the enum name itself is returned.
            Assert.Equal("UPGRADE_STONE", ItemDataTable.GetItemTypeText(E_ITEM_SUB_TYPE.UPGRADE_STONE));
            Assert.Equal("ITEM_ACRCHER_ONLY", ItemDataTable.GetCharClassNameText(1000002));
            Assert.Equal("ITEM_PUBLIC_USE", ItemDataTable.GetCharClassNameText(0));
            Assert.Equal("ITEM_LEGEND", ItemDataTable.GetGradeText(5));
        }
        finally
        {
            // The finally block runs before the using declaration disposes the folder, so the pool
            // is emptied while the folder is still in place.
            TableHelper.WriteBinary(new List<TextData>());
            TextDataTable.instance.LoadPool();
        }
    }

    [Fact]
    public void ARuneStoneMarkIsKnownOnlyForTheThreeRuneKinds()
    {
        Assert.Equal("METERIAL_RUNETYPE_SPECIAL", ItemData.GetRuneStoneSpriteName(E_ITEM_SUB_TYPE.RUNE_OF_BUFF));
        // A rune sub-type outside the three kinds is an error rather than a blank sprite name.
        var error = Assert.Throws<InvalidOperationException>(() => ItemData.GetRuneStoneSpriteName(E_ITEM_SUB_TYPE.RUNE_RB));
        Assert.Equal("not found rune subtype", error.Message);
    }

    [Fact]
    public void AnOptionGivesTheRangeOfTheItemsGradeAndRefusesOtherGrades()
    {
        var option = ItemWorld.Option(1, 1, 10, 68);
        // Grade 4 lies 300 above the 10 and 68 given to the option, at both ends, so the width of
        // 58 stays the same.
        option.GetMinMaxByGrade(4, out float min, out float max);
        Assert.Equal((310f, 368f), (min, max));
        var error = Assert.Throws<InvalidOperationException>(() => option.GetMinMaxByGrade(0, out _, out _));
        Assert.Equal("not defined grade : 0", error.Message);
    }

    [Fact]
    public void SetsKnowTheirItemsByIndexTheirGroupAndTheirGradeByColumn()
    {
        using var tables = new TableFolder();
        // Item 30 is written before item 10 on purpose: the lookups below must return them sorted
        // by index, not in row order.
        TableHelper.WriteBinary(new List<ItemData>
        {
            new() { Index = 30, refSetItemIndex = 7 }, new() { Index = 10, refSetItemIndex = 7 }, new() { Index = 20, refSetItemIndex = 8 },
        });
        TableHelper.WriteBinary(new List<ItemSetData> { new() { Index = 7 }, new() { Index = 8 }, new() { Index = 9 } });
        TableHelper.WriteBinary(new List<ItemSetGroupData>
        {
            new() { Index = 1, CharacterIndex = 5, SetIndex03 = 7, SetIndex04 = 8 },
            new() { Index = 2, CharacterIndex = 6, SetIndex01 = 8 },
        });
        ItemDataTable.instance.LoadPool();
        // The group rows get no load call of their own; the set table answers for them after this
        // one.
        ItemSetDataTable.instance.LoadPool();
        try
        {
            var sets = ItemSetDataTable.instance;
            Assert.Equal([10, 30], ItemDataTable.instance.GetSetItemIndices(7));
            // The list is built once and handed out again, so callers share the same object and
            // must not change it.
            Assert.Same(sets.GetSetItems(7), sets.GetSetItems(7));
            Assert.Equal([10, 30], sets.GetSetItems(7).Select(row => row.Index));
            Assert.Empty(sets.GetSetItems(9));
            // The grade is the column number plus 2: set 7 stands in the third column and gives 5,
            // and a first-column match gives 3.
            Assert.Equal(5, sets.GetGradeAtSetGroupData(7));
            // The first column of any group is searched before the later columns of every group.
            Assert.Equal(3, sets.GetGradeAtSetGroupData(8));
            Assert.Equal(-1, sets.GetGradeAtSetGroupData(9));
            // This lookup goes group by group instead, so set 8 is found in group 1 through its
            // fourth column before group 2 is reached.
            Assert.Equal(1, sets.GetSetGroupData_ByItemSetIndex(8)!.Index);
            Assert.Empty(sets.GetSetGroups(4));
            Assert.Null(sets.GetSetItem(1));
        }
        finally
        {
            // Both tables must be reloaded after all three lists are emptied, or the singletons
            // would keep the sample rows.
            TableHelper.WriteBinary(new List<ItemData>());
            TableHelper.WriteBinary(new List<ItemSetData>());
            TableHelper.WriteBinary(new List<ItemSetGroupData>());
            ItemDataTable.instance.LoadPool();
            ItemSetDataTable.instance.LoadPool();
        }
    }

    [Fact]
    public void ASlotPresetIsReadOnFirstUseAndTheEarlierOfTwoEqualRowsWins()
    {
        using var tables = new TableFolder();
        TableHelper.WriteBinary(new List<ItemSlotPresetData>
        {
            new() { ViewType = ITEMSLOT_VIEW_TYPE.FULL, HolderType = ITEMSLOT_HOLDER_TYPE.INVEN, Prefab = "first" },
            new() { ViewType = ITEMSLOT_VIEW_TYPE.FULL, HolderType = ITEMSLOT_HOLDER_TYPE.INVEN, Prefab = "second" },
        });
        // The reset drops what the table may already have read. No LoadPool follows, so the first
        // GetData has to read the rows written above.
        Hearth.Engine.Reset();
        Assert.Equal("first", ItemSlotPresetDataTable.instance.GetData(ITEMSLOT_VIEW_TYPE.FULL, ITEMSLOT_HOLDER_TYPE.INVEN)!.Prefab);
        // View and holder must both match; the same holder with another view gives null.
        Assert.Null(ItemSlotPresetDataTable.instance.GetData(ITEMSLOT_VIEW_TYPE.SMALL, ITEMSLOT_HOLDER_TYPE.INVEN));
        // Resets again so that the sample presets are not kept for later tests.
        Hearth.Engine.Reset();
    }
}
