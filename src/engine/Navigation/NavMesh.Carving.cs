using System.Numerics;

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
        if (s_obstacles.Remove(obstacle) && obstacle.IsCarved)
            s_carveDirty = true;
        s_reshaped.Remove(obstacle);
        if (s_carve?.Has(obstacle) == true)
        {
            s_gone.Add(obstacle);
            s_carveDirty = true;
        }
        obstacle.IsCarved = false;
    }

    internal static void ObstacleChanged(NavMeshObstacle obstacle)
    {
        if (!s_obstacles.Contains(obstacle))
            return;
        s_reshaped.Add(obstacle);
        s_carveDirty = true;
    }

    /// <summary>Cuts the carving obstacles out of the joined meshes when one came, went or moved, clipping again only
    /// the triangles its old and new footprints reach; with none left the mesh is the baked one again.</summary>
    private static void UpdateCarving()
    {
        if (s_base is null)
            return;
        var now = Time.GameTimeAsDouble;
        foreach (var o in s_obstacles)
        {
            var wants = o.WantsCarve(now);
            if (wants != o.IsCarved || (wants && o.MovedSinceCarve()))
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
            else if (!o.IsCarved || !state.Has(o) || o.MovedSinceCarve() || s_reshaped.Contains(o))
            {
                o.MarkCarved();
                state.Set(o, o.Footprint());
            }
            o.IsCarved = wants;
        }
        s_reshaped.Clear();
        s_changed.Clear();
        state.TakeChanged(s_changed);
        // The carved graph being replaced is dropped here: its storage goes to the new one.
        var replaced = s_graph != s_base ? s_graph : null;
        s_graph = state.Count == 0 ? s_base : state.Graph(replaced);
        Version++;
        s_changedVersion = Version;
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
