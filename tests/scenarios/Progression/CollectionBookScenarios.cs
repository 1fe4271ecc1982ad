using Hearth;
using Ostrel.Content.Layouts.Wiki;
using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Ostrel.Scenarios.Field;
using Share;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios.Progression;

/// <summary>
/// A warrior back in the lobby opens the collection book from the dashboard: the book stands on the warrior's class
/// and the weapon tab, lists the warrior's great swords, and shows the guardian's spears and the armour sets when the
/// player turns to them. A pressed leather hood dresses the lobby model in the whole leather set, and every piece of
/// its row is marked worn; the skill preview then names the skill of each slot and strikes the training monster with
/// it. The back key leaves the preview for the book, the model back in its place, and a second press closes the book.
/// </summary>
public sealed class CollectionBookScenarios : RealmScenario
{
    private const string Book = "UI_PictorialBook";
    private const string Groups = "UI_PictorialBook.m_scrollView";

    [Fact]
    public void TheBookDressesTheLobbyModelAndItsSkillPreviewStrikesTheDummy()
    {
        using var player = FieldEntrance.Enter(Realm, E_REALM.EMPIRE, new CharacterRow { CharIndex = 1000110, Nick = "도감전사", Level = 20 },
            SandboxRules.FIRST_MAP_EMPIRE, window: true, frameTime: FieldEntrance.WindowFrameTime);
        player.Wait(1);
        player.Click("Lobby/IconButton");
        player.Until(s => s.Shows("UI_Dashboard") && !s.Shows("UI_LoadScene"), timeout: 60, expectation: "the lobby's dashboard");
        player.Wait(1);
        player.Click("UI_Dashboard.m_menuPackages[2]");
        player.Until(s => s.Shows(Book) && s.HasText("궁극의 대검 시리즈"), timeout: 20, expectation: "the warrior's swords on the weapon tab");
        Assert.True(player.Screen.Shows("Classes/Job0/Selected"), "the warrior's class tab is chosen");
        Assert.False(player.Screen.HasText("궁극의 창과 방패 시리즈"));

        player.Click("UI_PictorialBook.m_jobTab[1]");
        player.Until(s => s.HasText("궁극의 창과 방패 시리즈") && !s.HasText("궁극의 대검 시리즈"), timeout: 10,
            expectation: "the guardian's spears in place of the swords");
        player.Click("UI_PictorialBook.m_jobTab[0]");
        player.Until(s => s.HasText("궁극의 대검 시리즈"), timeout: 10, expectation: "the warrior's swords again");

        player.Click("방어구 세트");
        player.Until(s => s.HasText("여행자의 가죽 시리즈") && !s.HasText("궁극의 대검 시리즈"), timeout: 10, expectation: "the leather set on the armour tab");
        player.Until(s => TopRow(s, "Items/Item/Icon").Count() == 5, timeout: 10,
            expectation: "the set's five pieces laid out one a frame");
        // The hood is a piece of a set: the whole set goes on, and every piece of the row is marked.
        var hood = TopRow(player.Screen, "Items/Item").OrderBy(e => e.X).First();
        player.Click(hood);
        int[] armour = [1, 2, 3, 4, 7];
        player.Until(s => armour.All(slot => s.Shows($"Equipment/Worn{slot}/Equip{slot}/Icon")) && s.Elements.Count(e => e.IsAt("Items/Item/Worn")) == 5,
            timeout: 10, expectation: "the leather set worn by the model and marked on all five pieces");
        // A newly worn part glows with its rim flash for three and a half seconds, pale cream over its own colours;
        // the picture waits it out, so that it shows the set as it is worn.
        player.Wait(4);
        ScenarioPictures.Capture(player, "book-dressed.png");

        // The third slot shows the weapon's first skill again, after the base attack and that skill: it names it.
        player.Click("Skills/Skill2");
        player.Until(s => s.Shows("UI_PictorialBook_SkillView") && s.Text("UI_PictorialBook_SkillView.m_skillName") == "돌진 베기", timeout: 20,
            expectation: "the skill preview naming the third slot's skill");
        player.Wait(1.5);
        player.ForgetHeard();
        player.Click("UI_PictorialBook_SkillView.m_skillSlot[3]");
        player.Until(s => s.Text("UI_PictorialBook_SkillView.m_skillName") == "회오리 베기", timeout: 5, expectation: "the fourth slot's skill named");
        // The attacker plays the whirl: its swing is heard as the blade comes round on the training monster.
        player.UntilHeard("SFX/hit_01", timeout: 5, expectation: "the whirl's swing");
        player.Wait(0.1);
        ScenarioPictures.Capture(player, "book-skill-preview.png");

        player.Press(Key.Escape);
        player.Until(s => !s.Shows("UI_PictorialBook_SkillView") && s.Shows(Book) && s.HasText("여행자의 가죽 시리즈"), timeout: 10,
            expectation: "the book again after the back key");
        Assert.True(player.Screen.Shows("Equipment/Worn7/Equip7/Icon"), "the model still wears the set");
        player.Wait(0.5);
        ScenarioPictures.Capture(player, "book-back.png");
        player.Press(Key.Escape);
        player.Until(s => !s.Shows(Book) && s.Shows("UI_Dashboard"), timeout: 10, expectation: "the dashboard after the second back key");
    }

    /// <summary>The elements at a path in the uppermost group row: the first group of the tab.</summary>
    private static IEnumerable<ScreenElement> TopRow(Ostrel.Driver.Screen screen, string path)
    {
        var found = screen.Elements.Where(e => e.IsAt(path)).ToList();
        if (found.Count == 0)
            return found;
        float top = found.Min(e => e.Y);
        return found.Where(e => Math.Abs(e.Y - top) < PictorialBookLayout.SLOT / 2);
    }
}
