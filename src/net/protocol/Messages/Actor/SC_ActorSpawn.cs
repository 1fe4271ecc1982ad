/*
 * Wraps a single ActorInfo, created up front so that reading has an object to fill, in the form
 * actor list entries use.
 */
using QarnLib;

namespace Share;

/// <summary>One actor appeared or respawned.</summary>
public sealed class SC_ActorSpawn : Packet
{
    public ActorInfo actorInfo = new();

    public SC_ActorSpawn()
        : base((ushort)CSID.SC_ActorSpawn)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        actorInfo.Serialize(se);
    }
}
