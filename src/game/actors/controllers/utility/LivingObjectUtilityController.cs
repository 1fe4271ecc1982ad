using System.Numerics;
using Hearth;

namespace Ostrel;

/// <summary>
/// The spatial and state questions an actor's controllers ask about it and its surroundings: position and health,
/// the current target, shape queries over the living-object layers, the targeting rules, skill and reach checks,
/// dashes, idle detection and facing. The one place where an actor's AI state changes.
/// </summary>
public partial class LivingObjectUtilityController
{
    /// <summary>Seconds after a state change by which its animation is expected to have played.</summary>
    public const float MAX_ANIM_TIME = 4.0f;

    public ControllerCollection m_Parent;

    /// <summary>The one result list of every shape query; valid until this controller's next query.</summary>
    public List<LivingObject> m_tempTargets;

    public Quaternion ROT_90_QUAT;

    public float m_IdleDelayTime;

    public float m_StateStartTime;

    public LivingObjectUtilityController(ControllerCollection parent)
    {
        m_tempTargets = [];
        ROT_90_QUAT = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        m_Parent = parent;
    }

    public float IdleDelayTime
    {
        get => m_IdleDelayTime;
        set => m_IdleDelayTime = value;
    }

    public float StateStartTime => m_StateStartTime;

    private LivingObject Owner => m_Parent.Owner;

    private NController? AI => m_Parent.NController;

    public Vector3 GetPosition() => Owner.Transform.Position;

    public float GetColliderHeight() => AI.IsAlive() ? AI.m_colliderHeight : 0f;

    public float GetColliderCenterY() => AI.IsAlive() ? AI.m_colliderCenterY : 0f;

    public Vector3 GetBodyPos() => GetPosition() + new Vector3(0f, GetColliderHeight() * 0.5f, 0f);

    public Vector3 GetForwardPosFromBodyPos(float dist) => GetBodyPos() + Owner.Transform.Forward * dist;

    public LivingObject? GetAttackTarget() => AI.IsAlive() ? AI.m_attackTarget : null;

    /// <summary>Puts the target on top of the aggro list and takes the aggro controller's choice as the target.</summary>
    public void SetTarget(LivingObject? target)
    {
        var aggro = m_Parent.AggroController;
        if (aggro is null)
            return;
        aggro.SetEnemyAggro(target, 100);
        Owner.TargetObject = aggro.GetTargetObject();
    }

    public void ClearTarget()
    {
        m_Parent.AggroController?.ClearEnemys();
        Owner.TargetObject = null;
    }

    /// <summary>Server-driven actors follow the server's chosen actor; the others their aggro list.</summary>
    public LivingObject? GetTarget()
    {
        if (AI is NetObjectController net && net.IsAlive())
            Owner.TargetObject = ActorManager.instance.Get(net.MoveToTargetActorID);
        else if (m_Parent.AggroController is { } aggro)
            Owner.TargetObject = aggro.GetTargetObject();
        var target = Owner.TargetObject;
        return target.IsAlive() ? target : null;
    }

    public Vector3 GetTargetPosition()
    {
        var target = Owner.TargetObject;
        return target.IsAlive() ? target.Transform.Position : Vector3.Zero;
    }

    public float GetDistanceFromTarget() => GetTarget() is null ? 0f : Vector3.Distance(GetPosition(), GetTargetPosition());

    public float GetHealth() => Owner.LivingData?.Health.Value ?? 0f;

    /// <summary>A negative amount is damage; the result stays within 0 and the maximum.</summary>
    public void AddHealth(int health)
    {
        var data = Owner.LivingData;
        if (data is null)
            return;
        float max = data.MaxHealth.Value;
        float value = Math.Clamp(data.Health.Value + health, 0f, max);
        data.Health.Value = value;
        Owner.RaiseHPChanged(max, value);
    }

    public bool IsDead() => GetHealth() <= 0f || (AI.IsAlive() && AI.m_aiState == Ostrel.DataTypes.AIStateTypes.Die);

    public bool IsDead(LivingObject target) => (target.LivingData?.Health.Value ?? 0f) <= 0f;

    public bool IsAttackable(LivingObject? target)
    {
        if (!target.IsAlive() || target == Owner)
            return false;
        var targetUtility = target.Controllers?.LivingObjectUtilityController;
        if (targetUtility is not null && targetUtility.IsDead())
            return false;
        var battle = m_Parent.BattleStateController;
        return battle is not null && battle.IsAttackableState(target);
    }

    private static float ColliderRadiusOf(LivingObject actor)
    {
        var controller = actor.Controllers?.NController;
        return controller.IsAlive() ? controller.m_colliderRadius : 0f;
    }

    private float OwnColliderRadius => AI.IsAlive() ? AI.m_colliderRadius : 0f;
}
