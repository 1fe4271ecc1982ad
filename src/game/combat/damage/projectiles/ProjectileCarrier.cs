/*
 * Runs a projectile from launch to destruction. The launching code sets the properties before
 * Start, which turns Velocity and Acceleration into world space once and works out the parabola's
 * speeds. Update then moves the projectile, tests distance, time and ground, and finally looks for
 * victims along the path. Once Expire has set m_IsExpired, Update only counts ExpiredDelay down
 * and destroys the object. m_LastLocation, seeded by StartLocation, links the frames: it is where
 * the next sweep begins.
 */
using System.Numerics;
using Hearth;
using Hearth.Tweening;

namespace Ostrel;

/// <summary>
/// A projectile carrying a skill's hit from its owner to its victims: it moves itself each frame, sweeps its path for
/// victims, resolves each hit through the owner's damage controller, reports the hits with the seed they were rolled
/// with, explodes when its settings say so, and fades out and destroys itself.
/// </summary>
public partial class ProjectileCarrier : Behaviour
{
    public const float DefaultCollisionCheckInterval = 0.2f;

    /// <summary>
    /// Start solves the launch speed with this value and Move applies it each frame; the two must
    /// agree or the arc misses its landing height.
    /// </summary>
    private const float GRAVITY = 9.8f;
    private const float GROUND_RAY_HEIGHT = 100f;

    public enum RotateTypes
    {
        None = 0,
        OnStart = 1,
        OnUpdate = 2,
    }

    /// <summary>
    /// Hit also selects the path check: with it the projectile ends at the first victim, without it
    /// the projectile flies on and is checked at intervals.
    /// </summary>
    [Flags]
    public enum ExpiredTypes
    {
        Distance = 1,
        Time = 2,
        Hit = 4,
    }

    /// <summary>
    /// The causes that set off a blast. Touching the ground on a parabola counts as
    /// ExpiredDistance.
    /// </summary>
    [Flags]
    public enum ExplosionTypes
    {
        None = 0,
        ExpiredDistance = 1,
        ExpiredTime = 2,
        Hit = 4,
    }

    /// <summary>
    /// With Explosion, contact alone deals nothing and only a blast resolves hits.
    /// </summary>
    public enum DamageTypes
    {
        Collision = 0,
        Explosion = 1,
    }

    public enum MovingTypes
    {
        StraightLine = 0,
        Parabola = 1,
    }

    private Vector3 m_StartLocation;
    private float m_ExpiredDistance = 10f;
    /// <summary>
    /// The square of m_ExpiredDistance, 10 and 100 by default; change the distance through its
    /// property so that both stay in step.
    /// </summary>
    private float m_ExpiredDistanceSqr = 100f;
    private SkillLevelData? m_UsingSkillLevelData;

    private uint m_SkillLevelIndex;
    private uint m_SkillUid;
    private int m_SkillTriggerIndex;
    private int m_SkillTriggerFunctionIndex;

    /// <summary>
    /// Start of the next sweep, moved up only after a path check has dealt with the stretch behind
    /// it.
    /// </summary>
    private Vector3 m_LastLocation;
    private float m_LastCollisionTime;
    private int m_LayerMask;
    private bool m_isSoundPlayed;
    private Transform? targetTransform;
    /// <summary>
    /// Forward speed of a parabola, constant in flight; vy0 is its current vertical speed, which
    /// Move lowers each frame.
    /// </summary>
    private float vx0;
    private float vy0;
    private bool m_IsExpired;
    /// <summary>
    /// Used as a set: the keys are hash codes of scene objects already met, the values carry
    /// nothing.
    /// </summary>
    private readonly Dictionary<int, byte> m_CollisionObjectKeys = [];

    public LivingObject? Owner { get; set; }

    /// <summary>The aim at start; without one the projectile flies along the owner's facing.</summary>
    public LivingObject? Target { get; set; }

    public Transform? TargetLink { get; set; }

    public string DamageEffectName { get; set; } = "";

    public string ExplosionEffectName { get; set; } = "";

    public AttachedEffect? AttachedEffect { get; set; }

    /// <summary>The launch point; the next sweep starts from it.</summary>
    public Vector3 StartLocation
    {
        get => m_StartLocation;
        set
        {
            m_StartLocation = value;
            m_LastLocation = value;
        }
    }

    /// <summary>In the launch frame: turned towards the target, or by the owner's rotation, at start.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>In the owner's frame.</summary>
    public Vector3 Acceleration { get; set; }

    public float ExpiredDistance
    {
        get => m_ExpiredDistance;
        set
        {
            m_ExpiredDistance = value;
            m_ExpiredDistanceSqr = value * value;
        }
    }

    /// <summary>
    /// Seconds left rather than a fixed limit: CheckExpiry counts this property down.
    /// </summary>
    public float ExpiredTime { get; set; } = 10f;

    public float ColliderRadius { get; set; } = 1f;

    public float ExplosionRadius { get; set; } = 1f;

    public Skill? UsingSkill { get; set; }

    /// <summary>
    /// A null is only logged, with the stack trace, on reading and on writing; it is still stored
    /// and returned, so callers have to cope with it.
    /// </summary>
    public SkillLevelData? UsingSkillLevelData
    {
        get
        {
            if (m_UsingSkillLevelData is null)
                CrashReporter.LeaveBreadcrumb("m_UsingSkillLevelData == null\n" + Environment.StackTrace);
            return m_UsingSkillLevelData;
        }
        set
        {
            if (value is null)
                CrashReporter.LeaveBreadcrumb("value == null\n" + Environment.StackTrace);
            m_UsingSkillLevelData = value;
        }
    }

    public SkillTrigger? UsingSkillTrigger { get; set; }

    public Impact? Impact { get; set; } = new();

    public DeathImpact? DeathImpact { get; set; } = new();

    public float DamageRatio { get; set; } = 1f;

    public bool AllowSingleTargetMultiHit { get; set; }

    public MovingTypes MovingType { get; set; }

    /// <summary>Horizontal flight distance of a parabola.</summary>
    public float MovingDistance { get; set; } = 10f;

    public ExpiredTypes ExpiredType { get; set; } = ExpiredTypes.Distance;

    public ExplosionTypes ExplosionType { get; set; } = ExplosionTypes.Hit;

    public DamageTypes DamageType { get; set; }

    public bool AllowHalfMovingSpeed { get; set; }

    public float HalfMovingSpeedTime { get; set; }

    /// <summary>Seconds between path checks of a projectile that does not expire on its first hit.</summary>
    public float CollisionCheckInterval { get; set; } = DefaultCollisionCheckInterval;

    public float ParabolaAmplitude { get; set; } = 3f;

    public float ParabolaVelocity { get; set; } = 5f;

    public Ease ParabolaCurveType { get; set; } = Ease.Linear;

    /// <summary>Height of the landing point above the launch point.</summary>
    public float DeltaY { get; set; }

    /// <summary>Seconds between expiry and destruction, so that trails fade.</summary>
    public float ExpiredDelay { get; set; }

    public RotateTypes RotateType { get; set; } = RotateTypes.OnStart;

    /// <summary>
    /// Set by ProjectileGroup.AddProjectile; null for a projectile outside a volley, which then
    /// skips the first-hit and shared-sound rules.
    /// </summary>
    public ProjectileGroup? Group { private get; set; }

    public string SoundShortFileName { get; set; } = "";

    /// <summary>The identifiers reported with the hits.</summary>
    public void SetUsingSkillInfo(uint skillLevelIndex, uint skillUid, int skillTriggerIndex, int skillTriggerFunctionIndex)
    {
        m_SkillLevelIndex = skillLevelIndex;
        m_SkillUid = skillUid;
        m_SkillTriggerIndex = skillTriggerIndex;
        m_SkillTriggerFunctionIndex = skillTriggerFunctionIndex;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        var scenes = SceneManager.instance;
        m_LayerMask = scenes.IsAlive() ? scenes.LayerMasks.LivingObject : 0;
    }

    protected override void Start()
    {
        base.Start();
        m_isSoundPlayed = false;
        Transform.Position = m_StartLocation;
        var ownerRotation = Owner.IsAlive() ? Owner!.Transform.Rotation : Quaternion.Identity;
        // Overwrites the property with its world-space value, so an acceleration assigned after
        // Start is taken as world space.
        Acceleration = Vector3.Transform(Acceleration, ownerRotation);
        if (Target.IsAlive())
        {
            targetTransform = AimTransform(Target);
            var toTarget = targetTransform.Position - Transform.Position;
            // Normalising a zero vector would give NaN, so a target at the launch point leaves the
            // velocity unturned. Otherwise a Velocity of (0, 0, 10) becomes 10 units per second
            // towards the aim. The aim is taken once; a target that moves later is not followed.
            var look = toTarget.LengthSquared() > 0f ? Transform.LookRotation(Vector3.Normalize(toTarget), Vector3.UnitY) : Quaternion.Identity;
            Velocity = Vector3.Transform(Velocity, look);
        }
        else
        {
            Velocity = Vector3.Transform(Velocity, ownerRotation);
        }
        // Has to follow the turning of Velocity. On a parabola this rotation also sets the course,
        // since Move steps along the transform's own axes.
        if (RotateType == RotateTypes.OnStart)
            FaceVelocity();
        if (MovingType == MovingTypes.Parabola)
        {
            vx0 = ParabolaVelocity;
            // Flight time, then the launch speed that ends DeltaY higher after it. Distance 10 at
            // speed 5 takes 2 s; with DeltaY 3 the speed is 3 / 2 + 2 * 9.8 * 0.5 = 11.3, and 11.3
            // * 2 - 0.5 * 9.8 * 4 = 3. Distance and speed must be above 0, as each ends up in a
            // divisor.
            float t = MovingDistance / ParabolaVelocity;
            vy0 = DeltaY / t + t * GRAVITY * 0.5f;
        }
    }

    protected override void Update()
    {
        base.Update();
        float dt = Time.DeltaTime;
        // An expired projectile neither moves nor hits; with no delay left it is destroyed on the
        // first update after expiry.
        if (m_IsExpired)
        {
            ExpiredDelay -= dt;
            if (ExpiredDelay <= 0f)
                Destroy(SceneObject);
            return;
        }
        Move(dt);
        if (RotateType == RotateTypes.OnUpdate)
            FaceVelocity();
        CheckExpiry(dt);
        // If CheckExpiry has just expired the projectile, ExpireWith returns at once, so landing
        // in the same frame sets off no second blast.
        if (MovingType == MovingTypes.Parabola && TouchesGround())
            ExpireWith(ExplosionTypes.ExpiredDistance);
        // Runs even in the frame that expired the projectile, so its last stretch can still find a
        // victim.
        if (ExpiredType.HasFlag(ExpiredTypes.Hit))
            CheckFirstHit();
        else
            CheckPathOnInterval();
    }

    private void Move(float dt)
    {
        if (MovingType == MovingTypes.StraightLine)
        {
            Velocity += Acceleration * dt;
            Transform.Position += Velocity * dt;
            return;
        }
        // Speed changes before position, so the step uses the new speed: from 9.8 with dt 0.1 it
        // drops to 8.82 and the projectile climbs 0.882. Velocity is not touched here, so OnUpdate
        // keeps a parabola's heading instead of tilting it along the arc.
        vy0 -= GRAVITY * dt;
        var local = new Vector3(0f, vy0 * dt, vx0 * dt);
        Transform.Position += Vector3.Transform(local, Transform.Rotation);
    }

    private void FaceVelocity()
    {
        // A projectile at rest keeps its rotation, as a zero vector has no direction to look
        // along.
        if (Velocity.LengthSquared() > 0f)
            Transform.Rotation = Transform.LookRotation(Vector3.Normalize(Velocity), Vector3.UnitY);
    }

    /// <summary>Distance and time never both apply: with both flags only the distance counts.</summary>
    private void CheckExpiry(float dt)
    {
        if (ExpiredType.HasFlag(ExpiredTypes.Distance))
        {
            // Measures the straight line from the launch point, not the length of the path flown;
            // comparing squares avoids the root.
            if (Vector3.DistanceSquared(m_StartLocation, Transform.Position) >= m_ExpiredDistanceSqr)
                ExpireWith(ExplosionTypes.ExpiredDistance);
        }
        else if (ExpiredType.HasFlag(ExpiredTypes.Time))
        {
            ExpiredTime -= dt;
            if (ExpiredTime <= 0f)
                ExpireWith(ExplosionTypes.ExpiredTime);
        }
    }

    /// <summary>
    /// The first cause to arrive wins. The blast comes before Expire and only if ExplosionType
    /// includes that cause.
    /// </summary>
    private void ExpireWith(ExplosionTypes cause)
    {
        if (m_IsExpired)
            return;
        if (ExplosionType.HasFlag(cause))
            Explode(Transform.Position);
        Expire();
    }

    private bool TouchesGround()
    {
        // The ray starts 100 above the projectile and is 100 long, so it ends at the projectile:
        // it hits when map surface lies at that height or up to 100 above it.
        var origin = Transform.Position + Vector3.UnitY * GROUND_RAY_HEIGHT;
        return Hearth.Physics.PhysicsWorld.Raycast(origin, -Vector3.UnitY, out _, GROUND_RAY_HEIGHT, Hearth.Physics.Layers.GetMask("Map"));
    }

    /// <summary>Switches every renderer off and stops emitting; the object waits for its longest particle to fade.</summary>
    private void Expire()
    {
        if (m_IsExpired)
            return;
        m_IsExpired = true;
        foreach (var renderer in SceneObject.GetComponentsInChildren<Hearth.Rendering.MeshRenderer>())
            renderer.Enabled = false;
        foreach (var particles in SceneObject.GetComponentsInChildren<Hearth.Particles.ParticleSystem>())
        {
            particles.Emission.Enabled = false;
            // The longest wait wins: a delay of 0.5 with particle lifetimes of 1 and 2 becomes 2.
            ExpiredDelay = Math.Max(ExpiredDelay, particles.Main.StartLifetime.ConstantMax);
        }
    }

    /// <summary>The actor's body link nearest the projectile, else its "FX_hit" point, else its own transform.</summary>
    private Transform AimTransform(LivingObject? actor)
    {
        // Without a living actor the projectile's own transform stands in, so callers get a
        // transform in every case.
        if (!actor.IsAlive())
            return Transform;
        if (PhysicsUtility.GetNearestTransform(Transform.Position, actor!.BodyLinks) is { } link && link.IsAlive())
            return link;
        var helper = actor.Controllers?.AnimationController?.GetEffectHelper("FX_hit");
        return helper.IsAlive() ? helper! : actor.Transform;
    }
}
