using System.Numerics;
using Hearth;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>
/// The arena opponent: a copy of another player's character that this client fights. It stands on the map's first
/// opponent position, pauses briefly between actions, picks its strongest ready skill that reaches the player, closes
/// in when nothing does, and follows its own attack combo; everything else is the common state machine's.
/// </summary>
public class ArenaEnemyBotController : NController
{
    public const float IDLE_DELAY_SECONDS = 0.1f;
    public const float DIE_STATE_SECONDS = 3f;
    public const float DISSOLVE_SECONDS = 2f;

    /// <summary>The skills in the order they are tried, with the state each one plays in and its level-data entry.</summary>
    private static readonly (ActiveSkillTypes Skill, AIStateTypes State, int Entry)[] s_skillOrder =
    [
        (ActiveSkillTypes.Skill04, AIStateTypes.Skill04, 3),
        (ActiveSkillTypes.Skill01, AIStateTypes.Skill01, 0),
        (ActiveSkillTypes.Skill02, AIStateTypes.Skill02, 1),
        (ActiveSkillTypes.Skill03, AIStateTypes.Skill03, 2),
    ];

    protected override void OnCreate()
    {
        base.OnCreate();
        InitPos();
    }

    /// <summary>The first opponent position of the map, when it names one.</summary>
    public void InitPos()
    {
        var maps = MapObjectManager.instance;
        if (!maps.IsAlive())
            return;
        foreach (var position in maps!.m_EnemyBotPosDataDic.Values)
        {
            Transform.Position = position.Position;
            Transform.EulerAngles = position.Angle;
            return;
        }
    }

    protected override void Start()
    {
        base.Start();
        var utility = API;
        if (utility is not null)
            utility.IdleDelayTime = IDLE_DELAY_SECONDS;
        API_SetDieStateAndActive(true, DIE_STATE_SECONDS);
        API_SetUseDissolveEffect(true, DISSOLVE_SECONDS);
    }

    protected override void Update()
    {
        base.Update();
        var navigation = APINav;
        if (navigation is not null && navigation.IsNavigationRunning() && m_aiState != AIStateTypes.Chase)
            navigation.StopNavigation();
        switch (m_aiState)
        {
            case AIStateTypes.Idle: UpdateIdle(); break;
            case AIStateTypes.IdleDelay: UpdateIdleDelay(); break;
            case AIStateTypes.Chase: UpdateChase(); break;
            case >= AIStateTypes.Attack and <= AIStateTypes.Attack4: UpdateAttack(); break;
            case (>= AIStateTypes.Skill01 and <= AIStateTypes.Skill04) or AIStateTypes.Specialize01 or AIStateTypes.Specialize02: UpdateSkill(); break;
            case AIStateTypes.Hitten: UpdateHitten(); break;
            case AIStateTypes.KnockBack: UpdateKnockBack(); break;
            case AIStateTypes.KnockDown: UpdateKnockDown(); break;
            case AIStateTypes.Die: UpdateDie(); break;
        }
    }

    private ActiveSkillController? Skills => m_Owner.IsAlive() ? m_Owner.Controllers?.ActiveSkillController : null;

    private static SkillLevelData? Entry(List<SkillLevelData?>? datas, int entry) => datas is not null && entry < datas.Count ? datas[entry] : null;

    private SkillLevelData? BasicAttack => Entry(Skills?.AttackLevelDatas, 0);

    /// <summary>Only while idle: the living player becomes the target, a dead target is let go.</summary>
    public override void OnStateTimer()
    {
        if (m_aiState != AIStateTypes.Idle || API is not { } utility)
            return;
        var target = utility.GetTarget();
        if (!target.IsAlive())
        {
            var player = CharacterManager.Player;
            if (player.IsAlive() && !utility.IsDead(player!))
            {
                utility.SetTarget(player);
                utility.SetAiState(AIStateTypes.Chase, false, false);
            }
            return;
        }
        if (utility.IsDead(target!))
            utility.SetTarget(null);
    }

    /// <summary>
    /// After an attack or a skill the opponent pauses before deciding; otherwise each return to idle with a target
    /// decides the next action.
    /// </summary>
    public override bool OnStateChanged(LivingObject livingObject, AIStateTypes startState, AIStateTypes endState)
    {
        var utility = API;
        if (utility is null)
            return false;
        if (endState is AIStateTypes.Attack or (>= AIStateTypes.Skill01 and <= AIStateTypes.Skill04))
        {
            if (startState != AIStateTypes.Idle)
                return false;
            utility.SetAiState(AIStateTypes.IdleDelay, false, false);
            return true;
        }
        var target = utility.GetTarget();
        if (startState != AIStateTypes.Idle || !target.IsAlive())
            return false;
        float distance = utility.GetDistanceFromTarget();
        var skills = Skills;
        foreach (var (skill, state, entry) in s_skillOrder)
        {
            if (!utility.IsActiveSkillAvailable(skill) || !utility.CanAttackTarget(Entry(skills?.SkillLevelDatas, entry), distance))
                continue;
            utility.SetAiState(state, false, false);
            skills?.UseSkill(state);
            return true;
        }
        if (utility.CanAttackTarget(BasicAttack, distance))
        {
            utility.SetAiState(AIStateTypes.Attack, false, false);
            return true;
        }
        if (utility.IsDead(target!))
            utility.SetTarget(null);
        else
            utility.SetAiState(AIStateTypes.Chase, false, false);
        return true;
    }

    /// <summary>Stops in the frame the player comes into basic-attack reach; otherwise walks to where the player is now.</summary>
    public override void UpdateChase()
    {
        var utility = API;
        var navigation = APINav;
        if (utility is null)
            return;
        if (utility.CanAttackTarget(BasicAttack, utility.GetDistanceFromTarget()))
        {
            navigation?.StopNavigation();
            utility.SetAiState(AIStateTypes.Idle, false, false);
            return;
        }
        if (navigation is null || !utility.GetTarget().IsAlive())
            return;
        if (!navigation.IsNavigationRunning())
            navigation.ResumeNavigation();
        navigation.StartNavigation(utility.GetTargetPosition(), false);
    }

    /// <summary>The animator leads the combo; the combo ends in idle once no attack follows.</summary>
    public override void UpdateAttack() => AttackCombo.Step(this, static _ => false);
}
