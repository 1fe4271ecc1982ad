using System.Numerics;
using Hearth;
using Hearth.Assets;
using Hearth.Navigation;

namespace Ostrel.Tests.World.Maps;

/// <summary>
/// Road routes over a scene's waypoints on an open 60 by 60 field with a wall across it, open only at its east end:
/// the route follows the road when walking off it costs more, and is dropped when walking straight is as cheap.
/// </summary>
public sealed class WayPointManagerTests : EngineTest
{
    private static Vector2[] Square(float x0, float z0, float x1, float z1) => [new(x0, z0), new(x1, z0), new(x1, z1), new(x0, z1)];

    private static WayPointManager Manager(params (string Name, float X, float Z)[] road) => Manager(null, road);

    /// <summary>The field, with an island of its own east of it when one is given; the road links its waypoints in order.</summary>
    private static WayPointManager Manager(Vector2[]? island, (string Name, float X, float Z)[] road)
    {
        var input = new NavMeshBakeInput();
        input.AddOutline(Square(0, 0, 60, 60), 0);
        if (island is not null)
            input.AddOutline(island, 0);
        input.AddObstacle(Square(-1, 29, 50, 31));
        NavMesh.AddData(NavMeshBaker.Bake("Road", input, agentRadius: 0.3f));
        var template = new SceneObject("WayPointNode");
        template.AddComponent<WayPointNode>();
        template.SetActive(false);
        BuiltInResources.Register(WayPointManager.TEMP_NODE_PREFAB_PATH, template);

        var root = new SceneObject(WayPointManager.WAYPOINT_GROUP_NAME);
        var nodes = new SceneObject(WayPointManager.NODE_GROUP_NAME);
        nodes.Transform.SetParent(root.Transform, false);
        var edges = new SceneObject(WayPointManager.EDGE_GROUP_NAME);
        edges.Transform.SetParent(root.Transform, false);
        WayPointNode? previous = null;
        foreach (var (name, x, z) in road)
        {
            var node = new SceneObject(name).AddComponent<WayPointNode>();
            node.Transform.SetParent(nodes.Transform, false);
            node.Transform.Position = new Vector3(x, 0, z);
            if (previous is not null)
            {
                var edge = new SceneObject(previous.SceneObject.Name + name).AddComponent<WayPointEdge>();
                edge.Transform.SetParent(edges.Transform, false);
                edge.m_node1 = previous;
                edge.m_node2 = node;
            }
            previous = node;
        }
        var manager = new WayPointManager();
        manager.LoadWayPoints();
        manager.LoadTempNodesForFindPath();
        return manager;
    }

    private static List<string> Names(List<WayPointNode> route) => [.. route.Select(n => n.SceneObject.Name)];

    [Fact]
    public void AWalkRoundTheWallFollowsTheRoadThroughItsOpening()
    {
        var manager = Manager(("South", 55, 20), ("Gap", 55, 30), ("North", 55, 40));
        Assert.True(manager.UseWayPointScene);
        var route = manager.FindPath(new Vector3(55, 0, 5), new Vector3(55, 0, 55));
        Assert.Equal(["South", "Gap", "North"], Names(route));
        Assert.Equal(3, manager.WayPointGraph.Count);
        Assert.True(manager.CalculatePathCost(new Vector3(55, 0, 5), new Vector3(55, 0, 55)) > 0);
    }

    [Fact]
    public void AStartBehindTheFirstWaypointDropsItAndAOneWaypointRouteIsNoRoute()
    {
        var manager = Manager(("South", 55, 20), ("Gap", 55, 30), ("North", 55, 40));
        // Starting north of the first waypoint turns back onto the road: the turn drops "South", one is left.
        Assert.Empty(manager.FindPath(new Vector3(55, 0, 24), new Vector3(55, 0, 36)));
    }

    [Fact]
    public void AFarRoadIsNotTakenWhenWalkingStraightIsCheaper()
    {
        var manager = Manager(("West", 5, 5), ("East", 5, 25));
        Assert.Empty(manager.FindPath(new Vector3(40, 0, 5), new Vector3(40, 0, 25)));
    }

    [Fact]
    public void ALinkNoPathCanBeComputedForIsNoRoad()
    {
        // "Far" stands beyond the mesh's reach, so the mesh computes no path from it: left in at its cost of -1, its
        // link would be the cheapest road of all and every route through "South" would run round it.
        var manager = Manager(("Far", 55, 150), ("South", 55, 20), ("Gap", 55, 30), ("North", 55, 40));
        Assert.Equal(4, manager.WayPointGraph.Count);
        var route = manager.FindPath(new Vector3(55, 0, 5), new Vector3(55, 0, 55));
        Assert.Equal(["South", "Gap", "North"], Names(route));
    }

    [Fact]
    public void AScenesWithoutWaypointsHasNoGraphAndNoRoutes()
    {
        var manager = new WayPointManager();
        manager.LoadWayPoints();
        Assert.False(manager.UseWayPointScene);
        Assert.Empty(manager.FindPath(Vector3.Zero, Vector3.One));
        Assert.Equal(0, manager.CalculatePathCost(Vector3.Zero, Vector3.One));
        Assert.Equal("Realm2", WayPointManager.CreateRealmGroupString(Share.E_REALM.ALLIANCE));
    }

    [Fact]
    public void AnEndWhoseThreeNearestWaypointsLieOnAnotherIslandGetsNoLinkAndNoFourthTry()
    {
        // The start at the field's east edge is nearer to the island's three waypoints than to the field's road; the
        // target's three nearest are the field's own, so it is not linked straight to the start either.
        var manager = Manager(Square(70, 0, 90, 20), [("I1", 72, 2), ("I2", 74, 2), ("I3", 76, 2), ("M1", 30, 5), ("M2", 30, 15), ("M3", 20, 20)]);
        Assert.Equal(0, manager.CalculatePathCost(new Vector3(59, 0, 2), new Vector3(30, 0, 25)));
        // From the field's middle the road is reached, and costs something.
        Assert.True(manager.CalculatePathCost(new Vector3(35, 0, 2), new Vector3(30, 0, 25)) > 0);
        Assert.Equal(6, manager.WayPointGraph.Count);
    }
}
