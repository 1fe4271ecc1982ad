using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Ostrel.Scenarios.Field;
using Share;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios.Tutorial;

/// <summary>
/// An archer opens a full bag: a talk, then a dark mask that points at the bag's expansion button and takes every
/// touch; a tap lets the player on, and the tutorial waits, with the screen free, until the player opens the expansion
/// itself, which a last line then greets. The expansion bought, the bag holds ten more.
/// </summary>
public sealed class FullBagTutorialScenarios : RealmScenario
{
    private const uint FIELD = 2001;
    private const uint BOW = 100301;
    private const uint WEAPON_ESSENCE = 7000101;
    private const uint ARMOUR_ESSENCE = 7000201;
    private const uint TRINKET_ESSENCE = 7000301;
    private const uint LEATHER = 200001;
    private const uint FOREST = 210001;
    private const int FULL_BAG_TUTORIAL = 1008;

    private const string MenuShortcut = "UI_PlayButtonSystem.m_ShortcutMenuButtons[1]/IconButton";
    private const string Screen = "UI_CharacterInfo";
    private const string Mask = "UI_InputMask";
    private const string Talk = "UI_Quest_TalkMin/Bubble";
    private const string Expansion = "UI_EquipSlotExpend_Popup";
    private const string Pointer = "가방이 가득 찼어요. + 를 눌러 칸을 늘려 보세요.";
    private const string Greeting = "좋아요. 확장하면 가방에 열 칸이 늘어나요.";

    [Fact]
    public void AFullBagPointsAtItsExpansionAndWaitsUntilThePlayerOpensIt()
    {
        using var player = FieldEntrance.Enter(Realm, E_REALM.ALLIANCE, new CharacterRow
        {
            CharIndex = 1000002,
            Nick = "만석궁수",
            Level = 5,
            CharCash = 250,
            Items = [new ItemRow { ItemIndex = BOW }, .. FullBag().Select(index => new ItemRow { ItemIndex = index })],
            RemainedTutorials = [FULL_BAG_TUTORIAL],
        }, FIELD, window: true, frameTime: FieldEntrance.WindowFrameTime);
        player.Until(s => s.Shows(MenuShortcut), timeout: 30);
        player.Click(MenuShortcut);
        player.Until(s => s.Shows("Equipment/Normal"), timeout: 10);
        player.Click("Equipment/Normal");

        var masked = player.Until(s => s.Shows(Mask + "/MaskArea/MaskEmpty") && s.Shows(Mask + "/MaskArea/Indicator") && s.HasText(Pointer),
            timeout: 20, expectation: "the dark mask pointing at the expansion button");
        Assert.Equal("60/60", masked.Text("Row/Size"));
        Assert.True(masked.Shows(Mask + "/MaskArea/Hot"), "the expansion button is not framed");
        Assert.Empty(Remaining());
        player.Wait(0.5);
        ScenarioPictures.Capture(player, "tutorial-full-bag.png");
        // The mask takes every touch, the expansion button's included.
        var blocked = Assert.Throws<ScenarioFailure>(() => player.Click("Expand"));
        Assert.Contains("UI_InputMask", blocked.Message[blocked.Message.IndexOf("is covered by", StringComparison.Ordinal)..]);

        player.Click("UI_InputMask.m_ImageMaskEmpty");
        player.Until(s => !s.Shows(Mask + "/MaskArea/MaskEmpty"), timeout: 5, expectation: "the mask gone after a tap");
        // The tutorial is still waiting: nothing greets the player until the expansion opens.
        player.Wait(1);
        Assert.False(player.Screen.HasText(Greeting), "the last line came before the expansion opened");
        player.Click("Expand");
        player.Until(s => s.Shows(Expansion) && s.Text("Row/After") == "70" && s.HasText(Greeting), timeout: 10,
            expectation: "the expansion opened by the player, greeted by the tutorial's last line");
        player.Wait(0.3);
        ScenarioPictures.Capture(player, "tutorial-full-bag-expansion.png");
        player.Until(s => !s.Shows(Talk), timeout: 10, expectation: "the last line gone");
        // The tutorial ends at its next look after the line, and gives the screen back.
        player.Wait(0.5);
        player.Click("확장");
        player.Until(s => s.Text("Row/Size") == "60/70", timeout: 10, expectation: "the bag at 70 slots");
        Assert.False(player.Screen.Shows(Mask + "/MaskArea/MaskEmpty"));
    }

    /// <summary>
    /// Fifty-nine things beside the worn bow, as a hunter's bag fills: bows and essences of every grade, a leather and a
    /// forest set, trinkets, and the essences of armour and trinkets.
    /// </summary>
    private static IEnumerable<uint> FullBag()
    {
        var grades = Enumerable.Range(1, 6).Select(grade => (uint)grade).ToArray();
        foreach (var grade in grades.Skip(1))
            yield return BOW - 1 + grade;
        foreach (var round in Enumerable.Range(0, 4))
            foreach (var grade in grades)
                yield return WEAPON_ESSENCE - 1 + grade;
        foreach (var piece in Enumerable.Range(1, 5).Select(piece => (uint)piece))
        {
            yield return LEATHER - 1 + piece;
            yield return FOREST - 1 + piece;
        }
        yield return LEATHER + 5;
        yield return LEATHER + 6;
        foreach (var essence in new[] { ARMOUR_ESSENCE, ARMOUR_ESSENCE, TRINKET_ESSENCE })
            foreach (var grade in grades)
                yield return essence - 1 + grade;
    }

    private List<int> Remaining()
    {
        lock (Realm.Servers.World.Sync)
            return [.. FieldEntrance.Guest(Realm)!.Character!.RemainedTutorials];
    }
}
