using Ostrel.Sandbox.Game;
using Ostrel.Scenarios.Field;
using Share;

namespace Ostrel.Scenarios.Runes;

/// <summary>
/// The rune screen opened straight on a rune caster (see <see cref="ScreenSeat"/>): the relic's placed runes and its
/// closed positions as the sandbox holds them, and the sandbox's answer to putting the listed rune into an empty
/// position. <see cref="RuneScreenScenarios"/> walks the menu's way in.
/// </summary>
public sealed class RuneScreens(RuneScreens.Caster seat) : IClassFixture<RuneScreens.Caster>
{
    private const uint FLAME_1 = 6101001;
    private const uint FLAME_2 = 6101002;
    private const long PLACED_MIDDLE = 880001;
    private const long LOOSE = 880003;
    private const string Screen = "UI_Rune";
    private const string FirstCell = Screen + ".m_ListViewRune/Content/Slot/Holder/UI_ItemSlot_Cell/Icon";
    private const string PutOn = "UI_RunePopupDetail.m_Controls.btnPutOn";

    /// <summary>A caster of the rune screen's level with one rune in the first relic and one in the bag: what it brought into the field.</summary>
    public sealed class Caster : ScreenSeat
    {
        protected override CharacterRow Character() => new() { CharIndex = 1000004, Nick = "룬술사", Level = 20 };

        protected override void Seeded(CharacterRow character)
        {
            character.Items.RemoveAll(RuneRules.IsRune);
            character.Items.Add(Rune(PLACED_MIDDLE, FLAME_1, relic: 1, position: 0));
            character.Items.Add(Rune(LOOSE, FLAME_2));
        }
    }

    private static ItemRow Rune(long serial, uint index, int relic = 0, short position = 0) => new()
    {
        Serial = serial, ItemIndex = index, RuneOptions = [1, 0, 0, 0], RuneBonuses = new byte[4], RuneRelic = relic, RunePosition = position,
    };

    private static string Position(int position) => "UI_RuneRelic.m_SlotPanels[" + position + "]/RuneSlot";

    [Fact]
    public void TheRelicShowsItsRunesAndTheListedRuneGoesIntoAnEmptyPosition()
    {
        var player = seat.Open<ScreenStage.Runes>();
        var screen = player.Until(s => s.Shows(Position(6)) && s.Shows(FirstCell), timeout: 30, expectation: "the rune screen with its relic and its list");
        Assert.Equal("Lv40", screen.Text(Position(6) + "/LockLevel"));
        Assert.True(screen.Shows(Position(0) + "/Stone"), "the placed rune in the middle");
        Assert.False(screen.Shows(Position(3) + "/Stone"), "a rune in the empty shared position");

        player.Click(FirstCell);
        player.Until(s => s.Shows(PutOn), timeout: 10, expectation: "the listed rune's popup");
        player.Click(PutOn);
        player.Until(s => s.Shows(Position(3) + "/Pointer"), timeout: 10, expectation: "the lit positions");
        player.Click(Position(3));
        player.Until(s => s.Shows(Position(3) + "/Stone"), timeout: 10, expectation: "the rune in the shared position");
        player.Until(_ => seat.Read(c => c.Items.Exists(i => i.Serial == LOOSE && i.RuneRelic == 1 && i.RunePosition == 3)), timeout: 10,
            expectation: "the rune in the relic in the sandbox");
    }
}
