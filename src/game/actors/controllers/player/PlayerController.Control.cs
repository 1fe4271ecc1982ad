/*
 * Turns the local player's input into actions and runs the player's state step each frame. OnInput
 * stores the held buttons, and CheckInput turns those whose action is usable into start requests,
 * unless the reservation controller takes the press and releases it later through
 * UpdateReservation. Update then runs the step of the current state. Most steps call UpdateControl
 * first, which decides between hand control and auto-play, and then consume the requests through
 * CheckAttackInput, CheckSpecializeInput and CheckMoveInput. Held inputs (the Input fields) and
 * one-time requests (the Start fields) are separate: a request stays set until it is consumed or
 * InitInput clears it.
 */
using System.Numerics;
using Hearth;
using Hearth.Animation;
using Hearth.Rendering;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>The command path and the per-frame control of the local player.</summary>
public partial class PlayerController
{
    protected override void Update()
    {
        UpdateBase();
        var controllers = Controllers;
        float dt = Time.DeltaTime;
        controllers?.PotionController?.Update(dt);
        controllers?.ReturnController?.Update(dt);
        // Runs before the state switch, so that an action released from the reservation can start
        // in this same frame.
        UpdateReservation();
        switch (m_aiState)
        {
            case AIStateTypes.Idle: UpdateIdle(); break;
            case AIStateTypes.IdleMove: UpdateIdleMove(); break;
            case AIStateTypes.Move: UpdateMove(); break;
            case AIStateTypes.Dash: UpdateDash(); break;
            // These ranges rely on the attack and skill states being consecutive in the enum;
            // UpdateAttack also does arithmetic on that order.
            case >= AIStateTypes.Attack and <= AIStateTypes.Attack4: UpdateAttack(); break;
            case >= AIStateTypes.Skill01 and <= AIStateTypes.Skill04:
            case AIStateTypes.Specialize01 or AIStateTypes.Specialize02:
                UpdateSkill();
                break;
            case AIStateTypes.Evade: UpdateEvade(); break;
            case AIStateTypes.Block: UpdateBlock(); break;
            case AIStateTypes.Parry: UpdateParry(); break;
            case AIStateTypes.StandIdle: UpdateStandIdle(); break;
            case AIStateTypes.Happy: UpdateHappy(); break;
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
            case AIStateTypes.FindItem: UpdateFindItem(); break;
            case AIStateTypes.FindItemLoop: UpdateFindItemLoop(); break;
            case AIStateTypes.Hitten: UpdateHitten(); break;
            case AIStateTypes.Returning: UpdateReturning(); break;
        }
        UpdateQuestTargeting();
        UpdateTargetingEffect(m_targetManual);
        UpdateReleaseDistanceManualTarget();
    }

    // ----- commands -----

    /// <summary>The merged command of a frame with input, or a bare clear command when the input stops.</summary>
    public void OnInput(GameCommand.Info commandInfo)
    {
        if (!m_Owner.IsAlive() || m_Owner.Controllers is not { } controllers)
            return;
        // In the arena the stick values are left as they are, while the buttons below are still
        // taken over.
        if (m_autoType != AutoType.Arena)
        {
            m_horizInput = commandInfo.horizontalMove;
            m_vertInput = commandInfo.verticalMove;
        }
        m_SkillBaseInput = commandInfo.Contains(GameCommand.Button.Attack);
        m_Skill1Input = commandInfo.Contains(GameCommand.Button.Skill1);
        m_Skill2Input = commandInfo.Contains(GameCommand.Button.Skill2);
        m_Skill3Input = commandInfo.Contains(GameCommand.Button.Skill3);
        m_Skill4Input = commandInfo.Contains(GameCommand.Button.Skill4);
        m_EvadeInput = commandInfo.Contains(GameCommand.Button.Evasion);
        m_Specialize1Input = commandInfo.Contains(GameCommand.Button.Specialize1);
        m_Specialize2Input = commandInfo.Contains(GameCommand.Button.Specialize2);
        m_potionInput = commandInfo.Contains(GameCommand.Button.Potion);
        // Moving by stick means the player takes over: the field tracing, the quest target and any
        // reserved action are dropped, so that none of them pulls the character elsewhere
        // afterwards.
        if (m_horizInput != 0f || m_vertInput != 0f)
        {
            CheckInput(true);
            var field = FieldManager.instance;
            if (field.IsAlive())
                field.ClearTracing();
            var quests = QuestManager.instance;
            if (quests.IsAlive())
            {
                quests.ClearUserTargetQuest();
                quests.LastUserTargetQuestGroupIndex = 0;
            }
            controllers.ReservationController?.ReleaseReservation();
            return;
        }
        // Without stick movement the reservation controller sees the buttons first. Only a press
        // it does not take becomes a start request at once, so one press is not both reserved and
        // started.
        var reservation = controllers.ReservationController;
        bool reserved = reservation is not null && reservation.ProcessReservation(m_SkillBaseInput, m_Skill1Input, m_Skill2Input,
            m_Skill3Input, m_Skill4Input, m_Specialize1Input, m_Specialize2Input);
        if (!reserved)
            CheckInput(true);
    }

    /// <summary>Clears the start requests, the potion's excepted.</summary>
    public void InitInput()
    {
        // Only the requests are cleared. The held inputs stay, so a button still held can raise
        // its request again at the next CheckInput.
        m_manualButtonInput = false;
        m_SkillBaseStart = false;
        m_Skill1Start = false;
        m_Skill2Start = false;
        m_Skill3Start = false;
        m_Skill4Start = false;
        m_EvadeStart = false;
        m_Specialize1Start = false;
        m_Specialize2Start = false;
    }

    /// <summary>Turns each held button whose action is usable now into its start request.</summary>
    public void CheckInput(bool isManualInput)
    {
        // This only sets requests and never clears them. A button held while its action is
        // unavailable leaves no trace, and the action starts only if a later call finds it usable.
        var api = API;
        if (api is null)
            return;
        if (m_SkillBaseInput && api.IsActiveSkillAvailable(ActiveSkillTypes.Attack1))
            Request(ref m_SkillBaseStart, isManualInput);
        if (m_Skill1Input && api.IsActiveSkillAvailable(ActiveSkillTypes.Skill01))
            Request(ref m_Skill1Start, isManualInput);
        if (m_Skill2Input && api.IsActiveSkillAvailable(ActiveSkillTypes.Skill02))
            Request(ref m_Skill2Start, isManualInput);
        if (m_Skill3Input && api.IsActiveSkillAvailable(ActiveSkillTypes.Skill03))
            Request(ref m_Skill3Start, isManualInput);
        if (m_Skill4Input && api.IsActiveSkillAvailable(ActiveSkillTypes.Skill04))
            Request(ref m_Skill4Start, isManualInput);
        if (m_EvadeInput && api.IsActiveSkillAvailable(ActiveSkillTypes.Evade))
            Request(ref m_EvadeStart, isManualInput);
        if (m_Specialize1Input && api.IsActiveSkillAvailable(ActiveSkillTypes.Specialize01))
            Request(ref m_Specialize1Start, isManualInput);
        if (m_Specialize2Input && api.IsActiveSkillAvailable(ActiveSkillTypes.Specialize02))
            Request(ref m_Specialize2Start, isManualInput);
        var potions = Controllers?.PotionController;
        // Set directly and not through Request, so that drinking a potion does not set
        // m_manualButtonInput and take control away from auto-play.
        if (m_potionInput && potions is not null && potions.IsAvaliablePotion(PotionType.HP))
            m_potionStart = true;
    }

    /// <summary>
    /// The start field is passed by reference so that all buttons share this step. UpdateControl
    /// reads m_manualButtonInput to let a button press override auto-play.
    /// </summary>
    private void Request(ref bool start, bool isManualInput)
    {
        start = true;
        m_manualButtonInput = isManualInput;
    }

    /// <summary>Starts the action that the reservation controller releases this frame.</summary>
    public void UpdateReservation()
    {
        var reservation = Controllers?.ReservationController;
        if (reservation is null)
            return;
        // Released actions set their request without touching m_manualButtonInput, so they do not
        // count as a button press in UpdateControl. Any other result starts nothing.
        switch (reservation.FlushReservation())
        {
            case ActiveSkillTypes.Attack1: m_SkillBaseStart = true; break;
            case ActiveSkillTypes.Skill01: m_Skill1Start = true; break;
            case ActiveSkillTypes.Skill02: m_Skill2Start = true; break;
            case ActiveSkillTypes.Skill03: m_Skill3Start = true; break;
            case ActiveSkillTypes.Skill04: m_Skill4Start = true; break;
        }
    }

    public override void SetActionCancelable(bool enable)
    {
        // Requests gathered before the action could be cancelled are dropped when the window
        // opens, so only those raised from then on can cut the action short.
        if (enable)
            InitInput();
        m_isActionCancelable = enable;
    }

    /// <summary>The reach of the basic attack: its dash reach when the character can dash, else its own reach.</summary>
    public void SetPlayerSkillDistCheck()
    {
        var skills = Controllers?.ActiveSkillController;
        var attack = skills?.GetSkillByActiveSkilllType(ActiveSkillTypes.Attack1);
        // When the skill or its level data is missing, the previous m_playerSkillDistCheck is
        // kept.
        if (attack is null)
            return;
        var level = skills!.GetSkillLevelDataBySkillIndex(attack.Index);
        if (level is null)
            return;
        m_playerSkillDistCheck = IsDashAvailable ? level.DistanceDash : level.Distance;
    }

    // ----- control -----

    private void ComputeScreenMovement()
    {
        var camera = Camera.Main;
        // Only the camera's yaw is used, so its pitch does not tilt the movement off the ground
        // plane. Without a camera the yaw is 0 and the stick follows the world axes.
        float yaw = camera.IsAlive() ? camera.Transform.EulerAngles.Y : 0f;
        m_screenMovementSpace = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);
        // At a yaw of 90 degrees, forward becomes about (1, 0, 0) and right about (0, 0, -1), so
        // pushing the stick up moves the character along world X.
        m_screenMovementForward = Vector3.Transform(Vector3.UnitZ, m_screenMovementSpace);
        m_screenMovementRight = Vector3.Transform(Vector3.UnitX, m_screenMovementSpace);
        var wanted = m_screenMovementRight * m_horizInput + m_screenMovementForward * m_vertInput;
        // The direction has length 1 or is zero: a stick at (1, 1) moves no faster than one at (1,
        // 0), and a half-pushed stick gives the full length too. The zero case is split off
        // because normalising a zero vector gives NaN.
        m_moveDir = wanted.LengthSquared() > 0f ? Vector3.Normalize(wanted) : Vector3.Zero;
    }

    private void StopNavigationWhenRunning()
    {
        var nav = APINav;
        if (nav is not null && nav.IsNavigationRunning())
            nav.StopNavigation();
    }

    private SkillLevelData? FirstAttackLevelData()
    {
        var levels = Controllers?.ActiveSkillController?.AttackLevelDatas;
        // Null when there is no skill controller or the list is empty; the caller then searches
        // with a reach of 0.
        return levels is { Count: > 0 } ? levels[0] : null;
    }

    private bool HasAttackableMonsterInDashReach() =>
        API_FindTargetMonster(FirstAttackLevelData()?.DistanceDash ?? 0f).IsAlive();

    /// <summary>
    /// The control of this frame: by hand while auto-play is off or a cutscene waits, by hand over auto-play while the
    /// stick or a button is pressed, else auto-play. False when auto-play has just started a return.
    /// </summary>
    public bool UpdateControl()
    {
        var field = FieldManager.instance;
        // A traced object can keep moving, so arrival is checked here every frame: less than 1
        // unit of remaining path completes the tracing.
        if (m_autoType == AutoType.Position && field.IsAlive() && field.TracingType == TracingType.MovingObject)
        {
            var nav = APINav;
            if (nav is not null && nav.GetNavigationRemainingDistance() < 1f)
            {
                UserDataStorage.BattleInfo.PlayType.NotifyValueChange(ParameterType.None);
                field.OnTracingCompleted();
            }
        }
        // A manual target that has gone is cleared before the mode is tested below, so that the
        // rest of the method works with the updated mode.
        if (m_autoType == AutoType.ManualTarget && !IsManualTargetExist())
            ClearManualTarget();
        bool waitMovieScene = MovieSceneManager.WaitMovieScene;
        if ((!m_autoBattle && m_autoType == AutoType.None) || waitMovieScene)
        {
            StopNavigationWhenRunning();
            ComputeScreenMovement();
            if (m_potionStart)
            {
                // Cleared before use, so that one press drinks one potion.
                m_potionStart = false;
                Controllers?.PotionController?.UsePotion(PotionType.HP);
            }
            return true;
        }
        if (m_horizInput != 0f || m_vertInput != 0f || m_manualButtonInput)
        {
            StopNavigationWhenRunning();
            ComputeScreenMovement();
            // When only the stick is in use and no monster is left within dash reach, the held
            // attack is dropped so that the combo can end. A pressed button is exempt, which lets
            // the player swing at nothing on purpose.
            if (!m_manualButtonInput && m_aiState == AIStateTypes.Attack && !HasAttackableMonsterInDashReach())
                m_SkillBaseInput = false;
            m_AutoTargetOutOfSkillRange = null;
            return true;
        }
        // A direction left over from the stick would otherwise keep the character walking once
        // auto-battle takes over again.
        if (m_autoBattle)
            m_moveDir = Vector3.Zero;
        switch (m_aiState)
        {
            case AIStateTypes.Idle or AIStateTypes.Move:
                // The state was idle or move on entry, so Returning here means that
                // UpdateNavigation changed it during the call. The caller must then stop, or it
                // would overwrite the return with an attack or a move.
                if (!UpdateNavigation() && m_aiState == AIStateTypes.Returning)
                    return false;
                HandleAutoInput();
                return true;
            case >= AIStateTypes.Attack and <= AIStateTypes.Attack4:
                StopNavigationWhenRunning();
                // The combo goes on only while there is something to hit: a monster in dash reach
                // or a live manual target.
                if (!HasAttackableMonsterInDashReach() && !m_targetManual.IsAlive())
                    m_SkillBaseInput = false;
                // Auto-play picks its next action only once the current one may be cancelled, so
                // it does not cut its own swings short.
                if (m_isActionCancelable)
                    HandleAutoInput();
                return true;
            case >= AIStateTypes.Skill01 and <= AIStateTypes.Skill04 or AIStateTypes.Specialize01:
                StopNavigationWhenRunning();
                if (m_isActionCancelable)
                    HandleAutoInput();
                return true;
            case AIStateTypes.Evade:
                StopNavigationWhenRunning();
                return true;
            default:
                return true;
        }
    }

    /// <summary>Starts the pending skill, attack or evade, highest priority first; true when a state was set.</summary>
    public bool CheckAttackInput()
    {
        var api = API;
        if (api is null)
            return false;
        // With several requests pending the highest skill wins: if Skill1 and Skill3 are both set,
        // Skill03 starts. The requests are not cleared here; InitInput does that.
        AIStateTypes skill = m_Skill4Start ? AIStateTypes.Skill04
            : m_Skill3Start ? AIStateTypes.Skill03
            : m_Skill2Start ? AIStateTypes.Skill02
            : m_Skill1Start ? AIStateTypes.Skill01
            : AIStateTypes.None;
        if (skill != AIStateTypes.None)
        {
            var state = skill;
            if (IsDashAvailable)
            {
                // The skill is remembered while the dash runs, and UpdateDash passes it on as the
                // state to follow.
                m_aiStateAfterDash = skill;
                state = AIStateTypes.Dash;
            }
            api.SetAiState(state, false, false);
            return true;
        }
        if (m_SkillBaseStart)
        {
            if (IsDashAvailable)
            {
                m_aiStateAfterDash = AIStateTypes.Attack;
                api.SetAiState(AIStateTypes.Dash, false, false);
                // Only a dash into the basic attack fires this trigger; a dash into a skill sets
                // the state alone.
                Controllers?.AnimationController?.SetAnimaionTrigger(AnimationController.AnimationTriggerTypes.DashTrigger);
            }
            else
            {
                api.SetAiState(AIStateTypes.Attack, false, false);
            }
            return true;
        }
        if (m_EvadeStart)
        {
            StartEvade(api);
            return true;
        }
        return false;
    }

    private void StartEvade(LivingObjectUtilityController api)
    {
        // The turn comes before the state change, so the evade starts facing the wanted direction.
        // With no direction the present facing is kept.
        if (m_moveDir != Vector3.Zero)
            api.LookAtDir(m_moveDir);
        api.SetAiState(AIStateTypes.Evade, false, false);
    }

    /// <summary>Uses a pending specialisation skill through the server.</summary>
    public void CheckSpecializeInput()
    {
        var skills = Controllers?.ActiveSkillController;
        if (m_Specialize1Start)
        {
            // No AI state is set here, as the use goes through the server. The request is cleared
            // at once so that it is sent once, and if both are pending the second waits for the
            // next call.
            skills?.UseServerTargetSkill(AIStateTypes.Specialize01, this);
            m_Specialize1Start = false;
            m_manualButtonInput = false;
        }
        else if (m_Specialize2Start)
        {
            skills?.UseServerTargetSkill(AIStateTypes.Specialize02, this);
            m_Specialize2Start = false;
            m_manualButtonInput = false;
        }
    }

    public void CheckMoveInput()
    {
        // Used by the skill and attack steps to let movement cut a cancelable action short; a
        // locked or neutral character stays in its action.
        if (IsMoveLocked || m_moveDir == Vector3.Zero)
            return;
        API?.SetAiState(AIStateTypes.Move, false, false);
        Controllers?.AnimationController?.SetAnimaionTrigger(AnimationController.AnimationTriggerTypes.MoveTrigger);
    }

    // ----- per-state steps -----

    /// <summary>The steps idle and move share; false when the step ends there.</summary>
    private bool ControlAndAttack()
    {
        // The order matters: UpdateControl sets the direction and the automatic inputs that the
        // later steps read. False also covers an attack, skill or evade that has just started, so
        // that the caller does not replace its state with a move or idle.
        if (!UpdateControl())
            return false;
        UpdateAutoTarget();
        CheckSpecializeInput();
        return !CheckAttackInput();
    }

    public override void UpdateIdle()
    {
        if (!ControlAndAttack() || m_moveDir == Vector3.Zero)
            return;
        // A character that may not move still turns towards the stick.
        if (IsMoveLocked)
            API?.LookAtDir(m_moveDir);
        else
            API?.SetAiState(AIStateTypes.Move, false, false);
    }

    /// <summary>
    /// Returning shares the idle step, so an attack or a move can break it off.
    /// </summary>
    public override void UpdateReturning() => UpdateIdle();

    public override void UpdateIdleMove()
    {
        // The result is ignored and no request is consumed here: control and targeting stay
        // current, but no action starts from this step.
        UpdateControl();
        UpdateAutoTarget();
    }

    public override void UpdateMove()
    {
        if (!ControlAndAttack())
            return;
        // While locked the character is displaced without being turned or reported to the server,
        // and it does not drop to idle when the direction is zero.
        if (IsMoveLocked)
        {
            if (m_moveDir != Vector3.Zero)
                APIMoving?.Move(m_moveDir);
            return;
        }
        if (m_moveDir != Vector3.Zero)
        {
            var nav = APINav;
            // While navigation runs it moves the character itself; moving it here as well would
            // add a second displacement.
            if (nav is null || !nav.IsNavigationRunning())
            {
                APIMoving?.Move(m_moveDir);
                API?.LookAtDir(m_moveDir);
            }
            // Reports are limited to one per SEND_MOVE_POS_UPDATE_TIME. The second point lies
            // ahead of the character, and since the two points differ, NetPlayerController reads
            // the report as movement.
            if (IsBattleServerScene && Time.GameTime > m_lastSendMovePos + SEND_MOVE_POS_UPDATE_TIME)
            {
                m_lastSendMovePos = Time.GameTime;
                var position = Transform.Position;
                PacketFlow.Send_PN_CharacterMove(m_CharacterNumber, position, position + m_moveDir * MOVE_REPORT_LEAD);
            }
        }
        else
        {
            API?.SetAiState(AIStateTypes.Idle, false, false);
            // Sent outside the interval limit, because a stop must not be lost. Two equal points
            // are what NetPlayerController takes as standing still, after which it settles the
            // character at that place.
            if (IsBattleServerScene)
                PacketFlow.Send_PN_CharacterMove(m_CharacterNumber, Transform.Position, Transform.Position);
        }
        m_usedWarp = false;
    }

    public override void UpdateDash()
    {
        UpdateControl();
        UpdateAutoTarget();
        // Called every frame of the dash with the state that CheckAttackInput stored, so the
        // attack or skill follows the dash.
        API?.CheckIdleStateAndSetNextState(m_aiStateAfterDash);
    }

    public override void UpdateSkill()
    {
        UpdateControl();
        UpdateAutoTarget();
        base.UpdateSkill();
        // A specialisation skill may be used at any point of a skill, while an attack, an evade or
        // a move has to wait until the action is cancelable.
        CheckSpecializeInput();
        if (!m_isActionCancelable)
            return;
        CheckAttackInput();
        CheckMoveInput();
    }

    public override void UpdateHitten()
    {
        var api = API;
        // Evade is the only request that breaks a hit reaction; any other one waits until the
        // character has left this state.
        if (m_EvadeStart && api is not null)
        {
            StartEvade(api);
            return;
        }
        api?.CheckIdleStateAndSetIdle();
    }

    /// <summary>
    /// The basic-attack combo: a pending skill or evade interrupts it; otherwise the AI state follows the animator
    /// from attack to attack, the next step is queued while the button is held, and once the animator is back in
    /// idle without a pending attack the state becomes idle.
    /// </summary>
    public override void UpdateAttack()
    {
        UpdateControl();
        UpdateAutoTarget();
        var api = API;
        if (api is null)
            return;
        AIStateTypes skill = m_Skill4Start ? AIStateTypes.Skill04
            : m_Skill3Start ? AIStateTypes.Skill03
            : m_Skill2Start ? AIStateTypes.Skill02
            : m_Skill1Start ? AIStateTypes.Skill01
            : AIStateTypes.None;
        // From within a combo a skill starts directly, without the dash that CheckAttackInput
        // would put before it and without waiting for the cancel window.
        if (skill != AIStateTypes.None)
        {
            api.SetAiState(skill, false, false);
            return;
        }
        if (m_EvadeStart)
        {
            StartEvade(api);
            return;
        }
        var animation = Controllers?.AnimationController;
        var animator = animation?.m_animator;
        if (animation is null || !animator.IsAlive())
            return;
        var current = animator.GetCurrentAnimatorStateInfo(0);
        // The index is the combo step counted from 0, or -1 when layer 0 plays none of the attack
        // states.
        int playing = Array.FindIndex(s_attackStateNames, current.IsName);
        // The animator leads and the AI state follows. If index 1 plays while the state is still
        // Attack, the state becomes Attack2 and the parameter 2. The fields are written directly
        // instead of through SetAiState, so the previous state and the change mark have to be set
        // here too. Each new swing also starts as not cancelable.
        if (playing >= 0 && AIStateTypes.Attack + playing != m_aiState)
        {
            m_preAIState = m_aiState;
            m_aiState = AIStateTypes.Attack + playing;
            m_stateChanged = true;
            m_isActionCancelable = false;
            animator.SetInteger(ATTACK_VALUE_PARAMETER, playing + 1);
        }
        if (playing >= 0)
        {
            if (m_SkillBaseInput)
            {
                // A parameter of 0 while the button is held is noted in m_SkillBaseReInput, so
                // that letting go afterwards does not clear the animation flag. The parameter is
                // then set to the current step, for example 3 in Attack3.
                if (animator.GetInteger(ATTACK_VALUE_PARAMETER) == 0)
                    m_SkillBaseReInput = true;
                animator.SetInteger(ATTACK_VALUE_PARAMETER, m_aiState - AIStateTypes.Attack + 1);
            }
            else if (!m_SkillBaseReInput)
            {
                animation.ClearCurrentAnimFlag();
            }
        }
        var transition = animator.GetAnimatorTransitionInfo(0);
        bool attackTransition = Array.Exists(s_attackTransitionNames, transition.IsName);
        // The attack counts as running while any of these holds: the animator blends between
        // attacks, it is not yet in its idle state, or the attack flag is still raised. Testing
        // the idle state alone would end the combo on a frame where the next swing is already
        // pending.
        if (attackTransition || !current.IsName(IDLE_ANIMATION) || animator.GetBool(ATTACK_FLAG_PARAMETER))
        {
            CheckSpecializeInput();
            if (m_isActionCancelable)
            {
                CheckAttackInput();
                CheckMoveInput();
            }
            return;
        }
        // Reached only when the animator rests in idle with no attack pending, so the AI state can
        // follow it there.
        animation.ClearCurrentAnimFlag();
        api.SetAiState(AIStateTypes.Idle, false, false);
    }
}
