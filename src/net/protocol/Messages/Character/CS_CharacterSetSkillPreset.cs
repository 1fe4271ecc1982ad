/*
 * Sends a skill preset with the character and the preset type it belongs to.
 */
using QarnLib;

namespace Share;

/// <summary>Store a skill preset.</summary>
public sealed class CS_CharacterSetSkillPreset : Packet
{
    public long charNo;
    public E_PRESET_TYPE skillPresetType;
    public SkillPreset skillPreset;

    public CS_CharacterSetSkillPreset()
        : base((ushort)CSID.CS_CharacterSetSkillPreset)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref charNo);
        // The enum goes through PackHelper, while the plain number above goes to the serializer
        // directly.
        PackHelper.Serialize(se, ref skillPresetType);
        skillPreset.Serialize(se);
    }
}
