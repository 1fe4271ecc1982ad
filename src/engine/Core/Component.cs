namespace Hearth;

/// <summary>A part of one scene object. Made only through <see cref="SceneObject.AddComponent(Type)"/>.</summary>
public abstract class Component : EngineObject
{
    private readonly SceneObject m_sceneObject;

    protected Component()
    {
        m_sceneObject = ComponentFactory.TakeOwner(GetType());
    }

    public SceneObject SceneObject => m_sceneObject;

    public Transform Transform => m_sceneObject.Transform;

    /// <summary>The scene object's name.</summary>
    public override string Name
    {
        get => m_sceneObject.Name;
        set => m_sceneObject.Name = value;
    }

    public string Tag
    {
        get => m_sceneObject.Tag;
        set => m_sceneObject.Tag = value;
    }

    public bool CompareTag(string tag) => m_sceneObject.Tag == tag;

    /// <summary>True once the created hook has run (on the object's first activation).</summary>
    internal bool IsCreated { get; private set; }

    public T? GetComponent<T>() where T : class => m_sceneObject.GetComponent<T>();

    public Component? GetComponent(Type type) => m_sceneObject.GetComponent(type);

    public bool TryGetComponent<T>(out T component) where T : class => m_sceneObject.TryGetComponent(out component);

    public T[] GetComponents<T>() where T : class => m_sceneObject.GetComponents<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        m_sceneObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        m_sceneObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class =>
        m_sceneObject.GetComponentInParent<T>(includeInactive);

    public void SendMessage(string methodName, object? value = null) => m_sceneObject.SendMessage(methodName, value);

    public void BroadcastMessage(string methodName, object? value = null) => m_sceneObject.BroadcastMessage(methodName, value);

    /// <summary>Brings the component in line with its object's active state: created on first activation, and for
    /// behaviours enabled or disabled.</summary>
    internal void SyncWithObject()
    {
        if (m_sceneObject.ActiveInHierarchy && !IsCreated)
        {
            IsCreated = true;
            HookGuard.Run(this, static c => c.OnCreated());
        }
        OnActiveStateChanged();
    }

    /// <summary>Runs once, when the component first lives in an active object. For behaviours: the created hook.</summary>
    private protected virtual void OnCreated()
    {
    }

    /// <summary>Called whenever the object's active state may have changed.</summary>
    private protected virtual void OnActiveStateChanged()
    {
    }

    /// <summary>The disable and destroyed hooks, run while the object is still whole.</summary>
    internal void RunDestroyHooks()
    {
        if (IsDestroyed)
            return;
        OnActiveStateChanged();
        if (IsCreated)
            HookGuard.Run(this, static c => c.OnDestroying());
    }

    private protected virtual void OnDestroying()
    {
    }

    /// <summary>Releases what the engine holds for this component (tasks, delayed calls, frame lists).</summary>
    private protected virtual void OnGone()
    {
    }

    internal void MarkGone()
    {
        if (IsDestroyed)
            return;
        OnGone();
        MarkDestroyed();
    }

    internal override void DestroyNow()
    {
        if (IsDestroyed || m_sceneObject.IsDestroying)
            return;
        if (this is Transform)
        {
            Log.Error($"The transform of '{Name}' cannot be destroyed; destroy the scene object instead.");
            return;
        }
        IsBeingDestroyed = true;
        RunDestroyHooks();
        m_sceneObject.RemoveComponent(this);
        MarkGone();
    }

    /// <summary>Set while the component's own destruction runs, so that it counts as disabled.</summary>
    internal bool IsBeingDestroyed { get; private set; }
}
