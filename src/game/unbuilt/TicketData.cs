/*
 * Describes a ticket whose comment and item name are empty strings.
 */
namespace Ostrel;

public class TicketData
{
    public string Comment => "";

    public string ItemName => "";
}
