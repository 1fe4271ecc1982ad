using System.Numerics;
using System.Runtime.ExceptionServices;
using Ostrel.Threads;

namespace Hearth.Navigation;

public static partial class NavMesh
{
    private static readonly List<NavMeshObstacle> s_obstacles = [];
    private static readonly HashSet<NavMeshObstacle> s_reshaped = [];
    private static readonly HashSet<NavMeshObstacle> s_gone = [];
    private static Carver.CarveState? s_carve;
    private static bool s_carveDirty;

    // The ground-plane boxes outside which the last carve change left the walkable area as it was, and the version
    // that change made.
    private static readonly List<(Vector2 Min, Vector2 Max)> s_changed = [];
    private static int s_changedVersion = -1;

    internal static IReadOnlyList<NavMeshObstacle> Obstacles => s_obstacles;

    internal static void AddObstacle(NavMeshObstacle obstacle)
    {
        if (s_obstacles.Contains(obstacle))
            return;
        s_obstacles.Add(obstacle);
        s_carveDirty |= obstacle.Carving;
    }

    internal static void RemoveObstacle(NavMeshObstacle obstacle)
    {
        if (s_obstacles.Remove(obstacle) && obstacle.m_cutSet)
            s_carveDirty = true;
        s_reshaped.Remove(obstacle);
        if (s_carve?.Has(obstacle) == true)
        {
            s_gone.Add(obstacle);
            s_carveDirty = true;
        }
        obstacle.m_cutSet = false;
        obstacle.IsCarved = false;
    }

    internal static void ObstacleChanged(NavMeshObstacle obstacle)
    {
        if (!s_obstacles.Contains(obstacle))
            return;
        s_reshaped.Add(obstacle);
        s_carveDirty = true;
    }

    /// <summary>
    /// Cuts the carving obstacles out of the joined meshes when one came, went or moved, clipping again only the
    /// triangles its old and new footprints reach; with none left the mesh is the baked one again. The cuts are set
    /// here, from the obstacles as they stand, and the cut mesh is built on the carving thread while the rest of the
    /// frame runs (by the next step itself when a busy machine has not run the thread by then): it takes over at the
    /// next frame's step, whatever the thread's pace, so the mesh changes on the same frames on every run. Until then
    /// paths follow the mesh as it was.
    /// </summary>
    private static void UpdateCarving()
    {
        TakeCarved();
        if (s_base is null)
            return;
        var now = Time.GameTimeAsDouble;
        foreach (var o in s_obstacles)
        {
            var wants = o.WantsCarve(now);
            if (wants != o.m_cutSet || (wants && o.MovedSinceCarve()))
                s_carveDirty = true;
        }
        if (!s_carveDirty)
            return;
        s_carveDirty = false;
        if (s_carve is null || s_carve.Mesh != s_base || s_carve.Grow != AgentRadius)
        {
            s_carve = new Carver.CarveState(s_base, AgentRadius);
            s_gone.Clear();
        }
        var state = s_carve;
        foreach (var o in s_gone)
        {
            if (!s_obstacles.Contains(o))
                state.Remove(o);
        }
        s_gone.Clear();
        foreach (var o in s_obstacles)
        {
            var wants = o.WantsCarve(now);
            if (!wants)
                state.Remove(o);
            else if (!o.m_cutSet || !state.Has(o) || o.MovedSinceCarve() || s_reshaped.Contains(o))
            {
                o.MarkCarved();
                state.Set(o, o.Footprint());
            }
            o.m_cutSet = wants;
        }
        s_reshaped.Clear();
        s_carvingChanged.Clear();
        state.TakeChanged(s_carvingChanged);
        s_cutting = true;
        if (state.Count == 0)
        {
            s_cut = s_base;
            s_carved.Set();
            return;
        }
        // A carved graph no longer live lends its storage to the one being built.
        s_cutFrom = s_spare;
        s_spare = null;
        s_carved.Reset();
        Volatile.Write(ref s_cutClaimed, 0);
        (s_carvingThread ??= new WorkerThread("navigation carving", TimeSpan.FromSeconds(1))).Post(s_cutOnThread);
    }

    // The carving thread's work: the cut mesh of the state set in the last step, built into s_cut.
    private static readonly ManualResetEventSlim s_carved = new(true);
    private static readonly Action s_cutOnThread = CutOnThread;
    private static WorkerThread? s_carvingThread;
    private static bool s_cutting;
    private static NavGraph? s_cut;
    private static NavGraph? s_cutFrom;
    private static NavGraph? s_spare;
    private static ExceptionDispatchInfo? s_cutFault;

    // The boxes the cut being built changes, taken over with it.
    private static readonly List<(Vector2 Min, Vector2 Max)> s_carvingChanged = [];

    // 1 once the thread or the step has begun the cut set last: whichever comes first builds it. A busy machine may
    // not have run the thread by the next step, which then builds the cut itself rather than wait for it.
    private static int s_cutClaimed = 1;

    private static void CutOnThread()
    {
        if (Interlocked.Exchange(ref s_cutClaimed, 1) != 0)
            return;
        Cut();
        s_carved.Set();
    }

    private static void Cut()
    {
        try
        {
            s_cut = s_carve!.Graph(s_cutFrom);
        }
        catch (Exception e)
        {
            s_cutFault = ExceptionDispatchInfo.Capture(e);
        }
        finally
        {
            s_cutFrom = null;
        }
    }

    /// <summary>Takes the cut set in the last step, waiting for the carving thread if it has begun it and building it
    /// here if not, and makes it the live mesh; the one it replaces keeps its storage for the next cut.</summary>
    private static void TakeCarved()
    {
        if (!s_cutting)
            return;
        if (Interlocked.Exchange(ref s_cutClaimed, 1) == 0)
            Cut();
        else
            s_carved.Wait();
        s_cutting = false;
        if (s_cutFault is { } fault)
        {
            s_cutFault = null;
            s_cut = null;
            fault.Throw();
        }
        if (s_graph != s_base && s_graph != s_cut)
            s_spare = s_graph;
        s_graph = s_cut;
        s_cut = null;
        foreach (var o in s_obstacles)
            o.IsCarved = o.m_cutSet;
        s_changed.Clear();
        s_changed.AddRange(s_carvingChanged);
        Version++;
        s_changedVersion = Version;
    }

    /// <summary>Lets a cut still being built finish and drops it: the meshes it was cut from are gone.</summary>
    private static void DropCarving()
    {
        if (s_cutting && Interlocked.Exchange(ref s_cutClaimed, 1) != 0)
            s_carved.Wait();
        s_cutting = false;
        s_cut = null;
        s_cutFrom = null;
        s_cutFault = null;
        s_spare = null;
    }

    /// <summary>Whether the mesh of the given version became this one by a carve change that kept clear of p and of
    /// the way from p through the path's corners from the given one on (a path an agent may keep walking); with no
    /// path, of p alone.</summary>
    internal static bool KeptClear(int version, Vector3 p, NavMeshPath? path = null, int corner = 0)
    {
        if (version != Version - 1 || s_changedVersion != Version || Meets(p, p))
            return false;
        for (var i = corner; path is not null && i < path.CornerCount; i++)
        {
            var q = path[i];
            if (Meets(p, q))
                return false;
            p = q;
        }
        return true;
    }

    /// <summary>Whether the piece p-q comes near a place the last carve change changed.</summary>
    private static bool Meets(Vector3 p, Vector3 q)
    {
        var margin = new Vector2(NavGraph.DirtyMargin);
        foreach (var (min, max) in s_changed)
        {
            if (NavGraph.SegmentMeetsBox(new Vector2(p.X, p.Z), new Vector2(q.X, q.Z), min - margin, max + margin))
                return true;
        }
        return false;
    }

    /// <summary>The mesh cut whole from the baked one by the footprints carved now: what the kept cut must equal.</summary>
    internal static NavGraph? CarvedWhole() =>
        s_base is null || s_carve is not { Count: > 0 } state || state.Mesh != s_base
            ? s_base
            : Carver.Carve(s_base, [.. state.Shapes], AgentRadius);
}
