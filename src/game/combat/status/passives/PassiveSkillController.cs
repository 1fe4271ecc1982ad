using Hearth;
using Ostrel.DataTypes;
using Share;

namespace Ostrel;

/// <summary>
/// An actor's timed status components and its passive hooks: attack and moving speed for every actor, the automatic
/// HP potion for the local player; also the slow regeneration of hit points and a character's starting health.
/// </summary>
public class PassiveSkillController
{
    /// <summary>Seconds between two regeneration ticks.</summary>
    public const float REGEN_INTERVAL = 5f;

    private readonly ControllerCollection m_Parent;
    private float m_regenHp;
    private readonly PassiveSkillComponentCollection m_Skills = new();
    private readonly PassiveSkillCollection m_DoUpdateSkills = [];
    private readonly PassiveSkillCollection m_DoBeginStateSkills = [];
    private readonly PassiveSkillCollection m_DoClosingStateSkills = [];

    public PassiveSkillController(ControllerCollection parent)
    {
        m_Parent = parent;
        var owner = parent.Owner;
        if (!owner.IsAlive())
            return;
        if (owner.LivingObjectType == LivingObjectTypes.Character)
        {
            InitStatus();
            InitPassiveSkills();
        }
        else if (owner is MonsterObject monster && monster.MonsterData?.Record?.Type == E_MOB_TYPE.FIELD_BOSS)
        {
            InitPassiveSkills();
        }
    }

    public PassiveSkillComponentCollection Skills => m_Skills;

    public PassiveSkillCollection DoUpdateSkills => m_DoUpdateSkills;

    public PassiveSkillCollection DoBeginStateSkills => m_DoBeginStateSkills;

    public PassiveSkillCollection DoClosingStateSkills => m_DoClosingStateSkills;

    private LivingObject? Owner => m_Parent.Owner.IsAlive() ? m_Parent.Owner : null;

    /// <summary>A character starts at full health of its current HP stat.</summary>
    public void InitStatus()
    {
        if (Owner?.LivingData is not { } data)
            return;
        data.CalcStatusCurrent();
        float hp = data.StatusCurrent[StatusData.StatusTypes.HP] is null ? 0f : data.StatusCurrent.GetValue(StatusData.StatusTypes.HP);
        data.MaxHealth.Value = hp;
        data.Health.Value = hp;
    }

    /// <summary>Rebuilds the hooks; every timed component is disposed with it.</summary>
    public void InitPassiveSkills()
    {
        m_Skills.Clear();
        m_DoUpdateSkills.Clear();
        m_DoBeginStateSkills.Clear();
        m_DoClosingStateSkills.Clear();
        var skillSpeed = new PassiveSkill_SkillSpeed();
        m_DoBeginStateSkills.Add(skillSpeed);
        m_DoClosingStateSkills.Add(skillSpeed);
        var movingSpeed = new PassiveSkill_MovingSpeed();
        m_DoBeginStateSkills.Add(movingSpeed);
        m_DoClosingStateSkills.Add(movingSpeed);
        if (Owner is CharacterObject character && character.m_characterType == CharacterTypes.Player)
            m_DoUpdateSkills.Add(new PassiveSkill_AutoHPPotion());
    }

    public void UpdateSkills()
    {
        if (Owner is not { } owner)
            return;
        foreach (var skill in m_DoUpdateSkills)
            skill.DoUpdate(owner);
    }

    public void OnStateBegin(AIStateTypes state)
    {
        if (Owner is not { } owner)
            return;
        foreach (var skill in m_DoBeginStateSkills)
            skill.DoBeginState(owner, state);
    }

    public void OnStateClosing(AIStateTypes state)
    {
        if (Owner is not { } owner)
            return;
        foreach (var skill in m_DoClosingStateSkills)
            skill.DoClosingState(owner, state);
    }

    /// <summary>
    /// One tick: the HP regeneration gathers, and whole points are applied outside battle-server scenes, where the
    /// server reports hit points instead.
    /// </summary>
    public void RegenHp()
    {
        if (Owner is not { } owner || owner.LivingData is not { } data)
            return;
        if (data.Health.Value <= 0f || data.Health.Value >= data.MaxHealth.Value)
            return;
        var animation = m_Parent.AnimationController;
        if (animation is not null && animation.m_animState == AnimState.Die)
            return;
        m_regenHp += data.StatusCurrent[StatusData.StatusTypes.HPRegen] is null ? 0f : data.StatusCurrent.GetValue(StatusData.StatusTypes.HPRegen);
        if (m_regenHp <= 1f)
            return;
        float whole = MathF.Truncate(m_regenHp);
        m_regenHp -= whole;
        var scenes = SceneManager.instance;
        if (scenes.IsAlive() && scenes.IsBattleServerUseScene())
            return;
        data.Health.Value = MathF.Min(data.MaxHealth.Value, data.Health.Value + whole);
    }
}
