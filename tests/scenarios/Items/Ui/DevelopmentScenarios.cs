using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Ostrel.Scenarios.Field;
using Share;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios.Items.Ui;

/// <summary>
/// An archer takes its worn bow through the smithy's other tabs from the bow's popup: an upgrade with stones keeps the
/// bow and makes it the next grade, a compose with a second bow makes a new bow of the next grade that is worn in its
/// place, a transcend with a copy of a top-grade bow raises its level cap, and each ends in the new bow's popup. The
/// enchant popup raises the bow's bonus up to the character's proficiency, and a refused step says why.
/// </summary>
public sealed class DevelopmentScenarios : RealmScenario
{
    private const uint FIELD = 2001;
    private const uint BOW = 100301;
    private const uint BOW_GRADE2 = 100302;
    private const uint TOP_BOW = 100306;
    private const uint WEAPON_STONE = 4000011;

    private const string MenuShortcut = "UI_PlayButtonSystem.m_ShortcutMenuButtons[1]/IconButton";
    private const string Screen = "UI_CharacterInfo";
    private const string PopupLeft = "PopupLeft/ItemInfo";
    private const string WornBow = "Equip_WEAPON/UI_ItemSlot_Cell/Icon/Image";
    private const string BagCell = "Inventory/Content/Slot/Holder/UI_ItemSlot_Cell/Icon/Image";
    private const string Result = Screen + "/ItemInfo";
    private const string Enchant = "UI_Enchant_Popup";

    [Fact]
    public void AnUpgradeKeepsTheWornBowAndEndsInItsPopupAtTheNextGrade()
    {
        using var player = Enter(window: false, level: 10, [Bow(BOW, 30), Stones(2)]);
        long serial = Worn();
        OpenTheCharacterScreen(player);
        var shown = OpenTheWornBowsPopup(player);
        string before = shown.Text(PopupLeft);
        var linesBefore = StatLines(shown, PopupLeft);

        Choose(player, "승급");
        player.Until(s => s.Text("MaterialCount").Contains("2</color>/2", StringComparison.Ordinal) || s.Text("MaterialCount").Contains("2/2", StringComparison.Ordinal),
            timeout: 5, expectation: "the two stones needed and owned");
        RefusedForGold(player);
        Assert.Equal(BOW, Item(serial).ItemIndex);
        player.Click("Request");
        var popup = player.Until(s => s.Shows(Result + "/Row/Holder"), timeout: 10, expectation: "the upgraded bow's popup");
        player.Wait(1);
        Assert.NotEqual(before, popup.Text(Result));
        Assert.Contains("견습 기사의 활", popup.Text(Result));
        // Level 30 is the top of the first grade; the second grade starts again at its first level.
        Assert.Equal(["공격력 60"], linesBefore);
        Assert.Equal(["공격력 20"], StatLines(popup, Result));

        var bow = Item(serial);
        Assert.Equal(BOW_GRADE2, bow.ItemIndex);
        Assert.Equal(1, bow.Level);
        Assert.Equal(serial, Worn());
        Assert.DoesNotContain(Character().Items, i => i.ItemIndex == WEAPON_STONE);
        Assert.Equal(9_000, Character().Coin);
        player.Click(Result + "/CloseButton");
        player.Until(s => !s.Shows(Result + "/Row/Holder"), timeout: 10, expectation: "the result popup closed");
    }

    [Fact]
    public void AComposeOfTwoBowsMakesTheNextGradeWornInItsPlace()
    {
        using var player = Enter(window: true, level: 10, [Bow(BOW, 30), Bow(BOW, 30)]);
        long main = Worn();
        OpenTheCharacterScreen(player);
        var shown = OpenTheWornBowsPopup(player);
        string before = shown.Text(PopupLeft);
        var linesBefore = StatLines(shown, PopupLeft);

        Choose(player, "합성");
        player.Until(s => s.Shows(BagCell), timeout: 5, expectation: "the second bow offered as the material");
        player.Click(BagCell);
        player.Until(s => s.Shows("Compose/Row/Material") || s.Text(Screen).Contains("2,000", StringComparison.Ordinal), timeout: 5,
            expectation: "the second bow as the material at its price");
        RefusedForGold(player);
        Assert.Equal(2, Character().Items.Count(i => i.ItemIndex == BOW));
        player.Click("Request");
        var popup = player.Until(s => s.Shows(Result + "/Row/Holder"), timeout: 10, expectation: "the composed bow's popup");
        player.Wait(1);
        ScenarioPictures.Capture(player, "smithy-compose-result.png");
        Assert.NotEqual(before, popup.Text(Result));
        Assert.Contains("견습 기사의 활", popup.Text(Result));
        // Level 30 is the top of the first grade; the second grade starts again at its first level.
        Assert.Equal(["공격력 60"], linesBefore);
        Assert.Equal(["공격력 20"], StatLines(popup, Result));

        var made = Character().Items.Single(i => i.ItemIndex != BOW || i.Serial == main);
        Assert.Equal(BOW_GRADE2, made.ItemIndex);
        Assert.NotEqual(main, made.Serial);
        Assert.Single(Character().Items);
        Assert.Equal(made.Serial, Worn());
        Assert.Equal(8_000, Character().Coin);

        player.Click(Result + "/CloseButton");
        player.Until(s => !s.Shows(Result + "/Row/Holder"), timeout: 10, expectation: "the result popup closed");
        LeaveTheSmithy(player);
        player.Until(s => s.Shows(WornBow), timeout: 10, expectation: "the composed bow worn");
        player.Click(WornBow);
        var worn = player.Until(s => s.Text(PopupLeft).Contains("견습 기사의 활", StringComparison.Ordinal), timeout: 5, expectation: "the worn bow at its new grade");
        Assert.Equal(["공격력 20"], StatLines(worn, PopupLeft));
    }

    /// <summary>
    /// The server, finding the purse empty, refuses the request: the reason is shown and the tab keeps its choice,
    /// so that once the gold is back the same press goes through.
    /// </summary>
    private void RefusedForGold(Player player)
    {
        long coin;
        lock (Realm.Servers.World.Sync)
        {
            coin = Character().Coin;
            Character().Coin = 0;
        }
        player.Click("Request");
        player.Until(s => s.Text("UI_NMessageBox").Contains("골드가 부족합니다.", StringComparison.Ordinal), timeout: 10, expectation: "the refusal's reason");
        player.Click("확인");
        player.Until(s => !s.HasText("골드가 부족합니다.") && s.Shows("Request"), timeout: 5, expectation: "the tab given back with its request button");
        Assert.False(player.Screen.Shows(Result + "/Row/Holder"));
        lock (Realm.Servers.World.Sync)
            Character().Coin = coin;
    }

    [Fact]
    public void ATranscendWithACopyRaisesTheTopBowsLevelCap()
    {
        using var player = Enter(window: false, level: 10, [Bow(TOP_BOW, 30), Bow(TOP_BOW, 30)], coin: 60_000);
        long main = Worn();
        OpenTheCharacterScreen(player);
        var before = OpenTheWornBowsPopup(player);
        Assert.Contains("Lv 30/30", Plain(before.Text(PopupLeft)));

        Choose(player, "초월");
        player.Until(s => s.Text("MaxLevel") == "Lv 30", timeout: 5, expectation: "the bow's level cap now");
        player.Click(BagCell);
        player.Until(s => s.Text("NextMaxLevel") == "Lv 34", timeout: 5, expectation: "the copy chosen and the cap it gives");
        player.Click("Request");
        // The back key does not leave the smithy while the presentation runs.
        player.Wait(0.5);
        player.Press(Hearth.Key.Escape);
        var popup = player.Until(s => s.Shows(Result + "/Row/Holder"), timeout: 15, expectation: "the transcended bow's popup");
        Assert.Contains("Lv 30/34", Plain(popup.Text(Result)));

        var bow = Item(main);
        Assert.Equal(1, bow.OverLevel);
        Assert.Single(Character().Items);
        Assert.Equal(10_000, Character().Coin);
        player.Wait(1);
        player.Click(Result + "/CloseButton");
        player.Until(s => !s.Shows(Result + "/Row/Holder"), timeout: 10, expectation: "the result popup closed");
        // Once the popup is closed the screen is the player's again at once.
        LeaveTheSmithy(player);
    }

    [Fact]
    public void EnchantingRaisesTheBonusWithinTheProficiencyAndARefusedStepSaysWhy()
    {
        // A character of level 10 holds the third proficiency; the bow stands at the second enchant level.
        using var player = Enter(window: true, level: 10, [Bow(BOW, 1, enchant: 2)], setup: typeof(EnchantButtonShown));
        long serial = Worn();
        OpenTheCharacterScreen(player);
        var popup = OpenTheWornBowsPopup(player);
        player.Click(popup.Elements.First(e => e.Path.Contains(PopupLeft, StringComparison.Ordinal) && e.Text == "마법 부여"));
        var enchant = player.Until(s => s.Shows(Enchant + "/Frame") && s.Text("Bonus").Contains("+5%", StringComparison.Ordinal), timeout: 10,
            expectation: "the enchant popup on the bow at +5%");
        Assert.Contains("+7.5%", enchant.Text("NextBonus"));
        Assert.Contains("숙련도 3단계", enchant.Text("Proficiency"));
        Assert.Contains("[03 / 10]", enchant.Text("ProficiencyRange"));
        Assert.Contains("900", enchant.Text(Enchant));
        Assert.False(enchant.Shows("NotEnoughLevel"));

        // The server finds the gold gone: the step is refused with its reason and nothing changes.
        lock (Realm.Servers.World.Sync)
            Character().Coin = 0;
        player.Click("Enchant");
        player.Until(s => s.Text("UI_NMessageBox").Contains("골드가 부족합니다.", StringComparison.Ordinal), timeout: 10, expectation: "the refusal's reason");
        player.Click("확인");
        Assert.Equal(2, Item(serial).EnchantLevel);
        Assert.Contains("+5%", player.Screen.Text("Bonus"));

        lock (Realm.Servers.World.Sync)
            Character().Coin = 10_000;
        player.Click("Enchant");
        var raised = player.Until(s => s.Text("Bonus").Contains("+7.5%", StringComparison.Ordinal), timeout: 10, expectation: "the bonus raised to +7.5%");
        Assert.Equal(3, Item(serial).EnchantLevel);
        Assert.Equal(9_100, Character().Coin);
        // The third level is all the proficiency allows: the notice says so and the button takes no further step.
        Assert.True(raised.Shows("NotEnoughLevel"), "the notice that the proficiency is too low");
        Assert.Contains("+10%", raised.Text("NextBonus"));
        player.Wait(1);
        ScenarioPictures.Capture(player, "enchant-at-the-proficiency.png");
        player.Click("Enchant");
        player.Wait(1);
        Assert.Equal(3, Item(serial).EnchantLevel);
        player.Press(Hearth.Key.Escape);
        player.Until(s => !s.Shows(Enchant + "/Frame"), timeout: 5, expectation: "the back key closing the enchant popup");
    }

    /// <summary>The stat rows of an item popup, each row's name and value as one plain line.</summary>
    internal static List<string> StatLines(Ostrel.Driver.Screen screen, string popup) =>
        [.. screen.Elements.Where(e => e.Within(popup) && e.Path.Contains("/Stats/Status", StringComparison.Ordinal) && e.Text is { Length: > 0 })
            .GroupBy(e => e.Path[..(e.Path.IndexOf("/Stats/Status", StringComparison.Ordinal) + "/Stats/Status".Length + 1)])
            .Select(row => string.Join(" ", row.Select(e => Plain(e.Text!))))];

    /// <summary>A text without its markup tags.</summary>
    private static string Plain(string text) => System.Text.RegularExpressions.Regex.Replace(text, "<[^>]*>", "");

    private Player Enter(bool window, int level, ItemRow[] items, long coin = 10_000, Type? setup = null) =>
        FieldEntrance.Enter(Realm, E_REALM.ALLIANCE, new CharacterRow
        {
            CharIndex = 1000002,
            Nick = "제련궁수",
            Level = level,
            Coin = coin,
            Items = [.. items],
        }, FIELD, window, setup, frameTime: window ? FieldEntrance.WindowFrameTime : null, seeded: character =>
        {
            var presets = ItemRules.Presets(character);
            presets[(int)E_PRESET_TYPE.EXPLORATION][(int)E_CHARACTER_EQUIP_SLOT.WEAPON] = character.Items[0].Serial;
            character.EquipPresets = [.. presets];
        });

    private static ItemRow Bow(uint index, int level, byte enchant = 0) => new() { ItemIndex = index, Level = level, EnchantLevel = enchant };

    private static ItemRow Stones(ushort count) => new() { ItemIndex = WEAPON_STONE, StackCount = count };

    private CharacterRow Character()
    {
        lock (Realm.Servers.World.Sync)
            return FieldEntrance.Guest(Realm)!.Character!;
    }

    private ItemRow Item(long serial)
    {
        lock (Realm.Servers.World.Sync)
            return Character().Items.Single(i => i.Serial == serial);
    }

    private long Worn()
    {
        lock (Realm.Servers.World.Sync)
            return ItemRules.Presets(Character())[(int)E_PRESET_TYPE.EXPLORATION][(int)E_CHARACTER_EQUIP_SLOT.WEAPON];
    }

    private static void OpenTheCharacterScreen(Player player)
    {
        player.Until(s => s.Shows(MenuShortcut), timeout: 30);
        player.Click(MenuShortcut);
        player.Until(s => s.Shows("Equipment/Normal"), timeout: 10);
        player.Click("Equipment/Normal");
        player.Until(s => s.Shows("UI_CharacterInfo.m_Equipment") && s.Shows(WornBow), timeout: 10,
            expectation: "the character screen with the bow worn");
    }

    private static Ostrel.Driver.Screen OpenTheWornBowsPopup(Player player)
    {
        player.Click(WornBow);
        player.Until(s => s.Shows(PopupLeft + "/Row/Holder"), expectation: "the bow's popup");
        // The popup's button row closes up over the buttons it hides in the frame after it is filled.
        player.Frames(2);
        return player.Screen;
    }

    /// <summary>Presses one of the open popup's smithy buttons: the smithy opens on that tab with the bow chosen.</summary>
    private static void Choose(Player player, string caption)
    {
        player.Click(player.Screen.Elements.First(e => e.Path.Contains(PopupLeft, StringComparison.Ordinal) && e.Text == caption));
        player.Until(s => s.Shows("Request") && s.Shows("TargetFrame/Target/UI_ItemSlot_Cell"), timeout: 10, expectation: "the smithy's tab " + caption + " on the bow");
    }

    private static void LeaveTheSmithy(Player player)
    {
        player.Press(Hearth.Key.Escape);
        player.Until(s => !s.Shows("Request"), timeout: 5, expectation: "the back key leaving the smithy");
    }
}
