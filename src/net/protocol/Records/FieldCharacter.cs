using QarnLib;

namespace Share;

/// <summary>The character part of a player actor in the field.</summary>
public struct FieldCharacter : ISerializer<FieldCharacter>
{
    public long charNo;
    public uint dwCharacterIndex;

    /// <summary>One byte per E_CHARACTER_FORM entry.</summary>
    public byte[] pForm;

    public int nLv;
    public long i64Exp;
    public StatusList status;

    /// <summary>The equipped items, one per equipment slot.</summary>
    public InvenItem[] pInvenItem;

    /// <summary>The active skill preset.</summary>
    public SkillPreset skillPreset;

    public SkillInfo[] specializeSkill;

    public void Serialize(Serializer se)
    {
        se.Serialize(ref charNo);
        se.Serialize(ref dwCharacterIndex);
        Sequences.Fixed(se, ref pForm, 5);
        se.Serialize(ref nLv);
        se.Serialize(ref i64Exp);
        status.Serialize(se);
        Sequences.FixedRecords(se, ref pInvenItem, 8);
        skillPreset.Serialize(se);
        Sequences.FixedRecords(se, ref specializeSkill, 2);
    }
}
