/*
 * Gives a colour for a moment between 0 and 1 by reading two separate key lists, one for colour
 * and one for alpha. The constructor puts both lists in time order, and Evaluate relies on that
 * order to find the keys on either side of the time. It then mixes each pair by the part that
 * Share works out.
 */
using Hearth.Graph;

namespace Hearth.Particles;

/// <summary>A colour over 0 to 1 from colour keys and alpha keys, each mixed linearly between its neighbours.</summary>
[Authored]
public sealed class Gradient
{
    [AuthoredField]
    private GradientColorKey[] m_colorKeys = [];

    [AuthoredField]
    private GradientAlphaKey[] m_alphaKeys = [];

    public Gradient()
    {
    }

    /// <summary>
    /// Sorts into new arrays, so the caller's arrays keep their order. Keys with equal times stay
    /// in the order given.
    /// </summary>
    public Gradient(GradientColorKey[] colorKeys, GradientAlphaKey[] alphaKeys)
    {
        m_colorKeys = [.. colorKeys.OrderBy(k => k.Time)];
        m_alphaKeys = [.. alphaKeys.OrderBy(k => k.Time)];
    }

    public ReadOnlySpan<GradientColorKey> ColorKeys => m_colorKeys;

    public ReadOnlySpan<GradientAlphaKey> AlphaKeys => m_alphaKeys;

    /// <summary>From one colour and alpha to another.</summary>
    public static Gradient Between(Color from, Color to) =>
        new([new(0f, from), new(1f, to)], [new(0f, from.A), new(1f, to.A)]);

    public Color Evaluate(float time)
    {
        var rgb = Color.White;
        var keys = m_colorKeys;
        if (keys.Length > 0)
        {
            // Ends as the last key at or before the time; -1 means the time comes before the first
            // key, whose colour is then held.
            var i = -1;
            while (i < keys.Length - 1 && keys[i + 1].Time <= time)
                i++;
            rgb = i < 0 ? keys[0].Color
                : i >= keys.Length - 1 ? keys[^1].Color
                : Color.Lerp(keys[i].Color, keys[i + 1].Color, Share(keys[i].Time, keys[i + 1].Time, time));
        }
        var alpha = 1f;
        var alphas = m_alphaKeys;
        if (alphas.Length > 0)
        {
            var i = -1;
            while (i < alphas.Length - 1 && alphas[i + 1].Time <= time)
                i++;
            alpha = i < 0 ? alphas[0].Alpha
                : i >= alphas.Length - 1 ? alphas[^1].Alpha
                : alphas[i].Alpha + (alphas[i + 1].Alpha - alphas[i].Alpha) * Share(alphas[i].Time, alphas[i + 1].Time, time);
        }
        // The alpha keys alone decide the alpha, and it is 1 without them; any alpha in the colour
        // keys is dropped.
        return rgb with { A = alpha };
    }

    /// <summary>
    /// From 0.2 to 0.6, a time of 0.3 gives 0.25. The lower bound on the gap avoids dividing by
    /// zero.
    /// </summary>
    private static float Share(float from, float to, float time) => Math.Clamp((time - from) / MathF.Max(1e-6f, to - from), 0f, 1f);
}
