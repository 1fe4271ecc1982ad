using Ostrel.Sandbox.Game;
using Ostrel.Scenarios.Field;
using Ostrel.Scenarios.Items.Ui;
using Share;

namespace Ostrel.Scenarios.Economy;

/// <summary>
/// The shop opened straight on the seeded archer (see <see cref="ScreenSeat"/>): its goods and the purse as the
/// sandbox holds it, and the sandbox's answer to buying potions. <see cref="ShopScenarios"/> walks the menu's way in.
/// </summary>
public sealed class ShopScreens(ShopScreens.Shopper seat) : IClassFixture<ShopScreens.Shopper>
{
    /// <summary>The shopper of <see cref="ShopScenarios.Shopper"/>, its bow worn: the purse is what it brought into the field.</summary>
    public sealed class Shopper : ScreenSeat
    {
        protected override E_REALM Side => E_REALM.ALLIANCE;

        protected override uint MapIndex => ShopScenarios.FIELD;

        protected override CharacterRow Character() => ShopScenarios.Shopper();

        protected override void Seeded(CharacterRow character) => InventoryScenarios.WearTheBow(character);
    }

    [Fact]
    public void TheShopShowsTheSeededPurseAndBuyingPotionsReachesTheBag()
    {
        var player = seat.Open<ScreenStage.Shop>();
        var shop = player.Until(s => s.Shows("UI_Shop") && s.HasText("체력 물약 10개"), timeout: 30, expectation: "the shop's potions tab");
        Assert.Equal("상점", shop.Text(ShopScenarios.Title));
        Assert.Equal(ShopScenarios.Coins(ShopScenarios.STARTING_COIN), shop.Text(ShopScenarios.Gold));

        player.Click(ShopScenarios.Coins(ShopScenarios.POTIONS_PRICE));
        player.Until(s => s.HasText("체력 물약 10개 구매완료"), timeout: 10, expectation: "the purchase notice");
        var coin = ShopScenarios.STARTING_COIN - ShopScenarios.POTIONS_PRICE;
        player.Until(s => s.Text(ShopScenarios.Gold) == ShopScenarios.Coins(coin), timeout: 5, expectation: "the purse fallen by the price");
        Assert.Equal(coin, seat.Read(c => c.Coin));
        Assert.Equal(10, seat.Read(c => c.Items.Where(i => i.ItemIndex == ShopScenarios.POTION).Sum(i => i.StackCount)));
    }
}
