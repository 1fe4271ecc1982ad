using System.Numerics;

namespace Hearth.Navigation;

/// <summary>
/// The navigation mesh of the running world: the meshes of the loaded scenes joined, with carving obstacles cut out,
/// and the queries on it. Each frame after Update, the cut mesh built since the last frame takes over, the carving
/// changes are set and cut on the carving thread, and every agent moves.
/// </summary>
public static partial class NavMesh
{
    /// <summary>The mask that takes every area (the mesh has one walkable area).</summary>
    public const int AllAreas = -1;

    /// <summary>How far above or below the surface a path's start may lie and still count as on the mesh.</summary>
    private const float StartReach = 2f;

    /// <summary>A target this close to the mesh over the ground plane counts as on it.</summary>
    private const float OnMeshSlack = 0.05f;

    private static readonly List<NavMeshData> s_data = [];
    private static readonly NavMeshPath s_exact = new();
    private static NavGraph? s_base;
    private static NavGraph? s_graph;

    static NavMesh()
    {
        Engine.RegisterReset(ResetState);
        Engine.RegisterStage(FramePhase.Update, Step);
    }

    /// <summary>Bumped whenever the live mesh is rebuilt, so that agents find their paths again.</summary>
    public static int Version { get; private set; }

    public static bool HasMesh => s_graph is { TriangleCount: > 0 };

    internal static NavGraph? Graph => s_graph;

    /// <summary>The radius the live mesh was baked for (the largest among joined meshes).</summary>
    public static float AgentRadius { get; private set; }

    public static void AddData(NavMeshData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (s_data.Contains(data))
            return;
        s_data.Add(data);
        RebuildBase();
    }

    public static void RemoveData(NavMeshData data)
    {
        if (s_data.Remove(data))
            RebuildBase();
    }

    /// <summary>The nearest point of the mesh within maxDistance of sourcePosition.</summary>
    public static bool SamplePosition(Vector3 sourcePosition, out NavMeshHit hit, float maxDistance, int areaMask = AllAreas)
    {
        hit = default;
        if ((areaMask & 1) == 0 || s_graph is not { } graph || !graph.Nearest(sourcePosition, maxDistance, out _, out var point))
            return false;
        hit = new NavMeshHit { Position = point, Distance = Vector3.Distance(point, sourcePosition), Hit = true, Normal = Vector3.UnitY };
        return true;
    }

    /// <summary>
    /// Walks the mesh in a straight line (over the ground plane) from source towards target. True when an edge of the
    /// mesh stops it, with the stop point, the edge's normal and the distance walked; false when it gets through.
    /// A source off the mesh is stopped where it stands.
    /// </summary>
    public static bool Raycast(Vector3 sourcePosition, Vector3 targetPosition, out NavMeshHit hit, int areaMask = AllAreas)
    {
        hit = new NavMeshHit { Position = sourcePosition, Hit = true };
        if ((areaMask & 1) == 0 || s_graph is not { } graph)
            return true;
        var t = Locate(graph, sourcePosition, out var start);
        if (t < 0)
            return true;
        var blocked = graph.Walk(t, start, targetPosition, out _, out var fraction, out var stop, out var normal);
        var flat = new Vector2(targetPosition.X - start.X, targetPosition.Z - start.Z).Length();
        hit = new NavMeshHit { Position = stop, Normal = normal, Distance = flat * fraction, Hit = blocked };
        return blocked;
    }

    /// <summary>
    /// The path from source to target as corners. Complete when the target is on the mesh and reachable; partial
    /// when it ends at the reachable point nearest the target; invalid (false) when the source is not on the mesh.
    /// </summary>
    public static bool CalculatePath(Vector3 sourcePosition, Vector3 targetPosition, int areaMask, NavMeshPath path)
    {
        ArgumentNullException.ThrowIfNull(path);
        path.ClearCorners();
        if ((areaMask & 1) == 0 || s_graph is not { } graph)
            return false;
        var startTriangle = Locate(graph, sourcePosition, out var start);
        if (startTriangle < 0)
            return false;
        if (!graph.Nearest(targetPosition, float.MaxValue, out var goalTriangle, out var goal))
            return false;
        var onMesh = new Vector2(goal.X - targetPosition.X, goal.Z - targetPosition.Z).Length() <= OnMeshSlack
            && MathF.Abs(goal.Y - targetPosition.Y) <= StartReach;
        var reached = graph.Search(startTriangle, start, goalTriangle, goal, out var complete);
        var end = complete ? goal : ClosestInTriangle(graph, reached, goal);
        graph.Corners(reached, start, end, path);
        if (complete)
            Straighten(graph, start, end, path);
        path.Status = complete && onMesh ? NavMeshPathStatus.PathComplete : NavMeshPathStatus.PathPartial;
        path.Target = targetPosition;
        return true;
    }

    /// <summary>
    /// The funnel's path is the shortest through the triangles A* chose, which can go round an obstacle on the longer
    /// side. Only a path longer than the straight line by a few percent can be that far off, so only then is the
    /// exact search over the outline's corners asked, and its path taken when shorter.
    /// </summary>
    private static void Straighten(NavGraph graph, Vector3 start, Vector3 end, NavMeshPath path)
    {
        var straight = new Vector2(end.X - start.X, end.Z - start.Z).Length();
        var length = FlatLength(path);
        if (length <= straight * 1.02f + 1e-3f || !graph.ExactCorners(start, end, s_exact))
            return;
        if (FlatLength(s_exact) < length - 1e-4f)
            path.CopyFrom(s_exact);
    }

    private static float FlatLength(NavMeshPath path)
    {
        var sum = 0f;
        for (var i = 1; i < path.CornerCount; i++)
            sum += new Vector2(path[i].X - path[i - 1].X, path[i].Z - path[i - 1].Z).Length();
        return sum;
    }

    /// <summary>The triangle a point stands in and the point set on its surface; near the mesh, the nearest point.</summary>
    internal static int Locate(NavGraph graph, Vector3 p, out Vector3 onMesh)
    {
        var t = graph.FindTriangle(p, StartReach);
        if (t >= 0)
        {
            onMesh = new Vector3(p.X, graph.HeightAt(t, p.X, p.Z), p.Z);
            return t;
        }
        if (graph.Nearest(p, StartReach, out t, out onMesh))
            return t;
        onMesh = p;
        return -1;
    }

    private static Vector3 ClosestInTriangle(NavGraph graph, int t, Vector3 p) =>
        Physics.Geometry.ClosestOnTriangle(p, graph.Vertex(t, 0), graph.Vertex(t, 1), graph.Vertex(t, 2));

    private static void RebuildBase()
    {
        DropCarving();
        AgentRadius = s_data.Count == 0 ? 0f : s_data.Max(d => d.AgentRadius);
        s_base = s_data.Count switch
        {
            0 => null,
            _ => Join(s_data),
        };
        s_carveDirty = true;
        s_graph = s_base;
        Version++;
    }

    private static NavGraph Join(List<NavMeshData> data)
    {
        var vertices = new List<Vector3>();
        var triangles = new List<int>();
        var neighbours = new List<int>();
        foreach (var d in data)
        {
            var vertexBase = vertices.Count;
            var triangleBase = triangles.Count / 3;
            vertices.AddRange(d.Vertices);
            foreach (var i in d.Triangles)
                triangles.Add(vertexBase + i);
            foreach (var n in d.Neighbours)
                neighbours.Add(n < 0 ? -1 : triangleBase + n);
        }
        return new NavGraph([.. vertices], [.. triangles], [.. neighbours]);
    }

    private static void ResetState()
    {
        DropCarving();
        s_data.Clear();
        s_base = null;
        s_graph = null;
        s_obstacles.Clear();
        s_reshaped.Clear();
        s_gone.Clear();
        s_carve = null;
        s_agents.Clear();
        s_carveDirty = false;
        AgentRadius = 0f;
        Version++;
    }
}
