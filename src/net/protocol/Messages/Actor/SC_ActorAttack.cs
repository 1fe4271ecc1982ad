using QarnLib;

namespace Share;

/// <summary>One attack between actors with its damage.</summary>
public sealed class SC_ActorAttack : Packet
{
    public uint attackerActorId;
    public uint victimActorId;
    public uint damage;

    /// <summary>The victim's hit points after the attack.</summary>
    public uint remainHp;

    public SC_ActorAttack()
        : base((ushort)CSID.SC_ActorAttack)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref attackerActorId);
        se.Serialize(ref victimActorId);
        se.Serialize(ref damage);
        se.Serialize(ref remainHp);
    }
}
