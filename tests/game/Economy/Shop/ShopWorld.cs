/*
 * Builds the shop data that the shop tests stand on: it sets the server and device clocks to one
 * moment, writes the shop's tables and loads them into their shared instances. ItemWorld is
 * created first, because the products reward its items. Tests then store purchases with Bought,
 * move time with Pass and look products up by the constants. Product and Entry fill in table rows
 * with defaults, so a row states just what sets it apart. Loading has to follow writing, or the
 * instances would not see the new rows.
 */
using Hearth;
using Ostrel.DataTypes;
using Ostrel.Tests.Items;
using Share;

namespace Ostrel.Tests.Economy.Shop;

/// <summary>
/// A small shop over the item world: three tabs (potions, equipment, boxes), products of every limit kind, a free gift,
/// a sale and a box, and the server clock set to a Wednesday, 2026-07-15 10:00, with the device's clock beside it.
/// </summary>
public sealed class ShopWorld : IDisposable
{
    /// <summary>
    /// The hour matters to the limits: 10:00 lies after the 05:00 daily reset, so a purchase an
    /// hour earlier belongs to the same shop day. The UTC kind lets the value go into a
    /// DateTimeOffset with a zero offset.
    /// </summary>
    public static readonly DateTime Wednesday = new(2026, 7, 15, 10, 0, 0, DateTimeKind.Utc);

    public const uint Potions = 1001, DailyImmune = 1002, FreeGift = 1003, Top = 2001, ForestTopOnce = 2002, Box = 3001,
        Cooldown = 4001, Weekly = 4002, Monthly = 4003, ToggleShown = 4004, EmpireOnly = 4005;

    private readonly ItemWorld m_items = new();

    public ShopWorld(HeadlessHost host, NetworkManager network)
    {
        Host = host;
        Network = network;
        // The wall clock is its start plus the seconds the host has already run, so those are
        // taken off first. With 2 seconds run the start is 09:59:58, and the clock reads 10:00:00
        // now.
        host.WallStart = new DateTimeOffset(Wednesday, TimeSpan.Zero) - TimeSpan.FromSeconds(host.RealSeconds);
        network.serverTime.SetLoginTime((int)new DateTimeOffset(Wednesday, TimeSpan.Zero).ToUnixTimeSeconds());
        // The rows stand out of TabOrder, so a reader that kept the order of the table would put
        // "상자" first.
        TableHelper.WriteBinary(new List<ShopDisplayTabData>
        {
            new() { TabIndex = 30, TabOrder = 3, Name = "상자" },
            new() { TabIndex = 10, TabOrder = 1, Name = "물약" },
            new() { TabIndex = 20, TabOrder = 2, Name = "장비" },
        });
        // Resets and periods are packed numbers: resetHour 5 is 05:00, and Cooldown's period of
        // 130 is 1 hour 30 minutes, not 130 minutes. FreeGift and Cooldown are priced 0 and so
        // count as free. Monthly's reset day, 15, is the starting clock's own day of the month.
        TableHelper.WriteBinary(new List<ShopProductData>
        {
            Product(Potions, PriceType.Gold, 200, ItemWorld.Potion, 10, popup: 1),
            Product(DailyImmune, PriceType.Cash, 20, ItemWorld.Potion, 5, PurchaseLimitType.Daily, count: 3, resetHour: 5, popup: 2),
            Product(FreeGift, PriceType.Gold, 0, ItemWorld.Potion, 3, PurchaseLimitType.Daily, count: 1, resetHour: 5),
            Product(Top, PriceType.Gold, 300, ItemWorld.Top, 1),
            Product(ForestTopOnce, PriceType.Cash, 50, ItemWorld.SetTop, 1, PurchaseLimitType.Count, count: 3, popup: 2),
            Product(Box, PriceType.Cash, 30, ItemWorld.Potion, 1),
            Product(Cooldown, PriceType.Gold, 0, ItemWorld.Stone, 1, PurchaseLimitType.Cooldown, period: 130),
            Product(Weekly, PriceType.Gold, 10, ItemWorld.Stone, 1, PurchaseLimitType.Weekly, count: 1, resetWeekday: 1),
            Product(Monthly, PriceType.Gold, 10, ItemWorld.Stone, 1, PurchaseLimitType.Monthly, count: 1, resetDay: 15),
            Product(ToggleShown, PriceType.Gold, 99, ItemWorld.Stone, 1),
            Product(EmpireOnly, PriceType.Gold, 10, ItemWorld.Stone, 1, questGroupEmpire: 3),
        });
        // ToggleShown sits in tab 99, which has no tab row, so it appears through Cooldown's
        // toggle and not in a tab of its own. ForestTopOnce's original price of 80 stands above
        // its price of 50, which makes it the sale.
        TableHelper.WriteBinary(new List<ShopDisplayData>
        {
            Entry(FreeGift, 10, "여행자의 선물", ShopTag.Event),
            Entry(Potions, 10, "체력 물약 10개", ShopTag.Hot),
            Entry(DailyImmune, 10, "면역 물약 5개", ShopTag.None),
            Entry(Top, 20, "가죽 상의", ShopTag.New),
            Entry(ForestTopOnce, 20, "숲지기의 상의", ShopTag.Sale, originalPrice: 80),
            Entry(Box, 30, "보급 상자", ShopTag.None, opens: true),
            Entry(Cooldown, 30, "강화석 선물", ShopTag.None, toggle: ToggleShown),
            Entry(ToggleShown, 99, "강화석 꾸러미", ShopTag.None),
            Entry(EmpireOnly, 20, "제국의 보급품", ShopTag.None),
        });
        // The keys are tied to products at hand, whatever their names say: BuyGold leads to Top
        // and BuyExpandEquip to ForestTopOnce. A test that opens a popup by key gets that
        // product's limits.
        TableHelper.WriteBinary(new List<ShopItemKeyData>
        {
            new() { Key = ShopItemKey.BuyPotionHP, ProductIndex = Potions },
            new() { Key = ShopItemKey.BuyGold, ProductIndex = Top },
            new() { Key = ShopItemKey.BuyExpandEquip, ProductIndex = ForestTopOnce },
        });
        TableHelper.WriteBinary(new List<ShopProductAdditionalData>
        {
            new() { ProductIndex = Potions, Range = 0, AddRate = 0.05f },
            new() { ProductIndex = Potions, Range = 100, AddRate = 0.1f, Ceiling = 50 },
            new() { ProductIndex = Potions, Range = 1000, AddRate = 0.1f, Ceiling = 30 },
        });
        // Sprites are looked up by name in the sprite table; an empty one finds none and draws nothing.
        TableHelper.WriteBinary(new List<SpriteData>());
        TableHelper.WriteBinary(new List<ShopData> { new() { ProductIndex = 1, Name = "시험 상품", Price = 1, RewardAmount = 1 } });
        // The table instances are shared between tests, so they are loaded anew for this world
        // once the rows above are written.
        ShopDisplayTabDataTable.instance.LoadPool();
        ShopProductDataTable.instance.LoadPool();
        ShopDisplayDataTable.instance.LoadPool();
        ShopItemKeyDataTable.instance.LoadPool();
        ShopProductAdditionalDataTable.instance.LoadPool();
    }

    public HeadlessHost Host { get; }

    public NetworkManager Network { get; }

    /// <summary>
    /// Belongs to this world, which disposes of it; tests use it to make item records and push them
    /// into the bag.
    /// </summary>
    public ItemWorld Items => m_items;

    public static ShopManager Shop => ShopManager.instance;

    /// <summary>
    /// The server's time, not the device's, though both start at the same moment here.
    /// </summary>
    public static DateTime Now => ShopClock.ServerNow;

    /// <summary>
    /// Whole seconds since 1970, as the purchase records carry them. The moment has to be UTC or of
    /// unspecified kind: a local one makes the constructor throw unless the local offset is zero.
    /// </summary>
    public static int Epoch(DateTime moment) => (int)new DateTimeOffset(moment, TimeSpan.Zero).ToUnixTimeSeconds();

    /// <summary>Stores a purchase record as the server would send it.</summary>
    public static void Bought(uint product, DateTime at, int count = 1) =>
        ShopManager.SetPurchaseLimitInfo(new ShopPurchaseLimit { productIndex = product, purchaseCount = (ushort)count, lastPurchaseEpochTime = Epoch(at) });

    /// <summary>Moves both clocks on by the span.</summary>
    public void Pass(TimeSpan span) => Host.Advance(span.TotalSeconds);

    /// <summary>
    /// Only builds the row and writes no table, so a test can also use it for a product that the
    /// shop does not list. The reward is always an item, and the name is "상품" plus the index, which
    /// is what popup titles show. A limit's numbers stay 0 unless given.
    /// </summary>
    public static ShopProductData Product(uint index, PriceType priceType, int price, int item, int amount,
        PurchaseLimitType limit = PurchaseLimitType.None, int count = 0, int period = 0, int resetHour = 0, int resetWeekday = 0, int resetDay = 0, int popup = 0, int questGroupEmpire = 0) => new()
    {
        ProductIndex = index, Name = "상품" + index, PriceType = priceType, Price = price, RewardType = E_REWARD_TYPE.ITEM, RewardRefIndex = item,
        RewardAmount = amount, LimitType = limit, PurchaseLimitCount = count, PurchaseLimitPeriod = period, PurchaseResetTime = resetHour,
        PurchaseResetDayOfWeek = resetWeekday, PurchaseResetDay = resetDay, PopupType = popup, QuestGroupEmpire = questGroupEmpire,
    };

    /// <summary>
    /// The entry is on display at whatever moment a test picks from the start of 2026 on: it has no
    /// end date, runs until 23:59 and lists all seven weekdays. What a slot shows or hides
    /// therefore comes from limits and prices, not from the display period.
    /// </summary>
    public static ShopDisplayData Entry(uint product, int tab, string name, ShopTag tag, int originalPrice = 0, bool opens = false, uint toggle = 0) => new()
    {
        ProductIndex = product, TabIndex = tab, Name = name, Desc = name + "입니다.", IconName = "ICON_POTION_HP", Tag = tag, OriginalPrice = originalPrice,
        StartDate = 20260101, EndDate = ShopDisplayData.NO_END_DATE, StartTimeHour = 0, EndTimeHour = 23, EndTimeMin = 59,
        DayOfWeek = "0/1/2/3/4/5/6", HasOpenAnimation = opens, ToggleProduct = toggle,
    };

    /// <summary>
    /// The host and the network were passed in and stay with the fixture that made them.
    /// </summary>
    public void Dispose() => m_items.Dispose();
}
