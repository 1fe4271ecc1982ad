namespace Hearth.Particles;

/// <summary>How long a system plays, and what each particle starts with.</summary>
public sealed class MainModule
{
    /// <summary>Seconds of one cycle.</summary>
    public float Duration { get; set; } = 5f;

    public bool Loop { get; set; } = true;

    /// <summary>A looping system starts as if it had already played one whole cycle.</summary>
    public bool Prewarm { get; set; }

    public MinMaxCurve StartDelay { get; set; } = 0f;

    public MinMaxCurve StartLifetime { get; set; } = 5f;

    public MinMaxCurve StartSpeed { get; set; } = 5f;

    public MinMaxCurve StartSize { get; set; } = 1f;

    /// <summary>Degrees.</summary>
    public MinMaxCurve StartRotation { get; set; } = 0f;

    public MinMaxGradient StartColor { get; set; } = Color.White;

    /// <summary>Share of the world's gravity that pulls the particles.</summary>
    public MinMaxCurve GravityModifier { get; set; } = 0f;

    public ParticleSystemSimulationSpace SimulationSpace { get; set; }

    /// <summary>Playback speed: multiplies the game clock for this system.</summary>
    public float SimulationSpeed { get; set; } = 1f;

    public bool PlayOnAwake { get; set; } = true;

    public int MaxParticles
    {
        get;
        set => field = Math.Max(0, value);
    } = 1000;
}
