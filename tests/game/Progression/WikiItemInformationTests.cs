/*
 * Checks how rows of the wiki table become item groups, how the groups are spread over the tabs,
 * and how a class filter picks the shown ones. The constructor writes the class and item tables to
 * a table folder and loads them, then fills WikiDataTable directly. WikiItemInformation reads
 * these shared tables in LoadWikiData, so they must be ready before Loaded is called.
 */
using Ostrel.DataTypes;
using Ostrel.Tests.Data;
using Share;

namespace Ostrel.Tests.Progression;

/// <summary>Two classes; a weapon of each, one for every class, an armour set, a necklace, a ring and a row of no kind.</summary>
[Collection(TableCollection.Name)]
public sealed class WikiItemInformationTests : EngineTest, IDisposable
{
    private const int Warrior = 1000110;
    private const int Archer = 1000002;

    private readonly TableFolder m_tables = new();

    public WikiItemInformationTests()
    {
        // The order matters: FilterWikiItem takes a position in this list, so 0 is Warrior and 1
        // is Archer.
        TableHelper.WriteBinary(new List<CharacterDataRecord> { new() { Index = Warrior }, new() { Index = Archer } });
        CharacterDataTable.instance.LoadPool();
        TableHelper.WriteBinary(new List<ItemData>
        {
            new() { Index = 100, ItemName = "낡은 대검", refUsingCharacterClassIndex = Warrior },
            new() { Index = 300, ItemName = "영웅의 대검", refUsingCharacterClassIndex = Warrior },
            new() { Index = 400, ItemName = "영웅의 활", refUsingCharacterClassIndex = Archer },
            new() { Index = 500, ItemName = "막대기" },
            new() { Index = 600, ItemName = "숲지기의 상의", refSetItemIndex = 1 },
            new() { Index = 700, ItemName = "목걸이" },
            new() { Index = 800, ItemName = "반지" },
        });
        ItemDataTable.instance.LoadPool();
        // Row 1 leaves its second item at 0, row 4 names item 999, which has no item row, and row
        // 8 has a sub type that belongs to no tab.
        WikiDataTable.instance.Load(
        [
            new() { Index = 1, SubType = (int)E_ITEM_SUB_TYPE.EQUIP_WEAPON, ItemIndex1 = 100, ItemIndex3 = 300 },
            new() { Index = 2, SubType = (int)E_ITEM_SUB_TYPE.EQUIP_WEAPON, ItemIndex1 = 400 },
            new() { Index = 3, SubType = (int)E_ITEM_SUB_TYPE.EQUIP_WEAPON, ItemIndex1 = 500 },
            new() { Index = 4, SubType = (int)E_ITEM_SUB_TYPE.EQUIP_WEAPON, ItemIndex1 = 999 },
            new() { Index = 5, SubType = (int)E_ITEM_SUB_TYPE.EQUIP_TOP, ItemIndex1 = 600 },
            new() { Index = 6, SubType = (int)E_ITEM_SUB_TYPE.EQUIP_ACC_NECK, ItemIndex1 = 700 },
            new() { Index = 7, SubType = (int)E_ITEM_SUB_TYPE.EQUIP_ACC_RING, ItemIndex1 = 800 },
            new() { Index = 8, SubType = 0, ItemIndex1 = 500 },
        ]);
    }

    /// <summary>
    /// Hides the base method; naming IDisposable again on the class makes the interface call land
    /// here, so the folder is released before the engine state.
    /// </summary>
    public new void Dispose()
    {
        m_tables.Dispose();
        base.Dispose();
    }

    private static WikiItemInformation Loaded()
    {
        var book = new WikiItemInformation();
        book.LoadWikiData();
        return book;
    }

    private static int[] Shown(WikiItemInformation book) => [.. book.m_filteredWikiItemList.Select(group => group.m_wikiData!.Index)];

    [Fact]
    public void AGroupLeadsWithItsLastMemberAndTakesItsClassAndName()
    {
        // Row 1 holds items 100 and 300. The empty place is skipped and the order reversed, so 300
        // leads and gives the group its class and name.
        var group = new WikiItemGroup(WikiDataTable.instance.GetAll()[0]);
        Assert.Equal([300, 100], group.m_wikiItemIndexList);
        Assert.Equal(Warrior, group.m_usingCharacterClassIndex);
        Assert.Equal("영웅의 대검", group.GetGroupName());
        // Two members fill positions 0 and 1, so position 2 gives 0 instead of throwing.
        Assert.Equal(0, group.GetWikiItemDataByListIndex(2));
        // The fourth row has only the unknown item 999, so its class is -1, which is different
        // from the 0 of an item for every class.
        Assert.Equal(-1, new WikiItemGroup(WikiDataTable.instance.GetAll()[3]).m_usingCharacterClassIndex);
    }

    [Fact]
    public void TheTabsHoldTheirKindsInTableOrder()
    {
        var book = Loaded();
        int[] Tab(WikiItemTabTypes tab) => [.. book.m_wikiItemDataContainer[(int)tab].GetWikiItemGroupList().Select(group => group.m_wikiData!.Index)];
        Assert.Equal([1, 2, 3, 4], Tab(WikiItemTabTypes.Weapon));
        Assert.Equal([5], Tab(WikiItemTabTypes.DefenceSet));
        Assert.Equal([6, 7], Tab(WikiItemTabTypes.Accessory));
    }

    [Fact]
    public void FilteringKeepsTheClassAndEveryClassAndIgnoresPositionsOutsideTheList()
    {
        var book = Loaded();
        int raised = 0;
        book.UpdateFilteredWikiItemList += () => raised++;
        // Row 2 is the Archer's and row 3 has class 0, so both pass; row 1 is the Warrior's and
        // row 4 has class -1.
        book.FilterWikiItem(1);
        Assert.Equal([2, 3], Shown(book));
        // With two classes, -1 and 2 are both out of range: the list stays and the event is not
        // raised again.
        book.FilterWikiItem(-1);
        book.FilterWikiItem(2);
        Assert.Equal([2, 3], Shown(book));
        Assert.Equal(1, raised);
        // Count is the end mark and no tab, so the setter keeps the current one.
        book.CurrentWikiItemTab = WikiItemTabTypes.Count;
        Assert.Equal(WikiItemTabTypes.Weapon, book.CurrentWikiItemTab);
        book.CurrentWikiItemTab = WikiItemTabTypes.Accessory;
        book.FilterWikiItem(0);
        Assert.Equal([6, 7], Shown(book));
    }
}
