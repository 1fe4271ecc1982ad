/*
 * Tests what appears, expires or is copied in a scene over time: the scene singleton, the timed
 * destroyer, template copies and two kinds of timer. Time moves only when a test steps the host,
 * so each expected value follows from the number of frames times their length. The tick timer is
 * polled by its owner, while the destroyer acts by itself during a frame.
 */
using Hearth;

namespace Ostrel.Tests.Core;

public class SceneLifetimeTests : EngineTest
{
    private sealed class Manager : SingletonBehaviour<Manager>;

    [Fact]
    public void ASceneSingletonIsFoundWhenItAppearsAndSearchedAgainOnceDestroyed()
    {
        // Finding nothing must not settle the answer: the next read searches again and finds the
        // new manager.
        Assert.Null(Manager.instance);
        var first = new SceneObject("First", typeof(Manager));
        Assert.Same(first.GetComponent<Manager>(), Manager.instance);
        EngineObject.DestroyImmediate(first);
        Assert.False(Manager.instance.IsAlive());
        var second = new SceneObject("Second", typeof(Manager));
        Assert.Same(second.GetComponent<Manager>(), Manager.instance);
    }

    [Fact]
    public void ADestroyerRemovesItsObjectOnTheFrameItsTimeRunsOut()
    {
        var obj = new SceneObject("Effect");
        var destroyer = obj.AddComponent<Destroyer>();
        destroyer.Value = 0.5f;
        // Two frames make 0.4 s, short of 0.5; the third brings 0.6 s and the object goes.
        Host.StepFrames(2, 0.2);
        Assert.True(obj.IsAlive());
        Host.StepFrames(1, 0.2);
        Assert.False(obj.IsAlive());
    }

    [Hearth.Graph.Authored]
    private sealed class Holder : Behaviour
    {
        public Ostrel.DataTypes.MinMaxContainer distance = new(1, 5, 3);
    }

    [Fact]
    public void CopiesOfATemplateKeepTheTimerAndTheBoundedValues()
    {
        var template = SceneObject.CreateTemplate("Effect");
        var destroyer = template.AddComponent<Destroyer>();
        destroyer.DestroyType = Destroyer.DestroyTypes.ExpiredTimeWithDeactive;
        destroyer.Value = 2.5f;
        // The current value moves from its initial 3 to 4, so the copy can show 4 only if the
        // template's present state is copied and not just the initial values.
        template.AddComponent<Holder>().distance.SetCurrentValue(4);
        SceneObject copy = EngineObject.Instantiate(template);
        Destroyer copied = copy.GetComponent<Destroyer>()!;
        Assert.Equal((Destroyer.DestroyTypes.ExpiredTimeWithDeactive, 2.5f), (copied.DestroyType, copied.Value));
        Ostrel.DataTypes.MinMaxContainer distance = copy.GetComponent<Holder>()!.distance;
        Assert.Equal((1f, 5f, 4f), (distance.Min, distance.Max, distance.Current));
    }

    [Fact]
    public void ADeactivatingDestroyerHidesItsObjectAgainWhenReactivated()
    {
        var obj = new SceneObject("Popup");
        var destroyer = obj.AddComponent<Destroyer>();
        destroyer.DestroyType = Destroyer.DestroyTypes.ExpiredTimeWithDeactive;
        destroyer.Value = 0.1f;
        Host.StepFrames(1, 0.2);
        Assert.False(obj.ActiveSelf);
        // The object was only hidden, not destroyed, so it can be shown again; its destroyer must
        // then hide it once more.
        obj.SetActive(true);
        Host.StepFrames(1, 0.2);
        Assert.False(obj.ActiveSelf);
        Assert.True(obj.IsAlive());
    }

    [Fact]
    public void ATickTimerFiresOnceOnALaterFrame()
    {
        var timer = new TickTimer();
        Assert.False(timer.isLive);
        // A timer that was never set reports 1 second left although it is not live, so the
        // remaining time alone does not tell whether it runs.
        Assert.Equal(1f, timer.RemainTimeSecond());
        // A negative time is due at once, yet Tick refuses in the frame that set it. It fires on
        // the next frame, and firing disarms it, so the following Tick is false.
        timer.SetTimer(-3);
        Assert.False(timer.Tick());
        Host.StepFrames(1);
        Assert.True(timer.Tick());
        Assert.False(timer.Tick());

        timer.SetTimer(1);
        // Three frames of 0.25 s complete 0.75 of the one second.
        Host.StepFrames(3, 0.25);
        Assert.Equal(0.75f, timer.RatioToTick(), 4);
        Assert.Equal(0.25f, timer.RemainTimeSecond(), 4);
        timer.DisableTimer();
        Host.StepFrames(3, 0.25);
        Assert.False(timer.Tick());
        // Disabling stops the firing but not the measuring: 6 * 0.25 s = 1.5, and the ratio is not
        // held at 1.
        Assert.Equal(1.5f, timer.RatioToTick(), 4);
    }

    [Fact]
    public void ARemainTimeRunsOnTheRealClockAndStopsAtZero()
    {
        // A scale of 0 freezes game time, so the countdown below can only come from the real
        // clock.
        Time.TimeScale = 0;
        RemainTime left = 10;
        Assert.Equal(10f, (float)left, 3);
        // Four frames of 2.5 s use up the ten seconds exactly; one more shows that the value does
        // not go negative.
        Host.StepFrames(4, 2.5);
        Assert.Equal(0f, (float)left);
        Host.StepFrames(1, 2.5);
        Assert.Equal(0f, (float)left);
        Assert.Equal(0f, (float)RemainTime.Zero);
        RemainTime fromFloat = 1.5f;
        Assert.Equal(1.5f, (float)fromFloat, 3);
    }
}
