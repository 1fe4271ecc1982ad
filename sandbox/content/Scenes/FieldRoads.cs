using System.Numerics;
using Hearth;

namespace Ostrel.Content.Scenes;

/// <summary>
/// The sample field's road network under "WayPointGroup": waypoints along the road from the south edge through the
/// gate to the north edge, and a track from the road past the camp to the wolves' hillside, each link joining two of
/// them; and the template the waypoint graph copies for the two ends of every search.
/// </summary>
public static class FieldRoads
{
    private static readonly float[] RoadStops = [-40f, -28f, -16f, -6f, 0f, 8f, 18f, 30f, 42f];

    /// <summary>The track off the road: it leaves at the stop north of the gate.</summary>
    private static readonly Vector2[] EastTrack = [new(12f, 10f), new(24f, 20f), new(36f, 30f)];

    private const int TrackLeavesAt = 5;

    public static SceneObject Group()
    {
        var root = SceneObject.CreateTemplate(WayPointManager.WAYPOINT_GROUP_NAME);
        var nodes = Child(root, WayPointManager.NODE_GROUP_NAME);
        var edges = Child(root, WayPointManager.EDGE_GROUP_NAME);
        var road = RoadStops.Select((z, i) => Node(nodes, "Road" + i, FieldGround.On(FieldGround.RoadX(z), z))).ToList();
        var track = EastTrack.Select((p, i) => Node(nodes, "East" + i, FieldGround.On(p.X, p.Y))).ToList();
        for (int i = 1; i < road.Count; i++)
            Link(edges, road[i - 1], road[i]);
        Link(edges, road[TrackLeavesAt], track[0]);
        for (int i = 1; i < track.Count; i++)
            Link(edges, track[i - 1], track[i]);
        return root;
    }

    public static SceneObject NodeTemplate()
    {
        var node = SceneObject.CreateTemplate("WayPointNode");
        node.AddComponent<WayPointNode>();
        return node;
    }

    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = SceneObject.CreateTemplate(name);
        child.Transform.SetParent(parent.Transform, false);
        return child;
    }

    private static WayPointNode Node(SceneObject group, string name, Vector3 position)
    {
        var node = Child(group, name).AddComponent<WayPointNode>();
        node.Transform.LocalPosition = position;
        return node;
    }

    private static void Link(SceneObject group, WayPointNode a, WayPointNode b)
    {
        var edge = Child(group, a.SceneObject.Name + "-" + b.SceneObject.Name).AddComponent<WayPointEdge>();
        edge.m_node1 = a;
        edge.m_node2 = b;
    }
}
