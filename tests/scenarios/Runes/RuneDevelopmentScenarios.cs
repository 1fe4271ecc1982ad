/*
 * Drives the rune screen and its forge through reinforcing, upgrading, composing and the bulk
 * sale, and checks each result in the server's items and coins. Open seeds an exact set of runes,
 * and ClickRune picks them by their place in the sorted list, so each use or gain of a rune shifts
 * the numbers that later clicks rely on. The tests therefore wait for ListedRunes to reach the
 * expected count before they pick again. Gold starts at a fixed amount, which lets each cost be
 * checked as a running total.
 */
using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Ostrel.Scenarios.Field;
using Share;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios.Runes;

/// <summary>
/// Growing runes from the rune screen: a reinforce flies its material into the rune, a miss eats the material and
/// its gold, and the last level closes the forge; an upgrade and a composition each show the rune they made; the
/// bulk sale sells the grades the device remembers once the player agrees.
/// </summary>
public sealed class RuneDevelopmentScenarios : RealmScenario
{
    private const uint FIELD = SandboxRules.FIRST_MAP_EMPIRE;
    /// <summary>
    /// The base of the exact cost checks: 99,200 is left after the missed reinforce, 99,000 after
    /// the upgrade and 97,500 after the composition.
    /// </summary>
    private const long GOLD = 100000;
    private const string MenuButton = "UI_PlayButtonSystem.m_ShortcutMenuButtons[1]/IconButton";
    private const string Cell = "UI_Rune.m_ListViewRune/Content/Slot/Holder/UI_ItemSlot_Cell/Icon";
    /// <summary>
    /// The place of a rune's icon in the list. The same path matches on the rune screen and in the
    /// forge's tabs, so counting and clicking work alike in both.
    /// </summary>
    private const string CellPath = "Runes/Content/Slot/Holder/UI_ItemSlot_Cell/Icon";
    private const string Title = "UI_GameSystemTopBar.m_txtPageCurrentTitle";
    private const string Back = "UI_GameSystemTopBar.m_btnPrevious";
    private const string Window = "UI_RuneDevelopment";
    private const string Reinforce = "UI_RuneDevelopmentReinforce.m_Controls.btnReinforce";
    /// <summary>
    /// Empty while no material is chosen, which the first test uses to see that a spent material
    /// has left its place.
    /// </summary>
    private const string Chance = "UI_RuneDevelopmentReinforce.m_Controls.txtSucessRatio";
    private const string Failed = "UI_RuneDevelopmentReinforce.m_Effects.resultEffectFail";
    private const string Succeeded = "UI_RuneDevelopmentReinforce.m_Effects.resultEffectSuccess";
    private const string Flying = "UI_RuneDevelopmentReinforce.m_Effects.materialItem";
    private const string Result = "PopupCenter/RuneDetail";
    /// <summary>
    /// Covers the screen while a result is presented. The tests wait for it to go before the next
    /// click, which it would otherwise hold back.
    /// </summary>
    private const string Blocker = "UI_Rune.m_PanelScreenBlocker";

    /// <summary>
    /// Needs a guest online with its character loaded; without them the read throws instead of
    /// returning a default.
    /// </summary>
    private T Read<T>(Func<CharacterRow, T> read) => FieldEntrance.Read(Realm, member => read(member!.Character!));

    /// <summary>
    /// Builds a rune row with arrays of its own, so no two runes share their options. In the
    /// indices used here the last digit is the grade and the second goes with the shape, 1 for
    /// attack, 2 for buff and 3 for defence: 6305006 is a grade-6 defence rune.
    /// </summary>
    private static ItemRow Rune(long serial, uint index, int level = 1) => new()
    {
        Serial = serial, ItemIndex = index, Level = level, RuneOptions = [1, 0, 0, 0], RuneBonuses = new byte[4],
    };

    /// <summary>
    /// Enters the field with exactly the given items as runes and opens the rune screen from the
    /// main menu. It returns only when all of them are listed, so the first ClickRune can count on
    /// a complete list.
    /// </summary>
    private Player Open(params ItemRow[] items)
    {
        var player = FieldEntrance.Enter(Realm, E_REALM.EMPIRE,
            new CharacterRow { CharIndex = 1000004, Nick = "룬대장", Level = 20 }, FIELD, window: false, seeded: character =>
            {
                character.Coin = GOLD;
                // Runes the character already has would shift the places in the list, so they go
                // before the test's own are added. Other items stay.
                character.Items.RemoveAll(RuneRules.IsRune);
                character.Items.AddRange(items);
            });
        player.Until(s => s.Shows(MenuButton), timeout: 30);
        player.Click(MenuButton);
        player.Until(s => s.Shows("UI_MenuMain"), timeout: 10);
        player.Click(MenuTile.Face(UI_MenuMain.MenuTypes.Rune));
        // Items that are not runes never show in this list: the second test passes seven items,
        // one of them a stone, and waits for six cells.
        int runes = items.Count(RuneRules.IsRune);
        player.Until(s => ListedRunes(s) == runes, timeout: 10, expectation: "the rune screen listing every rune");
        return player;
    }

    /// <summary>Clicks the list's n-th rune in reading order (the list sorts by grade, then by shape, both descending).</summary>
    private static void ClickRune(Player player, int n)
    {
        // Rounding Y puts cells of one row together despite tiny differences, and X then orders
        // them within the row. The count starts at 0 and uses the screen as it is now, so the list
        // must have settled before the call.
        var cells = player.Screen.Elements.Where(e => e.IsAt(CellPath)).OrderBy(e => MathF.Round(e.Y)).ThenBy(e => e.X).ToList();
        Assert.True(cells.Count > n, $"the list shows {cells.Count} runes, wanted the {n + 1}th");
        player.Click(cells[n]);
    }

    private static int ListedRunes(Screen screen) => screen.Elements.Count(e => e.IsAt(CellPath));

    /// <summary>
    /// Gives 0 for a rune that is no longer there, so a level check fails with a clear difference
    /// instead of an exception.
    /// </summary>
    private int LevelOf(long serial) => Read(c => c.Items.Find(i => i.Serial == serial)?.Level ?? 0);

    [Fact]
    public void ReinforceFliesItsMaterialAMissEatsItAndTheLastLevelClosesTheForge()
    {
        const long target = 890001, highMaterial = 890002, midMaterial = 890003, lowMaterial = 890004, nearlyFull = 890005;
        // Listed by grade, then shape: grade 6 defence, grade 4 buff, grade 4 attack, grade 1 buff, grade 1 attack.
        using var player = Open(
            Rune(target, 6101004), Rune(highMaterial, 6305006), Rune(midMaterial, 6204004), Rune(lowMaterial, 6203001), Rune(nearlyFull, 6101001, level: 4));

        // Place 2 is the grade-4 attack rune, the target, behind the grade-6 defence and the
        // grade-4 buff rune.
        ClickRune(player, 2);
        player.Until(s => s.Shows("UI_RunePopupDetail.m_Controls.btnReinforce"), timeout: 10, expectation: "the target's popup");
        player.Click("UI_RunePopupDetail.m_Controls.btnReinforce");
        var screen = player.Until(s => s.Shows(Window) && s.Text(Title) == "룬 대장간", timeout: 10, expectation: "the forge on its reinforce tab");
        // The target has moved into the tab, which leaves four: high, mid and low material, then
        // the nearly full rune. The low material is therefore at place 2.
        Assert.Equal(4, ListedRunes(screen));

        // A grade-1 material gives a grade-4 rune no chance: the try misses and both the material and the gold go.
        ClickRune(player, 2);
        player.Until(s => s.Text(Chance) == "성공확률 0%", timeout: 10, expectation: "the low material's chance");
        player.Click(Reinforce);
        // The back key has to be pressed during the flight, so the test waits for the flight to
        // begin.
        player.Until(s => s.Shows(Flying), timeout: 10, expectation: "the material's flight");
        // The presentation holds the screen to its end: the back key does not leave the forge meanwhile.
        player.Press(Hearth.Key.Escape);
        player.Until(s => s.Shows(Failed), timeout: 10, expectation: "the failure shown");
        // The failure effect and the blocker are both awaited, since the forge takes input again
        // only when the two are gone.
        player.Until(s => !s.Shows(Failed) && !s.Shows(Blocker), timeout: 10, expectation: "the presentation over");
        Assert.True(player.Screen.Shows(Window) && player.Screen.Text(Title) == "룬 대장간", "the forge still open after the back key");
        Assert.False(Read(c => c.Items.Exists(i => i.Serial == lowMaterial)), "the missed material is spent");
        Assert.Equal(1, LevelOf(target));
        // A miss costs as much as a try: 100,000 - 800 = 99,200.
        Assert.Equal(GOLD - 800, Read(c => c.Coin));
        Assert.Equal("", player.Screen.Text(Chance));

        // A grade-6 material always takes: the rune rises and stays in the tab.
        ClickRune(player, 0);
        // With the low material spent, place 0 is still the grade-6 rune, the high material.
        player.Until(s => s.Text(Chance) == "성공확률 100%", timeout: 10, expectation: "the high material's chance");
        player.Click(Reinforce);
        player.Until(s => s.Shows(Succeeded), timeout: 10, expectation: "the success shown");
        // The effect shows only the client's view, so the new level is awaited on the server too.
        player.Until(_ => LevelOf(target) == 2, timeout: 10, expectation: "the rune one level up");
        player.Until(s => !s.Shows(Succeeded) && !s.Shows(Blocker) && s.Shows(Window), timeout: 10, expectation: "the forge still open");

        // The last level of a grade-1 rune ends the forge and the screen goes back to its relic.
        player.Click("UI_RuneDevelopmentReinforce.m_Controls.itemHolder/UI_ItemSlot_Wide/Cell/Icon");
        // Clicking the rune in the holder takes it out again. The list now has the mid material,
        // the target and the nearly full rune, which is at place 2.
        screen = player.Until(s => ListedRunes(s) == 3, timeout: 10, expectation: "the runes that can still grow");
        ClickRune(player, 2);
        // Two are left once the nearly full rune is in the tab, and place 0 is the mid material
        // that is spent next.
        player.Until(s => ListedRunes(s) == 2, timeout: 10, expectation: "the nearly full rune in the tab");
        ClickRune(player, 0);
        player.Until(s => s.Text(Chance) == "성공확률 100%", timeout: 10, expectation: "a grade-4 material's chance on a grade-1 rune");
        player.Click(Reinforce);
        player.Until(s => !s.Shows(Window) && s.Text(Title) == "룬", timeout: 15, expectation: "the forge closed at the last level");
        // The rune was seeded at level 4, so this one success takes it to 5, the level at which
        // the forge closes.
        Assert.Equal(5, LevelOf(nearlyFull));
        Assert.False(Read(c => c.Items.Exists(i => i.Serial == midMaterial)), "the last material is spent");
    }

    [Fact]
    public void UpgradeAndComposeShowWhatTheyMadeAndTheBulkSaleSellsTheRememberedGrades()
    {
        // Two runes start at level 5, ready to be upgraded and composed; the others stay at level
        // 1 as materials, as the spare to sell and as the rune to keep.
        const long kept = 891001, upgraded = 891002, composed = 891003, first = 891004, second = 891005, spare = 891006, stones = 891007;
        // Listed: grade 3 attack, three grade 1 defence, grade 1 buff, grade 1 attack.
        using var player = Open(
            Rune(kept, 6101003), Rune(upgraded, 6203001, level: 5), Rune(composed, 6305001, level: 5), Rune(first, 6306001), Rune(second, 6305001),
            Rune(spare, 6101001), new ItemRow { Serial = stones, ItemIndex = 4000021, StackCount = 1 });

        // Place 0 is the kept rune and places 1 to 3 are the defence runes, so place 4 is the full
        // buff rune.
        ClickRune(player, 4);
        player.Until(s => s.Shows("UI_RunePopupDetail.m_Controls.btnUpgrade"), timeout: 10, expectation: "the full buff rune's popup");
        player.Click("UI_RunePopupDetail.m_Controls.btnUpgrade");
        var screen = player.Until(s => s.Shows("UI_RuneDevelopmentUpgrade.m_ButtonUpgrade"), timeout: 10, expectation: "the upgrade tab");
        // One stone is seeded and one is needed, so the upgrade uses up the whole stock.
        Assert.Equal("룬 승급석\n1/1", screen.Text("UI_RuneDevelopmentUpgrade.m_TextMaterial"));
        player.Click("UI_RuneDevelopmentUpgrade.m_ButtonUpgrade");
        screen = player.Until(s => s.Shows(Result), timeout: 10, expectation: "the upgraded rune shown");
        Assert.True(screen.HasText("빛바랜 바람의 룬"), "the next grade of the wind rune");
        // The old serial disappears although a rune is shown, so the upgraded rune is a new item
        // and can't be looked up by the old serial.
        Assert.False(Read(c => c.Items.Exists(i => i.Serial is upgraded or stones)), "the rune and its stone are spent");
        Assert.Equal(GOLD - 1000, Read(c => c.Coin));
        player.Click("UI_RunePopupDetail.m_Controls.btnClose");
        player.Until(s => !s.Shows(Result) && s.Shows(Window), timeout: 10, expectation: "the forge still open");

        player.Click("UI_RuneDevelopment.m_Tab/합성");
        // Of the six runes now held, only the defence rune at level 5 is offered as the main one.
        player.Until(s => s.Shows("UI_RuneDevelopmentCompound") && ListedRunes(s) == 1, timeout: 10, expectation: "only the full defence rune offered");
        ClickRune(player, 0);
        screen = player.Until(s => ListedRunes(s) == 2, timeout: 10, expectation: "its grade and shape offered as materials");
        Assert.Equal("재료 아이템(0/2)", screen.Text("UI_RuneDevelopmentCompound.m_TextMaterialCount"));
        // A picked material leaves the list and the other moves up, so place 0 is clicked both
        // times. The wait in between keeps the second click from hitting the first material again.
        ClickRune(player, 0);
        player.Until(s => ListedRunes(s) == 1, timeout: 10);
        ClickRune(player, 0);
        player.Until(s => s.Text("UI_RuneDevelopmentCompound.m_TextMaterialCount") == "재료 아이템(2/2)", timeout: 10);
        player.Click("UI_RuneDevelopmentCompound.m_ButtonCompound");
        player.Until(s => s.Shows(Result), timeout: 10, expectation: "the composed rune shown");
        Assert.False(Read(c => c.Items.Exists(i => i.Serial is composed or first or second)), "the main rune and both materials are spent");
        // The composition costs 1,500 on top of the upgrade's 1,000, which leaves 97,500.
        Assert.Equal(GOLD - 2500, Read(c => c.Coin));
        player.Click("UI_RunePopupDetail.m_Controls.btnClose");
        player.Until(s => !s.Shows(Result), timeout: 10);
        player.Click(Back);
        player.Until(s => !s.Shows(Window) && s.Text(Title) == "룬", timeout: 10, expectation: "back at the relic");

        // The bulk sale remembers the grades chosen last time; nothing goes before the player's OK.
        player.Click("UI_Rune.m_ButtonAutoSell");
        player.Until(s => s.Shows("UI_RunePopupAutoSell"), timeout: 10, expectation: "the bulk sale");
        // The toggles count from 0, so this one is grade 2. The popup is then closed without OK,
        // to show that the choice is kept but nothing is sold.
        player.Click("UI_RunePopupAutoSell.m_Controls.toggleGrades[1]");
        player.Click("UI_RunePopupAutoSell.m_Controls.btnClose");
        player.Until(s => !s.Shows("UI_RunePopupAutoSell"), timeout: 10);
        // Four are left: the kept rune, the spare, the upgraded rune and the composed one.
        Assert.Equal(4, Read(c => c.Items.Count(RuneRules.IsRune)));
        player.Click("UI_Rune.m_ButtonAutoSell");
        screen = player.Until(s => s.Shows("UI_RunePopupAutoSell"), timeout: 10, expectation: "the bulk sale again");
        Assert.True(screen.HasText("총 3개"), "grades 1 and 5 by default and grade 2 remembered: the spare and the two grown runes");
        // Read before the OK, as the sale can change the balance at once. Only a rise is checked
        // below, not the price.
        long before = Read(c => c.Coin);
        player.Click("UI_RunePopupAutoSell.m_Controls.btnOk");
        // Waits on the server's count, 4 - 3 = 1, before the kept rune and the payment are
        // checked; the client's list is awaited last.
        player.Until(_ => Read(c => c.Items.Count(RuneRules.IsRune)) == 1, timeout: 10, expectation: "three runes sold");
        Assert.True(Read(c => c.Items.Exists(i => i.Serial == kept)), "the grade-3 rune stays");
        Assert.True(Read(c => c.Coin) > before, "the sale pays");
        player.Until(s => !s.Shows("UI_RunePopupAutoSell") && ListedRunes(s) == 1, timeout: 10, expectation: "the list with the kept rune only");
    }
}
