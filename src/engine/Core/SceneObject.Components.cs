namespace Hearth;

public sealed partial class SceneObject
{
    /// <summary>The live components in order; the transform is always first.</summary>
    public IReadOnlyList<Component> Components => m_components;

    private int m_componentsVersion;

    /// <summary>Changes whenever a component is added, removed or replaced, so that what is taken from the list can tell
    /// when it has gone stale.</summary>
    internal int ComponentsVersion => m_componentsVersion;

    internal void NoteComponentsChanged() => m_componentsVersion++;

    public T AddComponent<T>() where T : Component => (T)AddComponent(typeof(T));

    /// <summary>
    /// Adds a component of the given type. Its created hook runs at once when the object is active, else on its
    /// first activation. Adding a <see cref="Transform"/> subclass replaces the object's transform in place.
    /// </summary>
    public Component AddComponent(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (IsDestroyed)
            throw new InvalidOperationException($"'{Name}' has been destroyed; no component can be added.");
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract || type.ContainsGenericParameters)
            throw new ArgumentException($"{type.FullName} is not a component type that can be added.", nameof(type));
        if (typeof(Transform).IsAssignableFrom(type))
            return AddTransform(type);
        var component = ComponentFactory.Create(type, this);
        m_components.Add(component);
        NoteComponentsChanged();
        if (m_activeInHierarchy)
            component.SyncWithObject();
        return component;
    }

    /// <summary>Adds a component by class name (namespace included, or the bare name); logs an error and returns
    /// null when no loaded assembly has such a component class.</summary>
    public Component? AddComponent(string className)
    {
        var type = ComponentTypes.Find(className);
        if (type is null)
        {
            Log.Error($"No component class named '{className}' to add to '{Name}'.");
            return null;
        }
        return AddComponent(type);
    }

    private Transform AddTransform(Type type)
    {
        if (type.IsInstanceOfType(m_transform))
            return m_transform;
        var replacement = (Transform)ComponentFactory.Create(type, this);
        replacement.TakeOver(m_transform);
        return replacement;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in m_components)
        {
            if (component is T found)
                return found;
        }
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var component in m_components)
        {
            if (type.IsInstanceOfType(component))
                return component;
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var found = new List<T>();
        GetComponents(found);
        return [.. found];
    }

    /// <summary>Appends this object's components of type T to <paramref name="results"/> without allocating.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var component in m_components)
        {
            if (component is T found)
                results.Add(found);
        }
    }

    /// <summary>The first T on this object or below it, depth first; inactive objects only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !m_activeInHierarchy)
            return null;
        var own = GetComponent<T>();
        if (own is not null)
            return own;
        foreach (var child in m_transform.m_children)
        {
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        GetComponentsInChildren(found, includeInactive);
        return [.. found];
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !m_activeInHierarchy)
            return;
        GetComponents(results);
        foreach (var child in m_transform.m_children)
            child.SceneObject.GetComponentsInChildren(results, includeInactive);
    }

    /// <summary>The first T on this object or above it, nearest first; inactive objects only when asked.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = m_transform; t is not null; t = t.Parent)
        {
            if (!includeInactive && !t.SceneObject.m_activeInHierarchy)
                continue;
            var found = t.SceneObject.GetComponent<T>();
            if (found is not null)
                return found;
        }
        return null;
    }

    public T[] GetComponentsInParent<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        for (var t = m_transform; t is not null; t = t.Parent)
        {
            if (includeInactive || t.SceneObject.m_activeInHierarchy)
                t.SceneObject.GetComponents(found);
        }
        return [.. found];
    }

    internal void RemoveComponent(Component component)
    {
        if (m_components.Remove(component))
            NoteComponentsChanged();
    }
}
