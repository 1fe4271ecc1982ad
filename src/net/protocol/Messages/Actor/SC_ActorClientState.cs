using QarnLib;

namespace Share;

/// <summary>The behaviour state of an actor, passed on to the clients that do not control it.</summary>
public sealed class SC_ActorClientState : Packet
{
    public uint actorId;

    /// <summary>An actor behaviour state number.</summary>
    public int clientState;

    public SC_ActorClientState()
        : base((ushort)CSID.SC_ActorClientState)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref actorId);
        se.Serialize(ref clientState);
    }
}
