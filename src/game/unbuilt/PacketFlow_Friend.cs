/*
 * Static entry points for friends: search, requests sent and received, the member list,
 * deliveries, and two outgoing requests. Handlers return without reading their packet and no list
 * is kept here, so a summary or live update has nothing to be merged into.
 */
using Share;

namespace Ostrel;

public static class PacketFlow_Friend
{
    public static void Recv_SC_CharacterPublicInfo(SC_CharacterPublicInfo packet)
    {
    }

    public static void Recv_SC_FriendSearch(SC_FriendSearch packet)
    {
    }

    public static void Recv_SC_FriendSearchRecommend(SC_FriendSearchRecommend packet)
    {
    }

    public static void Recv_SC_FriendReqList(SC_FriendReqList packet)
    {
    }

    /// <summary>
    /// The summary has its own packet type, apart from the full SC_FriendReqList, and the same
    /// split exists for received requests and members.
    /// </summary>
    public static void Recv_SC_FriendReqListSummary(SC_FriendReqListSummary packet)
    {
    }

    public static void Recv_SC_FriendReqReg(SC_FriendReqReg packet)
    {
    }

    public static void Recv_SC_FriendReqCancel(SC_FriendReqCancel packet)
    {
    }

    /// <summary>
    /// Covers requests received, while Recv_SC_FriendReqList takes a type without Recv in its name;
    /// the two are easy to mix up.
    /// </summary>
    public static void Recv_SC_FriendReqRecvList(SC_FriendReqRecvList packet)
    {
    }

    public static void Recv_SC_FriendReqRecvListSummary(SC_FriendReqRecvListSummary packet)
    {
    }

    public static void Recv_SC_FriendReqAccept(SC_FriendReqAccept packet)
    {
    }

    public static void Recv_SC_FriendReqReject(SC_FriendReqReject packet)
    {
    }

    public static void Recv_SC_FriendMemberList(SC_FriendMemberList packet)
    {
    }

    public static void Recv_SC_FriendMemberListSummary(SC_FriendMemberListSummary packet)
    {
    }

    public static void Recv_SC_FriendMemberListLive(SC_FriendMemberListLive packet)
    {
    }

    public static void Recv_SC_FriendMemberRemove(SC_FriendMemberRemove packet)
    {
    }

    public static void Recv_SC_FriendActionDelivery(SC_FriendActionDelivery packet)
    {
    }

    /// <summary>
    /// Both arguments are long, so swapping user and character number compiles without a warning;
    /// keep user first.
    /// </summary>
    public static void Send_CS_CharacterPublicInfo(long userNumber, long characterNumber)
    {
    }

    public static void Send_CS_FriendReqReg(long characterNumber)
    {
    }
}
