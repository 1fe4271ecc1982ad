using Ostrel.Content;
using Ostrel.Content.Characters;
using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Ostrel.Scenarios.Field;
using Ostrel.Scenarios.Preview;
using Share;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios.Items.Ui;

/// <summary>
/// An archer in the field opens the character screen from the menu: its bow worn, its bag on the tabs, an item's
/// information popup, and a piece of armour worn and taken off again through the popup.
/// </summary>
public sealed class InventoryScenarios : RealmScenario
{
    internal const uint FIELD = 2001;
    private const uint BOW = 100301;
    private const uint FOREST_TOP = 210001;
    private const uint FOREST_HOOD = 210005;
    private const uint LEATHER_GLOVES = 200003;
    private const uint COPPER_RING = 200007;
    private const uint POTION = 3000400;

    private const string MenuShortcut = "UI_PlayButtonSystem.m_ShortcutMenuButtons[1]/IconButton";
    private const string Screen = "UI_CharacterInfo";
    private const string Equipment = "UI_CharacterInfo.m_Equipment";
    private const string Grid = "Inventory/Content";
    private const string PopupRight = "PopupRight/ItemInfo";
    private const string AutoWear = "UI_EquipAutoWear_Popup";

    [Fact]
    public void TheArcherOpensItsBagWearsAPieceOfArmourAndTakesItOffAgain()
    {
        using var player = EnterWithABag(window: true);
        OpenTheCharacterScreen(player);
        var screen = player.Screen;
        Assert.True(screen.Shows("Equip_WEAPON/UI_ItemSlot_Cell/Icon/Image"), "the bow is worn");
        Assert.Contains("장착중", screen.Text("Equip_WEAPON"));
        Assert.Equal("5/60", screen.Text("UI_CharacterInfo.m_TextInventorySize"));

        player.Click("Tabs/방어구");
        player.Until(s => Cells(s) == 3, expectation: "three pieces of armour in the grid");
        Capture(player, "inventory-page.png");

        player.Click(Grid + "/Slot/Holder/UI_ItemSlot_Cell/Icon/Image");
        var popup = player.Until(s => s.Shows(PopupRight + "/Row/Holder"), expectation: "the item popup on the right");
        Assert.Equal("장착", popup.Text(PopupRight + "/Buttons/Bottom/Equip"));
        Capture(player, "item-popup.png");

        player.Click(PopupRight + "/Buttons/Bottom/Equip");
        player.Until(s => !s.Shows(PopupRight + "/Row/Holder") && WornCount(s) == 2, timeout: 10, expectation: "the armour worn");
        Assert.Equal(2, Worn(CharacterOf(Realm)).Count(serial => serial != 0));
        // The figure beside the bag puts the piece on in place of the archer's own.
        var character = CharacterOf(Realm);
        int slot = Array.FindIndex(Worn(character), serial => serial != 0 && serial != character.Items[0].Serial);
        var (probed, part, own) = Looks[character.Items.Find(i => i.Serial == Worn(character)[slot])!.ItemIndex];
        Figure(player, r => Stem(r.GetValueOrDefault(probed, "-")) == part, "the figure wearing " + part);

        var armour = player.Screen.Elements.First(e => e.Path.Contains("/Equip_", StringComparison.Ordinal) && !e.Path.Contains("Equip_WEAPON", StringComparison.Ordinal)
            && e.Path.EndsWith("/Icon/Image", StringComparison.Ordinal)).Path;
        player.Click(armour);
        var left = player.Until(s => s.Shows("PopupLeft/ItemInfo/Row/Holder"), expectation: "the worn piece's popup");
        Assert.Equal("해제", left.Text("PopupLeft/ItemInfo/Buttons/Bottom/Equip"));
        player.Click("PopupLeft/ItemInfo/Buttons/Bottom/Equip");
        player.Until(s => WornCount(s) == 1, timeout: 10, expectation: "the armour taken off");
        Assert.Equal(1, Worn(CharacterOf(Realm)).Count(serial => serial != 0));
        // Taken off, the piece leaves the figure and the archer's own is back in its place.
        Figure(player, r => Stem(r.GetValueOrDefault(probed, "-")).StartsWith(own, StringComparison.Ordinal), "the archer's own " + probed + " back on the figure");

        // The worn bow against itself: the server's totals count it as the popup does, so nothing would change.
        player.Click("Equip_WEAPON/UI_ItemSlot_Cell/Icon/Image");
        var bow = player.Until(s => s.Shows("PopupLeft/ItemInfo/Row/Holder"), expectation: "the worn bow's popup");
        Assert.Equal(("-", "-"), (After(bow, "PopupLeft/ItemInfo", "총 공격력", 2), After(bow, "PopupLeft/ItemInfo", "총 방어력", 2)));
    }

    /// <summary>
    /// The page stages the archer far from the field before its backdrop, dressed as it is, and puts the hood on the
    /// figure as soon as the server confirms it worn.
    /// </summary>
    [Fact]
    public void TheFigureBesideTheBagStandsInItsGearAndPutsOnTheHoodOnceWorn()
    {
        using var player = FieldEntrance.Enter(Realm, E_REALM.ALLIANCE, new CharacterRow
        {
            CharIndex = 1000002,
            Nick = "숲의궁수",
            Level = 10,
            Items = [Item(BOW), Item(FOREST_HOOD)],
        }, FIELD, window: true, typeof(FigureProbe), frameTime: FieldEntrance.WindowFrameTime, seeded: character =>
        {
            var presets = ItemRules.Presets(character);
            presets[(int)E_PRESET_TYPE.EXPLORATION][(int)E_CHARACTER_EQUIP_SLOT.WEAPON] = character.Items[0].Serial;
            character.EquipPresets = [.. presets];
        });
        OpenTheCharacterScreen(player);
        var staged = Figure(player, r => r.GetValueOrDefault("backdrop") == "True", "the archer's figure before its backdrop");
        Assert.Equal(("PreviewCharacter", "KeyLight", "-"), (staged["view"], staged["light"], staged["head"]));
        Assert.StartsWith(ClassModels.WeaponPart(ClassLook.All.First(l => l.ClassName == "Archer"), 1), staged["weapon"]);
        Assert.Equal((-1500f, -1000f, 0f), (FigureProbe.Number(staged, "x"), FigureProbe.Number(staged, "y"), FigureProbe.Number(staged, "z")));
        Capture(player, "inventory-figure.png");

        player.Click("Tabs/방어구");
        player.Until(s => Cells(s) == 1, expectation: "the hood alone in the armour tab");
        player.Click(Grid + "/Slot/Holder/UI_ItemSlot_Cell/Icon/Image");
        player.Until(s => s.Shows(PopupRight + "/Row/Holder"), expectation: "the hood's popup on the right");
        player.Click(PopupRight + "/Buttons/Bottom/Equip");
        var dressed = Figure(player, r => r.GetValueOrDefault("head", "-").StartsWith("Hood_Forest", StringComparison.Ordinal), "the figure wearing the hood");
        Assert.Equal((staged["weapon"], "True", "True", "PreviewCharacter"), (dressed["weapon"], dressed["backdrop"], dressed["enabled"], dressed["view"]));
        Assert.Equal((-1500f, 0f), (FigureProbe.Number(dressed, "x"), FigureProbe.Number(dressed, "z")));
        player.Until(s => !s.Shows(PopupRight + "/Row/Holder") && WornCount(s) == 2, timeout: 10, expectation: "the hood in its position");
        Capture(player, "inventory-figure-dressed.png");

        player.Press(Hearth.Key.Escape);
        Figure(player, r => r.GetValueOrDefault("view") == "FieldCharacter" && r.GetValueOrDefault("backdrop") == "False" && r.GetValueOrDefault("enabled") == "False",
            "the field camera back and the backdrop put away");
    }

    private static Dictionary<string, string> Figure(Player player, Func<Dictionary<string, string>, bool> shows, string expectation)
    {
        Dictionary<string, string> reading = [];
        player.Until(_ => (reading = FigureProbe.Read(player)).Count > 0 && shows(reading), timeout: 15, expectation: expectation);
        return reading;
    }

    /// <summary>The text shown <paramref name="steps"/> places after a caption, in drawing order, within a path.</summary>
    private static string? After(Screen screen, string within, string caption, int steps)
    {
        var texts = screen.Elements.Where(e => e.Text is not null && e.Within(within)).Select(e => e.Text).ToList();
        int at = texts.IndexOf(caption);
        return at < 0 || at + steps >= texts.Count ? null : texts[at + steps];
    }

    [Fact]
    public void TheAutomaticEquipWearsTheBestOfTheBagInOneGo()
    {
        using var player = EnterWithABag(window: true);
        OpenTheCharacterScreen(player);
        player.Click("AutoEquip");
        var popup = player.Until(s => s.Shows(AutoWear) && s.Elements.Count(e => e.Path.Contains(AutoWear, StringComparison.Ordinal) && e.Text == "변경") == 3,
            timeout: 10, expectation: "the top, the hood and the gloves marked to change");
        Assert.True(popup.Elements.Any(e => e.Path.Contains(AutoWear, StringComparison.Ordinal) && e.Text == "총방어력"), "the defence it would bring is listed");
        Capture(player, "auto-wear.png");

        player.Click(popup.Elements.First(e => e.Path.Contains(AutoWear, StringComparison.Ordinal) && e.Text == "장착").Path);
        player.Until(s => !s.Shows(AutoWear) && WornCount(s) == 4, timeout: 10, expectation: "the popup gone and four pieces worn");
        // The figure puts the pieces on as they are worn: the forest top and hood and the leather gloves over the
        // archer's own trousers and boots.
        var dressed = Figure(player, r => r.GetValueOrDefault("top", "-").StartsWith("Top_Forest", StringComparison.Ordinal), "the figure in the forest top");
        Assert.Equal(("Bottoms_Bare", "Gloves_Leather", "Shoes_Bare", "Hood_Forest"),
            (Stem(dressed["bottoms"]), Stem(dressed["gloves"]), Stem(dressed["shoes"]), Stem(dressed["head"])));
        // The flash of the newly worn pieces dies down before the picture.
        player.Wait(3.5);
        Capture(player, "auto-worn.png");
        var character = CharacterOf(Realm);
        uint WornIn(E_CHARACTER_EQUIP_SLOT slot) => character.Items.Find(i => i.Serial == Worn(character)[(int)slot])?.ItemIndex ?? 0;
        Assert.Equal((BOW, FOREST_TOP, LEATHER_GLOVES, FOREST_HOOD),
            (WornIn(E_CHARACTER_EQUIP_SLOT.WEAPON), WornIn(E_CHARACTER_EQUIP_SLOT.TOP), WornIn(E_CHARACTER_EQUIP_SLOT.GLOVES), WornIn(E_CHARACTER_EQUIP_SLOT.HEAD)));

        // Asked again with the best already worn, the popup says so and closes at once.
        player.Click("AutoEquip");
        player.Until(s => s.Shows("UI_NMessageBox") && s.HasText(Ostrel.UI.UI_EquipAutoWear_Popup.ALREADY_BEST_TEXT) && !s.Shows(AutoWear), timeout: 10,
            expectation: "the notice that the best is worn, and no popup");
    }

    /// <summary>
    /// The rise marks of the automatic equip: each piece the dialog would change shows what it raises, and once worn
    /// none of them shows a rise against itself, neither in its position nor in the bag's tab.
    /// </summary>
    [Fact]
    public void TheAutomaticEquipsPiecesShowTheirRiseInTheDialogAndNoneOnceWorn()
    {
        using var player = EnterWithABag(window: false, Item(COPPER_RING));
        OpenTheCharacterScreen(player);
        player.Click("AutoEquip");
        var popup = player.Until(s => s.Shows(AutoWear) && s.Elements.Count(e => e.Path.Contains(AutoWear, StringComparison.Ordinal) && e.Text == "변경") == 4,
            timeout: 10, expectation: "the top, the hood, the gloves and the ring marked to change");
        foreach (var slot in new[] { E_CHARACTER_EQUIP_SLOT.TOP, E_CHARACTER_EQUIP_SLOT.GLOVES, E_CHARACTER_EQUIP_SLOT.ACC_RING, E_CHARACTER_EQUIP_SLOT.HEAD })
            Assert.Matches("^▲[1-9][0-9,]*$", Rises(popup, $"/Position_{slot}/").SingleOrDefault()?.Split(' ')[^1] ?? "no rise at " + slot);

        player.Click(popup.Elements.First(e => e.Path.Contains(AutoWear, StringComparison.Ordinal) && e.Text == "장착").Path);
        var worn = player.Until(s => !s.Shows(AutoWear) && WornCount(s) == 5, timeout: 10, expectation: "the popup gone and five pieces worn");
        Assert.Empty(Rises(worn, Equipment));
        foreach (var tab in new[] { "Tabs/무기", "Tabs/방어구", "Tabs/장신구" })
        {
            player.Click(tab);
            player.Wait(1d / 6);
            Assert.Empty(Rises(player.Screen, Screen));
        }
    }

    /// <summary>The rise marks drawn within a path, with the path of each.</summary>
    private static List<string> Rises(Screen screen, string within) =>
        [.. screen.Elements.Where(e => e.Path.Contains(within, StringComparison.Ordinal) && e.Text is { } t && t.StartsWith('▲')).Select(e => e.Path + " " + e.Text)];

    /// <summary>An archer whose bag holds its bow (worn), three pieces of armour, a stack of potions and what else is asked.</summary>
    private Player EnterWithABag(bool window, params ItemRow[] more) =>
        FieldEntrance.Enter(Realm, E_REALM.ALLIANCE, Archer(more), FIELD, window, typeof(FigureProbe), frameTime: window ? FieldEntrance.WindowFrameTime : null,
            seeded: WearTheBow);

    /// <summary>Per piece of the bag's armour: the probe's name for its slot, its part, and the start of what the archer wears there without it.</summary>
    private static readonly Dictionary<uint, (string Probed, string Part, string Own)> Looks = new()
    {
        [FOREST_TOP] = ("top", "Top_Forest", "Top_Archer_Plain"),
        [FOREST_HOOD] = ("head", "Hood_Forest", "Hair_"),
        [LEATHER_GLOVES] = ("gloves", "Gloves_Leather", "Gloves_Bare"),
    };

    /// <summary>A part's template name without the level-of-detail ending its copy carries.</summary>
    private static string Stem(string part) => part.Split("_LOW")[0];

    /// <summary>The archer whose bag the scenarios open: a bow, two pieces of the forest set, gloves and potions.</summary>
    internal static CharacterRow Archer(params ItemRow[] more) => new()
    {
        CharIndex = 1000002,
        Nick = "숲의궁수",
        // The forest set asks for level 10.
        Level = 10,
        Items = [Item(BOW), Item(FOREST_TOP), Item(FOREST_HOOD), Item(LEATHER_GLOVES), Item(POTION, 24), .. more],
    };

    /// <summary>Puts the archer's bow, its first item, in the exploration preset's weapon position.</summary>
    internal static void WearTheBow(CharacterRow character)
    {
        var presets = ItemRules.Presets(character);
        presets[(int)E_PRESET_TYPE.EXPLORATION][(int)E_CHARACTER_EQUIP_SLOT.WEAPON] = character.Items[0].Serial;
        character.EquipPresets = [.. presets];
    }

    private static ItemRow Item(uint index, ushort count = 1) => new() { ItemIndex = index, StackCount = count };

    private static void OpenTheCharacterScreen(Player player)
    {
        player.Until(s => s.Shows(MenuShortcut), timeout: 30);
        player.Click(MenuShortcut);
        player.Until(s => s.Shows("Equipment/Normal"), timeout: 10);
        player.Click("Equipment/Normal");
        player.Until(s => s.Shows(Equipment) && Cells(s) == 1, timeout: 10, expectation: "the character screen with the bow's tab");
    }

    /// <summary>The item icons drawn in the inventory grid.</summary>
    internal static int Cells(Screen screen) => Icons(screen, Grid);

    /// <summary>The item icons drawn in the equipment positions.</summary>
    internal static int WornCount(Screen screen) => Icons(screen, "Equipment/Column");

    private static int Icons(Screen screen, string within) =>
        screen.Elements.Count(e => e.Within(within) && e.Path.EndsWith("/Icon/Image", StringComparison.Ordinal));

    internal static CharacterRow CharacterOf(Realm realm)
    {
        lock (realm.Servers.World.Sync)
            return FieldEntrance.Guest(realm)!.Character!;
    }

    internal static long[] Worn(CharacterRow character) => character.EquipPresets[(int)E_PRESET_TYPE.EXPLORATION];

    private static void Capture(Player player, string name)
    {
        player.Wait(0.6);
        var picture = Path.Combine(ContentBuild.RepositoryRoot(), "artifacts", "scenarios", name);
        Directory.CreateDirectory(Path.GetDirectoryName(picture)!);
        File.Delete(picture);
        player.Capture(picture);
    }
}
