using System.Runtime.CompilerServices;
using Hearth.Assets;
using Hearth.Graph;
using Hearth.Rendering;

namespace Hearth.Animation;

/// <summary>
/// Runs a controller's state machine on its object and poses the objects below it from the clips its states play.
/// The engine steps every enabled animator in the animation phase with the game clock times <see cref="Speed"/>;
/// <see cref="Update(float)"/> steps one by hand (0 evaluates the pose with no time passing). Clip events go to the
/// components of this object as their times pass.
/// </summary>
[Authored]
public sealed partial class Animator : Behaviour
{
    private static readonly List<Animator> s_enabled = [];
    private static Animator[] s_stepping = [];

    [AuthoredField]
    private RuntimeAnimatorController? m_controller;
    private AnimatorController? m_built;
    private int m_builtVersion = -1;
    private LayerRuntime[] m_layers = [];
    private AnimationBindings? m_bindings;
    private ClipEventFirer? m_events;
    private Renderer[] m_renderers = [];
    private int m_enabledIndex = -1;
    private int m_overrideVersion = -1;

#pragma warning disable CA2255
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void RegisterWithEngine()
    {
        Engine.RegisterStage(FramePhase.Animation, StepAll);
        Engine.RegisterReset(static () =>
        {
            s_enabled.Clear();
            Array.Clear(s_stepping);
        });
        ClipPlayer.Register();
        AssetKinds.Register(new AnimationClipCodec());
        AssetKinds.Register(new AnimatorControllerCodec());
        AssetKinds.Register(new AnimatorOverrideControllerCodec());
    }

    /// <summary>The controller run; setting another one starts every layer again at its default state.</summary>
    public RuntimeAnimatorController? RuntimeAnimatorController
    {
        get => m_controller;
        set
        {
            if (ReferenceEquals(m_controller, value))
                return;
            var sameMachine = value is not null && m_controller is not null && ReferenceEquals(value.Controller, m_controller.Controller);
            m_controller = value;
            if (!sameMachine)
                m_builtVersion = -1;
        }
    }

    /// <summary>Multiplies the game clock for this animator; 0 holds the pose, below 0 every state runs backwards.</summary>
    [field: AuthoredField]
    public float Speed { get; set; } = 1f;

    /// <summary>Off: clips place the object itself like any other. On: clips on the object's own position move it
    /// by what they change each step, on top of where other code puts it.</summary>
    [field: AuthoredField]
    public bool ApplyRootMotion { get; set; }

    [field: AuthoredField]
    public AnimatorCullingMode CullingMode { get; set; }

    /// <summary>A controller is set and its state machine is running.</summary>
    public bool IsInitialized => m_built is not null && m_layers.Length > 0;

    public bool HasController => m_controller?.Controller is not null;

    public int LayerCount => m_layers.Length;

    protected override void OnEnable()
    {
        m_enabledIndex = s_enabled.Count;
        s_enabled.Add(this);
    }

    protected override void OnDisable()
    {
        var i = m_enabledIndex;
        if (i >= 0 && i < s_enabled.Count && ReferenceEquals(s_enabled[i], this))
        {
            var last = s_enabled[^1];
            s_enabled[i] = last;
            last.m_enabledIndex = i;
            s_enabled.RemoveAt(s_enabled.Count - 1);
        }
        m_enabledIndex = -1;
    }

    /// <summary>Finds the animated objects again from the paths of the clips.</summary>
    public void Rebind()
    {
        m_bindings = null;
        m_overrideVersion = -1;
        m_renderers = GetComponentsInChildren<Renderer>(includeInactive: true);
    }

    /// <summary>Steps this animator by <paramref name="deltaTime"/> seconds (times <see cref="Speed"/>) and poses the
    /// objects; 0 applies parameter changes and a Play or cross-fade at once, with no time passing.</summary>
    public void Update(float deltaTime)
    {
        if (!EnsureBuilt())
            return;
        var step = float.IsFinite(deltaTime) ? MathF.Max(0f, deltaTime) * Speed : 0f;
        if (!float.IsFinite(step))
            step = 0f;
        // Cross-fades still run forwards; only the states' clips wind back.
        m_direction = step < 0f ? -1f : 1f;
        step = MathF.Abs(step);
        for (var i = 0; i < m_layers.Length; i++)
            StepLayer(m_layers[i], step);
        EvaluatePose();
    }

    private static void StepAll()
    {
        var count = s_enabled.Count;
        if (s_stepping.Length < count)
            s_stepping = new Animator[Math.Max(16, count * 2)];
        s_enabled.CopyTo(s_stepping);
        var dt = Time.DeltaTime;
        for (var i = 0; i < count; i++)
        {
            var animator = s_stepping[i];
            s_stepping[i] = null!;
            if (!animator.IsActiveAndEnabled || animator.IsCulled())
                continue;
            try
            {
                animator.Update(dt);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"in the animator of '{animator.Name}'");
            }
        }
    }

    private bool IsCulled()
    {
        if (CullingMode != AnimatorCullingMode.CullCompletely || m_renderers.Length == 0)
            return false;
        foreach (var renderer in m_renderers)
        {
            if (renderer.IsAlive() && renderer.IsVisible)
                return false;
        }
        return true;
    }

    /// <summary>Builds the run-time state machine when the controller is new or was changed.</summary>
    private bool EnsureBuilt()
    {
        var controller = m_controller?.Controller;
        if (controller is null)
        {
            m_built = null;
            m_layers = [];
            return false;
        }
        if (!ReferenceEquals(controller, m_built) || m_builtVersion < 0)
        {
            Build(controller);
            m_overrideVersion = -1;
        }
        m_events ??= new ClipEventFirer(SceneObject);
        if (m_bindings is null)
        {
            m_bindings = new AnimationBindings(Transform);
            m_renderers = GetComponentsInChildren<Renderer>(includeInactive: true);
        }
        else
        {
            m_bindings.Refresh();
        }
        if (m_overrideVersion != m_controller!.Version)
        {
            // Binding every clip up front keeps the first play of a clip from costing a search mid-game.
            m_overrideVersion = m_controller.Version;
            foreach (var clip in m_controller.AnimationClips)
                m_bindings.Bind(clip);
        }
        return true;
    }

    public override string ToString() => $"animator of '{Name}'";
}
