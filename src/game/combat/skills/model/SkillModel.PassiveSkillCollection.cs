/*
 * Lists a class's passives with their levels in the selected preset and edits which are learned.
 * Init gathers the indices from the status rows and writes each passive's level onto its catalogue
 * object, so it must run after a change of preset or character before those levels are read. Add,
 * set and remove each change a clone of the preset and hand it to Store, which recounts the points
 * and puts the clone into the record. UpdateEnhanceData chooses between adding and setting.
 */
using Share;

namespace Ostrel;

public sealed partial class SkillModel
{
    /// <summary>
    /// The class's passive skills in the edited preset. A passive's level lives on the shared catalogue object
    /// (<see cref="SkillPassive.Level"/>, 0 when not learned), which this collection writes and the screens read.
    /// </summary>
    public sealed class PassiveSkillCollection
    {
        public readonly List<SkillPassive> m_Skills_Passive = [];
        public readonly HashSet<int> m_EnableIndices_Passive = [];
        public readonly HashSet<int> m_AllIndices_Passive = [];
        public readonly Dictionary<int, int> m_SkillOpenLevel = [];
        public readonly SkillModel m_Owner;

        internal PassiveSkillCollection(SkillModel owner) => m_Owner = owner;

        public IReadOnlyList<SkillPassive> Skills_Passive => m_Skills_Passive;

        public IReadOnlySet<int> EnableIndices_Passive => m_EnableIndices_Passive;

        public IReadOnlySet<int> AllIndices_Passive => m_AllIndices_Passive;

        public IReadOnlyDictionary<int, int> SkillOpenLevel => m_SkillOpenLevel;

        public void Init()
        {
            m_Skills_Passive.Clear();
            m_EnableIndices_Passive.Clear();
            m_AllIndices_Passive.Clear();
            m_SkillOpenLevel.Clear();
            if (GetSelectedCharacterObjectData() is not { } data)
                return;
            var statuses = CharacterStatusDataTable.instance;
            // Turned into a list because it is walked twice, once for the index set and once, in
            // column order, to build the passives.
            var collected = NonZero(statuses.GetItem_MaxLevel(data.CharacterTableIndex), PassiveColumns).ToList();
            foreach (int index in collected)
                m_AllIndices_Passive.Add(index);
            // With no row for the current level NonZero yields nothing, so no passive counts as
            // unlocked.
            foreach (int index in NonZero(statuses.GetItem(data.CharacterTableIndex, data.Level), PassiveColumns))
                m_EnableIndices_Passive.Add(index);
            FillOpenLevels(m_SkillOpenLevel, statuses.GetItems(data.CharacterTableIndex), PassiveColumns);
            var preset = GetSelectedSkillPreset();
            foreach (int index in collected)
            {
                // An index the catalogue lacks stays in m_AllIndices_Passive but gets no entry in
                // m_Skills_Passive.
                if (SkillDataTable.instance.GetSkillPassvie(index) is not { } passive)
                    continue;
                // The 0 matters as much as the level: the object is shared, so a passive at level
                // 3 in one preset would still read 3 in a preset that never learned it.
                passive.Level = FirstEntry(preset.enhancePassiveSkillArr, index) is { } entry ? passive.GetLevelByLevelDataIndex(entry.levelIndex) : 0;
                m_Skills_Passive.Add(passive);
            }
        }

        public SkillPassive? GetSkill(int index) => m_Skills_Passive.Find(passive => passive.Index == index);

        public int IndexAtEnhanceData(int skill_index) =>
            GetSelectedSkillPreset().enhancePassiveSkillArr is { } entries ? Array.FindIndex(entries, entry => entry.index == skill_index) : -1;

        public void UpdateEnhanceData(int skill_index, int level_index)
        {
            // Searching first keeps a passive to one entry; a second would have its points counted
            // twice.
            int position = IndexAtEnhanceData(skill_index);
            if (position >= 0)
                SetEnhanceData(position, level_index);
            else
                AddEnhanceData(skill_index, level_index);
        }

        /// <summary>Learns a passive in this preset: its entry goes to the end of the list.</summary>
        public void AddEnhanceData(int skill_index, int level_index)
        {
            var preset = GetSelectedSkillPreset().Clone();
            // A preset with no list yet starts one with this single entry.
            preset.enhancePassiveSkillArr = [.. preset.enhancePassiveSkillArr ?? [], new SkillInfo { index = skill_index, levelIndex = level_index }];
            preset.enhancePassiveSkillArrCount = (short)preset.enhancePassiveSkillArr.Length;
            Store(preset);
        }

        public void SetEnhanceData(int enhance_skill_index, int skill_level_index)
        {
            var preset = GetSelectedSkillPreset().Clone();
            // A bad index, -1 included, returns before Store, so neither the record nor the point
            // total changes.
            if (preset.enhancePassiveSkillArr is not { } entries || enhance_skill_index < 0 || enhance_skill_index >= entries.Length)
                return;
            entries[enhance_skill_index].levelIndex = skill_level_index;
            Store(preset);
        }

        /// <summary>Forgets a passive in this preset; the others keep their order. A passive not in the list changes nothing.</summary>
        public void RemoveEnhanceData(int skill_index)
        {
            int position = IndexAtEnhanceData(skill_index);
            if (position < 0)
                return;
            // The position was found in the stored list and is used on the clone, so this relies
            // on both having the same entries in the same order. A position of 0 or more also
            // proves the list is not null.
            var preset = GetSelectedSkillPreset().Clone();
            var entries = preset.enhancePassiveSkillArr!.ToList();
            entries.RemoveAt(position);
            preset.enhancePassiveSkillArr = [.. entries];
            preset.enhancePassiveSkillArrCount = (short)entries.Count;
            // Reset by hand because the recount in Store visits only the passives still listed,
            // and this one has just left the list.
            if (SkillDataTable.instance.GetSkillPassvie(skill_index) is { } passive)
                passive.Level = 0;
            Store(preset);
        }

        // Counting the copy's points also brings the levels of its listed passives up to date.
        private static void Store(SkillPreset preset)
        {
            // Set before the store, so the record receives the changed list together with its
            // matching total.
            preset.usedSkillPoint = UsedPoints(preset);
            SetSelectedSkillPreset(preset);
        }

        public bool CanLevelup(int remainPoint)
        {
            foreach (var passive in m_Skills_Passive)
            {
                if (!m_EnableIndices_Passive.Contains(passive.Index) || passive.Level >= passive.MaxLevel)
                    continue;
                // LevelDatas counts from 0, so the current level is also the index of the next
                // level's row: at level 2, LevelDatas[2] holds the price of level 3. The range
                // test covers a level without such a row.
                if (passive.Level >= 0 && passive.Level < passive.LevelDatas.Count && remainPoint >= passive.LevelDatas[passive.Level].SP)
                    return true;
            }
            return false;
        }
    }
}
