/*
 * Static handlers for guild packets: search, info, creation, join requests, membership and setting
 * changes. Each takes one packet and returns without reading it, and nothing is stored here.
 */
using Share;

namespace Ostrel;

public static class PacketFlow_Guild
{
    public static void Recv_SC_GuildSearch(SC_GuildSearch packet)
    {
    }

    public static void Recv_SC_GuildSearchRecommend(SC_GuildSearchRecommend packet)
    {
    }

    public static void Recv_SC_GuildInfo(SC_GuildInfo packet)
    {
    }

    public static void Recv_SC_GuildCreate(SC_GuildCreate packet)
    {
    }

    public static void Recv_SC_GuildJoinReqList(SC_GuildJoinReqList packet)
    {
    }

    /// <summary>
    /// Takes SC_GuildJoinReqReg, although the method name lacks the Reg; bind handlers by parameter
    /// type, not by matching names.
    /// </summary>
    public static void Recv_SC_GuildJoinReq(SC_GuildJoinReqReg packet)
    {
    }

    /// <summary>
    /// The packet type says MemberLeave where the method says Leave; Recv_SC_GuildKick differs from
    /// its type in the same way.
    /// </summary>
    public static void Recv_SC_GuildLeave(SC_GuildMemberLeave packet)
    {
    }

    public static void Recv_SC_GuildMemberInfoList(SC_GuildMemberList packet)
    {
    }

    /// <summary>
    /// Takes SC_GuildJoinReqRecvList, a different type from the SC_GuildJoinReqList that
    /// Recv_SC_GuildJoinReqList handles.
    /// </summary>
    public static void Recv_SC_GuildJoinReqUserList(SC_GuildJoinReqRecvList packet)
    {
    }

    public static void Recv_SC_GuildBreak(SC_GuildBreak packet)
    {
    }

    public static void Recv_SC_GuildJoinReqCancel(SC_GuildJoinReqCancel packet)
    {
    }

    /// <summary>
    /// Accept and reject have separate packet types, so the outcome is known from the handler that
    /// runs.
    /// </summary>
    public static void Recv_SC_GuildJoinAccept(SC_GuildJoinReqAccept packet)
    {
    }

    public static void Recv_SC_GuildJoinReject(SC_GuildJoinReqReject packet)
    {
    }

    public static void Recv_SC_GuildKick(SC_GuildMemberKick packet)
    {
    }

    public static void Recv_SC_GuildChangeName(SC_GuildChangeName packet)
    {
    }

    public static void Recv_SC_GuildChangeNotice(SC_GuildChangeNotice packet)
    {
    }

    public static void Recv_SC_GuildChangeIntro(SC_GuildChangeIntro packet)
    {
    }

    public static void Recv_SC_GuildChangeSetting(SC_GuildChangeSetting packet)
    {
    }
}
