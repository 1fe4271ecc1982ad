/*
 * Sells runes, either one from its detail popup or a selection from the auto-sell popup. Both ways
 * wait for the player's confirmation, attach a listener to the shop's answer event and then send;
 * the listener detaches itself, refreshes the list and puts the popup away. The waiting listener
 * is kept in a field so that a later sale can replace it and DropSaleListeners can remove it. A
 * list sale also starts a timer that ends the wait.
 */
using Hearth;
using Hearth.Graph;
using Ostrel.DataTypes;
using Share;

namespace Ostrel.UI;

public partial class UI_Rune
{
    private Action? m_sellListener;
    private Action<E_RESULT>? m_listSellListener;

    public void runePopup_ClickSell(UI_RunePopupDetail sender, ItemClientData rune)
    {
        int price = rune.ItemData?.price ?? 0;
        var box = UI_RuneMessageBox.ShowSell(price);
        if (!box.IsAlive())
            return;
        box.OnClosing = args =>
        {
            if (args.Result != DialogResults.Ok)
                return;
            // A listener left from an unanswered sale would otherwise run on this sale's answer
            // too and hide the popup it was made for.
            if (m_sellListener is { } stale)
                PacketFlow_Shop.OnItemSelled -= stale;
            Action? listener = null;
            listener = () =>
            {
                PacketFlow_Shop.OnItemSelled -= listener;
                m_sellListener = null;
                RefreshAfterSale();
                HidePopup(sender);
            };
            m_sellListener = listener;
            PacketFlow_Shop.OnItemSelled += listener;
            PacketFlow_Shop.Send_CS_ItemSell(rune.Serial);
        };
    }

    public void btnAutoSell_Click()
    {
        HidePopup(m_RunePopupLeft);
        HidePopup(m_RunePopupRight);
        HideDevelopment();
        var popup = UI_RunePopupAutoSell.Show();
        if (!popup.IsAlive())
            return;
        Action<DialogResults>? closed = null;
        closed = result =>
        {
            // Detaches itself first, so one showing of the popup leads to one sale at most.
            popup.OnClose -= closed;
            if (result != DialogResults.Ok)
            {
                DeleteAutoSell();
                return;
            }
            if (m_listSellListener is { } stale)
                PacketFlow_Shop.OnItemsSelled -= stale;
            Action<E_RESULT>? listener = null;
            listener = _ =>
            {
                PacketFlow_Shop.OnItemsSelled -= listener;
                m_listSellListener = null;
                RefreshAfterSale();
                DeleteAutoSell();
            };
            m_listSellListener = listener;
            PacketFlow_Shop.OnItemsSelled += listener;
            PacketFlow_Shop.Send_CS_ItemListSell(popup.GetSelectedItemSerials());
            StartTask(CoReleaseUnansweredListSale(listener));
        };
        popup.OnClose += closed;
    }

    /// <summary>
    /// The popup no longer answers its own buttons once the sale is sent, so a sale the server never answers would
    /// leave it on screen for good: when the request lock lapses, the screen stops waiting and lets the popup go.
    /// </summary>
    private System.Collections.IEnumerator CoReleaseUnansweredListSale(Action<E_RESULT> listener)
    {
        yield return new WaitSeconds(PacketLock<CS_ItemListSell>.WAIT_SECONDS);
        // The field tells whether this sale is still waiting: it is null after an answer and holds
        // another delegate after a newer sale, and in both cases the timer must leave things
        // alone.
        if (m_listSellListener != listener)
            yield break;
        PacketFlow_Shop.OnItemsSelled -= listener;
        m_listSellListener = null;
        DeleteAutoSell();
    }

    private void RefreshAfterSale()
    {
        var model = Model;
        // The list view takes its row count from the model, so the model is sorted before the view
        // is resized and redrawn.
        model.SortForce(false);
        if (m_ListViewRune.IsAlive())
        {
            m_ListViewRune.Resize(model.FilteredItemCount);
            m_ListViewRune.UpdateRect(true);
        }
        UpdateView_InventorySize();
    }

    private static void DeleteAutoSell()
    {
        var manager = UIManager.instance;
        if (manager.IsAlive())
            manager.Delete<UI_RunePopupAutoSell>();
    }

    /// <summary>
    /// The shop events are static and outlive the screen; a listener left on them would keep the
    /// screen in memory and run on it after it is gone.
    /// </summary>
    private void DropSaleListeners()
    {
        if (m_sellListener is { } sell)
            PacketFlow_Shop.OnItemSelled -= sell;
        if (m_listSellListener is { } list)
            PacketFlow_Shop.OnItemsSelled -= list;
    }
}
