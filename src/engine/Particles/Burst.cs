using Hearth.Graph;

namespace Hearth.Particles;

/// <summary>Particles emitted at once at a time of each cycle: <see cref="Cycles"/> times, <see cref="Interval"/>
/// seconds apart, each with the given probability.</summary>
[Authored]
public sealed record Burst(
    [field: AuthoredField] float Time,
    [field: AuthoredField] short MinCount,
    [field: AuthoredField] short MaxCount,
    [field: AuthoredField] int Cycles = 1,
    [field: AuthoredField] float Interval = 0.01f,
    [field: AuthoredField] float Probability = 1f)
{
    public Burst(float time, short count)
        : this(time, count, count)
    {
    }
}
