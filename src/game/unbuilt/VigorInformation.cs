/*
 * Holds vigor points, starting at 0, and the current condition, starting at null.
 */
namespace Ostrel;

public class VigorInformation
{
    public SourceValue<uint> VigorPoint { get; } = new(0);

    public SourceValue<VigorConditionData?> CurrentCondition { get; } = new(null);

    /// <summary>
    /// Independent of VigorPoint: it stays false even at 0 points.
    /// </summary>
    public bool IsLowVigor => false;
}
