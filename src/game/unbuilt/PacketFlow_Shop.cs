/*
 * Static shop entry points: sending item sales, and receiving results for sales, purchases, limits
 * and the rune shop. Sends build no packet, and results don't raise OnItemsSelled.
 */
using Share;

namespace Ostrel;

public static class PacketFlow_Shop
{
    public static void Send_CS_ItemSell(long itemSerialToSell)
    {
    }

    /// <summary>
    /// Takes several serials where Send_CS_ItemSell takes one; the array isn't read, so null or
    /// empty is accepted.
    /// </summary>
    public static void Send_CS_ItemListSell(long[] itemSerials)
    {
    }

    /// <summary>
    /// Subscribers are discarded by the empty accessors, so no sale result reaches them.
    /// </summary>
    public static event Action<E_RESULT> OnItemsSelled { add { } remove { } }

    public static void Recv_SC_ItemSell(SC_ItemSell packet)
    {
    }

    public static void Recv_SC_ItemListSell(SC_ItemListSell packet)
    {
    }

    public static void Recv_SC_ShopBuyProduct(SC_ShopBuyProduct packet)
    {
    }

    public static void Recv_SC_ShopPurchaseLimitList(SC_ShopPurchaseLimitList packet)
    {
    }

    public static void Recv_SC_RuneShopRenew(SC_RuneShopRenew packet)
    {
    }

    public static void Recv_SC_RuneShopRenewPriceCheck(SC_RuneShopRenewPriceCheck packet)
    {
    }

    public static void Recv_SC_RuneShopBuyProduct(SC_RuneShopBuyProduct packet)
    {
    }
}
