using QarnLib;

namespace Share;

/// <summary>
/// A skill hit victims; the server works the damage out with the same random sequence. At most MAX_VICTIM of the ids
/// travel, the first victimCount of the array.
/// </summary>
public sealed class CS_ActorAttackSkill : Packet
{
    public static readonly byte MAX_VICTIM = 100;

    public uint attackerActorId;

    /// <summary>
    /// Lowered to MAX_VICTIM before it is written; the array must hold at least that many ids, or the message is refused.
    /// </summary>
    public byte victimCount;

    public uint[] victimActorIdArr = new uint[MAX_VICTIM];
    public uint skillUid;
    public uint skillLevelIndex;
    public ushort skillTriggerIndex;
    public ushort skillFunctionIndex;

    /// <summary>
    /// The generator's seed at the moment of the hit; 0, with trigger and function 0, when gathering a harvest object
    /// ends.
    /// </summary>
    public int attackSyncRandSeed;

    public CS_ActorAttackSkill()
        : base((ushort)CSID.CS_ActorAttackSkill)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref attackerActorId);
        Sequences.LeadingValues(se, ref victimCount, ref victimActorIdArr, MAX_VICTIM);
        se.Serialize(ref skillUid);
        se.Serialize(ref skillLevelIndex);
        se.Serialize(ref skillTriggerIndex);
        se.Serialize(ref skillFunctionIndex);
        se.Serialize(ref attackSyncRandSeed);
    }
}
