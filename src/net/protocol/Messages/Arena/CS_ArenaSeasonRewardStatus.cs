/*
 * Sends only the character number; the packet id alone tells this body from other requests that
 * carry the same single field.
 */
using QarnLib;

namespace Share;

/// <summary>Asks whether season rewards are waiting.</summary>
public sealed class CS_ArenaSeasonRewardStatus : Packet
{
    public long charNo;

    public CS_ArenaSeasonRewardStatus()
        : base((ushort)CSID.CS_ArenaSeasonRewardStatus)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref charNo);
    }
}
