namespace Hearth;

/// <summary>
/// A node of a scene: name, tag, layer, a transform and components. Objects made with the public constructor live in
/// the world (the loaded scenes); templates are kept out of it until they are copied.
/// </summary>
public sealed partial class SceneObject : EngineObject
{
    internal readonly List<Component> m_components = new(4);
    private Transform m_transform = null!;
    private bool m_activeSelf = true;
    private bool m_activeInHierarchy;
    private bool m_isTemplate;
    private bool m_destroying;

    /// <summary>Makes an active object at the root of the world with the given components added in order. A
    /// <see cref="Transform"/> subclass among them (a RectTransform) replaces the plain transform from the start.</summary>
    public SceneObject(string name = "SceneObject", params Type[] components)
        : this(name, template: false, components)
    {
    }

    internal SceneObject(string name, bool template, Type[] components)
    {
        Name = name;
        m_isTemplate = template;
        var transformType = typeof(Transform);
        foreach (var type in components)
        {
            if (typeof(Transform).IsAssignableFrom(type))
                transformType = type;
        }
        m_transform = (Transform)ComponentFactory.Create(transformType, this);
        m_components.Add(m_transform);
        if (!template)
            World.AddRoot(this);
        m_activeInHierarchy = ComputeActiveInHierarchy();
        foreach (var type in components)
        {
            if (!typeof(Transform).IsAssignableFrom(type))
                AddComponent(type);
        }
    }

    /// <summary>Makes an object that is kept out of every scene: its hooks do not run until it is copied or moved
    /// into the world.</summary>
    public static SceneObject CreateTemplate(string name, params Type[] components) => new(name, template: true, components);

    public Transform Transform => m_transform;

    public string Tag { get; set; } = "Untagged";

    /// <summary>One of 32 layers, used by culling masks and physics queries.</summary>
    public int Layer
    {
        get;
        set => field = value is >= 0 and < 32 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A layer is 0 to 31.");
    }

    public bool ActiveSelf => m_activeSelf;

    public bool ActiveInHierarchy => m_activeInHierarchy;

    /// <summary>True when this object's root is a template, outside every scene.</summary>
    public bool IsTemplate => Transform.Root.SceneObject.m_isTemplate;

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>Turns the object on or off; the hooks of the components below it run before this returns.</summary>
    public void SetActive(bool value)
    {
        if (m_activeSelf == value || IsDestroyed)
            return;
        m_activeSelf = value;
        RefreshHierarchy();
    }

    /// <summary>Moves a template into the world (at the root), running the hooks of its active objects.</summary>
    internal void MoveIntoWorld()
    {
        if (Transform.Parent is not null || !m_isTemplate)
            return;
        m_isTemplate = false;
        World.AddRoot(this);
        RefreshHierarchy();
    }

    internal bool IsTemplateRoot
    {
        get => m_isTemplate;
        set => m_isTemplate = value;
    }

    internal bool IsDestroying => m_destroying;

    /// <summary>Listed among the world's roots.</summary>
    internal bool IsWorldRoot { get; set; }

    private bool ComputeActiveInHierarchy()
    {
        if (!m_activeSelf || m_destroying)
            return false;
        var parent = m_transform.Parent;
        return parent is null ? !m_isTemplate : parent.SceneObject.m_activeInHierarchy;
    }

    /// <summary>
    /// Brings the active flags of this subtree up to date, then lets every component whose object changed catch up
    /// with its hooks. Hooks may toggle objects again; each component only follows its object's current state, so
    /// the nested and the outer passes agree.
    /// </summary>
    internal void RefreshHierarchy()
    {
        var changed = Scratch<SceneObject>.Rent();
        try
        {
            CollectFlagChanges(changed);
            foreach (var obj in changed)
                obj.SyncComponents();
        }
        finally
        {
            Scratch<SceneObject>.Return(changed);
        }
    }

    private void CollectFlagChanges(List<SceneObject> changed)
    {
        var desired = ComputeActiveInHierarchy();
        if (desired != m_activeInHierarchy)
        {
            m_activeInHierarchy = desired;
            changed.Add(this);
        }
        var children = m_transform.m_children;
        for (var i = 0; i < children.Count; i++)
            children[i].SceneObject.CollectFlagChanges(changed);
    }

    private void SyncComponents()
    {
        if (IsDestroyed)
            return;
        var components = Scratch<Component>.Rent();
        try
        {
            components.AddRange(m_components);
            foreach (var component in components)
            {
                if (!component.IsDestroyed && component.SceneObject == this)
                    component.SyncWithObject();
            }
        }
        finally
        {
            Scratch<Component>.Return(components);
        }
    }

    internal override void DestroyNow()
    {
        if (IsDestroyed || m_destroying)
            return;
        MarkDestroyingSubtree(this);
        RefreshHierarchy();
        RunDestroyHooks(this);
        m_transform.DetachForDestroy();
        if (m_isTemplate || m_transform.Parent is null)
            World.RemoveRoot(this);
        MarkSubtreeDestroyed(this);
    }

    private static void MarkDestroyingSubtree(SceneObject obj)
    {
        obj.m_destroying = true;
        foreach (var child in obj.m_transform.m_children)
            MarkDestroyingSubtree(child.SceneObject);
    }

    private static void RunDestroyHooks(SceneObject obj)
    {
        var components = Scratch<Component>.Rent();
        try
        {
            components.AddRange(obj.m_components);
            foreach (var component in components)
                component.RunDestroyHooks();
        }
        finally
        {
            Scratch<Component>.Return(components);
        }
        var children = Scratch<Transform>.Rent();
        try
        {
            children.AddRange(obj.m_transform.m_children);
            foreach (var child in children)
                RunDestroyHooks(child.SceneObject);
        }
        finally
        {
            Scratch<Transform>.Return(children);
        }
    }

    private static void MarkSubtreeDestroyed(SceneObject obj)
    {
        foreach (var child in obj.m_transform.m_children)
            MarkSubtreeDestroyed(child.SceneObject);
        foreach (var component in obj.m_components)
            component.MarkGone();
        obj.m_components.Clear();
        obj.NoteComponentsChanged();
        obj.MarkDestroyed();
    }

    /// <summary>Drops the object without running hooks: the engine's reset between tests.</summary>
    internal void Discard()
    {
        MarkSubtreeDestroyed(this);
    }

    internal void ReplaceTransform(Transform replacement)
    {
        m_components[0] = replacement;
        m_transform = replacement;
        NoteComponentsChanged();
    }
}
