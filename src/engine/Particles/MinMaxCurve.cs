using Hearth.Animation;
using Hearth.Graph;

namespace Hearth.Particles;

/// <summary>
/// A number for each particle: a constant, a random one between two, or a curve over the particle's life (or the
/// system's duration), also random between two curves. Curves are scaled by <see cref="Multiplier"/>.
/// </summary>
[Authored]
public readonly record struct MinMaxCurve
{
    public MinMaxCurve(float constant)
    {
        Mode = MinMaxCurveMode.Constant;
        ConstantMax = constant;
    }

    public MinMaxCurve(float min, float max)
    {
        Mode = MinMaxCurveMode.TwoConstants;
        ConstantMin = min;
        ConstantMax = max;
    }

    public MinMaxCurve(float multiplier, AnimationCurve curve)
    {
        Mode = MinMaxCurveMode.Curve;
        Multiplier = multiplier;
        CurveMax = curve;
    }

    public MinMaxCurve(float multiplier, AnimationCurve min, AnimationCurve max)
    {
        Mode = MinMaxCurveMode.TwoCurves;
        Multiplier = multiplier;
        CurveMin = min;
        CurveMax = max;
    }

    [field: AuthoredField]
    public MinMaxCurveMode Mode { get; init; }

    [field: AuthoredField]
    public float ConstantMin { get; init; }

    /// <summary>The constant, or the upper one of two.</summary>
    [field: AuthoredField]
    public float ConstantMax { get; init; }

    public float Constant => ConstantMax;

    [field: AuthoredField]
    public float Multiplier { get; init; } = 1f;

    [field: AuthoredField]
    public AnimationCurve? CurveMin { get; init; }

    [field: AuthoredField]
    public AnimationCurve? CurveMax { get; init; }

    public static implicit operator MinMaxCurve(float constant) => new(constant);

    /// <summary>The value at a share of the particle's life (0 to 1), with the particle's own random share (0 to 1).</summary>
    public float Evaluate(float time, float random = 1f) => Mode switch
    {
        MinMaxCurveMode.Constant => ConstantMax,
        MinMaxCurveMode.TwoConstants => ConstantMin + (ConstantMax - ConstantMin) * random,
        MinMaxCurveMode.Curve => (CurveMax?.Evaluate(time) ?? 0f) * Multiplier,
        _ => Lerp(CurveMin?.Evaluate(time) ?? 0f, CurveMax?.Evaluate(time) ?? 0f, random) * Multiplier,
    };

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
