using Hearth;
using Ostrel.DataTypes;
using Ostrel.Graph;
using Share;

namespace Ostrel;

/// <summary>
/// The road network of the current battle scene as a weighted graph, built from the scene's "WayPointGroup" once the
/// scene has loaded. Searches join their two ends to the network as temporary nodes, whose off-road links cost more
/// than road, and take them out again before they return.
/// </summary>
public partial class WayPointManager : Singleton<WayPointManager>
{
    public const string WAYPOINT_GROUP_NAME = "WayPointGroup";
    public const string NODE_GROUP_NAME = "Nodes";
    public const string EDGE_GROUP_NAME = "Edges";
    public const string TEMP_NODE_PREFAB_PATH = SystemDefine.GAMEOBJ_PREFAB_PATH + SystemDefine.GAMEOBJ_WAYPOINT_NODE_PREFAB_FILENAME;

    /// <summary>How many of the nearest waypoints a temporary node is tried against.</summary>
    public const int ADD_EDGE_COUNT_FOR_PATHFIND = 3;

    private readonly NGraph<WayPointNode> m_wayPointGraph = new();
    private bool m_useWayPointScene;
    private WayPointNode? m_startNode;
    private WayPointNode? m_TargetNode;

    /// <summary>Walking off the roads costs this much per unit of distance.</summary>
    private readonly float m_costInNotRoad = 1.5f;

    private readonly List<WayPointNode> m_pathList = [];
    private int m_pathCost;
    private int m_directCost;
    private readonly List<Ostrel.DataTypes.Tuple<float, WayPointNode>> m_sortedCostNodesList = [];
    private bool m_listensToSceneLoads;

    public NGraph<WayPointNode> WayPointGraph => m_wayPointGraph;

    public bool UseWayPointScene => m_useWayPointScene;

    public void OnLevelWasLoaded_FromSceneManager()
    {
        ListenToSceneLoads();
        LoadWayPoints();
        LoadTempNodesForFindPath();
    }

    private void ListenToSceneLoads()
    {
        var scenes = SceneManager.instance;
        if (m_listensToSceneLoads || !scenes.IsAlive())
            return;
        scenes!.OnSceneLoadStart += OnSceneLoadStart;
        m_listensToSceneLoads = true;
    }

    private void OnSceneLoadStart() => RemoveTempNodesForFindPath();

    /// <summary>
    /// Every node of "Nodes" snapped onto the mesh, then every link of "Edges" at its walking cost. A link whose path
    /// cannot be computed at all (cost -1) is left out: a negative cost would make it the cheapest road anywhere.
    /// </summary>
    public void LoadWayPoints()
    {
        ClearNodes();
        var group = SceneObject.Find(WAYPOINT_GROUP_NAME);
        if (group.IsAlive())
        {
            foreach (var node in Children<WayPointNode>(group!, NODE_GROUP_NAME))
            {
                node.SamplePosition();
                m_wayPointGraph.AddNode(node);
            }
            foreach (var edge in Children<WayPointEdge>(group!, EDGE_GROUP_NAME))
            {
                int cost = edge.CalculateCost();
                if (cost < 0)
                    continue;
                m_wayPointGraph.AddUndirectedEdge(edge.Node1!, edge.Node2!, cost);
            }
        }
        m_useWayPointScene = m_wayPointGraph.Count > 0;
    }

    private static IEnumerable<T> Children<T>(SceneObject root, string groupName) where T : Component
    {
        var group = root.Transform.Find(groupName);
        if (!group.IsAlive())
            yield break;
        for (int i = 0; i < group!.ChildCount; i++)
        {
            var component = group.GetChild(i).SceneObject.GetComponent<T>();
            if (component.IsAlive())
                yield return component!;
        }
    }

    public void LoadTempNodesForFindPath()
    {
        RemoveTempNodesForFindPath();
        var template = GameResourceManager.LoadAsset<SceneObject>(TEMP_NODE_PREFAB_PATH);
        if (!template.IsAlive())
            return;
        m_startNode = EngineObject.Instantiate(template!).GetComponent<WayPointNode>();
        m_TargetNode = EngineObject.Instantiate(template!).GetComponent<WayPointNode>();
    }

    public void RemoveTempNodesForFindPath()
    {
        if (m_startNode.IsAlive())
            EngineObject.DestroyImmediate(m_startNode!.SceneObject);
        if (m_TargetNode.IsAlive())
            EngineObject.DestroyImmediate(m_TargetNode!.SceneObject);
        m_startNode = null;
        m_TargetNode = null;
    }

    public void ClearNodes() => m_wayPointGraph.Clear();

    public SceneObject? GetOrCreateGroup(string groupName)
    {
        var root = SceneObject.Find(WAYPOINT_GROUP_NAME);
        if (!root.IsAlive())
            return null;
        var group = root!.Transform.Find(groupName);
        if (group.IsAlive())
            return group!.SceneObject;
        var created = new SceneObject(groupName);
        created.Transform.SetParent(root.Transform, worldPositionStays: false);
        return created;
    }

    public SceneObject? GetOrCreateNodeGroup() => GetOrCreateGroup(NODE_GROUP_NAME);

    public SceneObject? GetOrCreateEdgeGroup() => GetOrCreateGroup(EDGE_GROUP_NAME);

    public static string CreateRealmGroupString(E_REALM realm) => "Realm" + ((int)realm).ToString(System.Globalization.CultureInfo.InvariantCulture);
}
