namespace Hearth.Particles;

/// <summary>A small fast generator per system (xorshift), so a seeded system plays the same way every time.</summary>
internal struct ParticleRandom(uint seed)
{
    private uint m_state = seed == 0 ? 0x9E3779B9u : seed;

    public uint NextUInt()
    {
        var x = m_state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        m_state = x;
        return x;
    }

    /// <summary>In [0, 1).</summary>
    public float Next01() => (NextUInt() >> 8) * (1f / 16777216f);

    public float Range(float min, float max) => min + (max - min) * Next01();
}
