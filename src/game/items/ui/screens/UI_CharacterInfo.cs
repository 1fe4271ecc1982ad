/*
 * Runs the screen's lifetime and drawing. Start builds the list cells and filters, draws once and
 * then attaches the handlers; OnDestroy calls the same helpers in release mode, while OnDisable
 * only hides the popups and the preview. To draw, UpdateView_Inventory resizes the scroll list to
 * the model's filtered count, and the list calls lst_UpdateView to fill its cells. Filters and
 * sorting live in the shared inventory model, so they must be changed before a redraw. The back
 * button goes through the top bar, which lets a smithy page close before the screen does.
 */
using System.Globalization;
using Hearth;
using Hearth.Graph;
using Hearth.UI;
using Ostrel.DataTypes;
using Ostrel.Platform;

namespace Ostrel.UI;

/// <summary>
/// The character and inventory screen of the selected character: its equipment, the inventory of the chosen tab,
/// the sort and sell tools, two item popups and the smithy panel. It changes the inventory only through requests
/// and redraws itself from the model's notifications.
/// </summary>
public partial class UI_CharacterInfo : UIBase
{
    public const string TITLE_EQUIPMENT = "장비";
    public const string TITLE_SMITHY = "대장간";
    public const string NOTICE_TITLE = "알림";
    /// <summary>
    /// {0} takes the current storage size. The text says that the inventory has reached its largest
    /// size and then states that size.
    /// </summary>
    public const string MAX_SIZE_TEXT = "인벤토리의 최대 확장 크기에 도달하였습니다.\n인벤토리 크기: {0}";
    public const int MAX_INVENTORY_SIZE = 200;

    /// <summary>
    /// None is the plain inventory, where a pressed item opens a popup. The other values name the
    /// smithy page that receives the pressed item instead.
    /// </summary>
    public enum UIState
    {
        None = 0,
        DevLevelup = 1,
        DevUpgrade = 2,
        DevCompose = 3,
        DevOverLevel = 4,
    }

    public enum UpdateEventHandlerTypes
    {
        Regist = 0,
        Release = 1,
    }

    public UI_Equipment? m_Equipment;
    public Button? m_ButtonStatusDetail;
    public SceneObject? m_TemplateCharacterDetail;
    [NotAuthored] public UI_CharacterDetailInfo? m_CharacterDetail;
    public UI_ScrollViewTemplate? m_ListView;
    public RectTransform? m_InventoryProtoNormal;
    public UI_Tab? m_InventoryTab;
    public Label? m_TextInventorySize;
    public SceneObject? m_InventoryMaxIndicator;
    public UI_ItemSortOptionButtons? m_SortOptionButtons;
    public Button? m_ButtonAutoSell;
    public Button? m_ButtonAutoEquip;
    public Button? m_ButtonSort_Left;
    public Button? m_ButtonSort_Right;
    public RectTransform? m_SortOptionTransform;
    public Transform? m_PanelPopupLeft;
    public Transform? m_PanelPopupRight;
    public Transform? m_PanelPopupDevelopment;
    public SceneObject? m_TemplateItemPopup;
    [OptionalReference] public SceneObject? m_TemplateItemDevelopment;
    public SceneObject? m_ItemDevBG;
    public SceneObject? m_EquipContainer;
    [NotAuthored] public UI_ItemDevelopment? m_ItemDev;
    [NotAuthored] public UIState m_UIState = UIState.None;
    /// <summary>
    /// Indexed by the list's cell number, not by the item's position; an entry is null when its
    /// cell holds no slot holder.
    /// </summary>
    [NotAuthored] public UI_ItemSlotHolder?[] m_ItemSlotHolders = [];
    [NotAuthored] public UI_ItemInfo_Popup? m_ItemPopupLeft;
    [NotAuthored] public UI_ItemInfo_Popup? m_ItemPopupRight;

    /// <summary>
    /// Set at the end of Start. Unity-style callbacks may hide or destroy an object that never
    /// started, and then there is nothing to undo.
    /// </summary>
    private bool m_shown;

    /// <summary>
    /// Reads the storage anew at each use, so a replaced value is picked up; methods that need
    /// several reads keep it in a local.
    /// </summary>
    private static InvenItemInformation Model => UserDataStorage.ItemInventoryInfo.Value;

    public UIState State => m_UIState;

    /// <summary>
    /// The order counts: InitializeComponent fills m_ItemSlotHolders, which the slot registration
    /// loops over, and the first drawing is done before model notifications can arrive.
    /// </summary>
    protected override void Start()
    {
        InitializeComponent();
        UpdateView_Inventory();
        UpdateView_InventoryTab();
        UpdateView_InventorySize();
        UpdateEventHandler_Equipment(UpdateEventHandlerTypes.Regist);
        UpdateEventHandler_Status(UpdateEventHandlerTypes.Regist);
        if (m_CharacterDetail.IsAlive())
            UpdateEventHandler_StatusDetail(UpdateEventHandlerTypes.Regist);
        UpdateEventHandler_InventoryItemSlots(UpdateEventHandlerTypes.Regist);
        UpdateEvnetHandler_InventoryTab(UpdateEventHandlerTypes.Regist);
        UpdateEventHandler_Model(UpdateEventHandlerTypes.Regist);
        UpdateEventHandler_Topbar(UpdateEventHandlerTypes.Regist);
        m_shown = true;
        OfferwallHandler.instance.RequestPlacementEnterInven();
    }

    protected override void OnDisable()
    {
        if (!m_shown)
            return;
        var scenes = SceneManager.instance;
        var manager = UIManager.instance;
        // The preview system is switched off in the lobby scene only; in other scenes it is left
        // as it is.
        if (scenes.IsAlive() && scenes.IsLobbyScene() && manager.IsAlive())
        {
            manager.PreviewSystem.Disable();
            CrashReporter.LeaveBreadcrumb("UI_CharacterInfo: preview off on hide");
        }
        ItemArt.Show(m_ItemPopupLeft, false);
        ItemArt.Show(m_ItemPopupRight, false);
        IndicatorManager.EquipIndicatorInformation?.ClearNewIndicator(-1);
    }

    protected override void OnDestroy()
    {
        if (!m_shown)
            return;
        UpdateEventHandler_Equipment(UpdateEventHandlerTypes.Release);
        UpdateEventHandler_Status(UpdateEventHandlerTypes.Release);
        // Safe to call for panels and popups that were never opened, because each helper checks
        // that its target is alive.
        UpdateEventHandler_StatusDetail(UpdateEventHandlerTypes.Release);
        UpdateEventHandler_InventoryItemSlots(UpdateEventHandlerTypes.Release);
        UpdateEvnetHandler_InventoryTab(UpdateEventHandlerTypes.Release);
        UpdateEventHandler_ItemPopup(UpdateEventHandlerTypes.Release, m_ItemPopupLeft);
        UpdateEventHandler_ItemPopup(UpdateEventHandlerTypes.Release, m_ItemPopupRight);
        UpdateEventHandler_Development(UpdateEventHandlerTypes.Release);
        UpdateEventHandler_Model(UpdateEventHandlerTypes.Release);
        UpdateEventHandler_Topbar(UpdateEventHandlerTypes.Release);
    }

    /// <summary>
    /// Selects tab 0 and the matching weapon filter, and clears the smithy filter and the ignore
    /// list, which may remain from an earlier use of the shared model. Holders are collected in
    /// cell order with null for a cell that has none, so the index lst_UpdateView receives finds
    /// the right one. The draw delegate is set before the final UpdateRect, which would otherwise
    /// have nothing to fill the cells with.
    /// </summary>
    private void InitializeComponent()
    {
        if (m_InventoryTab.IsAlive())
            m_InventoryTab.SelectedIndex = 0;
        var model = Model;
        model.SetFilterItemPartType(ItemPartTypes.WEAPON, true);
        model.SetFilterItemGrowType(ItemGrowTypes.None, true);
        model.SetFilterIngoreItems([], true);
        if (!m_ListView.IsAlive())
            return;
        m_ListView.m_proto = m_InventoryProtoNormal;
        m_ListView.ClearSlot();
        m_ListView.CreateSlot();
        m_ListView.Resize(model.FilteredItemCount);
        var holders = new List<UI_ItemSlotHolder?>();
        foreach (var cell in m_ListView.m_cellRectList)
            holders.Add(cell.IsAlive() ? cell.GetComponentsInChildren<UI_ItemSlotHolder>(true).FirstOrDefault() : null);
        m_ItemSlotHolders = [.. holders];
        m_ListView.SetUpdateItemDelegate(lst_UpdateView);
        m_ListView.UpdateRect(true);
    }

    /// <summary>
    /// Selects a tab from code. Choosing the current tab returns early and so keeps the growth
    /// selection, which tabInventory_Changed would empty.
    /// </summary>
    public void SelectTab(int index)
    {
        if (!m_InventoryTab.IsAlive() || m_InventoryTab.SelectedIndex == index)
            return;
        m_InventoryTab.SelectedIndex = index;
        tabInventory_Changed(index);
    }

    /// <summary>Whether a smithy tab is waiting for its answer or presenting its result, the transcend tab included.</summary>
    public bool IsEffecting() =>
        m_ItemDev.IsAlive() && (m_ItemDev.IsLevelUpEffecting() || m_ItemDev.IsUpgradeEffecting() || m_ItemDev.IsCompoundEffecting()
            || m_ItemDev.IsOverLevelEffecting());

    /// <summary>
    /// False when there is no smithy panel or level-up page, so callers need no check of their own.
    /// </summary>
    public bool IsViewLeveUp() =>
        m_ItemDev.IsAlive() && m_ItemDev.LevelupOriginal.IsAlive() && m_ItemDev.LevelupOriginal.SceneObject.ActiveSelf;

    public bool IsExistLeveUpMainItem() =>
        m_ItemDev.IsAlive() && m_ItemDev.LevelupOriginal.IsAlive() && m_ItemDev.LevelupOriginal.GetMainItem() is not null;

    public void lst_UpdateView(int uiIndex, int dataIndex)
    {
        var model = Model;
        // The list may ask for cells beyond the data. With 3 filtered items, data index 3 is
        // refused and the cell keeps what it showed.
        if (dataIndex < 0 || dataIndex >= model.FilteredItemCount || uiIndex < 0 || uiIndex >= m_ItemSlotHolders.Length)
            return;
        var holder = m_ItemSlotHolders[uiIndex];
        if (holder.IsAlive())
            holder.UpdateView(model.GetSortedClientItemDataBySlotIndex(dataIndex));
    }

    public void UpdateView_Inventory()
    {
        if (m_ListView.IsAlive())
        {
            // The filtered count must be applied before UpdateRect, which redraws the cells for
            // the new length.
            m_ListView.Resize(Model.FilteredItemCount);
            m_ListView.UpdateRect(true);
        }
        UpdateView_InventorySize();
    }

    public void UpdateView_InventoryTab()
    {
        var character = CharacterManager.GetSelectedCharacterObjectData();
        var badges = IndicatorManager.EquipIndicatorInformation;
        if (character is null || badges is null || !m_InventoryTab.IsAlive())
            return;
        int preset = character.GetPresetIndex();
        var tabs = m_InventoryTab.TabNodes;
        // Covers at most four tabs, fewer if the control has fewer nodes.
        for (int tab = 0; tab < 4 && tab < tabs.Length; tab++)
        {
            if (!tabs[tab].IsAlive())
                continue;
            bool attention = badges.HasUnequipedItem((Share.E_PRESET_TYPE)preset, (EquipIndicatorInformation.UITabType)tab);
            tabs[tab].IsAttention = attention;
            // The two badges exclude each other, and attention wins: a tab with both an unequipped
            // item to point out and a new item shows attention only.
            tabs[tab].IsNew = !attention && badges.HasNewItem(tab);
        }
    }

    public void UpdateView_InventorySize()
    {
        var model = Model;
        int count = model.GetPlayerInventory().Count;
        int size = model.CharStorageCount;
        ItemArt.SetText(m_TextInventorySize, string.Format(CultureInfo.InvariantCulture, "{0}/{1}", count, size));
        // Also true when the count exceeds the size. With 200 items and 200 places the text is
        // "200/200" and the indicator shows; with 199 it is hidden.
        ItemArt.Show(m_InventoryMaxIndicator, count >= size);
    }

    public void UpdateView_Equipment()
    {
    }

    public void UpdateView_Status()
    {
    }

    /// <summary>
    /// Exactly one of the two sort buttons is meant to show: the left one together with the auto
    /// buttons, the right one without them.
    /// </summary>
    public void EnableAutoSellEquipButton(bool bActive)
    {
        ItemArt.Show(m_ButtonAutoSell, bActive);
        ItemArt.Show(m_ButtonAutoEquip, bActive);
        ItemArt.Show(m_ButtonSort_Left, bActive);
        ItemArt.Show(m_ButtonSort_Right, !bActive);
        var visible = bActive ? m_ButtonSort_Left : m_ButtonSort_Right;
        // Moves the sort options horizontally to the button now visible and keeps their own
        // height.
        if (m_SortOptionTransform.IsAlive() && visible.IsAlive() && visible.Transform is RectTransform button)
            m_SortOptionTransform.AnchoredPosition = new System.Numerics.Vector2(button.AnchoredPosition.X, m_SortOptionTransform.AnchoredPosition.Y);
    }

    public void OnClick_EquipAuto()
    {
        var manager = UIManager.instance;
        if (manager.IsAlive())
            manager.Open<UI_EquipAutoWear_Popup>();
    }

    public void OnClick_SlotExpend()
    {
        int size = Model.CharStorageCount;
        // At 200 places the notice appears and no popup opens; at 199 the expansion popup does.
        if (size >= MAX_INVENTORY_SIZE)
        {
            UI_NMessageBox.Show(NOTICE_TITLE, string.Format(CultureInfo.InvariantCulture, MAX_SIZE_TEXT, size));
            return;
        }
        var manager = UIManager.instance;
        var popup = manager.IsAlive() ? manager.Open<UI_EquipSlotExpend_Popup>() : null;
        // The material tab asks for slot type 1; any other tab, or a missing tab control, asks for
        // 0.
        if (popup.IsAlive())
            popup.m_slotType = m_InventoryTab.IsAlive() && m_InventoryTab.SelectedIndex == (int)ItemPartTypes.MATERIAL ? 1 : 0;
    }

    public void OnClick_SortToggle()
    {
        if (m_SortOptionButtons.IsAlive())
            m_SortOptionButtons.OnClickToggle();
    }

    /// <summary>
    /// Always reports the press as handled. While a smithy effect runs it is swallowed, so the
    /// panel cannot be closed before the result is shown.
    /// </summary>
    public override bool OnDownBackButton()
    {
        if (!IsEffecting())
        {
            var manager = UIManager.instance;
            var topBar = manager.IsAlive() ? manager.uiGameSystemTopBar : null;
            if (topBar.IsAlive())
                topBar.OnClickPrevButton();
        }
        return true;
    }
}
