using QarnLib;

namespace Share;

/// <summary>An actor died in a fight between players, with the kill announcement.</summary>
public sealed class SC_ActorPvPDead : Packet
{
    public uint actorId;
    public uint killerActorId;
    public byte resurrectCount;
    public int killerTextId;
    public int actorTextId;

    /// <summary>The killer's kills in a row.</summary>
    public int continuousKillCount;

    /// <summary>Milliseconds until revival is possible.</summary>
    public int revivalCooltime;

    public SC_ActorPvPDead()
        : base((ushort)CSID.SC_ActorPvPDead)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref actorId);
        se.Serialize(ref killerActorId);
        se.Serialize(ref resurrectCount);
        se.Serialize(ref killerTextId);
        se.Serialize(ref actorTextId);
        se.Serialize(ref continuousKillCount);
        se.Serialize(ref revivalCooltime);
    }
}
