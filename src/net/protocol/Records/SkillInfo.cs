/*
 * Pairs a skill index with a level index, the element type of the skill arrays in SkillPreset.
 */
using QarnLib;

namespace Share;

/// <summary>A skill with its level.</summary>
public struct SkillInfo : ISerializer<SkillInfo>
{
    public int index;
    public int levelIndex;

    public void Serialize(Serializer se)
    {
        se.Serialize(ref index);
        se.Serialize(ref levelIndex);
    }

    /// <summary>
    /// Both fields are plain integers, so the returned value shares nothing with this one.
    /// </summary>
    public readonly SkillInfo Clone() => this;
}
