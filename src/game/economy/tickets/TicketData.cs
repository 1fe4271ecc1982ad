using Share;

namespace Ostrel.DataTypes;

/// <summary>One ticket kind: how the client counts its refills and the names it goes by.</summary>
[Table("TBL_TICKET")]
public class TicketData
{
    /// <summary>The ticket kind, an <see cref="E_TICKET_TYPE"/> value.</summary>
    [CSVFieldInfo("ticket_index", IsPrimaryKey = true)]
    public int TicketIndex { get; set; }

    [CSVFieldInfo("refill_type")]
    public E_TICKET_REFILL RefillType { get; set; }

    /// <summary>The ticket's name in the reward lines of mails.</summary>
    [CSVFieldInfo("comment")]
    public string Comment { get; set; } = "";

    /// <summary>The refill cycle written as a time hhmmss (13000 is an hour and a half).</summary>
    [CSVFieldInfo("refill_cycle")]
    public int RefillCycle { get; set; }

    /// <summary>Carried with the row; the client reads nothing from it.</summary>
    [CSVFieldInfo("purchasable")]
    public int Purchasable { get; set; }

    /// <summary>The ticket's name in shop messages.</summary>
    [CSVFieldInfo("text_name")]
    public string ItemName { get; set; } = "";
}
