using Ostrel.DataTypes;
using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>
/// What the sandbox knows of the shop: the product and entry rows the client downloads, the bundles a product may
/// grant, when a product's purchase period began, and whether a limited product may be bought now.
/// </summary>
public static class ShopRules
{
    /// <summary>The most purchases one request may order.</summary>
    public const int MAX_ORDER = 1000;

    private static readonly Lazy<Dictionary<uint, ShopProductData>> s_products =
        new(() => TableHelper.ReadCSV<ShopProductData>(CombatTables.Lines("TBL_SHOP_PRODUCT")).ToDictionary(row => row.ProductIndex));

    private static readonly Lazy<Dictionary<uint, ShopDisplayData>> s_entries =
        new(() => TableHelper.ReadCSV<ShopDisplayData>(CombatTables.Lines("TBL_SHOP_DISPLAY")).ToDictionary(row => row.ProductIndex));

    public static ShopProductData? Product(uint index) => s_products.Value.GetValueOrDefault(index);

    /// <summary>The guaranteed lines of a bundle that the character's class may take.</summary>
    public static IEnumerable<RewardPackageData> Package(int index, uint charIndex) =>
        KillLoot.Lines(index).Where(line => line.IsDecided == 1 && (line.AllowCharIndex == 0 || line.AllowCharIndex == charIndex));

    /// <summary>Whether the product's shop entry, if it has one, is on sale at that moment; a product without one always is.</summary>
    public static bool OnSale(uint productIndex, DateTime now) =>
        !s_entries.Value.TryGetValue(productIndex, out var entry) || entry.IsShowTime(now);

    /// <summary>The start of the period a purchase at <paramref name="now"/> counts in; the epoch for a count that never resets.</summary>
    public static DateTime PeriodStart(ShopProductData product, DateTime now)
    {
        switch (product.LimitType)
        {
            case PurchaseLimitType.Daily:
                var reset = now.Date.AddHours(product.PurchaseResetTime);
                return now >= reset ? reset : reset.AddDays(-1);
            case PurchaseLimitType.Weekly:
                int back = ((int)now.DayOfWeek - product.PurchaseResetDayOfWeek + 7) % 7;
                return now.Date.AddDays(-back);
            case PurchaseLimitType.Monthly:
                var month = new DateTime(now.Year, now.Month, 1, 0, 0, 0, now.Kind);
                if (now.Day < product.PurchaseResetDay)
                    month = month.AddMonths(-1);
                return month.AddDays(Math.Min(product.PurchaseResetDay, DateTime.DaysInMonth(month.Year, month.Month)) - 1);
            default:
                return DateTime.UnixEpoch;
        }
    }

    /// <summary>Purchases of the product counted in the period of <paramref name="now"/>.</summary>
    public static int CountNow(ShopProductData product, PurchaseRow? row, DateTime now) =>
        row is null || DateTime.UnixEpoch.AddSeconds(row.LastEpoch) < PeriodStart(product, now) ? 0 : row.Count;

    /// <summary>Why the product may not be bought <paramref name="order"/> times now, or success.</summary>
    public static E_RESULT LimitResult(ShopProductData product, PurchaseRow? row, DateTime now, int order)
    {
        var last = row is null ? (DateTime?)null : DateTime.UnixEpoch.AddSeconds(row.LastEpoch);
        int period = product.PurchaseLimitPeriod;
        var wait = TimeSpan.FromMinutes(period / 100 * 60 + period % 100);
        if (last is { } at && now < at + wait && product.LimitType != PurchaseLimitType.None)
            return E_RESULT.FAILED_SHOP_CANNOT_REPURCHASE;
        bool counted = product.LimitType is PurchaseLimitType.Count or PurchaseLimitType.Daily or PurchaseLimitType.Weekly or PurchaseLimitType.Monthly;
        if (counted && product.PurchaseLimitCount > 0 && CountNow(product, row, now) + order > product.PurchaseLimitCount)
            return E_RESULT.FAILED_LIMIT_PRODUCT_ALREADY_BUY;
        return E_RESULT.SUCCESSED;
    }
}
