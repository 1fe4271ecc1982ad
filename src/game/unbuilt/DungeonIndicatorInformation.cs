/*
 * Links dungeon tickets (type 7) to the Dungeon indicator and content limit. The elite variant
 * overrides these three but inherits OnTicketCountChanged, so a change there affects both.
 */
using Share;

namespace Ostrel;

public class DungeonIndicatorInformation : TicketIndicatorInformation
{
    public override IndicatorTarget IndicatorTarget => IndicatorTarget.Dungeon;

    public override ContentType? ContentLimitType => ContentType.Dungeon;

    public override E_TICKET_TYPE TicketType => E_TICKET_TYPE.DUNGEON;

    public override void OnTicketCountChanged()
    {
    }
}
