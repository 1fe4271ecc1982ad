using Ostrel.DataTypes;
using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>The specialisations of the table the client downloads: a class's rows, and what a request may ask of them.</summary>
public static class SpecializeRules
{
    public const int SLOT_COUNT = 2;

    private static readonly Lazy<List<SpecializeData>> s_rows = new(Read);

    private static List<SpecializeData> Read()
    {
        var rows = TableHelper.ReadCSV<SpecializeData>(CombatTables.Lines("TBL_SPECIALIZE"));
        rows.ForEach(row => row.Derive());
        return rows;
    }

    public static SpecializeData? Row(uint charIndex, int key) =>
        s_rows.Value.Find(row => row.CharacterIndex == charIndex && row.Key == key);

    public static int Key(Share.SpecializeInfo info) => SpecializeData.MakeKey((int)info.seq, info.level);

    /// <summary>How many specialisation skill slots the character's level opens.</summary>
    public static int OpenSlots(CharacterRow character) =>
        CharacterStatusRows.Level(character.CharIndex, character.Level)?.SpecializeActiveSkillSlotCount ?? 0;

    public static List<int[]> Preset(CharacterRow character, int preset)
    {
        while (character.SpecializePresets.Count < (int)E_PRESET_TYPE.MAX)
            character.SpecializePresets.Add([]);
        return character.SpecializePresets[preset];
    }

    public static Share.SpecializeInfo Info(int key, int slot) =>
        new() { seq = (E_SPECIALIZE_SEQ)(key & 0xFF), level = key >> 8, slot = (byte)slot };

    /// <summary>
    /// Whether a preset may hold these records: each bought and opened, one per tier, an active skill in an open
    /// slot of its own and a passive one in none.
    /// </summary>
    public static E_RESULT Check(CharacterRow character, Share.SpecializeInfo[] records)
    {
        if (records.Length > (int)E_SPECIALIZE.MAX_SPECIALIZE_ACTIVE)
            return E_RESULT.FAILED_INVALID_PARAMETERS;
        int open = OpenSlots(character);
        var tiers = new HashSet<int>();
        var slots = new HashSet<int>();
        foreach (var record in records)
        {
            int key = Key(record);
            if (Row(character.CharIndex, key) is not { } row || !character.SpecializeBought.Contains(key))
                return E_RESULT.FAILED_NOT_EXIST;
            if (character.Level < row.LevelLimit)
                return E_RESULT.FAILED_CHARACTER_LEVEL_LIMIT;
            if (!tiers.Add(row.LevelLimit))
                return E_RESULT.FAILED_ALREADY_EXIST;
            bool active = row.ActiveSkillLevelIndex > 0;
            if (active ? record.slot < 1 || record.slot > open || !slots.Add(record.slot) : record.slot != 0)
                return E_RESULT.FAILED_INVALID_PARAMETERS;
        }
        return E_RESULT.SUCCESSED;
    }

    /// <summary>The two slot skills of a preset, as other players see them.</summary>
    public static SkillInfo[] Skills(CharacterRow character, int preset)
    {
        var skills = new SkillInfo[SLOT_COUNT];
        foreach (var pair in Preset(character, preset))
        {
            if (pair.Length < 2 || pair[1] is < 1 or > SLOT_COUNT || Row(character.CharIndex, pair[0]) is not { ActiveSkillLevelIndex: > 0 } row)
                continue;
            skills[pair[1] - 1] = new SkillInfo { index = row.ActiveSkillLevelIndex / 10, levelIndex = row.ActiveSkillLevelIndex };
        }
        return skills;
    }

    /// <summary>Whether a preset of the character holds the skill level in one of its specialisation slots.</summary>
    public static bool HasSlotSkill(CharacterRow character, int skillLevelIndex) =>
        skillLevelIndex > 0 && Enumerable.Range(0, (int)E_PRESET_TYPE.MAX).Any(preset => Skills(character, preset).Any(skill => skill.levelIndex == skillLevelIndex));
}
