/*
 * Reports ticket counts, maximums and waiting times as zero for any type.
 */
using Share;

namespace Ostrel;

public class TicketInfos
{
    public int GetCount(E_TICKET_TYPE type) => 0;

    public int GetMaxCount(E_TICKET_TYPE type) => 0;

    public float GetRemainTimeToNext(E_TICKET_TYPE type) => 0;
}
