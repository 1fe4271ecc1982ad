namespace Hearth.Particles;

public enum ParticleSystemStopBehavior
{
    /// <summary>No new particles; those alive live out their lives.</summary>
    StopEmitting,
    StopEmittingAndClear,
}
