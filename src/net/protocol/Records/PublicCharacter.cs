using QarnLib;

namespace Share;

/// <summary>What other players may see of a character. At most 255 items travel.</summary>
public struct PublicCharacter : ISerializer<PublicCharacter>
{
    public long charNo;
    public uint charIndex;
    public string charNick;

    /// <summary>One byte per E_CHARACTER_FORM entry.</summary>
    public byte[] form;

    public int lv;

    /// <summary>Reputation level.</summary>
    public int rptlv;

    /// <summary>One per preset kind.</summary>
    public StatusList[] statusPresetArr;

    /// <summary>One per preset kind.</summary>
    public EquipPreset[] equipPresetArr;

    public byte itemCount;
    public List<InvenItem> itemList;

    public void Serialize(Serializer se)
    {
        se.Serialize(ref charNo);
        se.Serialize(ref charIndex);
        se.Serialize(ref charNick);
        Sequences.Fixed(se, ref form, 5);
        se.Serialize(ref lv);
        se.Serialize(ref rptlv);
        Sequences.FixedRecords(se, ref statusPresetArr, 3);
        Sequences.FixedRecords(se, ref equipPresetArr, 3);
        Sequences.List(se, ref itemCount, ref itemList);
    }
}
