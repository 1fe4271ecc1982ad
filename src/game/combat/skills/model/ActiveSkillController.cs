/*
 * Resolves the skill indices in an actor's data rows into skills and level rows kept in role
 * lists, then derives dictionaries from those lists for lookup. InitActiveSkill and InitSkillList
 * build from live character, monster or bot data, while InitPreviewActiveSkill and
 * InitCreateCharacterActiveSkill fill the same lists for display characters. Each path ends its
 * list building with RebuildLookups, and the lookup getters read what that call stored, so a
 * changed list is not visible to them until it runs again. Skill lists and level lists run in
 * parallel: position i in one belongs to position i in the other, with null marking an empty
 * place.
 */
using Hearth;
using Ostrel.DataTypes;
using Share;

namespace Ostrel;

/// <summary>
/// The skills one actor can perform, by role (basic attacks, slotted skills, evade, specialisation, fury, intro,
/// preview), each with its level row, and the lookups by AI state, active-skill type, skill index and animation
/// state hash through which the rest of the game finds the skill being performed.
/// </summary>
public partial class ActiveSkillController
{
    /// <summary>Monsters and bots hold ten slotted skills and then the two special skills.</summary>
    public const int MONSTER_SKILL_COUNT = 12;

    private readonly ControllerCollection m_Parent;

    /// <summary>
    /// Keyed by Skill.Index. When the same index is entered twice, the later write replaces the
    /// earlier one.
    /// </summary>
    private readonly Dictionary<int, Skill> m_SkillsBySkillIndex = [];
    /// <summary>
    /// Holds an entry only where a level row was found, so a skill index can be present in the
    /// skill dictionary and absent here.
    /// </summary>
    private readonly Dictionary<int, SkillLevelData> m_SkillLevelDatasBySkillIndex = [];
    /// <summary>
    /// Position carries meaning: entries 0 to 3 become Attack to Attack4 in the lookups, so a null
    /// must stay in place rather than be removed.
    /// </summary>
    private readonly List<Skill?> m_Attacks = [];
    private readonly List<SkillLevelData?> m_AttackLevelDatas = [];
    /// <summary>
    /// For a character with a weapon, position 0 is the weapon's skill and the preset slots follow
    /// from 1; without one the preset starts at 0. For monsters and bots, positions 0 to 9 are
    /// slotted skills and 10 and 11 the special ones.
    /// </summary>
    private readonly List<Skill?> m_Skills = [];
    private readonly List<SkillLevelData?> m_SkillLevelDatas = [];
    private Skill? m_SkillIntro;
    private SkillLevelData? m_SkillLevelDataIntro;
    private Skill? m_SkillEvade;
    private SkillLevelData? m_SkillLevelDataEvade;
    /// <summary>
    /// Replaced as a whole with the list the character data returns, not copied into, so clearing
    /// or editing it in place would act on that returned list.
    /// </summary>
    private List<Skill?> m_SkillSpecialize = [];
    private List<SkillLevelData?> m_SkillLevelDataSpecialize = [];
    private Skill? m_SkillFury;
    private SkillLevelData? m_SkillLevelDataFury;
    private Skill? m_SkillPreview;
    private Skill? m_SkillCurrent;
    private SkillLevelData? m_SkillLevelDataCurrent;
    /// <summary>
    /// Also stores null for empty places, so an empty slot and an unmapped state both read as null.
    /// </summary>
    private Dictionary<AIStateTypes, Skill?> m_skillsByAiState = [];
    private Dictionary<ActiveSkillTypes, Skill?> m_skillsByActiveSkillType = [];
    private readonly Dictionary<int, Skill?> m_StateHashCodeWithSkill = [];

    public ActiveSkillController(ControllerCollection parent) => m_Parent = parent;

    public List<Skill?> Attacks => m_Attacks;

    public List<SkillLevelData?> AttackLevelDatas => m_AttackLevelDatas;

    public List<Skill?> Skills => m_Skills;

    public List<SkillLevelData?> SkillLevelDatas => m_SkillLevelDatas;

    public Skill? SkillIntro => m_SkillIntro;

    public SkillLevelData? SkillLevelDataIntro => m_SkillLevelDataIntro;

    public Skill? SkillEvade => m_SkillEvade;

    public SkillLevelData? SkillLevelDataEvade => m_SkillLevelDataEvade;

    public List<Skill?> SkillSpecialize => m_SkillSpecialize;

    public List<SkillLevelData?> SkillLevelDataSpecialize => m_SkillLevelDataSpecialize;

    public Skill? SkillFury => m_SkillFury;

    public SkillLevelData? SkillLevelDataFury => m_SkillLevelDataFury;

    public Skill? SkillPreview => m_SkillPreview;

    /// <summary>
    /// The list builders here do not change this value, and setting it does not set
    /// SkillLevelDataCurrent; a caller changing the current skill assigns both.
    /// </summary>
    public Skill? SkillCurrent
    {
        get => m_SkillCurrent;
        set => m_SkillCurrent = value;
    }

    public SkillLevelData? SkillLevelDataCurrent
    {
        get => m_SkillLevelDataCurrent;
        set => m_SkillLevelDataCurrent = value;
    }

    /// <summary>
    /// Reads as null once the parent's owner fails IsAlive, in which case the builders match no
    /// actor type and leave the role lists as they were.
    /// </summary>
    private LivingObject? Owner => m_Parent.Owner.IsAlive() ? m_Parent.Owner : null;

    private static SkillDataTable Catalogue => SkillDataTable.instance;

    /// <summary>Builds the lists and sets every cooldown ready.</summary>
    public void InitActiveSkill()
    {
        // InitSkillList can also be called alone. On that path the cooldown entries of unchanged
        // slots carry over, and RestartChangedSlots decides which ones restart.
        InitSkillList();
        InitCooldown();
        InitSkillCoolDownTime(false);
    }

    /// <summary>Rebuilds the role lists of a character, monster or bot from its data, then every lookup.</summary>
    public void InitSkillList()
    {
        // An owner of another type, or a monster or bot without a record, matches nothing to
        // build, and the lookups below are then rebuilt from the existing lists.
        switch (Owner)
        {
            case CharacterObject character:
                BuildCharacterLists(character.CharacterData);
                break;
            case MonsterObject monster:
                if (monster.MonsterData?.Record is { } record)
                    BuildMonsterLists(record);
                break;
            case BotObject bot:
                if (bot.BotData?.Record is { } botRecord)
                    BuildBotLists(botRecord);
                break;
        }
        // Has to follow the switch, because the dictionaries hold references taken from the lists
        // at this moment.
        RebuildLookups();
        // Applies only to the character that CharacterManager.Player refers to, and comes after
        // the rebuild so that the lists and lookups are already the new ones.
        if (Owner is CharacterObject player && player == CharacterManager.Player && m_Parent.NController is PlayerController playerController)
            playerController.SetPlayerSkillDistCheck();
    }

    private void BuildCharacterLists(CharacterObjectData data)
    {
        m_Attacks.Clear();
        m_AttackLevelDatas.Clear();
        // Collected in local lists because m_Skills must still hold the previous slots when
        // RestartChangedSlots compares them.
        var skills = new List<Skill?>();
        var levels = new List<SkillLevelData?>();
        var weapon = data.GetWeaponItemClientData()?.ItemData;
        // With no weapon equipped, the class row's default weapon supplies the attacks, first
        // skill and evade.
        if (weapon is null && data.Record is { } classRow)
            weapon = ItemDataTable.instance.GetItemFromPool(classRow.RefItemIndexWeapon);
        if (weapon is not null)
        {
            AddWeaponAttacks(weapon);
            skills.Add(Catalogue.GetSkill(weapon.refSkillIndex1));
            levels.Add(Catalogue.GetSkillLevelData(weapon.refSkillIndex1, 1));
            SetEvade(weapon.RefSkillIndexEvade);
        }
        var slots = data.GetCurrentSkillPreset().charSlotSkillArr ?? [];
        foreach (var slot in slots)
        {
            // An empty slot, or one repeating a skill already placed, becomes a null pair instead
            // of being skipped, so later slots keep their positions. With weapon skill 500 and
            // slots 700, 500, 0, 800, the result is 500, 700, null, null, 800.
            if (slot.index == 0 || slot.levelIndex == 0 || skills.Exists(skill => skill is not null && skill.Index == slot.index))
            {
                skills.Add(null);
                levels.Add(null);
                continue;
            }
            skills.Add(Catalogue.GetSkill(slot.index));
            // A preset slot names its level row directly, whereas the weapon's skill is looked up
            // by skill index at level 1.
            levels.Add(Catalogue.GetSkillLevelData(slot.levelIndex));
        }
        m_SkillSpecialize = data.GetCurrentSpecializeSkills();
        m_SkillLevelDataSpecialize = data.GetCurrentSpecializeSkillLevelDatas();
        // Must run before m_Skills is cleared; afterwards there would be no old slots to compare
        // and no cooldown would restart.
        RestartChangedSlots(skills);
        m_Skills.Clear();
        m_Skills.AddRange(skills);
        m_SkillLevelDatas.Clear();
        m_SkillLevelDatas.AddRange(levels);
    }

    private void AddWeaponAttacks(ItemData weapon)
    {
        // Adds four entries in attack order even when a lookup yields null, which keeps the
        // position-to-attack mapping. The caller clears both lists first.
        foreach (int index in new[] { weapon.refSkillIndexAttack1, weapon.refSkillIndexAttack2, weapon.refSkillIndexAttack3, weapon.refSkillIndexAttack4 })
        {
            m_Attacks.Add(Catalogue.GetSkill(index));
            m_AttackLevelDatas.Add(Catalogue.GetSkillLevelData(index, 1));
        }
    }

    private void SetEvade(int index)
    {
        m_SkillEvade = Catalogue.GetSkill(index);
        m_SkillLevelDataEvade = Catalogue.GetSkillLevelData(index, 1);
    }

    /// <summary>A skill placed into a slot that held none or another starts with its full cooldown.</summary>
    private void RestartChangedSlots(List<Skill?> newSkills)
    {
        // Compares only positions present in both lists. On a first build m_Skills is empty, so
        // nothing is touched; going from A, B to A, C, D resets position 1 alone, since D has no
        // earlier slot to compare with.
        int shared = Math.Min(m_Skills.Count, newSkills.Count);
        for (int i = 0; i < shared && i < m_SkillCoolDownTimeCurrent.Count; i++)
        {
            var now = newSkills[i];
            var before = m_Skills[i];
            // Compares by index, so a reloaded Skill object with the same index keeps its running
            // time. A slot that becomes empty also keeps its value.
            if (now is not null && (before is null || before.Index != now.Index))
                m_SkillCoolDownTimeCurrent[i] = 0f;
        }
    }

    private void BuildMonsterLists(MonsterDataRecord record)
    {
        // The order of the second array is fixed by the lookups: SpecialSkill1 lands at position
        // 10 and SpecialSkill2 at 11, reached as Skill01 + 10 and Skill01 + 11.
        FillAttacksAndSlots(
            [record.Attack01, record.Attack02, record.Attack03, record.Attack04],
            [record.Skill01, record.Skill02, record.Skill03, record.Skill04, record.Skill05, record.Skill06, record.Skill07, record.Skill08,
                record.Skill09, record.Skill10, record.SpecialSkill1, record.SpecialSkill2]);
        m_SkillFury = Catalogue.GetSkill(record.SkillFury);
        m_SkillLevelDataFury = Catalogue.GetSkillLevelData(record.SkillFury, 1);
        m_SkillIntro = Catalogue.GetSkill(record.IntroSkill);
        m_SkillLevelDataIntro = Catalogue.GetSkillLevelData(record.IntroSkill, 1);
    }

    private void BuildBotLists(BotData record)
    {
        FillAttacksAndSlots(
            [record.SkillAttack01, record.SkillAttack02, record.SkillAttack03, record.SkillAttack04],
            [record.Skill01, record.Skill02, record.Skill03, record.Skill04, record.Skill05, record.Skill06, record.Skill07, record.Skill08,
                record.Skill09, record.Skill10, record.SkillSpecial01, record.SkillSpecial02]);
        // Bots get no fury or intro skill from their row, so the matching states resolve to null.
        m_SkillFury = null;
        m_SkillLevelDataFury = null;
        m_SkillIntro = null;
        m_SkillLevelDataIntro = null;
    }

    private void FillAttacksAndSlots(int[] attacks, int[] slots)
    {
        m_Attacks.Clear();
        m_AttackLevelDatas.Clear();
        m_Skills.Clear();
        m_SkillLevelDatas.Clear();
        foreach (int index in attacks)
        {
            m_Attacks.Add(Catalogue.GetSkill(index));
            m_AttackLevelDatas.Add(Catalogue.GetSkillLevelData(index, 1));
        }
        // Every index adds an entry, including zero, so twelve slots in give twelve positions out.
        foreach (int index in slots)
        {
            m_Skills.Add(Catalogue.GetSkill(index));
            m_SkillLevelDatas.Add(Catalogue.GetSkillLevelData(index, 1));
        }
    }

    /// <summary>The lists of a preview character: its shown weapon's attacks and skill, then its class's preview skills.</summary>
    public void InitPreviewActiveSkill()
    {
        if (Owner is not CharacterObject character)
            return;
        var data = character.CharacterData;
        m_Attacks.Clear();
        m_AttackLevelDatas.Clear();
        m_Skills.Clear();
        m_SkillLevelDatas.Clear();
        // The weapon shown in the model viewer takes precedence over the class's default one.
        var weapon = UserDataStorage.WikiModelInfo.Value?.GetModelEquipedItem(0);
        if (weapon is null && data.Record is { } classRow)
            weapon = ItemDataTable.instance.GetItemFromPool(classRow.RefItemIndexWeapon);
        if (weapon is not null)
        {
            AddWeaponAttacks(weapon);
            // Indices of zero or less are left out here, so later skills move up. A weapon skill
            // of 0 with preview skills 11, 0, 13 gives a list of just 11 and 13.
            if (weapon.refSkillIndex1 > 0)
                AddSlotted(weapon.refSkillIndex1);
            SetEvade(weapon.RefSkillIndexEvade);
        }
        if (WikiSkillDataTable.instance.Get(data.CharacterTableIndex) is { } preview)
        {
            foreach (int index in new[] { preview.SkillIndex1, preview.SkillIndex2, preview.SkillIndex3 })
            {
                if (index > 0)
                    AddSlotted(index);
            }
        }
        InitCooldown();
        RebuildLookups();
    }

    private void AddSlotted(int index)
    {
        m_Skills.Add(Catalogue.GetSkill(index));
        m_SkillLevelDatas.Add(Catalogue.GetSkillLevelData(index, 1));
    }

    /// <summary>The lists of the character-creation view: the class's three skills at level 1 and its preview skill.</summary>
    public void InitCreateCharacterActiveSkill()
    {
        if (Owner is not CharacterObject character)
            return;
        var data = character.CharacterData;
        // Only the slotted lists are emptied; attacks and evade stay as they were and enter the
        // lookups again.
        m_Skills.Clear();
        m_SkillLevelDatas.Clear();
        // A creation model is made from its class row alone, with no server record to carry the class's index.
        int classIndex = data.Record?.Index ?? data.CharacterTableIndex;
        if (CharacterStatusDataTable.instance.GetItem_MaxLevel(classIndex) is { } status)
        {
            foreach (int index in new[] { status.Skill01, status.Skill02, status.Skill03 })
                AddSlotted(index);
        }
        // Assigned before RebuildLookups because that call binds it to the EmotionSelect01
        // animation state.
        m_SkillPreview = data.Record is { } classRow ? Catalogue.GetSkill(classRow.RefPreviewSkillEffect) : null;
        InitCooldown();
        RebuildLookups();
        InitSkillCoolDownTime(false);
        foreach (var skill in m_Skills)
        {
            // Requests each effect ahead of use and ignores the callback's result. Names are
            // distinct within one skill, so an effect shared by two skills is requested twice.
            foreach (var name in GetUsingEffectNames(skill))
                EffectManager.GetPrefabFromPoolAsync(name, LOAD_PRIORITY.EFFECT, static (_, _) => { });
        }
    }

    private void RebuildLookups()
    {
        RebuildStateHashes();
        m_skillsByAiState = new Dictionary<AIStateTypes, Skill?>
        {
            [AIStateTypes.Attack] = At(m_Attacks, 0),
            [AIStateTypes.Attack2] = At(m_Attacks, 1),
            [AIStateTypes.Attack3] = At(m_Attacks, 2),
            [AIStateTypes.Attack4] = At(m_Attacks, 3),
        };
        // Relies on twelve consecutive enum values from Skill01. A character with five entries
        // fills the first five, and the remaining seven map to null.
        for (int i = 0; i < MONSTER_SKILL_COUNT; i++)
            m_skillsByAiState[AIStateTypes.Skill01 + i] = At(m_Skills, i);
        m_skillsByAiState[AIStateTypes.SkillFury] = m_SkillFury;
        m_skillsByAiState[AIStateTypes.IntroSkill] = m_SkillIntro;
        m_skillsByAiState[AIStateTypes.Specialize01] = At(m_SkillSpecialize, 0);
        m_skillsByAiState[AIStateTypes.Specialize02] = At(m_SkillSpecialize, 1);

        m_skillsByActiveSkillType = new Dictionary<ActiveSkillTypes, Skill?>();
        // Covers four attacks and the first four slots; skills in later positions are reached by
        // AI state, skill index or animation hash instead.
        for (int i = 0; i < 4; i++)
        {
            m_skillsByActiveSkillType[ActiveSkillTypes.Attack1 + i] = At(m_Attacks, i);
            m_skillsByActiveSkillType[ActiveSkillTypes.Skill01 + i] = At(m_Skills, i);
        }
        m_skillsByActiveSkillType[ActiveSkillTypes.SkillFury] = m_SkillFury;

        // Entered in the order attacks, slots, specialisation, evade, so a skill index appearing
        // in several roles ends with the last role's skill.
        m_SkillsBySkillIndex.Clear();
        m_SkillLevelDatasBySkillIndex.Clear();
        AddByIndex(m_Attacks, m_AttackLevelDatas);
        AddByIndex(m_Skills, m_SkillLevelDatas);
        AddByIndex(m_SkillSpecialize, m_SkillLevelDataSpecialize);
        if (m_SkillEvade is not null)
        {
            m_SkillsBySkillIndex[m_SkillEvade.Index] = m_SkillEvade;
            if (m_SkillLevelDataEvade is not null)
                m_SkillLevelDatasBySkillIndex[m_SkillEvade.Index] = m_SkillLevelDataEvade;
        }
    }

    private void RebuildStateHashes()
    {
        m_StateHashCodeWithSkill.Clear();
        AddHash(AnimState.Attack, At(m_Attacks, 0));
        AddHash(AnimState.Attack2, At(m_Attacks, 1));
        AddHash(AnimState.Attack3, At(m_Attacks, 2));
        AddHash(AnimState.Attack4, At(m_Attacks, 3));
        for (int i = 0; i < MONSTER_SKILL_COUNT; i++)
            AddHash(AnimState.Skill01 + i, At(m_Skills, i));
        AddHash(AnimState.Evade, m_SkillEvade);
        AddHash(AnimState.Specialize01, At(m_SkillSpecialize, 0));
        AddHash(AnimState.Specialize02, At(m_SkillSpecialize, 1));
        AddHash(AnimState.EmotionSelect01, m_SkillPreview);
        AddHash(AnimState.SkillFury, m_SkillFury);
        AddHash(AnimState.IntroSkill, m_SkillIntro);
    }

    /// <summary>
    /// TryAdd keeps the first entry if two states give the same hash, where Add would throw. A null
    /// skill still occupies its key.
    /// </summary>
    private void AddHash(AnimState state, Skill? skill) => m_StateHashCodeWithSkill.TryAdd(AnimationController.GetHashCodeByAnimState(state), skill);

    private void AddByIndex(List<Skill?> skills, List<SkillLevelData?> levels)
    {
        for (int i = 0; i < skills.Count; i++)
        {
            if (skills[i] is not { } skill)
                continue;
            m_SkillsBySkillIndex[skill.Index] = skill;
            if (At(levels, i) is { } level)
                m_SkillLevelDatasBySkillIndex[skill.Index] = level;
        }
    }

    /// <summary>
    /// Guards only the upper end, which lets short lists read as null; a negative index would still
    /// throw.
    /// </summary>
    private static T? At<T>(List<T?> list, int index) where T : class => index < list.Count ? list[index] : null;

    /// <summary>
    /// Evade has no entry in this dictionary, which is why GetSkill answers that state from
    /// m_SkillEvade.
    /// </summary>
    public Skill? GetSkillByAiState(AIStateTypes aiState) => m_skillsByAiState.GetValueOrDefault(aiState);

    /// <summary>The evade skill for Evade, else the skill bound to the state.</summary>
    public Skill? GetSkill(AIStateTypes aiState) => aiState == AIStateTypes.Evade ? m_SkillEvade : GetSkillByAiState(aiState);

    public Skill? GetSkillByActiveSkilllType(ActiveSkillTypes activeSkillType) => m_skillsByActiveSkillType.GetValueOrDefault(activeSkillType);

    /// <summary>
    /// Finds attacks, slotted, specialisation and evade skills. Fury, intro and preview skills are
    /// not entered by index in their own right.
    /// </summary>
    public Skill? GetSkillBySkillIndex(int skillIndex) => m_SkillsBySkillIndex.GetValueOrDefault(skillIndex);

    public SkillLevelData? GetSkillLevelDataBySkillIndex(int skillIndex) => m_SkillLevelDatasBySkillIndex.GetValueOrDefault(skillIndex);

    public Skill? GetSkillByStateHashCode(int stateHashCode) => m_StateHashCodeWithSkill.GetValueOrDefault(stateHashCode);

    /// <summary>The distinct effect names of the attacks, slotted, evade and preview skills, first occurrence kept.</summary>
    public List<string> GetUsingEffectNames()
    {
        var names = new List<string>();
        // Starts as a copy, so appending the other roles does not alter m_Attacks.
        var sources = new List<Skill?>(m_Attacks);
        sources.AddRange(m_Skills);
        sources.Add(m_SkillEvade);
        sources.Add(m_SkillPreview);
        foreach (var skill in sources)
        {
            foreach (var name in GetUsingEffectNames(skill))
            {
                if (!names.Contains(name))
                    names.Add(name);
            }
        }
        return names;
    }

    /// <summary>
    /// Returns a new list on each call, empty for a null skill, so callers can pass empty slots
    /// without checking.
    /// </summary>
    public List<string> GetUsingEffectNames(Skill? skill)
    {
        var names = new List<string>();
        if (skill is null)
            return names;
        foreach (var trigger in skill.Triggers)
        {
            foreach (var effect in trigger.Effects)
            {
                if (!names.Contains(effect.EffectAssetName))
                    names.Add(effect.EffectAssetName);
            }
        }
        return names;
    }

    /// <summary>
    /// Whether a target suits the skill: only a skill aimed at a chosen actor asks, an ally skill wanting a non-enemy
    /// and an enemy skill an enemy, and then names the target.
    /// </summary>
    public bool IsValidTarget(Skill skill, SkillLevelData skillLevelData, LivingObject? target, out uint targetActorId)
    {
        targetActorId = 0;
        // Other skill types pass with targetActorId left at 0, so a true result does not by itself
        // mean that a target was named.
        if (skill.Type != Skill.TYPE_TARGETED)
            return true;
        var battle = m_Parent.BattleStateController;
        switch (skillLevelData.ActiveTargetType)
        {
            case E_TARGETOR.TARGET_ALLY:
                // Without a battle controller the relation cannot be determined, and the target is
                // refused just as a missing or dead one is.
                if (!target.IsAlive() || battle is null || battle.IsEnemyRelationWith(target))
                    return false;
                break;
            case E_TARGETOR.TARGET_ENEMY:
                if (!target.IsAlive() || battle is null || !battle.IsEnemyRelationWith(target))
                    return false;
                break;
            // Any other target type is accepted without examining the target, and the id stays 0.
            default:
                return true;
        }
        // Reached only through the ally and enemy cases, both of which have already established
        // that the target is alive.
        targetActorId = target.ActorID;
        return true;
    }
}
