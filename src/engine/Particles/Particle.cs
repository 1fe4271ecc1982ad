using System.Numerics;

namespace Hearth.Particles;

/// <summary>One live particle: in the system's space (local or world), with what it was born with.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float StartLifetime;
    public float RemainingLifetime;
    public float StartSize;

    /// <summary>Degrees about the view axis.</summary>
    public float Rotation;
    public Color StartColor;

    /// <summary>The particle's own share of every "random between two" choice over its life.</summary>
    public float Random;

    /// <summary>Colour and size now, after the over-life modules; what the renderer draws.</summary>
    public Color Color;
    public float Size;

    /// <summary>Velocity added by the velocity-over-life module in the last step (for stretched drawing).</summary>
    public Vector3 AnimatedVelocity;

    /// <summary>With the collision module: the height of the surface found below the particle at its birth, in the
    /// system's space; the particle dies on reaching it. Negative infinity when nothing lies below.</summary>
    public float FloorHeight;

    public readonly float AgeShare => StartLifetime <= 0f ? 1f : 1f - RemainingLifetime / StartLifetime;
}
