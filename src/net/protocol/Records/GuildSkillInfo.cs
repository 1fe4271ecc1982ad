/*
 * Pairs a guild skill index with its level; GuildSkillPreset holds a list of these.
 */
using QarnLib;

namespace Share;

/// <summary>A guild skill with its level.</summary>
public struct GuildSkillInfo : ISerializer<GuildSkillInfo>
{
    public uint guildSkillIndex;
    public uint level;

    public void Serialize(Serializer se)
    {
        se.Serialize(ref guildSkillIndex);
        se.Serialize(ref level);
    }
}
