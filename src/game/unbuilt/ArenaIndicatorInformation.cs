/*
 * Binds a ticket indicator to the arena's target, content limit and ticket type; its count change
 * override does not call the base method.
 */
using Share;

namespace Ostrel;

public class ArenaIndicatorInformation : TicketIndicatorInformation
{
    public override IndicatorTarget IndicatorTarget => IndicatorTarget.Arena;

    public override ContentType? ContentLimitType => ContentType.Arena;

    public override E_TICKET_TYPE TicketType => E_TICKET_TYPE.ARENA;

    public override void OnTicketCountChanged()
    {
    }
}
