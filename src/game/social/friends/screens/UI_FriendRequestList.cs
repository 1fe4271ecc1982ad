/*
 * Feeds the base list with the sent requests, drawn from the model on enabling and refreshed by a
 * server request whose result arrives through the change event.
 */
using Hearth;
using Hearth.Graph;
using Share;

namespace Ostrel;

/// <summary>The friend requests the player sent, each of which can be withdrawn.</summary>
[Authored]
public class UI_FriendRequestList : UI_FriendListBase
{
    public const string CANCEL_TITLE = "확인";
    public const string CANCEL_TEXT = "친구 요청을 취소하시겠습니까?";

    public override int GetCount() => Friends.RequestCount;

    public override int GetMax() => (int)E_COMMUNITY.MAX_FRIEND_REQ_COUNT;

    public override FriendInformation? GetFriendInfo(int indexData) => Friends.GetRequestFriend(indexData);

    protected override void Listen(bool listen)
    {
        if (listen)
            Friends.onUpdateFriendReqDelegate += OnUpdateView;
        else
            Friends.onUpdateFriendReqDelegate -= OnUpdateView;
    }

    protected override void BindSlot(UI_FriendSlot slot) => slot.onClickRemove += OnClickCancel;

    protected override void OnEnable()
    {
        // Draws the stored requests first, so the list is not blank while the server answers.
        OnUpdateView(false);
        PacketFlow_Friend.Send_CS_FriendReqList();
    }

    public void OnClickCancel(long charNo)
    {
        var box = UI_NMessageBox.ShowOkCancel(CANCEL_TITLE, CANCEL_TEXT);
        // The cancel packet goes out only on OK, with the character number captured at the click.
        if (box.IsAlive())
            box.OnOK = () => PacketFlow_Friend.Send_CS_FriendReqCancel(charNo);
    }
}
