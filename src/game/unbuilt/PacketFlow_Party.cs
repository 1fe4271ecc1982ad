/*
 * Static handlers for two party kinds, global and conflict, each with sync, delete, join and leave
 * packets. They share no state and return without reading their packet.
 */
using Share;

namespace Ostrel;

public static class PacketFlow_Party
{
    public static void SC_GlobalPartySync(SC_GlobalPartySync packet)
    {
    }

    public static void SC_GlobalPartyDelete(SC_GlobalPartyDelete packet)
    {
    }

    /// <summary>
    /// The global join packet is named JoinUpdate, while its conflict counterpart is plain Join.
    /// </summary>
    public static void SC_GlobalPartyJoinUpdate(SC_GlobalPartyJoinUpdate packet)
    {
    }

    public static void SC_GlobalPartyLeave(SC_GlobalPartyLeave packet)
    {
    }

    public static void SC_ConflictPartySync(SC_ConflictPartySync packet)
    {
    }

    public static void SC_ConflictPartyDelete(SC_ConflictPartyDelete packet)
    {
    }

    public static void SC_ConflictPartyJoin(SC_ConflictPartyJoin packet)
    {
    }

    public static void SC_ConflictPartyLeave(SC_ConflictPartyLeave packet)
    {
    }
}
