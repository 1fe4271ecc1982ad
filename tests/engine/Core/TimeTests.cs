/*
 * Tests the engine's clocks against a host whose time moves only as the test tells it: game, real,
 * unscaled, wall and fixed time, and the frame cap. Tests step Host and read Time, or register a
 * stage callback to count or stop frames.
 */
namespace Hearth.Tests.Core;

public class TimeTests : EngineTest
{
    private sealed class Sampler : Behaviour
    {
        public List<(float Game, float Real)> Samples { get; } = [];

        public Action? During { get; set; }

        protected override void Update()
        {
            // Sampled before and after During, so a test can move the host's clock in the middle
            // of one Update and compare the two readings.
            Samples.Add((Time.GameTime, Time.RealTime));
            During?.Invoke();
            Samples.Add((Time.GameTime, Time.RealTime));
        }
    }

    [Fact]
    public void GameTimeStandsStillWithinAFrameAndRealTimeMoves()
    {
        var sampler = new SceneObject("A").AddComponent<Sampler>();
        sampler.During = () => Host.Advance(0.25);
        Host.Step(0.5);
        Assert.Equal(0.5f, sampler.Samples[0].Game);
        Assert.Equal(sampler.Samples[0].Game, sampler.Samples[1].Game);
        Assert.Equal(0.25f, sampler.Samples[1].Real - sampler.Samples[0].Real, 4);
        Assert.Equal(0.5f, Time.DeltaTime);
    }

    [Fact]
    public void TheTimeScaleSlowsGameTimeOnly()
    {
        Time.TimeScale = 0.5f;
        Host.Step(1);
        Assert.Equal(0.5f, Time.GameTime, 4);
        Assert.Equal(1f, Time.UnscaledTime, 4);
        Assert.Equal(1f, Time.RealTime, 4);
        Assert.Equal(0.5f, Time.DeltaTime, 4);
        Assert.Equal(1f, Time.UnscaledDeltaTime, 4);
        Assert.Throws<ArgumentOutOfRangeException>(() => Time.TimeScale = -1);
    }

    [Fact]
    public void WallTimeComesFromTheHost()
    {
        var start = Time.WallTime;
        Host.Step(600);
        Assert.Equal(TimeSpan.FromMinutes(10), Time.WallTime - start);
    }

    [Fact]
    public void TheFixedStepCanBeChangedAndALongHitchDoesNotPileUpSteps()
    {
        var steps = 0;
        Action count = () => steps++;
        try
        {
            Engine.RegisterStage(FramePhase.Physics, count);
            Time.FixedDeltaTime = 0.05f;
            Host.Step(0.3);
            Assert.Equal(6, steps);

            steps = 0;
            // Ten seconds at 0.05 s would be 200 fixed steps, but only 6 or 7 may run. Fixed time
            // must still end within one step of game time, so the rest is dropped, not owed to
            // later frames.
            Host.Step(10);
            Assert.InRange(steps, 6, 7);
            Assert.InRange(Time.GameTime - Time.FixedTime, 0f, Time.FixedDeltaTime);
        }
        finally
        {
            // In a finally block, so that a failed assertion does not leave the callback
            // registered.
            Engine.UnregisterStage(FramePhase.Physics, count);
        }
    }

    [Fact]
    public void TheFrameCapSleepsThroughTheHost()
    {
        Time.TargetFrameRate = 30;
        Action quitAfterTen = () =>
        {
            if (Time.FrameCount == 10)
                Engine.Quit();
        };
        try
        {
            Engine.RegisterStage(FramePhase.EndOfFrame, quitAfterTen);
            Engine.Run();
            Assert.Equal(10, Time.FrameCount);
            // Ten frames have nine gaps between them, and at 30 frames a second that is 0.3 s.
            Assert.Equal(9 / 30.0, Time.UnscaledTime, 3);
        }
        finally
        {
            Engine.UnregisterStage(FramePhase.EndOfFrame, quitAfterTen);
        }
    }
}
