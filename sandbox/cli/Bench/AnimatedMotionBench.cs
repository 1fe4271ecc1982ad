using System.Numerics;
using Hearth;

namespace Ostrel.Cli.Bench;

/// <summary>
/// motion.bytes_per_frame: bytes allocated by a frame in which 100 animated agents walk around, their animators
/// blending moves and attacks and firing step and hit events.
/// </summary>
public sealed class AnimatedMotionBench : IBench
{
    private const int Agents = 100;

    public string Name => "motion";

    public void Run(BenchWriter writer)
    {
        var level = Log.ConsoleLevel;
        Log.ConsoleLevel = LogLevel.Warning;
        try
        {
            writer.Write("motion.bytes_per_frame", BytesPerFrame());
        }
        finally
        {
            Engine.Reset();
            Log.ConsoleLevel = level;
        }
    }

    private static double BytesPerFrame()
    {
        Engine.Reset();
        var host = new HeadlessHost();
        Engine.Start(host);
        for (var i = 0; i < Agents; i++)
        {
            var walker = new SceneObject("Walker" + i, typeof(Circler));
            walker.GetComponent<Circler>()!.Phase = i * 0.37f;
            AnimatedAgents.Add(walker);
        }
        host.StepFrames(240);
        const int frames = 600;
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.StepFrames(frames);
        var after = GC.GetAllocatedBytesForCurrentThread();
        return (after - before) / (double)frames;
    }

    /// <summary>Walks a circle, stopping for a while every few seconds.</summary>
    private sealed class Circler : Behaviour
    {
        public float Phase { get; set; }

        protected override void Update()
        {
            var t = Time.GameTime + Phase;
            if (t % 6f > 4.5f)
                return;
            Transform.Position = new Vector3(MathF.Cos(t * 0.3f) * 20f, 0f, MathF.Sin(t * 0.3f) * 20f);
        }
    }
}
