/*
 * Turns button commands into AI states for a model on show. OnInput records the buttons and, if
 * the subclass's IsValidInput agrees, latches them as pending starts. Update then reacts to a
 * changed state, follows the combo animation, places the camera and calls the method for the
 * current state, where CheckAttackInput or UpdateAttack turns a pending start into the next state.
 * Pending starts last until the state changes or the cancel window opens.
 */
using System.Numerics;
using Hearth;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>Which side of a skill preview a model plays.</summary>
public enum SkillPreviewModelType
{
    None = 0,
    Attacker = 1,
    Defender = 2,
}

/// <summary>
/// The AI of a model that performs its attack combo and skills on request, away from the fields: each command's
/// buttons become one action, started when the variant says the model is ready, and the model keeps its place.
/// </summary>
public abstract class SkillPreviewController : NController, GameCommand.Listener
{
    /// <summary>
    /// Buttons of the latest command, overwritten by each OnInput whether or not the command is
    /// accepted.
    /// </summary>
    public bool m_SkillBaseInput;
    public bool m_Skill1Input;
    public bool m_Skill2Input;
    public bool m_Skill3Input;
    public bool m_Skill4Input;

    /// <summary>
    /// Starts accepted but not yet acted on; unlike the inputs above, they survive later commands
    /// that lack the button.
    /// </summary>
    public bool m_SkillBaseStart;
    public bool m_Skill1Start;
    public bool m_Skill2Start;
    public bool m_Skill3Start;
    public bool m_Skill4Start;

    public bool m_isActionCancelable;
    /// <summary>
    /// True once the attack button has been released during the current combo step, so that a new
    /// press may ask for the next attack.
    /// </summary>
    public bool m_checkNextAttack;
    /// <summary>
    /// Combo progress: 1 after idle, 2 in Attack, 3 in Attack2, 4 in Attack3 and 5 in Attack4.
    /// </summary>
    public int m_aniStateStep;

    public SkillPreviewModelType m_modelType = SkillPreviewModelType.None;
    public Vector3 m_standPosition;
    public LivingObject? m_target;

    /// <summary>Camera offset from the model; zero leaves the camera alone.</summary>
    public Vector3 m_takeCameraPosition;

    /// <summary>An accepted action is under way.</summary>
    public bool m_attacking;

    private GameCommandTranslator? m_translator;
    /// <summary>
    /// The state Update last reacted to; a difference from m_aiState marks the entry into a new
    /// state.
    /// </summary>
    private AIStateTypes m_lastSeenState = AIStateTypes.None;

    public abstract bool IsValidInput();

    public abstract void LookAtTarget();

    public abstract bool IsReadySkillPreview();

    protected override void OnCreate()
    {
        base.OnCreate();
        // A translator already on the object is reused, so a second one is added only when none is
        // alive.
        m_translator = SceneObject.GetComponent<GameCommandTranslator>();
        if (!m_translator.IsAlive())
            m_translator = SceneObject.AddComponent<GameCommandTranslator>();
        m_translator.SetByUserControl(this);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (m_translator.IsAlive() && InputManager.instance.IsAlive())
            Destroy(m_translator);
        m_translator = null;
    }

    /// <summary>Keeps the buttons of the command and accepts them as actions when the model may act.</summary>
    public void OnInput(GameCommand.Info commandInfo)
    {
        m_SkillBaseInput = commandInfo.Contains(GameCommand.Button.Attack);
        m_Skill1Input = commandInfo.Contains(GameCommand.Button.Skill1);
        m_Skill2Input = commandInfo.Contains(GameCommand.Button.Skill2);
        m_Skill3Input = commandInfo.Contains(GameCommand.Button.Skill3);
        m_Skill4Input = commandInfo.Contains(GameCommand.Button.Skill4);
        CheckInput();
    }

    private void CheckInput()
    {
        // A refused command starts nothing, but its buttons are already recorded, so UpdateAttack
        // still sees the attack button pressed or released while a combo runs.
        if (!IsValidInput())
            return;
        m_attacking = true;
        m_attackTarget = m_target;
        // Or-ed rather than assigned, so a later accepted command without the button does not drop
        // a start still waiting.
        m_SkillBaseStart |= m_SkillBaseInput;
        m_Skill1Start |= m_Skill1Input;
        m_Skill2Start |= m_Skill2Input;
        m_Skill3Start |= m_Skill3Input;
        m_Skill4Start |= m_Skill4Input;
    }

    /// <summary>Opened by the animation when the running skill may give way; opening it drops the pending starts.</summary>
    public override void SetActionCancelable(bool enable)
    {
        m_isActionCancelable = enable;
        // Starts latched before the window opened are dropped, so only one accepted afterwards can
        // cut the running skill short.
        if (enable)
            ClearStarts();
    }

    protected void ClearStarts()
    {
        m_SkillBaseStart = false;
        m_Skill1Start = false;
        m_Skill2Start = false;
        m_Skill3Start = false;
        m_Skill4Start = false;
    }

    /// <summary>Starts the first pending action, skill 4 first and the attack last; false when none is pending.</summary>
    public bool CheckAttackInput()
    {
        // With skill 1, skill 2 and the attack all pending, Skill02 is requested. The flags are
        // not cleared here; Update drops them when it notices the new state.
        var state = PendingSkillState();
        if (state == AIStateTypes.None)
        {
            if (!m_SkillBaseStart)
                return false;
            state = AIStateTypes.Attack;
        }
        API?.SetAiState(state, true, false);
        return true;
    }

    private AIStateTypes PendingSkillState() =>
        m_Skill4Start ? AIStateTypes.Skill04
        : m_Skill3Start ? AIStateTypes.Skill03
        : m_Skill2Start ? AIStateTypes.Skill02
        : m_Skill1Start ? AIStateTypes.Skill01
        : AIStateTypes.None;

    public bool IsThisOnSpawnPosition()
    {
        // Without navigation or a live owner the model counts as in place, so callers do not try
        // to bring it back.
        var nav = APINav;
        if (nav is null || !m_Owner.IsAlive())
            return true;
        return Vector3.Distance(m_Owner.Transform.Position, m_standPosition) < nav.CalcStopDistance(0.5f);
    }

    protected override void Update()
    {
        UpdateBase();
        if (!m_Owner.IsAlive())
            return;
        // Runs once per state entered. Clearing the window and the starts keeps an action from
        // being triggered again by its own button and from inheriting the previous skill's cancel
        // window.
        if (m_aiState != m_lastSeenState)
        {
            m_lastSeenState = m_aiState;
            m_isActionCancelable = false;
            ClearStarts();
            if (m_nextAIState != AIStateTypes.None)
            {
                var next = m_nextAIState;
                // Emptied before the request, so the queued state is asked for once and a state
                // queued during the call is not wiped.
                m_nextAIState = AIStateTypes.None;
                API?.SetAiState(next, false, false);
            }
            if (m_aiState == AIStateTypes.Die)
            {
                var scenes = SceneManager.instance;
                if (scenes.IsAlive())
                    scenes.m_stageState = SceneManager.StageState.PlayerDied;
            }
        }
        // Must precede the dispatch: it resets m_checkNextAttack when a new combo step begins, and
        // UpdateAttack reads that flag in the same frame.
        TrackCombo();
        TakeCamera();
        switch (m_aiState)
        {
            case AIStateTypes.Idle: UpdateIdle(); break;
            case AIStateTypes.IdleMove: UpdateIdleMove(); break;
            case AIStateTypes.StandIdle: UpdateStandIdle(); break;
            case AIStateTypes.Move: UpdateMove(); break;
            // The range patterns depend on the numeric order of AIStateTypes; a member inserted
            // between the bounds would be handled here as well.
            case >= AIStateTypes.Attack and <= AIStateTypes.Attack4: UpdateAttack(); break;
            case >= AIStateTypes.Skill01 and <= AIStateTypes.Skill04:
            case AIStateTypes.Specialize01 or AIStateTypes.Specialize02:
                UpdateSkill();
                break;
            case AIStateTypes.Hitten: UpdateHitten(); break;
            case AIStateTypes.Die: UpdateDie(); break;
            case AIStateTypes.Respawn: UpdateRespawn(); break;
        }
    }

    private void TrackCombo()
    {
        var animation = m_Owner!.Controllers?.AnimationController;
        if (animation is null)
            return;
        var playing = AnimationController.GetAnimStateByHashCode(animation.CurrentStateHash);
        int step = m_aniStateStep;
        // Steps advance one at a time and in order: idle gives 1, Attack then gives 2 and Attack2
        // gives 3, whereas Attack3 seen at step 2 leaves it at 2. Idle returns to 1 from anywhere.
        if (playing == AnimState.Idle)
            step = 1;
        else if (step == 1 && playing == AnimState.Attack)
            step = 2;
        else if (step == 2 && playing == AnimState.Attack2)
            step = 3;
        else if (step == 3 && playing == AnimState.Attack3)
            step = 4;
        else if (step == 4 && playing == AnimState.Attack4)
            step = 5;
        if (step != m_aniStateStep)
        {
            // Only a changed step asks for a fresh release of the button; resetting on each frame
            // would undo the release UpdateAttack has just recorded.
            m_aniStateStep = step;
            m_checkNextAttack = false;
        }
    }

    private void TakeCamera()
    {
        if (m_Owner is not CharacterObject || m_takeCameraPosition == Vector3.Zero)
            return;
        var lobby = SceneObject.Find(Main_Lobby.OBJECT_NAME);
        var container = lobby.IsAlive() ? lobby.GetComponent<Main_Lobby>() : null;
        var rig = container.IsAlive() ? container.CameraContainer : null;
        // Set on each Update, so the camera follows the model; when the lobby, its component or
        // the container is missing, the camera stays where it is.
        if (rig.IsAlive())
            rig.Position = m_Owner.Transform.Position + m_takeCameraPosition;
    }

    public override void UpdateMove()
    {
        // Move is not held here: the model goes straight to a pending action or back to Idle.
        if (!CheckAttackInput())
            API?.SetAiState(AIStateTypes.Idle, false, false);
    }

    public override void UpdateAttack()
    {
        var api = API;
        if (api is null)
            return;
        // A pending skill replaces the combo only once the idle check passes. A pending plain
        // attack is not considered, since the combo continues through the animator flag below.
        if (m_checkIdleState || api.CheckIdleState())
        {
            var pending = PendingSkillState();
            if (pending != AIStateTypes.None)
            {
                api.SetAiState(pending, true, false);
                return;
            }
        }
        var animator = m_Owner!.Controllers?.AnimationController?.Animator;
        if (animator.IsAlive())
        {
            // Each further attack needs a release and a new press. The release clears the animator
            // flag and arms m_checkNextAttack, the next press sets the flag, and the new step
            // disarms it. A button held down from the start matches neither branch and leaves the
            // animator flag unchanged.
            if (m_checkNextAttack && m_SkillBaseInput)
            {
                animator.SetBool(AnimatorHash.Attack, true);
            }
            else if (!m_checkNextAttack && !m_SkillBaseInput)
            {
                animator.SetBool(AnimatorHash.Attack, false);
                m_checkNextAttack = true;
            }
        }
        api.CheckIdleStateAndSetIdle();
    }

    public override void UpdateSkill()
    {
        // Tested before the base handling, so that a start accepted inside the cancel window takes
        // over from the running skill.
        if (m_isActionCancelable && CheckAttackInput())
            return;
        base.UpdateSkill();
    }

    public override void UpdateHitten() => API?.CheckIdleStateAndSetIdle();

    public override void UpdateDie()
    {
        // Written before Respawn is requested, so whatever the state change runs already finds the
        // stand point as the spawn position.
        m_spawnPos = m_standPosition;
        API?.SetAiState(AIStateTypes.Respawn, false, false);
    }
}
