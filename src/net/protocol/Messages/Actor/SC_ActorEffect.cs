/*
 * Pairs an actor id with an effect index, both uint, so the id has to stay first for a reader to
 * tell them apart.
 */
using QarnLib;

namespace Share;

/// <summary>An effect shown on an actor.</summary>
public sealed class SC_ActorEffect : Packet
{
    public uint actorId;
    public uint effectIndex;

    public SC_ActorEffect()
        : base((ushort)CSID.SC_ActorEffect)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref actorId);
        se.Serialize(ref effectIndex);
    }
}
