/*
 * Picks a colour by Mode, which each constructor sets together with the values that mode reads.
 * Evaluate uses the time for gradients only and the random share for the two-value modes only. A
 * plain Color converts implicitly to the constant mode.
 */
using Hearth.Graph;

namespace Hearth.Particles;

/// <summary>A colour for each particle: a constant, a random one between two, or a gradient (also random between two).</summary>
[Authored]
public readonly record struct MinMaxGradient
{
    public MinMaxGradient(Color color)
    {
        Mode = MinMaxGradientMode.Color;
        ColorMax = color;
    }

    public MinMaxGradient(Color min, Color max)
    {
        Mode = MinMaxGradientMode.TwoColors;
        ColorMin = min;
        ColorMax = max;
    }

    public MinMaxGradient(Gradient gradient)
    {
        Mode = MinMaxGradientMode.Gradient;
        GradientMax = gradient;
    }

    public MinMaxGradient(Gradient min, Gradient max)
    {
        Mode = MinMaxGradientMode.TwoGradients;
        GradientMin = min;
        GradientMax = max;
    }

    [field: AuthoredField]
    public MinMaxGradientMode Mode { get; init; }

    [field: AuthoredField]
    public Color ColorMin { get; init; }

    /// <summary>
    /// White applies only when a declared constructor runs; a default struct skips the initialiser
    /// and has a zeroed colour in Color mode.
    /// </summary>
    [field: AuthoredField]
    public Color ColorMax { get; init; } = Color.White;

    [field: AuthoredField]
    public Gradient? GradientMin { get; init; }

    [field: AuthoredField]
    public Gradient? GradientMax { get; init; }

    public static implicit operator MinMaxGradient(Color color) => new(color);

    /// <summary>
    /// A missing gradient counts as white. With two gradients, both are read at the same time and
    /// then mixed by the random share, which picks the maximum when left at 1.
    /// </summary>
    public Color Evaluate(float time, float random = 1f) => Mode switch
    {
        MinMaxGradientMode.Color => ColorMax,
        MinMaxGradientMode.TwoColors => Color.Lerp(ColorMin, ColorMax, random),
        MinMaxGradientMode.Gradient => GradientMax?.Evaluate(time) ?? Color.White,
        _ => Color.Lerp(GradientMin?.Evaluate(time) ?? Color.White, GradientMax?.Evaluate(time) ?? Color.White, random),
    };
}
