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

    /// <summary>Paths spoiled by a mesh change that are found again in one frame; the rest follow their old path a
    /// few frames more, so a carve change near a crowd does not find every path again in the frame it lands.</summary>
    internal const int ReSearchesPerFrame = 12;

    /// <summary>Frames a spoiled path waits at most for its turn.</summary>
    internal const int MostStaleFrames = 6;

    private static int s_reSearchesLeft;

    /// <summary>Whether a path spoiled the given frames ago is found again now: within this frame's budget, or when it
    /// has waited long enough.</summary>
    internal static bool TakeReSearch(int waited)
    {
        if (waited >= MostStaleFrames)
            return true;
        if (s_reSearchesLeft <= 0)
            return false;
        s_reSearchesLeft--;
        return true;
    }

    /// <summary>After Update, so destinations set this frame are followed at once: carving first, then every agent
    /// finds its way and its wish, then steers around the others, then moves.</summary>
    private static void Step()
    {
        UpdateCarving();
        if (s_graph is not { } graph)
            return;
        var dt = Time.DeltaTime;
        s_reSearchesLeft = ReSearchesPerFrame;
        for (var i = 0; i < s_agents.Count; i++)
            s_agents[i].Prepare(graph);
        for (var i = 0; i < s_agents.Count; i++)
            s_agents[i].Avoid(s_agents, s_obstacles);
        for (var i = 0; i < s_agents.Count; i++)
            s_agents[i].Advance(graph, dt);
    }
}
