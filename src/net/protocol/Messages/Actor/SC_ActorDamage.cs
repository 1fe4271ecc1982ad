/*
 * Sends the actor, the damage and the hit points as three uints with no markers between them, so
 * only their order tells a reader which is which.
 */
using QarnLib;

namespace Share;

/// <summary>An actor took damage.</summary>
public sealed class SC_ActorDamage : Packet
{
    public uint actorId;
    public uint damage;
    public uint currentHp;

    public SC_ActorDamage()
        : base((ushort)CSID.SC_ActorDamage)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref actorId);
        se.Serialize(ref damage);
        se.Serialize(ref currentHp);
    }
}
