/*
 * Runs the shortcut menu: its badges, its folding, the full-bag mark and the buttons that open
 * pages. Badge states arrive through the listeners built by CreateBadgeListeners, and OnBadge
 * passes each one to the item's own button and then to the root button. The root's look is worked
 * out from two flag sets shared across calls, m_AttentionFlagForRoot and m_NewFlagForRoot.
 * CreateBadgeListeners must run before SubscribeBadges, which OnAwake and OnEnable see to. Page
 * buttons do nothing when no UI manager is alive.
 */
using Hearth;

namespace Ostrel;

public partial class UI_PlayButtonSystem
{
    /// <summary>
    /// Kept because removal needs the same delegates that were added; a lambda written anew in
    /// UnsubscribeBadges would not match.
    /// </summary>
    private (IndicatorTarget Target, Action<IndicatorState> Listener)[] m_badgeListeners = [];

    /// <summary>
    /// Not to be called while subscribed: it replaces the array, and the delegates already
    /// registered could then no longer be removed.
    /// </summary>
    private void CreateBadgeListeners() => m_badgeListeners =
    [
        (IndicatorTarget.MainMenu, s => OnBadge(ShortcutMenuItems.MainMenu, ShortcutMenuItemsFlag.MainMenu, s)),
        (IndicatorTarget.Quest, s => OnBadge(ShortcutMenuItems.Quest, ShortcutMenuItemsFlag.Quest, s)),
        (IndicatorTarget.Inventory, s => OnBadge(ShortcutMenuItems.Inventory, ShortcutMenuItemsFlag.Inventory, s)),
        (IndicatorTarget.Mail, s => OnBadge(ShortcutMenuItems.Mailbox, ShortcutMenuItemsFlag.Mailbox, s)),
        (IndicatorTarget.Reward, s => OnBadge(ShortcutMenuItems.DailyReward, ShortcutMenuItemsFlag.DailyReward, s)),
    ];

    private void SubscribeBadges()
    {
        foreach ((IndicatorTarget target, Action<IndicatorState> listener) in m_badgeListeners)
            IndicatorManager.AddIndicatorStateChangeListener(target, listener, true);
    }

    private void UnsubscribeBadges()
    {
        foreach ((IndicatorTarget target, Action<IndicatorState> listener) in m_badgeListeners)
            IndicatorManager.RemoveIndicatorStateChangeListener(target, listener);
    }

    private void OnBadge(ShortcutMenuItems item, ShortcutMenuItemsFlag flag, IndicatorState state)
    {
        // An item without a button is skipped here, yet still counts towards the root button
        // below.
        ShortcutButton(item)?.SetIndicatorState(state);
        UpdateRootMenuButton(flag, state);
    }

    /// <summary>The root button sums up its items: Attention before New before the normal look.</summary>
    public void UpdateRootMenuButton(ShortcutMenuItemsFlag flag, IndicatorState state)
    {
        // Each case sets the item's flag in one set at most and clears it in the other. With Quest
        // at Attention (16) and Mailbox at New (8) the root shows Attention; when Quest goes to
        // No, the first set is empty and the root falls back to New. A state not listed leaves
        // both sets as they were.
        switch (state)
        {
            case IndicatorState.Attention:
                m_AttentionFlagForRoot |= flag;
                m_NewFlagForRoot &= ~flag;
                break;
            case IndicatorState.New:
                m_AttentionFlagForRoot &= ~flag;
                m_NewFlagForRoot |= flag;
                break;
            case IndicatorState.No:
                m_AttentionFlagForRoot &= ~flag;
                m_NewFlagForRoot &= ~flag;
                break;
        }
        // Looked up only after the flags are stored, so they stay current even while there is no
        // root button.
        UI_ButtonState? root = ShortcutButton(ShortcutMenuItems.Root);
        if (root is null)
            return;
        if (m_AttentionFlagForRoot != ShortcutMenuItemsFlag.No)
            root.SetAttentionButton();
        else if (m_NewFlagForRoot != ShortcutMenuItemsFlag.No)
            root.SetNewButton();
        else
            root.SetNormalButton();
    }

    /// <summary>
    /// The item's number is its index in m_ShortcutMenuButtons. An index past the end, an empty
    /// slot and a destroyed button all come back as a plain null, so callers need only a null
    /// check.
    /// </summary>
    private UI_ButtonState? ShortcutButton(ShortcutMenuItems item)
    {
        int index = (int)item;
        UI_ButtonState? button = index < m_ShortcutMenuButtons.Length ? m_ShortcutMenuButtons[index] : null;
        return button.IsAlive() ? button : null;
    }

    /// <summary>A bag of size 0 is one whose size is not known yet, not a full one.</summary>
    private void OnInventoryChanged(InvenItemInformation inventory, ParameterType param)
    {
        if (!m_InventoryMaxIndicator.IsAlive())
            return;
        // A null inventory counts as size 0 and turns the mark off, which also keeps the inventory
        // access below from being reached.
        int storage = inventory?.CharStorageCount ?? 0;
        // With a size of 100 the mark is off at 99 items and on from 100 upwards.
        m_InventoryMaxIndicator!.SetActive(storage > 0 && inventory!.GetPlayerInventory().Count >= storage);
    }

    /// <summary>Shows or folds the shortcut menu and stores the choice; the stored choice is not read back here.</summary>
    public void MenuFolding(bool expand)
    {
        if (m_ShortcutMenu.IsAlive())
            m_ShortcutMenu!.SceneObject.SetActive(expand);
        // This object is up together with the menu and m_ShortcutMenuOpened while it is folded, so
        // the two are swapped on each change.
        if (m_ShortcutMenuClosed.IsAlive())
            m_ShortcutMenuClosed!.SetActive(expand);
        if (m_ShortcutMenuOpened.IsAlive())
            m_ShortcutMenuOpened!.SetActive(!expand);
        // The stored value means folded, the reverse of the parameter: expanding stores false.
        UserDataStorage.AccountLocalInfo.MainMenuFold = !expand;
    }

    public void LoadMenuFolding() => MenuFolding(true);

    public void OnClick_ToggleFoldingOpen() => MenuFolding(true);

    public void OnClick_ToggleFoldingClose() => MenuFolding(false);

    /// <summary>
    /// The main menu goes through the direction manager with an opening and a closing callback,
    /// unlike the pages opened directly by OpenPage.
    /// </summary>
    public void OnClick_MainMenu() =>
        DirectionManager.Add(OpenMainMenu, new DirectionParameter(DirectionType.MainMenu, 0), CloseMainMenu);

    private static void OpenMainMenu(Direction.OnFinish finish, DirectionParameter? param)
    {
        UIManager? manager = UIManager.instance;
        if (manager.IsAlive())
            manager!.PageOpenMainMenuDirection(null, param);
    }

    private static void CloseMainMenu()
    {
        UIManager? manager = UIManager.instance;
        if (manager.IsAlive())
            manager!.PageCloseDirection<UIPage_MainMenu>();
    }

    public void OnClickQuestList() => OpenPage<UIPage_Quest>();

    public void OnClick_MenuQuest() => OpenPage<UIPage_Quest>();

    public void OnClick_MenuSkill()
    {
        // Set before the page opens, since OpenPage has no parameter to carry the inner page.
        UIPage_Skill.NextInnerPage = UIPage_Skill.InnerPageTypes.Select;
        OpenPage<UIPage_Skill>();
    }

    public void OnClick_MenuMail() => MailShortcut.Open();

    public void OnClick_MenuEquipment() => OpenPage<UIPage_Inventory>();

    public void OnClick_MenuEvent() => OpenPage<UIPage_DailyReward>();

    private static void OpenPage<T>() where T : UIPageBase
    {
        UIManager? manager = UIManager.instance;
        if (manager.IsAlive())
            manager!.PageController.Open<T>(true);
    }

    public void OnClickZoom()
    {
        UIManager? manager = UIManager.instance;
        if (manager.IsAlive())
            manager!.New(OPTION_LAYOUT);
    }

    public void OnClick_BackToLobby()
    {
        SceneManager? scenes = SceneManager.instance;
        if (scenes.IsAlive())
            scenes!.BackToLobby([UIPageBase.UIPageType.UIPage_Lobby]);
    }

    public void OnClick_PrevFieldEvent()
    {
        // A press is ignored while a weekday dungeon abort is in progress. Without a living scene
        // manager the popup can still open.
        SceneManager? scenes = SceneManager.instance;
        if (scenes.IsAlive() && scenes!.ProcessingWeekDayDungeonAbort)
            return;
        if (!UI_Exit_Popup.IsShow())
            UI_Exit_Popup.Show();
    }

    public void OnClick_ChangeCamTarget()
    {
    }

    public void OnClick_Chatting(UI_Toggle toggle)
    {
    }

    private const string OPTION_LAYOUT = "UI_OptionSystem";
}
