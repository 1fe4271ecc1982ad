namespace Ostrel.DataTypes;

/// <summary>How often a product may be bought.</summary>
public enum PurchaseLimitType
{
    None = 0,
    /// <summary>A fixed number of purchases.</summary>
    Count = 1,
    /// <summary>A wait after each purchase.</summary>
    Cooldown = 2,
    Daily = 3,
    Weekly = 4,
    Monthly = 5,
}

/// <summary>The currency a product is paid in.</summary>
public enum PriceType
{
    None = 0,
    Gold = 1,
    Cash = 2,
    Honor = 3,
}

/// <summary>The corner tag of a shop entry.</summary>
public enum ShopTag
{
    None = 0,
    New = 1,
    Sale = 2,
    Hot = 3,
    Event = 4,
}

/// <summary>The needs a feature buys a product for, the keys of the shop's item key table.</summary>
public enum ShopItemKey
{
    BuyGold = 0,
    BuyGem = 1,
    BuyPotionHP = 2,
    BuyPotionProtect = 3,
    BuyTicketRevive = 4,
    BuyTicketRaid = 5,
    BuyTicketPVP = 6,
    BuyTicketDailyDungeon = 7,
    BuyTicketQuest = 8,
    BuyTicketDungeonClear = 9,
    BuyTicketInfiltration = 10,
    BuyTicketDungeon = 11,
    BuyTicketEliteDungeon = 12,
    promotion = 13,
    growup = 14,
    monthly = 15,
    BuyExpandEquip = 16,
    BuyExpandMaterial = 17,
    BuyExpandFriendSlot = 18,
    BuyExpandGuildFriendSlot = 19,
    BuyExpandRune = 20,
}
