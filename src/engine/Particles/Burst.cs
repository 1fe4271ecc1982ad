namespace Hearth.Particles;

/// <summary>Particles emitted at once at a time of each cycle: <see cref="Cycles"/> times, <see cref="Interval"/>
/// seconds apart, each with the given probability.</summary>
public sealed record Burst(float Time, short MinCount, short MaxCount, int Cycles = 1, float Interval = 0.01f, float Probability = 1f)
{
    public Burst(float time, short count)
        : this(time, count, count)
    {
    }
}
