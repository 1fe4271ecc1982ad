namespace Ostrel;

public class TicketData
{
    public string Comment => "";
}
