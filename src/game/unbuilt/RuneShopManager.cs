/*
 * Takes rune shop packets for renewal, price checks and purchases through static handlers that
 * change no shop state.
 */
using Share;

namespace Ostrel;

public class RuneShopManager
{
    public static void Clear()
    {
    }

    public static void OnSC_RuneShopRenew(SC_RuneShopRenew packet)
    {
    }

    public static void OnSC_RuneShopRenewPriceCheck(SC_RuneShopRenewPriceCheck packet)
    {
    }

    public static void OnSC_RuneShopBuyProduct(SC_RuneShopBuyProduct packet)
    {
    }
}
