/*
 * Runs a relay through its cycle with steps that count how often they are executed and checked.
 * Each test first puts a RelayManager in the scene, and the cycle then advances only as
 * Host.StepFrames plays frames. The timing is therefore exact enough to assert which step ran
 * after each second.
 */
using Hearth;

namespace Ostrel.Tests.App;

/// <summary>The step relay's cycle on the relay manager's object.</summary>
public sealed class RelayTests : EngineTest
{
    private sealed class CountedStep(Func<int, bool> completeAfterChecks) : Relay.Step
    {
        public int Runs;
        public int Checks;

        /// <summary>
        /// Reading this property has a side effect: each read counts as a check, and the function
        /// receives the check's number, starting at 1.
        /// </summary>
        public override bool IsComplete => completeAfterChecks(++Checks);

        public override void OnExecute() => Runs++;
    }

    private sealed class TestRelay(params CountedStep[] steps) : Relay
    {
        private readonly CountedStep[] m_steps = steps;

        public List<CountedStep> Steps => m_relays.Cast<CountedStep>().ToList();

        /// <summary>
        /// Adds no steps; they come in through Fill, so a relay that skips Fill runs with an empty
        /// list.
        /// </summary>
        protected override void InitRelay()
        {
        }

        public void Fill() => m_relays.AddRange(m_steps);
    }

    private RelayManager Manager() => new SceneObject("Relay").AddComponent<RelayManager>();

    private void Seconds(double seconds)
    {
        // The slack absorbs rounding: ten additions of 0.1 give slightly less than 1, and without
        // it one second would take eleven frames.
        for (var t = 0.0; t < seconds - 1e-6; t += 0.1)
            Host.StepFrames(1, 0.1);
    }

    [Fact]
    public void StepsThatCompleteAtOnceRunOnePerIntervalRoundTheList()
    {
        Manager();
        var relay = new TestRelay(new CountedStep(_ => true), new CountedStep(_ => true));
        relay.Fill();
        relay.Execute();
        Host.StepFrames(1, 0.1);
        Assert.Equal([1, 0], relay.Steps.Select(s => s.Runs));
        Seconds(1);
        Assert.Equal([1, 1], relay.Steps.Select(s => s.Runs));
        // The third run goes back to the first step, which shows the list wraps round.
        Seconds(1);
        Assert.Equal([2, 1], relay.Steps.Select(s => s.Runs));
        Assert.All(relay.Steps, s => Assert.False(s.IsDone));
    }

    [Fact]
    public void AStepThatNeverCompletesHoldsTheCycleWithoutRunningAgain()
    {
        Manager();
        var stuck = new CountedStep(_ => false);
        var next = new CountedStep(_ => true);
        var relay = new TestRelay(stuck, next);
        relay.Fill();
        relay.Execute();
        Seconds(5);
        Assert.Equal(1, stuck.Runs);
        Assert.True(stuck.Checks >= 5);
        // IsDone is true here for a step that has run but is still held; steps that completed read
        // false in the test above.
        Assert.True(stuck.IsDone);
        Assert.Equal(0, next.Runs);
        relay.Stop();
        // Taken after Stop, so any later check would show up as a difference.
        var checks = stuck.Checks;
        Seconds(3);
        Assert.Equal(checks, stuck.Checks);
    }

    [Fact]
    public void ARelayWithoutStepsEndsAtOnce()
    {
        Manager();
        new TestRelay().Execute();
        Host.StepFrames(3, 0.5);
        Assert.DoesNotContain(Logged, l => l.Level >= LogLevel.Error);
    }

    [Theory]
    [InlineData(RelayType.None)]
    [InlineData(RelayType.Arena)]
    public void TheManagerMakesNoRelayOfAnyType(RelayType type)
    {
        var manager = Manager();
        manager.Execute(type);
        manager.Stop();
        Host.StepFrames(3, 0.1);
        Assert.DoesNotContain(Logged, l => l.Level >= LogLevel.Error);
    }
}
