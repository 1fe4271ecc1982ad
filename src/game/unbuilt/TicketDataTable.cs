/*
 * Looks up tickets, giving null rows and a refill cycle of 0 seconds.
 */
namespace Ostrel;

public class TicketDataTable : Singleton<TicketDataTable>
{
    public TicketData? Get(int index) => null;

    public int GetTicketRefillCycleBySec(Share.E_TICKET_TYPE ticketType) => 0;
}
