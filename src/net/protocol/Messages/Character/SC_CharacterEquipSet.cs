/*
 * Answers CS_CharacterEquipSet with a result, the same three fields that request carries, and the
 * resulting status values.
 */
using QarnLib;

namespace Share;

/// <summary>The result of storing the preset, with the new status.</summary>
public sealed class SC_CharacterEquipSet : Packet
{
    public E_RESULT eResult;
    public long charNo;
    public byte equipSetIdx;
    public EquipPreset equipPreset;
    public StatusList statusData;

    public SC_CharacterEquipSet()
        : base((ushort)CSID.SC_CharacterEquipSet)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        // The result goes first; the remaining fields follow whatever its value, so their order
        // does not depend on it.
        PackHelper.Serialize(se, ref eResult);
        se.Serialize(ref charNo);
        se.Serialize(ref equipSetIdx);
        equipPreset.Serialize(se);
        statusData.Serialize(se);
    }
}
