/*
 * Carries one ticket kind's counts and remaining wait as five values in a fixed order.
 */
using System.Runtime.CompilerServices;
using QarnLib;

namespace Share;

/// <summary>The state of one ticket kind.</summary>
public struct TicketSyncInfo : ISerializer<TicketSyncInfo>
{
    public E_TICKET_TYPE ticketType;
    public int tickets;
    public int capacity;
    public int sumOfPurchased;

    /// <summary>Seconds until the next ticket.</summary>
    public int remainSeconds;

    public void Serialize(Serializer se)
    {
        // Views the enum's own storage as an int, so a read lands directly in ticketType;
        // E_TICKET_TYPE must stay four bytes wide.
        se.Serialize(ref Unsafe.As<E_TICKET_TYPE, int>(ref ticketType));
        se.Serialize(ref tickets);
        se.Serialize(ref capacity);
        se.Serialize(ref sumOfPurchased);
        se.Serialize(ref remainSeconds);
    }
}
