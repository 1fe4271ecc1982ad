using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Ostrel.Scenarios.Field;
using Share;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios.Runes;

/// <summary>
/// A character with honour opens the shop's rune tab: six runes, one of every symbol, with the time to the next
/// renewal; the attack shape narrows them to the two attack runes; buying one after the question spends its honour
/// and puts the rune in the bag.
/// </summary>
public sealed class RuneShopScenarios : IAsyncLifetime
{
    private const uint FIELD = SandboxRules.FIRST_MAP_EMPIRE;
    private const string MenuShortcut = "ShortcutMenu/MainMenu/IconButton";
    private const string Tab = "UI_Shop_Rune";
    private const string FirstBuy = Tab + ".m_uiScrollView/Content/Slot/Buy";
    private const long HONOUR = 1_000;
    private const long PRICE = 300;
    private const uint FLAME_4 = 6101004, BLADE_4 = 6102004;

    private Realm? m_realm;

    public async ValueTask InitializeAsync() => m_realm = await Realm.Open();

    public async ValueTask DisposeAsync() => await m_realm!.DisposeAsync();

    private T Read<T>(Func<CharacterRow, T> read) => FieldEntrance.Read(m_realm!, member => read(member!.Character!));

    [Fact]
    public void TheRuneTabListsTheAssortmentFiltersByShapeAndSellsForHonour()
    {
        using var player = FieldEntrance.Enter(m_realm!, E_REALM.EMPIRE,
            new CharacterRow { CharIndex = 1000002, Nick = "룬상인", Level = 20, Honor = HONOUR }, FIELD, window: false);
        player.Until(s => s.Shows(MenuShortcut), timeout: 30);
        player.Click(MenuShortcut);
        player.Until(s => s.Shows("Shop/Normal"), timeout: 10);
        player.Click("Shop/Normal");
        player.Until(s => s.Shows("UI_Shop") && s.HasText("룬"), timeout: 10, expectation: "the shop with its rune tab");
        player.Click("룬");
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
}
