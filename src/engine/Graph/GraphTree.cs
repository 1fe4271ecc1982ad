namespace Hearth.Graph;

/// <summary>
/// One or more trees of scene objects laid out flat, depth first, each parent before its children; the order in
/// which archives store them and in which references name them.
/// </summary>
internal sealed class GraphTree
{
    private GraphTree(List<SceneObject> objects, List<int> parents)
    {
        Objects = objects;
        Parents = parents;
    }

    public IReadOnlyList<SceneObject> Objects { get; }

    /// <summary>The index of each object's parent, -1 for a root.</summary>
    public IReadOnlyList<int> Parents { get; }

    public static GraphTree Of(IEnumerable<SceneObject> roots)
    {
        var objects = new List<SceneObject>();
        var parents = new List<int>();
        foreach (var root in roots)
            Walk(root.Transform, -1, objects, parents);
        return new GraphTree(objects, parents);
    }

    private static void Walk(Transform node, int parent, List<SceneObject> objects, List<int> parents)
    {
        var index = objects.Count;
        objects.Add(node.SceneObject);
        parents.Add(parent);
        for (var i = 0; i < node.ChildCount; i++)
            Walk(node.GetChild(i), index, objects, parents);
    }
}
