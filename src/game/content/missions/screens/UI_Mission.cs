/*
 * Joins the tab control, the slot list and the mission events. Picking a tab stores its type in
 * m_tabType and redraws the list, and a mission update redraws the list for that stored type. A
 * state update changes the tab buttons alone: which are visible and which carry a mark. Mission
 * events stay subscribed from awake to destroy, whereas the reputation listener is held only while
 * the screen is enabled.
 */
using Hearth;
using Hearth.Graph;

namespace Ostrel;

/// <summary>
/// The mission screen: one tab per mission type, a tab shown only while its type has a mission not yet paid and
/// marked while one waits to be claimed, and the eight slots of the shown type's current page.
/// </summary>
public class UI_Mission : UIBase
{
    public UI_TabControl_Basic? m_uiTabControl;
    public UI_MissionSlotList? missionSlotList;

    [NotAuthored] public UI_TabButton_Basic[] m_uiTabButtons = [];
    [NotAuthored] public MissionType m_tabType = MissionType.Main;

    public override void OnAwake()
    {
        if (m_uiTabControl.IsAlive())
        {
            m_uiTabControl.OnSelectTabEvent += OnSelectTabEvent;
            m_uiTabButtons = m_uiTabControl.TabButtonList;
        }
        MissionManager.OnMissionUpdatedEvent += OnMissionUpdated;
        MissionManager.OnMissionStateUpdatedEvent += OnMissionStateUpdated;
        // Called after both subscriptions, so an event raised during the call reaches this screen.
        MissionManager.instance?.UpdateState();
    }

    protected override void Start() => UpdateTapByMissionType(MissionType.Main);

    protected override void OnEnable()
    {
        UserDataStorage.ReputationInfo.AddListenerDelegate(OnUpdateReputation, false, ParameterType.None);
    }

    protected override void OnDisable() => UserDataStorage.ReputationInfo.RemoveListenerDelegate(OnUpdateReputation);

    protected override void OnDestroy()
    {
        MissionManager.instance?.CallMissionStateUpdated();
        if (m_uiTabControl.IsAlive())
            m_uiTabControl.OnSelectTabEvent -= OnSelectTabEvent;
        MissionManager.OnMissionUpdatedEvent -= OnMissionUpdated;
        MissionManager.OnMissionStateUpdatedEvent -= OnMissionStateUpdated;
    }

    public void UpdateTapByMissionType(MissionType type)
    {
        m_tabType = type;
        // Empties the slots first; RefreshTab then fills them from the list of the new type.
        if (missionSlotList.IsAlive())
            missionSlotList.DefaultView(type);
        RefreshTab();
    }

    /// <summary>
    /// The tab index is cast straight to MissionType, so the order of the tabs must match the
    /// values of that enum.
    /// </summary>
    public void OnSelectTabEvent(int tabIndex) => UpdateTapByMissionType((MissionType)tabIndex);

    public void RefreshTab()
    {
        if (missionSlotList.IsAlive())
            missionSlotList.UpdateView(m_tabType);
    }

    public void OnMissionUpdated() => RefreshTab();

    public void OnMissionStateUpdated(bool[] hasActive)
    {
        var badge = IndicatorManager.MissionIndicatorInformation;
        // The index i is at once a button position, a MissionType value and a position in
        // hasActive. With four buttons and three flags, the fourth button is hidden.
        for (int i = 0; i < m_uiTabButtons.Length; i++)
        {
            var button = m_uiTabButtons[i];
            if (!button.IsAlive())
                continue;
            // Comparing with true turns a missing badge source into no mark.
            button.SetTagAttention(badge?.HasReward((MissionType)i) == true);
            button.SceneObject.SetActive(i < hasActive.Length && hasActive[i]);
        }
    }

    /// <summary>A level change waits for its toast; the notice shown meanwhile comes back when the toast closes.</summary>
    public void OnUpdateReputation(ReputationInformation information, ParameterType parameter) =>
        ReputationToast.Announce(information, () =>
        {
            UIManager? manager = UIManager.instance;
            return manager.IsAlive() ? manager.GetLoadedUI<UI_MissionComplete>() : null;
        });

    public override bool OnDownBackButton() => MissionScreens.PressTopBarBack();

    public void OnClick_Prev() => UIManager.instance?.PageController.BackTo();

    public void OnClick_Close() => UIManager.instance?.PageController.BackTo(1);
}
