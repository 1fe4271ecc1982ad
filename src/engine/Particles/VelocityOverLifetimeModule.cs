using Hearth.Graph;

namespace Hearth.Particles;

/// <summary>Adds a velocity over each particle's life, in the system's space or the world's.</summary>
[Authored]
public sealed class VelocityOverLifetimeModule
{
    [field: AuthoredField]
    public bool Enabled { get; set; }

    [field: AuthoredField]
    public MinMaxCurve X { get; set; } = 0f;

    [field: AuthoredField]
    public MinMaxCurve Y { get; set; } = 0f;

    [field: AuthoredField]
    public MinMaxCurve Z { get; set; } = 0f;

    [field: AuthoredField]
    public ParticleSystemSimulationSpace Space { get; set; }
}
