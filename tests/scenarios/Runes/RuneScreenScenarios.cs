/*
 * Walks one character through the rune screen in a single test whose phases use up a seeded stock
 * of four runes. Two start in relic 1, at positions 0 and 4, and two lie loose. The first loose
 * rune replaces the one at 0, the second fills position 3, which completes the set, and the rune
 * at 4 is then taken out. Each phase needs the state left by the one before, so they cannot be
 * reordered. Screen checks wait on the client, while Read confirms the same change in the realm's
 * character row.
 */
using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Ostrel.Scenarios.Field;
using Share;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios.Runes;

/// <summary>
/// The rune screen from the main menu: a relic's closed positions show their levels, a rune goes into a lit
/// position and raises attack, a rune in the way is replaced only after the player agrees, taking a rune out costs
/// its release gold, and a completed set lights the set button and explains itself.
/// </summary>
public sealed class RuneScreenScenarios : RealmScenario
{
    private const uint FIELD = SandboxRules.FIRST_MAP_EMPIRE;
    private const uint FLAME_1 = 6101001;
    /// <summary>
    /// A second item index of the same set: the completed set below mixes it with two runes of the
    /// first.
    /// </summary>
    private const uint FLAME_2 = 6101002;
    /// <summary>
    /// Serials tell the runes apart, since three of the four seeded ones share an item index.
    /// </summary>
    private const long PLACED_MIDDLE = 880001;
    private const long PLACED_RING = 880002;
    private const long LOOSE_1 = 880003;
    private const long LOOSE_2 = 880004;
    /// <summary>
    /// Assigned as the whole purse, so the release cost can be checked as an exact remainder.
    /// </summary>
    private const long GOLD = 100000;
    private const string MenuButton = "UI_PlayButtonSystem.m_ShortcutMenuButtons[1]/IconButton";
    private const string Screen = "UI_Rune";
    private const string FirstCell = Screen + ".m_ListViewRune/Content/Slot/Holder/UI_ItemSlot_Cell/Icon";
    private const string Right = "PopupRight/RuneDetail";
    private const string Left = "PopupLeft/RuneDetail";
    private const string PutOn = "UI_RunePopupDetail.m_Controls.btnPutOn";
    private const string PutOff = "UI_RunePopupDetail.m_Controls.btnPutOff";
    private const string BoxOk = "UI_NMessageBox.m_uiTextBtnOk";

    private T Read<T>(Func<CharacterRow, T> read) => FieldEntrance.Read(Realm, member => read(member!.Character!));

    /// <summary>
    /// The index is zero-based and matches RunePosition in the item row. Callers append a child
    /// such as /Stone or /Pointer, so Position(3) + "/Stone" looks at the rune lying in position 3.
    /// </summary>
    private static string Position(int position) => "UI_RuneRelic.m_SlotPanels[" + position + "]/RuneSlot";

    /// <summary>
    /// Relic 0 means the rune is loose. Position cannot tell this, because 0 is also a real place:
    /// relic 1 with position 0 is the middle, relic 0 with position 0 is in the bag.
    /// </summary>
    private static ItemRow Rune(long serial, uint index, int relic = 0, short position = 0) => new()
    {
        Serial = serial, ItemIndex = index, RuneOptions = [1, 0, 0, 0], RuneBonuses = new byte[4], RuneRelic = relic, RunePosition = position,
    };

    [Fact]
    public void RunesGoIntoLitSlotsReplaceAfterAskingComeOutForGoldAndCompleteASet()
    {
        using var player = FieldEntrance.Enter(Realm, E_REALM.EMPIRE,
            new CharacterRow { CharIndex = 1000004, Nick = "룬술사", Level = 20 }, FIELD, window: false, seeded: character =>
            {
                character.Coin = GOLD;
                character.Items.RemoveAll(RuneRules.IsRune);
                character.Items.Add(Rune(PLACED_MIDDLE, FLAME_1, relic: 1, position: 0));
                // Positions 0 and 4 are taken and 3 stays empty, which gives the test both a
                // replacement and a plain placement.
                character.Items.Add(Rune(PLACED_RING, FLAME_1, relic: 1, position: 4));
                character.Items.Add(Rune(LOOSE_1, FLAME_1));
                character.Items.Add(Rune(LOOSE_2, FLAME_2));
            });
        player.Until(s => s.Shows(MenuButton), timeout: 30);
        player.Click(MenuButton);
        player.Until(s => s.Shows("UI_MenuMain"), timeout: 10);
        player.Click(MenuTile.Face(UI_MenuMain.MenuTypes.Rune));
        var screen = player.Until(s => s.Shows(Position(6)), timeout: 10, expectation: "the rune screen with its relic");
        Assert.Equal("Lv40", screen.Text(Position(6) + "/LockLevel"));
        Assert.Equal("", screen.Text(Position(5) + "/LockLevel"));
        Assert.True(screen.HasText("Lv30"), "the third relic's button keeps its padlock and level");
        Assert.True(screen.Shows(Position(0) + "/Stone"), "the placed rune in the middle");

        // Putting a listed rune where a rune sits asks before the old one is lost.
        player.Click(FirstCell);
        player.Until(s => s.Shows(PutOn), timeout: 10, expectation: "the listed rune's popup");
        player.Click(PutOn);
        // The checks below read this same snapshot, in which the pointers are already lit, so a
        // missing pointer is a refusal and not a late drawing.
        screen = player.Until(s => s.Shows(Position(0) + "/Pointer"), timeout: 10, expectation: "the lit positions");
        Assert.True(screen.Shows(Position(3) + "/Pointer"), "the shared position takes an attack rune");
        Assert.False(screen.Shows(Position(1) + "/Pointer"), "a buff position does not");
        Assert.False(screen.Shows(Position(6) + "/Pointer"), "a closed position does not");
        player.Click(Position(0));
        player.Until(s => s.Shows("UI_RuneMessageBox") && s.HasText("룬 장착"), timeout: 10, expectation: "the replace confirmation");
        // Must be read before the confirmation is clicked, as the old rune is gone afterwards.
        Assert.True(Read(c => c.Items.Exists(i => i.Serial == PLACED_MIDDLE)), "nothing sent before the answer");
        player.Click("UI_RuneMessageBox.m_ControlsPutOn.btnOk");
        // The old rune's row disappears from Items; it does not return to the bag with relic 0.
        player.Until(_ => Read(c => !c.Items.Exists(i => i.Serial == PLACED_MIDDLE)), timeout: 10, expectation: "the replaced rune destroyed");
        // Either serial will do, because the clicked cell is found by its place in the list and
        // not by its rune.
        Assert.True(Read(c => c.Items.Exists(i => i.Serial is LOOSE_1 or LOOSE_2 && i.RuneRelic == 1 && i.RunePosition == 0)), "a listed rune in its place");

        // Two flame runes in the relic complete nothing yet.
        player.Until(s => !s.Shows("UI_RuneMessageBox") && !s.Shows(Right), timeout: 10, expectation: "the exchange done");
        player.Click(Screen + ".m_ButtonSet");
        player.Until(s => s.Shows("UI_NMessageBox") && s.HasText("완성된 룬 세트가 없습니다. 같은 세트의 룬을 한 유물에 모아 끼워 보세요."), timeout: 10, expectation: "no set yet");
        player.Click(BoxOk);
        player.Until(s => !s.Shows("UI_NMessageBox"), timeout: 10);

        // The last listed rune goes into the empty shared position without a question, and attack rises.
        float before = Read(c => CharacterSheet.Status(c).totalAttackPoint);
        screen = player.Until(s => s.Text(Screen + ".m_ListViewRune/Content/Slot/Holder/UI_ItemSlot_Cell/RuneGain").StartsWith('▲'), timeout: 10, expectation: "the rune's gain in the list");
        player.Click(FirstCell);
        player.Until(s => s.Shows(PutOn), timeout: 10);
        player.Click(PutOn);
        player.Until(s => s.Shows(Position(3) + "/Pointer"), timeout: 10);
        player.Click(Position(3));
        player.Until(s => s.Shows(Position(3) + "/Stone") && s.Shows(Position(3) + "/Effect"), timeout: 10, expectation: "the rune in place with its glow");
        // Looked at only once the stone is in place, so the placement went through without an
        // answer.
        Assert.False(player.Screen.Shows("UI_RuneMessageBox"), "an empty position asks nothing");
        // The earlier total was read with position 3 still empty, so this placement is what lies
        // between the two. It is polled because the screen's glow does not prove that the realm's
        // row has changed.
        player.Until(_ => Read(c => CharacterSheet.Status(c).totalAttackPoint) > before, timeout: 10, expectation: "attack raised by the rune");

        // Three flame runes in one relic: the set button now explains the set.
        player.Click(Screen + ".m_ButtonSet");
        screen = player.Until(s => s.Shows("UI_NMessageBox_RuneSet"), timeout: 10, expectation: "the set notice");
        // The three are at positions 0, 3 and 4 of relic 1: two of FLAME_1 and one of FLAME_2, so
        // the set counts across item indexes.
        Assert.True(screen.HasText("불꽃 세트") && screen.HasText("3/3"), "the flame set with its three runes of three");
        player.Click("UI_NMessageBox_RuneSet.m_ButtonOk");
        player.Until(s => !s.Shows("UI_NMessageBox_RuneSet"), timeout: 10);

        // Taking a rune out asks for its release gold and takes it.
        player.Click(Position(4));
        // With no rune waiting to be placed, clicking an occupied position opens its own popup;
        // during placement the same kind of click chose the target.
        player.Until(s => s.Shows(PutOff), timeout: 10, expectation: "the placed rune's popup");
        player.Click(PutOff);
        player.Until(s => s.Shows("UI_NMessageBox") && s.HasText("룬을 해제하시겠습니까?"), timeout: 10, expectation: "the paid confirmation");
        player.Click(BoxOk);
        // Find must still return the rune: unlike a replaced one, a released rune keeps its row
        // and only its relic goes back to 0.
        player.Until(_ => Read(c => c.Items.Find(i => i.Serial == PLACED_RING)!.RuneRelic) == 0, timeout: 10, expectation: "the rune taken out");
        // 100000 less 500 leaves 99500, so the replacement and the placement before cost nothing.
        // The value is read once without waiting, which requires the gold to be taken by the time
        // the relic reads 0.
        Assert.Equal(GOLD - 500, Read(c => c.Coin));
        player.Until(s => !s.Shows(Position(4) + "/Stone") && !s.Shows(Left), timeout: 10, expectation: "the position emptied and the popup closed");
    }
}
