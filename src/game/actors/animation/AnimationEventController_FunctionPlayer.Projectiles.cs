/*
 * Turns a skill function's parameters into a projectile effect with a configured ProjectileCarrier
 * on it. A fire method first calls PrepareLaunch, which fixes the start point and skill
 * identifiers, then chooses a homing target if the shot starts at the performer, and finally hands
 * LaunchEffect a callback with its own carrier settings. The effect is created asynchronously, so
 * that callback works from the captured Launch and parameters, while the current skill, level data
 * and trigger are read when the effect arrives. The fan method is a loop over the single-hit one,
 * with its carriers joined in one ProjectileGroup.
 */
using System.Numerics;
using Hearth;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>
/// The projectile functions: where a projectile starts, its effect asked of the effect manager, and the carrier
/// configured on the effect once it exists. The carrier flies, hits, resolves and reports by itself.
/// </summary>
public sealed partial class AnimationEventController_FunctionPlayer
{
    /// <summary>Everything a launch captures before its effect object arrives.</summary>
    private sealed record Launch(Vector3 StartLocation, uint LevelIndex, uint Uid, int TriggerIndex, int FuncIndex, LivingObject? Homing, Transform? HomingLink);

    /// <summary>
    /// Turns a vector about the vertical axis, with the angle in degrees. A positive yaw swings +Z
    /// towards +X: (0, 0, 10) at 30 degrees becomes about (5, 0, 8.66), and the Y part stays as it
    /// was.
    /// </summary>
    private static Vector3 YawRotate(Vector3 v, float yawDegrees) =>
        Vector3.Transform(v, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f));

    // Start frame and location, and the skill identifiers, taken when the function runs.
    private (Launch Launch, Vector3 Offset)? PrepareLaunch(TargetTypes startObject, Vector3 startOffset)
    {
        // Null means there is nothing to launch, because the performer is not alive or no trigger
        // function is being played. The fire methods then return without creating an effect or
        // turning the actor.
        var performer = Performer;
        var entry = m_CurrentSkillTriggerFunction;
        if (performer is null || entry is null)
            return null;
        // The performer is the default frame. It is kept for a Target start that finds no live
        // aim, and for every start type other than Target.
        Transform frame = performer.Transform;
        var offset = startOffset;
        if (startObject == TargetTypes.Target)
        {
            // With a live aim the offset is taken in the aim's own frame. Without one the shot
            // starts at skill range ahead of the performer: an offset of (0, 1, 0.5) and a
            // Distance of 8 give (0, 1, 8.5). Missing level data adds 0.
            var aim = GetTargetPosition(m_Parent);
            if (aim.IsAlive())
                frame = aim!;
            else
                offset.Z += CurrentLevelData?.Distance ?? 0f;
        }
        // The offset is local to the frame, so it is rotated before it is added. The frame's scale
        // plays no part.
        var start = frame.Position + Vector3.Transform(offset, frame.Rotation);
        // Resolved now, while the entry is still the one being played; the effect may arrive after
        // the dispatch has moved on to another function.
        var (levelIndex, uid) = SkillIdentifiers(performer, entry.SkillID);
        // Homing starts out empty, and the fire methods fill it in with a copy of the record when
        // the start object is Self. The offset is returned as well, because the range added above
        // must also reach the effect request.
        return (new Launch(start, levelIndex, uid, entry.TriggerIndex, entry.FuncIndex, null, null), offset);
    }

    // The server's move target for monsters, the relayed target for other players, else the dispatch's current target.
    private (LivingObject? Target, Transform? Link) StraightHoming()
    {
        // The controller type decides whose idea of the target counts. In the two server-driven
        // cases a missing target means no homing at all, without falling back to the dispatch's
        // current target.
        var ai = Performer?.Controllers?.NController;
        if (ai is MonsterController monster)
        {
            // The server gives an actor id, not a body point, so the link is null here and for
            // relayed players.
            var target = ActorManager.instance.Get(monster.MoveToTargetActorID);
            return (target.IsAlive() ? target : null, null);
        }
        if (ai is NetPlayerController net)
            return (net.m_targetObjectFromServer.IsAlive() ? net.m_targetObjectFromServer : null, null);
        // Reached when the controller is neither of the two types above, or when there is no
        // controller.
        return CurrentHoming();
    }

    /// <summary>
    /// Target and link are returned as a pair, so a link is not handed on once its target has gone.
    /// The link itself may still be null beside a live target.
    /// </summary>
    private (LivingObject? Target, Transform? Link) CurrentHoming() =>
        m_Parent.CurrentTarget.IsAlive() ? (m_Parent.CurrentTarget, m_Parent.CurrentTargetLink) : (null, null);

    // Asks for the effect and, once it arrives for a performer still there, adds and configures its carrier.
    private void LaunchEffect(string projectileEffectName, Launch launch, Vector3 offset, bool withRotation, Vector3 rotation, bool dontLookAt,
        Action<ProjectileCarrier, LivingObject> configure)
    {
        // Relies on PrepareLaunch having succeeded earlier in the same call, which proves the
        // performer is alive. The local is what the completion tests later, so a change of owner
        // during loading does not switch the shot to another actor.
        var performer = Performer!;
        var dispatchTransform = m_Parent.Transform;
        // Runs when the effect manager reports back, so everything it needs from the launch must
        // be in captured locals or in the Launch record.
        OnLoadCompleteCallback completion = (_, obj) =>
        {
            // A performer gone or killed while the effect loaded fires nothing.
            if (IsDeadActor(performer) || obj is not SceneObject effect || !effect.IsAlive())
                return;
            // The carrier is added at this point, so an effect rejected by the check above is left
            // without one.
            var carrier = effect.AddComponent<ProjectileCarrier>();
            var skills = performer.Controllers?.ActiveSkillController;
            // These identifiers come from launch time, unlike the skill, level data and trigger
            // further down, which are read from the controllers as they stand on arrival.
            carrier.SetUsingSkillInfo(launch.LevelIndex, launch.Uid, launch.TriggerIndex, launch.FuncIndex);
            carrier.Owner = performer;
            carrier.Target = launch.Homing;
            carrier.TargetLink = launch.HomingLink;
            carrier.StartLocation = launch.StartLocation;
            carrier.UsingSkill = skills?.SkillCurrent;
            carrier.UsingSkillLevelData = skills?.SkillLevelDataCurrent;
            carrier.UsingSkillTrigger = m_Parent.SkillTriggerCurrent;
            // Runs last, so the settings of a particular projectile kind can rely on the owner,
            // target and start location already being set, and would win over them if both wrote
            // the same property.
            configure(carrier, performer);
        };
        // Both overloads get the same transform, offset, flags and completion. The first one also
        // takes Vector3.One and the effect's rotation, which the single-hit projectile needs.
        if (withRotation)
            EffectManager.CreateEffectAsync(projectileEffectName, performer, dispatchTransform, offset, Vector3.One, rotation, false, true, true, completion, LOAD_PRIORITY.EFFECT);
        else
            EffectManager.CreateEffectAsync(projectileEffectName, performer, dispatchTransform, offset, false, true, true, completion, LOAD_PRIORITY.EFFECT);
        // Done here and not in the completion, so the performer turns even if the effect never
        // arrives. The start location was computed before this turn.
        if (!dontLookAt)
            LookAtCurrentTarget();
    }

    /// <summary>
    /// Shared settings for carriers that fly by velocity and acceleration. The caller must also set
    /// the limit that matches expiredType: ExpiredDistance for Distance, ExpiredTime for Time.
    /// </summary>
    private static void SetStraight(ProjectileCarrier carrier, Vector3 velocity, Vector3 acceleration, ProjectileCarrier.ExpiredTypes expiredType,
        ProjectileCarrier.ExplosionTypes explosionType, ProjectileCarrier.DamageTypes damageType)
    {
        carrier.MovingType = ProjectileCarrier.MovingTypes.StraightLine;
        carrier.Velocity = velocity;
        carrier.Acceleration = acceleration;
        carrier.ExpiredType = expiredType;
        carrier.ExplosionType = explosionType;
        carrier.DamageType = damageType;
    }

    /// <summary>
    /// Settings common to all the projectile kinds, covering what happens to whatever is hit. It
    /// leaves movement, expiry type and radii alone, so its order relative to SetStraight does not
    /// matter.
    /// </summary>
    private static void SetHit(ProjectileCarrier carrier, string damageEffectName, AttachedEffect attachedEffect, float expiredDelay, ImpactTypes impactType,
        float impactPower, float impactAngle, bool fromPosition, DeathImpact deathImpact, float damageRatio, string soundShortFileName)
    {
        carrier.DamageEffectName = damageEffectName;
        // Builds a new AttachedEffect from the name and angle range, so the carrier is not given
        // the caller's own value.
        carrier.AttachedEffect = new AttachedEffect(attachedEffect.Name, attachedEffect.AngleRange);
        carrier.ExpiredDelay = expiredDelay;
        // The hit has yet to happen, so the impact carries a zero position and zero height in
        // place of a real hit point.
        carrier.Impact = new Impact(impactType, impactPower, impactAngle, fromPosition, Vector3.Zero, 0f);
        carrier.DeathImpact = deathImpact;
        carrier.DamageRatio = damageRatio;
        carrier.SoundShortFileName = soundShortFileName;
    }

    /// <summary>
    /// Expires by distance alone, without the Hit flag the single-hit version sets, so striking an
    /// actor does not end the flight. The velocity is handed over as given, with no rotation
    /// applied here.
    /// </summary>
    [SkillTriggerFuncType("piercing projectile"), SkillTriggerFuncServer, SkillTriggerFuncServerParameters]
    public void FireProjectile_MultiHit(string projectileEffectName, string damageEffectName, AttachedEffect attachedEffect, TargetTypes startObject,
        Vector3 startOffset, Vector3 velocity, Vector3 acceleration, ImpactTypes impactType, float impactPower, float impactAngle, bool isImpactFromPosition,
        DeathImpact deathImpact, float expiredDistance, float expiredDelay, float colliderRadius, [DamageRatio] float damageRatio,
        bool allowSingleTargetMultiHit, float collisionCheckInterval, bool dontLookAt, string soundShortFileName, float YLimitDistance)
    {
        // The pattern both tests for null and unpacks the tuple: a null result does not match, so
        // the method returns, and otherwise launch and offset are assigned.
        if (PrepareLaunch(startObject, startOffset) is not var (launch, offset))
            return;
        // Homing is limited to shots that start at the performer; with any other start object the
        // launch keeps its null target.
        if (startObject == TargetTypes.Self)
        {
            var (target, link) = StraightHoming();
            var current = m_Parent.CurrentTarget;
            // Measured from the BaseObject when there is a live one, otherwise from the
            // performer's own transform.
            var model = Performer!.BaseObject.IsAlive() ? Performer.BaseObject!.Transform.Position : Performer.Transform.Position;
            // A current target that is too near cancels homing and the shot flies straight.
            // Despite the parameter's name this is the full 3D distance: with a limit of 3, a
            // target 2 away is dropped and one 5 away is kept. A limit of 0 or less cancels
            // nothing.
            if (current.IsAlive() && Vector3.Distance(current!.Transform.Position, model) < YLimitDistance)
                (target, link) = (null, null);
            // The record is immutable, so homing is added through a copy, and that must happen
            // before LaunchEffect receives it.
            launch = launch with { Homing = target, HomingLink = link };
        }
        LaunchEffect(projectileEffectName, launch, offset, false, Vector3.Zero, dontLookAt, (carrier, _) =>
        {
            SetStraight(carrier, velocity, acceleration, ProjectileCarrier.ExpiredTypes.Distance, ProjectileCarrier.ExplosionTypes.None, ProjectileCarrier.DamageTypes.Collision);
            carrier.ExpiredDistance = expiredDistance;
            carrier.AllowSingleTargetMultiHit = allowSingleTargetMultiHit;
            // A zero or negative interval from the skill data is replaced by 0.2, while any
            // positive value is used as it is.
            carrier.CollisionCheckInterval = collisionCheckInterval <= 0f ? 0.2f : collisionCheckInterval;
            carrier.ColliderRadius = colliderRadius;
            SetHit(carrier, damageEffectName, attachedEffect, expiredDelay, impactType, impactPower, impactAngle, isImpactFromPosition, deathImpact,
                damageRatio, soundShortFileName);
        });
    }

    /// <summary>
    /// Spreads count shots evenly over angle degrees, centred on the given direction. Each shot
    /// goes through the full single-hit path, with its own launch and its own effect request.
    /// </summary>
    [SkillTriggerFuncType("fan of single-hit projectiles"), SkillTriggerFuncServer, SkillTriggerFuncServerParameters]
    public void FireProjectile_SingleHitMultiShot(string projectileEffectName, string damageEffectName, AttachedEffect attachedEffect, TargetTypes startObject,
        Vector3 rotation, Vector3 startOffset, Vector3 velocity, Vector3 acceleration, ImpactTypes impactType, float impactPower, float impactAngle,
        bool isImpactFromPosition, DeathImpact deathImpact, float expiredDistance, float expiredDelay, float colliderRadius, [DamageRatio] float damageRatio,
        bool allowMovingSpeedHalf, float movingSpeedHalfTime, bool dontLookAt, int count, float angle, ProjectileCarrier.RotateTypes rotateType,
        string soundShortFileName)
    {
        if (count < 1)
            return;
        // A lone shot flies along the unrotated direction and needs no group. It must be split off
        // here, because the yaw formula below would divide 0 by 0 and give NaN.
        if (count == 1)
        {
            FireProjectile_SingleHit(projectileEffectName, damageEffectName, attachedEffect, startObject, rotation, startOffset, velocity, acceleration, impactType,
                impactPower, impactAngle, isImpactFromPosition, deathImpact, expiredDistance, expiredDelay, colliderRadius, damageRatio, allowMovingSpeedHalf,
                movingSpeedHalfTime, dontLookAt, rotateType, soundShortFileName, null);
            return;
        }
        // One group is shared by the whole fan, and carriers join it as their effects arrive.
        var group = new ProjectileGroup();
        for (int k = 0; k < count; k++)
        {
            // Both edges of the fan are included, so the step is angle / (count - 1). Three shots
            // over 60 degrees get -30, 0 and 30; four over 90 get -45, -15, 15 and 45.
            float yaw = -angle / 2f + k * angle / (count - 1);
            // The start offset turns together with the velocity, so the shots leave from an arc
            // around the frame. The acceleration and the effect rotation are passed on unturned.
            FireProjectile_SingleHit(projectileEffectName, damageEffectName, attachedEffect, startObject, rotation, YawRotate(startOffset, yaw),
                YawRotate(velocity, yaw), acceleration, impactType, impactPower, impactAngle, isImpactFromPosition, deathImpact, expiredDistance, expiredDelay,
                colliderRadius, damageRatio, allowMovingSpeedHalf, movingSpeedHalfTime, dontLookAt, rotateType, soundShortFileName, group);
        }
    }

    /// <summary>
    /// The form that carries the function attributes. It has no group parameter and forwards to the
    /// private overload with null, so a shot fired this way belongs to no fan.
    /// </summary>
    [SkillTriggerFuncType("projectile that stops at the first hit"), SkillTriggerFuncServer, SkillTriggerFuncServerParameters]
    public void FireProjectile_SingleHit(string projectileEffectName, string damageEffectName, AttachedEffect attachedEffect, TargetTypes startObject,
        Vector3 rotation, Vector3 startOffset, Vector3 velocity, Vector3 acceleration, ImpactTypes impactType, float impactPower, float impactAngle,
        bool isImpactFromPosition, DeathImpact deathImpact, float expiredDistance, float expiredDelay, float colliderRadius, [DamageRatio] float damageRatio,
        bool allowMovingSpeedHalf, float movingSpeedHalfTime, bool dontLookAt, ProjectileCarrier.RotateTypes rotateType, string soundShortFileName) =>
        FireProjectile_SingleHit(projectileEffectName, damageEffectName, attachedEffect, startObject, rotation, startOffset, velocity, acceleration, impactType,
            impactPower, impactAngle, isImpactFromPosition, deathImpact, expiredDistance, expiredDelay, colliderRadius, damageRatio, allowMovingSpeedHalf,
            movingSpeedHalfTime, dontLookAt, rotateType, soundShortFileName, null);

    /// <summary>
    /// Does the work for a lone shot and for a shot of a fan; the two differ in whether a group is
    /// passed.
    /// </summary>
    private void FireProjectile_SingleHit(string projectileEffectName, string damageEffectName, AttachedEffect attachedEffect, TargetTypes startObject,
        Vector3 rotation, Vector3 startOffset, Vector3 velocity, Vector3 acceleration, ImpactTypes impactType, float impactPower, float impactAngle,
        bool isImpactFromPosition, DeathImpact deathImpact, float expiredDistance, float expiredDelay, float colliderRadius, float damageRatio,
        bool allowMovingSpeedHalf, float movingSpeedHalfTime, bool dontLookAt, ProjectileCarrier.RotateTypes rotateType, string soundShortFileName,
        ProjectileGroup? group)
    {
        if (PrepareLaunch(startObject, startOffset) is not var (launch, offset))
            return;
        if (startObject == TargetTypes.Self)
        {
            // Uses the same homing order as the piercing shot, but without its check for a target
            // that is too near.
            var (target, link) = StraightHoming();
            launch = launch with { Homing = target, HomingLink = link };
        }
        LaunchEffect(projectileEffectName, launch, offset, true, rotation, dontLookAt, (carrier, _) =>
        {
            // The two flags are combined, so the flight ends at its distance limit or at a hit,
            // whichever comes first.
            SetStraight(carrier, velocity, acceleration, ProjectileCarrier.ExpiredTypes.Distance | ProjectileCarrier.ExpiredTypes.Hit, ProjectileCarrier.ExplosionTypes.None, ProjectileCarrier.DamageTypes.Collision);
            carrier.ExpiredDistance = expiredDistance;
            carrier.AllowSingleTargetMultiHit = false;
            carrier.ColliderRadius = colliderRadius;
            carrier.AllowHalfMovingSpeed = allowMovingSpeedHalf;
            carrier.HalfMovingSpeedTime = movingSpeedHalfTime;
            carrier.RotateType = rotateType;
            SetHit(carrier, damageEffectName, attachedEffect, expiredDelay, impactType, impactPower, impactAngle, isImpactFromPosition, deathImpact,
                damageRatio, soundShortFileName);
            // Joining happens on arrival, so the group can hold fewer carriers than count: a shot
            // whose effect failed, or whose performer died during loading, is not added.
            group?.AddProjectile(carrier);
        });
    }

    /// <summary>
    /// Like the single-hit shot in flight and expiry, with an explosion radius and effect added.
    /// </summary>
    [SkillTriggerFuncType("projectile that explodes at the first hit"), SkillTriggerFuncServer, SkillTriggerFuncServerParameters]
    public void FireProjectile_SingleHitWithExplosion(string projectileEffectName, string damageEffectName, string explosionEffectName,
        AttachedEffect attachedEffect, TargetTypes startObject, Vector3 startOffset, Vector3 velocity, Vector3 acceleration, ImpactTypes impactType,
        float impactPower, float impactAngle, bool isImpactFromPosition, DeathImpact deathImpact, float expiredDistance, float expiredDelay,
        float colliderRadius, float explosionRadius, [DamageRatio] float damageRatio, bool dontLookAt, string soundShortFileName)
    {
        if (PrepareLaunch(startObject, startOffset) is not var (launch, offset))
            return;
        if (startObject == TargetTypes.Self)
        {
            // Homes on the dispatch's current target whatever the controller type, unlike the
            // straight shots above, which ask StraightHoming.
            var (target, link) = CurrentHoming();
            launch = launch with { Homing = target, HomingLink = link };
        }
        LaunchEffect(projectileEffectName, launch, offset, false, Vector3.Zero, dontLookAt, (carrier, _) =>
        {
            // The explosion is tied to Hit, while expiry also includes Distance, so reaching the
            // distance limit is not set up as a cause of explosion.
            SetStraight(carrier, velocity, acceleration, ProjectileCarrier.ExpiredTypes.Distance | ProjectileCarrier.ExpiredTypes.Hit, ProjectileCarrier.ExplosionTypes.Hit, ProjectileCarrier.DamageTypes.Collision);
            carrier.ExpiredDistance = expiredDistance;
            carrier.ColliderRadius = colliderRadius;
            carrier.ExplosionRadius = explosionRadius;
            carrier.ExplosionEffectName = explosionEffectName;
            SetHit(carrier, damageEffectName, attachedEffect, expiredDelay, impactType, impactPower, impactAngle, isImpactFromPosition, deathImpact,
                damageRatio, soundShortFileName);
        });
    }

    /// <summary>
    /// Governed by time and not by contact: expiry, explosion and damage type all differ from the
    /// shots above. Distance limit and collider radius are not set, so the carrier keeps its own
    /// values for them.
    /// </summary>
    [SkillTriggerFuncType("projectile that explodes after a time"), SkillTriggerFuncServer, SkillTriggerFuncServerParameters]
    public void FireProjectile_Bomb(string projectileEffectName, string damageEffectName, string explosionEffectName, AttachedEffect attachedEffect,
        TargetTypes startObject, Vector3 startOffset, Vector3 velocity, Vector3 acceleration, ImpactTypes impactType, float impactPower, float impactAngle,
        bool isImpactFromCenter, DeathImpact deathImpact, float expiredTime, float expiredDelay, float explosionRadius, [DamageRatio] float damageRatio,
        bool dontLookAt, string soundShortFileName)
    {
        if (PrepareLaunch(startObject, startOffset) is not var (launch, offset))
            return;
        if (startObject == TargetTypes.Self)
        {
            var (target, link) = CurrentHoming();
            launch = launch with { Homing = target, HomingLink = link };
        }
        LaunchEffect(projectileEffectName, launch, offset, false, Vector3.Zero, dontLookAt, (carrier, _) =>
        {
            // Expiry by Time is paired with ExpiredTime below, and the damage type is Explosion
            // where the other kinds use Collision.
            SetStraight(carrier, velocity, acceleration, ProjectileCarrier.ExpiredTypes.Time, ProjectileCarrier.ExplosionTypes.ExpiredTime, ProjectileCarrier.DamageTypes.Explosion);
            carrier.ExpiredTime = expiredTime;
            carrier.ExplosionRadius = explosionRadius;
            carrier.ExplosionEffectName = explosionEffectName;
            SetHit(carrier, damageEffectName, attachedEffect, expiredDelay, impactType, impactPower, impactAngle, isImpactFromCenter, deathImpact,
                damageRatio, soundShortFileName);
        });
    }

    /// <summary>
    /// Flies a parabola described by a scalar velocity, a height and an easing curve. The length
    /// and the rise of the arc are worked out once, at firing, so later movement of the aim does
    /// not change them.
    /// </summary>
    [SkillTriggerFuncType("arcing projectile that explodes"), SkillTriggerFuncServer, SkillTriggerFuncServerParameters]
    public void FireArcProjectile_SingleHitWithExplosion(string projectileEffectName, string damageEffectName, string explosionEffectName,
        AttachedEffect attachedEffect, TargetTypes startObject, Vector3 startOffset, bool allowTargeting, float velocity, float height,
        Hearth.Tweening.Ease curveType, ImpactTypes impactType, float impactPower, float impactAngle, bool isImpactFromCenter, DeathImpact deathImpact,
        float expiredDistance, float expiredDelay, float colliderRadius, float explosionRadius, [DamageRatio] float damageRatio, bool dontLookAt,
        string soundShortFileName)
    {
        if (PrepareLaunch(startObject, startOffset) is not var (launch, offset))
            return;
        // An arc aimed at nothing flies its expiry distance on the level, as one fired without targeting does.
        float movingDistance = expiredDistance;
        float deltaY = 0f;
        var aim = allowTargeting ? GetTargetPosition(m_Parent) : null;
        // The length is the straight line to the aim, height included, and deltaY is the signed
        // rise. From (0, 2, 0) to (6, 10, 0) the distance is 10 and deltaY is 8; an aim below the
        // start gives a negative deltaY.
        if (aim.IsAlive())
        {
            movingDistance = Vector3.Distance(launch.StartLocation, aim!.Position);
            deltaY = aim.Position.Y - launch.StartLocation.Y;
        }
        if (startObject == TargetTypes.Self)
        {
            // Separate from the aim above: the arc's length comes from GetTargetPosition, while
            // the homing target is the dispatch's current one, and it is set even when
            // allowTargeting is false.
            var (target, link) = CurrentHoming();
            launch = launch with { Homing = target, HomingLink = link };
        }
        LaunchEffect(projectileEffectName, launch, offset, false, Vector3.Zero, dontLookAt, (carrier, _) =>
        {
            // SetStraight is not used here, so movement, expiry, explosion and damage types must
            // all be set in this callback. Velocity and Acceleration are left untouched.
            carrier.MovingType = ProjectileCarrier.MovingTypes.Parabola;
            carrier.ParabolaVelocity = velocity;
            carrier.ParabolaAmplitude = height;
            carrier.ParabolaCurveType = curveType;
            carrier.MovingDistance = movingDistance;
            carrier.DeltaY = deltaY;
            carrier.ExpiredType = ProjectileCarrier.ExpiredTypes.Hit;
            carrier.ExpiredDistance = expiredDistance;
            // Unlike the straight exploding shot, this one is also set to explode at its expiry
            // distance, not just at a hit.
            carrier.ExplosionType = ProjectileCarrier.ExplosionTypes.ExpiredDistance | ProjectileCarrier.ExplosionTypes.Hit;
            carrier.DamageType = ProjectileCarrier.DamageTypes.Collision;
            carrier.ColliderRadius = colliderRadius;
            carrier.ExplosionRadius = explosionRadius;
            carrier.ExplosionEffectName = explosionEffectName;
            SetHit(carrier, damageEffectName, attachedEffect, expiredDelay, impactType, impactPower, impactAngle, isImpactFromCenter, deathImpact,
                damageRatio, soundShortFileName);
        });
    }
}
