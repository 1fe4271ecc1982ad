namespace Ostrel;

public class DungeonDailyIndicatorInformation : TicketIndicatorInformation
{
    public override IndicatorTarget IndicatorTarget => IndicatorTarget.DungeonDaily;

    public override ContentType? ContentLimitType => ContentType.DailyDungeon;
}
