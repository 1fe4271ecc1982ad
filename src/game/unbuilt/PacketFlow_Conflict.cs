/*
 * Static handlers for conflict field notices, joins, results and lists, plus a list request. None
 * of them reads its packet or keeps state.
 */
using Share;

namespace Ostrel;

public static class PacketFlow_Conflict
{
    public static void Recv_SC_ConflictFieldNoti(SC_ConflictFieldNoti packet)
    {
    }

    public static void Recv_SC_ConflictFieldJoinResult(SC_ConflictFieldJoinResult packet)
    {
    }

    public static void Recv_SC_ConflictFieldResult(SC_ConflictFieldResult packet)
    {
    }

    public static void Recv_SC_ConflictFieldList(SC_ConflictFieldList packet)
    {
    }

    /// <summary>
    /// The method name ends in Response but the packet type doesn't, so search by the type to find
    /// it.
    /// </summary>
    public static void Recv_SC_ConflictFuncActionCmdResponse(SC_ConflictFuncActionCmd packet)
    {
    }

    /// <summary>
    /// isForceSend makes no difference: both values return without sending.
    /// </summary>
    public static void Send_CS_ConflictFieldList(bool isForceSend)
    {
    }
}
