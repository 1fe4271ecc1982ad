/*
 * Reuses the dungeon indicator but swaps in the elite target, content limit and ticket type (8),
 * inheriting its ticket count handler.
 */
using Share;

namespace Ostrel;

public class DungeonEliteIndicatorInformation : DungeonIndicatorInformation
{
    public override IndicatorTarget IndicatorTarget => IndicatorTarget.DungeonElite;

    public override ContentType? ContentLimitType => ContentType.EliteDungeon;

    public override E_TICKET_TYPE TicketType => E_TICKET_TYPE.ELITE_DUNGEON;
}
