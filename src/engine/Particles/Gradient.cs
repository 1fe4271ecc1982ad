namespace Hearth.Particles;

/// <summary>A colour over 0 to 1 from colour keys and alpha keys, each mixed linearly between its neighbours.</summary>
public sealed class Gradient
{
    public Gradient((float Time, Color Color)[] colorKeys, (float Time, float Alpha)[] alphaKeys)
    {
        ColorKeys = [.. colorKeys.OrderBy(k => k.Time)];
        AlphaKeys = [.. alphaKeys.OrderBy(k => k.Time)];
    }

    public (float Time, Color Color)[] ColorKeys { get; }

    public (float Time, float Alpha)[] AlphaKeys { get; }

    /// <summary>From one colour and alpha to another.</summary>
    public static Gradient Between(Color from, Color to) =>
        new([(0f, from), (1f, to)], [(0f, from.A), (1f, to.A)]);

    public Color Evaluate(float time)
    {
        var rgb = Color.White;
        var keys = ColorKeys;
        if (keys.Length > 0)
        {
            var i = 0;
            while (i < keys.Length - 1 && keys[i + 1].Time <= time)
                i++;
            rgb = i == keys.Length - 1 || time <= keys[0].Time
                ? keys[time <= keys[0].Time ? 0 : i].Color
                : Color.Lerp(keys[i].Color, keys[i + 1].Color, (time - keys[i].Time) / MathF.Max(1e-6f, keys[i + 1].Time - keys[i].Time));
        }
        var alpha = 1f;
        var alphas = AlphaKeys;
        if (alphas.Length > 0)
        {
            var i = 0;
            while (i < alphas.Length - 1 && alphas[i + 1].Time <= time)
                i++;
            if (time <= alphas[0].Time)
                alpha = alphas[0].Alpha;
            else if (i == alphas.Length - 1)
                alpha = alphas[i].Alpha;
            else
                alpha = alphas[i].Alpha + (alphas[i + 1].Alpha - alphas[i].Alpha) * Math.Clamp((time - alphas[i].Time) / MathF.Max(1e-6f, alphas[i + 1].Time - alphas[i].Time), 0f, 1f);
        }
        return rgb with { A = alpha };
    }
}
