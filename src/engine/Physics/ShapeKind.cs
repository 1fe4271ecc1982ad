/*
 * Selects which WorldShape fields hold a shape and which tests run.
 */
namespace Hearth.Physics;

internal enum ShapeKind
{
    Sphere,
    Capsule,
    Box,
    Mesh,
}
