using QarnLib;

namespace Share;

/// <summary>The server asks the client to compute a walking path for an actor.</summary>
public sealed class SC_ActorMovePathReq : Packet
{
    /// <summary>Returned in the answer.</summary>
    public uint requestSeq;

    public uint actorId;
    public Pos3D posOrigin;
    public uint targetActorId;
    public Pos3D posTarget;

    public SC_ActorMovePathReq()
        : base((ushort)CSID.SC_ActorMovePathReq)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref requestSeq);
        se.Serialize(ref actorId);
        posOrigin.Serialize(se);
        se.Serialize(ref targetActorId);
        posTarget.Serialize(se);
    }
}
