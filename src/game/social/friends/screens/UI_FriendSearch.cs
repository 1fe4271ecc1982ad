/*
 * Shows the model's recommendation list, which serves both for recommended characters and for
 * search results. Enabling draws what is stored, requests recommendations and empties the name
 * box; a search sends the typed name.
 */
using Hearth;
using Hearth.Graph;
using Hearth.UI;
using Share;

namespace Ostrel;

/// <summary>Characters found by nickname or recommended by the server, each of which can be viewed or asked.</summary>
[Authored]
public class UI_FriendSearch : UI_FriendListBase
{
    public InputField? m_searchName;

    public override int GetCount() => Friends.RecommendCount;

    public override int GetMax() => (int)E_COMMUNITY.MAX_FRIEND_RECOMMEND_COUNT;

    public override FriendInformation? GetFriendInfo(int indexData) => Friends.GetRecommendFriend(indexData);

    protected override void Listen(bool listen)
    {
        if (listen)
        {
            // Both events lead to the same redraw, because either answer is read through the
            // recommend getters above. Each must also be removed below.
            Friends.onUpdateFriendRecommendDelegate += OnUpdateView;
            Friends.onUpdateFriendSearchDelegate += OnUpdateView;
        }
        else
        {
            Friends.onUpdateFriendRecommendDelegate -= OnUpdateView;
            Friends.onUpdateFriendSearchDelegate -= OnUpdateView;
        }
    }

    protected override void BindSlot(UI_FriendSlot slot)
    {
        slot.onClickView += OnClickVisit;
        slot.onClickAdd += OnClickAdd;
    }

    protected override void OnEnable()
    {
        OnUpdateView(false);
        PacketFlow_Friend.Send_CS_FriendSearchRecommend();
        if (m_searchName.IsAlive())
            m_searchName.Text = "";
    }

    public void OnClickSearch()
    {
        if (m_searchName.IsAlive())
            PacketFlow_Friend.Send_CS_FriendSearch(m_searchName.Text);
    }

    /// <summary>
    /// Goes through FriendManager, whereas the search above sends its packet directly.
    /// </summary>
    public void OnClickAdd(long characterNumber) => FriendManager.instance.AddFriend(characterNumber);
}
