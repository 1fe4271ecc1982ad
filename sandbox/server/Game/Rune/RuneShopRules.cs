using Ostrel.DataTypes;

namespace Ostrel.Sandbox.Game;

/// <summary>
/// The rune shop's rules: an assortment of six runes, one of every symbol, lasts five minutes; paid renewals are
/// priced by their number up to the table's limit, which a repeating shop keeps charging for.
/// </summary>
public static class RuneShopRules
{
    public const int PRODUCT_COUNT = 6;
    public static readonly TimeSpan Window = TimeSpan.FromMinutes(5);

    private static readonly Lazy<RuneShopData?> s_shop = new(() => TableHelper.ReadCSV<RuneShopData>(CombatTables.Lines("TBL_RUNE_SHOP")).FirstOrDefault());
    private static readonly Lazy<List<RuneShopRenewCostData>> s_costs = new(() => TableHelper.ReadCSV<RuneShopRenewCostData>(CombatTables.Lines("TBL_RUNE_SHOP_RENEW_COST")));
    private static readonly Lazy<List<RuneShopProductData>> s_products = new(() => TableHelper.ReadCSV<RuneShopProductData>(CombatTables.Lines("TBL_RUNE_SHOP_PRODUCT")));

    public static int Limit => s_shop.Value?.RenewLimitCount ?? 0;

    public static bool Repeats => s_shop.Value?.IsRenewRepeat ?? false;

    public static int ProductPrice => s_shop.Value?.ProductPrice ?? 0;

    /// <summary>The renewal count a paid renewal after that many must name.</summary>
    public static int RequestedCount(int paid) => paid < Limit ? paid + 1 : Limit;

    /// <summary>The cash price of the paid renewal after that many, or null when the cost table has no row for it.</summary>
    public static int? NextPrice(int paid)
    {
        int row = paid < Limit ? paid + 1 : Repeats ? Limit : paid + 1;
        return s_costs.Value.Find(cost => cost.RenewCount == row)?.Price;
    }

    /// <summary>
    /// The runes of an assortment: the product table read in steps so that every symbol appears once, starting at a
    /// place the assortment's number moves on.
    /// </summary>
    public static List<uint> Pick(uint invenIndex)
    {
        var all = s_products.Value.Select(product => (uint)product.ItemIndex).ToList();
        if (all.Count == 0)
            return [];
        int stride = Math.Max(1, all.Count / PRODUCT_COUNT);
        int start = (int)(invenIndex % (uint)stride);
        return [.. Enumerable.Range(0, Math.Min(PRODUCT_COUNT, all.Count)).Select(i => all[(start + i * stride) % all.Count])];
    }
}
