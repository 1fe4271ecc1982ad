/*
 * Answers CS_CharacterSetUsedItemSet with a result, the character, the preset type, the item set
 * index and the status values.
 */
using QarnLib;

namespace Share;

/// <summary>The result of the item set choice, with the new status.</summary>
public sealed class SC_CharacterSetUsedItemSet : Packet
{
    public E_RESULT eResult;
    public long charNo;
    public E_PRESET_TYPE skillPresetType;
    public uint currentItemSetIndex;
    public StatusList statusData;

    public SC_CharacterSetUsedItemSet()
        : base((ushort)CSID.SC_CharacterSetUsedItemSet)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref eResult);
        se.Serialize(ref charNo);
        PackHelper.Serialize(se, ref skillPresetType);
        se.Serialize(ref currentItemSetIndex);
        // The status comes last, as in the other preset answers, and is present whatever the
        // result.
        statusData.Serialize(se);
    }
}
