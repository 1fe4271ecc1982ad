namespace Ostrel;

public class DungeonIndicatorInformation : TicketIndicatorInformation
{
    public override IndicatorTarget IndicatorTarget => IndicatorTarget.Dungeon;

    public override ContentType? ContentLimitType => ContentType.Dungeon;
}
