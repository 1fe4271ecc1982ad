using System.Numerics;
using Hearth;

namespace Ostrel.Content.Scenes;

/// <summary>
/// The fields' road networks under "WayPointGroup": waypoints along the road that runs south to north across the
/// ground, and tracks that leave it for the places off the road, each link joining two of them; and the template the
/// waypoint graph copies for the two ends of every search.
/// </summary>
public static class FieldRoads
{
    /// <summary>A track off the road: it leaves at the road's stop <paramref name="LeavesAt"/> and runs through its points.</summary>
    public sealed record Track(string Name, int LeavesAt, Vector2[] Points);

    /// <summary>The sample field: the road from the south edge through the gate to the north edge, and a track from the
    /// stop north of the gate past the camp to the wolves' hillside.</summary>
    public static SceneObject Group() =>
        Network([-40f, -28f, -16f, -6f, 0f, 8f, 18f, 30f, 42f], new Track("East", 5, [new(12f, 10f), new(24f, 20f), new(36f, 30f)]));

    /// <summary>
    /// The pass: the road from the plain's gate at its foot, past the guard post, up to the ridge; a track from the
    /// road up to the frost wolves' slope, and another past the boulder to the summit where their lord waits.
    /// </summary>
    public static SceneObject PassGroup() =>
        Network([-20f, -12f, -4f, 4f, 12f, 20f, 30f, 40f],
            new Track("Slope", 5, [new(16f, 25f), new(28f, 21f)]),
            new Track("Summit", 6, [new(-3f, 35f), new(-5f, 37f)]));

    /// <summary>Waypoints on the road's middle line at each of <paramref name="roadStops"/> (metres north), linked in
    /// turn, and each track's points linked in turn from its road stop.</summary>
    public static SceneObject Network(float[] roadStops, params Track[] tracks)
    {
        var root = SceneObject.CreateTemplate(WayPointManager.WAYPOINT_GROUP_NAME);
        var nodes = Child(root, WayPointManager.NODE_GROUP_NAME);
        var edges = Child(root, WayPointManager.EDGE_GROUP_NAME);
        var road = roadStops.Select((z, i) => Node(nodes, "Road" + i, FieldGround.On(FieldGround.RoadX(z), z))).ToList();
        for (int i = 1; i < road.Count; i++)
            Link(edges, road[i - 1], road[i]);
        foreach (var track in tracks)
        {
            var from = road[track.LeavesAt];
            for (int i = 0; i < track.Points.Length; i++)
            {
                var node = Node(nodes, track.Name + i, FieldGround.On(track.Points[i].X, track.Points[i].Y));
                Link(edges, from, node);
                from = node;
            }
        }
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
