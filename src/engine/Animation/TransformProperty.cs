/*
 * Selects which local transform value a channel's axis indexes into.
 */
namespace Hearth.Animation;

internal enum TransformProperty
{
    Position,
    Rotation,
    Euler,
    Scale,
}
