using QarnLib;

namespace Share;

/// <summary>The skill points of a character and its skill preset for each preset kind.</summary>
public struct CharSkill : ISerializer<CharSkill>
{
    public short freeSkillPoint;
    public short paidSkillPoint;
    public SkillPreset[] skillPreset;

    public void Serialize(Serializer se)
    {
        se.Serialize(ref freeSkillPoint);
        se.Serialize(ref paidSkillPoint);
        Sequences.FixedRecords(se, ref skillPreset, 3);
    }
}
