/*
 * Carries the outcome and then the skill preset, a nested record that serializes its own fields,
 * so its layout is defined there.
 */
using QarnLib;

namespace Share;

/// <summary>The guild's skill choice in force.</summary>
public sealed class SC_GuildSetSkillPreset : Packet
{
    public E_RESULT result;
    public GuildSkillPreset skillPreset;

    public SC_GuildSetSkillPreset()
        : base((ushort)CSID.SC_GuildSetSkillPreset)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref result);
        skillPreset.Serialize(se);
    }
}
