using QarnLib;

namespace Share;

/// <summary>A character of the account as listed at character selection and after creation.</summary>
public struct InvenCharacter : ISerializer<InvenCharacter>
{
    public long charNo;
    public uint charIndex;
    public string charNick;

    /// <summary>One byte per E_CHARACTER_FORM entry.</summary>
    public byte[] pForm;

    public int lv;
    public long exp;
    public short invenItemSize;
    public short runeInvenSize;

    /// <summary>One per preset kind.</summary>
    public StatusList[] statusArr;

    /// <summary>One per preset kind.</summary>
    public EquipPreset[] equipPresetArr;

    public CharSkill charSkill;
    public CharItemSet charItemSet;
    public uint lastFieldMapIndex;
    public byte freeMagicEnchantLv;

    public void Serialize(Serializer se)
    {
        se.Serialize(ref charNo);
        se.Serialize(ref charIndex);
        se.Serialize(ref charNick);
        Sequences.Fixed(se, ref pForm, 5);
        se.Serialize(ref lv);
        se.Serialize(ref exp);
        se.Serialize(ref invenItemSize);
        se.Serialize(ref runeInvenSize);
        Sequences.FixedRecords(se, ref statusArr, 3);
        Sequences.FixedRecords(se, ref equipPresetArr, 3);
        charSkill.Serialize(se);
        charItemSet.Serialize(se);
        se.Serialize(ref lastFieldMapIndex);
        se.Serialize(ref freeMagicEnchantLv);
    }
}
