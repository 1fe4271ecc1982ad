/*
 * Feeds hand-made server answers to the RuneShopManager singleton and checks the renewal price,
 * the product list and the tab filter it derives from them. A test first writes the shop and cost
 * tables with WriteShop, then passes a renewal answer built by Renew and Product straight to
 * OnSC_RuneShopRenew. Only the buy answer travels through a game session. The tables must be
 * written before the answer, because the price is looked up while the answer is handled. Manager
 * and tables outlive a test, so Dispose writes both tables back empty.
 */
using Ostrel.DataTypes;
using Ostrel.Tests.Net;
using QarnLib;
using Share;

namespace Ostrel.Tests.Items.Runes;

/// <summary>The rune shop's model: the assortment the answers leave, the next renewal price and the shop tab's filter.</summary>
public sealed class RuneShopModelTests : TrafficFixture, IDisposable
{
    private readonly ItemWorld m_world;

    public RuneShopModelTests() => m_world = new ItemWorld();

    /// <summary>
    /// Listing IDisposable again on the class makes a call through the interface land here instead
    /// of in the base, so base.Dispose() must be called by hand. It goes last, once the tables and
    /// the item world are cleared.
    /// </summary>
    void IDisposable.Dispose()
    {
        TableHelper.WriteBinary(new List<RuneShopData>());
        TableHelper.WriteBinary(new List<RuneShopRenewCostData>());
        m_world.Dispose();
        base.Dispose();
    }

    private static RuneShopManager Shop => RuneShopManager.instance;

    /// <summary>
    /// The position of a price becomes its RenewCount: 0, 10, 20, 30 writes rows 0 to 3, so a
    /// lookup of renewal 4 finds no row.
    /// </summary>
    private static void WriteShop(int limit, bool repeat, params int[] prices)
    {
        TableHelper.WriteBinary(new List<RuneShopData> { new() { RenewLimitCount = limit, IsRenewRepeat = repeat, ProductPriceType = PriceType.Honor, ProductPrice = 300 } });
        TableHelper.WriteBinary(prices.Select((price, i) => new RuneShopRenewCostData { RenewCount = i, PriceType = 2, Price = price }).ToList());
    }

    private static RuneShopDisplayProduct Product(int number, int itemIndex, bool purchased = false) =>
        new() { productIndex = (ushort)number, itemIndex = (uint)itemIndex, isPurchased = purchased, optionIndexArr = new uint[6] };

    /// <summary>
    /// The product count is taken from the array, so the two agree up to 255, where the byte cast
    /// would wrap. Without products it builds an answer with count 0.
    /// </summary>
    private static SC_RuneShopRenew Renew(uint paid, params RuneShopDisplayProduct[] products) => new()
    {
        result = E_RESULT.SUCCESSED, invenIndex = 7, expiredEpochTime = 1000, paidRenewCount = paid,
        productCount = (byte)products.Length, shopProductArr = products,
    };

    [Theory]
    [InlineData(3, true, 0u, 10)]
    [InlineData(3, true, 2u, 30)]
    [InlineData(3, true, 3u, 30)]
    [InlineData(3, true, 5u, 30)]
    [InlineData(0, true, 4u, 0)]
    [InlineData(3, false, 2u, 30)]
    public void TheNextPaidRenewalIsPricedByItsNumberUpToTheLimit(int limit, bool repeat, uint paid, int price)
    {
        // The price is that of renewal paid + 1, capped by the limit. Paid 0 reads row 1 and gives
        // 10, paid 2 reads row 3 and gives 30, and paid 3 or 5 stay at row 3. With limit 0 row 0
        // is read, so the price is 0 even after four paid renewals.
        WriteShop(limit, repeat, 0, 10, 20, 30);
        Shop.OnSC_RuneShopRenew(Renew(paid));
        Assert.Equal(price, Shop.RenewPrice);
        Assert.True(Shop.IsInitialized);
    }

    [Fact]
    public void AShopPastItsLimitWithoutACostRowKeepsItsPriceAndTakesTheRestOfTheAnswer()
    {
        WriteShop(3, false, 0, 10, 20, 30);
        Shop.OnSC_RuneShopRenew(Renew(2));
        int updates = 0;
        void Updated() => updates++;
        // Subscribed after the first answer, so the counter sees the second one alone.
        Shop.onUpdateDataSource += Updated;
        try
        {
            Shop.OnSC_RuneShopRenew(Renew(3, Product(1, ItemWorld.AttackRune)));
        }
        finally
        {
            // The manager outlives the test, so the handler has to go even when the answer throws.
            Shop.onUpdateDataSource -= Updated;
        }
        // Paid 2 had set 30 from row 3. Paid 3 without repeat would need row 4, which is missing,
        // so 30 stays while the count, the product and one notice still come through.
        Assert.Equal(30, Shop.RenewPrice);
        Assert.Equal(3, Shop.GetRenewCount());
        Assert.Single(Shop.ShopItems);
        Assert.Equal(1, updates);
    }

    [Theory]
    [InlineData(0, 0, 3)]
    [InlineData(0, 1, 1)]
    [InlineData(63, 0, 1)]
    [InlineData(62, 5, 0)]
    public void TheTabListsTheProductsOfTheShapeAndTheSymbolTheItemIndexCarries(int shape, int symbol, int listed)
    {
        WriteShop(3, true, 0, 10);
        Shop.OnSC_RuneShopRenew(Renew(0, Product(1, ItemWorld.AttackRune), Product(2, ItemWorld.BuffRune), Product(3, ItemWorld.DefenceRune), Product(4, 6199001)));
        Assert.Equal(listed, Shop.RequestShopItems(shape, symbol)!.GetTotalCount());
        // The symbol is the two digits before the last three of the item index: 6134005 gives 34
        // and 6135005 gives 35.
        Assert.Equal((34, 35), (RuneShopManager.SymbolOf(6134005), RuneShopManager.SymbolOf(6135005)));
    }

    [Fact]
    public void PurchasedProductsAreNotListedAnEmptyAnswerKeepsTheListAndABuyRemovesEveryCopy()
    {
        var session = OpenGameSession();
        UserDataStorage.AccountInfo.Value.SelectedCharacter!.CharacterObjectData = ItemWorld.ArcherData;
        WriteShop(3, true, 0, 10);
        Shop.OnSC_RuneShopRenew(Renew(0, Product(1, ItemWorld.AttackRune, purchased: true)));
        Assert.Empty(Shop.ShopItems);
        Shop.OnSC_RuneShopRenew(Renew(0, Product(2, ItemWorld.AttackRune), Product(2, ItemWorld.BuffRune), Product(3, ItemWorld.DefenceRune)));
        // An answer with count 0 must not wipe the three products of the answer before it.
        Shop.OnSC_RuneShopRenew(Renew(0));
        Assert.Equal(3, Shop.ShopItems.Count);

        var rune = m_world.Record(ItemWorld.BuffRune);
        // Two products share index 2, so one purchase removes both and leaves product 3. The honor
        // becomes the 40 the answer carries; it is not worked out from the price of 300.
        Receive(session, new SC_RuneShopBuyProduct { result = E_RESULT.SUCCESSED, invenIndex = 7, productIndex = 2, charNo = ItemWorld.ArcherNo, invenItem = rune, remainHonor = 40 });
        Assert.Equal([3], Shop.ShopItems.Select(item => item.ProductIndex));
        Assert.True(ItemWorld.Inventory.GetInventory(ItemWorld.ArcherNo).CheckItemExistRune(rune.i64ItemSerial));
        Assert.Equal(40, UserDataStorage.AccountInfo.Value.SelectedCharacter!.Honor);
        Assert.Equal(("알림", "구매가 완료되었습니다."), ShownBox);
    }
}
