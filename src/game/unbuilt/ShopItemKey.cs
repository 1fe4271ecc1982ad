/*
 * Identifies shop items such as currency, potions, tickets and slot expansions. Values run from 0
 * to 20 without gaps; zero is BuyGold, so a default key means gold, not nothing.
 */
namespace Ostrel.DataTypes;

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
