/*
 * Answers the buttons of the two item popups. Sell, equip and lock end in a request to the server
 * and do not edit the inventory here, while the four growth buttons lead into the smithy through
 * EnterDevelopment and then hand the item to the page with OfferToPage. That order matters, since
 * OfferToPage chooses the page by m_UIState, which EnterDevelopment sets. The handlers receive the
 * popup that raised the event, so one set of methods serves both sides.
 */
using Hearth;

namespace Ostrel.UI;

public partial class UI_CharacterInfo
{
    public void itemPopup_RequestClosing(UI_ItemInfo_Popup popup) => ItemArt.Show(popup, false);

    public void itemPopup_ClickSell(UI_ItemInfo_Popup popup, long serial)
    {
        var character = CharacterManager.GetSelectedCharacterObjectData();
        // An item worn in the character's selected equipment set cannot be sold; the method
        // returns with the popup still open.
        if (character is not null && character.IsEquipedItem(serial, character.SelectItemEquipSetIndex))
            return;
        var item = Model.GetItemClientData(serial);
        if (item is null)
            return;
        var box = UI_NMessageBox_Sell.ShowOkCancelWithItem(item);
        // The request is sent only when the player confirms; cancelling leaves the item untouched,
        // though the popup is hidden either way.
        if (box.IsAlive())
            box.OnOK = () => PacketFlow_Shop.Send_CS_ItemSell(serial);
        ItemArt.Show(popup, false);
    }

    public void itemPopup_ClickEquip(UI_ItemInfo_Popup popup, long serial)
    {
        var character = CharacterManager.GetSelectedCharacterObjectData();
        if (character is null)
            return;
        // One button works as a toggle. A worn item is taken off the character found to be wearing
        // it, looked up by serial, and any other item is put on the selected character.
        if (character.IsEquipedItem(serial, character.SelectItemEquipSetIndex))
            PacketFlow_Item.CS_CharacterEquipSet_UnEquip(CharacterManager.GetCharacterNumberWhoEquipItem(serial), serial);
        else
            PacketFlow_Item.CS_CharacterEquipSet_Equip(character.CharacterNumber, serial);
        HidePopups();
    }

    public void itemPopup_ClickLevelup(UI_ItemInfo_Popup popup, long serial)
    {
        EnterDevelopment(serial, UI_ItemDevelopment.DevTypes.Levelup, UIState.DevLevelup, () => UserDataStorage.ItemGrowInfo_LevelUp.Value.Clear());
        // The grow filter is set before the redraw below, so the list shows the items that fit
        // levelling.
        Model.SetFilterItemGrowType(ItemGrowTypes.ItemLevelup, true);
        OfferToPage(ItemClientData.Create(Model.GetInvenItem(serial)));
        UpdateView_Inventory();
    }

    public void itemPopup_ClickUpgrade(UI_ItemInfo_Popup popup, long serial)
    {
        EnterDevelopment(serial, UI_ItemDevelopment.DevTypes.Upgrade, UIState.DevUpgrade, () => UserDataStorage.ItemGrowInfo_Upgrade.Value.Clear());
        OfferToPage(ItemClientData.Create(Model.GetInvenItem(serial)));
    }

    public void itemPopup_ClickCompose(UI_ItemInfo_Popup popup, long serial)
    {
        EnterDevelopment(serial, UI_ItemDevelopment.DevTypes.Compose, UIState.DevCompose, () => UserDataStorage.ItemGrowInfo_Compose.Value.Clear());
        OfferToPage(ItemClientData.Create(Model.GetInvenItem(serial)));
    }

    public void itemPopup_ClickOverLevel(UI_ItemInfo_Popup popup, long serial)
    {
        EnterDevelopment(serial, UI_ItemDevelopment.DevTypes.OverLevel, UIState.DevOverLevel, () => UserDataStorage.ItemGrowInfo_OverLevel.Value.Clear());
        OfferToPage(ItemClientData.Create(Model.GetInvenItem(serial)));
    }

    public void itemPopup_ClickEnchant(UI_ItemInfo_Popup popup, long serial)
    {
        var manager = UIManager.instance;
        // The null from a missing manager is covered by the IsAlive check below, so the popups are
        // hidden even if no enchant window opened.
        var enchant = manager.IsAlive() ? manager.Open<UI_Enchant_Popup>() : null;
        if (enchant.IsAlive())
            enchant.UpdateView(serial);
        HidePopups();
    }

    public void itemPopup_ClickLock(UI_ItemInfo_Popup popup, long serial, bool isLock)
    {
        PacketFlow_Item.CS_ItemLock(serial, isLock);
        // The same item can be open on both sides, once from the equipment and once from the list.
        // The other popup's lock switch is then matched at once; if it is hidden or shows another
        // serial, it is left alone.
        var other = popup == m_ItemPopupLeft ? m_ItemPopupRight : m_ItemPopupLeft;
        if (other.IsAlive() && other.SceneObject.ActiveSelf && other.m_ItemSerial == serial)
            other.SetIsOn(isLock);
    }

    private void HidePopups()
    {
        ItemArt.Show(m_ItemPopupLeft, false);
        ItemArt.Show(m_ItemPopupRight, false);
    }

    /// <summary>
    /// Shared way into a smithy page. clearSelection empties the chosen page's stored selection
    /// before the panel is created or its tab selected, so the page does not start with items from
    /// an earlier visit. m_UIState is set before the tab, and callers offer their item only after
    /// this returns.
    /// </summary>
    private void EnterDevelopment(long serial, UI_ItemDevelopment.DevTypes page, UIState state, Action clearSelection)
    {
        SetTitle(TITLE_SMITHY);
        clearSelection();
        HidePopups();
        InitItemDev();
        m_UIState = state;
        if (m_ItemDev.IsAlive())
        {
            m_ItemDev.SceneObject.SetActive(true);
            m_ItemDev.SelectedTab = page;
        }
    }

    /// <summary>
    /// Does nothing when the UI manager or its top bar is not alive, as can happen while a scene is
    /// being torn down.
    /// </summary>
    private static void SetTitle(string title)
    {
        var manager = UIManager.instance;
        var topBar = manager.IsAlive() ? manager.uiGameSystemTopBar : null;
        if (topBar.IsAlive())
            topBar.SetCurrentTitleText(title);
    }
}
