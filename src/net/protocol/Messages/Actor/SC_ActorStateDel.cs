/*
 * Identifies the ended effect by actor id and state uid alone, where the add and change messages
 * carry a whole StateInfo.
 */
using QarnLib;

namespace Share;

/// <summary>A state effect of an actor ended.</summary>
public sealed class SC_ActorStateDel : Packet
{
    public uint actorId;
    public uint stateUid;

    public SC_ActorStateDel()
        : base((ushort)CSID.SC_ActorStateDel)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref actorId);
        se.Serialize(ref stateUid);
    }
}
