using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Ostrel.Scenarios.Field;
using Share;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios.Runes;

/// <summary>
/// A character with honour opens the shop's rune tab: six runes, one of every symbol, with the time to the next
/// renewal; the attack shape narrows them to the two attack runes; buying one after the question spends its honour
/// and puts the rune in the bag. The assortment renews by itself once its time runs out, and at once for rubies
/// while they last.
/// </summary>
public sealed class RuneShopScenarios : RealmScenario
{
    private const uint FIELD = SandboxRules.FIRST_MAP_EMPIRE;
    private const string MenuShortcut = "UI_PlayButtonSystem.m_ShortcutMenuButtons[1]/IconButton";
    private const string Tab = "UI_Shop_Rune";
    private const string FirstBuy = Tab + ".m_uiScrollView/Content/Slot/Buy";
    private const long HONOUR = 1_000;
    private const long PRICE = 300;
    private const uint FLAME_4 = 6101004, BLADE_4 = 6102004;
    private const string Renew = Tab + ".m_renewButton";
    private const string RenewPrice = Tab + ".m_refreshPrice";
    private const string NextRenewal = Tab + ".m_nextRefreshTime";

    private T Read<T>(Func<CharacterRow, T> read) => FieldEntrance.Read(Realm, member => read(member!.Character!));

    [Fact]
    public void TheRuneTabListsTheAssortmentFiltersByShapeAndSellsForHonour()
    {
        using var player = OpenRuneTab(new CharacterRow { CharIndex = 1000002, Nick = "룬상인", Level = 20, Honor = HONOUR });
        var tab = player.Until(s => s.Shows(Tab) && s.HasText("빛나는 불꽃의 룬") && s.HasText("빛나는 얼음의 룬"), timeout: 15,
            expectation: "the rune assortment");
        Assert.StartsWith("다음 상점 갱신 00:0", tab.Text(Tab + ".m_nextRefreshTime"));
        Assert.Equal("모양", tab.Text(Tab + ".m_shapeFilterText"));

        player.Click(Tab + ".m_shapeFilterButton");
        player.Click("ShapePanel/Column/Shape1");
        var attack = player.Until(s => s.Text(Tab + ".m_shapeFilterText") == "공격" && !s.HasText("빛나는 바람의 룬"), timeout: 10,
            expectation: "only the attack runes");
        Assert.True(attack.HasText("빛나는 불꽃의 룬") && attack.HasText("빛나는 칼날의 룬"));

        player.Click(FirstBuy);
        var question = player.Until(s => s.HasText("빛나는 불꽃의 룬을 구매하시겠습니까?") || s.HasText("빛나는 칼날의 룬을 구매하시겠습니까?"), timeout: 10,
            expectation: "the purchase question of an attack rune");
        uint bought = question.HasText("빛나는 불꽃의 룬을 구매하시겠습니까?") ? FLAME_4 : BLADE_4;
        long honour = Read(c => c.Honor);
        player.Click("확인");
        player.Until(s => s.HasText("구매가 완료되었습니다."), timeout: 10, expectation: "the purchase notice");
        Assert.Equal(honour - PRICE, Read(c => c.Honor));
        Assert.Single(Read(c => c.Items.Where(i => i.ItemIndex == bought).ToList()));
    }

    private RuneShopRow Shop() => Read(c => c.RuneShop);

    private static List<string> Names(RuneShopRow shop) => [.. shop.Products.Select(p => ItemRules.Row(p.ItemIndex)!.ItemName)];

    private Player OpenRuneTab(CharacterRow character, Action<CharacterRow>? seeded = null)
    {
        var player = FieldEntrance.Enter(Realm, E_REALM.EMPIRE, character, FIELD, window: false, seeded: seeded);
        player.Until(s => s.Shows(MenuShortcut), timeout: 30);
        player.Click(MenuShortcut);
        player.Until(s => s.Shows("Shop/Normal"), timeout: 10);
        player.Click("Shop/Normal");
        player.Until(s => s.Shows("UI_Shop") && s.HasText("룬"), timeout: 10, expectation: "the shop with its rune tab");
        player.Click("룬");
        return player;
    }

    [Fact]
    public void TheAssortmentRenewsFreeWhenItsTimeRunsOutAndAtOnceForRubies()
    {
        const uint seededAssortment = 7;
        using var player = OpenRuneTab(new CharacterRow { CharIndex = 1000002, Nick = "룬갱신", Level = 20, CharCash = 50 }, character =>
        {
            // An assortment that runs out a little after the character reaches the field.
            int now = (int)Realm.Clock.GetUtcNow().ToUnixTimeSeconds();
            var shop = new RuneShopRow { InvenIndex = seededAssortment, StartEpoch = now, ExpireEpoch = now + 75 };
            foreach (uint index in RuneShopRules.Pick(seededAssortment))
                shop.Products.Add(new RuneShopProductRow
                {
                    ProductIndex = (ushort)(shop.Products.Count + 1), ItemIndex = index, Options = RuneRules.NewOptions(ItemRules.Row(index)!, shop.Products.Count),
                });
            character.RuneShop = shop;
        });
        var seeded = Names(Shop());
        var tab = player.Until(s => s.Shows(Tab) && seeded.All(s.HasText), timeout: 15, expectation: "the tab listing the shop's products");
        Assert.StartsWith("다음 상점 갱신 00:0", tab.Text(NextRenewal));
        Assert.Equal("20", tab.Text(RenewPrice));

        // The time runs out: the client asks once for the free renewal and shows the new assortment's full window.
        player.Until(_ => Shop().InvenIndex == seededAssortment + 1, timeout: 90, expectation: "the free renewal at expiry");
        var renewed = Names(Shop());
        player.Until(s => renewed.All(s.HasText) && s.Text(NextRenewal).StartsWith("다음 상점 갱신 00:04:", StringComparison.Ordinal),
            timeout: 10, expectation: "the renewed assortment with its new five minutes");
        Assert.Equal(0, Shop().PaidRenewCount);
        Assert.Equal(50, Read(c => c.CharCash));

        // The first paid renewal costs 20 rubies; the next is priced 40, more than the 30 left.
        player.Click(Renew);
        player.Until(_ => Shop().InvenIndex == seededAssortment + 2, timeout: 10, expectation: "the paid renewal");
        Assert.Equal(30, Read(c => c.CharCash));
        Assert.Equal(1, Shop().PaidRenewCount);
        player.Until(s => s.Text(RenewPrice) == "40", timeout: 10, expectation: "the next renewal's price");
        player.Click(Renew);
        player.Until(s => s.HasText("루비가 부족합니다"), timeout: 10, expectation: "the refusal for want of rubies");
        player.Wait(0.5);
        Assert.Equal(seededAssortment + 2, Shop().InvenIndex);
        Assert.Equal(30, Read(c => c.CharCash));
    }
}
