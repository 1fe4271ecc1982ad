using Hearth;
using Hearth.Graph;

namespace Ostrel;

/// <summary>The joining screen's tabs: ranking, search, the player's applications and creation.</summary>
public class UI_GuildJoin : UIBase
{
    public enum TabType
    {
        Ranking = 0,
        Search = 1,
        RequestedJoin = 2,
        Create = 3,
    }

    [NotAuthored] public TabType m_tabType = TabType.Search;
    public UI_TabControl? m_uiTabControl;
    public SceneObject?[] m_uiSubPanels = [];

    protected override void Start()
    {
        GuildSlots.ShowOnly(m_uiSubPanels, (int)m_tabType);
        if (m_uiTabControl.IsAlive())
        {
            m_uiTabControl.OnSelectTabEvent += OnSelectTab;
            m_uiTabControl.OnSelectTab((int)m_tabType);
        }
    }

    protected override void OnDestroy()
    {
        if (m_uiTabControl.IsAlive())
            m_uiTabControl.OnSelectTabEvent -= OnSelectTab;
    }

    public void OnSelectTab(int tabIndex)
    {
        m_tabType = (TabType)tabIndex;
        GuildSlots.ShowOnly(m_uiSubPanels, tabIndex);
    }
}

/// <summary>The guild screen's tabs; the management tab opens to the guild master alone.</summary>
public class UI_GuildMain : UIBase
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
    public UI_TabControl? m_uiTabControl;
    public SceneObject?[] m_uiSubPanels = [];

    protected override void Start()
    {
        GuildSlots.ShowOnly(m_uiSubPanels, (int)m_tabType);
        if (m_uiTabControl.IsAlive())
        {
            m_uiTabControl.OnSelectTabEvent += OnSelectTab;
            m_uiTabControl.OnSelectTab((int)m_tabType);
        }
    }

    protected override void OnDestroy()
    {
        if (m_uiTabControl.IsAlive())
            m_uiTabControl.OnSelectTabEvent -= OnSelectTab;
    }

    public void OnSelectTab(int tabIndex)
    {
        if ((TabType)tabIndex == TabType.Admin && !UserDataStorage.GuildInfo.Value.ChecktGuildAuth())
        {
            if (m_uiTabControl.IsAlive())
                m_uiTabControl.SelectTabView((int)m_tabType);
            GuildManager.PopupMessage(GuildTextType.FailedHaveNotAuth);
            return;
        }
        m_tabType = (TabType)tabIndex;
        GuildSlots.ShowOnly(m_uiSubPanels, tabIndex);
    }
}
