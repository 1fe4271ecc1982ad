/*
 * Sends the friend requests and passes the server's answers on. A Send_ method goes through Send,
 * which takes the packet type's lock, fills the packet and hands it to the network manager. The
 * Recv_ method for the answer that completes a request releases that lock, checks the result code
 * and lets FriendManager apply the data; some answers also raise an event. The lock is keyed by
 * request type, so different requests can be outstanding together. FriendManager is updated before
 * an event is raised, so a listener that reads it sees the new data.
 */
using Ostrel.DataTypes;
using Ostrel.Platform;
using QarnLib;
using Share;

namespace Ostrel;

/// <summary>
/// The friend traffic: each request waits for its answer under its own lock, and each answer is applied to
/// <see cref="FriendManager"/>. A list is loaded by one request that the server answers twice, first with the
/// characters and then with their details; the second answer frees the lock.
/// </summary>
public static class PacketFlow_Friend
{
    public const string NOTICE_TITLE = "알림";
    public const string NOT_FOUND_TEXT = "존재하지 않습니다";

    /// <summary>
    /// Seeds the events below so that raising one needs no null check: with nobody subscribed the
    /// call still lands here.
    /// </summary>
    private static readonly Action<E_RESULT> s_none = static _ => { };

    /// <summary>
    /// The events are static, so a subscriber stays referenced until it removes its handler; a
    /// screen that subscribes has to unsubscribe when it goes away.
    /// </summary>
    public static event Action<E_RESULT> OnFriendReqReg = s_none;

    public static event Action<E_RESULT> OnFriendRequestedAccept = s_none;

    public static event Action<E_RESULT> OnUpdateFriendRequestedList = s_none;

    public static event Action<E_RESULT> OnUpdateFriendMemberList = s_none;

    public static event Action<E_RESULT> OnUpdateFriendMemberListSummary = s_none;

    private static FriendManager Friends => FriendManager.instance;

    /// <summary>
    /// Both codes count as success for the list answers. The search, request and removal answers
    /// compare with SUCCESSED alone, so SUCCESSED_NO_DIRTY is not applied there.
    /// </summary>
    private static bool IsAccepted(E_RESULT result) => result is E_RESULT.SUCCESSED or E_RESULT.SUCCESSED_NO_DIRTY;

    /// <summary>
    /// The lock is taken as the packet is made and fill runs after that, so fill should do no more
    /// than set the packet's fields.
    /// </summary>
    private static void Send<T>(Action<T>? fill = null) where T : Packet, new()
    {
        var packet = PacketFlow.LockAndNewPacket<T>();
        // Without a packet the request is dropped and the caller is not told; a caller that must
        // know checks the lock first.
        if (packet is null)
            return;
        fill?.Invoke(packet);
        NetworkManager.instance?.SendToGameServer(packet);
    }

    public static void Send_CS_FriendMemberList() => Send<CS_FriendMemberList>();

    public static void Send_CS_FriendReqList() => Send<CS_FriendReqList>();

    public static void Send_CS_FriendReqRecvList() => Send<CS_FriendReqRecvList>();

    /// <summary>The name goes as typed; a search within the spacing of the last one is dropped.</summary>
    public static void Send_CS_FriendSearch(string name)
    {
        // The lock is tested here as well because Send drops a request silently. Without the test,
        // a search dropped for a pending answer would still reach UpdatePacketSendTime and push
        // back the next one.
        if (!Friends.IsPossibleToSendSearchPacket || PacketLock<CS_FriendSearch>.IsLock)
            return;
        Send<CS_FriendSearch>(packet => packet.charNick = name);
        Friends.UpdatePacketSendTime();
    }

    public static void Send_CS_FriendSearchRecommend()
    {
        // Shares the spacing check and the send-time update with the name search, but has a lock
        // of its own.
        if (!Friends.IsPossibleToSendSearchPacket || PacketLock<CS_FriendSearchRecommend>.IsLock)
            return;
        Send<CS_FriendSearchRecommend>();
        Friends.UpdatePacketSendTime();
    }

    public static void Send_CS_FriendReqReg(long characterNumber) => Send<CS_FriendReqReg>(packet => packet.charNo = characterNumber);

    public static void Send_CS_FriendReqCancel(long charNo) => Send<CS_FriendReqCancel>(packet => packet.charNo = charNo);

    public static void Send_CS_FriendReqAccept(long charNo) => Send<CS_FriendReqAccept>(packet => packet.charNo = charNo);

    public static void Send_CS_FriendReqReject(long charNo) => Send<CS_FriendReqReject>(packet => packet.charNo = charNo);

    public static void Send_CS_FriendMemberRemove(long charNo) => Send<CS_FriendMemberRemove>(packet => packet.charNo = charNo);

    public static void Send_CS_CharacterPublicInfo(long userNumber, long characterNumber) =>
        Send<CS_CharacterPublicInfo>(packet =>
        {
            packet.targetUserNo = userNumber;
            packet.charNo = characterNumber;
        });

    /// <summary>
    /// First of the two list answers: CS_FriendMemberList stays locked here, and listeners get the
    /// result even when it is a failure.
    /// </summary>
    public static void Recv_SC_FriendMemberList(SC_FriendMemberList packet)
    {
        if (IsAccepted(packet.result))
        {
            OfferwallHandler.instance.SetUserCohortFriecdCount(packet.count);
            Friends.OnSC_FriendMemberList(packet);
        }
        OnUpdateFriendMemberList(packet.result);
    }

    public static void Recv_SC_FriendMemberListSummary(SC_FriendMemberListSummary packet)
    {
        // Freed before the result is looked at, so a failed answer does not block the next
        // request.
        PacketLock<CS_FriendMemberList>.Unlock();
        if (IsAccepted(packet.result))
            Friends.OnSC_FriendMemberListSummary(packet);
        OnUpdateFriendMemberListSummary(packet.result);
    }

    /// <summary>
    /// Releases no lock, since no request in this class is tied to it, and raises no event.
    /// </summary>
    public static void Recv_SC_FriendMemberListLive(SC_FriendMemberListLive packet)
    {
        if (IsAccepted(packet.result))
            Friends.OnSC_FriendMemberListLive(packet);
    }

    public static void Recv_SC_FriendReqList(SC_FriendReqList packet)
    {
        if (IsAccepted(packet.result))
            Friends.OnSC_FriendReqList(packet);
    }

    public static void Recv_SC_FriendReqListSummary(SC_FriendReqListSummary packet)
    {
        PacketLock<CS_FriendReqList>.Unlock();
        if (IsAccepted(packet.result))
            Friends.OnSC_FriendReqListSummary(packet);
    }

    public static void Recv_SC_FriendReqRecvList(SC_FriendReqRecvList packet)
    {
        if (IsAccepted(packet.result))
            Friends.OnSC_FriendReqRecvList(packet);
    }

    public static void Recv_SC_FriendReqRecvListSummary(SC_FriendReqRecvListSummary packet)
    {
        PacketLock<CS_FriendReqRecvList>.Unlock();
        if (IsAccepted(packet.result))
            Friends.OnSC_FriendReqRecvListSummary(packet);
        OnUpdateFriendRequestedList(packet.result);
    }

    public static void Recv_SC_FriendSearch(SC_FriendSearch packet)
    {
        PacketLock<CS_FriendSearch>.Unlock();
        // Finding nobody has a result code of its own and is told to the player; other failures
        // pass without a message.
        if (packet.result == E_RESULT.SUCCESSED)
            Friends.OnSC_FriendSearch(packet);
        else if (packet.result == E_RESULT.SUCCESSED_NO_DATA)
            UI_NMessageBox.Show(NOTICE_TITLE, NOT_FOUND_TEXT);
    }

    public static void Recv_SC_FriendSearchRecommend(SC_FriendSearchRecommend packet)
    {
        PacketLock<CS_FriendSearchRecommend>.Unlock();
        if (packet.result == E_RESULT.SUCCESSED)
            Friends.OnSC_FriendSearchRecommend(packet);
    }

    public static void Recv_SC_FriendReqReg(SC_FriendReqReg packet)
    {
        PacketLock<CS_FriendReqReg>.Unlock();
        // On success FriendManager is updated before the listeners run. On failure the listeners
        // still get the code, then a box shows the text that ErrorMessageTable holds for it.
        if (packet.result == E_RESULT.SUCCESSED)
        {
            Friends.OnSC_FriendReqReg(packet);
            OnFriendReqReg(packet.result);
            return;
        }
        OnFriendReqReg(packet.result);
        UI_NMessageBox.Show(NOTICE_TITLE, ErrorMessageTable.instance.GetFullDescription(packet.result));
    }

    public static void Recv_SC_FriendReqCancel(SC_FriendReqCancel packet)
    {
        PacketLock<CS_FriendReqCancel>.Unlock();
        if (packet.result == E_RESULT.SUCCESSED)
            Friends.OnSC_FriendReqCancel(packet);
    }

    public static void Recv_SC_FriendReqAccept(SC_FriendReqAccept packet)
    {
        PacketLock<CS_FriendReqAccept>.Unlock();
        if (packet.result == E_RESULT.SUCCESSED)
            Friends.OnSC_FriendReqAccept(packet);
        OnFriendRequestedAccept(packet.result);
    }

    public static void Recv_SC_FriendReqReject(SC_FriendReqReject packet)
    {
        PacketLock<CS_FriendReqReject>.Unlock();
        if (packet.result == E_RESULT.SUCCESSED)
            Friends.OnSC_FriendReqReject(packet);
    }

    public static void Recv_SC_FriendMemberRemove(SC_FriendMemberRemove packet)
    {
        PacketLock<CS_FriendMemberRemove>.Unlock();
        if (packet.result == E_RESULT.SUCCESSED)
            Friends.OnSC_FriendMemberRemove(packet);
    }

    public static void Recv_SC_FriendActionDelivery(SC_FriendActionDelivery packet)
    {
        // This packet is judged by its action instead of a result code; NONE is ignored.
        if (packet.action != E_FRIEND_ACTION_DELIVERY.NONE)
            Friends.OnSC_FriendActionDelivery(packet);
    }

    public static void Recv_SC_CharacterPublicInfo(SC_CharacterPublicInfo packet)
    {
        PacketLock<CS_CharacterPublicInfo>.Unlock();
        if (packet.result == E_RESULT.SUCCESSED)
            Friends.OnSC_CharacterPublicInfo(packet);
    }
}
