/*
 * Checks keyboard state, typed text and the smoothed axes by queueing key events and stepping the
 * host in fixed steps of 0.1 seconds. Queued events take effect at the next step, so each test
 * queues, steps and then reads Input. The step length matters for GetAxis, which moves over time,
 * but not for GetAxisRaw, which jumps straight to -1, 0 or 1.
 */
using Hearth.Tests.Core;

namespace Hearth.Tests.Devices;

public sealed class KeyAndAxisTests : EngineTest
{
    private const double DT = 0.1;

    private void Frame() => Host.Step(DT);

    [Fact]
    public void HeldKeysPullTheAxisAtItsSensitivityAndGravityReturnsIt()
    {
        Host.Queue.KeyDown(Key.D);
        Frame();
        // The axis moves 3 units per second, so one step of 0.1 gives 0.3.
        Assert.Equal(0.3f, Input.GetAxis(Input.HORIZONTAL), 3);
        Assert.Equal(1f, Input.GetAxisRaw(Input.HORIZONTAL));
        Assert.True(Input.GetButton(Input.HORIZONTAL));
        // Five more steps would reach 1.8 without the limit; the value stops at exactly 1.
        Host.StepFrames(5, DT);
        Assert.Equal(1f, Input.GetAxis(Input.HORIZONTAL));
        Host.Queue.KeyUp(Key.D);
        Frame();
        Assert.Equal(0.7f, Input.GetAxis(Input.HORIZONTAL), 3);
        Assert.Equal(0f, Input.GetAxisRaw(Input.HORIZONTAL));
        Assert.False(Input.GetButton(Input.HORIZONTAL));
        // From 0.7 the value falls to 0.4, then 0.1, then stops at 0 instead of going on to -0.2.
        Host.StepFrames(3, DT);
        Assert.Equal(0f, Input.GetAxis(Input.HORIZONTAL));
    }

    [Theory]
    [InlineData(Key.W, "Vertical", 1)]
    [InlineData(Key.Up, "Vertical", 1)]
    [InlineData(Key.S, "Vertical", -1)]
    [InlineData(Key.Down, "Vertical", -1)]
    [InlineData(Key.A, "Horizontal", -1)]
    [InlineData(Key.Left, "Horizontal", -1)]
    [InlineData(Key.Right, "Horizontal", 1)]
    public void WasdAndTheArrowsDriveTheTwoAxes(Key key, string axis, int sign)
    {
        Host.Queue.KeyDown(key);
        Frame();
        Assert.Equal(sign, Input.GetAxisRaw(axis));
        Assert.Equal(sign * 0.3f, Input.GetAxis(axis), 3);
        // The axis that was not addressed must stay at rest, so a key bound to both would fail
        // here.
        var other = axis == Input.HORIZONTAL ? Input.VERTICAL : Input.HORIZONTAL;
        Assert.Equal(0f, Input.GetAxisRaw(other));
    }

    [Fact]
    public void TurningToTheOtherSideSnapsThroughZeroAndOppositeKeysCancel()
    {
        Host.Queue.KeyDown(Key.D);
        Host.StepFrames(3, DT);
        Host.Queue.KeyUp(Key.D);
        Host.Queue.KeyDown(Key.A);
        Frame();
        // D had brought the axis to 0.9. Without the snap to zero the first step towards A would
        // give 0.6 and not -0.3.
        Assert.Equal(-0.3f, Input.GetAxis(Input.HORIZONTAL), 3);
        Host.Queue.KeyDown(Key.D);
        Frame();
        Assert.Equal(0f, Input.GetAxisRaw(Input.HORIZONTAL));
        // A is still held as well, so the raw value is -1 + 1 = 0 while the button counts as
        // pressed.
        Assert.True(Input.GetButton(Input.HORIZONTAL));
    }

    /// <summary>
    /// Down and up are recorded as events of the frame, apart from the held state, so a press
    /// shorter than a frame is not lost. The next step clears both.
    /// </summary>
    [Fact]
    public void APressAndReleaseInOneFrameIsBothDownAndUpButNotHeld()
    {
        Host.Queue.KeyDown(Key.Escape);
        Host.Queue.KeyUp(Key.Escape);
        Frame();
        Assert.True(Input.GetKeyDown(Key.Escape));
        Assert.True(Input.BackKeyDown);
        Assert.True(Input.GetKeyUp(Key.Escape));
        Assert.False(Input.GetKey(Key.Escape));
        Assert.True(Input.AnyKeyDown);
        Frame();
        Assert.False(Input.GetKeyDown(Key.Escape));
        Assert.False(Input.GetKeyUp(Key.Escape));
        Assert.False(Input.AnyKeyDown);
    }

    [Fact]
    public void AHeldKeyIsDownOnlyInItsFirstFrameAndUpOnlyInTheFrameOfRelease()
    {
        Host.Queue.KeyDown(Key.Space);
        Frame();
        Assert.Equal((true, true, false), (Input.GetKey(Key.Space), Input.GetKeyDown(Key.Space), Input.GetKeyUp(Key.Space)));
        Frame();
        Assert.Equal((true, false, false), (Input.GetKey(Key.Space), Input.GetKeyDown(Key.Space), Input.GetKeyUp(Key.Space)));
        Assert.True(Input.AnyKey);
        Host.Queue.KeyUp(Key.Space);
        Frame();
        Assert.Equal((false, false, true), (Input.GetKey(Key.Space), Input.GetKeyDown(Key.Space), Input.GetKeyUp(Key.Space)));
        Assert.False(Input.AnyKey);
    }

    [Fact]
    public void TypedTextArrivesWholeForTheFrameItCameIn()
    {
        Host.Queue.Type("한글 ok");
        Frame();
        Assert.Equal("한글 ok", Input.InputString);
        Frame();
        Assert.Equal("", Input.InputString);
    }

    [Fact]
    public void AnEngineResetForgetsHeldKeysAndRedefinedAxes()
    {
        // The definition reuses the name of the built-in axis and replaces its keys, with J as the
        // negative and L as the positive one.
        Input.DefineAxis(new InputAxis(Input.HORIZONTAL, Key.J, Key.L));
        Host.Queue.KeyDown(Key.L);
        Frame();
        Assert.Equal(1f, Input.GetAxisRaw(Input.HORIZONTAL));
        Engine.Reset();
        Engine.Start(Host);
        Frame();
        // No release was queued for L, so only the reset can have cleared it. D then working shows
        // that the default keys are back.
        Assert.False(Input.GetKey(Key.L));
        Host.Queue.KeyDown(Key.D);
        Frame();
        Assert.Equal(1f, Input.GetAxisRaw(Input.HORIZONTAL));
    }
}
