namespace Hearth;

/// <summary>The root objects of the loaded scenes, in creation order. Templates are not here.</summary>
internal static class World
{
    private static readonly List<SceneObject> s_roots = [];

    public static IReadOnlyList<SceneObject> Roots => s_roots;

    public static void AddRoot(SceneObject obj)
    {
        if (!s_roots.Contains(obj))
            s_roots.Add(obj);
    }

    public static void RemoveRoot(SceneObject obj) => s_roots.Remove(obj);

    /// <summary>Drops every object without running hooks.</summary>
    public static void Clear()
    {
        var roots = s_roots.ToArray();
        s_roots.Clear();
        foreach (var root in roots)
            root.Discard();
    }
}
