using NetTopologySuite.Geometries;

namespace Hearth.Navigation;

public static partial class NavMesh
{
    private static readonly List<NavMeshObstacle> s_obstacles = [];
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

    /// <summary>Cuts the carving obstacles out of the joined meshes when one came, went or moved, re-meshing only the
    /// triangles they reach; with none left the mesh is the baked one again.</summary>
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
        var cuts = new List<Polygon>();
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
        s_graph = Carver.Carve(s_base, cuts, AgentRadius);
        Version++;
    }
}
