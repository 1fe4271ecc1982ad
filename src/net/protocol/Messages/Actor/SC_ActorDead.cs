/*
 * Sends the victim, the killer, a one-byte resurrect count and the revival wait; the player-kill
 * variant starts with the same three fields but puts text ids and a kill count before the wait.
 */
using QarnLib;

namespace Share;

/// <summary>An actor died.</summary>
public sealed class SC_ActorDead : Packet
{
    public uint actorId;
    public uint killerActorId;
    public byte resurrectCount;

    /// <summary>Milliseconds until revival is possible.</summary>
    public int revivalCooltime;

    public SC_ActorDead()
        : base((ushort)CSID.SC_ActorDead)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref actorId);
        se.Serialize(ref killerActorId);
        se.Serialize(ref resurrectCount);
        se.Serialize(ref revivalCooltime);
    }
}
