using System.Collections;
using System.Numerics;
using Hearth;
using Hearth.Tweening;
using Ostrel.DataTypes;

namespace Ostrel;

public partial class MovingController
{
    public void AirborneUsingTween(float dist, float delay, Vector3 direction, int layerMask, int airborneIndex, bool passCollider, float height) =>
        AirborneUsingTween(out _, dist, delay, direction, layerMask, airborneIndex, passCollider, height);

    /// <summary>A knock-down: a slide of the whole actor and, at once, a ground arc of its model to the height.</summary>
    public void AirborneUsingTween(out Vector3 targetPos, float dist, float delay, Vector3 direction, int layerMask, int airborneIndex,
        bool passCollider, float height)
    {
        targetPos = OwnerTransform.Position;
        m_AirborneData = AirborneDataTable.instance.GetItemFromPool(airborneIndex);
        if (m_AirborneData is not { } row)
            return;
        MoveUsingTween(out targetPos, dist, row.GroundUpDuration + row.GroundDownDuration, delay, direction, layerMask, row.KnockbackEase,
            passCollider, null, null, null, enumMoveReason.airborne);
        HitOnGroundUsingTween(height);
    }

    /// <summary>A knock-down towards a point.</summary>
    public void AirborneToUsingTween(Vector3 targetPos, float delay, int layerMask, int airborneIndex, bool passCollider, float height)
    {
        Vector3 from = OwnerPosition;
        AirborneUsingTween(Vector3.Distance(from, targetPos), delay, LevelDirection(from, targetPos), layerMask, airborneIndex, passCollider, height);
    }

    /// <summary>A knock towards a point of an actor that is already in the air.</summary>
    public void AirborneToUsingTween(Vector3 targetPos, int layerMask, bool passCollider)
    {
        Vector3 target = targetPos;
        AirborneUsingTween_OnAir(ref target, LevelDirection(OwnerPosition, targetPos), out _, layerMask, null);
    }

    /// <summary>
    /// Knocks an actor that is in the air: a new air arc, and a slide of zero length in time at its end. False, with
    /// nothing moved, for an actor on the ground.
    /// </summary>
    public bool AirborneUsingTween_OnAir(ref Vector3 targetPos, Vector3 direction, out float height, int layerMask,
        IDictionary<string, object?>? args)
    {
        height = 0f;
        if (!m_IsOnAir)
            return false;
        ClearExistAirborneProcess();
        if (m_DefaultAirborneData is { } row)
        {
            MoveUsingTween(out targetPos, row.AirKnockbackDistance, 0f, row.AirUpDuration + row.AirDownDuration, direction, layerMask,
                row.KnockbackEase, false, null, null, null, enumMoveReason.airborne);
        }
        HitOnAirborneUsingTween();
        height = -1f;
        return true;
    }

    /// <summary>An air slide towards a point, spread over a new air arc, whether or not the actor is in the air.</summary>
    public void AirborneToUsingTween_OnAir(Vector3 targetPos, float delay, int layerMask, bool passCollider)
    {
        Vector3 direction = LevelDirection(OwnerPosition, targetPos);
        ClearExistAirborneProcess();
        if (m_DefaultAirborneData is { } row)
        {
            MoveUsingTween(row.AirKnockbackDistance, row.AirUpDuration + row.AirDownDuration, delay, direction, layerMask, row.KnockbackEase,
                false, null, null, null, enumMoveReason.baseValue);
        }
        HitOnAirborneUsingTween();
    }

    /// <summary>The ground arc alone: up to the height and back down, shaped by the current row.</summary>
    public void HitOnGroundUsingTween(float height)
    {
        ClearExistAirborneProcess();
        if (m_AirborneData is not { } row)
            return;
        Transform arc = ArcTransform;
        SetArcHeight(arc, 0f);
        float scale = ActorScale;
        ArcTween(arc, height / scale, row.GroundUpDuration, row.GroundUpEase).OnComplete(() =>
        {
            SetAnimState(AnimState.AirborneDown);
            ArcTween(arc, 0f, row.GroundDownDuration, row.GroundDownEase).OnComplete(CompleteToGround);
        });
        m_Parent?.AnimationController?.ClearAllAnimFlag();
        SetAnimState(AnimState.AirborneUp);
        m_IsOnAir = true;
    }

    /// <summary>The air arc alone, from the row's start height over its top; gives the top height in model units.</summary>
    public float HitOnAirborneUsingTween()
    {
        ClearExistAirborneProcess();
        m_AirborneData ??= AirborneDataTable.instance.GetItemFromPool(DEFAULT_AIRBORNE_DATA_INDEX);
        if (m_AirborneData is not { } row)
            return 0f;
        Transform arc = ArcTransform;
        float scale = ActorScale;
        SetArcHeight(arc, row.AirHeightFrom / scale);
        ArcTween(arc, row.AirHeightTo / scale, row.AirUpDuration, row.AirUpEase).OnComplete(() =>
        {
            SetAnimState(AnimState.AirborneDown);
            ArcTween(arc, 0f, row.AirDownDuration, row.AirDownEase).OnComplete(CompleteToGround);
        });
        m_Parent?.AnimationController?.ClearAllAnimFlag();
        SetAnimState(AnimState.AirborneUp);
        m_IsOnAir = true;
        return row.AirHeightTo / scale;
    }

    /// <summary>Stops a pending landing and kills the height tweens without completing them; slides go on.</summary>
    public void ClearExistAirborneProcess()
    {
        if (CO_AirborneToIdle is not null)
        {
            StopTask(CO_AirborneToIdle);
            CO_AirborneToIdle = null;
        }
        Tweens.Kill(Transform, false);
    }

    /// <summary>Touch-down: bounce, then get up and return to Idle unless the actor died meanwhile.</summary>
    public void CompleteToGround()
    {
        m_Parent?.AnimationController?.ClearAllAnimFlag();
        SetAnimState(AnimState.AirborneBounce);
        CO_AirborneToIdle = StartTask(CO_Landing());
    }

    private IEnumerator CO_Landing()
    {
        GameApp? app = GameApp.instance;
        yield return new WaitSeconds(app.IsAlive() ? app.m_airborneTime : 0.28f);
        m_IsOnAir = false;
        yield return new WaitSeconds(1f);
        if (m_Parent?.LivingObjectUtilityController is { } utility && utility.IsDead())
            yield break;
        SetAnimState(AnimState.Raise);
        yield return new WaitSeconds(1.5f);
        m_Parent?.LivingObjectUtilityController?.SetAiState(AIStateTypes.Idle, false, false);
        CO_AirborneToIdle = null;
    }

    private Transform ArcTransform => Owner is { } owner && owner.BaseObject.IsAlive() ? owner.BaseObject.Transform : OwnerTransform;

    private float ActorScale => AI is { } ai && ai.scale != 0f ? ai.scale : 1f;

    private static void SetArcHeight(Transform arc, float height) => arc.LocalPosition = arc.LocalPosition with { Y = height };

    // Bound to the movement component's transform so that killing them leaves the slides alone.
    private Tween ArcTween(Transform arc, float height, float duration, Ease ease) =>
        Tweens.To(() => arc.LocalPosition.Y, y => SetArcHeight(arc, y), height, duration).SetEase(ease).SetTarget(Transform);

    private void SetAnimState(AnimState state) => m_Parent?.AnimationController?.SetAnimState(state);
}
