using Ostrel.DataTypes;
using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>
/// What a character may make of its skill presets: the class's skills and passives that its level unlocks, levels
/// within each skill's ceiling, slots that its level opens holding a skill at the level the preset gives it, and no
/// more points spent than it has. Points are counted as the client counts them: each raised skill costs the points of
/// its level rows up to its level, the first included; an untouched skill costs nothing.
/// </summary>
public static class SkillBuildRules
{
    public const int PRESET_KINDS = (int)E_PRESET_TYPE.MAX;

    private static readonly Lazy<Dictionary<int, Skill>> s_skills =
        new(() => TableHelper.ReadCSV<Skill>(CombatTables.Lines("TBL_SKILL")).ToDictionary(row => row.Index));

    private static readonly Lazy<Dictionary<int, SkillPassive>> s_passives =
        new(() => TableHelper.ReadCSV<SkillPassive>(CombatTables.Lines("TBL_SKILL_PASSIVE")).ToDictionary(row => row.Index));

    private static readonly Lazy<Dictionary<int, SkillPassiveLevelData>> s_passiveLevels =
        new(() => TableHelper.ReadCSV<SkillPassiveLevelData>(CombatTables.Lines("TBL_SKILL_PASSIVE_LEVEL")).ToDictionary(row => row.Index));

    /// <summary>A passive skill's level row by its index, or null for one the table lacks.</summary>
    public static SkillPassiveLevelData? PassiveLevel(int levelIndex) => s_passiveLevels.Value.GetValueOrDefault(levelIndex);

    /// <summary>The points the character's levels gave it: the class's points of every level reached.</summary>
    public static short FreePoints(CharacterRow c)
    {
        int points = 0;
        for (int level = 1; level <= c.Level; level++)
            points += CharacterStatusRows.Level(c.CharIndex, level) is { Level: var reached } row && reached == level ? row.SpellPoint : 0;
        return (short)points;
    }

    public static int TotalPoints(CharacterRow c) => FreePoints(c) + c.PaidSkillPoint;

    /// <summary>The stored presets, or the three a new character starts with: the first in use, each with the starting slots.</summary>
    public static SkillPreset[] Presets(CharacterRow c)
    {
        if (c.SkillPresets.Count == PRESET_KINDS)
            return [.. c.SkillPresets.Select(row => row.ToWire())];
        return [.. Enumerable.Range(0, PRESET_KINDS).Select(k => new SkillPreset { isUseSkillPreset = k == 0, charSlotSkillArr = SkillRules.StartingSlots(c.CharIndex) })];
    }

    /// <summary>Stores one preset, the others as they stand.</summary>
    public static void Store(CharacterRow c, E_PRESET_TYPE type, SkillPreset preset)
    {
        var presets = Presets(c);
        presets[(int)type] = preset;
        c.SkillPresets = [.. presets.Select(SkillPresetRow.From)];
    }

    /// <summary>
    /// Judges a preset the client sends, and on success gives it back with the points the server counts. The
    /// client's own count is not trusted.
    /// </summary>
    public static E_RESULT Judge(CharacterRow c, E_PRESET_TYPE type, SkillPreset preset, out SkillPreset judged)
    {
        judged = preset;
        if ((int)type < 0 || (int)type >= PRESET_KINDS)
            return E_RESULT.FAILED_WRONG_TYPE;
        var now = CharacterStatusRows.Level(c.CharIndex, c.Level);
        if (now is null)
            return E_RESULT.FAILED_WRONG_DATA1;
        int[] actives = [now.Skill01, now.Skill02, now.Skill03, now.Skill04, now.Skill05];
        int[] passives = [now.SkillPassive01, now.SkillPassive02, now.SkillPassive03, now.SkillPassive04, now.SkillPassive05];
        var levels = new Dictionary<int, int>();
        int used = 0;
        foreach (var entry in preset.enhanceActiveSkillArr ?? [])
        {
            if (CombatTables.SkillLevel((uint)Math.Max(0, entry.levelIndex)) is not { } row || row.SkillIndex != entry.index
                || !actives.Contains(entry.index) || !s_skills.Value.TryGetValue(entry.index, out var skill) || row.Level > skill.MaxLevel
                || !levels.TryAdd(entry.index, row.Level))
                return E_RESULT.FAILED_WRONG_INPUT1;
            for (int level = 1; level <= row.Level; level++)
                used += CombatTables.SkillLevel((uint)(entry.index * 10 + level))?.SP ?? 0;
        }
        var learned = new HashSet<int>();
        foreach (var entry in preset.enhancePassiveSkillArr ?? [])
        {
            if (!s_passiveLevels.Value.TryGetValue(entry.levelIndex, out var row) || row.SkillIndex != entry.index || !passives.Contains(entry.index)
                || !s_passives.Value.TryGetValue(entry.index, out var passive) || row.Level > passive.MaxLevel || !learned.Add(entry.index))
                return E_RESULT.FAILED_WRONG_INPUT2;
            used += s_passiveLevels.Value.Values.Where(r => r.SkillIndex == entry.index && r.Level <= row.Level).Sum(r => r.SP);
        }
        var slots = preset.charSlotSkillArr ?? new SkillInfo[(int)E_CHARACTER.MAX_CHAR_SLOT_SKILL_SIZE];
        var classRow = ItemRules.Class(c.CharIndex);
        for (int i = 0; i < slots.Length; i++)
        {
            if (slots[i].index == 0)
                continue;
            int level = levels.GetValueOrDefault(slots[i].index, 1);
            if (!actives.Contains(slots[i].index) || slots[i].levelIndex != slots[i].index * 10 + level
                || c.Level < (classRow?.GetSkillSlotOpenLevel(i) ?? 0) || Array.FindIndex(slots, s => s.index == slots[i].index) != i)
                return E_RESULT.FAILED_WRONG_INPUT3;
        }
        if (used > TotalPoints(c))
            return E_RESULT.FAILED_NOT_ENOUGH;
        judged.charSlotSkillArr = slots;
        judged.usedSkillPoint = (short)used;
        return E_RESULT.SUCCESSED;
    }
}
