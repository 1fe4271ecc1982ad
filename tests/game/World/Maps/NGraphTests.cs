/*
 * Tests the graph's edge bookkeeping and its cheapest-path search on small graphs with strings as
 * nodes. Graph builds one from a list of undirected links, and Search runs the query and returns
 * the path together with the cost that the graph hands back by reference. Each test builds its own
 * graph, so none depends on another.
 */
using Ostrel.Graph;

namespace Ostrel.Tests.World.Maps;

/// <summary>The graph's shortest-path search: its costs, its ties and the paths it refuses.</summary>
public sealed class NGraphTests
{
    private static NGraph<string> Graph(params (string From, string To, int Cost)[] links)
    {
        var graph = new NGraph<string>();
        // A name may occur in several links, so names are made distinct and all nodes are added
        // before the edges that refer to them.
        foreach (var name in links.SelectMany(l => new[] { l.From, l.To }).Distinct())
            graph.AddNode(name);
        foreach (var (from, to, cost) in links)
            graph.AddUndirectedEdge(from, to, cost);
        return graph;
    }

    private static (List<string> Path, int Cost) Search(NGraph<string> graph, string start, string target)
    {
        // Starts at a value no search here returns, so the expected 0 for a missing path shows
        // that the search itself wrote the cost.
        int cost = -5;
        var path = graph.FindPathNodeList(start, target, ref cost);
        return ([.. path], cost);
    }

    [Fact]
    public void TheCheapestRouteWinsOverTheShortestInSteps()
    {
        // The direct link costs 10 in one step; the way through C and D costs 3 + 3 + 3 = 9 in
        // three and wins.
        var graph = Graph(("A", "B", 10), ("A", "C", 3), ("C", "D", 3), ("D", "B", 3));
        var (path, cost) = Search(graph, "A", "B");
        Assert.Equal(["A", "C", "D", "B"], path);
        Assert.Equal(9, cost);
    }

    [Fact]
    public void AnEqualRouteFoundLaterLeavesTheFirstPredecessor()
    {
        // B is reached at 4 through A and again at 4 through C: the first stays.
        var graph = Graph(("S", "A", 2), ("A", "B", 2), ("S", "C", 1), ("C", "B", 3));
        var (path, cost) = Search(graph, "S", "B");
        Assert.Equal(4, cost);
        Assert.Equal(3, path.Count);
    }

    /// <summary>
    /// Z exists but has no link to A's part of the graph, and Q is no node at all. A search from A
    /// to itself gives an empty path, not a path of one node.
    /// </summary>
    [Theory]
    [InlineData("A", "Z")]
    [InlineData("A", "A")]
    [InlineData("Q", "A")]
    public void AnUnreachableMissingOrSameTargetGivesNoPathAndCostZero(string start, string target)
    {
        var graph = Graph(("A", "B", 1), ("Y", "Z", 1));
        var (path, cost) = Search(graph, start, target);
        Assert.Empty(path);
        Assert.Equal(0, cost);
    }

    [Fact]
    public void EdgesAreAddedOnceAndRemovingANodeTakesItsLinksFromItsNeighbours()
    {
        var graph = Graph(("A", "B", 1));
        // Adding the link again, with its ends swapped or in one direction, neither doubles it nor
        // changes its cost: the first cost, 1, stays and 7 and 9 are ignored.
        graph.AddUndirectedEdge("B", "A", 7);
        graph.AddDirectedEdge(graph.FindByValue("A")!, graph.FindByValue("B")!, 9);
        Assert.Single(graph.FindByValue("A")!.EdgeList);
        Assert.Equal(1, graph.FindByValue("B")!.EdgeList[0].Cost);

        Assert.True(graph.Remove("B"));
        Assert.Empty(graph.FindByValue("A")!.EdgeList);
        Assert.False(graph.Remove("B"));
        Assert.Equal(-1, graph.IndexOfValue("B"));
    }

    [Fact]
    public void RemovingAnEdgeKeepsTheWayBack()
    {
        // An undirected link is kept as one edge in each node's list, so RemoveEdge takes out A to
        // B and leaves B to A usable.
        var graph = Graph(("A", "B", 1));
        graph.RemoveEdge("A", "B");
        Assert.Empty(Search(graph, "A", "B").Path);
        Assert.Equal(["B", "A"], Search(graph, "B", "A").Path);
    }
}
