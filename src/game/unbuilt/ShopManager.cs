/*
 * Offers static shop operations without effect: no popup opens and no purchase limit is kept.
 */
using Ostrel.DataTypes;

namespace Ostrel;

public class ShopManager : Singleton<ShopManager>
{
    public static void ShowBuyPopup(ShopItemKey key)
    {
    }

    public static void ClearPurchaseLimitInfo()
    {
    }

    public static void SetPurchaseLimitInfo(Share.ShopPurchaseLimit purchaseLimit)
    {
    }
}
