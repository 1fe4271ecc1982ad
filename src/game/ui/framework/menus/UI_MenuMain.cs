/*
 * Binds the buttons to two sources: red-dot badges from IndicatorManager and lock texts from the
 * content limits. OnAwake builds a table of badge listeners, OnEnable registers them and writes
 * the lock texts, and OnDisable removes the same listeners. A delivered badge goes through
 * ShowBadge to Button, which turns a MenuTypes value into a live button or null. The presses
 * themselves are handled by the OnClick methods of this class.
 */
using Hearth;
using Hearth.Graph;
using Share;

namespace Ostrel;

/// <summary>
/// The main menu: a grid of feature buttons that carry their red-dot badges and padlocks. A locked feature shows its
/// guide instead of opening.
/// </summary>
[Authored]
public partial class UI_MenuMain : UIBase
{
    public UI_ButtonStateWithLockText?[] m_MenuButtons = [];
    public SceneObject? m_InventoryMaxIndicator;

    /// <summary>
    /// Pairs each limited feature with its button, since the two enums differ in names and numbers:
    /// Ranking goes with Rank, for example. A button without a row here is given no lock text by
    /// OnEnable.
    /// </summary>
    private static readonly (ContentType Type, MenuTypes Button)[] s_lockTexts =
    [
        (ContentType.Skill, MenuTypes.Skill), (ContentType.Specialize, MenuTypes.Specialize), (ContentType.Rune, MenuTypes.Rune),
        (ContentType.Mission, MenuTypes.Mission), (ContentType.Ranking, MenuTypes.Rank), (ContentType.Shop, MenuTypes.Shop),
        (ContentType.Revenge, MenuTypes.Revenge), (ContentType.Guild, MenuTypes.Guild),
    ];

    /// <summary>
    /// Filled once in OnAwake so that OnEnable and OnDisable walk the same delegates. A lambda
    /// written out again for removal would be a different listener and leave the first one
    /// registered.
    /// </summary>
    private (IndicatorTarget Target, Action<IndicatorState> Listener)[] m_badgeListeners = [];

    public override void OnAwake()
    {
        // Maps indicator targets to buttons whose names may differ, such as Reward to DailyReward.
        // Inventory has its own handler because it also drives the full-bag mark. Notice and Event
        // have no row and so get no badge.
        m_badgeListeners =
        [
            (IndicatorTarget.CharacterInfo, s => ShowBadge(MenuTypes.Character, s)),
            (IndicatorTarget.Inventory, OnInventoryBadge),
            (IndicatorTarget.Skill, s => ShowBadge(MenuTypes.Skill, s)),
            (IndicatorTarget.Specialize, s => ShowBadge(MenuTypes.Specialize, s)),
            (IndicatorTarget.Rune, s => ShowBadge(MenuTypes.Rune, s)),
            (IndicatorTarget.Battle, s => ShowBadge(MenuTypes.Battle, s)),
            (IndicatorTarget.Quest, s => ShowBadge(MenuTypes.Quest, s)),
            (IndicatorTarget.Revenge, s => ShowBadge(MenuTypes.Revenge, s)),
            (IndicatorTarget.Mission, s => ShowBadge(MenuTypes.Mission, s)),
            (IndicatorTarget.Achieve, s => ShowBadge(MenuTypes.Achievement, s)),
            (IndicatorTarget.Reward, s => ShowBadge(MenuTypes.DailyReward, s)),
            (IndicatorTarget.Guild, s => ShowBadge(MenuTypes.Guild, s)),
            (IndicatorTarget.Friend, s => ShowBadge(MenuTypes.Friend, s)),
            (IndicatorTarget.Rank, s => ShowBadge(MenuTypes.Rank, s)),
            (IndicatorTarget.Shop, s => ShowBadge(MenuTypes.Shop, s)),
        ];
    }

    protected override void OnEnable()
    {
        // Registered before the limits are looked at, so the early return below skips only the
        // lock texts and the badges still work.
        foreach ((IndicatorTarget target, Action<IndicatorState> listener) in m_badgeListeners)
            IndicatorManager.AddIndicatorStateChangeListener(target, listener, true);
        ContentLimitInformation? limits = UserDataStorage.ContentLimitInfo.Value;
        if (limits is null)
            return;
        // This loop runs only when the menu is enabled, so a limit that changes while the menu is
        // open is not written by it until the next enabling.
        foreach ((ContentType type, MenuTypes button) in s_lockTexts)
            Button(button)?.SetLockText(limits.GetLockText(type));
    }

    /// <summary>Hiding the menu ends its presentation, so what waited for the menu can play.</summary>
    protected override void OnDisable()
    {
        DirectionManager.Stop(DirectionType.MainMenu);
        foreach ((IndicatorTarget target, Action<IndicatorState> listener) in m_badgeListeners)
            IndicatorManager.RemoveIndicatorStateChangeListener(target, listener);
    }

    private UI_ButtonStateWithLockText? Button(MenuTypes type)
    {
        // A position beyond the array, an empty slot and a destroyed button all come back as null,
        // which lets callers use a plain null-conditional call. With ten buttons in the layout,
        // Shop at 16 gives null and its badge is dropped.
        int index = (int)type;
        UI_ButtonStateWithLockText? button = index < m_MenuButtons.Length ? m_MenuButtons[index] : null;
        return button.IsAlive() ? button : null;
    }

    private void ShowBadge(MenuTypes type, IndicatorState state) => Button(type)?.SetIndicatorState(state);

    /// <summary>
    /// The full-bag mark is refreshed only when the inventory badge is delivered. A bag of size 0 is one whose size
    /// is not known yet (no character chosen), not a full one.
    /// </summary>
    private void OnInventoryBadge(IndicatorState state)
    {
        ShowBadge(MenuTypes.Equipment, state);
        if (!m_InventoryMaxIndicator.IsAlive())
            return;
        InvenItemInformation? inventory = UserDataStorage.ItemInventoryInfo.Value;
        int storage = inventory?.CharStorageCount ?? 0;
        // The size test comes first, so a missing inventory, whose storage is 0, never reaches the
        // count. With 50 places, 50 items turn the mark on and 49 leave it off; 0 items in 0
        // places also leave it off.
        m_InventoryMaxIndicator.SetActive(storage > 0 && inventory!.GetPlayerInventory().Count >= storage);
    }

    public override bool OnDownBackButton()
    {
        // The device's back button takes the same path as the bar's own, so subscribers and the
        // page can step in first. True is returned even when there is no bar to pass it to.
        UIManager? manager = UIManager.instance;
        if (manager.IsAlive() && manager.uiGameSystemTopBar.IsAlive())
            manager.uiGameSystemTopBar.OnClickPrevButton();
        return true;
    }
}
