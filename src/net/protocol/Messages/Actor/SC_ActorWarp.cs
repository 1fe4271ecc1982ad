using QarnLib;

namespace Share;

/// <summary>An actor was moved at once to another place.</summary>
public sealed class SC_ActorWarp : Packet
{
    public uint actorId;
    public Pos3D warpedPos;

    public SC_ActorWarp()
        : base((ushort)CSID.SC_ActorWarp)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref actorId);
        warpedPos.Serialize(se);
    }
}
