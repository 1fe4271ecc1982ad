using Hearth;
using Share;

namespace Ostrel;

/// <summary>
/// The rune shop as the server last described it: the assortment with its time window, the paid renewals made and
/// the price of the next one. It filters the assortment for the shop tab and drives the renewal, price check and
/// purchase exchanges; the tab watches the expiry.
/// </summary>
public class RuneShopManager : Singleton<RuneShopManager>
{
    public const string NOTICE_TITLE = "알림";
    public const string PURCHASE_DONE_TEXT = "구매가 완료되었습니다.";

    private const int SYMBOL_SPAN = 1000;
    private const int SYMBOL_DIGITS = 100000;

    static RuneShopManager() => Engine.RegisterReset(DropInstance);

    private uint m_invenIndex;
    private int m_startEpochTime;
    private int m_expiredEpochTime;
    private int m_paidRenewCount;
    private int m_paidLastRenewEpochTime;
    private readonly E_PRICE_TYPE m_priceType = E_PRICE_TYPE.CASH;
    private int m_renewPrice;
    private readonly List<RuneShopDisplayItem> m_shopItems = [];
    private bool m_isInitialized;

    public event Action onUpdateDataSource = static () => { };

    public event Action onSyncRenewPrice = static () => { };

    /// <summary>The assortment's expiry, in UTC.</summary>
    public DateTime ExpiredTime => UtilCode.EpochToDateTime(m_expiredEpochTime);

    public DateTime StartTime => UtilCode.EpochToDateTime(m_startEpochTime);

    public E_PRICE_TYPE PriceType => m_priceType;

    public int RenewPrice => m_renewPrice;

    public bool IsInitialized => m_isInitialized;

    public uint InvenIndex => m_invenIndex;

    public int PaidLastRenewEpochTime => m_paidLastRenewEpochTime;

    public IReadOnlyList<RuneShopDisplayItem> ShopItems => m_shopItems;

    public int GetRenewCount() => m_paidRenewCount;

    /// <summary>Forgets that an assortment arrived, so that the next visit asks for a free renewal first.</summary>
    public void Clear() => m_isInitialized = false;

    /// <summary>
    /// The assortment narrowed to a shape (0 for all) and a symbol (0 for all); null while none has arrived, after
    /// asking for the first one. A product without an item row is never listed.
    /// </summary>
    public RuneShopDisplayDataSource? RequestShopItems(int shape, int symbol)
    {
        if (!m_isInitialized)
        {
            FreeRenew();
            return null;
        }
        var source = new RuneShopDisplayDataSource();
        foreach (var item in m_shopItems)
        {
            if (symbol != 0 && symbol != SymbolOf(item.ItemIndex))
                continue;
            if (item.ItemData is not { } row)
                continue;
            if (shape != 0 && shape != (int)row.SubType)
                continue;
            source.Add(item);
        }
        return source;
    }

    /// <summary>The symbol a rune's item index carries: its fourth and fifth decimal digits from the right.</summary>
    public static int SymbolOf(uint itemIndex) => (int)(itemIndex % SYMBOL_DIGITS / SYMBOL_SPAN);

    public void FreeRenew() => PacketFlow_Shop.Send_CS_RuneShopRenew(false, 0);

    /// <summary>The first step of a paid renewal: the server tells the price it will charge.</summary>
    public void RenewItemList() => PacketFlow_Shop.Send_CS_RuneShopRenewPriceCheck();

    public void SendRenew() => PacketFlow_Shop.Send_CS_RuneShopRenew(true, RequestedRenewCount());

    public void BuyRune(int productIndex) => PacketFlow_Shop.Send_CS_RuneShopBuyProduct(m_invenIndex, productIndex);

    public void RemoveItem(int productIndex) => m_shopItems.RemoveAll(item => item.ProductIndex == productIndex);

    private int RequestedRenewCount()
    {
        int limit = RuneShopDataTable.instance.GetRenewLimitCount();
        return m_paidRenewCount < limit ? m_paidRenewCount + 1 : limit;
    }

    /// <summary>The cost row of the next paid renewal: past the limit a repeating shop keeps the limit's row.</summary>
    private int NextCostRow()
    {
        var table = RuneShopDataTable.instance;
        int limit = table.GetRenewLimitCount();
        if (m_paidRenewCount < limit)
            return m_paidRenewCount + 1;
        return table.IsRenewRepeat() ? limit : m_paidRenewCount + 1;
    }

    public void OnSC_RuneShopRenew(SC_RuneShopRenew packet)
    {
        m_invenIndex = packet.invenIndex;
        m_startEpochTime = packet.startEpochTime;
        m_expiredEpochTime = packet.expiredEpochTime;
        m_paidRenewCount = (int)packet.paidRenewCount;
        m_paidLastRenewEpochTime = packet.paidLastRenewEpochTime;
        if (packet.productCount != 0)
            m_shopItems.Clear();
        for (int i = 0; i < packet.productCount && i < packet.shopProductArr.Length; i++)
        {
            var product = packet.shopProductArr[i];
            if (!product.isPurchased)
                m_shopItems.Add(RuneShopDisplayItem.From(product));
        }
        if (packet.isPaid)
        {
            var account = UserDataStorage.AccountInfo.Value;
            account.UpdateCharacterCash(packet.remainCharCash);
            account.UpdateUserCash(packet.remainUserCash);
        }
        // A shop past its limit whose cost table stops there keeps the price it showed.
        if (RuneShopRenewCostDataTable.instance.GetData(NextCostRow()) is { } cost)
            m_renewPrice = cost.Price;
        m_isInitialized = true;
        onUpdateDataSource();
    }

    public void OnSC_RuneShopRenewPriceCheck(SC_RuneShopRenewPriceCheck packet)
    {
        if (packet.price == m_renewPrice)
        {
            SendRenew();
            return;
        }
        m_paidRenewCount = packet.paidRenewCount;
        m_renewPrice = packet.price;
        onSyncRenewPrice();
    }

    public void OnSC_RuneShopBuyProduct(SC_RuneShopBuyProduct packet)
    {
        UserDataStorage.AccountInfo.Value.UpdateHonor(packet.remainHonor);
        UserDataStorage.AccountInfo.NotifyValueChange(ParameterType.None);
        UserDataStorage.ItemInventoryInfo.Value.UpdateInvenItem(packet.invenItem);
        UserDataStorage.ItemInventoryInfo.NotifyValueChange(ParameterType.None);
        RemoveItem(packet.productIndex);
        onUpdateDataSource();
        UI_NMessageBox.Show(NOTICE_TITLE, PURCHASE_DONE_TEXT);
    }
}
