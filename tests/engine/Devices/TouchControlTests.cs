/*
 * Tests the on-screen controls: joystick, direction pad, button and drag pad. The pure
 * calculations, Deflection and DirectionFor, are called directly with offsets from the centre. The
 * components are built on the test canvas and driven with pointer events, each followed by a frame
 * before their state is read. Positions go through Screen, which turns canvas points into window
 * points.
 */
using System.Numerics;
using Hearth.TouchControls;
using Hearth.Tests.UI;
using Hearth.UI;

namespace Hearth.Tests.Devices;

public sealed class TouchControlTests : UITest
{
    /// <summary>
    /// The dead zone is 0.1 * 100 = 10 units, and the rest of the radius is stretched to 0..1: 55
    /// gives (55 - 10) / 90 = 0.5. Beyond the ring the length stays 1, and the direction is kept,
    /// so (60, 80) with length 100 gives (0.6, 0.8).
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(5, 0, 0, 0)]
    [InlineData(55, 0, 0.5f, 0)]
    [InlineData(100, 0, 1, 0)]
    [InlineData(300, 0, 1, 0)]
    [InlineData(0, -300, 0, -1)]
    [InlineData(60, 80, 0.6f, 0.8f)]
    public void TheStickReadsZeroInsideTheDeadZoneAndOneAtTheRing(float x, float y, float ax, float ay)
    {
        var v = VirtualJoystick.Deflection(new Vector2(x, y), radius: 100, deadZone: 0.1f);
        Assert.Equal(ax, v.X, 3);
        Assert.Equal(ay, v.Y, 3);
    }

    /// <summary>
    /// Builds a stick in a 400 by 300 area centred on (-400, -200), with the ring under the area
    /// and the knob under the ring, so both local positions start at zero.
    /// </summary>
    private (VirtualJoystick Stick, RectTransform Ring, RectTransform Knob) Stick(bool floating)
    {
        var area = Add<Image>("Area", new Vector2(-400, -200), new Vector2(400, 300));
        var stick = area.SceneObject.AddComponent<VirtualJoystick>();
        var ring = (RectTransform)new SceneObject("Ring", typeof(RectTransform)).Transform;
        ring.SetParent(area.RectTransform, false);
        var knob = (RectTransform)new SceneObject("Knob", typeof(RectTransform)).Transform;
        knob.SetParent(ring, false);
        stick.Base = ring;
        stick.Knob = knob;
        stick.Floating = floating;
        stick.HorizontalAxis = "StickX";
        // Switching the object off and on enables the stick again, now that its ring, knob and
        // axis name are set; AddComponent ran before they were.
        area.SceneObject.SetActive(false);
        area.SceneObject.SetActive(true);
        Frame();
        return (stick, ring, knob);
    }

    [Fact]
    public void AFixedStickFollowsTheFingerFromItsRingAndRestsOnRelease()
    {
        var (stick, _, knob) = Stick(floating: false);
        var moves = new List<Vector2>();
        stick.OnMove.AddListener(moves.Add);
        Host.Queue.PointerDown(Screen(-400, -200));
        Frame();
        Assert.True(stick.IsTouching);
        Host.Queue.PointerMove(Screen(-400 + 150, -200));
        Frame();
        Assert.Equal(new Vector2(1, 0), stick.Axis);
        Assert.Equal(1f, VirtualJoystick.GetAxis("StickX"));
        // The finger is 150 units from the centre, but the knob stops at 100, where the axis reads
        // 1.
        Assert.Equal(new Vector3(100, 0, 0), knob.LocalPosition);
        Host.Queue.PointerUp(Screen(-250, -200));
        Frame();
        Assert.Equal(Vector2.Zero, stick.Axis);
        Assert.Equal(Vector3.Zero, knob.LocalPosition);
        Assert.Equal(0f, VirtualJoystick.GetAxis("StickX"));
        // The press itself already reports a move, with zero because it landed on the centre.
        Assert.Equal(Vector2.Zero, moves[0]);
    }

    [Fact]
    public void AFloatingStickCentresWhereTheFingerLandsAndGoesBack()
    {
        var (stick, ring, _) = Stick(floating: true);
        Host.Queue.PointerDown(Screen(-500, -250));
        Frame();
        // The ring position is relative to the area: (-500, -250) minus the centre (-400, -200) is
        // (-100, -50). The axis is zero because the finger now marks the centre.
        Assert.Equal(new Vector3(-100, -50, 0), ring.LocalPosition);
        Assert.Equal(Vector2.Zero, stick.Axis);
        Host.Queue.PointerMove(Screen(-500, -250 + 55));
        Frame();
        // The finger is 55 units above its landing point, which gives (55 - 10) / 90 = 0.5 as in
        // the deflection cases.
        Assert.Equal(0.5f, stick.Axis.Y, 3);
        Host.Queue.PointerUp(Screen(-500, -195));
        Frame();
        Assert.Equal(Vector3.Zero, ring.LocalPosition);
    }

    /// <summary>
    /// With four directions the larger part wins, and a tie such as (30, 30) goes to the
    /// horizontal. With eight, nearly equal parts such as (-30, -29) give a diagonal of (-1, -1),
    /// not scaled to length 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false, 0, 0)]
    [InlineData(40, 5, false, 1, 0)]
    [InlineData(-5, 40, false, 0, 1)]
    [InlineData(30, 30, false, 1, 0)]
    [InlineData(30, 30, true, 1, 1)]
    [InlineData(-30, -29, true, -1, -1)]
    [InlineData(0, -40, true, 0, -1)]
    public void ThePadPicksTheSideOfItsCentre(float x, float y, bool eight, float dx, float dy) =>
        Assert.Equal(new Vector2(dx, dy), DirectionPad.DirectionFor(new Vector2(x, y), 50, 0.2f, eight));

    /// <summary>
    /// Keeps each call in order, so a test can compare the whole sequence of phases.
    /// </summary>
    private sealed class Recorder : ITouchButtonListener
    {
        public List<(int, TouchButtonPhase)> Seen { get; } = [];

        public void OnTouchButton(int code, TouchButtonPhase phase) => Seen.Add((code, phase));
    }

    [Fact]
    public void AButtonSendsItsCodeDownHeldAndUp()
    {
        var button = Add<Image>("Skill", Vector2.Zero, new Vector2(100, 100)).SceneObject.AddComponent<TouchButton>();
        button.Code = 16;
        var listener = new Recorder();
        button.AddListener(listener);
        Frame();
        Host.Queue.PointerDown(Screen(0, 0));
        Frame();
        Assert.True(button.IsDown);
        // The finger leaves the 100-wide button, whose edge is at 50, yet the press stays with the
        // button until release.
        Host.Queue.PointerMove(Screen(300, 0));
        Frame();
        Assert.True(button.IsPressed);
        Host.Queue.PointerUp(Screen(300, 0));
        Frame();
        Assert.True(button.IsUp);
        // Four calls come from three frames, so one of the frames sends two phases.
        Assert.Equal([(16, TouchButtonPhase.Down), (16, TouchButtonPhase.Held), (16, TouchButtonPhase.Held), (16, TouchButtonPhase.Up)], listener.Seen);
    }

    [Fact]
    public void APadReportsThisFramesDrag()
    {
        var pad = Add<Image>("Pad", Vector2.Zero, new Vector2(400, 400)).SceneObject.AddComponent<TouchPad>();
        Frame();
        Host.Queue.PointerDown(Screen(0, 0));
        Frame();
        Host.Queue.PointerMove(Screen(20, 0));
        Host.Queue.PointerMove(Screen(50, 10));
        Frame();
        Assert.True(pad.IsTouching);
        // Both moves fall into one frame and add up to the full way from the press, (50, 10), not
        // just the last step of (30, 10).
        Assert.Equal(new Vector2(50, 10), pad.Delta);
        Frame();
        // The finger still rests on the pad, but a frame without movement must report zero.
        Assert.Equal(Vector2.Zero, pad.Delta);
        Host.Queue.PointerUp(Screen(50, 10));
        Frame();
        Assert.False(pad.IsTouching);
    }
}
