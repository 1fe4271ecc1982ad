using QarnLib;

namespace Share;

/// <summary>Cooldowns of the two specialisation skill slots.</summary>
public sealed class SC_SpecializeSlotCooldownServeTime : Packet
{
    public long charNo;

    /// <summary>One per slot, always two.</summary>
    public CoolTimeSkillInfo[] cooldownSkillInfo = new CoolTimeSkillInfo[2];

    public SC_SpecializeSlotCooldownServeTime()
        : base((ushort)CSID.SC_SpecializeSlotCooldownServeTime)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref charNo);
        Sequences.FixedRecords(se, ref cooldownSkillInfo, 2);
    }
}
