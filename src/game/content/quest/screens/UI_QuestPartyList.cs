using System.Collections;
using Hearth.Graph;
using Hearth;

namespace Ostrel;

/// <summary>The field screen's side panel: the player's quests and the party in two tabs.</summary>
public class UI_QuestPartyList : UIBase
{
    public const float QUEST_TAB_SHOW_SECONDS = 3f;

    public enum TabType
    {
        Quest = 0,
        Party = 1,
    }

    public UI_TabControl_Basic? m_TabControl;
    public UI_PlayQuestSystem? m_UIPlayQuestSystem;
    [OptionalReference] public UI_PartyMemberList? m_UIPartyMemberList;

    [NotAuthored] public TabType m_currentTabType = TabType.Quest;
    private FrameTask? m_questTabTask;

    private static bool IsMiniSayShown => EventSayManager.instance.IsAlive() && EventSayManager.instance!.IsShowMiniSay();

    public override void OnAwake()
    {
        base.OnAwake();
        if (m_TabControl.IsAlive())
            m_TabControl!.OnSelectTabEvent += OnSelectTab;
        PartyManager.OnPlayerJoinParty += OnPlayerJoinParty;
        PartyManager.OnPlayerLeaveParty += OnPlayerLeaveParty;
        PartyManager.OnUpdatePlayerParty += OnUpdatePlayerParty;
        if (PartyManager.PlayerParty is { } party)
            OnPlayerJoinParty(party);
        else
            SetTabButtonsShown(false);
        if (IsMiniSayShown)
            Hide();
    }

    /// <summary>The tab buttons draw their first look when the tab control wakes, which may come after the party tab was chosen.</summary>
    protected override void Start()
    {
        if (PartyManager.PlayerParty is not null && m_TabControl.IsAlive())
            m_TabControl.SelectTabView((int)m_currentTabType);
    }

    protected override void OnDestroy()
    {
        PartyManager.OnPlayerJoinParty -= OnPlayerJoinParty;
        PartyManager.OnPlayerLeaveParty -= OnPlayerLeaveParty;
        PartyManager.OnUpdatePlayerParty -= OnUpdatePlayerParty;
        if (m_TabControl.IsAlive())
            m_TabControl!.OnSelectTabEvent -= OnSelectTab;
    }

    private void OnPlayerJoinParty(Party party)
    {
        if (!SceneObject.ActiveSelf)
            SceneObject.SetActive(true);
        SetTabButtonsShown(true);
        SelectTab(TabType.Party);
    }

    private void OnPlayerLeaveParty(Party party)
    {
        SetTabButtonsShown(false);
        SelectTab(TabType.Quest);
    }

    private void OnUpdatePlayerParty(Party party)
    {
        if (m_UIPartyMemberList.IsAlive())
        {
            m_UIPartyMemberList!.UpdatePartyMemberList();
            m_UIPartyMemberList.UpdatePartyUI();
        }
    }

    /// <summary>The tab buttons show only while there is a party to switch to.</summary>
    /// <summary>Opens the player's quests map by map over the field.</summary>
    public void OnClickQuestListPopup()
    {
        var manager = UIManager.instance;
        if (manager.IsAlive())
            manager!.Open<UI_QuestListPopup>();
    }

    private void SetTabButtonsShown(bool shown)
    {
        if (!m_TabControl.IsAlive())
            return;
        foreach (UI_TabButton_Basic button in m_TabControl!.TabButtonList)
        {
            if (button.IsAlive())
                button.SceneObject.SetActive(shown);
        }
    }

    private void OnSelectTab(int tabIndex)
    {
        if (m_questTabTask is not null)
        {
            StopTask(m_questTabTask);
            m_questTabTask = null;
        }
        ShowTab(tabIndex);
    }

    private void ShowTab(int tabIndex)
    {
        switch ((TabType)tabIndex)
        {
            case TabType.Party:
                m_currentTabType = TabType.Party;
                SetShown(m_UIPartyMemberList, true);
                SetShown(m_UIPlayQuestSystem, false);
                break;
            case TabType.Quest:
                m_currentTabType = TabType.Quest;
                SetShown(m_UIPlayQuestSystem, true);
                SetShown(m_UIPartyMemberList, false);
                break;
        }
    }

    private static void SetShown(UIBase? ui, bool shown)
    {
        if (ui.IsAlive())
            ui!.SceneObject.SetActive(shown);
    }

    public void SelectTab(TabType tabType)
    {
        if (m_TabControl.IsAlive() && m_TabControl!.SelectedIndex != (int)tabType)
            m_TabControl.OnSelectTab((int)tabType);
        else if (!m_TabControl.IsAlive())
            ShowTab((int)tabType);
    }

    /// <summary>Shows the panel, unless a small-screen talk is up and the caller does not insist.</summary>
    public void Show(bool force)
    {
        if (SceneObject.ActiveSelf || (!force && IsMiniSayShown))
            return;
        SceneObject.SetActive(true);
    }

    public void Hide()
    {
        if (SceneObject.ActiveSelf)
            SceneObject.SetActive(false);
    }

    /// <summary>Brings the quest tab forward for a completion, then goes back to the tab shown before.</summary>
    public void ShowQuestEvent()
    {
        if (m_currentTabType == TabType.Quest)
            return;
        if (m_questTabTask is not null)
            StopTask(m_questTabTask);
        m_questTabTask = StartTask(CO_ShowQuestTab(m_currentTabType));
    }

    private IEnumerator CO_ShowQuestTab(TabType previous)
    {
        SelectTabQuietly(TabType.Quest);
        yield return new WaitSeconds(QUEST_TAB_SHOW_SECONDS);
        SelectTabQuietly(previous);
        m_questTabTask = null;
    }

    /// <summary>A selection made by the quest-tab task itself, which must not cancel the task.</summary>
    private void SelectTabQuietly(TabType tabType)
    {
        FrameTask? task = m_questTabTask;
        m_questTabTask = null;
        SelectTab(tabType);
        m_questTabTask = task;
    }
}
