namespace Hearth;

/// <summary>The root objects of the loaded scenes, in creation order. Templates are not here.</summary>
internal static class World
{
    private static readonly List<SceneObject> s_roots = [];

    public static IReadOnlyList<SceneObject> Roots => s_roots;

    public static void AddRoot(SceneObject obj)
    {
        if (obj.IsWorldRoot)
            return;
        obj.IsWorldRoot = true;
        s_roots.Add(obj);
    }

    public static void RemoveRoot(SceneObject obj)
    {
        if (!obj.IsWorldRoot)
            return;
        obj.IsWorldRoot = false;
        s_roots.Remove(obj);
    }

    /// <summary>Drops every object without running hooks.</summary>
    public static void Clear()
    {
        var roots = s_roots.ToArray();
        s_roots.Clear();
        foreach (var root in roots)
        {
            root.IsWorldRoot = false;
            root.Discard();
        }
    }
}
