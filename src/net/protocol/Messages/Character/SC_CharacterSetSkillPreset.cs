/*
 * Answers CS_CharacterSetSkillPreset with a result, the three fields of that request and the
 * status values.
 */
using QarnLib;

namespace Share;

/// <summary>The result of storing the skill preset, with the new status.</summary>
public sealed class SC_CharacterSetSkillPreset : Packet
{
    public E_RESULT eResult;
    public long charNo;
    public E_PRESET_TYPE skillPresetType;
    public SkillPreset skillPreset;
    public StatusList statusData;

    public SC_CharacterSetSkillPreset()
        : base((ushort)CSID.SC_CharacterSetSkillPreset)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref eResult);
        se.Serialize(ref charNo);
        PackHelper.Serialize(se, ref skillPresetType);
        // The preset and the status travel on failure as well, so check the result before using
        // them.
        skillPreset.Serialize(se);
        statusData.Serialize(se);
    }
}
