/*
 * Mirrors the damage message's layout of three uints, with the healed amount in the middle, so
 * only the packet id separates the two.
 */
using QarnLib;

namespace Share;

/// <summary>An actor was healed.</summary>
public sealed class SC_ActorHeal : Packet
{
    public uint actorId;
    public uint healHp;
    public uint currentHp;

    public SC_ActorHeal()
        : base((ushort)CSID.SC_ActorHeal)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref actorId);
        se.Serialize(ref healHp);
        se.Serialize(ref currentHp);
    }
}
