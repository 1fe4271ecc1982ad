using NetTopologySuite.Geometries;

namespace Hearth.Navigation;

public static partial class NavMesh
{
    private static readonly List<NavMeshObstacle> s_obstacles = [];
    private static Geometry? s_carvedShape;
    private static bool s_carveDirty;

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
        obstacle.IsCarved = false;
    }

    internal static void ObstacleChanged(NavMeshObstacle obstacle)
    {
        if (s_obstacles.Contains(obstacle))
            s_carveDirty = true;
    }

    /// <summary>Cuts the carving obstacles out of the joined meshes when one came, went or moved; with none left the
    /// mesh is the baked one again.</summary>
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
        var cuts = new List<Geometry>();
        foreach (var o in s_obstacles)
        {
            o.IsCarved = o.WantsCarve(now);
            if (!o.IsCarved)
                continue;
            o.MarkCarved();
            cuts.Add(Mesher.Polygon(o.Footprint()));
        }
        if (cuts.Count == 0)
        {
            s_graph = s_base;
            Version++;
            return;
        }
        s_carvedShape ??= BaseShape(s_base);
        var area = Mesher.Walkable(s_carvedShape, cuts, 0f, AgentRadius);
        var data = Mesher.Build("carved", AgentRadius, area, s_base);
        s_graph = new NavGraph(data.Vertices, data.Triangles, data.Neighbours);
        Version++;
    }

    private static Geometry BaseShape(NavGraph graph)
    {
        var parts = new List<Geometry>(graph.TriangleCount);
        for (var t = 0; t < graph.TriangleCount; t++)
            parts.Add(Mesher.Triangle(graph.Vertex(t, 0), graph.Vertex(t, 1), graph.Vertex(t, 2)));
        return Mesher.Union(parts);
    }
}
