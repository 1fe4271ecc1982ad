/*
 * Runs a preview model's idle, return, standing and skill states, and decides when input may start
 * an action. The base class accepts a command through IsValidInput and sets m_attacking, which
 * keeps further commands out. Its Update then calls the methods here by state: the idle and
 * standing ones start a pending action or, for a model that is not the defender, clear
 * m_attacking. With navigation, two models that target each other also consult each other's
 * readiness.
 */
using System.Numerics;
using Hearth;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>
/// The skill preview AI of a character-creation model: a press while the model stands idle starts the action, and
/// further presses are refused until it stands idle again. In the lobby there is no navigation, so the model never
/// walks back to a stand point.
/// </summary>
public class SkillCreatingPreviewController : SkillPreviewController
{
    public const float RETURN_SPEED = 10f;

    protected override void Start()
    {
        base.Start();
        StartAIFunction();
        m_useDieAndActiveFalse = false;
        m_useDissolveEffect = false;
    }

    public override void StartAIFunctionImpl()
    {
        if (!m_Owner.IsAlive() || m_Owner.Controllers is null)
            return;
        AIStateChanged += OnStateChanged;
        var app = GameApp.instance;
        // Uses the default period while no GameApp is alive.
        float period = app.IsAlive() ? app.m_monsterAIUpdateTime : DEFAULT_AI_UPDATE_TIME;
        InvokeRepeating(STATE_TIMER, period, period);
        InvokeRepeating(TICK_5SEC_TIMER, TICK_5SEC_PERIOD, TICK_5SEC_PERIOD);
        // A model already in BossShowUp keeps that state; any other starts in StandIdle.
        if (m_aiState != AIStateTypes.BossShowUp)
            API?.SetAiState(AIStateTypes.StandIdle, false, false);
    }

    private bool AwayFromStand => APINav is not null && !IsThisOnSpawnPosition();

    public override bool IsReadySkillPreview()
    {
        if (AwayFromStand)
            return false;
        var animation = m_Owner.IsAlive() ? m_Owner.Controllers?.AnimationController : null;
        if (animation is null || !animation.CheckCurrentAnim(AnimatorHash.StandIdle))
            return false;
        // Covers the time between accepting a command and the animation leaving StandIdle, when
        // the tests above would still pass.
        return !m_attacking;
    }

    public override bool IsValidInput()
    {
        bool hasNav = APINav is not null;
        // With navigation a live target is required, and one run by this same controller type must
        // be ready too. Without navigation the model's own readiness decides.
        if (!m_target.IsAlive() && hasNav)
            return false;
        if (!IsReadySkillPreview())
            return false;
        if (!hasNav)
            return true;
        if (m_target.IsAlive() && m_target.Controllers?.NController is SkillCreatingPreviewController other)
            return other.IsReadySkillPreview();
        return true;
    }

    public override void LookAtTarget()
    {
        if (APINav is null || !m_Owner.IsAlive() || !m_target.IsAlive())
            return;
        TurnTowards(m_target.Transform.Position);
    }

    private void TurnTowards(Vector3 point)
    {
        var flat = point - m_Owner!.Transform.Position;
        // Height is dropped so that the model turns about the vertical axis only and does not
        // tilt.
        flat.Y = 0f;
        // Closer than 0.0001 units there is no usable direction, so the rotation stays as it is.
        if (flat.LengthSquared() < 1e-8f)
            return;
        // Yaw 0 faces +Z, hence X before Z in Atan2: a point straight along +X gives a quarter
        // turn.
        m_Owner.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(MathF.Atan2(flat.X, flat.Z), 0f, 0f);
    }

    private bool IsDefender => m_modelType == SkillPreviewModelType.Defender;

    /// <summary>
    /// Meant for the defender, whose target is the attacker.
    /// </summary>
    private bool AttackerReady() =>
        m_target.IsAlive() && m_target.Controllers?.NController is SkillCreatingPreviewController attacker && attacker.IsReadySkillPreview();

    public override void UpdateIdle()
    {
        if (CheckAttackInput())
            return;
        LookAtTarget();
        if (IsDefender)
        {
            // The defender does not head back to its stand point until the attacker is ready
            // again.
            if (!AttackerReady())
                return;
        }
        else
        {
            // Reached only when no start was pending, so clearing the flag here cannot cut off an
            // accepted action.
            m_attacking = false;
        }
        if (AwayFromStand)
            API?.SetAiState(AIStateTypes.IdleMove, false, false);
    }

    public override void UpdateIdleMove()
    {
        if (AwayFromStand)
        {
            TurnTowards(m_standPosition);
            var transform = m_Owner!.Transform;
            var toward = m_standPosition - transform.Position;
            float step = RETURN_SPEED * Time.DeltaTime;
            // At 0.02 seconds a frame the step is 0.2 units. A remaining distance within one step
            // lands exactly on the stand point, which prevents overshooting and keeps a zero
            // vector away from Normalize.
            transform.Position = toward.Length() <= step ? m_standPosition : transform.Position + Vector3.Normalize(toward) * step;
            return;
        }
        LookAtTarget();
        API?.SetAiState(AIStateTypes.StandIdle, false, false);
    }

    public override void UpdateStandIdle()
    {
        if (CheckAttackInput())
            return;
        if (IsDefender)
            AttackerReady();
        else
            m_attacking = false;
    }

    /// <summary>Back to standing once the skill has played, unless the animation let a new action cut in.</summary>
    public override void UpdateSkill()
    {
        if (m_isActionCancelable && CheckAttackInput())
            return;
        API?.CheckStandIdleStateAndSetStandIdle();
    }
}
