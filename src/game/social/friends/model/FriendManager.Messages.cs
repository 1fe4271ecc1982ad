/*
 * Turns the game server's friend messages into changes of four lists: friends, sent requests,
 * received requests and search results. A full load comes in two steps, a list message that makes
 * bare entries and a summary message that fills them in; friends also get a live message for
 * online state. Other handlers add or remove single entries, and the containers raise the update
 * events that screens and the friend badge listen to. Where a notice needs a nickname that a bare
 * entry lacks, the code requests the list again and waits for the answer through a handler that
 * removes itself.
 */
using System.Globalization;
using Hearth;
using Ostrel.DataTypes;
using Share;

namespace Ostrel;

public partial class FriendManager
{
    /// <summary>
    /// A null array counts as an empty list, so such a message empties the container and still
    /// raises its update.
    /// </summary>
    public void OnSC_FriendReqList(SC_FriendReqList packet) => m_requests.ClearAndUpdate(packet.friendMemberReqArr ?? []);

    public void OnSC_FriendReqListSummary(SC_FriendReqListSummary packet) => m_requests.UpdateSummary(packet.charInfoSummaryArr ?? []);

    public void OnSC_FriendReqRecvList(SC_FriendReqRecvList packet) => m_receivedRequests.ClearAndUpdate(packet.friendMemberReqArr ?? []);

    public void OnSC_FriendReqRecvListSummary(SC_FriendReqRecvListSummary packet) =>
        m_receivedRequests.UpdateSummary(packet.charInfoSummaryArr ?? []);

    /// <summary>
    /// The update is raised once, after the refill, so the friend badge compares against the
    /// complete new list and not a half-cleared one.
    /// </summary>
    public void OnSC_FriendMemberList(SC_FriendMemberList packet) => m_friends.ClearAndUpdate(packet.friendMemberReqArr ?? []);

    public void OnSC_FriendMemberListSummary(SC_FriendMemberListSummary packet) => m_friends.UpdateSummary(packet.charInfoSummaryArr ?? []);

    /// <summary>
    /// Changes existing entries only: a number without an entry is ignored, and an empty live list
    /// turns every friend offline.
    /// </summary>
    public void OnSC_FriendMemberListLive(SC_FriendMemberListLive packet) => m_friends.UpdateLive(packet.userInfoLiveArr ?? []);

    /// <summary>A found character replaces whatever the search list held.</summary>
    public void OnSC_FriendSearch(SC_FriendSearch packet)
    {
        m_friendRecommends.Clear();
        m_friendRecommends.UpdateFriend(packet.infoSummary);
        // UpdateFriend raises nothing, so without this call listeners would stay at the empty list
        // that Clear announced.
        m_friendRecommends.CallOnUpdate();
    }

    public void OnSC_FriendSearchRecommend(SC_FriendSearchRecommend packet)
    {
        // UpdateSummary merges into what is there; without the clear, earlier results would remain
        // among the new ones.
        m_friendRecommends.Clear();
        m_friendRecommends.UpdateSummary(packet.infoSummaryArr ?? []);
    }

    /// <summary>The requested character leaves the search list, and the sent requests are loaded again.</summary>
    public void OnSC_FriendReqReg(SC_FriendReqReg packet)
    {
        m_friendRecommends.RemoveFriend(packet.friendMemberReq.charNo);
        PacketFlow_Friend.Send_CS_FriendReqList();
    }

    public void OnSC_FriendReqCancel(SC_FriendReqCancel packet) => m_requests.RemoveFriend(packet.charNo);

    /// <summary>The accepted request becomes a bare friend, detailed at the next friend-list load.</summary>
    public void OnSC_FriendReqAccept(SC_FriendReqAccept packet)
    {
        long charNo = packet.friendMember.charNo;
        // Looked up before the removal below, since the nickname exists only in the request entry;
        // with no entry, no box is shown.
        if (GetReceivedRequestFriendByCharNo(charNo) is { } request)
            UI_NMessageBox.Show(NOTICE_TITLE, string.Format(CultureInfo.InvariantCulture, BECAME_FRIENDS_TEXT, request.CharacterNick));
        m_receivedRequests.RemoveFriend(charNo);
        m_friends.Add(packet.friendMember);
    }

    public void OnSC_FriendReqReject(SC_FriendReqReject packet) => m_receivedRequests.RemoveFriend(packet.charNo);

    public void OnSC_FriendMemberRemove(SC_FriendMemberRemove packet) => m_friends.RemoveFriend(packet.charNo);

    /// <summary>What another player did about the player: asked, withdrew, accepted, rejected or ended a friendship.</summary>
    public void OnSC_FriendActionDelivery(SC_FriendActionDelivery packet)
    {
        var info = packet.reqFriendMember;
        switch (packet.action)
        {
            case E_FRIEND_ACTION_DELIVERY.REQ_REG:
                m_receivedRequests.Add(info);
                ProcessFriendRequested(info);
                break;
            case E_FRIEND_ACTION_DELIVERY.REQ_CANCEL:
                m_receivedRequests.RemoveFriend(info.charNo);
                break;
            case E_FRIEND_ACTION_DELIVERY.REQ_ACCEPT:
                m_requests.RemoveFriend(info.charNo);
                // This bare entry shows the friendship at once; the load requested next rebuilds
                // the list, so it does not end up twice.
                m_friends.Add(info);
                PacketFlow_Friend.Send_CS_FriendMemberList();
                PacketFlow_Friend.OnUpdateFriendMemberListSummary += OnAcceptedFriendLoaded;
                break;
            case E_FRIEND_ACTION_DELIVERY.REQ_REJECT:
                m_requests.RemoveFriend(info.charNo);
                OnFriendRequestRejected(info);
                break;
            case E_FRIEND_ACTION_DELIVERY.MEMBER_REMOVE:
                m_friends.RemoveFriend(info.charNo);
                break;
        }

        void OnAcceptedFriendLoaded(E_RESULT result)
        {
            // Removed first, so one answer is handled once, whether it succeeded or not. Each
            // acceptance has its own handler with its own info: two pending ones both run on the
            // next answer, and each looks up its own friend.
            PacketFlow_Friend.OnUpdateFriendMemberListSummary -= OnAcceptedFriendLoaded;
            if (result == E_RESULT.SUCCESSED && GetFriendInfoByCharacterNumber(info.charNo) is { } friend)
                OnFriendRequestAccepted(friend);
        }
    }

    /// <summary>In a field or a dungeon a received request is loaded again and told in the chat, to the player alone.</summary>
    public void ProcessFriendRequested(FriendMemberInfo info)
    {
        var scenes = SceneManager.instance;
        if (!scenes.IsAlive() || !scenes.IsBattleServerUseScene())
            return;
        // The entry just added holds only a character number; the chat line needs the nickname,
        // which comes with the reload.
        PacketFlow_Friend.Send_CS_FriendReqRecvList();
        PacketFlow_Friend.OnUpdateFriendRequestedList += OnRequestsLoaded;

        void OnRequestsLoaded(E_RESULT result)
        {
            PacketFlow_Friend.OnUpdateFriendRequestedList -= OnRequestsLoaded;
            if (result != E_RESULT.SUCCESSED)
            {
                // The player reads the result's text, as every other friend answer tells it, not the code's name.
                UI_NMessageBox.Show(NOTICE_TITLE, ErrorMessageTable.instance.GetFullDescription(result));
                return;
            }
            if (GetReceivedRequestFriendByCharNo(info.charNo) is { } request)
                NetworkManager.instance?.chatDevice?.OnRecvMessage(
                    ChatMessage.Create(ChatChannelType.System, request.CharacterNick + REQUEST_RECEIVED_CHAT, E_CHAT_MSG_HOW_TYPE.NONE));
        }
    }

    /// <summary>Builds the character's data (the player's own for the player) and shows it on the visit page.</summary>
    public void OnSC_CharacterPublicInfo(SC_CharacterPublicInfo packet)
    {
        var character = packet.publicCharacter;
        var own = CharacterManager.GetSelectedCharacterObjectData();
        // For the player, the writes below land on the selected character's own data object, not
        // on a newly created one.
        var data = own is not null && own.CharacterNumber == character.charNo
            ? own
            : CharacterManager.CreateCharacterObjectData(character);
        data.UserNumber = packet.targetUserNo;
        data.CharacterNick = character.charNick ?? "";
        data.SetPresetIndex(0);
        var manager = UIManager.instance;
        if (!manager.IsAlive())
            return;
        var page = manager.PageController.Open<UIPage_Visit>(true);
        page.SetFieldInventoryMode(data);
    }
}
