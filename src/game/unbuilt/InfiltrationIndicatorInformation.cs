namespace Ostrel;

public class InfiltrationIndicatorInformation : TicketIndicatorInformation
{
    public override IndicatorTarget IndicatorTarget => IndicatorTarget.Infiltration;

    public override ContentType? ContentLimitType => ContentType.Infiltration;
}
