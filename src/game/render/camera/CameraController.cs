using System.Numerics;
using Hearth;
using Hearth.Animation;
using Hearth.Rendering;

namespace Ostrel;

/// <summary>
/// The camera rig of a field, dungeon, arena or scripted scene: the five view-mode settings, the current mode and view
/// target, the camera's distance, pitch and field of view with their smoothing state, the locks other features set,
/// and the rig's nodes ("Transformer", the move and shake nodes, the main camera). Follow, occlusion, touch and hooks
/// live in the other parts of this class.
/// </summary>
public partial class CameraController : SingletonBehaviour<CameraController>
{
    public enum ViewModes
    {
        Near = 0,
        Fixed = 1,
        Free = 2,
        Normal = 3,
        Far = 4,
    }

    public enum ViewPointModes
    {
        Off = 0,
        Back = 1,
        Skill = 2,
    }

    public enum ViewTargets
    {
        FieldCharacter = 0,
        PreviewCharacter = 1,
    }

    [Flags]
    public enum BlackOutBackgroundTypes
    {
        API = 2,
        Blind = 4,
    }

    public const float DEFAULT_TARGET_HEIGHT = 1.3f;
    public const float DEFAULT_SMOOTHING = 0.2f;
    public const float DEFAULT_HEIGHT_SMOOTHING = 0.0f;
    public const float MAX_ANGLE = 80f;
    public const float MIN_ANGLE = -80f;
    public const float ANGLE_PER_WIDTH = 360f;
    public const float ANGLE_PER_HEIGHT = 200f;
    public const float VERTICAL_ANGLE_TARGET_ADJUST_DELAY = 0.1f;

    /// <summary>Field of view of the camera-derived settings when no main camera exists yet.</summary>
    private const float FALLBACK_FIELD_OF_VIEW = 60f;

    /// <summary>A cutscene move from the camera animation.</summary>
    public sealed class MovieSceneInfo
    {
        public Transform? LookAtTransform;
        public Transform? FollowTransform;
        public Vector3 FollowTransformOffset;
    }

    public struct BlackOutParam
    {
        public Color OriginalBackgroundColor;
        public CameraClearFlags OriginalFlags;
        public bool State;
    }

    // View.
    private ViewModes m_ViewMode = ViewModes.Normal;
    private ViewTargets m_ViewTarget = ViewTargets.FieldCharacter;
    private ViewPointModes m_ViewPointMode = ViewPointModes.Back;
    private bool m_ViewModeLock;
    private bool isFieldBossBattle;
    private readonly Dictionary<int, CameraControllerSetting> m_cameraSettings = [];

    // Followed actor.
    private NController? m_player;
    private Transform? m_fixedCameraTarget;
    private Transform? m_preFixedCameraTarget;

    // Distance.
    private float m_cameraDist;
    private float m_targetCameraDist;
    private float m_targetDistVelocity;
    private float m_targetDistSmoothing = DEFAULT_SMOOTHING;

    // Pitch.
    private float m_CameraAngleVerticalAdjusted;
    private float m_CameraAngleVerticalTarget;
    private float m_cameraAngleVelocity;
    private float m_cameraAngleSmoothing = DEFAULT_SMOOTHING;
    private float m_VerticalTargetAngleAdjustTick;

    // Pivot height.
    private float m_playerHeight;
    private float m_targetHeightVelocity;
    private float m_targetHeightSmoothing = DEFAULT_HEIGHT_SMOOTHING;

    // Field of view; the movement controller writes the sprint adjustment and its target directly.
    public float m_originalFieldOfView;
    public float m_adjustFieldOfView;
    public float m_targetFieldOfView;
    private float m_cameraFieldOfViewVelocity;

    // Back swing.
    private float m_ShowCharacterBack_Angle = 45f;
    private float m_ShowCharacterBack_Velocity = 5f;
    private bool m_isBackwardSmoothMode;
    private float m_CameraToBackwardVelocity = 80f;

    // Touch.
    private bool m_useSwipe;
    private bool m_usePinchInOut;
    private bool m_IsTouchingPad;
    private float m_AutoRotationDisableTimerTick;
    private float horizAngleFactor;
    private float vertAngleFactor;

    /// <summary>0..1 blend of the follow and the cutscene moves toward their targets.</summary>
    public float lookLerpDelta = 1f;

    public bool AllowTracePlayer = true;
    public bool AllowFieldBossView;

    // Rig.
    private Animator? m_transformer;
    private Animator? m_shaker;
    private Transform? m_iTweenMoveController;
    private Transform? m_iTweenShakeController;
    private Camera? m_CameraComponet;
    private MainCameraSwitch? m_CameraSwitch;
    private CameraInterpolator? m_interpolator;

    // Locks.
    private bool m_lockShaker;
    private bool m_LockAnimation;
    private bool m_lockSkillAnimation;
    private readonly BehaveiorFlag<BlackOutBackgroundTypes> m_blackOutBackGroundType = new();

    // Cutscene and camera animation.
    private bool m_MovieSceneMode;
    private bool m_cameraAnimatorScene;
    private bool m_checkWaitCameShake;
    private bool m_skillCamAnimation;
    private readonly MovieSceneInfo m_MovieSceneInfo = new();
    private BlackOutParam m_blackOutParam;

    /// <summary>The active setting: the far view through a field-boss battle, else the stored mode's.</summary>
    public CameraControllerSetting Setting => m_cameraSettings[(int)(isFieldBossBattle ? ViewModes.Far : m_ViewMode)];

    public ViewModes ViewMode => m_ViewMode;

    public ViewTargets ViewTarget
    {
        get => m_ViewTarget;
        set
        {
            if (m_ViewTarget == value)
                return;
            m_ViewTarget = value;
            SetViewTarget(value);
        }
    }

    /// <summary>Stored only; the HUD cycles it and skill functions read it.</summary>
    public ViewPointModes ViewPointMode
    {
        get => m_ViewPointMode;
        set => m_ViewPointMode = value;
    }

    public NController? Player
    {
        get => m_player.IsAlive() ? m_player : null;
        set
        {
            m_player = value;
            // A player given directly is turned about as one placed from the character would be.
            if (value.IsAlive())
                m_interpolator ??= new CameraInterpolator(this);
        }
    }

    public Camera? CameraComponent
    {
        get => m_CameraComponet;
        set => m_CameraComponet = value;
    }

    public MainCameraSwitch? CameraSwitch
    {
        get => m_CameraSwitch;
        set => m_CameraSwitch = value;
    }

    /// <summary>The "Transformer" animator that plays scripted camera moves.</summary>
    public Animator? Transformer
    {
        get => m_transformer;
        set => m_transformer = value;
    }

    /// <summary>The main camera object's animator, fired by the shake triggers.</summary>
    public Animator? Shaker
    {
        get => m_shaker;
        set => m_shaker = value;
    }

    /// <summary>The node cutscenes move.</summary>
    public SceneObject? MoveNode
    {
        get => m_iTweenMoveController.IsAlive() ? m_iTweenMoveController!.SceneObject : null;
        set => m_iTweenMoveController = value.IsAlive() ? value!.Transform : null;
    }

    /// <summary>The node the tween shakes move.</summary>
    public SceneObject? ShakeNode
    {
        get => m_iTweenShakeController.IsAlive() ? m_iTweenShakeController!.SceneObject : null;
        set => m_iTweenShakeController = value.IsAlive() ? value!.Transform : null;
    }

    public Camera? CameraComponentClone { get; set; }

    public SceneObject? CameraComponentCloneContainer { get; set; }

    public ClipPlayer? CamAnimation { get; set; }

    public BehaveiorFlag<BlackOutBackgroundTypes> BlackOutBackGroundType => m_blackOutBackGroundType;

    public bool LockShaker => m_lockShaker;

    public bool LockAnimation
    {
        get => m_LockAnimation;
        set => m_LockAnimation = value;
    }

    public bool LockSkillAnimation
    {
        get => m_lockSkillAnimation;
        set => m_lockSkillAnimation = value;
    }

    public bool SkillCamAnimation => m_skillCamAnimation;

    /// <summary>Whether a scripted camera move runs; cutscenes poll it.</summary>
    public bool CameraAnimatorScene => m_cameraAnimatorScene;

    public bool IsTouchingPad
    {
        get => m_IsTouchingPad;
        set
        {
            m_IsTouchingPad = value;
            if (value)
                m_isBackwardSmoothMode = false;
        }
    }

    public bool IsInFixCameraTargetMode => m_fixedCameraTarget.IsAlive() && Configuration.ManualTargetingCameraFix;

    /// <summary>Read by page back-culling.</summary>
    public bool IsFadingBackground { get; set; }

    public bool IsMovieSceneMode => m_MovieSceneMode;

    protected override void OnCreate()
    {
        horizAngleFactor = ANGLE_PER_WIDTH / MathF.Max(1, Screen.Width);
        vertAngleFactor = ANGLE_PER_HEIGHT / MathF.Max(1, Screen.Height);
        float fov = MainCameraFieldOfView();
        m_cameraSettings[(int)ViewModes.Near] = new CameraControllerSetting_Near(fov);
        m_cameraSettings[(int)ViewModes.Fixed] = new CameraControllerSetting_Fixed(fov);
        m_cameraSettings[(int)ViewModes.Free] = new CameraControllerSetting_Free();
        m_cameraSettings[(int)ViewModes.Normal] = new CameraControllerSetting_Normal(fov);
        m_cameraSettings[(int)ViewModes.Far] = new CameraControllerSetting_Far(fov);
        m_blackOutBackGroundType.OnLockEvent += OnBlackOutBackGroundChanged;
        CamAnimation = SceneObject.AddComponent<ClipPlayer>();
        InitCamera();
    }

    protected override void OnEnable()
    {
        MainCameraSwitch.OnMainWillCameraChange += OnMainWillCameraChange;
        MainCameraSwitch.OnMainCameraChangedEvent += OnMainCameraChanged;
        Configuration.OnCameraViewModeChangedEvent += OnCameraTypeChanaged;
        SubscribeGestures();
    }

    protected override void OnDisable()
    {
        MainCameraSwitch.OnMainWillCameraChange -= OnMainWillCameraChange;
        MainCameraSwitch.OnMainCameraChangedEvent -= OnMainCameraChanged;
        Configuration.OnCameraViewModeChangedEvent -= OnCameraTypeChanaged;
        UnsubscribeGestures();
        m_useSwipe = false;
        m_usePinchInOut = false;
    }

    protected override void OnDestroy()
    {
        MainCameraSwitch.OnMainWillCameraChange -= OnMainWillCameraChange;
        MainCameraSwitch.OnMainCameraChangedEvent -= OnMainCameraChanged;
        UnsubscribeGestures();
        m_useSwipe = false;
        m_usePinchInOut = false;
    }

    private static float MainCameraFieldOfView()
    {
        var main = Camera.Main;
        return main.IsAlive() ? main!.FieldOfView : FALLBACK_FIELD_OF_VIEW;
    }

    private CameraControllerSetting SettingOf(ViewModes mode) => m_cameraSettings[(int)mode];
}
