using Hearth;
using Hearth.Graph;

namespace Ostrel;

/// <summary>
/// The invitation tab: the received requests (marked New while one is new), the sent requests, and the search. Any
/// change of the sent requests, such as a request just made, brings the sent requests forward.
/// </summary>
[Authored]
public class UI_FriendInvite : Behaviour
{
    public const int SENT_REQUEST_TAB = 1;

    public UI_TabControl? m_uiTab;
    public SceneObject?[] m_tabContents = [];

    [NotAuthored] public int m_SelectedTabIndex = -1;

    private static FriendIndicatorInformation? Badge => IndicatorManager.FriendIndicatorInformation;

    protected override void OnCreate()
    {
        if (m_uiTab.IsAlive())
            m_uiTab.OnSelectTabEvent += OnSelectTab;
        FriendManager.instance.onUpdateFriendReqDelegate += OnFriendReqReg;
    }

    protected override void Start()
    {
        if (Badge is { } badge)
            badge.OnNeedToCheckNewFriendRequest += UpdateTabTag;
        UpdateTabTag();
    }

    protected override void OnDestroy()
    {
        if (m_uiTab.IsAlive())
            m_uiTab.OnSelectTabEvent -= OnSelectTab;
        FriendManager.instance.onUpdateFriendReqDelegate -= OnFriendReqReg;
        if (Badge is { } badge)
            badge.OnNeedToCheckNewFriendRequest -= UpdateTabTag;
    }

    private void UpdateTabTag() => FriendScreens.SetTabNew(m_uiTab, 0, Badge?.HasNewFriendRequest() == true);

    public void OnSelectTab(int tabIndex)
    {
        m_SelectedTabIndex = tabIndex;
        FriendScreens.ShowContent(m_tabContents, tabIndex);
        if (tabIndex == SENT_REQUEST_TAB)
            PacketFlow_Friend.Send_CS_FriendReqList();
    }

    public void OnFriendReqReg() => ChangeTab(SENT_REQUEST_TAB);

    public void ChangeTab(int tabIndex)
    {
        if (tabIndex >= 0 && tabIndex < m_tabContents.Length && m_uiTab.IsAlive())
            m_uiTab.OnSelectTab(tabIndex);
    }
}
