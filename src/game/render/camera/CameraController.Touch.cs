/*
 * Turns gesture events into camera changes while the controller is enabled. A swipe rotates the
 * rig and writes the pitch directly, a pinch writes the distance, and a double tap only sets the
 * state that starts the swing behind the player. m_useSwipe and m_usePinchInOut are raised during
 * a gesture and cleared by its end event, or when the controller is disabled. SubscribeGestures
 * and UnsubscribeGestures must list the same handlers, or one would outlive the controller.
 */
using System.Numerics;
using Hearth;
using Hearth.TouchControls;

namespace Ostrel;

/// <summary>Gestures steer the rig: a swipe turns and tilts it, a pinch (or the wheel) zooms, a double tap swings it behind the player.</summary>
public partial class CameraController
{
    private const float DOUBLE_TAP_BACKWARD_VELOCITY = 80f;

    private void SubscribeGestures()
    {
        // Removing first keeps each handler attached once when this runs twice; a doubled On_Swipe
        // would turn the rig twice per drag. Removing a handler that is not attached does nothing.
        UnsubscribeGestures();
        TouchGestures.On_SwipeStart += On_SwipeStart;
        TouchGestures.On_Swipe += On_Swipe;
        TouchGestures.On_SwipeEnd += On_SwipeEnd;
        TouchGestures.On_TouchStart2Fingers += On_TouchStart2Fingers;
        TouchGestures.On_PinchIn += On_PinchIn;
        TouchGestures.On_PinchOut += On_PinchOut;
        TouchGestures.On_PinchEnd += On_PinchEnd;
        TouchGestures.On_DoubleTap += On_DoubleTap;
        TouchGestures.On_TouchDown += On_TouchDown;
    }

    private void UnsubscribeGestures()
    {
        TouchGestures.On_SwipeStart -= On_SwipeStart;
        TouchGestures.On_Swipe -= On_Swipe;
        TouchGestures.On_SwipeEnd -= On_SwipeEnd;
        TouchGestures.On_TouchStart2Fingers -= On_TouchStart2Fingers;
        TouchGestures.On_PinchIn -= On_PinchIn;
        TouchGestures.On_PinchOut -= On_PinchOut;
        TouchGestures.On_PinchEnd -= On_PinchEnd;
        TouchGestures.On_DoubleTap -= On_DoubleTap;
        TouchGestures.On_TouchDown -= On_TouchDown;
    }

    public bool IsSwiping => m_useSwipe;

    public bool IsPinching => m_usePinchInOut;

    public float CameraDistance => m_cameraDist;

    public float TargetCameraDistance => m_targetCameraDist;

    public float CameraPitch => m_CameraAngleVerticalAdjusted;

    public float CameraPitchTarget => m_CameraAngleVerticalTarget;

    public float AutoRotationPause => m_AutoRotationDisableTimerTick;

    public void On_SwipeStart(Gesture gesture) => m_useSwipe = true;

    public void On_Swipe(Gesture gesture)
    {
        // A second finger may swipe only while the first holds the movement pad.
        if (gesture.TouchCount > 2 || (gesture.TouchCount == 2 && !m_IsTouchingPad))
            return;
        var setting = Setting;
        // The factors are degrees per pixel, from the screen size at creation: on a 1920 pixel
        // wide screen 360 / 1920 = 0.1875, so a drag of 100 pixels turns 18.75 degrees. The minus
        // sign makes an upward drag lower the pitch.
        float dv = setting.UseVerticalSwipe ? -gesture.DeltaPosition.Y * vertAngleFactor : 0f;
        float dh = setting.UseHorizontalSwipe ? gesture.DeltaPosition.X * horizAngleFactor : 0f;
        // Turns first, because PitchAtHeight reads the rig's position and forward direction after
        // the turn.
        API_RotateAroundY(dh);
        float p = Math.Clamp(m_CameraAngleVerticalAdjusted + dv, MIN_ANGLE, MAX_ANGLE);
        if (IsCameraUnderMap(p, out float floor))
            p = PitchAtHeight(floor);
        m_CameraAngleVerticalAdjusted = p;
        // Moving the target along with the pitch leaves nothing to ease back to once the finger
        // lifts.
        if (setting.UseVerticalAngleFix)
            m_CameraAngleVerticalAdjusted = m_CameraAngleVerticalTarget = Math.Clamp(p, setting.MinCameraPitch, setting.MaxCameraPitch);
    }

    /// <summary>The pitch that puts the rig, at its distance, at the floor height.</summary>
    private float PitchAtHeight(float floor)
    {
        if (!Player.IsAlive())
            return m_CameraAngleVerticalAdjusted;
        // The angle lies between the level line behind the rig and the line from the pivot to the
        // rig's spot at floor height. If that line runs as far up as back, the result is 45; with
        // the floor below the player's height it is -45.
        Vector3 back = CameraMath.Flat(Transform.Forward) * -m_cameraDist;
        Vector3 w = new Vector3(Transform.Position.X, floor, Transform.Position.Z) - Pivot();
        float angle = CameraMath.Angle(back, w);
        return floor - m_playerHeight >= 0f ? angle : -angle;
    }

    public void On_SwipeEnd(Gesture gesture)
    {
        m_useSwipe = false;
        // Holds off automatic rotation for the setting's delay, so the view just chosen is not
        // turned away at once.
        m_AutoRotationDisableTimerTick = Setting.AutoRotationDiableDelay;
    }

    public void On_TouchStart2Fingers(Gesture gesture)
    {
        var gestures = TouchGestures.Current;
        if (!gestures.IsAlive())
            return;
        gestures!.EnableTwist = false;
        // One finger over the interface is enough to block the pinch, so every current touch is
        // checked. The result stands until two fingers land again.
        bool overUI = gesture.IsOverGui;
        foreach (var touch in Input.Touches)
            overUI |= TouchGestures.IsFingerOverGui(touch.FingerId);
        gestures.EnablePinch = !overUI;
    }

    /// <summary>Fingers closing: the camera moves out.</summary>
    public void On_PinchIn(Gesture gesture) => Pinch(gesture.DeltaPinch);

    /// <summary>Fingers spreading: the camera moves in.</summary>
    public void On_PinchOut(Gesture gesture) => Pinch(-gesture.DeltaPinch);

    private void Pinch(float change)
    {
        m_usePinchInOut = true;
        var limits = SettingOf(m_ViewMode);
        // A positive change moves the camera out: from distance 8, a change of 60 over a frame of
        // 1/60 second gives 9, if the limits allow it. Current and target are set alike so
        // smoothing does not pull against the fingers.
        float distance = Math.Clamp(m_cameraDist + Time.DeltaTime * change, limits.MinCameraDistance, limits.MaxCameraDistance);
        m_cameraDist = m_targetCameraDist = distance;
    }

    public void On_PinchEnd(Gesture gesture)
    {
        m_usePinchInOut = false;
        // Stores the zoom as the setting's default distance, which SetViewMode reads.
        Setting.SetDefaultCameraDistance(m_targetCameraDist);
    }

    public void On_DoubleTap(Gesture gesture)
    {
        if (IsInFixCameraTargetMode)
            return;
        m_isBackwardSmoothMode = true;
        m_CameraToBackwardVelocity = DOUBLE_TAP_BACKWARD_VELOCITY;
        // Lifts a pause left by a recent swipe.
        m_AutoRotationDisableTimerTick = 0f;
    }

    public void On_TouchDown(Gesture gesture) => m_isBackwardSmoothMode = false;

    /// <summary>Turns the rig about the followed actor's up axis; positive turns clockwise seen from above.</summary>
    public void API_RotateAroundY(float angle)
    {
        // Without a player there is no axis to turn about, so a swipe then changes only the pitch.
        if (!Player.IsAlive())
            return;
        var actor = Player!.Transform;
        CameraMath.RotateAround(Transform, actor.Position, actor.Up, angle);
    }
}
