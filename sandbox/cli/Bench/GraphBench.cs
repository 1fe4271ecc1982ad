using System.Diagnostics;
using System.Numerics;
using Hearth;
using Hearth.Assets;
using Hearth.Graph;

namespace Ostrel.Cli.Bench;

/// <summary>
/// graph.clone_us: microseconds to copy a template of 64 objects, each with a component of references, a record
/// and handlers. graph.archive_read_us: microseconds to read the same template from an archive.
/// </summary>
public sealed class GraphBench : IBench
{
    private const int Objects = 64;

    public string Name => "graph";

    public void Run(BenchWriter writer)
    {
        var level = Log.ConsoleLevel;
        Log.ConsoleLevel = LogLevel.Warning;
        try
        {
            Engine.Reset();
            Engine.Start(new HeadlessHost());
            var template = Template();
            var bytes = new ArchiveBuilder("bench").Add("unit", template).Build();
            writer.Write("graph.clone_us", Best(() => EngineObject.DestroyImmediate(EngineObject.Instantiate(template))));
            writer.Write("graph.archive_read_us", Best(() =>
            {
                var archive = Archive.Open(bytes, "bench");
                archive.LoadAsset("unit");
                archive.Unload(unloadLoadedObjects: true);
            }));
        }
        finally
        {
            Engine.Reset();
            Log.ConsoleLevel = level;
        }
    }

    /// <summary>The best of several rounds: the machine is shared, and noise only ever adds time.</summary>
    private static double Best(Action once)
    {
        for (var i = 0; i < 20; i++)
            once();
        var best = double.MaxValue;
        for (var round = 0; round < 10; round++)
        {
            var watch = Stopwatch.StartNew();
            for (var i = 0; i < 20; i++)
                once();
            best = Math.Min(best, watch.Elapsed.TotalMicroseconds / 20);
        }
        return best;
    }

    private static SceneObject Template()
    {
        var root = SceneObject.CreateTemplate("Unit");
        var previous = root.AddComponent<Part>();
        for (var i = 1; i < Objects; i++)
        {
            var child = SceneObject.CreateTemplate("Part" + i);
            child.Transform.SetParent(previous.Transform, worldPositionStays: false);
            var part = child.AddComponent<Part>();
            part.parent = previous;
            part.root = root;
            part.weights = [i, i + 1, i + 2];
            part.look = new Look { tint = new Color(1, 0, 0), offset = new Vector3(i, 0, 0) };
            part.onHit.Bind(previous.Hit, i);
            previous = part;
        }
        return root;
    }

    /// <summary>A typical authored component: references up the tree, a few values, a record and a handler.</summary>
    [Authored]
    private sealed class Part : Behaviour
    {
        public Part? parent;
        public SceneObject? root;
        public float[] weights = [];
        public Look look = new();
        public AuthoredEvent onHit = new();
        public int hits;

        public void Hit(int strength) => hits += strength;
    }

    [Authored]
    private sealed class Look
    {
        public Color tint;
        public Vector3 offset;
    }
}
