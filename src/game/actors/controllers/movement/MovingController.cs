/*
 * Sets up an actor's movement component, runs it each frame and keeps its speed in line with its
 * status. Init comes first: it fills the parent, body, capsule and navigation fields that the
 * other methods rely on and that are null until then. From there Update drives the sprint climb
 * while isMoving is set, and the status event calls UpdateSpeed, which hands MovingSpeed to the
 * agent and the animation. BindStatus and UnbindStatus must stay paired across reuse and
 * destruction.
 */
using System.Numerics;
using Hearth;
using Hearth.Physics;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>
/// The movement component of every actor that moves on the client. Owns the actor's body and capsule and performs
/// every displacement the navigation agent does not: steered steps, tweened slides, knock-down arcs, dashes and sprint
/// steps, the switching of physics movement around death and respawn, and placement.
/// </summary>
public partial class MovingController : Behaviour, ITriggerHandler
{
    public const int MAX_RAYCAST_COUNT = 100;
    public const int DEFAULT_AIRBORNE_DATA_INDEX = 10000;

    /// <summary>Why a tweened move happens.</summary>
    public enum enumMoveReason
    {
        none = -1,
        baseValue = 0,
        skillMove = 1,
        sendImpact = 2,
        airborne = 3,
    }

    private ControllerCollection? m_Parent;
    private NavigationController? m_NavigationController;
    private float checkMoveSqrDistance;
    private Vector3 prevMoveCheckedPos;
    private bool movingSlowly;
    private bool allowSprint = true;
    private FrameTask? updatDashCoroutine;
    /// <summary>
    /// Reused by the capsule casts to avoid allocating. Each cast overwrites it, so its hits must
    /// be read before the next one.
    /// </summary>
    private readonly RaycastHit[] m_hitInfoBuffer = new RaycastHit[MAX_RAYCAST_COUNT];
    private bool isMoving;
    private int currentSprintSpeedIndex;
    /// <summary>
    /// Game time that step durations count from: the start of the move, or the last reset by
    /// StopSprintAndMove or a blocked climb.
    /// </summary>
    private float startMoveTime;
    private float prevAnimSpeed = 1f;
    private PhysicsBody? m_Rigidbody;
    private CapsuleCollider? m_CapsuleCollider;
    private int m_OriginalLayer = -1;
    private Vector3 m_MovementDirection;
    private Vector3 m_MovementTarget;
    private float m_MovementRadius;
    private float m_MovementPower;
    private bool m_EnableSprint;
    private GameObjectRequest? m_SprintEffectRequest;
    private List<SprintData>? m_SprintDataList;
    private bool m_IsOnAir;
    private FrameTask? CO_AirborneToIdle;
    private AirborneData? m_AirborneData;
    private AirborneData? m_DefaultAirborneData;
    private float m_PvpMinDistance;
    private float m_EliteMobMinDistance;
    private float m_FieldBossMinDistance;
    private float m_NormalMobMinDistance;
    private float m_MaxMinDistance;
    /// <summary>
    /// The data object subscribed to, kept because the owner's LivingData may be a different object
    /// by the time of unbinding.
    /// </summary>
    private LivingObjectData? m_boundData;

    public ControllerCollection? Parent => m_Parent;

    public bool IsOnAir => m_IsOnAir;

    // Movement values that InitMovement clears; no step of this component writes them otherwise.
    public Vector3 MovementDirection => m_MovementDirection;

    public Vector3 MovementTarget => m_MovementTarget;

    public float MovementRadius => m_MovementRadius;

    public float MovementPower => m_MovementPower;

    public PhysicsBody? Rigidbody => m_Rigidbody;

    public CapsuleCollider? CapsuleCollider => m_CapsuleCollider;

    private LivingObject? Owner => m_Parent?.Owner;

    private NController? AI => m_Parent?.NController;

    private bool IsLocalPlayer => Owner is { } owner && ReferenceEquals(owner, CharacterManager.Player);

    /// <summary>Binds the component to its actor; runs again when a pooled actor is reused.</summary>
    public void Init(ControllerCollection parent)
    {
        // Drops the earlier subscription before a new one is made; otherwise the old data would
        // keep calling UpdateSpeed, or the same data would call it twice.
        UnbindStatus();
        m_Parent = parent;
        m_Rigidbody = GetComponent<PhysicsBody>();
        m_CapsuleCollider = GetComponent<CapsuleCollider>();
        // Taken on the first Init only, so a layer changed during play is not mistaken for the
        // original one on reuse.
        if (m_OriginalLayer == -1)
            m_OriginalLayer = SceneObject.Layer;

        m_NavigationController = parent.NavigationController;
        SetNavigationEnable(true);
        if (m_NavigationController is not null)
            BindStatus();

        RecordColliderSize();
        InitMovement();
        if (IsSprintActor())
            InitSprint();
        m_DefaultAirborneData = AirborneDataTable.instance.GetItemFromPool(DEFAULT_AIRBORNE_DATA_INDEX);
        if (m_NavigationController is not null)
            UpdateSpeed();
    }

    protected override void Update()
    {
        if (!m_Rigidbody.IsAlive() || !m_CapsuleCollider.IsAlive() || !isMoving)
            return;
        UpdateSprintMoving();
    }

    protected override void OnDestroy() => UnbindStatus();

    /// <summary>Applies the MovingSpeed status to the agent and the move animation while the actor is in Move.</summary>
    public void UpdateSpeed()
    {
        // Outside Move nothing is written, so a status change then leaves the agent's speed and
        // the animation as they are.
        if (AI is not { } ai || ai.m_aiState != AIStateTypes.Move || Owner?.LivingData is not { } data)
            return;
        float speed = data.StatusCurrent[StatusData.StatusTypes.MovingSpeed]?.Value ?? 0f;
        m_NavigationController?.SetSpeed(speed);
        // The animation loses half of the shortfall against 6.5: a speed of 3.25 gives 0.75, and a
        // speed of 0 gives 0.5.
        m_Parent?.AnimationController?.SetBaseSpeed(MoveAnimationSpeed(speed));
    }

    /// <summary>Speeds of 6.5 and more play the move animation at its own pace; slower actors play it slower.</summary>
    public static float MoveAnimationSpeed(float speed) => MathF.Min(1f, 1f + ((speed / 6.5f) - 1f) * 0.5f);

    public void SetNavigationEnable(bool enable) => m_NavigationController?.SetEnable(enable);

    public void SetPassCollider(bool pass) => m_NavigationController?.SetPassCollider(pass);

    public void SetPosition(Vector3 position)
    {
        if (m_NavigationController is { HasAgent: true })
        {
            // The agent is off while the transform is written. For a NetPlayerController the
            // switch back on is only requested here and happens in a later frame through
            // HelpController. An agent that was off before the call ends up on.
            SetNavigationEnable(false);
            Transform.Position = position;
            SetNavigationEnable(true);
        }
        else
        {
            Transform.Position = position;
        }
    }

    public void SetAngle(Vector3 eulerAngles) => Transform.EulerAngles = eulerAngles;

    public void LookAtDir(Vector3 direction)
    {
        // A zero vector has no heading to look along, so the current rotation is kept.
        if (direction == Vector3.Zero)
            return;
        Transform.Rotation = Transform.LookRotation(direction, Vector3.UnitY);
    }

    public void LookAtTargetSmooth(Quaternion a, Quaternion b, float t) => Transform.Rotation = Quaternion.Slerp(a, b, t);

    public void AddForce(Vector3 force, ForceMode mode)
    {
        if (!m_Rigidbody.IsAlive())
            return;
        // Mass plays no part. Impulse and VelocityChange add the whole vector at once; the other
        // modes add one frame's share, so 10 at a frame time of 0.02 adds 0.2.
        m_Rigidbody.Velocity += mode switch
        {
            ForceMode.VelocityChange => force,
            ForceMode.Impulse => force,
            _ => force * Time.DeltaTime,
        };
    }

    private void RecordColliderSize()
    {
        if (!m_CapsuleCollider.IsAlive() || AI is not { } ai)
            return;
        if (m_CapsuleCollider.Direction == 1)
        {
            // NavigationController.SetPassCollider sizes the agent at 0.7 of these values, so a
            // recorded height of 2 gives an agent height of 1.4.
            ai.m_origianlColliderHeight = m_CapsuleCollider.Height;
            ai.m_originalColliderRadius = m_CapsuleCollider.Radius;
        }
        else
        {
            // A capsule with any other Direction is treated as lying: its thickness becomes the
            // height and half its length the radius. Height 2 and radius 0.4 are recorded as 0.8
            // and 1.
            ai.m_origianlColliderHeight = 2f * m_CapsuleCollider.Radius;
            ai.m_originalColliderRadius = m_CapsuleCollider.Height * 0.5f;
        }
        ai.m_originalColliderCenterY = m_CapsuleCollider.Center.Y;
    }

    private void BindStatus()
    {
        m_boundData = Owner?.LivingData;
        if (m_boundData is not null)
            m_boundData.OnStatusCurrentUpdate += UpdateSpeed;
    }

    private void UnbindStatus()
    {
        if (m_boundData is not null)
            m_boundData.OnStatusCurrentUpdate -= UpdateSpeed;
        m_boundData = null;
    }

    private static void Crumb(string text) => CrashReporter.LeaveBreadcrumb("MovingController : " + text);
}

/// <summary>How <see cref="MovingController.AddForce"/> applies a force to the body.</summary>
public enum ForceMode
{
    Force = 0,
    /// <summary>
    /// Falls into the default arm of AddForce together with Force, so both are scaled by frame
    /// time.
    /// </summary>
    Acceleration = 5,
    Impulse = 1,
    VelocityChange = 2,
}
