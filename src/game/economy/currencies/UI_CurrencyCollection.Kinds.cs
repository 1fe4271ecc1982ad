using Ostrel.DataTypes;
using Share;

namespace Ostrel;

public partial class UI_CurrencyCollection
{
    /// <summary>The tickets whose count and capacity every redraw takes, in that order.</summary>
    private static readonly (CurrencyType Type, E_TICKET_TYPE Ticket)[] s_countedTickets =
    [
        (CurrencyType.QuestTicket, E_TICKET_TYPE.QUEST),
        (CurrencyType.ArenaTicket, E_TICKET_TYPE.ARENA),
        (CurrencyType.DungeonClearTicket, E_TICKET_TYPE.DUNGEON_CLEAR),
        (CurrencyType.InfiltrationTicket, E_TICKET_TYPE.INFILTRATION),
        (CurrencyType.RaidTicket, E_TICKET_TYPE.RAID),
        (CurrencyType.DungeonTicket, E_TICKET_TYPE.DUNGEON),
        (CurrencyType.EliteDungeonTicket, E_TICKET_TYPE.ELITE_DUNGEON),
    ];

    /// <summary>The tickets that refill on a timer the bar counts down.</summary>
    private static readonly (CurrencyType Type, E_TICKET_TYPE Ticket)[] s_timedTickets =
    [
        (CurrencyType.QuestTicket, E_TICKET_TYPE.QUEST),
        (CurrencyType.ArenaTicket, E_TICKET_TYPE.ARENA),
        (CurrencyType.InfiltrationTicket, E_TICKET_TYPE.INFILTRATION),
    ];

    /// <summary>What a tap on a slot of the kind buys; kinds without a purchase give none.</summary>
    public static ShopItemKey? PurchaseKey(CurrencyType type) => type switch
    {
        CurrencyType.RaidTicket => ShopItemKey.BuyTicketRaid,
        CurrencyType.ArenaTicket => ShopItemKey.BuyTicketPVP,
        CurrencyType.DayOfWeekTicket => ShopItemKey.BuyTicketDailyDungeon,
        CurrencyType.QuestTicket => ShopItemKey.BuyTicketQuest,
        CurrencyType.DungeonClearTicket => ShopItemKey.BuyTicketDungeonClear,
        CurrencyType.InfiltrationTicket => ShopItemKey.BuyTicketInfiltration,
        CurrencyType.Gold => ShopItemKey.BuyGold,
        CurrencyType.DungeonTicket => ShopItemKey.BuyTicketDungeon,
        CurrencyType.EliteDungeonTicket => ShopItemKey.BuyTicketEliteDungeon,
        _ => null,
    };
}
