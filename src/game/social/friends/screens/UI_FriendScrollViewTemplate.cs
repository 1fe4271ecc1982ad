using Hearth.Graph;

namespace Ostrel;

/// <summary>A recycling list of friend slots that knows which of the friend lists it shows.</summary>
[Authored]
public class UI_FriendScrollViewTemplate : UI_ScrollViewTemplate
{
    public enum ScrollViewType
    {
        FriendList = 0,
        FriendRequest = 1,
        FriendRequestRecieve = 2,
        FriendRecommend = 3,
    }

    public ScrollViewType m_ViewType;

    public ScrollViewType ViewType => m_ViewType;
}
