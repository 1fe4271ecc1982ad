using System.Numerics;

namespace Hearth;

/// <summary>
/// A seedable generator (xoshiro128**). Float ranges include both ends; integer ranges exclude the maximum, as game
/// code expects for picking an index. The same seed gives the same numbers on every machine.
/// </summary>
public sealed class RandomGenerator
{
    private uint m_s0, m_s1, m_s2, m_s3;

    public RandomGenerator(int seed) => SetSeed(seed);

    /// <summary>The whole state, to save and restore a stream of numbers.</summary>
    public (uint, uint, uint, uint) State
    {
        get => (m_s0, m_s1, m_s2, m_s3);
        set
        {
            (m_s0, m_s1, m_s2, m_s3) = value;
            if ((m_s0 | m_s1 | m_s2 | m_s3) == 0)
                m_s0 = 1;
        }
    }

    public void SetSeed(int seed)
    {
        // Spread the seed over the state so that nearby seeds give unrelated streams.
        var x = (ulong)(uint)seed;
        m_s0 = (uint)SplitMix(ref x);
        m_s1 = (uint)SplitMix(ref x);
        m_s2 = (uint)SplitMix(ref x);
        m_s3 = (uint)SplitMix(ref x);
        if ((m_s0 | m_s1 | m_s2 | m_s3) == 0)
            m_s0 = 1;
    }

    public uint NextUInt()
    {
        var result = BitOperations.RotateLeft(m_s1 * 5u, 7) * 9u;
        var t = m_s1 << 9;
        m_s2 ^= m_s0;
        m_s3 ^= m_s1;
        m_s1 ^= m_s2;
        m_s0 ^= m_s3;
        m_s2 ^= t;
        m_s3 = BitOperations.RotateLeft(m_s3, 11);
        return result;
    }

    /// <summary>A float in [0, 1], both ends included.</summary>
    public float Value => (NextUInt() >> 8) / (float)((1 << 24) - 1);

    /// <summary>A float in [min, max], both ends included.</summary>
    public float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>An integer in [min, max): the maximum is never drawn; min when the range is empty.</summary>
    public int Range(int min, int max)
    {
        if (max <= min)
            return min;
        var span = (uint)((long)max - min);
        // Draws past the last whole multiple of the span are drawn again, so every result is equally likely.
        var limit = uint.MaxValue - uint.MaxValue % span;
        uint draw;
        do
            draw = NextUInt();
        while (draw >= limit);
        return (int)(min + (long)(draw % span));
    }

    /// <summary>A point inside the circle of radius 1, evenly spread over its area.</summary>
    public Vector2 InsideUnitCircle()
    {
        var angle = Range(0f, MathF.Tau);
        var radius = MathF.Sqrt(Value);
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
    }

    /// <summary>A point on the sphere of radius 1, evenly spread.</summary>
    public Vector3 OnUnitSphere()
    {
        var z = Range(-1f, 1f);
        var angle = Range(0f, MathF.Tau);
        var r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(r * MathF.Cos(angle), r * MathF.Sin(angle), z);
    }

    /// <summary>A point inside the sphere of radius 1, evenly spread over its volume.</summary>
    public Vector3 InsideUnitSphere() => OnUnitSphere() * MathF.Cbrt(Value);

    /// <summary>A rotation drawn evenly from all rotations.</summary>
    public Quaternion Rotation()
    {
        float u1 = Value, u2 = Range(0f, MathF.Tau), u3 = Range(0f, MathF.Tau);
        float a = MathF.Sqrt(1f - u1), b = MathF.Sqrt(u1);
        return new Quaternion(a * MathF.Sin(u2), a * MathF.Cos(u2), b * MathF.Sin(u3), b * MathF.Cos(u3));
    }

    private static ulong SplitMix(ref ulong x)
    {
        var z = x += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
