using Hearth;
using Hearth.Graph;

namespace Ostrel.UI;

/// <summary>
/// The rune growth window: a strip of three tabs (reinforce, upgrade, compose) over the three tab objects of its
/// layout. It shows the chosen tab, reports the player's tab changes and hands its owner the tabs; the runes live
/// in the tabs.
/// </summary>
[Authored]
public class UI_RuneDevelopment : Behaviour
{
    public const string UNDEFINED_TAB = "not defined tab";

    public enum TabTypes
    {
        Reinforce = 0,
        Upgrade = 1,
        Compose = 2,
    }

    public UI_Tab? m_Tab;
    public UI_RuneDevelopmentReinforce? m_Reinforce;
    public UI_RuneDevelopmentUpgrade? m_Upgrade;
    public UI_RuneDevelopmentCompound? m_Compose;
    [NotAuthored] public TabTypes m_SelectedTab;

    public event Action<TabTypes> TabChanged = static _ => { };

    public UI_RuneDevelopmentReinforce? Reinforce => m_Reinforce;

    public UI_RuneDevelopmentUpgrade? Upgrade => m_Upgrade;

    public UI_RuneDevelopmentCompound? Compose => m_Compose;

    /// <summary>Selects and shows a tab without raising <see cref="TabChanged"/>.</summary>
    public TabTypes SelectedTab
    {
        get => m_SelectedTab;
        set
        {
            m_SelectedTab = value;
            if (m_Tab.IsAlive())
                m_Tab.SelectedIndex = (int)value;
            SetActiveTab(value);
        }
    }

    protected override void OnCreate()
    {
        if (m_Tab.IsAlive())
            m_Tab.OnSelectedIndexChanged += tab_Click;
    }

    protected override void OnDestroy()
    {
        if (m_Tab.IsAlive())
            m_Tab.OnSelectedIndexChanged -= tab_Click;
    }

    /// <summary>The strip reports only a press on a node other than the selected one.</summary>
    public void tab_Click(int index)
    {
        var tab = index switch
        {
            0 => TabTypes.Reinforce,
            1 => TabTypes.Upgrade,
            2 => TabTypes.Compose,
            _ => throw new InvalidOperationException(UNDEFINED_TAB),
        };
        m_SelectedTab = tab;
        SetActiveTab(tab);
        TabChanged(tab);
    }

    public void SetActiveTab(TabTypes tab)
    {
        ItemArt.Show(m_Upgrade, tab == TabTypes.Upgrade);
        ItemArt.Show(m_Compose, tab == TabTypes.Compose);
        ItemArt.Show(m_Reinforce, tab == TabTypes.Reinforce);
    }
}
