/*
 * Carries a stored skill preset in the same body layout as CS_CharacterSetSkillPreset, with
 * neither a result code nor status values.
 */
using QarnLib;

namespace Share;

/// <summary>The stored skill preset.</summary>
public sealed class SC_CharacterSetSkillPresetHost : Packet
{
    public long charNo;
    public E_PRESET_TYPE skillPresetType;
    public SkillPreset skillPreset;

    public SC_CharacterSetSkillPresetHost()
        : base((ushort)CSID.SC_CharacterSetSkillPresetHost)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref charNo);
        PackHelper.Serialize(se, ref skillPresetType);
        skillPreset.Serialize(se);
    }
}
