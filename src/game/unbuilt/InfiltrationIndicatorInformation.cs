/*
 * Links infiltration tickets (type 6) to the Infiltration indicator and the content limit of the
 * same name (10); ticket count changes are ignored.
 */
using Share;

namespace Ostrel;

public class InfiltrationIndicatorInformation : TicketIndicatorInformation
{
    public override IndicatorTarget IndicatorTarget => IndicatorTarget.Infiltration;

    public override ContentType? ContentLimitType => ContentType.Infiltration;

    public override E_TICKET_TYPE TicketType => E_TICKET_TYPE.INFILTRATION;

    public override void OnTicketCountChanged()
    {
    }
}
