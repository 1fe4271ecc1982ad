using System.Collections;
using System.Diagnostics;
using System.Numerics;
using System.Runtime.CompilerServices;
using Hearth;
using Hearth.Tweening;

namespace Ostrel.Cli.Bench;

/// <summary>
/// engine.update_ratio: a frame of 10,000 updating behaviours against a plain loop of 10,000 virtual calls doing
/// the same work. engine.idle_bytes_per_frame: bytes allocated by a frame in which only tasks, timers and tweens run.
/// </summary>
/// <remarks>
/// A frame with nothing in it costs a fraction of a microsecond, so the ratio is the update pass's against the loop's.
/// The pass reads each behaviour's type and its own fields, which lie two cache lines apart, in objects that lie among
/// their scene objects, transforms and names, while the plain counters lie side by side; on a machine whose caches
/// other processes crowd, the ratio moves by a few tenths from one run to the next.
/// </remarks>
public sealed class EngineBench : IBench
{
    private const int Components = 10_000;

    public string Name => "engine";

    public void Run(BenchWriter writer)
    {
        var level = Log.ConsoleLevel;
        Log.ConsoleLevel = LogLevel.Warning;
        try
        {
            writer.Write("engine.update_ratio", UpdateRatio());
            writer.Write("engine.idle_bytes_per_frame", IdleBytesPerFrame());
        }
        finally
        {
            Engine.Reset();
            Log.ConsoleLevel = level;
        }
    }

    private static double UpdateRatio()
    {
        Engine.Reset();
        var host = new HeadlessHost();
        Engine.Start(host);
        for (var i = 0; i < Components; i++)
            new SceneObject("Counter" + i, typeof(CountingBehaviour));
        var plain = new PlainCounter[Components];
        for (var i = 0; i < Components; i++)
            plain[i] = new PlainCounter();

        // The best of several rounds of each: the machine is shared, and noise only ever adds time. Both sides run
        // first until the JIT has settled on its final code; a frame touches far more methods than the plain loop
        // and is still being recompiled well after the first few hundred frames.
        const int frames = 200;
        var warmUp = Stopwatch.StartNew();
        while (warmUp.Elapsed.TotalSeconds < 1.5)
        {
            host.StepFrames(frames);
            RunPlain(plain, frames);
        }
        var engineTimes = new List<double>();
        var plainTimes = new List<double>();
        for (var round = 0; round < 15; round++)
        {
            var watch = Stopwatch.StartNew();
            host.StepFrames(frames);
            engineTimes.Add(watch.Elapsed.TotalMilliseconds);
            watch.Restart();
            RunPlain(plain, frames);
            plainTimes.Add(watch.Elapsed.TotalMilliseconds);
        }
        return engineTimes.Min() / plainTimes.Min();
    }

    private static void RunPlain(PlainCounter[] counters, int frames)
    {
        for (var f = 0; f < frames; f++)
        {
            foreach (var counter in counters)
                counter.Tick();
        }
    }

    private static double IdleBytesPerFrame()
    {
        Engine.Reset();
        var host = new HeadlessHost();
        Engine.Start(host);
        for (var i = 0; i < 200; i++)
            new SceneObject("Waiter" + i, typeof(WaitingBehaviour));
        host.StepFrames(120);
        const int frames = 1_000;
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.StepFrames(frames);
        var after = GC.GetAllocatedBytesForCurrentThread();
        return (after - before) / (double)frames;
    }

    private class PlainCounter
    {
        public int Count;

        // A call each, as the frame makes: inlined into the loop, the count alone ran in well under half the time in
        // some runs and not in others.
        [MethodImpl(MethodImplOptions.NoInlining)]
        public virtual void Tick() => Count++;
    }

    private sealed class CountingBehaviour : Behaviour
    {
        public int Count;

        protected override void Update() => Count++;
    }

    /// <summary>
    /// Tasks that wait a frame, game seconds, real seconds and a condition, a repeating call, and endless tweens: a
    /// move, a turn and a sequence.
    /// </summary>
    private sealed class WaitingBehaviour : Behaviour
    {
        private readonly WaitSeconds m_wait = new(0.25f);
        private readonly WaitRealSeconds m_realWait = new(0.5f);
        private WaitUntil? m_condition;
        private int m_ticks;

        protected override void OnCreate()
        {
            m_condition = new WaitUntil(() => m_ticks > 1_000_000);
            StartTask(EveryFrame());
            StartTask(Timed());
            StartTask(Conditional());
            InvokeRepeating(Tick, 0.1f, 0.1f);
            Transform.DOLocalMove(new Vector3(1f, 0f, 0f), 2f).SetLoops(-1, LoopType.Yoyo);
            Transform.DOLocalRotate(new Vector3(0f, 90f, 0f), 3f).SetLoops(-1, LoopType.Incremental);
            Tweens.Sequence().Append(Transform.DOScale(1.5f, 0.5f)).AppendCallback(Tick).AppendInterval(0.25f).SetLoops(-1, LoopType.Yoyo);
        }

        private void Tick() => m_ticks++;

        private IEnumerator EveryFrame()
        {
            while (true)
                yield return null;
        }

        private IEnumerator Timed()
        {
            while (true)
            {
                yield return m_wait;
                yield return m_realWait;
            }
        }

        private IEnumerator Conditional()
        {
            yield return m_condition;
        }
    }
}
