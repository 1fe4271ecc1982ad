using QarnLib;

namespace Share;

/// <summary>A skill with its level and the end of its cooldown.</summary>
public struct CoolTimeSkillInfo : ISerializer<CoolTimeSkillInfo>
{
    public int index;
    public int levelIndex;
    public uint cooldownExpire;

    public void Serialize(Serializer se)
    {
        se.Serialize(ref index);
        se.Serialize(ref levelIndex);
        se.Serialize(ref cooldownExpire);
    }

    public readonly CoolTimeSkillInfo Clone() => this;
}
