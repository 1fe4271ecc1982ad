/*
 * Runs a bot's state machine: Update performs the base step, settles any running navigation, then
 * calls the one handler that matches m_aiState. States are changed through API.SetAiState, both
 * for server orders arriving in SetActionFromServer and when UpdateMove or UpdateChase gives up.
 * Those two call CheckRunInPlace after their base step, because it compares the bot's position
 * with the one kept from an earlier call. UpdateCulling stands apart from the states and works
 * from the distance to the local player.
 */
using System.Numerics;
using Hearth;
using Hearth.Animation;
using Hearth.Navigation;
using Hearth.Rendering;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>
/// The AI of a bot the server places in a field. Every client follows the server's movement reports, puts a bot
/// that has stopped moving back to idle and spreads bots sent to one point around it; the owning client picks the
/// bot's attacks and skills and reports them.
/// </summary>
public partial class BotController : NetObjectController
{
    public const float BOT_CULLING_UPDATE_TIME = 0.15f;

    /// <summary>Square metres: 50 m.</summary>
    public const float BOT_VIEW_SQR_DIST = 2500.0f;

    public const float BOT_OUTVIEW_SQR_DIST = 3000.0f;

    /// <summary>Consecutive standing checks in <see cref="AIStateTypes.Move"/> before the bot counts as stuck.</summary>
    private const int RUN_IN_PLACE_LIMIT = 4;

    public int skillCount;
    public LodGroup? m_modelLODGroup;
    /// <summary>
    /// Filled on first use by IsAccessableAnimator and looked up again once the cached one is gone;
    /// read it only after that method has returned true.
    /// </summary>
    public Animator? m_modelAnimator;
    public Vector3 m_prevLocation;
    public int m_countRunInPlace;


    protected override void Start()
    {
        base.Start();
        var utility = API;
        if (utility is not null)
        {
            utility.IdleDelayTime = 0.1f;
            skillCount = utility.GetSkillsCount();
        }
        API_SetDieStateAndActive(false, 0f);
        API_SetUseDissolveEffect(true, 2f);
        m_modelLODGroup = m_Owner.IsAlive() ? m_Owner.GetComponent<LodGroup>() : null;
    }

    protected override void Update()
    {
        base.Update();
        if (m_aiState == AIStateTypes.None)
            return;
        var navigation = APINav;
        // Chase is the one state that may keep navigation running, and its handler then ends the
        // frame. In any other state a route still in progress is stopped first, so that it does
        // not compete with the handler about to run.
        if (navigation is not null && navigation.IsNavigationRunning())
        {
            if (m_aiState == AIStateTypes.Chase)
            {
                UpdateChase();
                return;
            }
            navigation.StopNavigation();
        }
        switch (m_aiState)
        {
            case AIStateTypes.Idle: UpdateIdle(); break;
            case AIStateTypes.IdleDelay: UpdateIdleDelay(); break;
            case AIStateTypes.Move: UpdateMove(); break;
            case AIStateTypes.Chase: UpdateChase(); break;
            case AIStateTypes.GoToSpawnPos: UpdateGoToSpawnPos(); break;
            // The ranges follow the numeric order of AIStateTypes: a value inserted between Attack
            // and Attack4 lands here too, and the same holds for Skill01 to Skill04 below.
            case >= AIStateTypes.Attack and <= AIStateTypes.Attack4: UpdateAttack(); break;
            case (>= AIStateTypes.Skill01 and <= AIStateTypes.Skill04) or AIStateTypes.Specialize01 or AIStateTypes.Specialize02: UpdateSkill(); break;
            case AIStateTypes.Hitten: UpdateHitten(); break;
            case AIStateTypes.KnockBack: UpdateKnockBack(); break;
            case AIStateTypes.KnockDown: UpdateKnockDown(); break;
            case AIStateTypes.Die: UpdateDie(); break;
            case AIStateTypes.Ending: UpdateEnding(); break;
            case AIStateTypes.FieldEnding: UpdateFieldEnding(); break;
        }
    }

    public override void SetActionFromServer(AIStateTypes state, LivingObject? livingObject, Vector3 forward, Vector3 position, AIStateTypes afterActionState)
    {
        // Stored before the null check, so the follow-up state is kept even when there is no
        // utility to apply the order. The target is then set ahead of the state, so that code
        // reacting to the state change already sees it.
        m_aiStateAfterDash = afterActionState;
        var utility = API;
        if (utility is null)
            return;
        utility.SetTarget(livingObject);
        utility.SetAiState(state, false, false);
    }

    /// <summary>Told by the bot manager of every death; the combo stops when the bot's target died.</summary>
    public void OnNotifyActorDead(LivingObject? target)
    {
        if (!target.IsAlive() || !m_Owner.IsAlive() || m_Owner.TargetObject != target)
            return;
        this.OwnerControllers()?.AnimationController?.ClearAttackAnimFlag();
    }

    public bool IsAccessableAnimator()
    {
        if (!m_modelAnimator.IsAlive())
            m_modelAnimator = this.OwnerControllers()?.AnimationController?.m_animator;
        return m_modelAnimator.IsAlive();
    }

    /// <summary>Switches the animator and the level-of-detail group off beyond the view distance of the local player.</summary>
    public void UpdateCulling()
    {
        if (!IsAccessableAnimator())
            return;
        var player = CharacterManager.Player;
        if (!player.IsAlive() || !m_Owner.IsAlive())
            return;
        // Compared as squares to spare the root: 60 m gives 3600 and is far, 40 m gives 1600 and
        // is near, and exactly 50 m still counts as near.
        bool far = Vector3.DistanceSquared(player.Transform.Position, m_Owner.Transform.Position) > BOT_VIEW_SQR_DIST;
        if (far)
        {
            if (m_modelAnimator!.Enabled)
                m_modelAnimator.Enabled = false;
            if (m_modelLODGroup.IsAlive())
                m_modelLODGroup.Enabled = false;
        }
        else
        {
            if (m_modelLODGroup.IsAlive())
                m_modelLODGroup.Enabled = true;
            if (!m_modelAnimator!.Enabled)
                m_modelAnimator.Enabled = true;
        }
    }

    public override void UpdateAttack()
    {
        var utility = API;
        var skills = this.OwnerControllers()?.ActiveSkillController;
        var first = skills is not null && skills.AttackLevelDatas.Count > 0 ? skills.AttackLevelDatas[0] : null;
        // The callback answers true when the target cannot be attacked, judged by the first attack
        // level; a missing utility counts the same way.
        AttackCombo.Step(this, target => utility is null || !utility.CanAttack(target, first));
    }

    public override void UpdateMove()
    {
        Tolerence = 3f * m_originalColliderRadius;
        base.UpdateMove();
        if (CheckRunInPlace())
        {
            // Dropped together with the state, because UpdateChase picks Move over Idle while a
            // server position is still set.
            MoveToPosFromServer = null;
            API?.SetAiState(AIStateTypes.Idle, false, false);
        }
    }

    public override void UpdateChase()
    {
        base.UpdateChase();
        var target = ActorManager.instance.Get(MoveToTargetActorID);
        var data = target.IsAlive() ? target.LivingData : null;
        // MaxHealth must be above zero as well, so a target whose health values are both still
        // zero is not taken for dead.
        if (data is not null && data.MaxHealth.Value > 0f && data.Health.Value <= 0f)
        {
            ClearMoving();
            API?.SetAiState(AIStateTypes.Idle, false, false);
            return;
        }
        if (CheckRunInPlace())
            API?.SetAiState(MoveToPosFromServer.HasValue ? AIStateTypes.Move : AIStateTypes.Idle, false, false);
    }

    /// <summary>True from the fifth consecutive check that finds the bot standing where it stood while in <see cref="AIStateTypes.Move"/>.</summary>
    public bool CheckRunInPlace()
    {
        if (!m_Owner.IsAlive())
            return false;
        var position = m_Owner.Transform.Position;
        // A squared distance of 1e-10 is a step of 0.00001. The count is compared before it grows:
        // 0, 1, 2 and 3 give false, 4 gives true, and the answer stays true until the bot moves or
        // leaves Move.
        if (Vector3.DistanceSquared(position, m_prevLocation) < 1e-10f && m_aiState == AIStateTypes.Move)
            return m_countRunInPlace++ >= RUN_IN_PLACE_LIMIT;
        m_prevLocation = position;
        m_countRunInPlace = 0;
        return false;
    }
}
