/*
 * Runs WorkerThread on real threads and real time, handing it work through Post and Run and
 * reading back which thread carried it, what it allocated and whether Current still names a
 * thread. Tests whose thread ends by its linger poll for that through WaitUntil, as the moment
 * cannot be known beforehand. The others give an infinite linger, so one thread stays until
 * Dispose, and use the blocking Run to know when earlier work is done.
 */
using Ostrel.Threads;

namespace Net.Tests.Threads;

/// <summary>
/// A worker thread runs what it is handed one piece at a time, in order, on a thread of its own that lingers for more
/// and then ends; calls through it wait for their answer, and disposal ends it.
/// </summary>
public sealed class WorkerThreadTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private static void WaitUntil(Func<bool> done, string what)
    {
        // The deadline is fixed once, so the whole wait is bounded at ten seconds however often
        // the condition is asked. The condition comes first, so one that already holds returns
        // without a sleep.
        var until = DateTime.UtcNow + Patience;
        while (!done())
        {
            Assert.True(DateTime.UtcNow < until, "timed out waiting for " + what);
            Thread.Sleep(5);
        }
    }

    [Fact]
    public void WorkRunsInOrderOnOneNamedThreadThatEndsAfterItsLingerAndComesBackForMore()
    {
        var worker = new WorkerThread("orderly", TimeSpan.FromMilliseconds(50));
        var seen = new List<(int Number, Thread Thread, bool Pooled)>();
        for (int i = 0; i < 1000; i++)
        {
            // Each piece of work needs its own copy: a for loop's variable is shared by all its
            // turns, so work that ran late would record a later number.
            int number = i;
            worker.Post(() => seen.Add((number, Thread.CurrentThread, Thread.CurrentThread.IsThreadPoolThread)));
        }
        // The list has no lock, so it is read only after the thread that fills it has gone from
        // Current.
        WaitUntil(() => worker.Current is null, "the first thread to end");
        Assert.Equal(Enumerable.Range(0, 1000), seen.Select(s => s.Number));
        var first = Assert.Single(seen.Select(s => s.Thread).Distinct());
        Assert.Equal("orderly", first.Name);
        Assert.DoesNotContain(seen, s => s.Pooled);
        WaitUntil(() => !first.IsAlive, "the first thread to leave");

        Thread? second = null;
        worker.Post(() => second = Thread.CurrentThread);
        // Current was null before this post too, so it alone would not show that the work ran.
        WaitUntil(() => second is not null && worker.Current is null, "the second thread to end");
        Assert.NotSame(first, second);
    }

    [Fact]
    public void WhatTheWorkAllocatesIsCountedOverEveryThreadItRanOnAndWhenItThrows()
    {
        var worker = new WorkerThread("allocating", TimeSpan.FromMilliseconds(20));
        worker.Run(() => GC.KeepAlive(new byte[100_000]));
        long first = worker.AllocatedBytes;
        Assert.InRange(first, 100_000, 120_000);
        WaitUntil(() => worker.Current is null, "the first thread to end");
        Assert.Throws<InvalidOperationException>(() => worker.Run(() =>
        {
            GC.KeepAlive(new byte[50_000]);
            throw new InvalidOperationException("after its allocation");
        }));
        // Subtracting the first total leaves the second run's 50,000 bytes plus small overhead,
        // although another thread ran it and it threw.
        Assert.InRange(worker.AllocatedBytes - first, 50_000, 70_000);
    }

    [Fact]
    public void ACallWaitsForItsAnswerUnderTheCallersContextAndGetsWhatItThrew()
    {
        using var worker = new WorkerThread("calls", Timeout.InfiniteTimeSpan);
        var flowing = new AsyncLocal<string> { Value = "the caller's" };
        var (thread, value) = worker.Run(() => (Thread.CurrentThread, flowing.Value));
        Assert.NotSame(Thread.CurrentThread, thread);
        Assert.Equal("the caller's", value);

        // A call made from the thread itself runs there and then, rather than waiting behind itself.
        Assert.Equal(2, worker.Run(() => worker.Run(() => 2)));

        var thrown = Assert.Throws<InvalidOperationException>(() => worker.Run(() => throw new InvalidOperationException("inside")));
        Assert.Equal("inside", thrown.Message);
        Assert.Same(thread, worker.Run(() => Thread.CurrentThread));

        // Posted work runs under no context of the poster's unless asked to.
        string? posted = "unset", flowed = null;
        worker.Post(() => posted = flowing.Value);
        worker.Post(() => flowed = flowing.Value, flowContext: true);
        // This empty call queues behind both posts, so its return means they have run and their
        // results can be read.
        worker.Run(() => { });
        Assert.Null(posted);
        Assert.Equal("the caller's", flowed);
    }

    [Fact]
    public void AThreadWithoutALingerLimitStaysUntilDisposedWhichEndsItOnceItsWorkIsDone()
    {
        var worker = new WorkerThread("kept", Timeout.InfiniteTimeSpan);
        var thread = worker.Run(() => Thread.CurrentThread);
        Thread.Sleep(100);
        Assert.True(thread.IsAlive);
        Assert.Same(thread, worker.Current);

        bool finished = false;
        worker.Post(() =>
        {
            // The sleep keeps this work unfinished when Dispose is called, so the flag shows
            // whether disposal waited.
            Thread.Sleep(50);
            finished = true;
        });
        worker.Dispose();
        Assert.True(finished, "disposal did not wait for the work in hand");
        Assert.False(thread.IsAlive);
        Assert.Null(worker.Current);
        Assert.Throws<ObjectDisposedException>(() => worker.Post(() => { }));
        worker.Dispose();
    }
}
