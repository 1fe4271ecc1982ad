/*
 * Sends the dashing actor's id and then its target's; both are uint, so swapped calls would still
 * parse but reverse the roles.
 */
using QarnLib;

namespace Share;

/// <summary>An actor dashes to its attack target.</summary>
public sealed class CS_ActorUseTargetDash : Packet
{
    public uint userActorId;
    public uint targetActorId;

    public CS_ActorUseTargetDash()
        : base((ushort)CSID.CS_ActorUseTargetDash)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref userActorId);
        se.Serialize(ref targetActorId);
    }
}
