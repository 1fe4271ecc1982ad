using Hearth;
using Hearth.Graph;

namespace Ostrel;

/// <summary>A guild screen of tabs: it shows the panel of the tab selected and remembers which one that was.</summary>
public abstract class GuildTabFrame : UIBase
{
    public UI_TabControl? m_uiTabControl;
    public SceneObject?[] m_uiSubPanels = [];

    protected abstract int SelectedTab { get; set; }

    protected override void Start()
    {
        GuildSlots.ShowOnly(m_uiSubPanels, SelectedTab);
        if (m_uiTabControl.IsAlive())
        {
            m_uiTabControl.OnSelectTabEvent += OnSelectTab;
            m_uiTabControl.OnSelectTab(SelectedTab);
        }
    }

    protected override void OnDestroy()
    {
        if (m_uiTabControl.IsAlive())
            m_uiTabControl.OnSelectTabEvent -= OnSelectTab;
    }

    /// <summary>False keeps the tab and the panels as they were.</summary>
    protected virtual bool MaySelect(int tabIndex) => true;

    public void OnSelectTab(int tabIndex)
    {
        if (!MaySelect(tabIndex))
        {
            if (m_uiTabControl.IsAlive())
                m_uiTabControl.SelectTabView(SelectedTab);
            return;
        }
        SelectedTab = tabIndex;
        GuildSlots.ShowOnly(m_uiSubPanels, tabIndex);
    }
}

/// <summary>The joining screen's tabs: ranking, search, the player's applications and creation.</summary>
public class UI_GuildJoin : GuildTabFrame
{
    public enum TabType
    {
        Ranking = 0,
        Search = 1,
        RequestedJoin = 2,
        Create = 3,
    }

    [NotAuthored] public TabType m_tabType = TabType.Search;

    protected override int SelectedTab { get => (int)m_tabType; set => m_tabType = (TabType)value; }
}

/// <summary>The guild screen's tabs; the management tab opens to the guild master alone.</summary>
public class UI_GuildMain : GuildTabFrame
{
    public enum TabType
    {
        Situation = 0,
        Board = 1,
        Attendance = 2,
        News = 3,
        Buff = 4,
        Battle = 5,
        List = 6,
        Admin = 7,
    }

    [NotAuthored] public TabType m_tabType = TabType.Situation;

    protected override int SelectedTab { get => (int)m_tabType; set => m_tabType = (TabType)value; }

    protected override bool MaySelect(int tabIndex)
    {
        if ((TabType)tabIndex != TabType.Admin || UserDataStorage.GuildInfo.Value.ChecktGuildAuth())
            return true;
        GuildManager.PopupMessage(GuildTextType.FailedHaveNotAuth);
        return false;
    }
}
