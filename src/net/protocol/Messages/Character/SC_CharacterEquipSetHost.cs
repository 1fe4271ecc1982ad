/*
 * Carries the item records of one equipment preset, where CS_CharacterEquipSet and
 * SC_CharacterEquipSet carry an EquipPreset.
 */
using QarnLib;

namespace Share;

/// <summary>The items of a character's equipment preset.</summary>
public sealed class SC_CharacterEquipSetHost : Packet
{
    public long charNo;
    public byte equipSetIdx;

    /// <summary>One per equipment slot.</summary>
    public InvenItem[] invenItemArr = new InvenItem[8];

    public SC_CharacterEquipSetHost()
        : base((ushort)CSID.SC_CharacterEquipSetHost)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref charNo);
        se.Serialize(ref equipSetIdx);
        // Eight records with no count field, matching the array's initial size.
        Sequences.FixedRecords(se, ref invenItemArr, 8);
    }
}
