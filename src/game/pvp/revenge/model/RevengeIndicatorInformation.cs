namespace Ostrel;

/// <summary>The revenge button's badge: it lights nothing of its own and only carries the content's padlock.</summary>
public class RevengeIndicatorInformation : IndicatorInformation
{
    public override IndicatorTarget IndicatorTarget => IndicatorTarget.Revenge;

    public override ContentType? ContentLimitType => ContentType.Revenge;

    public override void OnPlayerLogin(CharacterObjectData data)
    {
        base.OnPlayerLogin(data);
        SetIndicatorState(IndicatorState.No);
    }
}
