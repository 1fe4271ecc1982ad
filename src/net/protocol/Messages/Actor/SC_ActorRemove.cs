/*
 * Carries nothing but the id of the actor to drop, the single-actor counterpart to absence from a
 * full actor list.
 */
using QarnLib;

namespace Share;

/// <summary>An actor left the character's view.</summary>
public sealed class SC_ActorRemove : Packet
{
    public uint actorId;

    public SC_ActorRemove()
        : base((ushort)CSID.SC_ActorRemove)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref actorId);
    }
}
