using Hearth;
using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Ostrel.Scenarios.Field;
using Share;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios.Items.Ui;

/// <summary>
/// An archer at the smithy of its character screen: automatic materials preview the bow's new level while its gauge
/// runs up, the level-up ends in the bow's popup with its new stat lines, the smithy puts the bag's automatic sale away,
/// a refused request says why and gives the screen back, and bought expansions widen the bag and the rune bag.
/// </summary>
public sealed class SmithyScenarios : RealmScenario
{
    private const uint FIELD = 2001;
    private const uint BOW = 100301;
    private const uint WEAPON_ESSENCE = 7000101;

    private const string MenuShortcut = "UI_PlayButtonSystem.m_ShortcutMenuButtons[1]/IconButton";
    private const string Screen = "UI_CharacterInfo";
    private const string PopupLeft = "PopupLeft/ItemInfo";
    private const string Levelup = "UI_EquipDevelopment_Levelup";
    private const string Result = Screen + "/ItemInfo";

    [Fact]
    public void AutomaticMaterialsPreviewTheLevelAndTheLevelUpEndsInTheBowsPopup()
    {
        using var player = EnterWithEssences(window: true);
        OpenTheCharacterScreen(player);
        int attackBefore = ShownAttack(player.Screen);
        var linesBefore = OpenTheSmithyOnTheBow(player);
        Assert.Equal(["공격력 12"], linesBefore);
        string before = player.Screen.Text("ExpectedLevel");
        Assert.Equal("Lv1/30", before);

        player.Click("Grade1");
        // Three essences give 180 experience: the preview counts up level by level to the fourth.
        var rising = player.Until(s => s.Text("ExpectedLevel") is "Lv2/30" or "Lv3/30", timeout: 2,
            expectation: "the level counting up while the gauge runs");
        Assert.Contains("%", rising.Text("UI_EquipDevelopment_Levelup.m_gauge"));
        player.Until(s => s.Text("ExpectedLevel") == "Lv4/30", timeout: 3, expectation: "the preview at level 4");
        Assert.Contains("3/20", player.Screen.Text(Levelup));
        ScenarioPictures.Capture(player, "smithy-levelup.png");

        string statsBefore = player.Screen.Text("UI_EquipDevelopment_Levelup.m_itemStatuses");
        player.Click("Request");
        var popup = player.Until(s => s.Shows(Result + "/Row/Holder"), timeout: 10, expectation: "the levelled bow's popup");
        Assert.NotEqual("", popup.Text(Result + "/Column/Stats"));
        Assert.NotEqual(statsBefore, popup.Text(Result + "/Column/Stats"));
        // Three levels of the first grade's 12 to 60 over thirty levels.
        Assert.Equal(["공격력 17"], DevelopmentScenarios.StatLines(popup, Result));
        player.Wait(1);
        ScenarioPictures.Capture(player, "smithy-result.png");
        var bow = Bow();
        Assert.Equal(4, bow.Level);
        Assert.Equal(0, Character().Items.Count(i => i.ItemIndex == WEAPON_ESSENCE));

        player.Click(Result + "/CloseButton");
        player.Until(s => !s.Shows(Result + "/Row/Holder"), expectation: "the result popup closed");
        player.Until(s => s.Text("ExpectedLevel") == "Lv4/30", timeout: 5, expectation: "the bow chosen again at its new level");

        // Back at the equipment, the worn bow's four levels raise the character's attack.
        player.Press(Key.Escape);
        var equipment = player.Until(s => !s.Shows(Levelup) && s.Shows("CharacterStatus"), timeout: 5, expectation: "the equipment with the character's ratings");
        int attackAfter = ShownAttack(equipment);
        Assert.True(attackAfter > attackBefore, $"attack shown {attackBefore} before the level-up and {attackAfter} after");
    }

    /// <summary>
    /// The growth notice tells of a rise only: a seeded character entering the field and opening its stats for the
    /// first time has risen nowhere, whatever the server's first status brings.
    /// </summary>
    [Fact]
    public void AFirstFieldEntryAndAFirstLookAtTheStatsClaimNoRise()
    {
        using var player = EnterWithEssences(window: false);
        player.Wait(2);
        Assert.False(GrowthNoticeShown(player.Screen), "a growth notice at the field entry");
        OpenTheCharacterScreen(player);
        player.Click("StatusDetail");
        player.Until(s => s.Shows("UI_CharacterDetailInfo"), timeout: 10, expectation: "the stats");
        player.Wait(2);
        Assert.False(GrowthNoticeShown(player.Screen), "a growth notice on opening the stats");
    }

    private static bool GrowthNoticeShown(Ostrel.Driver.Screen screen) =>
        screen.Elements.Any(e => e.Path.Contains("UI_StatusGrowth", StringComparison.Ordinal) && e.Text?.Contains("▲", StringComparison.Ordinal) == true);

    /// <summary>The attack rating beside the worn equipment.</summary>
    private static int ShownAttack(Ostrel.Driver.Screen screen)
    {
        var rating = screen.Elements.First(e => e.Path.Contains("CharacterStatus", StringComparison.Ordinal) && e.Path.EndsWith("/Attack", StringComparison.Ordinal));
        return int.Parse(rating.Text!, System.Globalization.NumberStyles.AllowThousands, System.Globalization.CultureInfo.InvariantCulture);
    }

    [Fact]
    public void ARefusedLevelUpSaysWhyAndTheBackKeyWorksAgain()
    {
        using var player = EnterWithEssences(window: false);
        OpenTheCharacterScreen(player);
        Assert.True(player.Screen.Shows("AutoSell"), "the bag without its automatic sale: " + player.Screen);
        OpenTheSmithyOnTheBow(player);
        // The smithy's panel puts the bag's automatic sale away while it shows.
        Assert.False(player.Screen.Shows("AutoSell"), "the bag's automatic sale beside the smithy: " + player.Screen);
        player.Click("Grade1");
        player.Until(s => s.Text("ExpectedLevel") == "Lv4/30", timeout: 3, expectation: "the preview at level 4");
        lock (Realm.Servers.World.Sync)
            Character().Coin = 0;
        player.Click("Request");
        player.Until(s => s.Text("UI_NMessageBox").Contains("골드가 부족합니다.", StringComparison.Ordinal), timeout: 10, expectation: "the refusal's reason");
        player.Click("확인");
        Assert.Equal(1, Bow().Level);
        player.Press(Key.Escape);
        player.Until(s => !s.Shows(Levelup), timeout: 5, expectation: "the back key leaving the smithy");
        Assert.Equal(3, Character().Items.Count(i => i.ItemIndex == WEAPON_ESSENCE));
    }

    [Fact]
    public void BoughtExpansionsWidenTheBagAndTheRuneBag()
    {
        using var player = EnterWithEssences(window: true, level: 20);
        OpenTheCharacterScreen(player);
        var bag = player.Until(s => s.Text("UI_CharacterInfo.m_TextInventorySize") == "4/60", expectation: "the bag of four items in sixty slots");
        player.Wait(0.5);
        ScenarioPictures.Capture(player, "bag-before-expansion.png");
        player.Click("Expand");
        player.Until(s => s.Shows("UI_EquipSlotExpend_Popup") && s.Text("UI_EquipSlotExpend_Popup.m_afterSlotMaxText") == "70", expectation: "the expansion popup offering 70 slots");
        player.Wait(0.5);
        ScenarioPictures.Capture(player, "slot-expansion.png");
        // The popup's dim shades the screen behind it by half: the automatic equip button shows at about half its
        // brightness, a little more where the button's own light lies under the shade.
        var lit = ScenarioPictures.Luma("bag-before-expansion.png", bag.Find("AutoEquip")!);
        var dimmed = ScenarioPictures.Luma("slot-expansion.png", bag.Find("AutoEquip")!);
        Assert.True(dimmed < lit * 0.6f, $"the popup's dim does not darken the screen (luma {dimmed:0.0} under it, {lit:0.0} before)");
        player.Click("확장");
        player.Until(s => s.Text("UI_CharacterInfo.m_TextInventorySize") == "4/70", timeout: 10, expectation: "the bag at 70 slots");
        Assert.Equal(70, Character().InvenSize);
        Assert.Equal(150, Character().CharCash);

        // The rune bag's expansion is the other product, bought from the rune screen.
        player.Press(Key.Escape);
        player.Until(s => !s.Shows("UI_CharacterInfo.m_Equipment") && s.Shows(MenuTile.Face(UI_MenuMain.MenuTypes.Rune)), timeout: 10,
            expectation: "back at the menu, whose rune screen is open at level 20");
        player.Click(MenuTile.Face(UI_MenuMain.MenuTypes.Rune));
        var runes = player.Until(s => s.Text("UI_Rune.m_TextInvenSize").EndsWith("/30", StringComparison.Ordinal), timeout: 10, expectation: "the rune bag of thirty slots");
        string held = runes.Text("UI_Rune.m_TextInvenSize").Split('/')[0];
        player.Click("UI_Rune.m_ButtonBuySlot");
        player.Until(s => s.Shows("UI_EquipSlotExpend_Popup") && s.Text("UI_EquipSlotExpend_Popup.m_afterSlotMaxText") == "40", expectation: "the expansion popup offering 40 rune slots");
        player.Click("확장");
        player.Until(s => s.Text("UI_Rune.m_TextInvenSize") == held + "/40", timeout: 10, expectation: "the rune bag at 40 slots");
        Assert.Equal(40, Character().RuneInvenSize);
        Assert.Equal(70, Character().InvenSize);
        Assert.Equal(50, Character().CharCash);
    }

    /// <summary>An archer wearing its bow, with three weapon essences, gold and rubies.</summary>
    private Player EnterWithEssences(bool window, int level = 10) =>
        FieldEntrance.Enter(Realm, E_REALM.ALLIANCE, new CharacterRow
        {
            CharIndex = 1000002,
            Nick = "대장간궁수",
            Level = level,
            Coin = 10_000,
            CharCash = 250,
            Items = [Item(BOW), Item(WEAPON_ESSENCE), Item(WEAPON_ESSENCE), Item(WEAPON_ESSENCE)],
        }, FIELD, window, frameTime: window ? FieldEntrance.WindowFrameTime : null, seeded: character =>
        {
            var presets = ItemRules.Presets(character);
            presets[(int)E_PRESET_TYPE.EXPLORATION][(int)E_CHARACTER_EQUIP_SLOT.WEAPON] = character.Items[0].Serial;
            character.EquipPresets = [.. presets];
        });

    private static ItemRow Item(uint index) => new() { ItemIndex = index };

    private CharacterRow Character()
    {
        lock (Realm.Servers.World.Sync)
            return FieldEntrance.Guest(Realm)!.Character!;
    }

    private ItemRow Bow()
    {
        lock (Realm.Servers.World.Sync)
            return Character().Items.Single(i => i.ItemIndex == BOW);
    }

    private static void OpenTheCharacterScreen(Player player)
    {
        player.Until(s => s.Shows(MenuShortcut), timeout: 30);
        player.Click(MenuShortcut);
        player.Until(s => s.Shows("Equipment/Normal"), timeout: 10);
        player.Click("Equipment/Normal");
        player.Until(s => s.Shows("UI_CharacterInfo.m_Equipment") && s.Shows("Equip_WEAPON/UI_ItemSlot_Cell/Icon/Image"), timeout: 10,
            expectation: "the character screen with the bow worn");
    }

    /// <summary>Opens the worn bow's popup from the equipment and its level-up, which opens the smithy on the bow.</summary>
    private static List<string> OpenTheSmithyOnTheBow(Player player)
    {
        if (!player.Screen.Shows("UI_CharacterInfo.m_Equipment"))
            OpenTheCharacterScreen(player);
        player.Click("Equip_WEAPON/UI_ItemSlot_Cell/Icon/Image");
        var popup = player.Until(s => s.Shows(PopupLeft + "/Row/Holder"), expectation: "the bow's popup");
        var lines = DevelopmentScenarios.StatLines(popup, PopupLeft);
        player.Click(popup.Elements.First(e => e.Path.Contains(PopupLeft, StringComparison.Ordinal) && e.Text == "레벨업"));
        player.Until(s => s.Shows("Request") && s.Text("ExpectedLevel").StartsWith("Lv", StringComparison.Ordinal),
            timeout: 10, expectation: "the smithy's level-up tab on the bow");
        return lines;
    }
}
