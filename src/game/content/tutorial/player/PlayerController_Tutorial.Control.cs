/*
 * Drives the intro player frame by frame. Update picks one handler from m_aiState; the handlers
 * that accept input call UpdateControl first, which refreshes m_moveDir or lets auto play act.
 * CheckAttackInput and CheckMoveInput then turn the pending m_...Start flags and m_moveDir into
 * SetAiState calls, so they must run after UpdateControl. The flags are set by CheckInput and
 * outlive a frame, being dropped by ClearPendingActions rather than here. The basic combo differs:
 * there the animator leads and UpdateAttack makes the AI state follow it.
 */
using System.Numerics;
using Hearth;
using Hearth.Rendering;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>The per-frame control of the intro's player: state updates, the combo and the attack and move checks.</summary>
public partial class PlayerController_Tutorial
{
    /// <summary>
    /// Index i belongs to the AI state Attack + i, so the order must match the enum: finding
    /// Attack3 gives 2, and Attack + 2 is the third step.
    /// </summary>
    private static readonly int[] s_comboStates = [AnimatorHash.Attack, AnimatorHash.Attack2, AnimatorHash.Attack3, AnimatorHash.Attack4];

    /// <summary>
    /// Only membership is tested, when UpdateAttack asks whether the running transition leads into
    /// a combo step; the index found is not used.
    /// </summary>
    private static readonly int[] s_comboTransitions = [AnimatorHash.AnyToAttack, AnimatorHash.AnyToAttack2, AnimatorHash.AnyToAttack3, AnimatorHash.AnyToAttack4];

    protected override void Update()
    {
        // Runs before the switch, so a state it changes already decides which handler runs this
        // frame. A state set inside a handler gets its own handler on the next frame.
        UpdateBase();
        switch (m_aiState)
        {
            case AIStateTypes.Idle: UpdateIdle(); break;
            case AIStateTypes.IdleMove: UpdateIdleMove(); break;
            case AIStateTypes.Move: UpdateMove(); break;
            case AIStateTypes.Dash: UpdateDash(); break;
            // The four combo steps share a handler because UpdateAttack itself moves m_aiState
            // from one step to the next.
            case >= AIStateTypes.Attack and <= AIStateTypes.Attack4: UpdateAttack(); break;
            case (>= AIStateTypes.Skill01 and <= AIStateTypes.Skill04) or AIStateTypes.Specialize01 or AIStateTypes.Specialize02: UpdateSkill(); break;
            case AIStateTypes.Hitten: UpdateHitten(); break;
            case AIStateTypes.Returning: UpdateReturning(); break;
            case AIStateTypes.Evade: UpdateEvade(); break;
            case AIStateTypes.Block: UpdateBlock(); break;
            case AIStateTypes.Parry: UpdateParry(); break;
            case AIStateTypes.StandIdle: UpdateStandIdle(); break;
            case AIStateTypes.Happy: UpdateHappy(); break;
            case AIStateTypes.FindItem: UpdateFindItem(); break;
            case AIStateTypes.Boring: UpdateBoring(); break;
            case AIStateTypes.Sad: UpdateSad(); break;
            case AIStateTypes.KnockBack: UpdateKnockBack(); break;
            case AIStateTypes.KnockDown: UpdateKnockDown(); break;
            case AIStateTypes.Stun: UpdateStun(); break;
            case AIStateTypes.Airborne: UpdateAirborne(); break;
            case AIStateTypes.Die: UpdateDie(); break;
            case AIStateTypes.Ending: UpdateEnding(); break;
            case AIStateTypes.FieldEnding: UpdateFieldEnding(); break;
            case AIStateTypes.MoveWisp: UpdateMoveWisp(); break;
            case AIStateTypes.MovieSceneWait: UpdateMovieSceneWait(); break;
        }
    }

    /// <summary>By hand while no auto mode runs (or a cutscene holds the game), by hand over auto play while the player presses, else auto play.</summary>
    public void UpdateControl()
    {
        var field = FieldManager.instance;
        // Less than 1 unit from a traced moving object, the play type's listeners are notified
        // again; OnEnable registers the area manager's StartAutoPlay as one. This comes before the
        // manual check, so it also runs while a cutscene holds the game.
        if (m_autoType == AutoType.Position && field.IsAlive() && field.TracingType == TracingType.MovingObject
            && APINav is { } tracing && tracing.GetNavigationRemainingDistance() < 1f)
            UserDataStorage.BattleInfo.PlayType.NotifyValueChange(ParameterType.None);
        if (IsManualControl)
        {
            ComputeScreenMovement();
            if (m_potionStart)
            {
                // Cleared before use, so one pending request leads to one UsePotion call.
                m_potionStart = false;
                Controllers?.PotionController?.UsePotion(PotionType.HP);
            }
            return;
        }
        // The pad counts only while deflected, but m_manualButtonInput stays true until
        // ClearPendingActions, so a button press holds auto play off beyond the frame of the
        // press.
        if (m_horizInput != 0f || m_vertInput != 0f || m_manualButtonInput)
        {
            StopNavigationWhenRunning();
            ComputeScreenMovement();
            // With no foe in reach the held attack is dropped, so UpdateAttack does not keep the
            // combo going against nothing.
            if (m_aiState == AIStateTypes.Attack && !HasFoeInDashReach())
                m_SkillBaseInput = false;
            return;
        }
        // Auto play acts only in the states listed. Attack2 to Attack4 match no case, so it adds
        // no input during the later combo steps.
        switch (m_aiState)
        {
            case AIStateTypes.Idle or AIStateTypes.Move:
                UpdateAutoNavigation();
                HandleAutoInput();
                break;
            case AIStateTypes.Attack:
                StopNavigationWhenRunning();
                if (!HasFoeInDashReach())
                    m_SkillBaseInput = false;
                // Until the action may be cancelled, automatic input would have nothing to start,
                // so it is withheld.
                if (m_isActionCancelable)
                    HandleAutoInput();
                break;
            case >= AIStateTypes.Skill01 and <= AIStateTypes.Skill04:
                StopNavigationWhenRunning();
                if (m_isActionCancelable)
                    HandleAutoInput();
                break;
            case AIStateTypes.Evade:
                StopNavigationWhenRunning();
                break;
        }
    }

    /// <summary>The camera's yaw gives the forward and right of the pad; the wanted direction is their mix, normalised.</summary>
    private void ComputeScreenMovement()
    {
        var camera = Camera.Main;
        // Falls back to the camera rig when there is no main camera. With neither, the yaw is 0
        // and the pad follows the world axes.
        if (!camera.IsAlive() && CameraController.instance is { } rig && rig.IsAlive())
            camera = rig.CameraComponent;
        float yaw = camera.IsAlive() ? camera!.Transform.EulerAngles.Y : 0f;
        // The yaw is in degrees, the quaternion needs radians. At yaw 90 forward becomes (1, 0, 0)
        // and right (0, 0, -1), so pushing the pad up moves along +X.
        m_screenMovementSpace = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);
        m_screenMovementForward = Vector3.Transform(Vector3.UnitZ, m_screenMovementSpace);
        m_screenMovementRight = Vector3.Transform(Vector3.UnitX, m_screenMovementSpace);
        var wanted = m_screenMovementRight * m_horizInput + m_screenMovementForward * m_vertInput;
        // Only the direction survives: a pad at 0.3 and one at 1 give the same vector. Normalising
        // a zero vector would give NaN, and the callers compare with Vector3.Zero to detect no
        // movement.
        m_moveDir = wanted.LengthSquared() > 0f ? Vector3.Normalize(wanted) : Vector3.Zero;
    }

    private void StopNavigationWhenRunning()
    {
        var navigation = APINav;
        if (navigation is not null && navigation.IsNavigationRunning())
            navigation.StopNavigation();
    }

    private bool HasFoeInDashReach()
    {
        var levels = Controllers?.ActiveSkillController?.AttackLevelDatas;
        // The reach is the dash distance of the first attack level, or 0 when there is no level
        // data.
        float reach = levels is { Count: > 0 } ? levels[0]?.DistanceDash ?? 0f : 0f;
        return API_FindTargetMonster(reach).IsAlive();
    }

    /// <summary>Starts the first pending action: a skill (dashing first when it can), the basic attack, evasion, a specialisation.</summary>
    public bool CheckAttackInput()
    {
        if (API is not { } api)
            return false;
        // The order is the priority: a skill beats the basic attack, which beats evasion and the
        // specialisations. Returns true once a state has been requested, so callers can skip their
        // own move or idle change.
        var skill = PendingSkill();
        if (skill != AIStateTypes.None)
        {
            if (IsDashAvailable)
            {
                // The skill is stored for after the dash, since the state requested now is Dash.
                m_aiStateAfterDash = skill;
                api.SetAiState(AIStateTypes.Dash, false, false);
            }
            else
            {
                api.SetAiState(skill, false, false);
            }
            return true;
        }
        if (m_SkillBaseStart)
        {
            if (IsDashAvailable)
            {
                m_aiStateAfterDash = AIStateTypes.Attack;
                api.SetAiState(AIStateTypes.Dash, false, false);
                Controllers?.AnimationController?.SetAnimaionTrigger(AnimationController.AnimationTriggerTypes.DashTrigger);
            }
            else
            {
                api.SetAiState(AIStateTypes.Attack, false, false);
            }
            return true;
        }
        return StartEvadeOrSpecialize(api);
    }

    /// <summary>
    /// The highest slot wins: with skills 1 and 3 both pending the result is Skill03. None means no
    /// skill is pending.
    /// </summary>
    private AIStateTypes PendingSkill() =>
        m_Skill4Start ? AIStateTypes.Skill04
        : m_Skill3Start ? AIStateTypes.Skill03
        : m_Skill2Start ? AIStateTypes.Skill02
        : m_Skill1Start ? AIStateTypes.Skill01
        : AIStateTypes.None;

    /// <summary>
    /// Shared by CheckAttackInput and UpdateAttack; true means a state was requested and the caller
    /// should stop.
    /// </summary>
    private bool StartEvadeOrSpecialize(LivingObjectUtilityController api)
    {
        if (m_EvadeStart)
        {
            StartEvade(api);
            return true;
        }
        if (m_Specialize1Start)
        {
            api.SetAiState(AIStateTypes.Specialize01, false, false);
            return true;
        }
        if (m_Specialize2Start)
        {
            api.SetAiState(AIStateTypes.Specialize02, false, false);
            return true;
        }
        return false;
    }

    private void StartEvade(LivingObjectUtilityController api)
    {
        // Turns before the state changes, so the evasion starts facing the wanted direction;
        // without one the current facing stays.
        if (m_moveDir != Vector3.Zero)
            api.LookAtDir(m_moveDir);
        api.SetAiState(AIStateTypes.Evade, false, false);
    }

    /// <summary>
    /// Its callers, UpdateSkill and UpdateAttack, reach it only once the action is cancelable.
    /// </summary>
    public void CheckMoveInput()
    {
        if (m_moveDir == Vector3.Zero)
            return;
        API?.SetAiState(AIStateTypes.Move, false, false);
        Controllers?.AnimationController?.SetAnimaionTrigger(AnimationController.AnimationTriggerTypes.MoveTrigger);
    }

    // ----- per-state updates -----

    public override void UpdateIdle()
    {
        UpdateControl();
        // The move is tried only if no action started, otherwise Move would replace the state just
        // requested.
        if (!CheckAttackInput() && m_moveDir != Vector3.Zero)
            API?.SetAiState(AIStateTypes.Move, false, false);
    }

    public override void UpdateReturning() => UpdateIdle();

    public override void UpdateIdleMove() => UpdateControl();

    public override void UpdateMove()
    {
        UpdateControl();
        if (CheckAttackInput())
            return;
        if (m_moveDir == Vector3.Zero)
        {
            API?.SetAiState(AIStateTypes.Idle, false, false);
            return;
        }
        var navigation = APINav;
        // While navigation runs it leads the character, so the hand-driven step and turn are
        // skipped to keep two movers from acting in one frame.
        if (navigation is not null && navigation.IsNavigationRunning())
            return;
        APIMoving?.Move(m_moveDir);
        API?.LookAtDir(m_moveDir);
    }

    public override void UpdateDash()
    {
        UpdateControl();
        base.UpdateDash();
    }

    public override void UpdateSkill()
    {
        UpdateControl();
        base.UpdateSkill();
        // Pending actions wait here until the skill may be cancelled.
        if (!m_isActionCancelable)
            return;
        CheckAttackInput();
        CheckMoveInput();
    }

    public override void UpdateHitten()
    {
        var api = API;
        // Evasion is the one pending action that breaks a hit reaction. UpdateControl is not
        // called in this state, so the evasion uses the m_moveDir of an earlier frame.
        if (m_EvadeStart && api is not null)
        {
            StartEvade(api);
            return;
        }
        base.UpdateHitten();
    }

    /// <summary>
    /// The basic-attack combo: a pending skill, evasion or specialisation interrupts it; the AI state follows the
    /// animator from step to step, the held button queues the next step, and once the animator is back in idle
    /// the state becomes idle.
    /// </summary>
    public override void UpdateAttack()
    {
        UpdateControl();
        if (API is not { } api)
            return;
        // Inside the combo a skill starts directly, without the dash that CheckAttackInput may put
        // first.
        var skill = PendingSkill();
        if (skill != AIStateTypes.None)
        {
            api.SetAiState(skill, false, false);
            return;
        }
        if (StartEvadeOrSpecialize(api))
            return;
        var animation = Controllers?.AnimationController;
        var animator = animation?.m_animator;
        if (animation is null || !animator.IsAlive())
            return;
        var current = animator!.GetCurrentAnimatorStateInfo(0);
        // -1 when the animator's current state is not a combo step.
        int step = Array.IndexOf(s_comboStates, current.ShortNameHash);
        // The animator has moved on, so the AI fields are set directly instead of through
        // SetAiState. Entering the second step gives step 1, state Attack2 and AttackValue 2, and
        // the new step cannot be cancelled until SetActionCancelable allows it.
        if (step >= 0 && m_aiState != AIStateTypes.Attack + step)
        {
            m_preAIState = m_aiState;
            m_aiState = AIStateTypes.Attack + step;
            m_stateChanged = true;
            m_isActionCancelable = false;
            animator.SetInteger(AnimatorHash.AttackValue, step + 1);
        }
        if (step >= 0)
        {
            if (m_SkillBaseInput)
            {
                // A value of 0 means the combo request had been cleared while the button is held
                // again. The re-input mark then keeps the request alive after release, until
                // OnStateChanged resets it.
                if (animator.GetInteger(AnimatorHash.AttackValue) == 0)
                    m_SkillBaseReInput = true;
                // Writes the number of the current step, for example 3 in Attack3.
                animator.SetInteger(AnimatorHash.AttackValue, m_aiState - AIStateTypes.Attack + 1);
            }
            else if (!m_SkillBaseReInput)
            {
                animation.ClearCurrentAnimFlag();
            }
        }
        // A transition into a combo step counts as attacking, so the fall back to idle below
        // cannot cut it off while the current state still reads idle.
        bool comboTransition = animator.IsInTransition(0)
            && Array.IndexOf(s_comboTransitions, animator.GetAnimatorTransitionInfo(0).NameHash) >= 0;
        if (comboTransition || current.ShortNameHash != AnimatorHash.Idle || animator.GetBool(AnimatorHash.Attack))
        {
            if (m_isActionCancelable)
            {
                CheckAttackInput();
                CheckMoveInput();
            }
            return;
        }
        // Reached only when the animator is idle, no combo transition runs and its attack flag is
        // off, so the combo is really over.
        animation.ClearCurrentAnimFlag();
        api.SetAiState(AIStateTypes.Idle, false, false);
    }
}
