namespace Hearth.Navigation;

public static partial class NavMesh
{
    private static readonly List<NavMeshAgent> s_agents = [];

    internal static void AddAgent(NavMeshAgent agent)
    {
        if (!s_agents.Contains(agent))
            s_agents.Add(agent);
    }

    internal static void RemoveAgent(NavMeshAgent agent) => s_agents.Remove(agent);

    /// <summary>After Update, so destinations set this frame are followed at once: carving first, then every agent
    /// finds its way and its wish, then steers around the others, then moves.</summary>
    private static void Step()
    {
        UpdateCarving();
        if (s_graph is not { } graph)
            return;
        var dt = Time.DeltaTime;
        for (var i = 0; i < s_agents.Count; i++)
            s_agents[i].Prepare(graph);
        for (var i = 0; i < s_agents.Count; i++)
            s_agents[i].Avoid(s_agents, s_obstacles);
        for (var i = 0; i < s_agents.Count; i++)
            s_agents[i].Advance(graph, dt);
    }
}
