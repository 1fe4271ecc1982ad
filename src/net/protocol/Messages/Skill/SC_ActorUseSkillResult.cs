/*
 * Answers a skill use by repeating the user actor and skillUid, the key by which the client tracks
 * the use, ahead of the result code.
 */
using QarnLib;

namespace Share;

/// <summary>Whether a skill use was accepted.</summary>
public sealed class SC_ActorUseSkillResult : Packet
{
    public uint userActorId;
    public uint skillUid;
    public E_RESULT result;

    public SC_ActorUseSkillResult()
        : base((ushort)CSID.SC_ActorUseSkillResult)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref userActorId);
        se.Serialize(ref skillUid);
        PackHelper.Serialize(se, ref result);
    }
}
