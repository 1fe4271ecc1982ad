using Hearth;
using Hearth.Animation;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>
/// Every skill of the game: active skills with their triggers joined from four tables, their level rows, and the
/// passive skills with theirs. Filled once at start-up and then only read, except the learned level of passives.
/// </summary>
public class SkillDataTable : Singleton<SkillDataTable>, ITable
{
    public const string FIND_TARGET = "FindTarget";
    public const string CHANGE_ANIMATION_SPEED = "ChangeAnimationSpeed";

    private Dictionary<int, Skill> m_Skills = [];
    private List<SkillLevelData> m_SkillLevelDataList = [];
    private Dictionary<int, SkillLevelData> m_SkillLevelDataDictionary = [];
    private List<SkillPassive> m_SkillPassiveList = [];
    private List<SkillPassiveLevelData> m_SkillPassiveLevelDataList = [];

    // An engine reset (between test runs) forgets the rows with the instance.
    static SkillDataTable() => Engine.RegisterReset(DropInstance);

    /// <summary>Reads and joins the eight skill tables; a trigger-function row that fails to parse fails the load.</summary>
    public void LoadPool()
    {
        m_Skills.Clear();
        TableHelper.ReadBinary<Skill, int>(out Dictionary<int, Skill> skills);
        m_Skills = skills;

        var triggers = TableHelper.ReadBinary<SkillTrigger>();
        var funcs = TableHelper.ReadBinary<SkillTriggerFunc>();
        var sounds = TableHelper.ReadBinary<SkillTriggerSound>();
        var effects = TableHelper.ReadBinary<SkillTriggerEffect>();
        JoinTriggers(triggers, funcs, sounds, effects);
        foreach (var skill in m_Skills.Values)
            skill.Triggers = [.. triggers.Where(t => t.SkillID == skill.Index).OrderBy(t => t.TriggerIndex)];

        TableHelper.ReadBinary<SkillLevelData, int>(out var levels, out var levelsByIndex);
        m_SkillLevelDataList = levels;
        m_SkillLevelDataDictionary = levelsByIndex;
        foreach (var level in m_SkillLevelDataList)
        {
            level.Distance = level.DistanceCm * 0.01f;
            level.DistanceDash = level.DistanceDashCm * 0.01f;
        }

        m_SkillPassiveList = TableHelper.ReadBinary<SkillPassive>();
        m_SkillPassiveLevelDataList = TableHelper.ReadBinary<SkillPassiveLevelData>();
        foreach (var passive in m_SkillPassiveList)
            passive.LevelDatas = [.. m_SkillPassiveLevelDataList.Where(row => row.SkillIndex == passive.Index).OrderBy(row => row.Level)];

        foreach (var skill in m_Skills.Values)
            skill.IsFindTarget = FindTargetSearch(skill);
    }

    // OrderBy is stable, so rows with equal indices keep their file order.
    private static void JoinTriggers(List<SkillTrigger> triggers, List<SkillTriggerFunc> funcs, List<SkillTriggerSound> sounds,
        List<SkillTriggerEffect> effects)
    {
        foreach (var trigger in triggers)
        {
            trigger.Funcs = [.. funcs.Where(f => f.SkillID == trigger.SkillID && f.TriggerIndex == trigger.TriggerIndex).OrderBy(f => f.FuncIndex)];
            trigger.Sounds = [.. sounds.Where(s => s.SkillID == trigger.SkillID && s.TriggerIndex == trigger.TriggerIndex).OrderBy(s => s.SoundIndex)];
            trigger.Effects = [.. effects.Where(e => e.SkillID == trigger.SkillID && e.TriggerIndex == trigger.TriggerIndex).OrderBy(e => e.EffectIndex)];
        }
    }

    /// <summary>
    /// The first function of the first trigger that starts with a target search, looking no further than the
    /// "OnAttackStart" trigger (whose own first function still counts).
    /// </summary>
    private static SkillTriggerFunc? FindTargetSearch(Skill skill)
    {
        foreach (var trigger in skill.Triggers)
        {
            if (trigger.Funcs.Count > 0 && trigger.Funcs[0].FuncName == FIND_TARGET)
                return trigger.Funcs[0];
            if (trigger.TriggerName == SkillTrigger.ON_ATTACK_START)
                return null;
        }
        return null;
    }

    /// <summary>Every skill index, ascending.</summary>
    public List<int> GetSkillIndices() => [.. m_Skills.Keys.Order()];

    public Skill? GetSkill(int index) => m_Skills.GetValueOrDefault(index);

    public SkillLevelData? GetSkillLevelData(int index) => m_SkillLevelDataDictionary.GetValueOrDefault(index);

    /// <summary>The level row numbered skill index times ten plus the level.</summary>
    public SkillLevelData? GetSkillLevelData(int skillIndex, int level) => GetSkillLevelData(skillIndex * 10 + level);

    /// <summary>The first passive of that index in file order.</summary>
    public SkillPassive? GetSkillPassvie(int index) => m_SkillPassiveList.Find(passive => passive.Index == index);

    /// <summary>The skill's clip from its clip container, loaded at once; null when the container or the clip is missing.</summary>
    public AnimationClip? GetAnimationClip(Skill skill)
    {
        if (string.IsNullOrEmpty(skill.AnimationClipPath))
            return null;
        var container = GameResourceManager.LoadAsset<AnimationClipContainer>(skill.AnimationClipPath);
        if (!container.IsAlive())
            return null;
        return container.m_Items.Item(skill.AnimationClipName)?.m_AnimationClip;
    }

    /// <summary>
    /// Seconds the clip plays under the given speed changes: each function of speed s acting for t seconds adds (1 − s) × t.
    /// </summary>
    public float GetAnimationClipLength(IEnumerable<SkillTriggerFunc> functions, AnimationClip clip)
    {
        float length = clip.Length;
        foreach (var function in functions)
        {
            float speed = function.Parameters.GetValueOrDefault("speed").ToFloat();
            float time = function.Parameters.GetValueOrDefault("time").ToFloat();
            length += (1f - speed) * time;
        }
        return length;
    }
}
