namespace Ostrel;

public class ArenaIndicatorInformation : TicketIndicatorInformation
{
    public override IndicatorTarget IndicatorTarget => IndicatorTarget.Arena;

    public override ContentType? ContentLimitType => ContentType.Arena;
}
