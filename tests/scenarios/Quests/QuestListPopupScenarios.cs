using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Ostrel.Scenarios.Field;
using Share;
using Member = Ostrel.Sandbox.Game.Player;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios.Quests;

/// <summary>
/// A guardian opens its quests map by map from the field's quest panel: the plain's tab lists the pass messenger's
/// errand with its story and first step, and turning its repeat switch on sets the character walking after it. On
/// the errand's last step its four lines scroll inside the popup, which stays on the screen.
/// </summary>
public sealed class QuestListPopupScenarios : RealmScenario
{
    private const string Popup = "UI_QuestListPopup";
    private const string QuestName = "고갯길 전령";
    private const string Plain = "벨로른 평원";
    private const int FirstStep = 1012101;
    private const int LastStep = 1012104;

    private static float Distance(Pos3D a, Pos3D b) => MathF.Sqrt((a.fX - b.fX) * (a.fX - b.fX) + (a.fZ - b.fZ) * (a.fZ - b.fZ));

    private Player Enter(bool window, int step = FirstStep)
    {
        var player = FieldEntrance.Enter(Realm, E_REALM.EMPIRE, new CharacterRow { CharIndex = 1000004, Nick = "지역퀘스트", Level = 10 },
            SandboxRules.FIRST_MAP_EMPIRE, window, frameTime: window ? FieldEntrance.WindowFrameTime : null, seeded: character =>
            {
                character.QuestsStarted = true;
                character.Quests.Add(new QuestRow { QuestIndex = step });
            });
        player.Until(screen => screen.Text("UI_QuestPartyList").Contains(QuestName), timeout: 30, expectation: "the messenger's quest on the quest panel");
        return player;
    }

    /// <summary>Opens the popup and picks the plain's tab, and on it the messenger's quest.</summary>
    private static Screen ShowThePlainsQuest(Player player)
    {
        player.Click("QuestListButton");
        // The pass has a tab of its own beside the plain's.
        var opened = player.Until(screen => MapTab(screen, Plain) is not null && MapTab(screen, "서리바람 고개") is not null, timeout: 10,
            expectation: "the quest list popup with the plain's and the pass's tabs");
        player.Click(MapTab(opened, Plain)!);
        var shown = player.Until(screen => screen.Shows(Popup + ".m_questListBtn[0]"), timeout: 10, expectation: "the plain's quest buttons");
        if (!shown.Text(Popup + ".m_questTitle").Contains(QuestName))
            player.Click(Popup + ".m_questListBtn[1]");
        return player.Until(screen => screen.Text(Popup + ".m_questTitle") == QuestName, timeout: 10, expectation: "the messenger's quest chosen");
    }

    private static ScreenElement? MapTab(Screen screen, string map) =>
        screen.Elements.FirstOrDefault(e => e.Text == map && e.Within(Popup) && e.Under("Maps"));

    [Fact]
    public void TheQuestListShowsTheMapsQuestAndItsRepeatSwitchSetsTheCharacterAfterIt()
    {
        using var player = Enter(window: false);
        var shown = ShowThePlainsQuest(player);
        Assert.False(shown.Shows(Popup + ".m_questListBtn[2]"));
        Assert.Contains("[진행중]", shown.Text(Popup + ".m_questProcessListObject"));
        Assert.True(shown.Shows(Popup + ".m_questCancelBtn"));
        var start = FieldEntrance.Position(Realm);

        player.Click(Popup + ".m_autoRepeat");
        player.Click(Popup + "//CloseButton");
        player.Until(screen => !screen.Shows(Popup), timeout: 10, expectation: "the popup closed");
        player.Until(_ => Distance(FieldEntrance.Position(Realm), start) > 3f, timeout: 20, expectation: "the character walking after the quest");
    }

    [Fact]
    public void TheWindowShowsTheErrandsFourStepsScrollingInsideThePopup()
    {
        using var player = Enter(window: true, LastStep);
        ShowThePlainsQuest(player);
        // The popup grows in over a fifth of a second.
        player.Wait(1);
        var shown = player.Until(screen => screen.Shows(Popup + ".m_questCancelBtn"), timeout: 10, expectation: "the errand's details");
        var frame = shown.Find(Popup + "/Frame");
        Assert.NotNull(frame);
        Assert.False(frame!.PastEdge, $"the popup reaches past the screen: {frame}");
        Assert.True(shown.Shows(Popup + "//CloseButton"));
        // The first steps are done; the current one waits below them, out of the details' sight.
        Assert.Contains("[완료!]", shown.Text(Popup + ".m_questProcessListObject"));
        Assert.DoesNotContain("[진행중]", shown.Text(Popup + ".m_questProcessListObject"));
        ScenarioPictures.Capture(player, "quest-list-popup.png");

        player.Wheel(Popup + ".m_questDesc", -3);
        player.Until(screen => screen.Text(Popup + ".m_questProcessListObject").Contains("[진행중]"), timeout: 5,
            expectation: "the current step scrolled into sight");
    }
}
