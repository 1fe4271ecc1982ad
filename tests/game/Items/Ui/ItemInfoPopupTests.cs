/*
 * Checks what the item popup shows and offers for worn, foreign, neutral, stackable and locked
 * items, and for its pictorial and reward modes. Most tests push a record into the bags of a fresh
 * ItemWorld, build the popup through ItemUiParts.Build and draw it by the item's serial, then read
 * its public parts. The two theories call the popup's static text helpers and need no widget. The
 * popup finds an item by serial, so the push has to come before UpdateView.
 */
using Ostrel.UI;
using Share;
using static Ostrel.Tests.Items.Ui.ItemUiParts;

namespace Ostrel.Tests.Items.Ui;

public sealed class ItemInfoPopupTests : EngineTest, IDisposable
{
    // Made after the engine's reset, which would forget the tables and the bags.
    private readonly ItemWorld m_world;

    public ItemInfoPopupTests() => m_world = new ItemWorld();

    /// <summary>
    /// Implemented explicitly so that the runner's call through IDisposable lands here: the item
    /// world goes first, while the engine it was built on still stands, and the base teardown
    /// follows.
    /// </summary>
    void IDisposable.Dispose()
    {
        m_world.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// The rows sit on both sides of each band's edge: 29 still has the first colour and 30 the
    /// second, 49 still the second and 50 the third.
    /// </summary>
    [Theory]
    [InlineData(1, "#FAF0DC")]
    [InlineData(29, "#FAF0DC")]
    [InlineData(30, "#FFA000")]
    [InlineData(49, "#FFA000")]
    [InlineData(50, "#00D2A9")]
    public void LevelsAreColouredByTheirBand(int level, string colour) =>
        Assert.Equal("<color=" + colour + ">", UI_ItemInfo_Popup.GetLevelColorText(level));

    /// <summary>
    /// The sign turns into arrow and colour while the number loses it: -1200 reads ▼1,200, with a
    /// thousands separator. Zero gives a bare dash without a colour tag.
    /// </summary>
    [Theory]
    [InlineData(120, "<color=#3CF0B4FF>▲120</color>")]
    [InlineData(-1200, "<color=#FF3200FF>▼1,200</color>")]
    [InlineData(0, "-")]
    public void ATotalThatWearingWouldChangeShowsItsArrowAndSize(int difference, string text) =>
        Assert.Equal(text, UI_ItemInfo_Popup.DeltaText(difference));

    [Fact]
    public void AWornItemOffersToTakeItOffAndCannotBeSold()
    {
        var bow = m_world.Push(m_world.Record(ItemWorld.Bow, level: 29))[0];
        ItemWorld.Wear(bow);
        var popup = Build<UI_ItemInfo_Popup>();
        popup.UpdateView(bow.i64ItemSerial);
        Assert.Equal(UI_ItemInfo_Popup.TEXT_UNEQUIP, popup.m_buttonEquipText!.Text);
        Assert.False(Shown(popup.m_ButtonSell));
        Assert.True(Shown(popup.m_ButtonLevelUp));
        Assert.False(Shown(popup.m_ButtonEnchant));
        // The level and its limit are coloured separately, each by its own band: 29 falls below 30
        // and keeps the pale colour, while the limit of 30 already takes the next one.
        Assert.Equal("<color=#FAF0DC>Lv 29/</color><color=#FFA000>30</color>", popup.m_uiItemLevel!.Text);
        Assert.Equal(bow.i64ItemSerial, popup.m_ItemSerial);
    }

    [Fact]
    public void AnItemOfAnotherClassCannotBeWornAndShowsNoTotals()
    {
        var sword = m_world.Push(m_world.Record(ItemWorld.Sword))[0];
        var popup = Build<UI_ItemInfo_Popup>();
        popup.UpdateView(sword.i64ItemSerial);
        // The equip button stays but is dead and says why; selling is still possible, since only
        // wearing depends on the class.
        Assert.Equal(UI_ItemInfo_Popup.TEXT_UNUSABLE, popup.m_buttonEquipText!.Text);
        Assert.False(popup.m_ButtonEquip!.Interactable);
        Assert.False(Shown(popup.m_uiTotalStatArea));
        Assert.False(Shown(popup.m_uiSetArea));
        Assert.True(Shown(popup.m_ButtonSell));
    }

    [Fact]
    public void AnItemForEveryClassComparesTheTotalsAsTheCharactersOwn()
    {
        var top = m_world.Push(m_world.Record(ItemWorld.Top))[0];
        var popup = Build<UI_ItemInfo_Popup>();
        popup.UpdateView(top.i64ItemSerial);
        // The totals area appears although the item names no single class, so the comparison has
        // to fall back on the current character.
        Assert.True(Shown(popup.m_uiTotalStatArea));
        Assert.Equal(UI_ItemInfo_Popup.TEXT_EQUIP, popup.m_buttonEquipText!.Text);
    }

    [Fact]
    public void ARuneForNoClassOffersNoTotalsToChange()
    {
        var rune = m_world.Push(m_world.Record(ItemWorld.Rune))[0];
        var popup = Build<UI_ItemInfo_Popup>();
        popup.UpdateView(rune.i64ItemSerial);
        Assert.False(Shown(popup.m_uiTotalStatArea));
        Assert.False(Shown(popup.m_uiSetArea));
    }

    [Fact]
    public void AMaterialShowsItsDescriptionButNoLockSetOrTotals()
    {
        // A stack of five has neither level nor equipment place, so the popup swaps the equipment
        // parts for the plain description.
        var stone = m_world.Push(m_world.Record(ItemWorld.Stone, stack: 5))[0];
        var popup = Build<UI_ItemInfo_Popup>();
        popup.UpdateView(stone.i64ItemSerial);
        Assert.True(Shown(popup.m_InfoEtc));
        Assert.False(Shown(popup.m_lock));
        Assert.False(Shown(popup.m_uiTotalStatArea));
        Assert.False(Shown(popup.m_uiSetArea));
        Assert.False(Shown(popup.m_ButtonEquip));
        Assert.False(Shown(popup.m_uiItemLevel));
    }

    [Fact]
    public void ALockedItemCannotBeSoldAndTheLockPressAsksForTheOppositeState()
    {
        var record = m_world.Record(ItemWorld.Top);
        // Set before the push, so that the item enters the bag already locked.
        record.isLock = true;
        m_world.Push(record);
        var popup = Build<UI_ItemInfo_Popup>();
        popup.UpdateView(record.i64ItemSerial);
        Assert.False(Shown(popup.m_ButtonSell));
        Assert.True(popup.m_lock!.IsOn);
        var asked = new List<(long, bool)>();
        popup.OnLock += (_, serial, isLock) => asked.Add((serial, isLock));
        popup.OnClickLock();
        // The event carries the wanted state, not the present one: the item is locked, so the
        // press asks for false.
        Assert.Equal([(record.i64ItemSerial, false)], asked);
        // The toggle has flipped right after the press, though nothing in the test has answered
        // the request.
        Assert.False(popup.m_lock.IsOn);
    }

    [Fact]
    public void PictorialAndRewardModesHideWhatTheyDoNotOffer()
    {
        var popup = Build<UI_ItemInfo_Popup>();
        // This mode draws from a table row, so no item has to be in the bags.
        popup.UpdateViewForPictorial(ItemDataTable.instance.GetItemFromPool(ItemWorld.Bow)!, 10);
        Assert.False(Shown(popup.m_uiTotalStatArea));
        Assert.False(Shown(popup.m_allButtons));
        Assert.False(Shown(popup.m_bottomButtons));

        // The same popup is reused on purpose: the bottom buttons hidden by the pictorial view
        // must come back, while a null reward leaves nothing to receive.
        popup.UpdateReceiveInfo(null);
        Assert.False(Shown(popup.m_ButtonReceive));
        Assert.True(Shown(popup.m_bottomButtons));
        popup.UpdateReceiveInfo(new ItemClientData.PropertyCollection_Reward());
        Assert.True(Shown(popup.m_ButtonReceive));
        Assert.False(Shown(popup.m_ButtonSell));
    }
}
