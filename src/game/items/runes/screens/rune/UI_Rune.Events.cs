/*
 * Attaches the rune screen's handlers to its buttons, relic slots, inventory list, tabs, top bar,
 * popups and data sources, and detaches them again. The value Regist attaches and any other value
 * detaches, so calls come in pairs. Nothing here guards against a repeated attach: an event
 * subscribed twice runs its handler twice. Widgets that are not alive are skipped, which lets a
 * screen with missing parts still be wired.
 */
using Hearth;

namespace Ostrel.UI;

public partial class UI_Rune
{
    public void UpdateEventHandler_Set(UpdateEventHandlerTypes type)
    {
        if (!m_ButtonSet.IsAlive())
            return;
        // Detaching empties the button's whole listener list instead of taking out one handler, so
        // a listener added to this button elsewhere goes too.
        if (type == UpdateEventHandlerTypes.Regist)
            m_ButtonSet.OnClick.AddListener(btnSet_Click);
        else
            m_ButtonSet.OnClick.RemoveAllListeners();
    }

    public void UpdateEventHandler_NewItem(UpdateEventHandlerTypes type)
    {
        // The pattern fails on null, and then nothing is attached or detached. The property is
        // read again on each call, so a detach reaches the earlier subscription only while the
        // same object is returned.
        if (IndicatorManager.RuneIndicatorInformation is not { } badges)
            return;
        if (type == UpdateEventHandlerTypes.Regist)
            badges.OnHasNewItemChanged += UpdateView_NewItem;
        else
            badges.OnHasNewItemChanged -= UpdateView_NewItem;
    }

    public void UpdateEventHandler_RuneRelic(UpdateEventHandlerTypes type)
    {
        if (!m_RuneRelic.IsAlive())
            return;
        if (type == UpdateEventHandlerTypes.Regist)
            m_RuneRelic.SlotClick += relicSlot_Click;
        else
            m_RuneRelic.SlotClick -= relicSlot_Click;
    }

    public void UpdateEventHandler_RuneRelicButtons(UpdateEventHandlerTypes type)
    {
        foreach (var button in m_RuneRelicButtons)
        {
            if (!button.IsAlive())
                continue;
            if (type == UpdateEventHandlerTypes.Regist)
                button.Click += relicButton_Click;
            else
                button.Click -= relicButton_Click;
        }
        // This check stands after the loop because its return ends the method; placed earlier, a
        // missing badge source would also leave the relic buttons unwired.
        if (IndicatorManager.RuneIndicatorInformation is not { } badges)
            return;
        if (type == UpdateEventHandlerTypes.Regist)
            badges.OnHasUnequipedRuneChanged += OnHasUnequipedRuneChanged;
        else
            badges.OnHasUnequipedRuneChanged -= OnHasUnequipedRuneChanged;
    }

    public void UpdateEventHandler_Inventory(UpdateEventHandlerTypes type)
    {
        bool regist = type == UpdateEventHandlerTypes.Regist;
        // The binding to the inventory data does not depend on any widget, so it is made or
        // dropped before the alive checks below.
        if (regist)
            SourceValueManager<InvenItemInformation>.Bind(OnItemInventoryInfoChanged, UserDataStorage.ItemInventoryInfo, false);
        else
            SourceValueManager<InvenItemInformation>.Unbind(OnItemInventoryInfoChanged);
        // Reaches only the holders present in the array at this moment; cells the list adds a
        // frame later get their click handler in CoFitList.
        foreach (var holder in m_ItemHolders)
        {
            if (!holder.IsAlive())
                continue;
            if (regist)
                holder.SetOnClick(lstRune_Click);
            else
                holder.ClearOnClick(lstRune_Click);
        }
        if (m_TabInventory.IsAlive())
        {
            if (regist)
            {
                // The click clears the badges of the tab being left, while the index change
                // rebuilds the list, so both events are needed.
                m_TabInventory.OnTabClick += tabInventory_Click;
                m_TabInventory.OnSelectedIndexChanged += tabInventory_Changed;
            }
            else
            {
                m_TabInventory.OnTabClick -= tabInventory_Click;
                m_TabInventory.OnSelectedIndexChanged -= tabInventory_Changed;
            }
        }
        // The cast gives the first tuple a delegate type, to which the second method group then
        // converts, so both buttons share one loop.
        foreach (var (button, handler) in new[] { (m_ButtonBuySlot, (Action)btnBuySlot_Click), (m_ButtonAutoSell, btnAutoSell_Click) })
        {
            if (!button.IsAlive())
                continue;
            if (regist)
                button.OnClick.AddListener(handler);
            else
                button.OnClick.RemoveAllListeners();
        }
        // There is no alive check here, so the sort controller must exist whenever this method
        // runs, on detach as well.
        if (regist)
            m_SortController.OnClick += btnSort_Click;
        else
            m_SortController.OnClick -= btnSort_Click;
    }

    public void UpdateEventHandler_Topbar(UpdateEventHandlerTypes type)
    {
        // Read once into a local, so the check and the subscription act on the same object.
        var topBar = TopBar;
        if (!topBar.IsAlive())
            return;
        if (type == UpdateEventHandlerTypes.Regist)
            topBar.OnPreviousClick += topbar_PreviousClick;
        else
            topBar.OnPreviousClick -= topbar_PreviousClick;
    }

    /// <summary>
    /// The caller passes the popup in, and must pass the same instance to detach it. The two lists
    /// below mirror each other: an event added to only one of them would either never fire or keep
    /// calling the screen after the detach.
    /// </summary>
    public void UpdateEventHandler_Popup(UpdateEventHandlerTypes type, UI_RunePopupDetail? popup)
    {
        if (!popup.IsAlive())
            return;
        if (type == UpdateEventHandlerTypes.Regist)
        {
            popup.OnClosed += runePopup_Closed;
            popup.OnClickSell += runePopup_ClickSell;
            popup.OnClickPutOn += runePopup_ClickPutOn;
            popup.OnClickPutOff += runePopup_ClickPutOff;
            popup.OnClickUpgrade += runePopup_ClickUpgrade;
            popup.OnClickCompound += runePopup_ClickCompose;
            popup.OnClickReinforce += runePopup_ClickReinforce;
            popup.OnClickBonusHelp += runeDevReinforce_ClickBonusHelp;
        }
        else
        {
            popup.OnClosed -= runePopup_Closed;
            popup.OnClickSell -= runePopup_ClickSell;
            popup.OnClickPutOn -= runePopup_ClickPutOn;
            popup.OnClickPutOff -= runePopup_ClickPutOff;
            popup.OnClickUpgrade -= runePopup_ClickUpgrade;
            popup.OnClickCompound -= runePopup_ClickCompose;
            popup.OnClickReinforce -= runePopup_ClickReinforce;
            popup.OnClickBonusHelp -= runeDevReinforce_ClickBonusHelp;
        }
    }

    /// <summary>
    /// The ItemPopup getter calls this when it creates its copy, so later uses of that copy need no
    /// further attach.
    /// </summary>
    public void UpdateEventHandler_ItemPopup(UpdateEventHandlerTypes type, UI_ItemInfo_Popup? popup)
    {
        if (!popup.IsAlive())
            return;
        if (type == UpdateEventHandlerTypes.Regist)
            popup.OnRequestClosing += itemPopup_RequestClosing;
        else
            popup.OnRequestClosing -= itemPopup_RequestClosing;
    }

    public void itemPopup_RequestClosing(UI_ItemInfo_Popup popup) => HidePopup(popup);
}
