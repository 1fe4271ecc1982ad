using QarnLib;

namespace Share;

/// <summary>A state effect was put on an actor.</summary>
public sealed class SC_ActorStateAdd : Packet
{
    public uint actorId;
    public StateInfo info;

    public SC_ActorStateAdd()
        : base((ushort)CSID.SC_ActorStateAdd)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref actorId);
        info.Serialize(se);
    }
}
