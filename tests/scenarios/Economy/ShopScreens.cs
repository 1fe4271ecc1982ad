using Ostrel.Scenarios.Field;
using Ostrel.Scenarios.Items.Ui;
using Share;

namespace Ostrel.Scenarios.Economy;

/// <summary>
/// The shop opened straight on the seeded archer (see <see cref="ScreenStage"/>): its goods and the purse as the
/// sandbox holds it, and the sandbox's answer to buying potions. <see cref="ShopScenarios"/> walks the menu's way in.
/// </summary>
public sealed class ShopScreens : RealmScenario
{
    [Fact]
    public void TheShopShowsTheSeededPurseAndBuyingPotionsReachesTheBag()
    {
        using var player = ScreenStage.Enter<ScreenStage.Shop>(Realm, E_REALM.ALLIANCE, ShopScenarios.Shopper(), ShopScenarios.FIELD,
            seeded: InventoryScenarios.WearTheBow);
        var shop = player.Until(s => s.Shows("UI_Shop") && s.HasText("체력 물약 10개"), timeout: 30, expectation: "the shop's potions tab");
        Assert.Equal("상점", shop.Text(ShopScenarios.Title));
        Assert.Equal(ShopScenarios.Coins(ShopScenarios.STARTING_COIN), shop.Text(ShopScenarios.Gold));

        player.Click(ShopScenarios.Coins(ShopScenarios.POTIONS_PRICE));
        player.Until(s => s.HasText("체력 물약 10개 구매완료"), timeout: 10, expectation: "the purchase notice");
        var coin = ShopScenarios.STARTING_COIN - ShopScenarios.POTIONS_PRICE;
        player.Until(s => s.Text(ShopScenarios.Gold) == ShopScenarios.Coins(coin), timeout: 5, expectation: "the purse fallen by the price");
        Assert.Equal(coin, FieldEntrance.Read(Realm, m => m!.Character!.Coin));
        Assert.Equal(10, FieldEntrance.Read(Realm, m => m!.Character!.Items.Where(i => i.ItemIndex == ShopScenarios.POTION).Sum(i => i.StackCount)));
    }
}
