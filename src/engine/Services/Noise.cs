namespace Hearth;

/// <summary>Smooth gradient noise: the same point always gives the same value, and near points give near values.</summary>
public static class Noise
{
    // A shuffled table of 0 to 255, twice over so that lookups need no wrapping; fixed so that noise is the same
    // on every machine and in every run.
    private static readonly byte[] s_permutation = BuildPermutation();

    /// <summary>Two-dimensional Perlin noise in [0, 1], 0.5 on every whole-number point.</summary>
    public static float Perlin(float x, float y)
    {
        var xi = (int)MathF.Floor(x);
        var yi = (int)MathF.Floor(y);
        var xf = x - xi;
        var yf = y - yi;
        xi &= 255;
        yi &= 255;
        var u = Fade(xf);
        var v = Fade(yf);
        var p = s_permutation;
        int aa = p[p[xi] + yi], ab = p[p[xi] + yi + 1], ba = p[p[xi + 1] + yi], bb = p[p[xi + 1] + yi + 1];
        var bottom = Lerp(Gradient(aa, xf, yf), Gradient(ba, xf - 1f, yf), u);
        var top = Lerp(Gradient(ab, xf, yf - 1f), Gradient(bb, xf - 1f, yf - 1f), u);
        // With these gradients the noise stays within ±1, reached only when all four corners point at the middle.
        var n = Lerp(bottom, top, v);
        return Math.Clamp((n + 1f) * 0.5f, 0f, 1f);
    }

    private static float Fade(float t) => t * t * t * (t * (t * 6f - 15f) + 10f);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    // One of eight directions, picked by the hash.
    private static float Gradient(int hash, float x, float y) => (hash & 7) switch
    {
        0 => x + y,
        1 => -x + y,
        2 => x - y,
        3 => -x - y,
        4 => x,
        5 => -x,
        6 => y,
        _ => -y,
    };

    private static byte[] BuildPermutation()
    {
        var random = new RandomGenerator(1_193);
        var table = new byte[512];
        for (var i = 0; i < 256; i++)
            table[i] = (byte)i;
        for (var i = 255; i > 0; i--)
        {
            var j = random.Range(0, i + 1);
            (table[i], table[j]) = (table[j], table[i]);
        }
        Array.Copy(table, 0, table, 256, 256);
        return table;
    }
}
