/*
 * Carries the rune screen through its life: Start builds the views and then registers the event
 * handlers, and OnDestroy releases them. OnEnable and OnDisable exchange the inventory model's
 * filter, so this screen's sorting and the one used elsewhere do not mix. SetState switches
 * between the screen's modes and cleans up the mode being left. The detail popups are created on
 * first use through PopupLeft and PopupRight and are afterwards shown and hidden.
 */
using Hearth;
using Hearth.Graph;
using Hearth.UI;
using Ostrel.Platform;

namespace Ostrel.UI;

/// <summary>
/// The rune screen: one relic with its seven slots and the relic buttons, the list of runes and rune growth
/// materials, the detail popups, selling and the set notice. It keeps no rune data of its own: runes and their
/// places live in the inventory model, relics and runes in the rune tables.
/// </summary>
public partial class UI_Rune : UIBase
{
    public const string TITLE = "룬";
    public const string NOTICE_TITLE = "알림";
    public const string ERROR_TITLE = "Error";

    /// <summary>
    /// PutOn lasts from the popup's put-on button until the answer arrives or the action is
    /// cancelled; during it a slot click places a rune instead of showing one.
    /// </summary>
    public enum States
    {
        None = 0,
        PutOn = 1,
        DevUpgrade = 2,
        DevCompose = 3,
        DevReinforce = 4,
    }

    public enum UpdateEventHandlerTypes
    {
        Regist = 0,
        Release = 1,
    }

    [NotAuthored] public string m_HelpMessage = "";
    [NotAuthored] public UI_ItemSlotHolder?[] m_ItemHolders = [];
    [NotAuthored] public UI_RunePopupDetail? m_RunePopupLeft;
    [NotAuthored] public UI_RunePopupDetail? m_RunePopupRight;
    [NotAuthored] public UI_ItemInfo_Popup? m_ItemPopup;
    /// <summary>
    /// Holds a relic's Index from the table, not its position in the list. SelectedRelic looks it
    /// up and may be null, so its users test for that.
    /// </summary>
    [NotAuthored] public int m_SelectedRelicIndex;
    public Label? m_TextRelicName;
    public Transform? m_PanelRelic;
    [NotAuthored] public UI_RuneRelic? m_RuneRelic;
    public Transform? m_PanelRelicButton;
    [NotAuthored] public UI_RuneRelicButton?[] m_RuneRelicButtons = [];
    public UI_Tab? m_TabInventory;
    public Label? m_TextInvenSize;
    public SceneObject? m_MaxIndicator;
    public Label? m_TextSet;
    public Button? m_ButtonSet;
    public Button? m_ButtonAutoSell;
    public Button? m_ButtonBuySlot;
    public UI_ScrollViewTemplate? m_ListViewRune;
    public SortControllers m_SortController = new();
    public Transform? m_PanelRunePopupLeft;
    public Transform? m_PanelRunePopupRight;
    public Transform? m_PanelRunePopupCenter;
    [OptionalReference] public Transform? m_PanelRuneDevelopment;
    public Transform? m_PanelScreenBlocker;
    [OptionalReference] public SceneObject? m_RuneDevelopmentEffect;
    public SceneObject? m_PrefabRuneRelicButton;
    [OptionalReference] public SceneObject? m_PrefabRuneDevelopment;
    public SceneObject? m_PrefabRunePopup;
    public SceneObject? m_PrefabItemPopup;
    [NotAuthored] public States m_State = States.None;
    /// <summary>
    /// The filter that was in force when this screen was enabled, put back by OnDisable.
    /// </summary>
    [NotAuthored] public InvenItemInformation.Filter m_InventoryUIFilter;
    /// <summary>
    /// This screen's own filter, kept between visits; null until the screen has been disabled once.
    /// </summary>
    [NotAuthored] public InvenItemInformation.Filter? m_RuneUIFilter;

    /// <summary>
    /// Set at the end of Start, so OnDestroy can tell whether there is a finished setup to undo.
    /// </summary>
    private bool m_created;

    public States State => m_State;

    /// <summary>
    /// Fetched on each use, so a replaced model is picked up without refreshing a stored reference.
    /// </summary>
    private static InvenItemInformation Model => UserDataStorage.ItemInventoryInfo.Value;

    private static InventoryOfCharacter PlayerInventory => Model.GetPlayerInventory();

    private RuneRelic? SelectedRelic => RuneDataTable.instance.GetRelic(m_SelectedRelicIndex);

    private static UI_GameSystemTopBar? TopBar
    {
        get
        {
            var manager = UIManager.instance;
            return manager.IsAlive() ? manager.uiGameSystemTopBar : null;
        }
    }

    /// <summary>
    /// The order matters: the relic index comes first because the totals and views depend on it,
    /// the relic buttons are created before they are drawn, and handlers are registered once the
    /// relic view and buttons exist.
    /// </summary>
    protected override void Start()
    {
        var relics = RuneDataTable.instance.Relics;
        // With an empty relic table the index falls back to 0.
        m_SelectedRelicIndex = relics.Count > 0 ? relics[0].Index : 0;
        UpdateModel_RuneTotalStatus();
        InitializeComponents();
        UpdateView_RuneRelic();
        UpdateView_RuneRelicButtons();
        UpdateView_InventorySize();
        UpdateView_SetStatus();
        UpdateView_NewItem();
        UpdateEventHandler_Set(UpdateEventHandlerTypes.Regist);
        UpdateEventHandler_NewItem(UpdateEventHandlerTypes.Regist);
        UpdateEventHandler_RuneRelic(UpdateEventHandlerTypes.Regist);
        UpdateEventHandler_RuneRelicButtons(UpdateEventHandlerTypes.Regist);
        UpdateEventHandler_Inventory(UpdateEventHandlerTypes.Regist);
        UpdateEventHandler_Topbar(UpdateEventHandlerTypes.Regist);
        m_HelpMessage = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}\n{1}\n{2}\n{3}",
            "강화할 때마다 25 % 확률로 서브 옵션에", "<color='#3CF0B4'>강화 보너스</color> 효과가 부여됩니다.",
            "룬마다 <color='#3CF0B4'>최대 5회</color> 까지 획득할 수 있으며,", "우측 하단에 녹색으로 획득한 횟수가 표시됩니다.");
        m_created = true;
    }

    private void InitializeComponents()
    {
        if (m_PrefabRuneRelicButton.IsAlive())
        {
            var buttons = new List<UI_RuneRelicButton?>();
            foreach (var relic in RuneDataTable.instance.Relics)
            {
                var copy = EngineObject.Instantiate(m_PrefabRuneRelicButton, m_PanelRelicButton.IsAlive() ? m_PanelRelicButton : Transform, worldPositionStays: false);
                copy.SetActive(true);
                var button = copy.GetComponent<UI_RuneRelicButton>();
                if (button.IsAlive())
                    button.DataSource = relic;
                // Added even when the copy has no button component, so the array can hold null,
                // and loops over it test IsAlive.
                buttons.Add(button);
            }
            m_RuneRelicButtons = [.. buttons];
        }
        SetUpList();
    }

    protected override void OnEnable()
    {
        // The current filter is cloned before this screen applies its own, so later changes to the
        // model's filter object do not reach the saved one. On the first visit there is no own
        // filter yet and the model keeps the one it has.
        m_InventoryUIFilter = Model.SortingFilter.Clone();
        if (m_RuneUIFilter is { } own)
            Model.SetFilter(own, true);
        OfferwallHandler.instance.RequestPlacementEnterRunePage();
    }

    protected override void OnDisable()
    {
        // Puts the saved filter back and keeps what SetFilter returns as the rune screen's filter,
        // which the next OnEnable applies again.
        m_RuneUIFilter = Model.SetFilter(m_InventoryUIFilter, true);
        IndicatorManager.RuneIndicatorInformation?.ClearTabNewIndicator(-1);
    }

    protected override void OnDestroy()
    {
        // A screen destroyed before Start completed, for instance one that was never enabled,
        // skips the whole teardown.
        if (!m_created)
            return;
        UpdateEventHandler_Set(UpdateEventHandlerTypes.Release);
        UpdateEventHandler_NewItem(UpdateEventHandlerTypes.Release);
        UpdateEventHandler_RuneRelic(UpdateEventHandlerTypes.Release);
        UpdateEventHandler_RuneRelicButtons(UpdateEventHandlerTypes.Release);
        UpdateEventHandler_Inventory(UpdateEventHandlerTypes.Release);
        UpdateEventHandler_Popup(UpdateEventHandlerTypes.Release, m_RunePopupLeft);
        UpdateEventHandler_Popup(UpdateEventHandlerTypes.Release, m_RunePopupRight);
        UpdateEventHandler_ItemPopup(UpdateEventHandlerTypes.Release, m_ItemPopup);
        UpdateEventHandler_Development(UpdateEventHandlerTypes.Release);
        UpdateEventHandler_Topbar(UpdateEventHandlerTypes.Release);
        // Answers still awaited must not reach a destroyed screen.
        DropPendingListeners();
        var manager = UIManager.instance;
        // The relic frame was made by the UI manager, so it is deleted through the manager as
        // well.
        if (m_RuneRelic.IsAlive() && manager.IsAlive())
            manager.Delete(m_RuneRelic.uiFrame);
        m_SortController.Terminate();
    }

    /// <summary>
    /// Changes the mode and undoes what the previous one left behind. The new state is stored
    /// before the cleanup, so code called from there already sees it. The auto-sell button is shown
    /// in None only.
    /// </summary>
    public void SetState(States state)
    {
        ItemArt.Show(m_ButtonAutoSell, state == States.None);
        var previous = m_State;
        m_State = state;
        if (IsDevelopment(previous))
            ClearDevelopmentTab(previous);
        // Leaving PutOn closes the slots and removes their arrows. This also happens when PutOn is
        // set while already in PutOn, so runePopup_ClickPutOn has to open the slots after calling
        // SetState, not before.
        if (previous == States.PutOn && m_RuneRelic.IsAlive())
        {
            foreach (var slot in m_RuneRelic.Slots)
            {
                if (!slot.IsAlive())
                    continue;
                slot.EnablePointer = false;
                slot.HideArrowEffect();
            }
        }
    }

    public void runePopup_Closed(UI_RunePopupDetail sender) => SetState(States.None);

    public void OnItemInventoryInfoChanged(InvenItemInformation model, ParameterType param)
    {
        UpdateView_Inventory();
        UpdateView_SetStatus();
    }

    /// <summary>
    /// Within a development mode the previous button steps back to the plain rune view, and Cancel
    /// is set to mark the click as handled. In other modes the method leaves the arguments
    /// untouched.
    /// </summary>
    public void topbar_PreviousClick(UI_GameSystemTopBar sender, UI_GameSystemTopBar.PrevEventArgs args)
    {
        if (!IsDevelopment(m_State))
            return;
        sender.SetCurrentTitleText(TITLE);
        SetState(States.None);
        HideDevelopment();
        UpdateView_Inventory();
        UpdateView_SetStatus();
        args.Cancel = true;
    }

    public override bool OnDownBackButton()
    {
        // The reinforce presentation holds the screen until its end handler has run; the back key waits with it.
        if (m_PanelScreenBlocker.IsAlive() && m_PanelScreenBlocker.SceneObject.ActiveSelf)
            return true;
        // The back key takes the same way as the top bar's previous button. The method returns
        // true even when there is no live top bar.
        var topBar = TopBar;
        if (topBar.IsAlive())
            topBar.OnClickPrevButton();
        return true;
    }

    /// <summary>
    /// Creates a hidden popup with its handlers already registered, so it is ready before it is
    /// first shown. Gives null when the prefab is missing, which ShowPopup accepts.
    /// </summary>
    private UI_RunePopupDetail? NewPopup(Transform? parent)
    {
        if (!m_PrefabRunePopup.IsAlive())
            return null;
        var copy = EngineObject.Instantiate(m_PrefabRunePopup, parent.IsAlive() ? parent : Transform, worldPositionStays: false);
        copy.SetActive(false);
        var popup = copy.GetComponentInChildren<UI_RunePopupDetail>(true);
        UpdateEventHandler_Popup(UpdateEventHandlerTypes.Regist, popup);
        return popup;
    }

    /// <summary>
    /// Reading this creates the popup if there is no live one and stores it in the field. Code that
    /// only hides or inspects a popup uses the field instead, so it does not create one for
    /// nothing.
    /// </summary>
    private UI_RunePopupDetail? PopupLeft => m_RunePopupLeft.IsAlive() ? m_RunePopupLeft : m_RunePopupLeft = NewPopup(m_PanelRunePopupLeft);

    private UI_RunePopupDetail? PopupRight => m_RunePopupRight.IsAlive() ? m_RunePopupRight : m_RunePopupRight = NewPopup(m_PanelRunePopupRight);

    private static void ShowPopup(UI_RunePopupDetail? popup, RuneRelic relic, ItemClientData rune)
    {
        if (!popup.IsAlive())
            return;
        popup.SceneObject.SetActive(true);
        // The relic is set before the rune, so it is already in place when the rune is assigned.
        popup.DataSourceRelic = relic;
        popup.DataSource = rune;
    }

    /// <summary>
    /// Accepts null and does nothing for a popup that is already inactive, so callers need not test
    /// first.
    /// </summary>
    private static void HidePopup(UIBase? popup)
    {
        if (popup.IsAlive() && popup.SceneObject.ActiveSelf)
            popup.SceneObject.SetActive(false);
    }

    private static void ShowError(Share.E_RESULT result) => UI_NMessageBox.Show(ERROR_TITLE, result.ToString());
}
