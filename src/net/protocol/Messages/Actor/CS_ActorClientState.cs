using QarnLib;

namespace Share;

/// <summary>The behaviour state of an actor that this client controls.</summary>
public sealed class CS_ActorClientState : Packet
{
    public uint actorId;

    /// <summary>An actor behaviour state number.</summary>
    public int clientState;

    public CS_ActorClientState()
        : base((ushort)CSID.CS_ActorClientState)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref actorId);
        se.Serialize(ref clientState);
    }
}
