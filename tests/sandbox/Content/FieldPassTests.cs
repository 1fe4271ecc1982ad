using System.Numerics;
using Hearth;
using Hearth.Assets;
using Ostrel.Content;
using Ostrel.Content.AssetBuild;
using Ostrel.Content.Scenes;

namespace Ostrel.Sandbox.Tests.Content;

/// <summary>The pass, packed as the content build packs it and loaded as the game loads a field, with its roads.</summary>
[Collection(EngineWorldCollection.Name)]
public sealed class FieldPassTests : IDisposable
{
    /// <summary>The sounds, which the field's music refers to, and the pass.</summary>
    private static readonly Lazy<(string Name, byte[] Bytes)[]> Packed = new(() =>
        [.. ContentBuild.PackedArchives().Where((a, i) => i == 0 || a.Name == FieldPass.ArchiveName).Select(a => (a.Name, a.Bytes))]);

    private readonly HeadlessHost m_host = new();

    public FieldPassTests()
    {
        Engine.Reset();
        Engine.Start(m_host);
        BuiltInResources.Clear();
        foreach (var (name, bytes) in Packed.Value)
            Archive.Open(bytes, name);
        Hearth.Scenes.Load(FieldPass.SceneName);
        m_host.StepFrames(1);
    }

    public void Dispose()
    {
        BuiltInResources.Clear();
        Archive.UnloadAll(true);
        Engine.Reset();
    }

    private static List<string> Names(List<WayPointNode> route) => [.. route.Select(n => n.SceneObject.Name)];

    [Fact]
    public void Every_road_link_of_the_pass_is_walkable_and_a_walk_from_the_foot_to_the_summit_follows_the_road()
    {
        var template = FieldRoads.NodeTemplate();
        BuiltInResources.Register(WayPointManager.TEMP_NODE_PREFAB_PATH, template);
        var manager = new WayPointManager();
        manager.LoadWayPoints();
        manager.LoadTempNodesForFindPath();
        Assert.True(manager.UseWayPointScene);

        // A link over an unwalkable or partial path would cost -1 or 9999 and bend every route near it.
        var edges = SceneObject.Find(WayPointManager.WAYPOINT_GROUP_NAME)!.Transform.Find(WayPointManager.EDGE_GROUP_NAME)!;
        for (int i = 0; i < edges.ChildCount; i++)
        {
            var edge = edges.GetChild(i).SceneObject.GetComponent<WayPointEdge>()!;
            int cost = edge.CalculateCost();
            Assert.True(cost is > 0 and < 9999, $"{edge.SceneObject.Name} costs {cost}");
        }
        Assert.All(manager.WayPointGraph.Nodes, node => Assert.NotEmpty(node.EdgeList));

        // From the guard post at the foot to the frost wolves' lord on the summit: up the road, then the summit track.
        var route = manager.FindPath(FieldGround.On(0f, -10f), FieldGround.On(-7f, 39f));
        Assert.Equal(["Road2", "Road3", "Road4", "Road5", "Road6", "Summit0", "Summit1"], Names(route));
        // Up the pass from the foot the road is taken too, past its first waypoint, which lies behind the start.
        Assert.Equal(["Road2", "Road3"], Names(manager.FindPath(FieldGround.On(0f, -10f), FieldGround.On(0f, 10f))));
    }

    [Fact]
    public void A_traveller_arriving_at_the_foot_walks_up_the_road()
    {
        // The arrival point is a corner of the ground's grid, and so a corner of the navigation mesh.
        var traveller = new SceneObject("Traveller");
        traveller.Transform.Position = new Vector3(0f, 0f, -10f);
        var agent = traveller.AddComponent<Hearth.Navigation.NavMeshAgent>();
        // A character's speed and its navigation's acceleration.
        agent.Speed = 5f;
        agent.Acceleration = 80f;
        var road2 = FieldGround.On(FieldGround.RoadX(-4f), -4f);
        agent.SetDestination(road2);
        m_host.StepFrames(90, 1.0 / 30);
        Assert.True(Vector3.Distance(traveller.Transform.Position, road2) < 0.5f, $"stopped at {traveller.Transform.Position}");
    }
}
