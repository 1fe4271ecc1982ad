using Hearth.Graph;
using Hearth.Physics;

namespace Hearth.Particles;

/// <summary>
/// Falling particles that end on what they fall onto: at its birth each particle looks straight down for the first
/// collider of <see cref="CollidesWith"/> and dies once it has dropped to that height. Meant for rain and snow, whose
/// drops should stop on a roof or the ground, at one ray per particle rather than one per particle and frame.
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
}
