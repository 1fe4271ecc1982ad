using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>One skill preset of a character as the book keeps it: in use or not, its spent points, slots and raised skills.</summary>
public sealed class SkillPresetRow
{
    public bool InUse { get; set; }

    public short UsedPoints { get; set; }

    /// <summary>Skill index and level row of each of the three slots; 0 and 0 for an empty slot.</summary>
    public List<int[]> Slots { get; set; } = [];

    /// <summary>The active skills this preset raises, in the order first raised: skill index and level row.</summary>
    public List<int[]> Actives { get; set; } = [];

    /// <summary>The passives this preset learned, in the order first learned: skill index and level row.</summary>
    public List<int[]> Passives { get; set; } = [];

    public static SkillPresetRow From(SkillPreset preset) => new()
    {
        InUse = preset.isUseSkillPreset,
        UsedPoints = preset.usedSkillPoint,
        Slots = Pairs(preset.charSlotSkillArr),
        Actives = Pairs(preset.enhanceActiveSkillArr),
        Passives = Pairs(preset.enhancePassiveSkillArr),
    };

    public SkillPreset ToWire()
    {
        var slots = new SkillInfo[(int)E_CHARACTER.MAX_CHAR_SLOT_SKILL_SIZE];
        for (int i = 0; i < slots.Length && i < Slots.Count; i++)
            slots[i] = Info(Slots[i]);
        return new SkillPreset
        {
            isUseSkillPreset = InUse,
            usedSkillPoint = UsedPoints,
            charSlotSkillArr = slots,
            enhanceActiveSkillArrCount = (short)Actives.Count,
            enhanceActiveSkillArr = Actives.Count == 0 ? null : [.. Actives.Select(Info)],
            enhancePassiveSkillArrCount = (short)Passives.Count,
            enhancePassiveSkillArr = Passives.Count == 0 ? null : [.. Passives.Select(Info)],
        };
    }

    private static List<int[]> Pairs(SkillInfo[]? infos) => [.. (infos ?? []).Select(info => new[] { info.index, info.levelIndex })];

    private static SkillInfo Info(int[] pair) => new() { index = pair.Length > 0 ? pair[0] : 0, levelIndex = pair.Length > 1 ? pair[1] : 0 };
}
