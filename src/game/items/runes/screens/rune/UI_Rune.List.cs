/*
 * Fills the rune screen's item list and keeps its tabs, badges, size counter and slot purchase in
 * step with the data. SetUpList builds the cells and sets the filter; after that a tab or sort
 * change goes through UpdateView_Inventory, which resets the filter on Model, resizes the list and
 * redraws it. The list then calls lstRune_UpdateView for each cell, which finds its holder in
 * m_ItemHolders by cell position. That array must therefore be collected again whenever cells are
 * created. Clicks are routed by the screen's state and the selected tab.
 */
using System.Globalization;
using Hearth;
using Hearth.Graph;
using Hearth.UI;
using Ostrel.DataTypes;
using Share;

namespace Ostrel.UI;

public partial class UI_Rune
{
    public const int TAB_RUNES = 0;
    public const int TAB_MATERIALS = 1;
    /// <summary>
    /// From this size upward btnBuySlot_Click shows a message and does not open the purchase popup.
    /// </summary>
    public const int MAX_INVENTORY_SIZE = 200;
    public const string MAX_SIZE_TEXT = "인벤토리의 최대 확장 크기에 도달하였습니다.\n인벤토리 크기: {0}";
    public const string SIZE_FORMAT = "{0}/{1}";

    /// <summary>
    /// Cost rows of these types decide which items the materials tab lists.
    /// </summary>
    private static readonly E_ITEM_GROW_TYPE[] RuneGrowTypes =
        [E_ITEM_GROW_TYPE.RUNE_UPGRADE_OF_ATTACK, E_ITEM_GROW_TYPE.RUNE_UPGRADE_OF_BUFF, E_ITEM_GROW_TYPE.RUNE_UPGRADE_OF_DEFENCE, E_ITEM_GROW_TYPE.RUNE_COMPOSE];

    /// <summary>
    /// Handler waiting for the answer to a slot purchase, or null when none is pending; a newer
    /// purchase replaces it, so one at most is held.
    /// </summary>
    private Action<E_RESULT>? m_expandListener;

    /// <summary>
    /// Without a tab control the screen behaves as if the rune tab were selected.
    /// </summary>
    private int SelectedTab => m_TabInventory.IsAlive() ? m_TabInventory.SelectedIndex : TAB_RUNES;

    private void SetUpList()
    {
        m_SortController.Initialize(SortControllers.SortDirections.Desc);
        var model = Model;
        // Copied field by field before the calls below change the model's filter, so
        // m_InventoryUIFilter holds the settings found on entry.
        var current = model.SortingFilter;
        m_InventoryUIFilter.ItemPartType = current.ItemPartType;
        m_InventoryUIFilter.ComparerType = current.ComparerType;
        m_InventoryUIFilter.Order = current.Order;
        m_InventoryUIFilter.Comparer = current.Comparer;
        model.SetFilterComparer(ItemPartTypes.RUNE, m_SortController.CreateComparer(), true);
        model.SetFilterIngoreItems([], true);
        model.SortForce(false);
        if (!m_ListViewRune.IsAlive())
            return;
        m_ListViewRune.ClearSlot();
        m_ListViewRune.CreateSlot();
        // The equipped runes must be excluded before FilteredItemCount is read, as that count sets
        // the number of rows: with 50 runes and 6 equipped, 44 rows are wanted.
        model.SetFilterIngoreItems(EquippedSerials(), true);
        m_ListViewRune.Resize(model.FilteredItemCount);
        // Has to follow CreateSlot and precede the redraw, because lstRune_UpdateView skips a cell
        // that has no holder in the array.
        CollectHolders();
        m_ListViewRune.SetUpdateItemDelegate(lstRune_UpdateView);
        m_ListViewRune.UpdateRect(true);
        if (m_TabInventory.IsAlive())
            m_TabInventory.SelectedIndex = TAB_RUNES;
        StartTask(CoFitList());
    }

    /// <summary>The cells the list recycles, hidden ones included; the row template they are copied from is none of them.</summary>
    private void CollectHolders() =>
        m_ItemHolders = [.. m_ListViewRune!.m_cellRectList.Select(cell => cell.IsAlive() ? cell.GetComponentsInChildren<UI_ItemSlotHolder>(true).FirstOrDefault() : null)];

    /// <summary>
    /// The list makes as many cells as its viewport holds, but on the screen's first frame the viewport is not laid
    /// out yet; one frame later the list grows to its real size and the new cells answer clicks too.
    /// </summary>
    private System.Collections.IEnumerator CoFitList()
    {
        yield return null;
        // The list may have been destroyed during the frame's wait, so it is checked again.
        if (!m_ListViewRune.IsAlive())
            yield break;
        int before = m_ListViewRune.m_cellRectList.Count;
        m_ListViewRune.CreateInsufficientSlot();
        if (m_ListViewRune.m_cellRectList.Count == before)
            yield break;
        // Taken before CollectHolders replaces the array; afterwards the new holders would count
        // as known and get no click handler. If 4 cells grow to 9, the 5 added ones are hooked
        // below.
        var known = m_ItemHolders.ToHashSet();
        CollectHolders();
        if (m_created)
        {
            foreach (var holder in m_ItemHolders)
            {
                if (holder.IsAlive() && !known.Contains(holder))
                    holder.SetOnClick(lstRune_Click);
            }
        }
        m_ListViewRune.Resize(Model.FilteredItemCount);
        m_ListViewRune.UpdateRect(true);
    }

    private static long[] EquippedSerials() => [.. PlayerInventory.EquipedRunes.ItemSerialDictionary.Keys];

    public void UpdateView_Inventory()
    {
        var model = Model;
        // Collects the serials to hide, not those to show.
        var left = new List<long>();
        if (SelectedTab == TAB_MATERIALS)
        {
            model.SetFilterComparer(ItemPartTypes.MATERIAL, new ItemComparer_SortByPart(), true);
            // Item indexes named by the rune cost rows, leaving out rows with index 0. Rows with
            // 0, 501 and 501 give the set {501}, so an item of index 501 is listed and one of 777
            // is hidden.
            var usable = ItemGrowCostDataTable.instance.List
                .Where(row => Array.IndexOf(RuneGrowTypes, row.Type) >= 0 && row.RefItemIndex != 0)
                .Select(row => row.RefItemIndex).ToHashSet();
            foreach (var (serial, item) in PlayerInventory.InvenItems)
            {
                // An item without a data row cannot be matched to a cost, so it is hidden as well.
                if (item.ItemData is not { } row || !usable.Contains(row.Index))
                    left.Add(serial);
            }
        }
        else
        {
            model.SetFilterComparer(ItemPartTypes.RUNE, m_SortController.CreateComparer(), true);
            // While a rune is being put on, only the comparer is renewed; the excluded serials and
            // the row count stay as they are.
            if (m_State == States.PutOn)
                return;
            left.AddRange(EquippedSerials());
            AddDevelopmentLeftOut(left);
        }
        model.SetFilterIngoreItems([.. left], true);
        if (!m_ListViewRune.IsAlive())
            return;
        m_ListViewRune.Resize(model.FilteredItemCount);
        m_ListViewRune.UpdateRect(true);
    }

    /// <summary>
    /// The first index is the cell's position, the second the item's place in the sorted data.
    /// After scrolling, cell 2 may have to show item 14, so the two must not be swapped.
    /// </summary>
    public void lstRune_UpdateView(int uiIndex, int dataIndex)
    {
        if (uiIndex < 0 || uiIndex >= m_ItemHolders.Length || !m_ItemHolders[uiIndex].IsAlive())
            return;
        m_ItemHolders[uiIndex]!.UpdateView(Model.GetSortedClientItemDataBySlotIndex(dataIndex));
    }

    /// <summary>
    /// The item's new badge is cleared first, even if the click then leads nowhere. Without a
    /// selected relic nothing else happens. In a development state a rune is fed to it and a
    /// material is ignored; in other states but None the click is dropped. Otherwise a material
    /// opens the item popup and a rune the right-hand one.
    /// </summary>
    public void lstRune_Click(ItemClientData? item)
    {
        if (item is null)
            return;
        IndicatorManager.RuneIndicatorInformation?.ClearNewIndicator(item.Serial);
        if (SelectedRelic is not { } relic)
            return;
        if (IsDevelopment(m_State))
        {
            if (SelectedTab == TAB_RUNES)
                FeedDevelopment(item);
            return;
        }
        if (m_State != States.None)
            return;
        if (SelectedTab == TAB_MATERIALS)
        {
            var popup = ItemPopup;
            if (!popup.IsAlive())
                return;
            popup.SceneObject.SetActive(true);
            popup.UpdateViewByItemClientData(item, false, false);
            return;
        }
        ShowPopup(PopupRight, relic, item);
    }

    /// <summary>
    /// Creates the popup on first use and returns the same copy while it is alive. Without a prefab
    /// the result may be null, so callers check it.
    /// </summary>
    private UI_ItemInfo_Popup? ItemPopup
    {
        get
        {
            if (m_ItemPopup.IsAlive() || !m_PrefabItemPopup.IsAlive())
                return m_ItemPopup;
            var copy = EngineObject.Instantiate(m_PrefabItemPopup, m_PanelRunePopupRight.IsAlive() ? m_PanelRunePopupRight : Transform, worldPositionStays: false);
            m_ItemPopup = copy.GetComponentInChildren<UI_ItemInfo_Popup>(true);
            UpdateEventHandler_ItemPopup(UpdateEventHandlerTypes.Regist, m_ItemPopup);
            return m_ItemPopup;
        }
    }

    /// <summary>
    /// Clears the tab being left, so its badges stay visible while the player is looking at it.
    /// </summary>
    public void tabInventory_Click(TabClickEventArgs args) => IndicatorManager.RuneIndicatorInformation?.ClearTabNewIndicator(args.OldIndex);

    public void tabInventory_Changed(int index) => UpdateView_Inventory();

    public void btnSort_Click() => UpdateView_Inventory();

    public void UpdateView_NewItem()
    {
        var badges = IndicatorManager.RuneIndicatorInformation;
        if (m_TabInventory.IsAlive() && badges is not null)
        {
            var tabs = m_TabInventory.TabNodes;
            // The tab's position doubles as the badge index. The loop ends at the materials tab or
            // at the last existing tab, whichever comes first.
            for (int i = 0; i < tabs.Length && i <= TAB_MATERIALS; i++)
            {
                if (tabs[i].IsAlive())
                    tabs[i].IsNew = badges.HasNewItem(i);
            }
        }
        foreach (var holder in m_ItemHolders)
        {
            if (holder.IsAlive())
                holder.RefreshView();
        }
    }

    public void UpdateView_InventorySize()
    {
        var inventory = PlayerInventory;
        ItemArt.SetText(m_TextInvenSize, string.Format(CultureInfo.InvariantCulture, SIZE_FORMAT, inventory.CountRune, inventory.InventorySize_Rune));
        // The indicator appears as soon as the inventory is full: 60 of 60 shows it, 59 of 60 does
        // not.
        ItemArt.Show(m_MaxIndicator, inventory.CountRune >= inventory.InventorySize_Rune);
    }

    public void btnBuySlot_Click()
    {
        int size = Model.InvenSize_Rune;
        if (size >= MAX_INVENTORY_SIZE)
        {
            UI_NMessageBox.Show(NOTICE_TITLE, string.Format(CultureInfo.InvariantCulture, MAX_SIZE_TEXT, size));
            return;
        }
        var manager = UIManager.instance;
        var popup = manager.IsAlive() ? manager.Open<UI_EquipSlotExpend_Popup>() : null;
        if (!popup.IsAlive())
            return;
        popup.m_slotType = UI_EquipSlotExpend_Popup.SLOT_TYPE_RUNE;
        popup.OnClose += result =>
        {
            if (result != DialogResults.Ok)
                return;
            // If the dialog is confirmed again before an answer arrives, the older handler is
            // removed, so one answer causes one refresh.
            if (m_expandListener is { } stale)
                StopExpandListening(stale);
            // Declared before the lambda is assigned because the lambda refers to itself in order
            // to unsubscribe. It ignores the result code, so the first answer of either kind ends
            // the wait and redraws the counter.
            Action<E_RESULT>? listener = null;
            listener = _ =>
            {
                StopExpandListening(listener!);
                m_expandListener = null;
                UpdateView_InventorySize();
            };
            m_expandListener = listener;
            PacketFlow.OnShopBuyRuneInven += listener;
        };
    }

    /// <summary>
    /// Removing the last handler from a delegate yields null; the empty handler takes its place so
    /// that the field stays callable.
    /// </summary>
    private static void StopExpandListening(Action<E_RESULT> listener) =>
        PacketFlow.OnShopBuyRuneInven = (PacketFlow.OnShopBuyRuneInven - listener) ?? (static _ => { });

    /// <summary>Listeners of requests that were never answered die with the screen.</summary>
    private void DropPendingListeners()
    {
        // Subtracting a handler that has already left the delegate changes nothing, so a field
        // still set after its answer does no harm here.
        if (m_equipListener is { } equip)
            PacketFlow_Rune.OnRuneEquiped -= equip;
        if (m_unequipListener is { } unequip)
            PacketFlow_Rune.OnRuneUnEquipted -= unequip;
        if (m_expandListener is { } expand)
            StopExpandListening(expand);
        DropSaleListeners();
        DropDevelopmentListeners();
    }
}
