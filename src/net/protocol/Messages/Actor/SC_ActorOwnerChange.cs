using QarnLib;

namespace Share;

/// <summary>An actor got a new controlling user.</summary>
public sealed class SC_ActorOwnerChange : Packet
{
    public uint actorId;

    /// <summary>User number of the new owner.</summary>
    public long ownerUser;

    public SC_ActorOwnerChange()
        : base((ushort)CSID.SC_ActorOwnerChange)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref actorId);
        se.Serialize(ref ownerUser);
    }
}
