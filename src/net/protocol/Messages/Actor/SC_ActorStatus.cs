/*
 * Sends the actor id and then a whole StatusList, which lays out its own fields, so a change there
 * alters this message too.
 */
using QarnLib;

namespace Share;

/// <summary>New status values of an actor.</summary>
public sealed class SC_ActorStatus : Packet
{
    public uint actorId;
    public StatusList statusData;

    public SC_ActorStatus()
        : base((ushort)CSID.SC_ActorStatus)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref actorId);
        statusData.Serialize(se);
    }
}
