namespace Ostrel;

/// <summary>The local character's state of one specialisation row: locked by level, bought, and where it sits in the preset last applied.</summary>
public class SpecializeInfo(SpecializeData data)
{
    public SpecializeData Data { get; } = data;

    public bool Locked { get; set; } = true;

    public bool Owned { get; set; }

    public bool Activated { get; set; }

    /// <summary>The 1-based skill slot in the preset last applied; 0 for none.</summary>
    public byte Slot { get; set; }

    public SpecializeActiveType ActiveType =>
        Data.ActiveSkillLevelIndex < 1 ? SpecializeActiveType.PassiveSkill : SpecializeActiveType.ActiveSkill;

    /// <summary>Seconds between two uses of the active skill; 0 without one.</summary>
    public float Cooldown =>
        Data.ActiveSkillLevelIndex <= 0 ? 0f : SkillDataTable.instance.GetSkillLevelData(Data.ActiveSkillLevelIndex)?.CoolDown ?? 0f;
}
