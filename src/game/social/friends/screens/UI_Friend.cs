/*
 * Connects the tab control to the tab contents and the badge model to the New tags. Selecting a
 * tab raises OnSelectTab, which shows that tab's content and hides the rest; a badge event redraws
 * both tags from the model's present state. Handlers are added in OnAwake and Start and removed in
 * OnDestroy, so the model keeps no reference to a destroyed screen.
 */
using Hearth;
using Hearth.Graph;

namespace Ostrel;

/// <summary>
/// The friend screen: the friend list and the invitation tab (requests and search), each tab marked New while the
/// badge model holds a new friend or a new received request.
/// </summary>
public class UI_Friend : UIBase
{
    public enum TabType
    {
        FriendList = 0,
        InviteFriend = 1,
        Count = 2,
    }

    public UI_TabControl? m_uiTab;
    public SceneObject?[] m_tabContents = [];

    /// <summary>
    /// -1 means no tab has been selected yet; afterwards it holds the index last passed to
    /// OnSelectTab.
    /// </summary>
    [NotAuthored] public int m_SelectedTabIndex = -1;

    private static FriendIndicatorInformation? Badge => IndicatorManager.FriendIndicatorInformation;

    public override void OnAwake()
    {
        if (m_uiTab.IsAlive())
            m_uiTab.OnSelectTabEvent += OnSelectTab;
    }

    protected override void Start()
    {
        if (Badge is { } badge)
        {
            badge.OnNeedToCheckNewFriend += UpdateTabTags;
            badge.OnNeedToCheckNewFriendRequest += UpdateTabTags;
        }
        // Draws the tags once by hand, since something new may have been recorded before the
        // handlers were added.
        UpdateTabTags();
    }

    protected override void OnDestroy()
    {
        if (m_uiTab.IsAlive())
            m_uiTab.OnSelectTabEvent -= OnSelectTab;
        if (Badge is { } badge)
        {
            badge.OnNeedToCheckNewFriend -= UpdateTabTags;
            badge.OnNeedToCheckNewFriendRequest -= UpdateTabTags;
        }
    }

    private void UpdateTabTags()
    {
        var badge = Badge;
        // Without a badge model the comparison with true fails, so the tag is turned off.
        FriendScreens.SetTabNew(m_uiTab, (int)TabType.FriendList, badge?.HasNewFriend() == true);
        FriendScreens.SetTabNew(m_uiTab, (int)TabType.InviteFriend, badge?.HasNewFriendRequest() == true);
    }

    public void OnSelectTab(int tabIndex)
    {
        m_SelectedTabIndex = tabIndex;
        FriendScreens.ShowContent(m_tabContents, tabIndex);
    }

    public void OnClickPrev() => UIManager.instance?.PageController.BackTo();

    public void OnClickClose() => UIManager.instance?.PageController.BackTo(1);

    public override bool OnDownBackButton() => FriendScreens.PressTopBarBack();
}
