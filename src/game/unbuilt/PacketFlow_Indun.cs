/*
 * Static entry points for Indun packets. SC_ methods take server packets, CS_ methods take plain
 * values for a request, and none of them stores or sends anything.
 */
using Share;

namespace Ostrel;

public static class PacketFlow_Indun
{
    public static void SC_IndunAccrueRewardGet(SC_IndunAccrueRewardGet packet)
    {
    }

    public static void SC_IndunEntryReset(SC_IndunEntryReset packet)
    {
    }

    public static void SC_IndunJoinMatchTrans(SC_IndunJoinMatchTrans packet)
    {
    }

    public static void SC_IndunJoin(SC_IndunJoin packet)
    {
    }

    public static void SC_IndunInfo(SC_IndunInfo packet)
    {
    }

    public static void SC_IndunResult(SC_IndunResult packet)
    {
    }

    public static void SC_IndunPlayPause(SC_IndunPlayPause packet)
    {
    }

    /// <summary>
    /// Takes a signed index where CS_IndunJoinMatchTrans takes uint; an unchecked cast of -1
    /// between them gives 4294967295.
    /// </summary>
    public static void CS_IndunInfo(int mapIndex)
    {
    }

    /// <summary>
    /// Returns null for every index, so check the result before sending it.
    /// </summary>
    public static CS_IndunJoin? Create_CS_IndunJoin_Packet(int dwMapIndex) => null;

    public static void CS_IndunJoinMatchTrans(E_MATCH_CMD matchCMD, uint mapIndex)
    {
    }
}
