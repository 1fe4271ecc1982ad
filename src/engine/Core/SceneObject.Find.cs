namespace Hearth;

public sealed partial class SceneObject
{
    /// <summary>
    /// The first active object in the world with that name, or at that path ("A/B/C"; a leading "/" anchors A at a
    /// root). Only active objects are found, in root order and depth first.
    /// </summary>
    public static SceneObject? Find(string nameOrPath)
    {
        if (string.IsNullOrEmpty(nameOrPath))
            return null;
        var anchored = nameOrPath[0] == '/';
        var path = anchored ? nameOrPath[1..] : nameOrPath;
        var slash = path.IndexOf('/');
        var first = slash < 0 ? path : path[..slash];
        var rest = slash < 0 ? null : path[(slash + 1)..];
        foreach (var root in World.Roots)
        {
            var found = anchored ? MatchRoot(root, first, rest) : Search(root, first, rest);
            if (found is not null)
                return found;
        }
        return null;
    }

    private static SceneObject? MatchRoot(SceneObject root, string first, string? rest) =>
        root.m_activeInHierarchy && root.Name == first ? Follow(root, rest) : null;

    private static SceneObject? Search(SceneObject obj, string first, string? rest)
    {
        if (!obj.m_activeInHierarchy)
            return null;
        if (obj.Name == first && Follow(obj, rest) is { } found)
            return found;
        foreach (var child in obj.m_transform.m_children)
        {
            var below = Search(child.SceneObject, first, rest);
            if (below is not null)
                return below;
        }
        return null;
    }

    private static SceneObject? Follow(SceneObject start, string? rest)
    {
        if (rest is null)
            return start;
        var target = start.m_transform.Find(rest);
        return target is not null && target.SceneObject.m_activeInHierarchy ? target.SceneObject : null;
    }

    /// <summary>The first active object in the world with that tag.</summary>
    public static SceneObject? FindWithTag(string tag)
    {
        foreach (var root in World.Roots)
        {
            var found = FindTagged(root, tag);
            if (found is not null)
                return found;
        }
        return null;
    }

    public static SceneObject[] FindAllWithTag(string tag)
    {
        var found = new List<SceneObject>();
        foreach (var root in World.Roots)
            CollectTagged(root, tag, found);
        return [.. found];
    }

    private static SceneObject? FindTagged(SceneObject obj, string tag)
    {
        if (!obj.m_activeInHierarchy)
            return null;
        if (obj.Tag == tag)
            return obj;
        foreach (var child in obj.m_transform.m_children)
        {
            var found = FindTagged(child.SceneObject, tag);
            if (found is not null)
                return found;
        }
        return null;
    }

    private static void CollectTagged(SceneObject obj, string tag, List<SceneObject> found)
    {
        if (!obj.m_activeInHierarchy)
            return;
        if (obj.Tag == tag)
            found.Add(obj);
        foreach (var child in obj.m_transform.m_children)
            CollectTagged(child.SceneObject, tag, found);
    }

    /// <summary>The first component of type T on an active object in the world; null when there is none.</summary>
    public static T? FindComponent<T>() where T : class
    {
        if (!ComponentKinds.AnyMade<T>())
            return null;
        foreach (var root in World.Roots)
        {
            var found = root.GetComponentInChildren<T>();
            if (found is not null)
                return found;
        }
        return null;
    }

    /// <summary>Every component of type T on active objects in the world, or on all objects when asked.</summary>
    public static T[] FindComponents<T>(bool includeInactive = false) where T : class
    {
        if (!ComponentKinds.AnyMade<T>())
            return [];
        var found = new List<T>();
        foreach (var root in World.Roots)
            root.GetComponentsInChildren(found, includeInactive);
        return [.. found];
    }

    /// <summary>The root objects of the world, in order.</summary>
    public static IReadOnlyList<SceneObject> WorldRoots => World.Roots;
}
