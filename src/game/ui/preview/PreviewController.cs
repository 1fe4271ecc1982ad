/*
 * Runs the preview from Enable to Disable. Enable clones the style, hooks the gestures and places
 * the rig; Update and FixedUpdate do nothing unless m_Enabled is set. Swipes, pinches and inertia
 * change values in the style, and the three Populate methods turn these into places, each building
 * on the one before: rig, camera, then head target, which UpdateNeck approaches frame by frame.
 * Two countdowns, for a random emotion and for hiding the UI, run in Update and restart when a
 * touch ends. Disable removes the event subscriptions, which would otherwise keep the controller
 * reacting.
 */
using System.Numerics;
using Hearth;
using Hearth.Animation;
using Hearth.Rendering;
using Hearth.Tweening;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>
/// Stages one character model for the player to look at: a camera rig around it that touches orbit, tilt, pan and
/// zoom within a style's limits, a head that follows the camera, emotions on taps and after idle time, a UI that
/// hides itself when left alone, and a camera flight to a skill point while a skill plays. The UI manager owns the
/// one instance and steps it every frame and every physics step.
/// </summary>
public partial class PreviewController
{
    public const string PREVIEW_OBJECT_NULL_ERROR = "PreviewController.PreviewObject is null. show breadcrumbs";

    /// <summary>
    /// These names must match the animator's own spelling. The plain emotion names are triggers,
    /// the names ending in VALUE are integers set along with them, and the neck names are floats.
    /// STAND_IDLE is a state name, which UpdateNeck compares with the state on layer 0.
    /// </summary>
    public const string EMOTION_SELECT = "EmotionSelect";
    public const string EMOTION_SELECT02 = "EmotionSelect02";
    public const string EMOTION_RANDOM = "EmotionRandom";
    public const string EMOTION_TOP = "EmotionTop";
    public const string EMOTION_MIDDLE = "EmotionMiddle";
    public const string EMOTION_RANDOM_VALUE = "EmotionRandomValue";
    public const string EMOTION_TOP_VALUE = "EmotionTopValue";
    public const string EMOTION_MIDDLE_VALUE = "EmotionMiddleValue";
    public const string NECK_VERTICAL = "NeckVertical";
    public const string NECK_HORIZONTAL = "NeckHorizontal";
    public const string STAND_IDLE = "StandIdle";

    /// <summary>Seconds a tap or press buys before the UI hides again.</summary>
    public const float HIDE_UI_RESET_TIME = 15f;

    /// <summary>Pixels a touch may move and still count as a tap.</summary>
    public const float TAP_TOLERANCE = 5f;

    /// <summary>Extra idle seconds, drawn uniformly up to this, before a random emotion.</summary>
    public const float RANDOM_EMOTION_SPREAD = 10f;

    /// <summary>Degrees of turn for a swipe of one screen height.</summary>
    public const float SWIPE_DEGREES_PER_SCREEN = 300f;

    /// <summary>
    /// Distance gained or lost by a pinch of one screen height: a pinch of 90 on a screen 1080 high
    /// changes it by 0.5.
    /// </summary>
    public const float PINCH_DISTANCE_PER_SCREEN = 6f;
    /// <summary>
    /// Scales both the pan of a swipe and the centre shift of a pinch.
    /// </summary>
    public const float PAN_FACTOR = 1.2f;
    public const float SKILL_CAMERA_SECONDS = 1f;
    public const float SKILL_VIEW_CHECK_SECONDS = 0.1f;

    /// <summary>
    /// Bounds of the value sent to the animator with an emotion trigger: random and top yield 1,
    /// middle yields 1 or 2.
    /// </summary>
    public static readonly IntRange m_EmotionRandom = new(1, 1);
    public static readonly IntRange m_EmotionTop = new(1, 1);
    public static readonly IntRange m_EmotionMiddle = new(1, 2);
    /// <summary>
    /// UpdateNeck fades the neck layer in and out, and Disable sets both layers to 0.
    /// SetLayerWeight skips an index the animator lacks.
    /// </summary>
    public const int m_NeckLayerIndex = 1;
    public const int m_EyeLayerIndex = 2;

    private SceneObject? m_PreviewObject;
    private SceneObject? m_OriginalPreviewObject;
    private Transform? m_CameraContainer;
    private Camera? m_CameraObject;
    private bool m_EventRegisted;
    private PreviewStyles m_Style = new();
    /// <summary>
    /// The target that PopulateTraceCamera sets. m_NeckAngleCurrent is what the animator gets while
    /// UpdateNeck closes the gap. X is sideways, Y is upward.
    /// </summary>
    private Vector2 m_NeckAngle;
    private Vector2 m_NeckAngleCurrent;
    /// <summary>
    /// Degrees of the last swipe step not yet spent as inertia.
    /// </summary>
    private float m_RotateXDelta;
    private float m_RandomEmotionTrigger;
    /// <summary>
    /// Seconds left before the UI hides. Below zero it has run out and stands still until a reset.
    /// </summary>
    private float m_HideUiTrigger;
    private bool m_BlockAutoHideUi;
    private bool m_Enabled;
    /// <summary>
    /// Fractions of the model's height. The three defaults serve until a class row replaces them.
    /// </summary>
    private RangeF m_CharacterPartTop = new(0.8f, 1f);
    private RangeF m_CharacterPartMiddle = new(0.5f, 0.8f);
    private RangeF m_CharacterPartBottom = new(0f, 0.5f);
    private bool m_OnPinch;
    private bool m_OnSwipe;
    private bool m_OnTouchDown;
    private bool m_OnTouchCharacter;
    private bool m_IsTouch2Fingers;
    /// <summary>
    /// Remembers a two-finger pan after the second finger lifts, so that On_Swipe can skip one
    /// orbit step.
    /// </summary>
    private bool m_Is2FingerSiwpe;
    private bool m_OnSkillPreview;
    private float m_LastSwipeX;
    private float m_LastSwipeY;
    private FrameTask? m_SkillViewCorutine;
    /// <summary>
    /// Kept beside the task because a task is stopped through the object that started it.
    /// </summary>
    private Behaviour? m_SkillViewOwner;
    private bool m_CameraEventSubscribed;

    /// <summary>Inclusive integer bounds of an animator value.</summary>
    public readonly record struct IntRange(int Min, int Max)
    {
        /// <summary>
        /// The upper bound passed on is exclusive, hence Max + 1: bounds 1 and 2 ask for the range
        /// 1 to 3 and yield 1 or 2.
        /// </summary>
        public int Random() => Hearth.Random.Range(Min, Max + 1);
    }

    public bool Enabled => m_Enabled;

    public SceneObject? PreviewObject { get => m_PreviewObject; set => m_PreviewObject = value; }

    /// <summary>Kept for callers that put another model in for a while and bring the first one back.</summary>
    public SceneObject? OriginalPreviewObject { get => m_OriginalPreviewObject; set => m_OriginalPreviewObject = value; }

    public Transform? CameraContaier { get => m_CameraContainer; set => m_CameraContainer = value; }

    public Camera? CameraObject { get => m_CameraObject; set => m_CameraObject = value; }

    /// <summary>
    /// Setting it stores the style as given, where Enable stores a clone, and moves nothing by
    /// itself: the camera follows at the next Populate calls.
    /// </summary>
    public PreviewStyles Style { get => m_Style; set => m_Style = value; }

    public bool OnSkillPreview => m_OnSkillPreview;

    public Vector2 NeckAngle => m_NeckAngle;

    public Vector2 NeckAngleCurrent => m_NeckAngleCurrent;

    public float RandomEmotionTrigger => m_RandomEmotionTrigger;

    public float HideUiTrigger => m_HideUiTrigger;

    public RangeF CharacterPartTop => m_CharacterPartTop;

    public RangeF CharacterPartMiddle => m_CharacterPartMiddle;

    public RangeF CharacterPartBottom => m_CharacterPartBottom;

    public bool EventRegisted => m_EventRegisted;

    /// <summary>Suspends the UI's auto-hide; setting it shows the UI at once. The timer restarts either way.</summary>
    public bool BlockAutoHideUi
    {
        get => m_BlockAutoHideUi;
        set
        {
            m_BlockAutoHideUi = value;
            ResetHideUiTrigger();
            if (value)
                ShowUI();
        }
    }

    /// <summary>Starts, or restarts with another model and style, the preview.</summary>
    public void Enable(SceneObject? previewObject, Camera? camera, Transform? cameraContainer, PreviewStyles? style, AnimState animationState, bool skillAnimationOn)
    {
        m_PreviewObject = previewObject;
        m_CameraObject = camera;
        m_CameraContainer = cameraContainer;
        // Cloned because swipes, pinches and the skill view write into the style; the caller's own
        // keeps its values.
        m_Style = (style ?? new PreviewStyles()).Clone();
        // Needs the new model in place, and comes before PopulateTraceCamera, which reads the top
        // band.
        SetCharacterParts();
        m_RotateXDelta = 0f;
        m_LastSwipeX = 0f;
        m_LastSwipeY = 0f;
        // A restart without Disable keeps the existing subscriptions; adding them again would run
        // the handlers twice per event.
        if (!m_EventRegisted)
        {
            RegisterGestures();
            SetAutoSelect(true);
            m_EventRegisted = true;
        }
        // An empty swipe, measured against the last position just set to zero, applies the style's
        // starting angles to the rig through the same code as a real one.
        On_Swipe(new Hearth.TouchControls.Gesture());
        // The skill path ends here: it plays no start animation, leaves m_Enabled as it was and
        // does not subscribe to camera changes. The flag is set after the empty swipe above, which
        // it would otherwise cut short.
        if (skillAnimationOn)
        {
            m_OnSkillPreview = true;
            m_Style.AllowSwipeAngleY = false;
            StartSkillView();
            return;
        }
        PopulateCameraObject();
        if (m_Style.AllowSmoothCameraMovingAtStart)
        {
            PopulateCameraContainer();
            PopulateTraceCamera();
        }
        else
        {
            // A tween still running on the rig would overwrite the place set next.
            if (m_CameraContainer.IsAlive())
                m_CameraContainer.DOKill();
            PopulateCameraContainer();
        }
        PlayStartAnimation(animationState);
        m_Enabled = true;
        ResetRandomEmotionTrigger();
        ResetHideUiTrigger();
        // Placed again because the rig has moved since the first call, and the obstacle ray starts
        // at the rig.
        PopulateCameraObject();
        // A smooth start has already taken its head target above.
        if (!m_Style.AllowSmoothCameraMovingAtStart)
            PopulateTraceCamera();
        if (!m_CameraEventSubscribed)
        {
            MainCameraSwitch.OnMainCameraChangedEvent += OnMainCameraChanged;
            m_CameraEventSubscribed = true;
        }
    }

    /// <summary>Ends the preview: the model stands idle with its head and eyes let go, and the gestures are released.</summary>
    public void Disable()
    {
        if (m_PreviewObject.IsAlive())
        {
            var animation = AnimationOf(m_PreviewObject);
            // The model may live on after the preview, so it is handed back in its idle pose, with
            // the two extra layers no longer bending head and eyes.
            animation?.SetAnimaionTrigger(AnimationController.AnimationTriggerTypes.StandIdleTrigger);
            var animator = AnimatorOf(m_PreviewObject);
            if (animator.IsAlive())
            {
                SetLayerWeight(animator, m_NeckLayerIndex, 0f);
                SetLayerWeight(animator, m_EyeLayerIndex, 0f);
            }
            // A running skill view is ended by hand, since its own ending waits for the flight
            // back.
            if (m_SkillViewCorutine is not null)
            {
                StopSkillView();
                m_Style.AllowSwipeAngleY = true;
                m_OnSkillPreview = false;
            }
        }
        m_PreviewObject = null;
        m_CameraObject = null;
        if (m_EventRegisted)
        {
            UnregisterGestures();
            SetAutoSelect(false);
            m_EventRegisted = false;
        }
        m_Enabled = false;
        // Brings back a UI that auto-hide may have moved away; with the preview off, no countdown
        // would do so.
        ShowUI();
        if (m_CameraEventSubscribed)
        {
            MainCameraSwitch.OnMainCameraChangedEvent -= OnMainCameraChanged;
            m_CameraEventSubscribed = false;
        }
    }

    /// <summary>
    /// Later Populate calls then place the new camera; nothing is moved at the moment of the
    /// switch.
    /// </summary>
    private void OnMainCameraChanged(Camera camera) => m_CameraObject = camera;

    /// <summary>The frame step: head turn, random emotion, UI auto-hide and the swipe's inertia.</summary>
    public void Update()
    {
        if (!m_Enabled)
            return;
        // Past this call the model is alive, which is why the next line can drop the null check.
        CheckPreviewObject();
        var model = m_PreviewObject!;
        float dt = Time.DeltaTime;
        UpdateNeck(model, dt);
        m_RandomEmotionTrigger -= dt;
        if (m_RandomEmotionTrigger < 0f)
        {
            // Restarted before the check for a living object, so a model without one waits a full
            // new interval instead of trying again next frame.
            ResetRandomEmotionTrigger();
            if (model.GetComponent<LivingObject>().IsAlive())
                PlayEmotionRandom(model);
        }
        UpdateAutoHideUi(dt);
        UpdateInertia(dt);
    }

    /// <summary>The physics step: while the pointer is held on a character, the UI shows.</summary>
    public void FixedUpdate()
    {
        if (!m_Enabled)
            return;
        CheckPreviewObject();
        // Polled rather than taken from a gesture, so the UI comes back even while the press is
        // still held.
        if (!Input.GetMouseButton(0))
            return;
        var camera = MainCamera();
        if (!camera.IsAlive())
            return;
        var ray = camera.ScreenPointToRay(new Vector3(Input.MousePosition, 0f));
        if (Hearth.Physics.PhysicsWorld.Raycast(ray, out _, float.PositiveInfinity, CharacterLayerMask()))
            ShowUI();
    }

    private void CheckPreviewObject()
    {
        if (m_PreviewObject.IsAlive())
            return;
        // Cleared before the throw, so the error is raised once and the following frames return
        // early until the next Enable.
        m_Enabled = false;
        throw new InvalidOperationException(PREVIEW_OBJECT_NULL_ERROR);
    }

    private void UpdateNeck(SceneObject model, float dt)
    {
        var animator = AnimatorOf(model);
        if (!animator.IsAlive())
            return;
        bool standIdle = animator.GetCurrentAnimatorStateInfo(0).IsName(STAND_IDLE);
        float weight = animator.GetLayerWeight(m_NeckLayerIndex);
        // Out of the idle pose, or with tracing off, the layer fades at 1 per second: 0.5 becomes
        // 0.48 after 0.02 seconds. The angles drop to zero at once, so the next turn starts from
        // straight ahead.
        if (!standIdle || !m_Style.AllowTraceCamera)
        {
            SetLayerWeight(animator, m_NeckLayerIndex, MathF.Max(0f, weight - dt));
            animator.SetFloat(NECK_VERTICAL, 0f);
            animator.SetFloat(NECK_HORIZONTAL, 0f);
            m_NeckAngleCurrent = Vector2.Zero;
            return;
        }
        SetLayerWeight(animator, m_NeckLayerIndex, MathF.Min(1f, weight + dt));
        // StepNeck divides by dt, so a frame of zero length, as in a paused game, is skipped.
        if (m_NeckAngleCurrent != m_NeckAngle && dt > 0f)
            m_NeckAngleCurrent = StepNeck(m_NeckAngleCurrent, m_NeckAngle, dt);
        animator.SetFloat(NECK_VERTICAL, m_NeckAngleCurrent.Y);
        animator.SetFloat(NECK_HORIZONTAL, m_NeckAngleCurrent.X);
    }

    /// <summary>One frame of the head's turn towards its target: sideways at a capped speed, each axis stopping at the target.</summary>
    public static Vector2 StepNeck(Vector2 current, Vector2 target, float dt)
    {
        var delta = target - current;
        // The cap times dt times 6 is 0.18 sideways per call, whatever dt is. With dt 0.02 and a
        // gap of 2, the limit is 1.5 and x moves by 0.18; a gap of 1 stays under the limit and
        // moves by 0.12. Upward there is no cap.
        float limit = 0.03f / dt;
        float step = Math.Clamp(delta.X, -limit, limit);
        float x = current.X + step * dt * 6f;
        float y = current.Y + delta.Y * dt * 6f;
        // Once dt times 6 exceeds 1, a step could pass the target, so each axis is held at it,
        // from below or from above by the sign of the gap.
        x = delta.X >= 0f ? MathF.Min(x, target.X) : MathF.Max(x, target.X);
        y = delta.Y >= 0f ? MathF.Min(y, target.Y) : MathF.Max(y, target.Y);
        return new Vector2(x, y);
    }

    private void UpdateAutoHideUi(float dt)
    {
        // A negative countdown means the UI was already hidden; returning here keeps HideUI from
        // running again each frame.
        if (m_BlockAutoHideUi || !m_Style.AllowAutoHideUI || m_HideUiTrigger < 0f)
            return;
        // A press sets the countdown to 15 seconds, in place of the style's own time that
        // ResetHideUiTrigger uses.
        if (Input.GetMouseButtonDown(0))
            m_HideUiTrigger = HIDE_UI_RESET_TIME;
        m_HideUiTrigger -= dt;
        if (m_HideUiTrigger < 0f)
            HideUI();
    }

    private void UpdateInertia(float dt)
    {
        // Waits for the finger to lift, as On_Swipe renews the push while the swipe goes on.
        if (!m_Style.AllowSwipeAngleX || m_OnSwipe || m_RotateXDelta == 0f)
            return;
        // Spends a share of the push each frame, so the turn dies away smoothly. With a push of 10
        // and dt 0.02 the step is 0.6: 9.4 remain, and the camera turns by four times the step,
        // 2.4 degrees.
        float step = m_RotateXDelta * dt * 3f;
        m_RotateXDelta -= step;
        float overflow = m_Style.SwipeAngleX.SetCurrentValue(m_Style.SwipeAngleX.Current + 4f * step);
        TurnModel(overflow);
        if (m_CameraContainer.IsAlive())
        {
            var angles = m_CameraContainer.LocalEulerAngles;
            float pitch = m_Style.AllowSwipeAngleY ? Pitch(m_Style.SwipeAngleY.Current) : angles.X;
            m_CameraContainer.LocalEulerAngles = new Vector3(pitch, m_Style.SwipeAngleX.Current, angles.Z);
        }
        PopulateCameraObject();
        PopulateTraceCamera();
    }

    /// <summary>
    /// Brings a negative tilt into the 0 to 360 form: -20 becomes 340.
    /// </summary>
    private static float Pitch(float angle) => angle < 0f ? angle + 360f : angle;

    /// <summary>Turns the model by the part of a turn the camera could not take.</summary>
    private void TurnModel(float overflow)
    {
        if (overflow == 0f || !m_PreviewObject.IsAlive())
            return;
        var transform = m_PreviewObject.Transform;
        var angles = transform.EulerAngles;
        // Subtracted because turning the model one way looks like orbiting the camera the other
        // way, so the swipe seems to go on past the limit. The remainder keeps its sign in C#: 10
        // - 30 is -20, which the next step lifts to 340.
        float yaw = (angles.Y - overflow) % 360f;
        if (yaw < 0f)
            yaw += 360f;
        transform.EulerAngles = new Vector3(angles.X, yaw, angles.Z);
    }

    /// <summary>
    /// Drawn anew at each reset, so the emotions do not come at a regular beat.
    /// </summary>
    private void ResetRandomEmotionTrigger() =>
        m_RandomEmotionTrigger = PreviewStyles.RandomEmotionTriggerTime + Hearth.Random.Range(0f, RANDOM_EMOTION_SPREAD);

    /// <summary>
    /// Also rearms a countdown that ran below zero, so the UI can hide again.
    /// </summary>
    private void ResetHideUiTrigger() => m_HideUiTrigger = PreviewStyles.HideUITriggerTime;

    /// <summary>The model's height bands from its class row, as fractions.</summary>
    private void SetCharacterParts()
    {
        var record = m_PreviewObject.IsAlive() && m_PreviewObject.GetComponent<CharacterObject>() is { } character && character.IsAlive()
            ? character.CharacterData?.Record
            : null;
        // A model without a class row keeps the bands already set, be they the defaults or those
        // of the model before.
        if (record is null)
            return;
        // The row holds percentages: 80 becomes 0.8, the scale TapRatio returns.
        m_CharacterPartTop = new RangeF(record.PartTopMin / 100f, record.PartTopMax / 100f);
        m_CharacterPartMiddle = new RangeF(record.PartMiddleMin / 100f, record.PartMiddleMax / 100f);
        m_CharacterPartBottom = new RangeF(record.PartBottomMin / 100f, record.PartBottomMax / 100f);
    }

    /// <summary>
    /// The two select emotions fire as animator triggers, which works without a LivingObject. Other
    /// states go through the animation controller and do nothing when the model has none.
    /// </summary>
    private void PlayStartAnimation(AnimState animationState)
    {
        switch (animationState)
        {
            case AnimState.EmotionSelect02:
                PlayEmotionSelect02(m_PreviewObject);
                break;
            case AnimState.EmotionSelect01:
                PlayEmotionSelect(m_PreviewObject);
                break;
            default:
                SetAnimationState(animationState);
                break;
        }
    }

    // ----- the rig -----

    /// <summary>The rig stands at the view centre's height of the model's capsule.</summary>
    public void PopulateCameraContainer()
    {
        if (!m_PreviewObject.IsAlive() || !m_CameraContainer.IsAlive())
            return;
        var (center, height) = Capsule(m_PreviewObject);
        float v = m_Style.ViewCenter.Current;
        // A view centre of 0 is the capsule's bottom and 1 its top. With centre height 1, capsule
        // height 2 and value 0.75, the rig stands 1 + 1.5 - 1 = 1.5 above the model's position.
        m_CameraContainer.Position = m_PreviewObject.Transform.Position + new Vector3(center.X, center.Y + height * v - height / 2f, center.Z);
    }

    /// <summary>The camera sits the style's distance behind the rig, in front of any map object between, shifted by the offset.</summary>
    public void PopulateCameraObject()
    {
        if (!m_CameraObject.IsAlive() || !m_CameraContainer.IsAlive())
            return;
        float distance = m_Style.CameraDistance.Current;
        float halfFov = m_CameraObject.FieldOfView * MathF.PI / 360f;
        // The height seen at this distance: 3 away at 60 degrees it is about 3.46. The offset is a
        // fraction of the view, so 0.1 shifts the camera by 0.346 and the model keeps its place on
        // screen at other distances.
        float visibleHeight = 2f * distance * MathF.Tan(halfFov);
        float visibleWidth = visibleHeight * m_CameraObject.Aspect;
        var origin = m_CameraContainer.Position;
        var toward = m_CameraObject.Transform.Position - origin;
        float d = distance;
        // A camera sitting on the rig gives no direction, and normalising a zero vector yields
        // NaN, so the ray is skipped. A hit within the distance pulls the camera in to that point.
        if (toward.LengthSquared() > 1e-8f
            && Hearth.Physics.PhysicsWorld.Raycast(origin, Vector3.Normalize(toward), out var hit, distance, MapObjectLayerMask()))
            d = hit.Distance;
        var offset = m_Style.CameraOffset;
        // Local to the rig, so the rig's rotation alone carries the camera around the model.
        m_CameraObject.Transform.LocalPosition = new Vector3(visibleWidth * offset.X, visibleHeight * offset.Y, -d);
    }

    /// <summary>Where the head should turn for the camera's present place.</summary>
    public void PopulateTraceCamera()
    {
        if (!m_PreviewObject.IsAlive() || !m_CameraObject.IsAlive())
            return;
        var (_, height) = Capsule(m_PreviewObject);
        var model = m_PreviewObject.Transform;
        var p = model.Position + new Vector3(0f, height * (1f - (m_CharacterPartTop.Min + m_CharacterPartTop.Max) / 200f), 0f);
        var q = m_CameraObject.Transform.Position;
        float m = Vector3.Distance(q, p);
        // With the camera on the head point there is no direction; the last target stays.
        if (m <= 0f)
            return;
        float yaw = model.EulerAngles.Y;
        // The arcsine becomes degrees with the sign turned: a camera 30 degrees towards positive X
        // gives -30. The clamp keeps rounding from pushing the ratio past 1, where the arcsine is
        // NaN.
        float sideways = MathF.Asin(Math.Clamp((q.X - p.X) / m, -1f, 1f)) / (-MathF.PI / 2f) * 90f;
        float upward = MathF.Asin(Math.Clamp((q.Y - p.Y) / m, -1f, 1f)) / (MathF.PI / 2f);
        // A model at yaw 180 facing the camera gives 0 sideways; with the camera at -30 it gives
        // -0.2. Upward runs from -1 to 1, so 30 degrees give about 0.33.
        m_NeckAngle = new Vector2((180f - yaw) / 150f + sideways / 150f, upward);
    }

    /// <summary>
    /// Without a capsule both are zero: the rig then stands at the model's own position, and
    /// TapRatio has no height to measure against.
    /// </summary>
    private static (Vector3 Center, float Height) Capsule(SceneObject model)
    {
        var capsule = model.GetComponent<Hearth.Physics.CapsuleCollider>();
        return capsule.IsAlive() ? (capsule.Center, capsule.Height) : (Vector3.Zero, 0f);
    }

    // ----- emotions -----

    public void PlayEmotionSelect()
    {
        // Asks for a living model, where the overload taking an object plays on whatever has an
        // animator.
        if (m_PreviewObject.IsAlive() && m_PreviewObject.GetComponent<LivingObject>().IsAlive())
            Trigger(m_PreviewObject, EMOTION_SELECT);
    }

    public void PlayEmotionSelect(SceneObject? obj)
    {
        if (obj.IsAlive())
            Trigger(obj, EMOTION_SELECT);
    }

    public void PlayEmotionSelect02(SceneObject? obj)
    {
        if (obj.IsAlive())
            Trigger(obj, EMOTION_SELECT02);
    }

    public void PlayEmotionRandom(SceneObject? obj)
    {
        // The style's touch switch also silences the emotions that Update plays after idle time.
        if (!m_Style.AllowTouchCharacter || !obj.IsAlive())
            return;
        Trigger(obj, EMOTION_RANDOM, EMOTION_RANDOM_VALUE, m_EmotionRandom.Random());
    }

    public void PlayEmotionTop(SceneObject? obj)
    {
        if (obj.IsAlive())
            Trigger(obj, EMOTION_TOP, EMOTION_TOP_VALUE, m_EmotionTop.Random());
    }

    public void PlayEmotionMiddle(SceneObject? obj)
    {
        if (obj.IsAlive())
            Trigger(obj, EMOTION_MIDDLE, EMOTION_MIDDLE_VALUE, m_EmotionMiddle.Random());
    }

    /// <summary>The lower body has no emotion of its own.</summary>
    public void PlayEmotionBottom(SceneObject? obj)
    {
    }

    public void SetAnimationState(AnimState animationState) => AnimationOf(m_PreviewObject)?.SetAnimState(animationState);

    private static void Trigger(SceneObject obj, string trigger)
    {
        var animator = AnimatorOf(obj);
        if (animator.IsAlive())
            animator.SetTrigger(trigger);
    }

    /// <summary>
    /// Trigger and value are set in one call, so a trigger is not left with the value of an earlier
    /// emotion.
    /// </summary>
    private static void Trigger(SceneObject obj, string trigger, string valueName, int value)
    {
        var animator = AnimatorOf(obj);
        if (!animator.IsAlive())
            return;
        animator.SetTrigger(trigger);
        animator.SetInteger(valueName, value);
    }

    // ----- UI -----

    public void ShowUI()
    {
        foreach (var mover in ActiveMovers())
            mover.Show();
    }

    public void HideUI()
    {
        foreach (var mover in ActiveMovers())
            mover.Hide();
    }

    private static IEnumerable<RectTransformMover> ActiveMovers()
    {
        var manager = UIManager.instance;
        if (!manager.IsAlive())
            return [];
        // The search runs at the call, the filter while the caller loops, so a mover switched off
        // by an earlier one in the same loop is passed over.
        return manager.SceneObject.GetComponentsInChildren<RectTransformMover>()
            .Where(mover => mover.IsAlive() && mover.IsActiveAndEnabled);
    }

    // ----- shared helpers -----

    private static LivingObject? LivingOf(SceneObject? obj)
    {
        if (!obj.IsAlive())
            return null;
        var living = obj.GetComponent<LivingObject>();
        // Turns a component that is no longer alive into a real null, so callers can rely on ?.
        // and is null.
        return living.IsAlive() ? living : null;
    }

    private static AnimationController? AnimationOf(SceneObject? obj) => LivingOf(obj)?.Controllers?.AnimationController;

    /// <summary>The model's animator: its animation controller's, else the first under it.</summary>
    private static Animator? AnimatorOf(SceneObject? obj)
    {
        if (!obj.IsAlive())
            return null;
        var animator = AnimationOf(obj)?.Animator;
        if (animator.IsAlive())
            return animator;
        // Lets a plain model without a LivingObject still play emotions and turn its head.
        return obj.GetComponentInChildren<Animator>();
    }

    private static void SetLayerWeight(Animator animator, int layer, float weight)
    {
        if (layer < animator.LayerCount)
            animator.SetLayerWeight(layer, weight);
    }

    private static Camera? MainCamera()
    {
        var app = GameApp.instance;
        var camera = app.IsAlive() ? app.GetMainCamera() : null;
        // The result may still be missing, so callers test it before casting a ray.
        return camera.IsAlive() ? camera : Camera.Main;
    }

    private static int CharacterLayerMask()
    {
        var scenes = SceneManager.instance;
        int mask = scenes.IsAlive() ? scenes.LayerMasks.Character : 0;
        // An empty mask would let the ray hit nothing, so the layer's number is turned into its
        // single bit instead.
        return mask != 0 ? mask : 1 << ProjectLayers.Character;
    }

    private static int MapObjectLayerMask()
    {
        var scenes = SceneManager.instance;
        int mask = scenes.IsAlive() ? scenes.LayerMasks.MapObject : 0;
        // Same fallback as for characters, here so that map objects still stop the camera's ray
        // when no mask is set.
        return mask != 0 ? mask : 1 << ProjectLayers.Map_Object;
    }
}
