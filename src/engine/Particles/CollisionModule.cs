using Hearth.Graph;
using Hearth.Physics;

namespace Hearth.Particles;

/// <summary>
/// Falling particles that end on what they fall onto: at its birth each particle looks straight down for the first
/// collider of <see cref="CollidesWith"/> and dies once it has dropped to that height. Meant for rain and snow, whose
/// drops should stop on a roof or the ground, at one ray per particle rather than one per particle and frame; a
/// landing system marks where each one ended.
/// </summary>
[Authored]
public sealed class CollisionModule
{
    [field: AuthoredField]
    public bool Enabled { get; set; }

    /// <summary>Bit n set: colliders on layer n stop particles.</summary>
    [field: AuthoredField]
    public int CollidesWith { get; set; } = Layers.All;

    /// <summary>How far below its birth a particle looks for a surface; past that it falls for its whole life.</summary>
    [field: AuthoredField]
    public float MaxDistance { get; set; } = 200f;

    /// <summary>
    /// A system that gives off one of its particles where each particle ends on a surface (a drop's splash), or none.
    /// It takes its particles' other start values as it would emit them itself, and need not play to give them off.
    /// </summary>
    [field: AuthoredField]
    public ParticleSystem? Landing { get; set; }
}
