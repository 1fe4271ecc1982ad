namespace Ostrel;

/// <summary>Compares badge targets by their numbers, without boxing.</summary>
public sealed class IndicatorTargetComparer : IEqualityComparer<IndicatorTarget>
{
    public static readonly IndicatorTargetComparer Default = new();

    public bool Equals(IndicatorTarget x, IndicatorTarget y) => (int)x == (int)y;

    public int GetHashCode(IndicatorTarget obj) => ((int)obj).GetHashCode();
}
