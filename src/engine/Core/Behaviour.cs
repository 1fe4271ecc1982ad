namespace Hearth;

/// <summary>
/// A script component. "Enabled" and "object active" are separate: the enable hook runs when both hold, the disable
/// hook when either stops. Start runs just before the first Update, so callers can set fields after adding it.
/// Only overridden per-frame hooks cost anything: a behaviour joins the frame lists of the hooks it overrides.
/// </summary>
public abstract partial class Behaviour : Component
{
    private bool m_enabled = true;
    private bool m_enabledState;
    private bool m_started;
    internal readonly HookSet m_hooks;
    internal int m_updateSlot = -1;
    internal int m_lateUpdateSlot = -1;
    internal int m_fixedUpdateSlot = -1;
    internal bool m_startPending;

    protected Behaviour()
    {
        m_hooks = HookSet.Of(GetType());
    }

    /// <summary>Turns the behaviour on or off; its enable or disable hook runs before this returns.</summary>
    public bool Enabled
    {
        get => m_enabled;
        set
        {
            if (m_enabled == value)
                return;
            m_enabled = value;
            if (IsCreated && !IsDestroyed)
                SyncEnabled();
        }
    }

    /// <summary>Enabled and on an active object: its per-frame hooks run.</summary>
    public bool IsActiveAndEnabled => m_enabledState;

    internal bool IsStarted => m_started;

    protected virtual void OnCreate()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void Start()
    {
    }

    protected virtual void FixedUpdate()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void LateUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    internal void InvokeUpdate() => Update();

    internal void InvokeLateUpdate() => LateUpdate();

    internal void InvokeFixedUpdate() => FixedUpdate();

    private protected override void OnCreated() => OnCreate();

    private protected override void OnDestroying() => OnDestroy();

    private protected override void OnActiveStateChanged()
    {
        SyncEnabled();
        if (!SceneObject.ActiveInHierarchy || IsBeingDestroyed)
            StopTasksOnDeactivation();
    }

    private bool ShouldBeEnabled =>
        m_enabled && IsCreated && !IsDestroyed && !IsBeingDestroyed && SceneObject.ActiveInHierarchy;

    private void SyncEnabled()
    {
        var should = ShouldBeEnabled;
        if (should == m_enabledState)
            return;
        m_enabledState = should;
        if (should)
        {
            if (m_started)
                FrameLists.Join(this);
            else
                FrameLists.QueueStart(this);
            HookGuard.Run(this, static b => b.OnEnable());
        }
        else
        {
            FrameLists.Leave(this);
            HookGuard.Run(this, static b => b.OnDisable());
        }
    }

    /// <summary>Runs Start if the behaviour is still enabled, then lets it join the per-frame lists.</summary>
    internal void RunStart()
    {
        m_startPending = false;
        if (!m_enabledState || m_started)
            return;
        m_started = true;
        if (m_hooks.Start)
            HookGuard.Run(this, static b => b.Start());
        if (m_enabledState)
            FrameLists.Join(this);
    }

    private protected override void OnGone()
    {
        FrameLists.Leave(this);
        m_enabledState = false;
        StopTasksOnDeactivation();
        CancelInvoke();
    }
}
