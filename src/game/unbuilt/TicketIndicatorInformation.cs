/*
 * Serves as the base of ticket indicators; subclasses may override the ticket type and the
 * count-change hook.
 */
using Share;

namespace Ostrel;

public abstract class TicketIndicatorInformation : TimeCheckIndicatorInformation
{
    public virtual E_TICKET_TYPE TicketType => default;

    public int TicketCount => 0;

    public virtual void OnTicketCountChanged()
    {
    }
}
