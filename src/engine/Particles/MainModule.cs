using Hearth.Graph;

namespace Hearth.Particles;

/// <summary>How long a system plays, and what each particle starts with.</summary>
[Authored]
public sealed class MainModule
{
    /// <summary>Seconds of one cycle.</summary>
    [field: AuthoredField]
    public float Duration { get; set; } = 5f;

    [field: AuthoredField]
    public bool Loop { get; set; } = true;

    /// <summary>A looping system starts as if it had already played one whole cycle.</summary>
    [field: AuthoredField]
    public bool Prewarm { get; set; }

    [field: AuthoredField]
    public MinMaxCurve StartDelay { get; set; } = 0f;

    [field: AuthoredField]
    public MinMaxCurve StartLifetime { get; set; } = 5f;

    [field: AuthoredField]
    public MinMaxCurve StartSpeed { get; set; } = 5f;

    [field: AuthoredField]
    public MinMaxCurve StartSize { get; set; } = 1f;

    /// <summary>Degrees.</summary>
    [field: AuthoredField]
    public MinMaxCurve StartRotation { get; set; } = 0f;

    [field: AuthoredField]
    public MinMaxGradient StartColor { get; set; } = Color.White;

    /// <summary>Share of the world's gravity that pulls the particles.</summary>
    [field: AuthoredField]
    public MinMaxCurve GravityModifier { get; set; } = 0f;

    [field: AuthoredField]
    public ParticleSystemSimulationSpace SimulationSpace { get; set; }

    /// <summary>Playback speed: multiplies the game clock for this system.</summary>
    [field: AuthoredField]
    public float SimulationSpeed { get; set; } = 1f;

    [field: AuthoredField]
    public bool PlayOnAwake { get; set; } = true;

    [field: AuthoredField]
    public int MaxParticles
    {
        get;
        set => field = Math.Max(0, value);
    } = 1000;
}
