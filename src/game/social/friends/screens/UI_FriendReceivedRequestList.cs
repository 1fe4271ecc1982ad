/*
 * Feeds the base list with received requests and turns slot clicks into packets. Enabling shows
 * the stored requests at once and asks the server for the current ones; the model's change event
 * then redraws. Accepting is limited by the size of the friend list, not of this one.
 */
using System.Globalization;
using Hearth.Graph;
using Share;

namespace Ostrel;

/// <summary>The friend requests the player received: view the asker, accept, or reject without a question.</summary>
[Authored]
public class UI_FriendReceivedRequestList : UI_FriendListBase
{
    public const string NOTICE_TITLE = "알림";
    public const string FRIEND_LIMIT_TEXT = "친구는 최대 {0}명까지만 추가할 수 있습니다.";

    public override int GetCount() => Friends.ReceivedRequestCount;

    public override int GetMax() => (int)E_COMMUNITY.MAX_FRIEND_REQ_COUNT;

    public override FriendInformation? GetFriendInfo(int indexData) => Friends.GetReceivedRequestFriend(indexData);

    protected override void Listen(bool listen)
    {
        if (listen)
            Friends.onUpdateFriendReqRecvDelegate += OnUpdateView;
        else
            Friends.onUpdateFriendReqRecvDelegate -= OnUpdateView;
    }

    protected override void BindSlot(UI_FriendSlot slot)
    {
        slot.onClickView += OnClickVisit;
        slot.onClickAccept += OnClickAccept;
        // The slot's remove button means reject in this list.
        slot.onClickRemove += OnClickCancel;
    }

    protected override void OnEnable()
    {
        OnUpdateView(false);
        PacketFlow_Friend.Send_CS_FriendReqRecvList();
    }

    /// <summary>
    /// Leaving the list counts its requests as seen, which clears their New marks.
    /// </summary>
    protected override void OnDisable() => IndicatorManager.FriendIndicatorInformation?.ClearNewFriendRequestIndicator();

    public void OnClickAccept(long charNo)
    {
        int max = (int)E_COMMUNITY.MAX_FRIEND_MEMBER_COUNT;
        // One place must be free: max - 1 friends still passes and fills the list, while max
        // friends shows the limit message and sends nothing.
        if (Friends.FriendCount <= max - 1)
            PacketFlow_Friend.Send_CS_FriendReqAccept(charNo);
        else
            UI_NMessageBox.Show(NOTICE_TITLE, string.Format(CultureInfo.InvariantCulture, FRIEND_LIMIT_TEXT, max));
    }

    public void OnClickCancel(long charNo) => PacketFlow_Friend.Send_CS_FriendReqReject(charNo);
}
