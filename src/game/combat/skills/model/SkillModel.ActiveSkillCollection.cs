/*
 * Builds the lookups for a class's active skills and writes skill raises into the selected preset.
 * Init refills every lookup from the status table, the skill table and the preset, so it has to
 * run again when the character, its level or the preset changes. An edit changes the preset's
 * entry and the matching slot, recounts the spent points, stores the preset and then swaps the one
 * affected level row, leaving the other lookups as they are. The static helpers at the end also
 * serve the passive collection.
 */
using Share;

namespace Ostrel;

public sealed partial class SkillModel
{
    /// <summary>
    /// The class's active skills in the edited preset: every skill of the class's highest-level status row with the
    /// row of its current level, those the character's level unlocks, the slot that holds each, and the level that
    /// unlocks each. A skill or level row the catalogue lacks is left out of both lists, which stay parallel.
    /// </summary>
    public sealed class ActiveSkillCollection
    {
        public readonly SkillModel m_Owner;
        public readonly List<Skill> m_TotalSkills = [];
        public readonly List<SkillLevelData> m_TotalSkillLevelDatas = [];
        public readonly HashSet<int> m_EnableIndices = [];
        public readonly Dictionary<int, int> m_SlotIndexBySkillIndex = [];
        public readonly Dictionary<int, int> m_SkillOpenLevel = [];

        internal ActiveSkillCollection(SkillModel owner) => m_Owner = owner;

        public void Init()
        {
            var preset = GetSelectedSkillPreset();
            var data = GetSelectedCharacterObjectData();
            // Cleared before the null test, so that with no character selected the lookups are
            // empty instead of showing the previous character's skills.
            m_TotalSkills.Clear();
            m_TotalSkillLevelDatas.Clear();
            m_EnableIndices.Clear();
            m_SlotIndexBySkillIndex.Clear();
            m_SkillOpenLevel.Clear();
            if (data is null)
                return;
            var statuses = CharacterStatusDataTable.instance;
            var table = SkillDataTable.instance;
            // Without a row for the current level nothing counts as unlocked, yet the full list
            // below is still built from the highest-level row.
            if (statuses.GetItem(data.CharacterTableIndex, data.Level) is { } current)
            {
                foreach (int index in NonZero(current, ActiveColumns))
                    m_EnableIndices.Add(index);
            }
            foreach (int index in NonZero(statuses.GetItem_MaxLevel(data.CharacterTableIndex), ActiveColumns))
            {
                // A skill the preset never raised is shown at level 1, and so is one whose stored
                // level row is unknown; an entry pointing at a level 3 row gives 3.
                int level = 1;
                if (FirstEntry(preset.enhanceActiveSkillArr, index) is { } entry)
                    level = table.GetSkillLevelData(entry.levelIndex)?.Level ?? 1;
                // Both lookups finish before either list grows. Adding the skill first and then
                // skipping on a missing row would shift every later row against its skill.
                if (table.GetSkill(index) is not { } skill || table.GetSkillLevelData(index, level) is not { } row)
                    continue;
                m_TotalSkills.Add(skill);
                m_TotalSkillLevelDatas.Add(row);
            }
            var slots = preset.charSlotSkillArr ?? [];
            for (int i = 0; i < slots.Length; i++)
            {
                if (slots[i].index != 0)
                    m_SlotIndexBySkillIndex.TryAdd(slots[i].index, i);
            }
            FillOpenLevels(m_SkillOpenLevel, statuses.GetItems(data.CharacterTableIndex), ActiveColumns);
        }

        public Skill? GetActiveSkill(int skillIndex) => m_TotalSkills.Find(skill => skill.Index == skillIndex);

        public SkillLevelData? GetActiveSkillLevelData(int skillIndex) => m_TotalSkillLevelDatas.Find(row => row.SkillIndex == skillIndex);

        /// <summary>
        /// Slot 0 is a valid answer, so a skill held by no slot gives -1.
        /// </summary>
        public int GetSlotIndexAtSkillIndex(int skill_index) => m_SlotIndexBySkillIndex.GetValueOrDefault(skill_index, -1);

        public int GetIndexAtTotalSkills(int skillIndex) => m_TotalSkills.FindIndex(skill => skill.Index == skillIndex);

        /// <summary>
        /// The position is in the preset's list of raised skills, not in m_TotalSkills. It is what
        /// SetEnhanceActiveSkill takes; -1 means the skill has no entry yet and belongs to
        /// AddEnhanceActiveSkill.
        /// </summary>
        public int IndexAtEnhanceActiveSkillIndex(int skill_index) =>
            GetSelectedSkillPreset().enhanceActiveSkillArr is { } entries ? Array.FindIndex(entries, entry => entry.index == skill_index) : -1;

        /// <summary>Raises a skill for the first time in this preset: its entry goes to the end of the list.</summary>
        public void AddEnhanceActiveSkill(int skill_index, int skill_level_index)
        {
            var preset = GetSelectedSkillPreset().Clone();
            // Appends without searching, so the caller must know the skill has no entry yet. A
            // second entry would be charged again by the point count, while FirstEntry would go on
            // reading the first one.
            preset.enhanceActiveSkillArr = [.. preset.enhanceActiveSkillArr ?? [], new SkillInfo { index = skill_index, levelIndex = skill_level_index }];
            preset.enhanceActiveSkillArrCount = (short)preset.enhanceActiveSkillArr.Length;
            SetSlotLevel(preset, skill_index, skill_level_index);
            // Counted once the new entry is in place, because the count walks the entries. If
            // levels 1 to 3 cost 1, 2 and 3 points, an entry at level 3 adds 6.
            preset.usedSkillPoint = UsedPoints(preset);
            SetSelectedSkillPreset(preset);
            UpdateActiveSkill(skill_index, skill_level_index);
        }

        /// <summary>Moves an entry already in the preset to another level row.</summary>
        public void SetEnhanceActiveSkill(int enhance_skill_index, int skill_level_index)
        {
            var preset = GetSelectedSkillPreset();
            // An index outside the list, including the -1 of a failed search, leaves the preset
            // untouched.
            if (preset.enhanceActiveSkillArr is not { } entries || enhance_skill_index < 0 || enhance_skill_index >= entries.Length)
                return;
            // The array is the stored one, so the record already changes here; the recounted total
            // reaches it with SetSelectedSkillPreset below.
            entries[enhance_skill_index].levelIndex = skill_level_index;
            preset.usedSkillPoint = UsedPoints(preset);
            int skill = entries[enhance_skill_index].index;
            SetSlotLevel(preset, skill, skill_level_index);
            SetSelectedSkillPreset(preset);
            UpdateActiveSkill(skill, skill_level_index);
        }

        /// <summary>Only the first slot holding the skill follows its level.</summary>
        private static void SetSlotLevel(SkillPreset preset, int skill_index, int skill_level_index)
        {
            // A slot holds its own level index beside the one in the raised list, so both must
            // change in the same edit. A skill in no slot is not found and the slots stay as they
            // are.
            var slots = preset.charSlotSkillArr ?? [];
            int slot = Array.FindIndex(slots, entry => entry.index == skill_index);
            if (slot >= 0)
                slots[slot].levelIndex = skill_level_index;
        }

        /// <summary>
        /// Replaces the row in place, which keeps it at the same position as its skill in
        /// m_TotalSkills. An unlisted skill or an unknown level row changes nothing.
        /// </summary>
        public void UpdateActiveSkill(int skill_index, int level_index)
        {
            int position = m_TotalSkillLevelDatas.FindIndex(row => row.SkillIndex == skill_index);
            if (position >= 0 && SkillDataTable.instance.GetSkillLevelData(level_index) is { } row)
                m_TotalSkillLevelDatas[position] = row;
        }

        /// <summary>
        /// Succeeds at the first skill that is unlocked, below its maximum and affordable.
        /// </summary>
        public bool CanLevelup(int remainPoint)
        {
            for (int i = 0; i < m_TotalSkills.Count && i < m_TotalSkillLevelDatas.Count; i++)
            {
                var skill = m_TotalSkills[i];
                int level = m_TotalSkillLevelDatas[i].Level;
                if (!m_EnableIndices.Contains(skill.Index) || level >= skill.MaxLevel)
                    continue;
                // The price is that of the next level's row: for a skill at level 2 whose level 3
                // row costs 4, 4 remaining points are enough and 3 are not. A missing next row
                // counts as not raisable.
                if (SkillDataTable.instance.GetSkillLevelData(skill.Index, level + 1) is { } next && remainPoint >= next.SP)
                    return true;
            }
            return false;
        }
    }

    /// <summary>
    /// Takes the earliest match when a skill is listed twice; a null array and an absent skill both
    /// give null.
    /// </summary>
    internal static SkillInfo? FirstEntry(SkillInfo[]? entries, int skillIndex)
    {
        foreach (var entry in entries ?? [])
        {
            if (entry.index == skillIndex)
                return entry;
        }
        return null;
    }

    /// <summary>The five active skill columns of a status row, 0 for none.</summary>
    internal static int[] ActiveColumns(CharacterStatusData row) => [row.Skill01, row.Skill02, row.Skill03, row.Skill04, row.Skill05];

    /// <summary>
    /// FillOpenLevels indexes this array from 0 to 4, so it must keep five elements, with unused
    /// columns left in place.
    /// </summary>
    internal static int[] PassiveColumns(CharacterStatusData row) =>
        [row.SkillPassive01, row.SkillPassive02, row.SkillPassive03, row.SkillPassive04, row.SkillPassive05];

    /// <summary>The non-zero skills of the five columns, in column order.</summary>
    internal static IEnumerable<int> NonZero(CharacterStatusData? row, Func<CharacterStatusData, int[]> columns) =>
        row is null ? [] : columns(row).Where(static index => index != 0);

    /// <summary>Each skill of a column unlocks at the first level, in ascending order, whose row names it in that column.</summary>
    internal static void FillOpenLevels(Dictionary<int, int> openLevels, List<CharacterStatusData> rowsByLevel, Func<CharacterStatusData, int[]> columns)
    {
        // Columns are scanned one by one, and each stops at its first filled row. If a column
        // holds 0 at level 1 and skill 7 from level 5 on, skill 7 opens at 5; the rows must
        // therefore arrive in ascending level order.
        for (int column = 0; column < 5; column++)
        {
            foreach (var row in rowsByLevel)
            {
                int index = columns(row)[column];
                if (index <= 0)
                    continue;
                // Assigned rather than added, so a skill that opens in two columns keeps the level
                // of the later column instead of throwing.
                openLevels[index] = row.Level;
                break;
            }
        }
    }
}
