/*
 * Sets inventory and selling limits beside separate PACKET_ counts for items and characters.
 */
namespace Share;

/// <summary>Inventory limits.</summary>
public enum E_INVENTORY
{
    MAX_INVEN_SIZE = 200,
    RUNE_INVEN_CNT = 100,
    PACKET_ITEM_CNT = 100,
    PACKET_CHARACTER_CNT = 5,
    MAX_ITEM_SELL_CNT = 200,
}
