/*
 * Static arena entry points: handlers for errors, season ranks, rewards, records and match start,
 * plus one send for the match result. All have empty bodies, so nothing is stored between them.
 */
using Share;

namespace Ostrel;

public static class PacketFlow_Arena
{
    public static void Recv_SC_ArenaUnknownError(SC_ArenaUnknownError packet)
    {
    }

    public static void Recv_SC_ArenaSeasonRank(SC_ArenaSeasonRank packet)
    {
    }

    public static void Recv_SC_ArenaSeasonReward(SC_ArenaSeasonReward packet)
    {
    }

    public static void Recv_SC_ArenaSeasonRecord(SC_ArenaSeasonRecord packet)
    {
    }

    public static void Recv_SC_ArenaRangeRanker(SC_ArenaRangeRanker packet)
    {
    }

    public static void Recv_SC_ArenaMatchStart(SC_ArenaMatchStart packet)
    {
    }

    /// <summary>
    /// Differs by one word from the SC_ArenaSeasonRewardStatus handler; the packet type is what
    /// keeps the two apart.
    /// </summary>
    public static void Recv_SC_ArenaSeasonRewardReceive(SC_ArenaSeasonRewardReceive packet)
    {
    }

    public static void Recv_SC_ArenaSeasonRewardStatus(SC_ArenaSeasonRewardStatus packet)
    {
    }

    /// <summary>
    /// Takes the result alone and returns without building a packet.
    /// </summary>
    public static void Send_CS_ArenaMatchResult(E_ARENA_MATCH_RESULT result)
    {
    }
}
