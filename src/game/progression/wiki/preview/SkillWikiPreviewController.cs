/*
 * Drives one actor of the skill preview through its idle and walk-back states. UpdateIdle chooses
 * what comes next, UpdateIdleMove brings the actor to its stand point and then returns it to Idle.
 * The attacker and the monster each reach the other's controller through m_target and ask
 * IsReadySkillPreview before they act.
 */
using System.Numerics;
using Hearth;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>
/// The collection book's skill preview: an attacker and a training monster, each on its stand point facing the other.
/// A press is taken only while both stand ready; after an action the attacker walks back, and the monster waits for it.
/// </summary>
public class SkillWikiPreviewController : SkillPreviewController
{
    public const float RETURN_SPEED = 10f;

    public Vector3 m_moveDir;

    protected override void Start()
    {
        base.Start();
        StartAIFunctionImpl();
        LookAtTarget();
        API_SetDieStateAndActive(false, 0);
        API_SetUseDissolveEffect(false, 0);
    }

    public override bool IsReadySkillPreview()
    {
        var animation = m_Owner.IsAlive() ? m_Owner.Controllers?.AnimationController : null;
        return IsThisOnSpawnPosition()
            && animation is not null && AnimationController.GetAnimStateByHashCode(animation.CurrentStateHash) == AnimState.Idle
            && !m_attacking;
    }

    public override bool IsValidInput()
    {
        if (!m_target.IsAlive() || !IsReadySkillPreview())
            return false;
        // A live target that has no controller of this kind does not block the press; a partner
        // that has one must be ready as well.
        return TargetController() is not { } other || other.IsReadySkillPreview();
    }

    private SkillWikiPreviewController? TargetController() =>
        m_target.IsAlive() && m_target!.Controllers?.NController is SkillWikiPreviewController other && other.IsAlive() ? other : null;

    public override void UpdateIdle()
    {
        if (CheckAttackInput())
            return;
        LookAtTarget();
        if (m_moveDir.Length() > 0)
        {
            API?.SetAiState(AIStateTypes.Move, false, false);
            return;
        }
        // The defender waits here until the attacker is home and idle, and only then may start its
        // own walk back.
        if (m_modelType == SkillPreviewModelType.Defender && TargetController() is { } attacker && !attacker.IsReadySkillPreview())
            return;
        // While m_attacking is set IsReadySkillPreview stays false, so clearing it here lets the
        // next press through.
        if (m_modelType == SkillPreviewModelType.Attacker)
            m_attacking = false;
        if (!IsThisOnSpawnPosition())
            API?.SetAiState(AIStateTypes.IdleMove, false, false);
    }

    public override void UpdateIdleMove()
    {
        if (IsThisOnSpawnPosition())
        {
            LookAtTarget();
            API?.SetAiState(AIStateTypes.Idle, false, false);
            return;
        }
        var toStand = Flat(m_standPosition - Transform.Position);
        // A zero vector cannot be normalized: the division by its length would give NaN. An offset
        // of (3, 2, 4) flattens to (3, 0, 4) and gives the direction (0.6, 0, 0.8).
        if (toStand == Vector3.Zero)
            return;
        var direction = Vector3.Normalize(toStand);
        var moving = APIMoving;
        if (moving.IsAlive())
        {
            moving!.LookAtDir(direction);
            moving.Move(direction, RETURN_SPEED);
        }
    }

    public override void LookAtTarget()
    {
        if (!m_target.IsAlive())
            return;
        var toTarget = Flat(m_target!.Transform.Position - Transform.Position);
        var moving = APIMoving;
        if (toTarget != Vector3.Zero && moving.IsAlive())
            moving!.LookAtDir(Vector3.Normalize(toTarget));
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);
}
