using Ostrel.DataTypes;
using Share;

namespace Ostrel;

/// <summary>
/// What the shop knows beyond its tables: the entries of a tab, the purchase-limit record of each product as the
/// server last reported it, when a product may be bought again, and whether one more purchase would be more than the
/// player may hold. Every moment is on the server clock except the waiting texts, which count on the device's.
/// </summary>
public partial class ShopManager : Singleton<ShopManager>
{
    /// <summary>One product's purchases in its current period, as last reported.</summary>
    public sealed class PurchaseLimit
    {
        public uint index;
        public int count;
        public DateTime time;
        public DateTime purchasableTime;
    }

    public const string PURCHASABLE_SOON_TEXT = "1분 이내 구매가능";
    public const string DAYS_TEXT = "일 ";
    public const string HOURS_TEXT = "시간 ";
    public const string MINUTES_TEXT = "분 후 구매가능";

    private Dictionary<int, ShopDisplayDataSource>? m_displayItems;
    private readonly Dictionary<uint, PurchaseLimit> m_purchaseLimits = [];

    /// <summary>Raised whenever a purchase-limit record is stored.</summary>
    public static event Action OnPurchaseInfoChanged = static () => { };

    static ShopManager() => Hearth.Engine.RegisterReset(() =>
    {
        DropInstance();
        OnPurchaseInfoChanged = static () => { };
    });

    // ---- Catalogue ----

    /// <summary>The entries of the tab at that position, built afresh; an empty source for a tab with none.</summary>
    public ShopDisplayDataSource GetItems(int tabIndex)
    {
        m_displayItems = ShopDisplayDataTable.instance.GetDatas();
        return m_displayItems.GetValueOrDefault(GetTabIndex(tabIndex)) ?? new ShopDisplayDataSource();
    }

    /// <summary>The key of the tab at that position, 0 without one.</summary>
    public int GetTabIndex(int tabIndex) => ShopDisplayTabDataTable.instance.GetData(tabIndex)?.TabIndex ?? 0;

    public ShopDisplayData? GetItem(int tabIndex, int itemIndex) => GetItems(tabIndex).GetShopDisplayData(itemIndex);

    public void Clear() => m_displayItems = null;

    // ---- Purchase limits ----

    /// <summary>Stores one record as the server sent it; product 0 is ignored.</summary>
    public static void SetPurchaseLimitInfo(ShopPurchaseLimit limit) => instance.StorePurchaseLimit(limit);

    public static void ClearPurchaseLimitInfo() => instance.m_purchaseLimits.Clear();

    private void StorePurchaseLimit(ShopPurchaseLimit limit)
    {
        if (limit.productIndex == 0)
            return;
        if (!m_purchaseLimits.TryGetValue(limit.productIndex, out var record))
            m_purchaseLimits.Add(limit.productIndex, record = new PurchaseLimit { index = limit.productIndex });
        record.count = limit.purchaseCount;
        record.time = UtilCode.EpochToDateTime(limit.lastPurchaseEpochTime);
        CalculatePurchasableTime(record);
        OnPurchaseInfoChanged();
    }

    /// <summary>
    /// The earliest next purchase: the product's wait after the purchase, cut at the period's reset, and the reset
    /// itself once the period's purchases are used up. A daily count from before the last reset no longer counts.
    /// </summary>
    private static void CalculatePurchasableTime(PurchaseLimit record)
    {
        if (ShopProductDataTable.instance.GetData(record.index) is not { } product)
            return;
        DateTime t = record.time;
        DateTime now = ShopClock.ServerNow;
        int period = product.PurchaseLimitPeriod;
        DateTime p = t.AddMinutes(period / 100 * 60 + period % 100);
        record.purchasableTime = p;
        DateTime reset = p;
        switch (product.LimitType)
        {
            case PurchaseLimitType.Monthly:
                reset = MonthlyReset(t, product.PurchaseResetDay);
                break;
            case PurchaseLimitType.Weekly:
                int days = ((product.PurchaseResetDayOfWeek - (int)t.DayOfWeek) % 7 + 7) % 7;
                reset = t.Date.AddDays(days == 0 ? 7 : days);
                break;
            case PurchaseLimitType.Daily:
                int hour = product.PurchaseResetTime;
                DateTime today = now.Date;
                // A purchase of an earlier day waits for the next reset after now: before today's reset hour that is
                // today's, and the day it began in still holds the purchase.
                bool beforeTodaysReset = t.Date == today ? t.Hour < hour : now.Hour < hour;
                reset = today.AddHours(beforeTodaysReset ? hour : hour + 24);
                if (t < reset.AddDays(-1))
                    record.count = 0;
                break;
        }
        if (p > reset || record.count >= product.PurchaseLimitCount)
            record.purchasableTime = reset;
    }

    /// <summary>
    /// 00:00 of the reset day in the purchase's month, or of the next month once that day was reached. A day the month
    /// lacks falls on the month's last day.
    /// </summary>
    private static DateTime MonthlyReset(DateTime t, int resetDay)
    {
        var month = new DateTime(t.Year, t.Month, 1, 0, 0, 0, t.Kind);
        if (t.Day >= resetDay)
            month = month.AddMonths(1);
        int day = Math.Clamp(resetDay, 1, DateTime.DaysInMonth(month.Year, month.Month));
        return month.AddDays(day - 1);
    }

    public bool HasPurchaseLimit(uint key) => m_purchaseLimits.ContainsKey(key);

    public int GetPurchaseCount(uint productIndex) => m_purchaseLimits.TryGetValue(productIndex, out var record) ? record.count : 0;

    public bool IsPurchaseLimitCountOver(ShopProductData product) => GetPurchaseCount(product.ProductIndex) >= product.PurchaseLimitCount;

    /// <summary>Whether the product may be bought at that moment: always without a record.</summary>
    public bool IsPurchasableTime(DateTime now, uint productIndex) =>
        !m_purchaseLimits.TryGetValue(productIndex, out var record) || now > record.purchasableTime;

    /// <summary>Seconds from now on the server clock until the product may be bought again; 0 when it may now.</summary>
    public float GetPurchasableRemainTime(uint productIndex)
    {
        if (!m_purchaseLimits.TryGetValue(productIndex, out var record))
            return 0;
        DateTime now = ShopClock.ServerNow;
        return record.purchasableTime > now ? (float)(record.purchasableTime - now).TotalSeconds : 0;
    }

    /// <summary>
    /// The moment the product may be bought again, with the share of the wait still to run (1 just after the
    /// purchase, 0 once the moment came or without a record).
    /// </summary>
    public DateTime GetPurchasableTime(uint productIndex, out float percent)
    {
        percent = 0;
        DateTime now = ShopClock.ServerNow;
        if (!m_purchaseLimits.TryGetValue(productIndex, out var record))
            return now;
        DateTime p = record.purchasableTime;
        if (p > now)
        {
            double total = (p - record.time).TotalHours;
            double elapsed = (now - record.time).TotalHours;
            percent = (float)((total - elapsed) / total);
        }
        return p;
    }

    /// <summary>The wait until the entry's product may be bought again, or empty when it may be now.</summary>
    public string MakePurchasableTimeString(ShopDisplayData item)
    {
        DateTime p = GetPurchasableTime(item.ProductIndex, out float percent);
        return percent == 0 ? "" : WaitText(p);
    }

    /// <summary>The wait from the device's clock to that moment, in whole days, hours and minutes.</summary>
    public static string WaitText(DateTime moment)
    {
        TimeSpan span = moment - ShopClock.DeviceNow;
        if (span.TotalMinutes < 1)
            return PURCHASABLE_SOON_TEXT;
        var text = new System.Text.StringBuilder();
        if (span.Days != 0)
            text.Append(span.Days).Append(DAYS_TEXT);
        if (span.Hours != 0)
            text.Append(span.Hours).Append(HOURS_TEXT);
        text.Append(span.Minutes).Append(MINUTES_TEXT);
        return text.ToString();
    }
}
