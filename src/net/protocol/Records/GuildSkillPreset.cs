/*
 * Holds the used skill points and a counted list of guild skills.
 */
using QarnLib;

namespace Share;

/// <summary>The active guild skills.</summary>
public struct GuildSkillPreset : ISerializer<GuildSkillPreset>
{
    public uint usedSkillPoint;
    public int count;
    public List<GuildSkillInfo> skills;

    public void Serialize(Serializer se)
    {
        se.Serialize(ref usedSkillPoint);
        // The count is passed by ref with the list, so the helper can set both.
        Sequences.List(se, ref count, ref skills);
    }
}
