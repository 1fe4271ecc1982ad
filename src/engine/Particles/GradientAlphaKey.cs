/*
 * Holds one alpha stop, which Gradient sorts and mixes by Time.
 */
using Hearth.Graph;

namespace Hearth.Particles;

[Authored]
public readonly record struct GradientAlphaKey([field: AuthoredField] float Time, [field: AuthoredField] float Alpha);
