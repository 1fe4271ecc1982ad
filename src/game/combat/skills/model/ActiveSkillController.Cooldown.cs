using Hearth;
using Ostrel.DataTypes;
using Share;

namespace Ostrel;

/// <summary>
/// Skill use and cooldowns. In a battle-server scene a use is numbered with a skill uid, sent, and held until the
/// server answers; only a successful answer starts the cooldown. Elsewhere the use effect plays and the cooldown
/// starts at once. Cooldowns count their elapsed seconds up to their full time.
/// </summary>
public partial class ActiveSkillController
{
    /// <summary>Uids run 1 to this + 1 and then start again at 1.</summary>
    public const uint MAX_SKILL_UID = 1000;

    private readonly List<float> m_SkillCoolDownTimeCurrent = [];
    private readonly List<float> m_SkillCoolDownTimeMax = [];
    private float m_EvadeCoolDownTimeCurrent;
    private float m_EvadeCoolDownTimeMax;
    private readonly List<float> m_SpecializeCoolDownTimeCurrent = [];
    private readonly List<float> m_SpecializeCoolDownTimeMax = [];
    private readonly Dictionary<uint, AIStateTypes> m_skillUidDic = [];
    private readonly HashSet<int> m_serverResponseWaitSkill = [];
    private uint m_SkillUid;
    private readonly Dictionary<int, uint> skillUID = [];

    /// <summary>Raised with the AI state whose cooldown has just started.</summary>
    public event Action<AIStateTypes> OnApplySkillCooldown = static _ => { };

    public List<float> SkillCoolDownTimeCurrent => m_SkillCoolDownTimeCurrent;

    public List<float> SkillCoolDownTimeMax => m_SkillCoolDownTimeMax;

    public List<float> SpecializeCoolDownTimeCurrent => m_SpecializeCoolDownTimeCurrent;

    public List<float> SpecializeCoolDownTimeMax => m_SpecializeCoolDownTimeMax;

    public float EvadeCoolDownTimeMax => m_EvadeCoolDownTimeMax;

    public float EvadeCoolDownTimeCurrent
    {
        get => m_EvadeCoolDownTimeCurrent;
        set => m_EvadeCoolDownTimeCurrent = value;
    }

    private static bool IsBattleServerScene()
    {
        var scenes = SceneManager.instance;
        return scenes.IsAlive() && scenes.IsBattleServerUseScene();
    }

    // The fury and intro skills are in no per-index table; their own level rows stand in, so their uses are sent too.
    private SkillLevelData? LevelRowOf(AIStateTypes aiState, Skill skill) => aiState switch
    {
        AIStateTypes.Evade => m_SkillLevelDataEvade,
        AIStateTypes.SkillFury => GetSkillLevelDataBySkillIndex(skill.Index) ?? m_SkillLevelDataFury,
        AIStateTypes.IntroSkill => GetSkillLevelDataBySkillIndex(skill.Index) ?? m_SkillLevelDataIntro,
        _ => GetSkillLevelDataBySkillIndex(skill.Index),
    };

    /// <summary>Starts the use of the skill bound to an AI state; a skill still waiting for its answer is not used again.</summary>
    public void UseSkill(AIStateTypes aiState)
    {
        var skill = GetSkill(aiState);
        if (skill is null || m_serverResponseWaitSkill.Contains(skill.Index) || Owner is not { } owner)
            return;
        var level = LevelRowOf(aiState, skill);
        if (IsBattleServerScene())
        {
            if (level is null)
                return;
            uint uid = GetSkillUid_New(level.Index);
            m_skillUidDic[uid] = aiState;
            PacketFlow_Actor.CS_ActorUseSkill(owner.ActorID, (uint)level.Index, uid);
            m_serverResponseWaitSkill.Add(skill.Index);
            return;
        }
        PlayUseEffect(owner, level);
        ApplyCooldown(skill, aiState);
    }

    /// <summary>Starts a specialisation skill of the local player on the target it chose by hand.</summary>
    public void UseServerTargetSkill(AIStateTypes aiState, PlayerController? player)
    {
        var skill = GetSkillByAiState(aiState);
        if (skill is null || m_serverResponseWaitSkill.Contains(skill.Index) || Owner is not { } owner)
            return;
        var level = GetSkillLevelDataBySkillIndex(skill.Index);
        var target = player.IsAlive() ? player.m_targetManual : null;
        uint selected = target.IsAlive() ? target.ActorID : 0;
        if (!IsBattleServerScene())
        {
            PlayUseEffect(owner, level);
            ApplyCooldown(skill, aiState);
            return;
        }
        if (level is null)
            return;
        uint uid = GetSkillUid_New(level.Index);
        m_skillUidDic[uid] = aiState;
        PacketFlow_Actor.CS_ActorUseServerTargetSkill(owner.ActorID, (uint)level.Index, uid, owner.Transform.Position, owner.Transform.Forward, selected);
        m_serverResponseWaitSkill.Add(skill.Index);
    }

    /// <summary>A use on listed targets, numbered by the local player's counter; nothing waits and no cooldown starts.</summary>
    public void UseTargetSkill(SkillLevelData? skillLevelData, byte targetCount, uint[] targetActorIdArr)
    {
        if (skillLevelData is null || Owner is not { } owner)
            return;
        var counter = CharacterManager.Player.IsAlive() ? CharacterManager.Player.Controllers?.ActiveSkillController : null;
        uint uid = (counter ?? this).GetSkillUid_New(skillLevelData.Index);
        PacketFlow_Actor.CS_ActorUseTargetSkill(owner.ActorID, (uint)skillLevelData.Index, uid, targetCount, targetActorIdArr);
    }

    private static void PlayUseEffect(LivingObject owner, SkillLevelData? level)
    {
        if (level?.Effect is not { Length: > 0 } name || EffectDataTable.instance.GetByName(name) is null)
            return;
        EffectManager.CreateEffectAsync(name, owner, owner.Transform, true, false, false, null, LOAD_PRIORITY.IMMEDIATELY);
    }

    /// <summary>
    /// The server's answer to a use: the wait ends, and a success starts the cooldown. An answer whose state has no
    /// skill any more (the lists were rebuilt meanwhile) is ignored and its record kept.
    /// </summary>
    public void OnRecvActorUseSkill(uint skillUid, bool success)
    {
        if (!m_skillUidDic.TryGetValue(skillUid, out var aiState))
            return;
        var skill = GetSkill(aiState);
        if (skill is null)
            return;
        m_skillUidDic.Remove(skillUid);
        m_serverResponseWaitSkill.Remove(skill.Index);
        if (success)
            ApplyCooldown(skill, aiState);
    }

    /// <summary>Issues the next uid and records it as the last one of that level row.</summary>
    public uint GetSkillUid_New(int skillLevelIndex)
    {
        if (m_SkillUid > MAX_SKILL_UID)
            m_SkillUid = 0;
        m_SkillUid++;
        skillUID[skillLevelIndex] = m_SkillUid;
        return m_SkillUid;
    }

    public uint GetSkillUid_Current(int skillLevelIndex) => skillUID.GetValueOrDefault(skillLevelIndex);

    public bool IsServerResponseWaitSkill(int skillIndex) => m_serverResponseWaitSkill.Contains(skillIndex);

    /// <summary>
    /// Restarts the cooldown of an AI state: a specialisation, or the slot of a slotted or special skill. Basic
    /// attacks, evade, intro and fury restart nothing here.
    /// </summary>
    public void ApplyCooldown(Skill? skill, AIStateTypes aiState)
    {
        switch (aiState)
        {
            case AIStateTypes.Specialize02:
                Restart(m_SpecializeCoolDownTimeCurrent, 1);
                break;
            case AIStateTypes.Specialize01:
                Restart(m_SpecializeCoolDownTimeCurrent, 0);
                break;
            case < AIStateTypes.Skill01:
                return;
            default:
                int slot = aiState - AIStateTypes.Skill01;
                if (slot >= m_SkillCoolDownTimeCurrent.Count)
                    return;
                m_SkillCoolDownTimeCurrent[slot] = 0f;
                break;
        }
        OnApplySkillCooldown(aiState);
    }

    private static void Restart(List<float> elapsed, int index)
    {
        if (index < elapsed.Count)
            elapsed[index] = 0f;
    }

    /// <summary>One (0, 0) cooldown per slotted and per specialisation skill, and the evade's at 0.</summary>
    public void InitCooldown()
    {
        m_SkillCoolDownTimeCurrent.Clear();
        m_SkillCoolDownTimeMax.Clear();
        foreach (var _ in m_Skills)
        {
            m_SkillCoolDownTimeCurrent.Add(0f);
            m_SkillCoolDownTimeMax.Add(0f);
        }
        m_EvadeCoolDownTimeCurrent = 0f;
        m_EvadeCoolDownTimeMax = 0f;
        m_SpecializeCoolDownTimeCurrent.Clear();
        m_SpecializeCoolDownTimeMax.Clear();
        foreach (var _ in m_SkillSpecialize)
        {
            m_SpecializeCoolDownTimeCurrent.Add(0f);
            m_SpecializeCoolDownTimeMax.Add(0f);
        }
    }

    /// <summary>Every cooldown full and ready; a revival of the local player leaves the specialisation cooldowns running.</summary>
    public void InitSkillCoolDownTime(bool isRevive)
    {
        EnsureSlots();
        for (int i = 0; i < m_SkillCoolDownTimeMax.Count; i++)
        {
            m_SkillCoolDownTimeMax[i] = 0f;
            m_SkillCoolDownTimeCurrent[i] = 0f;
        }
        m_EvadeCoolDownTimeCurrent = 0f;
        m_EvadeCoolDownTimeMax = 0f;
        for (int i = 0; i < m_Skills.Count; i++)
        {
            if (m_Skills[i] is null)
                continue;
            m_SkillCoolDownTimeMax[i] = SlotFullTime(i);
            m_SkillCoolDownTimeCurrent[i] = m_SkillCoolDownTimeMax[i];
        }
        if (m_SkillEvade is not null)
        {
            m_EvadeCoolDownTimeMax = m_SkillLevelDataEvade?.CoolDown ?? 0;
            m_EvadeCoolDownTimeCurrent = m_EvadeCoolDownTimeMax;
        }
        if (!isRevive)
            InitSpecializeSkillCoolDownTime();
    }

    public void InitSpecializeSkillCoolDownTime()
    {
        EnsureSpecializeSlots();
        for (int i = 0; i < m_SpecializeCoolDownTimeMax.Count; i++)
        {
            m_SpecializeCoolDownTimeMax[i] = 0f;
            m_SpecializeCoolDownTimeCurrent[i] = 0f;
        }
        for (int i = 0; i < m_SkillSpecialize.Count; i++)
        {
            if (m_SkillSpecialize[i] is null)
                continue;
            m_SpecializeCoolDownTimeMax[i] = SpecializeFullTime(i);
            m_SpecializeCoolDownTimeCurrent[i] = m_SpecializeCoolDownTimeMax[i];
        }
    }

    /// <summary>After a data refresh: new full times, slotted cooldowns keeping their elapsed time, specialisations starting again.</summary>
    public void InitCoolTimeLength()
    {
        EnsureSlots();
        EnsureSpecializeSlots();
        for (int i = 0; i < m_Skills.Count; i++)
        {
            if (m_Skills[i] is not null)
                m_SkillCoolDownTimeMax[i] = SlotFullTime(i);
        }
        for (int i = 0; i < m_SkillSpecialize.Count; i++)
        {
            if (m_SkillSpecialize[i] is null)
                continue;
            m_SpecializeCoolDownTimeMax[i] = SpecializeFullTime(i);
            m_SpecializeCoolDownTimeCurrent[i] = 0f;
        }
    }

    /// <summary>
    /// The local player's specialisation cooldowns as the server counts them: entry i of the message serves position
    /// i; a position without an entry is taken as ready.
    /// </summary>
    public void SetSpecializeSkillCoolDownTime(CoolTimeSkillInfo[]? coolTimeSkillInfo)
    {
        EnsureSpecializeSlots();
        for (int i = 0; i < m_SpecializeCoolDownTimeMax.Count; i++)
        {
            m_SpecializeCoolDownTimeMax[i] = 0f;
            m_SpecializeCoolDownTimeCurrent[i] = 0f;
        }
        var network = NetworkManager.instance;
        for (int i = 0; i < m_SkillSpecialize.Count; i++)
        {
            if (m_SkillSpecialize[i] is null)
                continue;
            float full = SpecializeFullTime(i);
            m_SpecializeCoolDownTimeMax[i] = full;
            if (coolTimeSkillInfo is null || i >= coolTimeSkillInfo.Length || coolTimeSkillInfo[i].cooldownExpire < 1 || !network.IsAlive())
            {
                m_SpecializeCoolDownTimeCurrent[i] = full;
                continue;
            }
            float remaining = (float)network.serverTime.CalcRemainTime((int)coolTimeSkillInfo[i].cooldownExpire).TotalSeconds;
            float elapsed = full - remaining;
            m_SpecializeCoolDownTimeCurrent[i] = elapsed >= 0f ? elapsed : full;
        }
    }

    /// <summary>Advances every running cooldown by the game time since the AI's previous update.</summary>
    public void UpdateCoolTime(float deltaTime)
    {
        Advance(m_SkillCoolDownTimeCurrent, m_SkillCoolDownTimeMax, deltaTime);
        if (m_EvadeCoolDownTimeMax > 0f && m_EvadeCoolDownTimeMax > m_EvadeCoolDownTimeCurrent)
            m_EvadeCoolDownTimeCurrent = Math.Clamp(m_EvadeCoolDownTimeCurrent + deltaTime, 0f, m_EvadeCoolDownTimeMax);
        Advance(m_SpecializeCoolDownTimeCurrent, m_SpecializeCoolDownTimeMax, deltaTime);
    }

    private static void Advance(List<float> elapsed, List<float> full, float deltaTime)
    {
        for (int i = 0; i < elapsed.Count && i < full.Count; i++)
        {
            if (full[i] > 0f && elapsed[i] < full[i])
                elapsed[i] = Math.Clamp(elapsed[i] + deltaTime, 0f, full[i]);
        }
    }

    /// <summary>Restarts the slot cooldowns holding the skill of an active-skill type, up to the first empty slot.</summary>
    public void InitCoolTimeCurrent(ActiveSkillTypes activeSkillType)
    {
        if (GetSkillByActiveSkilllType(activeSkillType) is not { } bound)
            return;
        for (int i = 0; i < m_Skills.Count && i < m_SkillCoolDownTimeCurrent.Count; i++)
        {
            if (m_Skills[i] is not { } skill)
                break;
            if (skill.Index == bound.Index)
                m_SkillCoolDownTimeCurrent[i] = 0f;
        }
    }

    /// <summary>The slot's cooldown shortened by the owner's cooldown ratio: a ratio of 0.2 turns 10 s into 8.</summary>
    private float SlotFullTime(int slot)
    {
        float coolDown = At(m_SkillLevelDatas, slot)?.CoolDown ?? 0;
        float ratio = 0f;
        if (Owner?.LivingData?.StatusCurrent is { } current && current[StatusData.StatusTypes.CooltimeRatio] is not null)
            ratio = current.GetValue(StatusData.StatusTypes.CooltimeRatio);
        return coolDown - coolDown * ratio;
    }

    private float SpecializeFullTime(int index) => At(m_SkillLevelDataSpecialize, index)?.CoolDown ?? 0;

    // The lists follow the skill lists; a rebuild that changed their length gives new slots fresh (0, 0) times.
    private void EnsureSlots() => Resize(m_SkillCoolDownTimeCurrent, m_SkillCoolDownTimeMax, m_Skills.Count);

    private void EnsureSpecializeSlots() => Resize(m_SpecializeCoolDownTimeCurrent, m_SpecializeCoolDownTimeMax, m_SkillSpecialize.Count);

    private static void Resize(List<float> elapsed, List<float> full, int count)
    {
        while (elapsed.Count < count)
            elapsed.Add(0f);
        while (full.Count < count)
            full.Add(0f);
        if (elapsed.Count > count)
            elapsed.RemoveRange(count, elapsed.Count - count);
        if (full.Count > count)
            full.RemoveRange(count, full.Count - count);
    }
}
