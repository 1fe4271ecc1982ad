using QarnLib;

namespace Share;

/// <summary>An actor starts a skill without chosen targets.</summary>
public sealed class CS_ActorUseSkill : Packet
{
    public uint userActorId;

    /// <summary>The key under which this client tracks the use; the result names it again.</summary>
    public uint skillUid;

    /// <summary>Row index of the skill level.</summary>
    public uint skillLevelIndex;

    public CS_ActorUseSkill()
        : base((ushort)CSID.CS_ActorUseSkill)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref userActorId);
        se.Serialize(ref skillUid);
        se.Serialize(ref skillLevelIndex);
    }
}
