using System.Numerics;
using System.Runtime.CompilerServices;
using Hearth.Graph;

namespace Hearth.Particles;

/// <summary>
/// Emits and moves particles on the CPU, headless; a <see cref="ParticleSystemRenderer"/> on the same object draws
/// them. Systems are stepped in the late-update phase, after animation, so that emitters on bones follow the pose.
/// Play, stop, pause, clear and simulate act on the systems below as well unless told not to.
/// </summary>
[Authored]
public sealed partial class ParticleSystem : Behaviour
{
    private static readonly List<ParticleSystem> s_enabled = [];
    private static ParticleSystem[] s_stepping = [];
    private static uint s_nextSeed = 0x2545F491u;

    private Particle[] m_particles = [];
    private int m_count;
    private float m_time;
    private float m_delay;
    private float m_rateCarry;
    private float m_distanceCarry;
    private Vector3 m_lastWorldPosition;
    private bool m_hasLastPosition;
    private bool m_playing;
    private bool m_paused;
    private bool m_emitting;
    private bool m_autoPlayed;
    private int m_cycle;
    private ParticleRandom m_random = new(1);
    private int m_enabledIndex = -1;

#pragma warning disable CA2255
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void RegisterWithEngine()
    {
        Engine.RegisterStage(FramePhase.LateUpdate, StepAll);
        Engine.RegisterReset(static () =>
        {
            s_enabled.Clear();
            Array.Clear(s_stepping);
        });
    }

    /// <summary>The world's pull on particles with a gravity modifier of 1, in units per second squared.</summary>
    public static Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    [field: AuthoredField]
    public MainModule Main { get; } = new();

    [field: AuthoredField]
    public EmissionModule Emission { get; } = new();

    [field: AuthoredField]
    public ShapeModule Shape { get; } = new();

    [field: AuthoredField]
    public ColorOverLifetimeModule ColorOverLifetime { get; } = new();

    [field: AuthoredField]
    public SizeOverLifetimeModule SizeOverLifetime { get; } = new();

    [field: AuthoredField]
    public VelocityOverLifetimeModule VelocityOverLifetime { get; } = new();

    [field: AuthoredField]
    public CollisionModule Collision { get; } = new();

    /// <summary>With an automatic seed every play differs; otherwise every play repeats <see cref="RandomSeed"/>.</summary>
    [field: AuthoredField]
    public bool UseAutoRandomSeed { get; set; } = true;

    [field: AuthoredField]
    public uint RandomSeed { get; set; }

    public bool IsPlaying => m_playing && !m_paused;

    public bool IsPaused => m_paused;

    public bool IsStopped => !m_playing && !m_paused;

    public bool IsEmitting => m_playing && m_emitting && !m_paused;

    public int ParticleCount => m_count;

    /// <summary>The live particles, in the system's simulation space.</summary>
    public ReadOnlySpan<Particle> Particles => m_particles.AsSpan(0, m_count);

    /// <summary>Seconds into the current cycle.</summary>
    public float Time
    {
        get => m_time;
        set => m_time = Math.Clamp(value, 0f, Main.Duration);
    }

    /// <summary>Copies the live particles into the caller's buffer; the count copied.</summary>
    public int GetParticles(Span<Particle> buffer)
    {
        var n = Math.Min(buffer.Length, m_count);
        m_particles.AsSpan(0, n).CopyTo(buffer);
        return n;
    }

    protected override void OnEnable()
    {
        m_enabledIndex = s_enabled.Count;
        s_enabled.Add(this);
        if (Main.PlayOnAwake && !m_autoPlayed)
        {
            m_autoPlayed = true;
            Play(withChildren: false);
        }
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

    private static void StepAll()
    {
        var count = s_enabled.Count;
        if (s_stepping.Length < count)
            s_stepping = new ParticleSystem[Math.Max(16, count * 2)];
        s_enabled.CopyTo(s_stepping);
        var dt = Hearth.Time.DeltaTime;
        for (var i = 0; i < count; i++)
        {
            var system = s_stepping[i];
            s_stepping[i] = null!;
            if (!system.IsActiveAndEnabled)
                continue;
            try
            {
                system.Step(dt * system.Main.SimulationSpeed);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"in the particle system of '{system.Name}'");
            }
        }
    }

    public override string ToString() => $"particle system '{Name}'";
}
