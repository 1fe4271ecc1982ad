/*
 * Tells MinMaxGradient.Evaluate which colours or gradients to read; Color is the zero default.
 */
namespace Hearth.Particles;

public enum MinMaxGradientMode
{
    Color,
    Gradient,
    TwoColors,
    TwoGradients,
}
