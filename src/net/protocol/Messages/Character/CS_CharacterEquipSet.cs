/*
 * Sends an equipment preset together with the character and the preset index it is stored under.
 */
using QarnLib;

namespace Share;

/// <summary>Store an equipment preset.</summary>
public sealed class CS_CharacterEquipSet : Packet
{
    public long charNo;
    public byte equipSetIdx;
    public EquipPreset equipPreset;

    public CS_CharacterEquipSet()
        : base((ushort)CSID.CS_CharacterEquipSet)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref charNo);
        se.Serialize(ref equipSetIdx);
        // EquipPreset sets the layout of this last part itself.
        equipPreset.Serialize(se);
    }
}
