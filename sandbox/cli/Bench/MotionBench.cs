using System.Diagnostics;
using System.Numerics;
using Hearth;
using Hearth.Navigation;
using Hearth.Physics;
using Hearth.Rendering;
using Ostrel.Content.Scenes;

namespace Ostrel.Cli.Bench;

/// <summary>
/// motion.cast_growth: the time of a cast among 10,000 colliders against one among 1,000, the world growing at the
/// same density (near 1 means the broad phase keeps casts local). motion.bytes_per_frame: bytes allocated by a frame
/// in which 100 animated agents walk from one place to the next on a baked mesh, steering round rocks and each other.
/// motion.carve_ms: milliseconds for the sample field's gate to shut (its bar cut out of the mesh) and open again,
/// each in the two frames a carve change takes to land.
/// </summary>
public sealed class MotionBench : IBench
{
    private const int Agents = 100;

    /// <summary>Square metres of world per collider.</summary>
    private const float AreaPerCollider = 25f;

    public string Name => "motion";

    public void Run(BenchWriter writer)
    {
        var level = Log.ConsoleLevel;
        Log.ConsoleLevel = LogLevel.Warning;
        try
        {
            writer.Write("motion.cast_growth", CastTime(10_000) / CastTime(1_000));
            writer.Write("motion.bytes_per_frame", BytesPerFrame());
            writer.Write("motion.carve_ms", CarveTime());
        }
        finally
        {
            Engine.Reset();
            Log.ConsoleLevel = level;
        }
    }

    /// <summary>Milliseconds for a fixed set of ray, sphere and capsule casts and overlaps; the best of several rounds.</summary>
    private static double CastTime(int colliders)
    {
        Engine.Reset();
        Engine.Start(new HeadlessHost());
        var rng = new System.Random(7);
        var side = MathF.Sqrt(colliders * AreaPerCollider);
        for (var i = 0; i < colliders; i++)
        {
            var at = new Vector3(((float)rng.NextDouble() - 0.5f) * side, (float)rng.NextDouble() * 3f, ((float)rng.NextDouble() - 0.5f) * side);
            var o = new SceneObject("Obstacle" + i, (i % 3) switch
            {
                0 => typeof(SphereCollider),
                1 => typeof(BoxCollider),
                _ => typeof(CapsuleCollider),
            });
            o.Transform.Position = at;
        }
        PhysicsWorld.SyncTransforms();
        var origins = new Vector3[256];
        var directions = new Vector3[origins.Length];
        for (var i = 0; i < origins.Length; i++)
        {
            origins[i] = new Vector3(((float)rng.NextDouble() - 0.5f) * side * 0.8f, 1f, ((float)rng.NextDouble() - 0.5f) * side * 0.8f);
            var angle = (float)rng.NextDouble() * MathF.Tau;
            directions[i] = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
        }
        var hits = new RaycastHit[64];
        var found = new Collider[64];
        RunCasts(origins, directions, hits, found);
        var best = double.MaxValue;
        for (var round = 0; round < 25; round++)
        {
            var watch = Stopwatch.StartNew();
            RunCasts(origins, directions, hits, found);
            best = Math.Min(best, watch.Elapsed.TotalMilliseconds);
        }
        return best;
    }

    private static void RunCasts(Vector3[] origins, Vector3[] directions, RaycastHit[] hits, Collider[] found)
    {
        for (var i = 0; i < origins.Length; i++)
        {
            var o = origins[i];
            var d = directions[i];
            PhysicsWorld.Raycast(o, d, out _, 20f);
            PhysicsWorld.RaycastAll(new Ray(o, d), hits, 20f);
            PhysicsWorld.SphereCastAll(o, 0.5f, d, hits, 20f);
            PhysicsWorld.CapsuleCast(o, o + Vector3.UnitY, 0.4f, d, out _, 10f);
            PhysicsWorld.OverlapSphere(o, 4f, found);
        }
    }

    private static double BytesPerFrame()
    {
        Engine.Reset();
        var host = new HeadlessHost();
        Engine.Start(host);
        var input = new NavMeshBakeInput();
        input.AddOutline([new(-60, -60), new(60, -60), new(60, 60), new(-60, 60)], 0f);
        var rng = new System.Random(11);
        for (var i = 0; i < 24; i++)
            Rock(input, new Vector3(rng.Next(-50, 50), 1, rng.Next(-50, 50)), new Vector3(rng.Next(2, 8), 2, rng.Next(2, 8)), rng.Next(0, 90));
        NavMesh.AddData(NavMeshBaker.Bake("bench", input));
        for (var i = 0; i < Agents; i++)
        {
            var walker = new SceneObject("Walker" + i, typeof(NavMeshAgent), typeof(CapsuleCollider), typeof(PhysicsBody), typeof(Wanderer));
            walker.GetComponent<PhysicsBody>()!.IsKinematic = true;
            walker.GetComponent<Wanderer>()!.Seed = i;
            walker.Transform.Position = new Vector3(rng.Next(-55, 55), 0, rng.Next(-55, 55));
            // The animated-agents figure: each walker carries the sample character's animator, so the same frames
            // measure walking, steering and animating together.
            AnimatedAgents.Add(walker);
        }
        host.StepFrames(240);
        const int frames = 600;
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.StepFrames(frames);
        var after = GC.GetAllocatedBytesForCurrentThread();
        return (after - before) / (double)frames;
    }

    /// <summary>One cut and one uncut of the gate bar on the sample field's mesh; the best of several rounds.</summary>
    private static double CarveTime()
    {
        Engine.Reset();
        var host = new HeadlessHost();
        Engine.Start(host);
        NavMesh.AddData(FieldSample.Navigation());
        var bar = new SceneObject("Gate Bar", typeof(NavMeshObstacle));
        bar.Transform.Position = FieldGround.On(0f, FieldProps.WALL_Z);
        var obstacle = bar.GetComponent<NavMeshObstacle>()!;
        obstacle.Shape = NavMeshObstacleShape.Box;
        obstacle.Size = FieldSample.GateBarSize;
        obstacle.Center = new Vector3(0f, 0.75f, 0f);
        obstacle.Carving = true;
        obstacle.CarveOnlyStationary = false;
        bar.SetActive(false);
        host.StepFrames(1);
        var best = double.MaxValue;
        // A carve change set at one frame's step is cut on the carving thread and takes over at the next frame's.
        for (var round = 0; round < 6; round++)
        {
            var watch = Stopwatch.StartNew();
            bar.SetActive(true);
            host.StepFrames(2);
            if (!obstacle.IsCarved)
                throw new InvalidOperationException("the gate bar did not cut the mesh");
            bar.SetActive(false);
            host.StepFrames(2);
            best = Math.Min(best, watch.Elapsed.TotalMilliseconds);
        }
        return best;
    }

    /// <summary>A rock that stands in the field: a solid box, and an obstacle cut out of the baked mesh.</summary>
    private static void Rock(NavMeshBakeInput input, Vector3 at, Vector3 size, float yaw)
    {
        input.AddObstacleBox(at, size, yaw);
        var rock = new SceneObject("Rock", typeof(BoxCollider));
        rock.Transform.Position = at;
        rock.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        rock.GetComponent<BoxCollider>()!.Size = size;
    }

    /// <summary>Walks to a random point of the bench's field and, once there, picks the next.</summary>
    private sealed class Wanderer : Behaviour
    {
        private NavMeshAgent? m_agent;
        private uint m_state;

        public int Seed { get; set; }

        protected override void Start()
        {
            m_agent = GetComponent<NavMeshAgent>();
            m_state = (uint)Seed * 2654435761u + 1u;
            Next();
        }

        protected override void Update()
        {
            if (m_agent.IsAlive() && !m_agent.PathPending && m_agent.RemainingDistance <= 0.5f)
                Next();
        }

        private void Next()
        {
            var x = Draw() * 110f - 55f;
            var z = Draw() * 110f - 55f;
            if (m_agent.IsAlive())
                m_agent.SetDestination(new Vector3(x, 0f, z));
        }

        private float Draw()
        {
            m_state ^= m_state << 13;
            m_state ^= m_state >> 17;
            m_state ^= m_state << 5;
            return (m_state & 0xFFFFFF) / (float)0x1000000;
        }
    }
}
