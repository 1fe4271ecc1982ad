using QarnLib;

namespace Share;

/// <summary>
/// An actor starts a skill on chosen targets. At most MAX_TARGET of the ids travel, the first targetCount of the array.
/// </summary>
public sealed class CS_ActorUseTargetSkill : Packet
{
    public static readonly byte MAX_TARGET = 100;

    public uint userActorId;

    /// <summary>
    /// Lowered to MAX_TARGET before it is written; the array must hold at least that many ids, or the message is refused.
    /// </summary>
    public byte targetCount;

    public uint[] targetActorIdArr = new uint[MAX_TARGET];
    public uint skillUid;
    public uint skillLevelIndex;

    public CS_ActorUseTargetSkill()
        : base((ushort)CSID.CS_ActorUseTargetSkill)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref userActorId);
        Sequences.LeadingValues(se, ref targetCount, ref targetActorIdArr, MAX_TARGET);
        se.Serialize(ref skillUid);
        se.Serialize(ref skillLevelIndex);
    }
}
