/*
 * Turns touch events into changes of the preview's style values, then places the rig, the camera
 * and the head target from them. Swipes orbit, tilt or pan, pinches change the distance, and taps
 * play emotions or bring the UI back. Flags set by one handler steer the others: a pinch or swipe
 * in progress keeps a touch from counting as a tap, and two fingers turn a swipe into a pan. While
 * a skill view holds m_OnSkillPreview, pan, tilt and zoom are shut out.
 */
using System.Collections;
using System.Numerics;
using Hearth;
using Hearth.Physics;
using Hearth.TouchControls;
using Hearth.Tweening;

namespace Ostrel;

public partial class PreviewController
{
    /// <summary>
    /// Drags share the swipe handlers, so both movements steer the camera alike. The events are
    /// static and hold this controller until UnregisterGestures removes the same handlers, so a
    /// line added here needs its twin there.
    /// </summary>
    private void RegisterGestures()
    {
        TouchGestures.On_SwipeStart += On_SwipeStart;
        TouchGestures.On_Swipe += On_Swipe;
        TouchGestures.On_SwipeEnd += On_SwipeEnd;
        TouchGestures.On_Drag += On_Swipe;
        TouchGestures.On_DragStart += On_SwipeStart;
        TouchGestures.On_DragEnd += On_SwipeEnd;
        TouchGestures.On_PinchIn += On_PinchIn;
        TouchGestures.On_PinchOut += On_PinchOut;
        TouchGestures.On_PinchEnd += On_PinchEnd;
        TouchGestures.On_TouchDown += On_TouchDown;
        TouchGestures.On_TouchUp += On_TouchUp;
        TouchGestures.On_TouchStart2Fingers += On_TouchStart2Fingers;
        TouchGestures.On_TouchDown2Fingers += On_TouchDown2Fingers;
        TouchGestures.On_TouchUp2Fingers += On_TouchUp2Fingers;
    }

    private void UnregisterGestures()
    {
        TouchGestures.On_SwipeStart -= On_SwipeStart;
        TouchGestures.On_Swipe -= On_Swipe;
        TouchGestures.On_SwipeEnd -= On_SwipeEnd;
        TouchGestures.On_Drag -= On_Swipe;
        TouchGestures.On_DragStart -= On_SwipeStart;
        TouchGestures.On_DragEnd -= On_SwipeEnd;
        TouchGestures.On_PinchIn -= On_PinchIn;
        TouchGestures.On_PinchOut -= On_PinchOut;
        TouchGestures.On_PinchEnd -= On_PinchEnd;
        TouchGestures.On_TouchDown -= On_TouchDown;
        TouchGestures.On_TouchUp -= On_TouchUp;
        TouchGestures.On_TouchStart2Fingers -= On_TouchStart2Fingers;
        TouchGestures.On_TouchDown2Fingers -= On_TouchDown2Fingers;
        TouchGestures.On_TouchUp2Fingers -= On_TouchUp2Fingers;
    }

    /// <summary>Automatic picking through the character layer, on or off.</summary>
    private static void SetAutoSelect(bool on)
    {
        var gestures = TouchGestures.Current;
        if (!gestures.IsAlive())
            return;
        gestures.AutoSelect = on;
        if (on)
            gestures.PickableLayers = CharacterLayerMask();
    }

    /// <summary>
    /// At least 1, since swipes, pinches and taps divide by it.
    /// </summary>
    private static float ScreenHeight() => MathF.Max(1f, Screen.Height);

    /// <summary>
    /// Half the field of view in radians is degrees times pi / 360: 60 degrees give the tangent of
    /// 30, about 0.577. Times a distance, that is half the height the camera sees there. Without a
    /// camera it is 0, and pans and pinches leave the view centre alone.
    /// </summary>
    private float HalfFovTan() => m_CameraObject.IsAlive() ? MathF.Tan(m_CameraObject.FieldOfView * MathF.PI / 360f) : 0f;

    // ----- swipe -----

    public void On_SwipeStart(Gesture gesture)
    {
        m_LastSwipeX = gesture.Position.X;
        m_LastSwipeY = gesture.Position.Y;
        m_OnSwipe = true;
    }

    public void On_SwipeEnd(Gesture gesture) => m_OnSwipe = false;

    /// <summary>Pans with two fingers (or one, when the style lets it), otherwise orbits and tilts along the larger movement.</summary>
    public void On_Swipe(Gesture gesture)
    {
        float h = ScreenHeight();
        float dx = gesture.Position.X - m_LastSwipeX;
        float dy = gesture.Position.Y - m_LastSwipeY;
        m_LastSwipeX = gesture.Position.X;
        m_LastSwipeY = gesture.Position.Y;
        if (!m_OnSkillPreview)
        {
            bool pan;
            if (m_IsTouch2Fingers)
            {
                if (dy == 0f)
                    return;
                m_Is2FingerSiwpe = true;
                pan = true;
            }
            else
            {
                pan = m_Style.AllowSwipeYWithOneFinger;
            }
            if (pan)
            {
                float d = m_Style.CameraDistance.Current;
                // A dy of 100 on a screen 1000 high, at distance 3 and 60 degrees, lowers the
                // centre by 1.2 * 0.1 * 3 * 0.577, about 0.21. The distance factor keeps the pan
                // in step with the height the camera sees.
                m_Style.ViewCenter.SetCurrentValue(m_Style.ViewCenter.Current - PAN_FACTOR * (dy / h) * d * HalfFovTan());
                // The order matters: the camera's obstacle ray starts at the rig, and the head
                // target is read from the camera's final place.
                PopulateCameraContainer();
                PopulateCameraObject();
                PopulateTraceCamera();
                if (m_IsTouch2Fingers)
                    return;
            }
        }
        // When one of two fingers lifts, the first one-finger event is dropped here, before it can
        // orbit the model by the gap between the two-finger point and the remaining finger.
        if (!m_IsTouch2Fingers && m_Is2FingerSiwpe)
        {
            m_Is2FingerSiwpe = false;
            return;
        }
        // The smaller movement is dropped so that a slanted swipe turns along one axis: dx 30 and
        // dy -12 leave dy 0. Equal movements keep both.
        if (MathF.Abs(dx) > MathF.Abs(dy))
            dy = 0f;
        else if (MathF.Abs(dy) > MathF.Abs(dx))
            dx = 0f;
        if (m_Style.AllowSwipeAngleX)
        {
            // Kept as the push that UpdateInertia spends after the finger lifts. A dx of 108 on a
            // screen 1080 high is 30 degrees; what the angle's limits refuse comes back as
            // overflow and turns the model instead.
            m_RotateXDelta = dx / h * SWIPE_DEGREES_PER_SCREEN;
            float overflow = m_Style.SwipeAngleX.SetCurrentValue(m_Style.SwipeAngleX.Current + dx / h * SWIPE_DEGREES_PER_SCREEN);
            TurnModel(overflow);
        }
        // The skill flight is moving the camera, so the rig and the camera are left alone here.
        if (m_OnSkillPreview)
            return;
        if (m_Style.AllowSwipeAngleY)
            m_Style.SwipeAngleY.SetCurrentValue(m_Style.SwipeAngleY.Current - dy / h * SWIPE_DEGREES_PER_SCREEN);
        if (!m_Style.AllowSwipeAngleX && !m_Style.AllowSwipeAngleY)
            return;
        if (m_CameraContainer.IsAlive())
        {
            var angles = m_CameraContainer.LocalEulerAngles;
            float pitch = m_Style.AllowSwipeAngleY ? Pitch(m_Style.SwipeAngleY.Current) : angles.X;
            float yaw = m_Style.AllowSwipeAngleX ? m_Style.SwipeAngleX.Current : angles.Y;
            m_CameraContainer.LocalEulerAngles = new Vector3(pitch, yaw, angles.Z);
        }
        PopulateCameraObject();
        PopulateTraceCamera();
    }

    // ----- pinch -----

    public void On_TouchStart2Fingers(Gesture gesture)
    {
        var gestures = TouchGestures.Current;
        if (!gestures.IsAlive())
            return;
        gestures.EnableTwist = false;
        // One finger over the GUI is enough to refuse the pinch, so that using a control does not
        // zoom the model behind it.
        bool overGui = false;
        foreach (var touch in Input.Touches)
            overGui |= TouchGestures.IsFingerOverGui(touch.FingerId);
        gestures.EnablePinch = m_Style.AllowChangeCameraDistance && !overGui;
    }

    public void On_TouchDown2Fingers(Gesture gesture)
    {
        m_IsTouch2Fingers = true;
    }

    public void On_TouchUp2Fingers(Gesture gesture) => m_IsTouch2Fingers = false;

    public void On_PinchIn(Gesture gesture) => Pinch(gesture, +1f);

    public void On_PinchOut(Gesture gesture) => Pinch(gesture, -1f);

    public void On_PinchEnd(Gesture gesture) => m_OnPinch = false;

    /// <summary>Closing fingers move the camera away, opening ones bring it closer, keeping the pinch point in view.</summary>
    private void Pinch(Gesture gesture, float sign)
    {
        // Set before the style check, so that a pinch that may not zoom still keeps On_TouchDown
        // from starting a tap.
        m_OnPinch = true;
        if (!m_Style.AllowChangeCameraDistance || m_OnSkillPreview)
            return;
        float h = ScreenHeight();
        float before = m_Style.CameraDistance.Current;
        m_Style.CameraDistance.SetCurrentValue(before + sign * gesture.DeltaPinch / h * PINCH_DISTANCE_PER_SCREEN);
        // Read back because the style may limit the value; the centre then shifts by the distance
        // really gained.
        float after = m_Style.CameraDistance.Current;
        float y = gesture.Position.Y;
        // A pinch at mid-screen shifts nothing. With 0.5 gained at 60 degrees and y 810 of 1080,
        // the centre falls by 0.5 * 0.577 * 0.25 * 1.2, about 0.087.
        m_Style.ViewCenter.SetCurrentValue(m_Style.ViewCenter.Current - (after - before) * HalfFovTan() * ((y - h / 2f) / h) * PAN_FACTOR);
        PopulateCameraContainer();
        PopulateCameraObject();
        PopulateTraceCamera();
    }

    // ----- taps -----

    public void On_TouchDown(Gesture gesture)
    {
        // m_OnTouchDown lets through just the first event of a touch; later ones are ignored until
        // ClearTouch resets it.
        if (m_OnPinch || m_OnSwipe || m_OnTouchDown)
            return;
        m_OnTouchDown = true;
        if (!m_Style.AllowTouchCharacter)
            return;
        SetAutoSelect(true);
        if (gesture.PickedObject.IsAlive())
            m_OnTouchCharacter = true;
    }

    /// <summary>A tap on the model plays the emotion of the band it hit; any other tap shows the UI.</summary>
    public void On_TouchUp(Gesture gesture)
    {
        ResetRandomEmotionTrigger();
        ResetHideUiTrigger();
        float movement = Vector2.Distance(gesture.StartPosition, gesture.Position);
        if (m_OnTouchDown && m_OnTouchCharacter && movement < TAP_TOLERANCE && m_Style.AllowTouchCharacter)
        {
            if (TapCharacter(gesture))
            {
                ClearTouch();
                return;
            }
        }
        // Reached after a tap off the model or outside the three bands. A longer movement was a
        // swipe and leaves the UI as it is.
        if (movement < TAP_TOLERANCE)
            ShowUI();
        ClearTouch();
    }

    private void ClearTouch()
    {
        SetAutoSelect(false);
        m_OnTouchDown = false;
        m_OnTouchCharacter = false;
    }

    /// <summary>True when the tap was handled as a tap on a character (a band hit, or no living object picked).</summary>
    private bool TapCharacter(Gesture gesture)
    {
        SetAutoSelect(true);
        var picked = gesture.PickedObject;
        var living = LivingOf(picked);
        if (!picked.IsAlive() || living is null)
        {
            ShowUI();
            return true;
        }
        var camera = MainCamera();
        var hitPoint = Vector3.Zero;
        if (camera.IsAlive())
        {
            var pointer = gesture.Position;
            // A camera that draws to a texture expects texture pixels: x 800 on a screen 1920 wide
            // becomes 400 on a texture 960 wide.
            if (camera.TargetTexture is { } target)
                pointer = new Vector2(pointer.X * target.Width / MathF.Max(1f, Screen.Width), pointer.Y * target.Height / ScreenHeight());
            var ray = camera.ScreenPointToRay(new Vector3(pointer, 0f));
            if (PhysicsWorld.Raycast(ray, out var hit, float.PositiveInfinity, CharacterLayerMask()))
                hitPoint = hit.Point;
        }
        float ratio = TapRatio(picked, hitPoint);
        // Tried from the top down, so a ratio that two bands contain goes to the upper one. The
        // bottom band plays nothing but still counts as handled, which keeps On_TouchUp from
        // showing the UI.
        if (m_CharacterPartTop.Contains(ratio))
        {
            PlayEmotionTop(picked);
            return true;
        }
        if (m_CharacterPartMiddle.Contains(ratio))
        {
            PlayEmotionMiddle(picked);
            return true;
        }
        return m_CharacterPartBottom.Contains(ratio);
    }

    /// <summary>How far up the model a hit point lies, against the top of its capsule.</summary>
    private static float TapRatio(SceneObject picked, Vector3 hitPoint)
    {
        // For a capsule with centre (0, 1, 0) and height 2 the top is 2, so a hit 1.7 from the
        // model's position gives 0.85. Without a capsule the top is 0, and infinity is returned
        // instead of dividing by it.
        var (center, height) = Capsule(picked);
        float top = (center + new Vector3(0f, height / 2f, 0f)).Length();
        return top > 0f ? Vector3.Distance(hitPoint, picked.Transform.Position) / top : float.PositiveInfinity;
    }

    // ----- skill view -----

    /// <summary>Flies the camera to the style's skill point and brings it back once the model stands idle again.</summary>
    private void StartSkillView()
    {
        // Without a camera or a model to watch, no skill view runs and the preview takes gestures again at once.
        if (!m_CameraObject.IsAlive())
        {
            EndSkillView();
            return;
        }
        var camera = m_CameraObject.Transform;
        // Read before the tween starts, as the place to fly back to.
        var start = camera.Position;
        var point = m_Style.SkillCameraPos;
        if (point.IsAlive())
        {
            camera.DOMove(point.LocalPosition, SKILL_CAMERA_SECONDS);
            camera.DORotateQuaternion(EulerToQuaternion(point.LocalEulerAngles), SKILL_CAMERA_SECONDS).SetEase(Ease.OutQuad);
        }
        StopSkillView();
        var owner = LivingOf(m_PreviewObject);
        if (owner is null)
        {
            EndSkillView();
            return;
        }
        m_SkillViewOwner = owner;
        // The task runs on the model, so StopSkillView has to stop it through the same owner.
        m_SkillViewCorutine = owner.StartTask(CO_SkillView(camera, start, owner));
    }

    private IEnumerator CO_SkillView(Transform camera, Vector3 start, LivingObject owner)
    {
        while (true)
        {
            // Waiting first gives the skill a moment to leave the idle pose. A missing animation
            // controller counts as not yet idle.
            yield return new WaitSeconds(SKILL_VIEW_CHECK_SECONDS);
            var animation = owner.IsAlive() ? owner.Controllers?.AnimationController : null;
            if (animation is not null && animation.CheckCurrentAnim(AnimatorHash.StandIdle))
                break;
        }
        if (!camera.IsAlive())
            yield break;
        camera.DOMove(start, SKILL_CAMERA_SECONDS).SetEase(Ease.OutQuad);
        // One callback serves both tweens, as they last equally long: gestures open up again when
        // the camera is back.
        camera.DOLocalRotateQuaternion(Quaternion.Identity, SKILL_CAMERA_SECONDS).SetEase(Ease.OutQuad).OnComplete(EndSkillView);
        m_SkillViewCorutine = null;
    }

    private void EndSkillView()
    {
        m_Style.AllowSwipeAngleY = true;
        m_OnSkillPreview = false;
    }

    private void StopSkillView()
    {
        if (m_SkillViewCorutine is not null && m_SkillViewOwner.IsAlive())
            m_SkillViewOwner.StopTask(m_SkillViewCorutine);
        m_SkillViewCorutine = null;
        m_SkillViewOwner = null;
    }

    /// <summary>Euler angles in degrees, applied z, then x, then y.</summary>
    private static Quaternion EulerToQuaternion(Vector3 degrees)
    {
        const float toRadians = MathF.PI / 180f;
        // The arguments go in as y, x, z and in radians, so 90 degrees become about 1.571.
        return Quaternion.CreateFromYawPitchRoll(degrees.Y * toRadians, degrees.X * toRadians, degrees.Z * toRadians);
    }
}
