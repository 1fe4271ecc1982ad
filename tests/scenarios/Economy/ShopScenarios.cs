using Ostrel.Content;
using Ostrel.Content.Layouts.ItemScreens;
using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Ostrel.Scenarios.Field;
using Ostrel.Scenarios.Items.Ui;
using Share;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios.Economy;

/// <summary>
/// An archer with gold opens the shop from the menu and buys ten potions: the purse falls by their price and the
/// potions are in the bag. Then it sells a piece of armour from the character screen and is paid for it, and sells
/// the rest of its plain armour automatically.
/// </summary>
public sealed class ShopScenarios : RealmScenario
{
    internal const uint FIELD = 2001;
    private const uint BOW = 100301;
    private const uint LEATHER_TOP = 200001;
    private const uint LEATHER_GLOVES = 200003;
    internal const uint POTION = 3000400;
    internal const long STARTING_COIN = 1_000;
    internal const long POTIONS_PRICE = 200;
    /// <summary>What a leather top or leather gloves fetch.</summary>
    private const long TOP_PRICE = 30;

    private const string MenuShortcut = "UI_PlayButtonSystem.m_ShortcutMenuButtons[1]/IconButton";
    private const string Shop = "UI_Shop";
    internal const string Title = "UI_GameSystemTopBar.m_txtPageCurrentTitle";
    private const string Back = "UI_GameSystemTopBar.m_btnPrevious";
    internal const string Gold = "UI_CurrencyCollection.m_currencySlots[0].m_count";
    private const string ItemPopup = "UI_ItemInfo_Popup";

    private T Read<T>(Func<CharacterRow, T> read) => FieldEntrance.Read(Realm, member => read(member!.Character!));

    private Player EnterWithGold(bool window) =>
        FieldEntrance.Enter(Realm, E_REALM.ALLIANCE, Shopper(), FIELD, window, frameTime: window ? FieldEntrance.WindowFrameTime : null,
            seeded: InventoryScenarios.WearTheBow);

    /// <summary>The archer who goes shopping: a thousand gold, a bow and two pieces of leather armour.</summary>
    internal static CharacterRow Shopper() => new()
    {
        CharIndex = 1000002,
        Nick = "장보는궁수",
        Coin = STARTING_COIN,
        Items = [new() { ItemIndex = BOW }, new() { ItemIndex = LEATHER_TOP }, new() { ItemIndex = LEATHER_GLOVES }],
    };

    internal static string Coins(long coin) => coin.ToString("#,##0", System.Globalization.CultureInfo.InvariantCulture);

    private static void OpenFromTheMenu(Player player, string tile)
    {
        player.Until(s => s.Shows(MenuShortcut), timeout: 30);
        player.Click(MenuShortcut);
        player.Until(s => s.Shows(tile), timeout: 10);
        player.Click(tile);
    }

    private void BuyTenPotions(Player player)
    {
        OpenFromTheMenu(player, "Shop/Normal");
        var shop = player.Until(s => s.Shows(Shop) && s.HasText("체력 물약 10개") && s.HasText("여행자의 선물"), timeout: 10,
            expectation: "the shop's potions tab");
        Assert.Equal("상점", shop.Text(Title));
        Assert.True(shop.HasText("무료구매"), "the free gift is offered");
        Assert.Equal(Coins(STARTING_COIN), shop.Text(Gold));

        player.Click(Coins(POTIONS_PRICE));
        player.Until(s => s.HasText("체력 물약 10개 구매완료"), timeout: 10, expectation: "the purchase notice");
        player.Until(s => s.Text(Gold) == Coins(STARTING_COIN - POTIONS_PRICE), timeout: 5, expectation: "the purse fallen by the price");
        Assert.Equal(STARTING_COIN - POTIONS_PRICE, Read(c => c.Coin));
        Assert.Equal(10, Read(c => c.Items.Where(i => i.ItemIndex == POTION).Sum(i => i.StackCount)));
    }

    private void SellAPieceOfArmour(Player player)
    {
        // The shop was opened from the menu: its back button leads back there.
        player.Click(Back);
        player.Until(s => !s.Shows(Shop) && s.Shows("Equipment/Normal"), timeout: 10, expectation: "the menu again");
        player.Click("Equipment/Normal");
        player.Until(s => s.Shows("UI_CharacterInfo"), timeout: 10);
        player.Click("Tabs/방어구");
        player.Click("Inventory/Content/Slot/Holder/UI_ItemSlot_Cell/Icon/Image");
        player.Until(s => s.Shows(ItemPopup + ".m_uiHolder"), expectation: "the armour's popup");
        player.Click(ItemPopup + ".m_ButtonSell");
        player.Until(s => s.HasText("확인"), timeout: 5, expectation: "the sale question");
        player.Click("확인");
        player.Until(s => s.HasText(Coins(TOP_PRICE) + " 골드를 획득했습니다."), timeout: 10, expectation: "the sale notice");
        Assert.Equal(STARTING_COIN - POTIONS_PRICE + TOP_PRICE, Read(c => c.Coin));
        Assert.Equal(1, Armour());
    }

    /// <summary>Ticks the popup's option of that caption; the character screen behind has a tab of the same name.</summary>
    private static void Tick(Player player, string caption)
    {
        int kind = Array.IndexOf(AutoSellPopupLayout.Kinds, caption);
        string option = kind >= 0 ? $"UI_ItemAutoSell_Popup.m_slotTypeChecks[{kind}]" : $"UI_ItemAutoSell_Popup.m_gradeChecks[{Array.IndexOf(AutoSellPopupLayout.Grades, caption)}]";
        if (player.Screen.Shows(option + "/Box/Check"))
            return;
        player.Click(option);
        player.Until(s => s.Shows(option + "/Box/Check"), timeout: 5, expectation: caption + " ticked");
    }

    private int Armour() => Read(c => c.Items.Count(i => i.ItemIndex is LEATHER_TOP or LEATHER_GLOVES));

    /// <summary>The automatic sale of plain armour: the popup closes once the server has answered, and the gold is told.</summary>
    private void SellTheRestAutomatically(Player player)
    {
        player.Click("확인");
        player.Click("UI_CharacterInfo.m_ButtonAutoSell");
        player.Until(s => s.Shows("UI_ItemAutoSell_Popup"), timeout: 5, expectation: "the automatic-sell popup");
        // The popup grows into place first.
        player.Wait(0.5);
        // The popup may come with options ticked already, as the last automatic sale left them.
        Tick(player, "방어구");
        Tick(player, "일반");
        player.Until(s => s.HasText("총 1개"), timeout: 5, expectation: "the one piece of plain armour listed");
        player.Click("UI_ItemAutoSell_Popup//PrimaryButton");
        player.Until(s => !s.Shows("UI_ItemAutoSell_Popup") && s.HasText(Coins(TOP_PRICE) + " 골드를 획득했습니다."), timeout: 10,
            expectation: "the popup closed and the sale told");
        Assert.Equal(STARTING_COIN - POTIONS_PRICE + 2 * TOP_PRICE, Read(c => c.Coin));
        Assert.Equal(0, Armour());
    }

    [Fact]
    public void TheArcherBuysPotionsInTheShopAndSellsItsArmourFromTheCharacterScreen()
    {
        using var player = EnterWithGold(window: false);
        BuyTenPotions(player);
        SellAPieceOfArmour(player);
        SellTheRestAutomatically(player);
    }

    [Fact]
    public void TheWindowShowsTheShopAndItsPurchase()
    {
        using var player = EnterWithGold(window: true);
        OpenFromTheMenu(player, "Shop/Normal");
        player.Until(s => s.Shows(Shop) && s.HasText("체력 물약 10개"), timeout: 10);
        Capture(player, "shop-potions.png");
        player.Click("장비");
        player.Until(s => s.HasText("숲지기의 상의"), timeout: 5, expectation: "the equipment tab");
        Capture(player, "shop-equipment.png");
        player.Click("물약");
        player.Until(s => s.HasText("체력 물약 10개"), timeout: 5);
        player.Click(Coins(POTIONS_PRICE));
        player.Until(s => s.HasText("체력 물약 10개 구매완료"), timeout: 10);
        Capture(player, "shop-purchase.png");
    }

    private static void Capture(Player player, string name)
    {
        player.Wait(0.6);
        var picture = Path.Combine(ContentBuild.RepositoryRoot(), "artifacts", "scenarios", name);
        Directory.CreateDirectory(Path.GetDirectoryName(picture)!);
        File.Delete(picture);
        player.Capture(picture);
    }
}
