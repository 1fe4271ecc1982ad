/*
 * Static handlers for revenge and player-kill reward packets, which return without reading them or
 * keeping a list.
 */
using Share;

namespace Ostrel;

public static class PacketFlow_PVP
{
    public static void SC_RevengeInfo(SC_RevengeInfo packet)
    {
    }

    public static void SC_RevengeAdd(SC_RevengeAdd packet)
    {
    }

    /// <summary>
    /// Memory entries have their own add and remove packets, apart from SC_RevengeAdd, so keep the
    /// two kinds separate.
    /// </summary>
    public static void SC_RevengeMemoryAdd(SC_RevengeMemoryAdd packet)
    {
    }

    public static void SC_RevengeMemoryRemove(SC_RevengeMemoryRemove packet)
    {
    }

    public static void SC_RevengeListSummary(SC_RevengeListSummary packet)
    {
    }

    public static void SC_RevengeListLive(SC_RevengeListLive packet)
    {
    }

    public static void SC_KillPlayerReward(SC_KillPlayerReward packet)
    {
    }
}
