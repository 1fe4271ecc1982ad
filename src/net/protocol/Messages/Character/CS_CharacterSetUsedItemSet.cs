/*
 * Sends the item set index chosen for one preset type of a character.
 */
using QarnLib;

namespace Share;

/// <summary>Choose the item set of a preset.</summary>
public sealed class CS_CharacterSetUsedItemSet : Packet
{
    public long charNo;
    public E_PRESET_TYPE skillPresetType;
    /// <summary>
    /// The answer's counterpart is currentItemSetIndex in SC_CharacterSetUsedItemSet, also a uint.
    /// </summary>
    public uint usedItemSetIndex;

    public CS_CharacterSetUsedItemSet()
        : base((ushort)CSID.CS_CharacterSetUsedItemSet)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref charNo);
        PackHelper.Serialize(se, ref skillPresetType);
        se.Serialize(ref usedItemSetIndex);
    }
}
