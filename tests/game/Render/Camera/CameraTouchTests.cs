/*
 * Feeds the camera rig hand-made gestures and checks its heading, tilt, distance and gesture
 * flags. Most tests call the On_ handlers directly in the order start, move, end, then run host
 * time to see what the rig does by itself afterwards. The wheel test instead queues scroll input
 * and lets a TouchGestures component carry it to the rig. Each test starts from the base class's
 * rig in Near mode behind a hero facing north.
 */
using System.Numerics;
using Hearth;
using Hearth.TouchControls;

namespace Ostrel.Tests.Render.Camera;

/// <summary>Swipes turn and tilt the rig, pinches and the wheel zoom it within the stored mode's range, a double tap swings it back.</summary>
public sealed class CameraTouchTests : CameraRigTest
{
    /// <summary>
    /// One finger may swipe when the pad is free, and exactly two when one of them holds it. The
    /// 128 pixels then turn the rig 36 degrees, or 0.28125 degrees a pixel.
    /// </summary>
    [Theory]
    [InlineData(1, false, true)]
    [InlineData(2, false, false)]
    [InlineData(2, true, true)]
    [InlineData(3, true, false)]
    public void ASecondFingerSwipesOnlyWhileTheFirstHoldsThePad(int fingers, bool onPad, bool turns)
    {
        m_rig.IsTouchingPad = onPad;
        m_rig.On_SwipeStart(new Gesture());
        m_rig.On_Swipe(new Gesture { TouchCount = fingers, DeltaPosition = new Vector2(128f, 0f) });
        Assert.Equal(turns ? 36f : 0f, RigYaw, 0.01f);
    }

    [Fact]
    public void WithTheAngleFixASwipedTiltSettlesAtTheModesLimitAndStays()
    {
        m_rig.SetViewMode(CameraController.ViewModes.Free);
        m_rig.On_SwipeStart(new Gesture());
        // 72 pixels down of 720 is 20 degrees up, from the 30 of the reference framing.
        m_rig.On_Swipe(new Gesture { TouchCount = 1, DeltaPosition = new Vector2(0f, -72f) });
        // 30 plus 20 would be 50, but Free mode stops at 39.5. The target is cut as well as the
        // current tilt, so nothing is left to pull the tilt away after the swipe ends.
        Assert.Equal((39.5f, 39.5f), (m_rig.CameraPitch, m_rig.CameraPitchTarget));
        m_rig.On_SwipeEnd(new Gesture());
        Host.RunFor(3);
        Assert.Equal(39.5f, m_rig.CameraPitch, 0.01f);
    }

    [Fact]
    public void WithoutTheFixTheTiltReturnsAfterThePause()
    {
        // The rig is still in Near mode here, where the same swipe reaches the full 50 degrees.
        m_rig.On_SwipeStart(new Gesture());
        m_rig.On_Swipe(new Gesture { TouchCount = 1, DeltaPosition = new Vector2(0f, -72f) });
        Assert.Equal(50f, m_rig.CameraPitch, 0.01f);
        m_rig.On_SwipeEnd(new Gesture());
        Assert.Equal(1.75f, m_rig.AutoRotationPause);
        // 1.5 seconds lie within the 1.75 second pause, so the tilt holds. The next 2.5 leave 2.25
        // seconds for the return to 30.
        Host.RunFor(1.5);
        Assert.Equal(50f, m_rig.CameraPitch, 0.01f);
        Host.RunFor(2.5);
        Assert.Equal(30f, m_rig.CameraPitch, 0.5f);
    }

    [Fact]
    public void PinchesStayInTheStoredModesRangeAndOnlyTheChosenModesKeepTheDistance()
    {
        // Pinching in moves the camera away and pinching out brings it closer. The huge deltas
        // make sure that the limits, 8.76 and 4.56, decide the result.
        m_rig.On_PinchIn(new Gesture { DeltaPinch = 100000f });
        Assert.Equal(8.76f, m_rig.CameraDistance);
        m_rig.On_PinchEnd(new Gesture());
        m_rig.On_PinchOut(new Gesture { DeltaPinch = 100000f });
        Assert.Equal(4.56f, m_rig.CameraDistance);
        m_rig.On_PinchEnd(new Gesture());
        m_rig.SetViewMode(CameraController.ViewModes.Normal);
        m_rig.On_PinchIn(new Gesture { DeltaPinch = 100000f });
        m_rig.On_PinchEnd(new Gesture());
        // Entering Normal again gives 5.6 in spite of the pinch just made, while Near comes back
        // with the 4.56 its last pinch left.
        m_rig.SetViewMode(CameraController.ViewModes.Normal);
        Assert.Equal(5.6f, m_rig.TargetCameraDistance);
        m_rig.SetViewMode(CameraController.ViewModes.Near);
        Assert.Equal(4.56f, m_rig.TargetCameraDistance);
    }

    [Fact]
    public void TheWheelZoomsOutAndInThroughTheGestures()
    {
        new SceneObject(SceneManager.TOUCH_INPUT_NAME).AddComponent<TouchGestures>();
        // The rig gets time to settle first, so that the start distance is not measured in
        // mid-movement.
        Host.RunFor(3);
        float start = Vector3.Distance(Rig, HeroHead);
        Host.Queue.Scroll(new Vector2(640f, 360f), new Vector2(0f, -3f));
        Host.RunFor(1);
        float outward = Vector3.Distance(Rig, HeroHead);
        Assert.True(outward > start + 0.5f, $"{start} -> {outward}");
        Host.Queue.Scroll(new Vector2(640f, 360f), new Vector2(0f, 6f));
        Host.RunFor(1);
        Assert.True(Vector3.Distance(Rig, HeroHead) < outward - 1f);
        // The wheel has no fingers to lift, so the zoom must not leave the rig in its pinching
        // state.
        Assert.False(m_rig.IsPinching);
    }

    [Fact]
    public void ADoubleTapSwingsBehindTheHeroAndATouchStopsIt()
    {
        m_hero.Transform.Rotation = Euler.ToQuaternion(0f, 120f, 0f);
        m_rig.On_DoubleTap(new Gesture());
        Assert.True(m_rig.IsBackwardSmoothMode);
        m_rig.On_TouchDown(new Gesture());
        Assert.False(m_rig.IsBackwardSmoothMode);
        m_rig.On_DoubleTap(new Gesture());
        // The second double tap is left undisturbed, so the swing can run through to the hero's
        // heading of 120 degrees.
        Host.RunFor(4);
        Assert.Equal(120f, RigYaw, 0.2f);
    }

    [Fact]
    public void DisablingTheRigLetsGoOfAGestureCutOff()
    {
        // Neither gesture gets its end call, so disabling the rig is what has to clear both flags.
        m_rig.On_SwipeStart(new Gesture());
        m_rig.On_PinchIn(new Gesture { DeltaPinch = 10f });
        m_rig.Enabled = false;
        Assert.False(m_rig.IsSwiping || m_rig.IsPinching);
    }
}
