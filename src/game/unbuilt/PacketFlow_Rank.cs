/*
 * Static handlers for rank board, info, reward and reward notice packets, none of which is read or
 * stored.
 */
using Share;

namespace Ostrel;

public static class PacketFlow_Rank
{
    public static void Recv_SC_RankBoard(SC_RankBoard packet)
    {
    }

    public static void Recv_SC_RankInfo(SC_RankInfo packet)
    {
    }

    public static void Recv_SC_RankReward(SC_RankReward packet)
    {
    }

    public static void Recv_SC_RankRewardNotify(SC_RankRewardNotify packet)
    {
    }
}
