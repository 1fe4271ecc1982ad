/*
 * Tells MinMaxCurve.Evaluate which of its values to read; Constant, being zero, is the default.
 */
namespace Hearth.Particles;

public enum MinMaxCurveMode
{
    Constant,
    Curve,
    TwoCurves,
    TwoConstants,
}
