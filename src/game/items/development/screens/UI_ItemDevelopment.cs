/*
 * Hosts the four growth tabs and creates each content only when it is first needed. Both the
 * SelectedTab setter and a click on the tab bar end in SetActiveTab, which shows one content and
 * hides the others that exist; only the click also empties the old tab and raises OnTabChanged.
 * Create wires a content's removal callbacks to the panel's events and records the delegates so
 * that OnDestroy can detach them. Owner should be set before the first content is created, because
 * Create copies it once.
 */
using Hearth;
using Hearth.Graph;

namespace Ostrel.UI;

/// <summary>
/// The smithy panel of the character screen: a tab bar of the four growth operations, whose contents are created
/// from their templates when first needed and kept. It forwards each content's removal callbacks as its own events
/// and reports tab changes, so the owning screen can filter the inventory for the operation in front.
/// </summary>
[Authored]
public class UI_ItemDevelopment : Behaviour
{
    /// <summary>
    /// The values are also the tab bar's indexes, cast in both directions by SelectedTab and
    /// tab_Click, so they must follow the order of the tabs.
    /// </summary>
    public enum DevTypes
    {
        Levelup = 0,
        Upgrade = 1,
        Compose = 2,
        OverLevel = 3,
    }

    public const string UNDEFINED_TAB = "not defined tab";

    /// <summary>
    /// A handler that does nothing, given to each removal event as its first subscriber so that
    /// raising it needs no null check.
    /// </summary>
    private static readonly Action s_none = static () => { };

    public UI_Tab? m_Tab;
    public Transform? m_Panel;
    public UI_EquipDevelopment_Levelup? m_PrefabLevelup;
    public UI_EquipDevelopment_Upgrade? m_PrefabUpgrade;
    public UI_EquipDevelopment_Compound? m_PrefabCompose;
    public UI_EquipDevelopment_Transcend? m_PrefabOverLevel;
    [NotAuthored] public UI_EquipDevelopment_Levelup? m_Levelup;
    [NotAuthored] public UI_EquipDevelopment_Upgrade? m_Upgrade;
    [NotAuthored] public UI_EquipDevelopment_Compound? m_Compose;
    [NotAuthored] public UI_EquipDevelopment_Transcend? m_OverLevel;
    [NotAuthored] public DevTypes m_SelectedTab;

    public event Action<DevTypes> OnTabChanged = static _ => { };

    public event Action OnLevelupRemoveMainItem = s_none;

    public event Action OnLevelupRemoveMaterial = s_none;

    public event Action OnUpgradeRemoveMainItem = s_none;

    public event Action OnUpgradeRemoveMaterial = s_none;

    public event Action OnComposeRemoveMainItem = s_none;

    public event Action OnComposeRemoveMaterial = s_none;

    public event Action OnOverLevelRemoveMainItem = s_none;

    public event Action OnOverLevelRemoveMaterial = s_none;

    public UI_CharacterInfo? Owner { get; set; }

    /// <summary>
    /// The first read creates the content and later reads return the same one. The lambdas look the
    /// event up when they run, so handlers subscribed after the creation are called too.
    /// </summary>
    public UI_EquipDevelopment_Levelup Levelup => m_Levelup ??= Create(m_PrefabLevelup!, () => OnLevelupRemoveMainItem(), () => OnLevelupRemoveMaterial());

    public UI_EquipDevelopment_Upgrade Upgrade => m_Upgrade ??= Create(m_PrefabUpgrade!, () => OnUpgradeRemoveMainItem(), () => OnUpgradeRemoveMaterial());

    public UI_EquipDevelopment_Compound Compose => m_Compose ??= Create(m_PrefabCompose!, () => OnComposeRemoveMainItem(), () => OnComposeRemoveMaterial());

    public UI_EquipDevelopment_Transcend OverLevel => m_OverLevel ??= Create(m_PrefabOverLevel!, () => OnOverLevelRemoveMainItem(), () => OnOverLevelRemoveMaterial());

    /// <summary>
    /// Gives the content only if it already exists; unlike Levelup, reading it creates nothing.
    /// </summary>
    public UI_EquipDevelopment_Levelup? LevelupOriginal => m_Levelup;

    /// <summary>
    /// Keeps the exact delegates that were subscribed, because a newly written lambda would not
    /// match them when unsubscribing.
    /// </summary>
    private readonly List<(UI_EquipDevelopment_Base Content, Action Main, Action Material)> m_forwarders = [];

    /// <summary>
    /// Reads the field and not the property, so asking about a tab that was never opened answers
    /// false without creating it.
    /// </summary>
    public bool IsLevelUpEffecting() => m_Levelup.IsAlive() && m_Levelup!.IsEffecting;

    public bool IsUpgradeEffecting() => m_Upgrade.IsAlive() && m_Upgrade!.IsEffecting;

    public bool IsCompoundEffecting() => m_Compose.IsAlive() && m_Compose!.IsEffecting;

    /// <summary>
    /// Whether the transcend tab holds the screen: its presentation runs until its result popup is closed. The back key
    /// waits for it as for the other three.
    /// </summary>
    public bool IsOverLevelEffecting() => m_OverLevel.IsAlive() && m_OverLevel!.IsEffecting;

    /// <summary>Selects and shows a tab without raising <see cref="OnTabChanged"/>.</summary>
    public DevTypes SelectedTab
    {
        get => m_SelectedTab;
        set
        {
            m_SelectedTab = value;
            if (m_Tab.IsAlive())
                m_Tab!.SelectedIndex = (int)value;
            SetActiveTab(value);
        }
    }

    private T Create<T>(T template, Action main, Action material) where T : UI_EquipDevelopment_Base
    {
        // Without a live m_Panel the copy is placed under this object itself. The copy keeps its
        // local layout because the world position is not preserved.
        var copy = EngineObject.Instantiate(template.SceneObject, m_Panel.IsAlive() ? m_Panel : Transform, worldPositionStays: false);
        var content = copy.GetComponent<T>()!;
        content.Owner = Owner;
        content.RemoveMainItem += main;
        content.RemoveMaterial += material;
        m_forwarders.Add((content, main, material));
        return content;
    }

    /// <summary>
    /// An undefined value changes nothing and leaves the current tab showing.
    /// </summary>
    public void SetActiveTab(DevTypes tab)
    {
        if (!Enum.IsDefined(tab))
            return;
        // Only the requested tab goes through its creating property. Selecting Upgrade on a fresh
        // panel creates that one content, while the other three fields stay null and Shown skips
        // them.
        Shown(tab == DevTypes.Levelup ? Levelup : m_Levelup, tab == DevTypes.Levelup);
        Shown(tab == DevTypes.Upgrade ? Upgrade : m_Upgrade, tab == DevTypes.Upgrade);
        Shown(tab == DevTypes.Compose ? Compose : m_Compose, tab == DevTypes.Compose);
        Shown(tab == DevTypes.OverLevel ? OverLevel : m_OverLevel, tab == DevTypes.OverLevel);
    }

    private static void Shown(UI_EquipDevelopment_Base? content, bool show)
    {
        if (content.IsAlive())
            content!.SceneObject.SetActive(show);
    }

    /// <summary>
    /// Goes through the UI manager to the loaded character screen and does nothing when there is
    /// none.
    /// </summary>
    public void EnableAutoSellEquipButton(bool bActive)
    {
        var manager = UIManager.instance;
        var screen = manager.IsAlive() ? manager!.GetLoadedUI<UI_CharacterInfo>() : null;
        if (screen.IsAlive())
            screen!.EnableAutoSellEquipButton(bActive);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        EnableAutoSellEquipButton(false);
    }

    protected override void Start()
    {
        base.Start();
        if (m_Tab.IsAlive())
            m_Tab!.OnTabClick += tab_Click;
    }

    /// <summary>
    /// Detaches the tab bar and each created content before the base class is torn down. Removing a
    /// handler that was never added has no effect, so this also works if Start never ran.
    /// </summary>
    protected override void OnDestroy()
    {
        if (m_Tab.IsAlive())
            m_Tab!.OnTabClick -= tab_Click;
        foreach (var (content, main, material) in m_forwarders)
        {
            content.RemoveMainItem -= main;
            content.RemoveMaterial -= material;
        }
        m_forwarders.Clear();
        base.OnDestroy();
    }

    /// <summary>Empties the tab being left, then shows and reports the new one.</summary>
    public void tab_Click(TabClickEventArgs args)
    {
        // The old tab is emptied before the new one is shown. Emptying the upgrade tab sets the
        // inventory's grow filter to its own type, which would otherwise happen after the new tab
        // had been enabled. An old index outside 0 to 3 empties nothing.
        switch (args.OldIndex)
        {
            case 0: Levelup.OnClickInvenItem(null); break;
            case 1: Upgrade.OnClickInvenItem(null); break;
            case 2: Compose.OnClickInvenItem(null); break;
            case 3: OverLevel.Init(); break;
        }
        // Checked before m_SelectedTab changes, so an unknown index throws with the earlier
        // selection still recorded.
        if (args.NewIndex is < 0 or > 3)
            throw new InvalidOperationException(UNDEFINED_TAB);
        var tab = (DevTypes)args.NewIndex;
        m_SelectedTab = tab;
        SetActiveTab(tab);
        // Raised last, so listeners find the selection updated and the new content already shown.
        OnTabChanged(tab);
    }
}
