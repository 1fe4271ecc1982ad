/*
 * Connects the screen to its controls and data, and holds the handlers that react to them. Each
 * UpdateEventHandler method takes Regist to attach and treats any other value as release, and
 * skips a control that is not alive. A click on an equipment slot picks a tab and opens the left
 * popup; a click in the inventory list opens the right popup or, while m_UIState names a smithy
 * page, goes to that page through OfferToPage. Model changes re-sort first and redraw after.
 * Registration should happen once per object, since a C# event calls a handler as often as it was
 * added.
 */
using Hearth;
using Ostrel.DataTypes;
using Share;

namespace Ostrel.UI;

public partial class UI_CharacterInfo
{
    public void UpdateEventHandler_Equipment(UpdateEventHandlerTypes type)
    {
        if (!m_Equipment.IsAlive())
            return;
        if (type == UpdateEventHandlerTypes.Regist)
            m_Equipment.OnClickItemSlot += equipment_Click;
        else
            m_Equipment.OnClickItemSlot -= equipment_Click;
    }

    public void UpdateEventHandler_Status(UpdateEventHandlerTypes type)
    {
        if (!m_ButtonStatusDetail.IsAlive())
            return;
        if (type == UpdateEventHandlerTypes.Regist)
            m_ButtonStatusDetail.OnClick.AddListener(btnStatusDetail_Click);
        else
            m_ButtonStatusDetail.OnClick.RemoveAllListeners();
    }

    /// <summary>
    /// Called with Regist right after the detail panel is created and with Release before it is
    /// destroyed; in between, the panel's OnClosed leads to characterStatusDetail_Closed.
    /// </summary>
    public void UpdateEventHandler_StatusDetail(UpdateEventHandlerTypes type)
    {
        if (!m_CharacterDetail.IsAlive())
            return;
        if (type == UpdateEventHandlerTypes.Regist)
            m_CharacterDetail.OnClosed += characterStatusDetail_Closed;
        else
            m_CharacterDetail.OnClosed -= characterStatusDetail_Closed;
    }

    /// <summary>
    /// Works on m_ItemSlotHolders, so InitializeComponent must have filled the array first; with
    /// the initial empty array the loop attaches nothing.
    /// </summary>
    public void UpdateEventHandler_InventoryItemSlots(UpdateEventHandlerTypes type)
    {
        foreach (var holder in m_ItemSlotHolders)
        {
            // A cell without a holder has a null entry, kept so that indexes match the list's
            // cells.
            if (!holder.IsAlive())
                continue;
            if (type == UpdateEventHandlerTypes.Regist)
                holder.SetOnClick(lst_Click);
            else
                holder.ClearOnClick(lst_Click);
        }
    }

    /// <summary>
    /// Attached after InitializeComponent has selected tab 0, so that first selection does not
    /// reach tabInventory_Changed.
    /// </summary>
    public void UpdateEvnetHandler_InventoryTab(UpdateEventHandlerTypes type)
    {
        if (!m_InventoryTab.IsAlive())
            return;
        if (type == UpdateEventHandlerTypes.Regist)
        {
            m_InventoryTab.OnTabClick += tabInventory_Clicked;
            m_InventoryTab.OnSelectedIndexChanged += tabInventory_Changed;
        }
        else
        {
            m_InventoryTab.OnSelectedIndexChanged -= tabInventory_Changed;
        }
    }

    /// <summary>
    /// Binds to the character list and the inventory, the two sources whose changes redraw the
    /// screen. Unbinding needs only the callback, so the same method must be passed in both
    /// directions.
    /// </summary>
    public void UpdateEventHandler_Model(UpdateEventHandlerTypes type)
    {
        if (type == UpdateEventHandlerTypes.Regist)
        {
            SourceValueManager<List<CharacterObjectData>>.Bind(model_ChangedCharacterObjectData, CharacterManager.CharacterObjectDataList, true);
            SourceValueManager<InvenItemInformation>.Bind(model_ChangedItemInventoryInfo, UserDataStorage.ItemInventoryInfo, true);
        }
        else
        {
            SourceValueManager<List<CharacterObjectData>>.Unbind(model_ChangedCharacterObjectData);
            SourceValueManager<InvenItemInformation>.Unbind(model_ChangedItemInventoryInfo);
        }
    }

    /// <summary>
    /// The top bar belongs to the UI manager and not to this screen, so a handler left on it would
    /// keep being called after the screen is destroyed.
    /// </summary>
    public void UpdateEventHandler_Topbar(UpdateEventHandlerTypes type)
    {
        var manager = UIManager.instance;
        var topBar = manager.IsAlive() ? manager.uiGameSystemTopBar : null;
        if (!topBar.IsAlive())
            return;
        if (type == UpdateEventHandlerTypes.Regist)
            topBar.OnPreviousClick += topbar_PreviousClick;
        else
            topBar.OnPreviousClick -= topbar_PreviousClick;
    }

    /// <summary>
    /// Takes the popup as an argument because the left and right popups share these handlers. Some
    /// event names differ from the handler names: OnCompound leads to the compose page and
    /// OnTranscend to the over-level page. An event added here needs its counterpart in the release
    /// branch.
    /// </summary>
    public void UpdateEventHandler_ItemPopup(UpdateEventHandlerTypes type, UI_ItemInfo_Popup? popup)
    {
        if (!popup.IsAlive())
            return;
        if (type == UpdateEventHandlerTypes.Regist)
        {
            popup.OnRequestClosing += itemPopup_RequestClosing;
            popup.OnLock += itemPopup_ClickLock;
            popup.OnSell += itemPopup_ClickSell;
            popup.OnEquip += itemPopup_ClickEquip;
            popup.OnLevelup += itemPopup_ClickLevelup;
            popup.OnUpgrade += itemPopup_ClickUpgrade;
            popup.OnEnchant += itemPopup_ClickEnchant;
            popup.OnCompound += itemPopup_ClickCompose;
            popup.OnTranscend += itemPopup_ClickOverLevel;
        }
        else
        {
            popup.OnRequestClosing -= itemPopup_RequestClosing;
            popup.OnLock -= itemPopup_ClickLock;
            popup.OnSell -= itemPopup_ClickSell;
            popup.OnEquip -= itemPopup_ClickEquip;
            popup.OnLevelup -= itemPopup_ClickLevelup;
            popup.OnUpgrade -= itemPopup_ClickUpgrade;
            popup.OnEnchant -= itemPopup_ClickEnchant;
            popup.OnCompound -= itemPopup_ClickCompose;
            popup.OnTranscend -= itemPopup_ClickOverLevel;
        }
    }

    /// <summary>
    /// Needs m_ItemDev alive in both directions, so release has to come before the field is
    /// cleared. The remove events of all four pages share one handler, since each of them only
    /// calls for the list to be redrawn.
    /// </summary>
    public void UpdateEventHandler_Development(UpdateEventHandlerTypes type)
    {
        if (!m_ItemDev.IsAlive())
            return;
        if (type == UpdateEventHandlerTypes.Regist)
        {
            m_ItemDev.OnTabChanged += itemDev_TabChanged;
            m_ItemDev.OnLevelupRemoveMainItem += itemDev_RemoveSomeItems;
            m_ItemDev.OnLevelupRemoveMaterial += itemDev_RemoveSomeItems;
            m_ItemDev.OnUpgradeRemoveMainItem += itemDev_RemoveSomeItems;
            m_ItemDev.OnUpgradeRemoveMaterial += itemDev_RemoveSomeItems;
            m_ItemDev.OnComposeRemoveMainItem += itemDev_RemoveSomeItems;
            m_ItemDev.OnComposeRemoveMaterial += itemDev_RemoveSomeItems;
            m_ItemDev.OnOverLevelRemoveMainItem += itemDev_RemoveSomeItems;
            m_ItemDev.OnOverLevelRemoveMaterial += itemDev_RemoveSomeItems;
        }
        else
        {
            m_ItemDev.OnTabChanged -= itemDev_TabChanged;
            m_ItemDev.OnLevelupRemoveMainItem -= itemDev_RemoveSomeItems;
            m_ItemDev.OnLevelupRemoveMaterial -= itemDev_RemoveSomeItems;
            m_ItemDev.OnUpgradeRemoveMainItem -= itemDev_RemoveSomeItems;
            m_ItemDev.OnUpgradeRemoveMaterial -= itemDev_RemoveSomeItems;
            m_ItemDev.OnComposeRemoveMainItem -= itemDev_RemoveSomeItems;
            m_ItemDev.OnComposeRemoveMaterial -= itemDev_RemoveSomeItems;
            m_ItemDev.OnOverLevelRemoveMainItem -= itemDev_RemoveSomeItems;
            m_ItemDev.OnOverLevelRemoveMaterial -= itemDev_RemoveSomeItems;
        }
    }

    /// <summary>
    /// Clears the badge of OldIndex and not of the tab just clicked, so new items stay marked while
    /// their tab is being viewed.
    /// </summary>
    public void tabInventory_Clicked(TabClickEventArgs args) => IndicatorManager.EquipIndicatorInformation?.ClearNewIndicator(args.OldIndex);

    /// <summary>
    /// Switching tabs abandons the growth selection: the stored choices of all four pages are
    /// emptied and the open page is offered null before the new filter applies. The tab index is
    /// cast straight to ItemPartTypes, so the order of the tabs must match the enum's values.
    /// </summary>
    public void tabInventory_Changed(int index)
    {
        UserDataStorage.ItemGrowInfo_LevelUp.Value.Clear();
        UserDataStorage.ItemGrowInfo_Upgrade.Value.Clear();
        UserDataStorage.ItemGrowInfo_Compose.Value.Clear();
        UserDataStorage.ItemGrowInfo_OverLevel.Value.Clear();
        if (m_ItemDev.IsAlive())
            OfferToPage(null);
        Model.SetFilterItemPartType((ItemPartTypes)index, true);
        UpdateView_Inventory();
        UpdateView_InventoryTab();
    }

    public void model_ChangedCharacterObjectData(List<CharacterObjectData> characters, ParameterType param)
    {
        // Sorts before redrawing, because the cells read their items by position in the sorted
        // list.
        Model.SortForce(false);
        UpdateView_Inventory();
    }

    public void model_ChangedItemInventoryInfo(InvenItemInformation model, ParameterType param)
    {
        // Uses the instance passed by the notification and not the Model property, then refreshes
        // the tab badges too, since new or removed items can change them.
        model.SortForce(false);
        UpdateView_Inventory();
        UpdateView_InventoryTab();
    }

    public void equipment_Click(E_ITEM_SUB_TYPE subType, ItemClientData? item)
    {
        // Maps the slot to an inventory tab: weapon to 0, clothing to 1, necklace and ring to 2.
        // EQUIP_HEAD, for instance, gives 1. Any other type gives the tab already selected, which
        // makes SelectTab return without touching the filter.
        int tab = subType switch
        {
            E_ITEM_SUB_TYPE.EQUIP_WEAPON => 0,
            E_ITEM_SUB_TYPE.EQUIP_TOP or E_ITEM_SUB_TYPE.EQUIP_BOTTOMS or E_ITEM_SUB_TYPE.EQUIP_GLOVES
                or E_ITEM_SUB_TYPE.EQUIP_SHOES or E_ITEM_SUB_TYPE.EQUIP_HEAD => 1,
            E_ITEM_SUB_TYPE.EQUIP_ACC_NECK or E_ITEM_SUB_TYPE.EQUIP_ACC_RING => 2,
            _ => m_InventoryTab.IsAlive() ? m_InventoryTab.SelectedIndex : 0,
        };
        SelectTab(tab);
        // An empty slot still switches the tab, so the player sees what could go there, but has
        // nothing to show in a popup.
        if (item is null)
            return;
        // The result must be stored: the next click reuses the popup through this field, and
        // OnDestroy detaches its handlers through it.
        m_ItemPopupLeft = PopupOnFirstUse(m_ItemPopupLeft, m_PanelPopupLeft);
        if (!m_ItemPopupLeft.IsAlive())
            return;
        m_ItemPopupLeft.SceneObject.SetActive(true);
        m_ItemPopupLeft.UpdateViewByItemClientData(item, true, false);
    }

    /// <summary>
    /// Decides by m_UIState what a press in the list means. An empty cell is ignored.
    /// </summary>
    public void lst_Click(ItemClientData? item)
    {
        if (item is null)
            return;
        switch (m_UIState)
        {
            case UIState.None:
                m_ItemPopupRight = PopupOnFirstUse(m_ItemPopupRight, m_PanelPopupRight);
                if (!m_ItemPopupRight.IsAlive())
                    return;
                m_ItemPopupRight.SceneObject.SetActive(true);
                m_ItemPopupRight.UpdateViewByItemClientData(item, true, false);
                break;
            // Essence is accepted for levelling only. An essence pressed in DevUpgrade matches no
            // case, so nothing happens.
            case UIState.DevLevelup when item.ItemType is E_ITEM_TYPE.EQUIP or E_ITEM_TYPE.ESSENCE:
            // The guard applies to all three states joined by "or", not just to the last one.
            case UIState.DevUpgrade or UIState.DevCompose or UIState.DevOverLevel when item.ItemType == E_ITEM_TYPE.EQUIP:
                OfferToPage(item);
                // Redraws after the offer, so that the cells reflect what the page has just taken
                // or given back.
                UpdateView_Inventory();
                break;
        }
    }

    /// <summary>Offers an item, or none, to the development page the screen is on.</summary>
    private void OfferToPage(ItemClientData? item)
    {
        if (!m_ItemDev.IsAlive())
            return;
        // Each case also requires its page to be alive. In state None, or when the page is
        // missing, the item is dropped without effect.
        switch (m_UIState)
        {
            case UIState.DevLevelup when m_ItemDev.Levelup.IsAlive():
                m_ItemDev.Levelup.OnClickInvenItem(item);
                break;
            case UIState.DevUpgrade when m_ItemDev.Upgrade.IsAlive():
                m_ItemDev.Upgrade.OnClickInvenItem(item);
                break;
            case UIState.DevCompose when m_ItemDev.Compose.IsAlive():
                m_ItemDev.Compose.OnClickInvenItem(item);
                break;
            case UIState.DevOverLevel when m_ItemDev.OverLevel.IsAlive():
                m_ItemDev.OverLevel.OnClickInvenItem(item);
                break;
        }
    }

    /// <summary>
    /// Returns the popup it was given while that is alive, and creates one only otherwise, so
    /// handlers are attached once per popup. Without a template the argument comes back unchanged,
    /// possibly null, and callers must check it.
    /// </summary>
    private UI_ItemInfo_Popup? PopupOnFirstUse(UI_ItemInfo_Popup? popup, Transform? parent)
    {
        if (popup.IsAlive() || !m_TemplateItemPopup.IsAlive())
            return popup;
        var copy = EngineObject.Instantiate(m_TemplateItemPopup, parent.IsAlive() ? parent : Transform, worldPositionStays: false);
        copy.SetActive(true);
        var created = copy.GetComponent<UI_ItemInfo_Popup>();
        UpdateEventHandler_ItemPopup(UpdateEventHandlerTypes.Regist, created);
        // Turns a missing component into a plain null, so the caller's field never holds a dead
        // reference.
        return created.IsAlive() ? created : null;
    }
}
