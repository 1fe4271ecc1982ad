/*
 * Holds two shop counts and one option index as integer constants.
 */
namespace Share;

/// <summary>Shop limits.</summary>
public enum E_SHOP
{
    PACKET_PURCHASE_LIMIT_CNT = 100,
    MAX_RUNE_PRODUCT_CNT = 72,
    RUNE_SHOP_PRODUCT_HIDE_OPT_IDX = 3,
}
