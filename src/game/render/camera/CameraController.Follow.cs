/*
 * Places the camera rig once per frame, after the ordinary updates. LateUpdate refreshes the
 * manual target and the blend factor lookLerpDelta, then either frames the field boss or follows
 * the player. Following turns the rig first, derives a position from its heading, distance and
 * pitch, and afterwards corrects the pitch and pulls the rig in before walls. Pitch corrections
 * are stored in m_CameraAngleVerticalAdjusted and reach the position on the next frame. Swipe and
 * pinch input suspend most of the automatic steps.
 */
using System.Numerics;
using Hearth;
using Hearth.Physics;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>The late step: follow the player or frame the field boss, keep above the ground, tilt with the slope, pull in before walls.</summary>
public partial class CameraController
{
    private const string TRANSFORMER_REST_STATE = "WaitCamShake";
    /// <summary>
    /// Gain of lookLerpDelta per second: a blend grows from 0 to 1 in about 3.3 seconds.
    /// </summary>
    private const float LOOK_LERP_SPEED = 0.3f;
    private const float BACK_SWING_END_ANGLE = 0.1f;
    /// <summary>
    /// In degrees. Smaller changes of the wanted pitch are ignored, so that uneven ground does not
    /// keep the camera nodding.
    /// </summary>
    private const float SLOPE_TARGET_MIN_CHANGE = 3f;
    private const float GROUND_QUERY_HEIGHT = 3f;
    private const float GROUND_CLEARANCE = 1f;
    private const float GROUND_LIFT_SPEED = 300f;
    private const float PULL_IN_RADIUS = 0.5f;
    private const float ANGLE_NOISE = 1e-3f;

    private static readonly int s_transformerRestHash = Hearth.Animation.NameHash.Of(TRANSFORMER_REST_STATE);

    protected override void LateUpdate()
    {
        float dt = Time.DeltaTime;
        // Movie scenes place the rig by their own follow step, but the blend factor keeps
        // advancing.
        if (m_MovieSceneMode)
        {
            UpdateMovieSceneFollow();
            UpdateLookLerpDelta();
            return;
        }
        UpdateFieldOfView();
        if (!m_useSwipe && m_AutoRotationDisableTimerTick > 0f)
            m_AutoRotationDisableTimerTick -= dt;
        if (!Player.IsAlive())
            return;
        // While a scripted move plays, the rig, the target and the blend factor are all left as
        // they are.
        if (!IsTransformerResting())
            return;
        // The old target must be kept before the new one is found, because UpdateLookLerpDelta
        // compares the two to notice a switch.
        m_preFixedCameraTarget = m_fixedCameraTarget;
        m_fixedCameraTarget = FindManualTarget();
        UpdateLookLerpDelta();
        if (HasToBossView() || AllowFieldBossView)
        {
            UpdateAtBoss();
            m_interpolator?.InterpolateWithMapHeight(true);
        }
        else if (AllowTracePlayer)
            FollowPlayer();
        TransparentMapObject();
    }

    private void FollowPlayer()
    {
        // Automatic turning waits until the pause timer has run out; LateUpdate counts it down
        // only while no swipe is active.
        bool pauseOver = m_AutoRotationDisableTimerTick <= 0f;
        if (IsInFixCameraTargetMode && !m_useSwipe && pauseOver)
            UpdateToTarget(m_ShowCharacterBack_Velocity);
        if (Setting.UseAutoRotation && !m_useSwipe && pauseOver)
            LerpRotation(GetLookAt(), lookLerpDelta);
        // The turns above come first because GetTargetPosition places the rig behind its current
        // heading.
        LerpTransform(GetTargetPosition(), GetLookAt(), lookLerpDelta, false);
        if (m_isBackwardSmoothMode)
            UpdateToBackward(m_ShowCharacterBack_Velocity);
        AdjustVerticalTargetAngle();
        AdjustCameraAngleWithMapHeight();
        if (Setting.UseDistanceAdjust)
            AdjustCameraDistance();
    }

    /// <summary>A scripted camera move plays while the transformer is anywhere but its resting state.</summary>
    private bool IsTransformerResting()
    {
        if (!m_transformer.IsAlive())
            return true;
        return m_transformer!.GetCurrentAnimatorStateInfo(0).ShortNameHash == s_transformerRestHash;
    }

    /// <summary>
    /// Gives a target only for the local player's own controller with an enemy chosen by hand. A
    /// target that is no longer alive gives null, so the camera lets go of it.
    /// </summary>
    private Transform? FindManualTarget()
    {
        if (Player is not PlayerController player || !player.IsAlive() || !IsLocalPlayerController(player))
            return null;
        if (!player.IsManualTargetEnemy())
            return null;
        var target = player.m_targetManual;
        return target.IsAlive() ? target!.Transform : null;
    }

    private static bool IsLocalPlayerController(NController controller)
    {
        var local = CharacterManager.Player;
        return local.IsAlive() && local!.Controllers?.NController == controller;
    }

    private void UpdateLookLerpDelta()
    {
        // The switch is brought up to date first, since isFieldBossBattle is read just below.
        UpdateFieldBossSwitch();
        var boss = FieldBoss();
        // Moving the target to or from the boss restarts the blend at 0, which turns a jump
        // between the two views into a glide. Switching between ordinary enemies does not restart
        // it.
        if (boss.IsAlive() && isFieldBossBattle && m_preFixedCameraTarget != m_fixedCameraTarget
            && (IsTransformOf(m_preFixedCameraTarget, boss!) || IsTransformOf(m_fixedCameraTarget, boss!)))
            lookLerpDelta = 0f;
        // The last step may pass 1 slightly; the next call sets it to exactly 1. Users treat
        // values of 1 or more alike.
        if (lookLerpDelta < 1f)
            lookLerpDelta += Time.DeltaTime * LOOK_LERP_SPEED;
        else
            lookLerpDelta = 1f;
    }

    private static bool IsTransformOf(Transform? transform, LivingObject actor) =>
        transform.IsAlive() && transform == actor.Transform;

    private static MonsterObject? FieldBoss()
    {
        var field = FieldManager.instance;
        var boss = field.IsAlive() ? field!.FieldBoss : null;
        return boss.IsAlive() ? boss : null;
    }

    private bool HasToBossView()
    {
        if (!IsFieldBossBattleNow())
            return false;
        var boss = FieldBoss();
        // During a boss battle the boss view holds with no target or with the boss as target; a
        // manual lock on another enemy returns to following the player.
        return !m_fixedCameraTarget.IsAlive() || (boss.IsAlive() && m_fixedCameraTarget == boss!.Transform);
    }

    /// <summary>The actor's position raised to its head height in the active setting.</summary>
    public Vector3 GetLookAt()
    {
        var actor = Player!.Transform;
        return actor.Position + actor.Up * Setting.TargetHeight;
    }

    /// <summary>
    /// Uses the smoothed height instead of the actor's own, so steps and small drops do not jolt
    /// the rig.
    /// </summary>
    private Vector3 Pivot()
    {
        var p = Player!.Transform.Position;
        return new Vector3(p.X, m_playerHeight, p.Z);
    }

    /// <summary>
    /// Advances the distance and height smoothing as a side effect, so it should run once per
    /// frame; a second call would move both twice as far. The distance rests during a swipe or
    /// pinch.
    /// </summary>
    private Vector3 GetTargetPosition()
    {
        float dt = Time.DeltaTime;
        if (!m_useSwipe && !m_usePinchInOut && m_cameraDist != m_targetCameraDist)
            m_cameraDist = CameraMath.SmoothDamp(m_cameraDist, m_targetCameraDist, ref m_targetDistVelocity, m_targetDistSmoothing, dt);
        float height = Player!.Transform.Position.Y;
        if (m_playerHeight != height)
            m_playerHeight = CameraMath.SmoothDamp(m_playerHeight, height, ref m_targetHeightVelocity, m_targetHeightSmoothing, dt);
        return Pivot() + PitchedBack(m_CameraAngleVerticalAdjusted);
    }

    /// <summary>The rig's own heading backwards at the current distance, raised by the pitch about the rig's right axis.</summary>
    private Vector3 PitchedBack(float pitch)
    {
        // At distance 10 and pitch 30 the offset is about 8.7 back and 5 up.
        Vector3 back = CameraMath.Flat(Transform.Forward) * -m_cameraDist;
        return CameraMath.Rotate(back, Transform.Right, pitch);
    }

    private Vector3 GetRotationForward(Vector3 lookAt, bool defaultView)
    {
        Vector3 d = CameraMath.Normalise(lookAt - Transform.Position);
        if (defaultView || !HasToForceRotateToTarget())
            return d;
        // Takes the heading from the player's look-at point to the target but keeps the vertical
        // part of the present view, so the lock turns the rig sideways without tipping it towards
        // the target's height.
        Vector3 t = CameraMath.Normalise(m_fixedCameraTarget!.Position - lookAt);
        return CameraMath.Normalise(new Vector3(t.X, d.Y, t.Z));
    }

    /// <summary>
    /// True only when the interpolator reports no turn of its own left to make. It relies on
    /// m_fixedCameraTarget being set whenever IsInFixCameraTargetMode holds.
    /// </summary>
    private bool HasToForceRotateToTarget() =>
        IsInFixCameraTargetMode && !m_useSwipe && m_interpolator is { } interpolator && !interpolator.HasToRotateToTarget(m_fixedCameraTarget!);

    private void LerpRotation(Vector3 lookAt, float k)
    {
        var q = CameraMath.Look(GetRotationForward(lookAt, false));
        Transform.Rotation = k >= 1f ? q : CameraMath.Nlerp(Transform.Rotation, q, k);
    }

    private void LerpTransform(Vector3 position, Vector3 lookAt, float k, bool defaultView)
    {
        // The factor applies to what remains of the way each frame: at 0.1, a gap of 10 shrinks to
        // 9, then 8.1. From 1 on, the rig is placed exactly.
        if (k < 1f)
        {
            var q = CameraMath.Look(GetRotationForward(lookAt, defaultView));
            Transform.Rotation = CameraMath.Nlerp(Transform.Rotation, q, k);
            Transform.Position = Vector3.Lerp(Transform.Position, position, k);
            return;
        }
        // The position must be set before LookAt, which aims from where the rig stands.
        Transform.Position = position;
        Transform.LookAt(lookAt, Vector3.UnitY);
    }

    private void UpdateToTarget(float velocity)
    {
        if (m_useSwipe || m_usePinchInOut || m_interpolator is null)
            return;
        m_interpolator.RotateToTarget(m_fixedCameraTarget!, velocity);
    }

    private void UpdateToBackward(float velocity)
    {
        // Input or a locked target only holds the swing up; the flag stays set and the swing goes
        // on afterwards. It ends once the angle returned by RotateToBackward is under 0.1.
        if (m_useSwipe || m_usePinchInOut || m_IsTouchingPad || IsInFixCameraTargetMode || m_interpolator is null)
            return;
        if (m_interpolator.RotateToBackward(velocity) < BACK_SWING_END_ANGLE)
            m_isBackwardSmoothMode = false;
    }

    /// <summary>Starts a swing behind the player, when forced or when the mode swings back by itself.</summary>
    public void SetOnCameraToBackward(float velocity, bool force)
    {
        if (!force && !Setting.UseAutoBackward)
            return;
        m_isBackwardSmoothMode = true;
        m_CameraToBackwardVelocity = velocity;
    }

    /// <summary>Whether the rig looks more than 45 degrees away from the actor's heading.</summary>
    public bool IsOutOfRange()
    {
        if (!Player.IsAlive())
            return false;
        // Headings built from whole-degree turns carry float noise; exactly the limit still counts as in range.
        return CameraMath.Angle(CameraMath.Flat(Player!.Transform.Forward), CameraMath.Flat(Transform.Forward)) > m_ShowCharacterBack_Angle + ANGLE_NOISE;
    }

    public bool IsBackwardSmoothMode => m_isBackwardSmoothMode;

    public float ShowCharacterBackVelocity => m_ShowCharacterBack_Velocity;

    private void UpdateAtBoss()
    {
        var boss = FieldBoss();
        if (!boss.IsAlive())
            return;
        var config = BossConfigDataTable.instance.GetOrDefault(boss!.MonsterData?.ID ?? 0);
        if (config is null)
            return;
        var actor = Player!.Transform.Position;
        float actorHeight = Player.m_colliderHeight;
        var bossPosition = boss.Transform.Position;
        var bossController = boss.Controllers?.NController;
        float bossHeight = bossController.IsAlive() ? bossController!.m_colliderHeight : 0f;
        Vector3 bossBody = bossPosition + new Vector3(0f, bossHeight * 0.5f, 0f);
        Vector3 actorBody = actor + new Vector3(0f, actorHeight * 0.5f, 0f);
        // From the middle of the actor's body to the middle of the boss's, so height differences
        // tilt the line. The camera stands behind the actor on this line, shifted sideways.
        Vector3 d = CameraMath.Normalise(bossBody - actorBody);
        Vector3 side = Vector3.Cross(d, Vector3.UnitY);
        Vector3 h = bossPosition - actor;
        h.Y = 0f;
        // How far the actor is inside close range, measured on the ground: with a range of 10 and
        // a distance of 6 it is 4, and from 10 on it is 0. It scales the extra shifts to the side,
        // back and up, so they fade in without a step.
        float c = MathF.Max(0f, config.CloseRangeDistance - h.Length());
        Vector3 p = actor - d * config.CameraDistance + side * config.CameraRightDistance
            + side * c * config.RightDistanceFactorInCloseRange - CameraMath.Normalise(h) * c * config.DistanceFactorInCloseRange;
        p.Y += config.CameraHeightOffset + actorHeight + c * actorHeight * config.HeightDistanceFactorInCloseRange;
        Vector3 lookAt = bossBody + new Vector3(0f, config.CameraLookAtHeightOffset, 0f);
        // Passing true for defaultView keeps a locked target from overriding the look direction.
        LerpTransform(p, lookAt, lookLerpDelta, true);
    }

    private void AdjustVerticalTargetAngle()
    {
        var setting = Setting;
        if (!setting.UseHeightAdjust)
            return;
        // The ground is probed only when this delay has run out, which limits the casts and keeps
        // the wanted pitch steady in between.
        if (m_VerticalTargetAngleAdjustTick > 0f)
        {
            m_VerticalTargetAngleAdjustTick -= Time.DeltaTime;
            return;
        }
        m_VerticalTargetAngleAdjustTick = VERTICAL_ANGLE_TARGET_ADJUST_DELAY;
        // Averaging short, middle and long probes softens a single bump. With a default angle of
        // 20, a factor of 0.5 and a slope of 14, the wanted pitch is 13 before any extra.
        float slope = (GetSlopeAngle(2f) + GetSlopeAngle(4f) + GetSlopeAngle(8f)) / 3f;
        float target = ExtraPitch(setting) + setting.DefaultCameraAngle - setting.AdjustFactorSlope * slope;
        if (MathF.Abs(target - m_CameraAngleVerticalTarget) > SLOPE_TARGET_MIN_CHANGE)
            m_CameraAngleVerticalTarget = target;
    }

    private float ExtraPitch(CameraControllerSetting setting)
    {
        // Sprinting wins over attacking; the two angles are never added together.
        var moving = Player!.APIMoving;
        if (moving is not null && moving.IsSprinting)
            return setting.AdjustAngleSprint;
        return IsAttackState(Player.m_aiState) ? setting.AdjustAngleAttack : 0f;
    }

    private static bool IsAttackState(AIStateTypes state) =>
        state is >= AIStateTypes.Attack and <= AIStateTypes.SpecialSkill02 or AIStateTypes.SkillFury;

    /// <summary>Signed slope in degrees along the camera's ground heading, k units each way; uphill is positive.</summary>
    private float GetSlopeAngle(float k)
    {
        var actor = Player!.Transform.Position;
        Vector3 f = CameraMath.Flat(actor - Transform.Position);
        // Raised half a unit so that the level rays do not start in the ground.
        Vector3 b = actor + new Vector3(0f, 0.5f, 0f);
        Vector3 front = GetSlopePoint(b, f, k);
        Vector3 back = GetSlopePoint(b, -f, k);
        // The angle has no sign, so the height difference supplies it. With k = 2 on an even
        // slope, a rise of 1 over the 4 units between the points gives about 14 degrees.
        float angle = CameraMath.Angle(front - back, f);
        return front.Y - back.Y >= 0f ? angle : -angle;
    }

    private static Vector3 GetSlopePoint(Vector3 origin, Vector3 direction, float k)
    {
        // A wall or steep rise within k units is hit by the ray and its hit point is used;
        // otherwise the ground height at the far end is looked up.
        if (PhysicsWorld.Raycast(origin, direction, out var hit, k, MapMask()))
            return hit.Point;
        return SceneManager.GetPositionOnMap(origin + direction * k, GROUND_QUERY_HEIGHT);
    }

    private static int MapMask() => Layers.GetMask(SceneManager.MAP_LAYER_NAME);

    private void AdjustCameraAngleWithMapHeight()
    {
        if (m_useSwipe || m_usePinchInOut)
            return;
        float dt = Time.DeltaTime;
        var rig = Transform.Position;
        float g = SceneManager.GetPositionOnMap(rig, GROUND_QUERY_HEIGHT).Y;
        float target;
        // Within a unit of the ground the pitch is raised in proportion to the missing clearance.
        // With ground at 10, the rig at 10.4, a factor of 1 and 60 frames a second, that is 300 /
        // 60 * 0.6 = 3 degrees above the present pitch, before smoothing.
        if (rig.Y <= g + GROUND_CLEARANCE && Setting.UseHeightAdjust)
            target = Math.Clamp(m_CameraAngleVerticalAdjusted + GROUND_LIFT_SPEED * vertAngleFactor * dt * (g + GROUND_CLEARANCE - rig.Y), MIN_ANGLE, MAX_ANGLE);
        else
        {
            if (m_useSwipe || m_AutoRotationDisableTimerTick > 0f)
                return;
            // Returning to a pitch that would sink the rig again would make it bob up and down, so
            // the lifted pitch stays until the wanted one is clear.
            if (IsCameraUnderMap(m_CameraAngleVerticalTarget, out _))
                return;
            target = m_CameraAngleVerticalTarget;
        }
        m_CameraAngleVerticalAdjusted = CameraMath.SmoothDamp(m_CameraAngleVerticalAdjusted, target, ref m_cameraAngleVelocity, m_cameraAngleSmoothing, dt);
    }

    /// <summary>Whether the rig at this pitch would stand less than a unit above the ground; the floor height comes back.</summary>
    public bool IsCameraUnderMap(float angle, out float floor)
    {
        if (!Player.IsAlive())
        {
            floor = 0f;
            return false;
        }
        // Tests a pitch without moving the rig. When the result is false, floor holds the rig's
        // own height at that pitch, or 0 without a live player.
        Vector3 q = Pivot() + PitchedBack(angle);
        float f = SceneManager.GetPositionOnMap(q, GROUND_QUERY_HEIGHT).Y + GROUND_CLEARANCE;
        if (q.Y < f)
        {
            floor = f;
            return true;
        }
        floor = q.Y;
        return false;
    }

    /// <summary>Moves the rig in front of the map in the way of its view; the distance itself stays for the next frame.</summary>
    private void AdjustCameraDistance()
    {
        Vector3 lookAt = GetLookAt();
        Vector3 v = Transform.Position - lookAt;
        float length = v.Length();
        // With the rig practically on the look-at point there is no direction to cast in, and the
        // division below would fail.
        if (length < 1e-5f)
            return;
        Vector3 dir = v / length;
        int mask = SceneManager.instance is { } scenes && scenes.IsAlive() ? scenes.LayerMasks.Map : MapMask();
        if (!PhysicsWorld.SphereCast(lookAt, PULL_IN_RADIUS, dir, out var hit, length, mask))
            return;
        // An obstacle at the very start leaves no room along the view, so the rig goes to the
        // look-at point itself.
        if (hit.Distance <= 0f)
        {
            Transform.Position = lookAt;
            return;
        }
        // The hit point may lie beside the view line, so only its share along dir counts: a point
        // 3 ahead and 0.4 aside puts the rig at 3. Dividing by DEG turns degrees into the radians
        // Cos needs.
        Vector3 w = hit.Point - lookAt;
        Transform.Position = lookAt + dir * (w.Length() * MathF.Cos(CameraMath.Angle(dir, w) / CameraMath.DEG));
    }
}
