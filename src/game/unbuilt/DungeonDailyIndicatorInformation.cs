/*
 * Links today's weekday dungeon ticket (type 3) to the DungeonDaily indicator and the DailyDungeon
 * content limit; ticket count changes are ignored.
 */
using Share;

namespace Ostrel;

public class DungeonDailyIndicatorInformation : TicketIndicatorInformation
{
    public override IndicatorTarget IndicatorTarget => IndicatorTarget.DungeonDaily;

    public override ContentType? ContentLimitType => ContentType.DailyDungeon;

    public override E_TICKET_TYPE TicketType => E_TICKET_TYPE.WEEKDAY_DUNGEON_TODAY;

    public override void OnTicketCountChanged()
    {
    }
}
