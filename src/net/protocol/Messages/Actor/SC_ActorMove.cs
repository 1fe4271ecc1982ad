/*
 * Sends the actor and its position, then the target actor and the target position; the target id
 * sits between the positions, and both targets travel in every message.
 */
using QarnLib;

namespace Share;

/// <summary>An actor moves, possibly toward another actor.</summary>
public sealed class SC_ActorMove : Packet
{
    public uint actorId;
    public Pos3D pos;
    public uint targetActorId;
    public Pos3D posTarget;

    public SC_ActorMove()
        : base((ushort)CSID.SC_ActorMove)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref actorId);
        pos.Serialize(se);
        se.Serialize(ref targetActorId);
        posTarget.Serialize(se);
    }
}
