/*
 * Checks what a shop slot, the purchase popups and the red dot show for the products that
 * ShopWorld sets up. A test gets its own ShopWorld over the fixture's host and network, stores
 * purchase records or fills the bag and purse, then builds a widget, updates it and reads its
 * fields. The widgets take their data from shared holders such as ShopManager and UserDataStorage,
 * so records and gold have to be in place before UpdateView runs. The red dot is driven through
 * its login and logout calls and the host's clock instead.
 */
using Hearth;
using Ostrel.DataTypes;
using Ostrel.Tests.Items;
using Ostrel.Tests.Net;
using static Ostrel.Tests.Items.Ui.ItemUiParts;

namespace Ostrel.Tests.Economy.Shop;

/// <summary>What the shop's slots and purchase popups show for a product and its limits, and the shop's red dot.</summary>
public sealed class ShopScreenTests : TrafficFixture, IDisposable
{
    private readonly ShopWorld m_world;

    public ShopScreenTests() => m_world = new ShopWorld(Host, Network);

    /// <summary>
    /// The class names IDisposable again, so a call through the interface lands here and not in the
    /// fixture's own Dispose. The shop world goes first because it was built on the fixture's host
    /// and network, which base.Dispose then takes down.
    /// </summary>
    void IDisposable.Dispose()
    {
        m_world.Dispose();
        base.Dispose();
    }

    private static ShopDisplayData EntryOf(uint product) => ShopDisplayDataTable.instance.GetData(product)!;

    private static UI_ShopDisplaySlot Slot(uint product)
    {
        var slot = Build<UI_ShopDisplaySlot>();
        slot.UpdateView(EntryOf(product));
        return slot;
    }

    /// <summary>
    /// One of the three mounts shows at a time. A price of 0 picks the text mount; an original
    /// price on the display entry picks the sale mount, with 50 coming from the product row and 80
    /// from the entry. The gauge shows for ForestTopOnce, which has a count limit, and stays hidden
    /// for Potions, which has none.
    /// </summary>
    [Fact]
    public void AFreeProductOffersItselfAndASaleShowsBothPrices()
    {
        var free = Slot(ShopWorld.FreeGift);
        Assert.Equal("무료구매", free.m_uiStatusText!.Text);
        Assert.Equal(Color.White, free.m_uiStatusText.Color);
        Assert.True(Shown(free.m_uiTextMount) && !Shown(free.m_uiNormalMount) && !Shown(free.m_uiSaleMount));
        var sale = Slot(ShopWorld.ForestTopOnce);
        Assert.True(Shown(sale.m_uiSaleMount) && !Shown(sale.m_uiNormalMount) && !Shown(sale.m_uiTextMount));
        Assert.Equal(("50", "80"), (sale.m_uiSalePrice!.Text, sale.m_uiOriginalPrice!.Text));
        Assert.True(Shown(sale.m_uiDescriptionGauge));
        var plain = Slot(ShopWorld.Potions);
        Assert.True(Shown(plain.m_uiNormalMount));
        Assert.Equal("200", plain.m_uiPrice!.Text);
        Assert.False(Shown(plain.m_uiDescriptionGauge));
        Assert.False(Shown(plain.m_uiTimeLimitObject));
    }

    [Fact]
    public void AWaitingProductShowsTheEntryNamedInItsPlaceOrElseThatItCannotBeBought()
    {
        // Cooldown's period of 130 reads as 1 hour 30 minutes, so a purchase at the clock's own
        // moment leaves the whole wait to run. Its entry names ToggleShown, and the slot takes
        // over that entry's title, price and product index.
        ShopWorld.Bought(ShopWorld.Cooldown, ShopWorld.Wednesday);
        var toggled = Slot(ShopWorld.Cooldown);
        Assert.Equal("강화석 꾸러미", toggled.m_uiTitle!.Text);
        Assert.Equal("99", toggled.m_uiPrice!.Text);
        Assert.Equal(ShopWorld.ToggleShown, toggled.m_productIndex);
        Assert.True(Shown(toggled.m_uiNormalMount));
        // The gauge follows the product that waits.
        Assert.True(Shown(toggled.m_uiDescriptionGauge));

        // Three purchases use up the limit of 3. This entry has no toggle product, so the slot
        // keeps its own title and swaps the price for red status text.
        ShopWorld.Bought(ShopWorld.ForestTopOnce, ShopWorld.Wednesday, count: 3);
        var spent = Slot(ShopWorld.ForestTopOnce);
        Assert.Equal("숲지기의 상의", spent.m_uiTitle!.Text);
        Assert.Equal("구매불가", spent.m_uiStatusText!.Text);
        Assert.Equal(new Color(1, 0, 0, 1), spent.m_uiStatusText.Color);
        Assert.True(Shown(spent.m_uiTextMount) && !Shown(spent.m_uiNormalMount));
    }

    /// <summary>
    /// The slot's string counts purchases made, so one of three reads "(1/3)", while the fixed
    /// popup counts those left. The purchase at 09:00 comes after the 05:00 reset and still counts
    /// at 10:00. With two purchases left there is no wait, hence 0 percent, and a product without a
    /// limit gives an empty string.
    /// </summary>
    [Fact]
    public void ADailyProductWithPurchasesLeftShowsItsCountAndNoWait()
    {
        ShopWorld.Bought(ShopWorld.DailyImmune, ShopWorld.Wednesday.AddHours(-1));
        var slot = Build<UI_ShopDisplaySlot>();
        Assert.Equal("(1/3)", slot.MakePurchaseCountLimitString(EntryOf(ShopWorld.DailyImmune).ProductData!));
        ShopWorld.Shop.GetPurchasableTime(ShopWorld.DailyImmune, out float percent);
        Assert.Equal(0, percent);
        Assert.Equal("", slot.MakePurchaseCountLimitString(EntryOf(ShopWorld.Potions).ProductData!));
    }

    /// <summary>
    /// The text is the limit less the purchases made: 3 - 1 gives "2/3", and 3 - 3 gives "0/3" and
    /// turns the button off. The limit line stays up even at zero, because a spent count limit has
    /// no waiting time to tell.
    /// </summary>
    [Theory]
    [InlineData(1, "2/3", true)]
    [InlineData(3, "0/3", false)]
    public void TheFixedPopupCountsThePurchasesLeft(int bought, string left, bool buyable)
    {
        ShopWorld.Bought(ShopWorld.ForestTopOnce, ShopWorld.Wednesday, bought);
        var popup = Build<UI_BuyItemAmountFixPopup>();
        // The 12 is the amount already held. One purchase brings 1 item, so the popup foretells
        // 13.
        popup.UpdateView(ShopWorld.ForestTopOnce, 12);
        Assert.Equal(left, popup.m_purchaseCountText!.Text);
        Assert.Equal(buyable, popup.m_buyButton!.Interactable);
        Assert.True(Shown(popup.m_limitInfo) && !Shown(popup.m_unablePurchaseText));
        Assert.Equal(("12", "13"), (popup.m_uiCurrentCount!.Text, popup.m_uiAfterCount!.Text));
        // Title and text use the product row's name, "상품2002", and not the display entry's "숲지기의
        // 상의".
        Assert.Equal("[상품2002] 구매", popup.m_uiTitle!.Text);
        Assert.Equal("[상품2002] 1 개를 구매합니다.", popup.m_uiCount!.Text);
    }

    /// <summary>
    /// A cooldown has no count to show, so the waiting text takes the place of the limit line.
    /// </summary>
    [Fact]
    public void TheFixedPopupOfAWaitingProductTellsTheWaitAndCannotBuy()
    {
        ShopWorld.Bought(ShopWorld.Cooldown, ShopWorld.Wednesday);
        var popup = Build<UI_BuyItemAmountFixPopup>();
        popup.UpdateView(ShopWorld.Cooldown, 0);
        Assert.False(Shown(popup.m_limitInfo));
        Assert.True(Shown(popup.m_unablePurchaseText));
        Assert.Equal("1시간 30분 후 구매가능", popup.m_unablePurchaseText!.Text);
        Assert.False(popup.m_buyButton!.Interactable);
    }

    /// <summary>
    /// The answer is the smaller of two whole quotients: 2,500 / 100 = 25 by currency and (150 - 0)
    /// / 10 = 15 by the limit give 15. At 99 against a price of 100 the first quotient is 0. A
    /// price of 0 leaves the limit alone to decide, so nothing is divided by it.
    /// </summary>
    [Theory]
    [InlineData(2_500, 100, 10, 0, 150, 15)]
    [InlineData(500_000, 100, 1, 0, long.MaxValue, 5_000)]
    [InlineData(99, 100, 10, 0, 150, 0)]
    [InlineData(0, 0, 10, 0, 150, 15)]
    public void TheCountPopupAffordsWhatTheCurrencyPaysAndTheLimitHolds(long currency, int price, int perBuy, long held, long limit, long affordable)
    {
        var popup = Build<UI_BuyItemAmountManualPopup>();
        var product = ShopWorld.Product(ShopWorld.Top, PriceType.Gold, price, ItemWorld.Top, perBuy);
        Assert.Equal(affordable, popup.GetMaxBuyCount(product, currency, held, perBuy, limit));
    }

    [Fact]
    public void TheCountPopupsSliderStopsAtItsEndsAndBuysWholeUnits()
    {
        // 5,000,000 gold would pay for 16,666 tops at 300 each, so the slider's end at 1,000 is
        // its own cap and not what the purse allows.
        UserDataStorage.AccountInfo.Value.SelectedRealm!.Coin = 5_000_000;
        var popup = Build<UI_BuyItemAmountManualPopup>();
        popup.UpdateView(ShopWorld.Top, 0, 1, long.MaxValue);
        var slider = popup.m_uiCountSlider!;
        Assert.Equal((1f, 1000f, 1f), (slider.MinValue, slider.MaxValue, slider.Value));
        popup.OnClickMinus();
        Assert.Equal(1f, slider.Value);
        popup.OnClickMax();
        // Plus at the upper end has to leave the value alone, as minus did at 1; the price is then
        // 1,000 x 300 = 300,000.
        popup.OnClickPlus();
        Assert.Equal(1000f, slider.Value);
        Assert.Equal("300,000", popup.m_uiPrice!.Text);
        popup.OnClickMin();
        popup.OnClickPlus();
        Assert.Equal(("2", "600"), (popup.m_uiItemCount!.Text, popup.m_uiPrice.Text));
    }

    [Fact]
    public void APurchaseOverTheStackIsRefusedNamingTheItem()
    {
        // One purchase brings 10 potions, and 95 + 10 = 105 counts as over the stack. Top is not
        // held, so it passes the same check.
        m_world.Items.Push(m_world.Items.Record(ItemWorld.Potion, stack: 95));
        var potions = ShopProductDataTable.instance.GetData(ShopWorld.Potions)!;
        Assert.True(ShopWorld.Shop.IsExceed(potions));
        Assert.False(ShopWorld.Shop.IsExceed(ShopProductDataTable.instance.GetData(ShopWorld.Top)!));
        // The key leads to the Potions product. The refusal comes as a message box that names the
        // reward item and the 10 per purchase.
        ShopManager.ShowBuyPopup(ShopItemKey.BuyPotionHP);
        Assert.Equal(("알림", "item3000400는 10개씩 구매 가능하며, 현재 더 이상 구매할 수 없습니다."), ShownBox);
    }

    /// <summary>
    /// For this key the current count is the character's storage size, so 199 still lets the popup
    /// open and 200 brings a message box instead. BuyGold has no such bound and answers
    /// long.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(199, true)]
    [InlineData(200, false)]
    public void SlotsArePurchasableUpToTwoHundred(int storage, bool opens)
    {
        ItemWorld.Inventory.UpdateInvenSize_Character(ItemWorld.ArcherNo, storage);
        Assert.Equal(storage, ShopManager.GetCurrentCount(ShopItemKey.BuyExpandEquip, 0));
        ShopManager.ShowBuyPopup(ShopItemKey.BuyExpandEquip);
        Assert.Equal(opens, ShownBox is null);
        Assert.Equal(long.MaxValue, ShopManager.GetMaxCount(ShopItemKey.BuyGold, 0));
    }

    /// <summary>
    /// The free products are the two priced 0: FreeGift in tab 10 and Cooldown in tab 30. Tab 20
    /// has none.
    /// </summary>
    [Fact]
    public void TheRedDotFollowsTheFreeProductsAndComesBackWhenAWaitEnds()
    {
        var badge = new ShopIndicatorInformation();
        int checks = 0;
        badge.OnNeedToCheckFreeItem += () => checks++;
        badge.OnPlayerLogin(ItemWorld.ArcherData);
        Assert.Equal(IndicatorState.Attention, badge.IndicatorState);
        Assert.True(badge.HasFreeItemInTab(10) && badge.HasFreeItemInTab(30) && !badge.HasFreeItemInTab(20));
        ShopWorld.Bought(ShopWorld.FreeGift, ShopWorld.Wednesday);
        ShopWorld.Bought(ShopWorld.Cooldown, ShopWorld.Wednesday);
        Assert.Equal(IndicatorState.No, badge.IndicatorState);
        Assert.False(badge.HasFreeItemInTab(-1));
        int before = checks;
        // The wait is 90 minutes, or 5,400 seconds, and two more seconds carry the clock past its
        // end. FreeGift's daily reset at 05:00 is still far off at 11:30, so only tab 30 lights up
        // again.
        Host.RunFor(90 * 60 + 2, dt: 1);
        Assert.True(checks > before);
        Assert.Equal(IndicatorState.Attention, badge.IndicatorState);
        Assert.True(badge.HasFreeItemInTab(30) && !badge.HasFreeItemInTab(10));
        badge.OnPlayerLogout(ItemWorld.ArcherData);
        badge.Dispose();
    }
}
