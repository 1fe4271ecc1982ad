namespace Ostrel.Sandbox.Game;

/// <summary>A character's counter of one ticket kind.</summary>
public sealed class TicketRow
{
    /// <summary>The ticket kind, an <c>E_TICKET_TYPE</c> value.</summary>
    public int Type { get; set; }

    public int Count { get; set; }

    /// <summary>Epoch seconds of the next refill; 0 while none is due (at capacity, or a kind that never refills).</summary>
    public long RefillAt { get; set; }
}
