/*
 * Moves a RealmClock by hand with Advance and checks what its timers do, so ten minutes pass with
 * no real wait. Each test makes its own clock and sets timers before moving it. Two tests use
 * CreateTimer directly; the third goes through Task.Delay, which takes the clock as its
 * TimeProvider.
 */
using Ostrel.Driver;

namespace Ostrel.Scenarios.Probe;

/// <summary>The realm's clock fires its timers in order, each at its own instant, only when it is moved.</summary>
public sealed class RealmClockTests
{
    [Fact]
    public void TimersFireInTheOrderTheyFallDueEachAtItsOwnInstant()
    {
        var clock = new RealmClock();
        var fired = new List<(string Name, double At)>();
        // Reads the clock inside the callback, so a clock that jumped to 3 s before firing
        // anything would record 3 for every timer.
        void Note(string name) => fired.Add((name, clock.Elapsed.TotalSeconds));
        // Created first but due after the others' first firings, so firing in plain creation order
        // would fail the test.
        using var late = clock.CreateTimer(_ => Note("late"), null, TimeSpan.FromSeconds(3), Timeout.InfiniteTimeSpan);
        using var every = clock.CreateTimer(_ => Note("every"), null, TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(1));
        using var soon = clock.CreateTimer(_ =>
        {
            Note("soon");
            // Set from a callback, and due within the span being moved over: it fires within it too.
            clock.CreateTimer(_ => Note("chained"), null, TimeSpan.FromSeconds(0.5), Timeout.InfiniteTimeSpan);
        }, null, TimeSpan.FromSeconds(1), Timeout.InfiniteTimeSpan);
        using var never = clock.CreateTimer(_ => Note("never"), null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);

        Assert.Empty(fired);
        clock.Advance(TimeSpan.FromSeconds(3));

        // The chained timer is set at 1 s and due 0.5 s later, at 1.5. Ties go in creation order:
        // "every" before "soon" at 1 s, "late" before "every" at 3 s.
        Assert.Equal([("every", 1), ("soon", 1), ("chained", 1.5), ("every", 2), ("late", 3), ("every", 3)], fired);
        Assert.Equal(RealmClock.Start + TimeSpan.FromSeconds(3), clock.GetUtcNow());
        Assert.Equal(TimeSpan.Zero, clock.GetUtcNow().Offset);
    }

    [Fact]
    public void AChangedOrDisposedTimerKeepsToWhatItWasLastTold()
    {
        var clock = new RealmClock();
        int moved = 0, stopped = 0;
        var changed = clock.CreateTimer(_ => moved++, null, TimeSpan.FromSeconds(1), Timeout.InfiniteTimeSpan);
        var disposed = clock.CreateTimer(_ => stopped++, null, TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(1));
        // Changed at 0 s, so it is due at 5 s: silent at 4 s, fired once by 14 s.
        changed.Change(TimeSpan.FromSeconds(5), Timeout.InfiniteTimeSpan);
        disposed.Dispose();

        clock.Advance(TimeSpan.FromSeconds(4));
        Assert.Equal((0, 0), (moved, stopped));
        clock.Advance(TimeSpan.FromSeconds(10));
        Assert.Equal((1, 0), (moved, stopped));
    }

    [Fact]
    public async Task ADelayOnTheClockEndsWhenTheClockPassesIt()
    {
        var clock = new RealmClock();
        var delay = Task.Delay(TimeSpan.FromMinutes(10), clock, TestContext.Current.CancellationToken);
        clock.Advance(TimeSpan.FromMinutes(9));
        Assert.False(delay.IsCompleted);
        clock.Advance(TimeSpan.FromMinutes(1));
        // The five seconds are real time, so a delay that never ends fails the test instead of
        // hanging it.
        await delay.WaitAsync(TimeSpan.FromSeconds(5), TestContext.Current.CancellationToken);
    }
}
