/*
 * Has the same body as the state-add message, an actor id and a whole StateInfo, so only the
 * packet id tells them apart.
 */
using QarnLib;

namespace Share;

/// <summary>A state effect of an actor changed.</summary>
public sealed class SC_ActorStateChange : Packet
{
    public uint actorId;
    public StateInfo info;

    public SC_ActorStateChange()
        : base((ushort)CSID.SC_ActorStateChange)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref actorId);
        info.Serialize(se);
    }
}
