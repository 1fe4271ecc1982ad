/*
 * Drives the character screen's handlers directly, without real clicks, and reads the result from
 * its widgets and from the shared inventory. Build makes a screen or popup, and ItemWorld supplies
 * the tables and the archer's bag. Items must be pushed before a view is updated, since the views
 * look them up by serial.
 */
using Hearth;
using Ostrel.UI;
using Share;
using static Ostrel.Tests.Items.Ui.ItemUiParts;

namespace Ostrel.Tests.Items.Ui;

public sealed class CharacterInfoTests : EngineTest, IDisposable
{
    private readonly ItemWorld m_world;

    public CharacterInfoTests() => m_world = new ItemWorld();

    void IDisposable.Dispose()
    {
        m_world.Dispose();
        base.Dispose();
    }

    [Theory]
    [InlineData(E_ITEM_SUB_TYPE.EQUIP_WEAPON, 0, ItemPartTypes.WEAPON)]
    [InlineData(E_ITEM_SUB_TYPE.EQUIP_HEAD, 1, ItemPartTypes.ARMOR)]
    [InlineData(E_ITEM_SUB_TYPE.EQUIP_ACC_RING, 2, ItemPartTypes.ACCESSORY)]
    public void APressOnAnEmptyEquipmentPlaceOnlySwitchesTheTabToItsPart(E_ITEM_SUB_TYPE subType, int tab, ItemPartTypes part)
    {
        var screen = Build<UI_CharacterInfo>();
        // With no popup there is nothing to fill, and the last assertion checks that the press
        // made none.
        screen.m_ItemPopupLeft = null;
        // Tab 3 and the MATERIAL filter differ from the expected result of each case, so the test
        // passes only if the press changes both.
        screen.m_InventoryTab!.SelectedIndex = 3;
        ItemWorld.Inventory.SetFilterItemPartType(ItemPartTypes.MATERIAL, true);
        screen.equipment_Click(subType, null);
        Assert.Equal(tab, screen.m_InventoryTab.SelectedIndex);
        Assert.Equal(part, ItemWorld.Inventory.SortingFilter.ItemPartType);
        Assert.False(screen.m_ItemPopupLeft.IsAlive());
    }

    [Fact]
    public void TheLockOfOnePopupIsMirroredInTheOtherWhenBothShowTheItem()
    {
        var top = m_world.Push(m_world.Record(ItemWorld.Top))[0];
        var screen = Build<UI_CharacterInfo>();
        screen.m_ItemPopupLeft = Build<UI_ItemInfo_Popup>("Left");
        screen.m_ItemPopupRight = Build<UI_ItemInfo_Popup>("Right");
        screen.m_ItemPopupLeft.UpdateView(top.i64ItemSerial);
        screen.m_ItemPopupRight.UpdateView(top.i64ItemSerial);
        screen.itemPopup_ClickLock(screen.m_ItemPopupLeft, top.i64ItemSerial, true);
        Assert.True(screen.m_ItemPopupRight.m_lock!.IsOn);
        // A hidden popup is left alone: after the unlock its toggle still shows the earlier locked
        // state. The first click proved the mirroring while both popups were visible.
        screen.m_ItemPopupRight.SceneObject.SetActive(false);
        screen.itemPopup_ClickLock(screen.m_ItemPopupLeft, top.i64ItemSerial, false);
        Assert.True(screen.m_ItemPopupRight.m_lock.IsOn);
    }

    [Fact]
    public void TheBagSizeTellsTheCountAndMarksAFullBag()
    {
        m_world.Push(m_world.Record(ItemWorld.Top), m_world.Record(ItemWorld.Bow));
        // The capacity is set to the two items just pushed, so the bag is exactly full, the
        // smallest case in which the mark must show.
        ItemWorld.Inventory.UpdateInvenSize_Character(ItemWorld.ArcherNo, 2);
        var screen = Build<UI_CharacterInfo>();
        screen.UpdateView_InventorySize();
        Assert.Equal("2/2", screen.m_TextInventorySize!.Text);
        Assert.True(Shown(screen.m_InventoryMaxIndicator));
    }
}
