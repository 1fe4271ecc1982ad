/*
 * Holds one colour stop; Gradient.Evaluate replaces its colour's alpha.
 */
using Hearth.Graph;

namespace Hearth.Particles;

[Authored]
public readonly record struct GradientColorKey([field: AuthoredField] float Time, [field: AuthoredField] Color Color);
