/*
 * Supplies the base list with the friend member data, its change event and the handlers for a
 * slot's buttons. Enabling draws what FriendManager already holds and then requests the list from
 * the server; a change event brings the redraw. Clicks either send a packet, open a window or ask
 * the scene manager to follow.
 */
using System.Globalization;
using Hearth;
using Hearth.Graph;
using Share;

namespace Ostrel;

/// <summary>The friends: write to one, view one, end a friendship, or go where an online friend is.</summary>
[Authored]
public class UI_FriendList : UI_FriendListBase
{
    public const string DELETE_TITLE = "확인";
    public const string DELETE_TEXT = "{0}를 친구 목록에서 삭제하시겠습니까?";
    public const string NOTICE_TITLE = "알림";
    public const string SAME_PLACE_TEXT = "이미 같은 곳에 있습니다";
    public const string OFFLINE_TEXT = "접속중이 아닌 사용자입니다.";

    public override int GetCount() => Friends.FriendCount;

    public override int GetMax() => (int)E_COMMUNITY.MAX_FRIEND_MEMBER_COUNT;

    public override FriendInformation? GetFriendInfo(int indexData) => Friends.GetFriendInfo(indexData);

    protected override void Listen(bool listen)
    {
        if (listen)
            Friends.onUpdateFriendMemberDelegate += OnUpdateView;
        else
            Friends.onUpdateFriendMemberDelegate -= OnUpdateView;
    }

    protected override void BindSlot(UI_FriendSlot slot)
    {
        slot.onClickMail += OnClickMail;
        slot.onClickView += OnClickVisit;
        slot.onClickRemove += OnClickDelete;
        slot.onClickFollowFriend += OnClickFollowFriend;
        slot.onClickGuildJoin += OnClickGuildJoin;
    }

    protected override void OnEnable()
    {
        // False keeps the scroll position, while a change of the list redraws from the top.
        OnUpdateView(false);
        PacketFlow_Friend.Send_CS_FriendMemberList();
    }

    /// <summary>
    /// The New marks last as long as the list is shown and are cleared when it is left.
    /// </summary>
    protected override void OnDisable() => IndicatorManager.FriendIndicatorInformation?.ClearNewFriendIndicator();

    public void OnClickMail(long userNo, long charNo) => UI_WriteMail.Show(userNo, charNo);

    public void OnClickDelete(long charNo)
    {
        // A friend who has left the list since the slot was drawn gets no question.
        if (Friends.GetFriendInfoByCharacterNumber(charNo) is not { } friend)
            return;
        var box = UI_NMessageBox.ShowOkCancel(DELETE_TITLE, string.Format(CultureInfo.InvariantCulture, DELETE_TEXT, friend.CharacterNick));
        // The removal is sent only on OK; the slot stays until the friend list itself changes.
        if (box.IsAlive())
            box.OnOK = () => PacketFlow_Friend.Send_CS_FriendMemberRemove(charNo);
    }

    /// <summary>Joins an online friend's field, unless the friend already stands in the same scene.</summary>
    public void OnClickFollowFriend(long userNumber, long characterNumber)
    {
        var scenes = SceneManager.instance;
        // Checked before the online state: in a scene that uses the battle server, a live object
        // for that character means the friend is already here, so no join is requested.
        if (scenes.IsAlive() && scenes.IsBattleServerUseScene() && CharacterManager.GetCharacterObject(characterNumber).IsAlive())
        {
            UI_NMessageBox.Show(NOTICE_TITLE, SAME_PLACE_TEXT);
            return;
        }
        // The pattern needs a list entry that is also connected. A friend who is offline and one
        // no longer in the list both fall through to the offline message.
        if (Friends.GetFriendInfoByCharacterNumber(characterNumber) is { isConnected: true } friend)
        {
            if (scenes.IsAlive())
                scenes.RequestFollow(friend.GameServerIndex, userNumber, characterNumber, E_FIELD_JOIN_TYPE.FRIEND);
            return;
        }
        UI_NMessageBox.Show(NOTICE_TITLE, OFFLINE_TEXT);
    }

    public void OnClickGuildJoin(long userNo)
    {
    }
}
