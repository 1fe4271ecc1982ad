using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>The selected character's vigor as the server last reported it: points, resets used today and the tier.</summary>
public class VigorInformation
{
    public SourceValue<uint> VigorPoint { get; } = new(0);

    public SourceValue<uint> ResetCount { get; } = new(0);

    /// <summary>The tier of the points; an empty row until the first report, null for points no tier holds.</summary>
    public SourceValue<VigorConditionData?> CurrentCondition { get; } = new(new VigorConditionData());

    /// <summary>The price of the next reset.</summary>
    public uint ResetCost { get; private set; }

    public bool IsFull => VigorPoint.Value == VigorDataTable.instance.MaxVigorPoint;

    public bool CanReset => ResetCount.Value < VigorDataTable.instance.ResetDailyLimit;

    public bool IsLowVigor => VigorPoint.Value == 0;

    /// <summary>
    /// Only what changed is written. A change of tier is told after the points and the count, and then the points' and
    /// the count's listeners hear once more, so that they may read the new tier.
    /// </summary>
    public void UpdateInfo(uint vigorPoint, uint resetCount)
    {
        VigorDataTable table = VigorDataTable.instance;
        ResetCost = table.GetResetCost(resetCount);
        if (vigorPoint != VigorPoint.Value)
            VigorPoint.Value = vigorPoint;
        if (resetCount != ResetCount.Value)
            ResetCount.Value = resetCount;
        VigorConditionData? tier = table.Get((int)Math.Min(vigorPoint, int.MaxValue));
        if (!ReferenceEquals(tier, CurrentCondition.Value))
        {
            CurrentCondition.Value = tier;
            VigorPoint.NotifyValueChange(ParameterType.None);
            ResetCount.NotifyValueChange(ParameterType.None);
        }
    }
}
