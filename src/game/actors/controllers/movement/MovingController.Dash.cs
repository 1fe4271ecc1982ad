using System.Collections;
using System.Numerics;
using Hearth;
using Hearth.Tweening;

namespace Ostrel;

public partial class MovingController
{
    /// <summary>
    /// Runs straight at a target on the fixed step, easing up from one speed to another, and stops in front of it at
    /// the distance the following skill needs. Nothing happens while the actor is move-locked.
    /// </summary>
    public void StartDash(LivingObject target, SkillLevelData? skillLevelData, int layerMask, bool passCollider)
    {
        if (Owner?.LivingData is { } data && data.MoveLock.IsLock)
            return;
        if (AI is { } ai)
            ai.m_TweenLayerMask = layerMask;
        GameApp? app = GameApp.instance;
        var dash = app.IsAlive()
            ? new DashSettings(app.m_dashSpeedFrom, app.m_dashSpeedTo, app.m_dashSpeedDuration, app.m_dashSpeedEase, app.m_dashMaxTime)
            : DashSettings.Default;
        updatDashCoroutine = StartTask(CO_UpdateDash(target, skillLevelData, dash, passCollider));
    }

    /// <summary>Stops a stored dash and runs its end steps (again, harmlessly, when it had already ended).</summary>
    public void StopDash()
    {
        if (updatDashCoroutine is null)
            return;
        StopTask(updatDashCoroutine);
        updatDashCoroutine = null;
        OnStopDash();
    }

    public void OnStartDash(bool passCollider)
    {
        if (!passCollider && m_CapsuleCollider.IsAlive())
            m_CapsuleCollider.IsTrigger = true;
    }

    public void OnStopDash()
    {
        if (m_CapsuleCollider.IsAlive())
            m_CapsuleCollider.IsTrigger = false;
        AI?.OnDashEnd();
    }

    /// <summary>The squared distance at which a dash at the target ends.</summary>
    public float DashStopSqrDistance(LivingObject target, SkillLevelData? skillLevelData)
    {
        float own = AI is { } ai ? ai.m_colliderRadius : 0f;
        float theirs = target.Controllers?.NController is { } other && other.IsAlive() ? other.m_colliderRadius : 0f;
        float stop = own + theirs + (skillLevelData?.Distance ?? 0f);
        if (StopDistanceOf(target) is { } least)
            stop = MathF.Max(stop, least);
        return stop * stop;
    }

    private IEnumerator CO_UpdateDash(LivingObject target, SkillLevelData? skillLevelData, DashSettings dash, bool passCollider)
    {
        OnStartDash(passCollider);
        float stopSqr = DashStopSqrDistance(target, skillLevelData);
        float elapsed = 0f;
        Transform owner = OwnerTransform;
        while (elapsed <= dash.MaxTime)
        {
            yield return WaitFixedStep.Instance;
            if (!target.IsAlive() || target.Controllers?.LivingObjectUtilityController is { } utility && utility.IsDead())
                break;
            float speed = DashSpeed(dash, elapsed);
            Vector3 diff = target.Transform.Position - owner.Position;
            if (diff.LengthSquared() < stopSqr)
                break;
            float step = Time.FixedDeltaTime;
            owner.Position += Vector3.Normalize(diff) * speed * step;
            owner.LookAt(target.Transform.Position);
            elapsed += step;
        }
        OnStopDash();
    }

    /// <summary>The dash speed after a time: eased from the start to the end speed over the acceleration time.</summary>
    public static float DashSpeed(DashSettings dash, float elapsed)
    {
        float p = dash.AccelerationTime > 0f ? Math.Clamp(elapsed / dash.AccelerationTime, 0f, 1f) : 1f;
        return dash.SpeedFrom + (dash.SpeedTo - dash.SpeedFrom) * EaseMath.Evaluate(dash.Ease, p);
    }

    /// <summary>The tuning of one dash.</summary>
    public readonly record struct DashSettings(float SpeedFrom, float SpeedTo, float AccelerationTime, Ease Ease, float MaxTime)
    {
        public static DashSettings Default => new(10f, 30f, 0.15f, Ease.InQuad, 2f);
    }
}
