/*
 * Routes incoming party messages, one method per message type, to PartyManager without keeping
 * state. The global and the conflict messages end in the same manager, where the packet's type
 * selects the overload.
 */
using Share;

namespace Ostrel;

/// <summary>The party messages: each hands its message to the party mirror. The client sends none.</summary>
public static class PacketFlow_Party
{
    public static void SC_GlobalPartySync(SC_GlobalPartySync packet) => PartyManager.UpdateParty(packet);

    /// <summary>
    /// Only the join key is passed on, so both kinds of delete message share one DeleteParty call.
    /// </summary>
    public static void SC_GlobalPartyDelete(SC_GlobalPartyDelete packet) => PartyManager.DeleteParty(packet.joinKey);

    public static void SC_GlobalPartyJoinUpdate(SC_GlobalPartyJoinUpdate packet) => PartyManager.JoinParty(packet);

    public static void SC_GlobalPartyLeave(SC_GlobalPartyLeave packet) => PartyManager.LeaveParty(packet);

    public static void SC_ConflictPartySync(SC_ConflictPartySync packet) => PartyManager.UpdateParty(packet);

    public static void SC_ConflictPartyDelete(SC_ConflictPartyDelete packet) => PartyManager.DeleteParty(packet.joinKey);

    public static void SC_ConflictPartyJoin(SC_ConflictPartyJoin packet) => PartyManager.JoinParty(packet);

    public static void SC_ConflictPartyLeave(SC_ConflictPartyLeave packet) => PartyManager.LeaveParty(packet);
}
