namespace Share;

/// <summary>
/// The random generator that the client runs in step with the game server: both start from the seed the server
/// sends and take the same steps, so that the random parts of combat match on both sides. A linear congruential
/// generator with a 15-bit output. Main thread only.
/// </summary>
public sealed class SyncRandom
{
    private const int Multiplier = 0x343FD;
    private const int Increment = 0x269EC3;
    private const int MaxValue = 0x7FFF;

    /// <summary>The state: after each step the whole 32-bit product.</summary>
    private int _seed;

    /// <summary>Steps taken since the last seeding.</summary>
    private int _call;

    public SyncRandom(int seed) => SetSeed(seed);

    /// <summary>Steps taken since the last seeding.</summary>
    internal int CallCount => _call;

    public void SetSeed(int seed)
    {
        _seed = seed;
        _call = 0;
    }

    /// <summary>The state after the last step, which is not the seed last set once a step was taken.</summary>
    public int GetSeed() => _seed;

    public int GetMaxRandomValue() => MaxValue;

    /// <summary>One step: a value in 0 to 32767.</summary>
    public int Random()
    {
        _call++;
        _seed = unchecked(_seed * Multiplier + Increment);
        return (int)((uint)_seed >> 16) & MaxValue;
    }

    /// <summary>A value in <paramref name="minValue"/> to <paramref name="maxValue"/> - 1; no step for an empty range.</summary>
    public int RandomRange(int minValue, int maxValue)
    {
        if (minValue >= maxValue)
            return minValue;
        return minValue + Random() % unchecked(maxValue - minValue);
    }

    /// <summary>A value in <paramref name="minValue"/> to <paramref name="maxValue"/> inclusive; no step for an empty range.</summary>
    public double RandomRange(double minValue, double maxValue)
    {
        if (maxValue <= minValue)
            return minValue;
        return (maxValue - minValue) * (Random() / (double)MaxValue) + minValue;
    }
}
