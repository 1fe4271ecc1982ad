using QarnLib;

namespace Share;

/// <summary>The specialisation skills now in force for a character.</summary>
public sealed class SC_SpecializeActiveHost : Packet
{
    public long charNo;

    /// <summary>The two specialisation skill slots, always two.</summary>
    public SkillInfo[] specializeSkill = new SkillInfo[2];

    public SC_SpecializeActiveHost()
        : base((ushort)CSID.SC_SpecializeActiveHost)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref charNo);
        Sequences.FixedRecords(se, ref specializeSkill, 2);
    }
}
