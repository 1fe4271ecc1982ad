namespace Ostrel;

public class TicketDataTable : Singleton<TicketDataTable>
{
    public TicketData? Get(int index) => null;
}
