namespace Hearth.Particles;

/// <summary>Local particles move with the system's object; world particles stay where they were born.</summary>
public enum ParticleSystemSimulationSpace
{
    Local,
    World,
}
