/*
 * Plays two quest conversations through the client and checks each on the screen and in the
 * server's record of the character. Both tests seed a character row, enter the empire's first
 * field with it and then alternate a click with a wait for what the click should bring. The waits
 * carry the order, since a click sent before its window is up would miss its target. Read takes
 * the server's side of the story, the coins, open quests and completed groups, while the realm is
 * running.
 */
using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Ostrel.Scenarios.Field;
using Ostrel.Scenarios.Hud;
using Share;
using Member = Ostrel.Sandbox.Game.Player;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios.Quests;

/// <summary>
/// A guardian back from the wolf hunt carries the news to the guard captain: the talk button beside her opens her
/// question, the answer plays her reply and moves the quest on to its report, and the report opens the reward screen.
/// Beside the quartermaster the talk button opens her board of quests, whose accepted quest joins the list.
/// </summary>
public sealed class QuestTalkScenarios : RealmScenario
{
    private const string List = "UI_QuestPartyList";
    private const string Answer = "UI_Quest_TalkMaxQuest";
    private const string Talk = "UI_Quest_TalkMax";
    private const string Reward = "UI_Quest_Reward";
    /// <summary>
    /// Both the text awaited in the quest list and the target that is clicked, so a change of its
    /// wording in the client breaks the two uses together.
    /// </summary>
    private const string Report = "완료! 눌러서 보고하기";
    private const string Board = "UI_QuestListNpcPopup";

    /// <summary>
    /// Hands the online guest to the callback, which gets null when nobody is online; the callers
    /// here use it only after the field is entered. Lists are copied with ToList inside the
    /// callback, so that an assertion works on a snapshot.
    /// </summary>
    private T Read<T>(Func<Member?, T> read) => FieldEntrance.Read(Realm, read);

    [Fact]
    public void TheCaptainHearsTheNewsAndTheReportPaysTheQuest()
    {
        // Starts the character past group 10101 with quest 1010201 open, so the talk step is on
        // the list from the start. The last assertion expects 10101 to be kept and 10102 added
        // behind it.
        var hunter = new CharacterRow
        {
            CharIndex = 1000004, Nick = "소식꾼", Level = 10, QuestsStarted = true,
            Quests = [new QuestRow { QuestIndex = 1010201 }], CompletedQuestGroups = [10101], CompletedMainQuestGroup = 10101,
        };
        using var player = FieldEntrance.Enter(Realm, E_REALM.EMPIRE, hunter, SandboxRules.FIRST_MAP_EMPIRE, window: false);
        player.Until(screen => screen.Text(List).Contains("경비대장 세린에게"), timeout: 30, expectation: "the talk step on the quest list");

        // The captain is out of reach of the entry point, so a first point at (2, 0) is put before
        // the waypoints shared with NpcReachScenarios.
        FieldWalk.Walk(Realm, player, [(2f, 0f), .. NpcReachScenarios.PathToTheCaptain], () => false, timeout: 60);
        player.Until(screen => screen.Shows(NpcReachScenarios.Talk), timeout: 10, expectation: "the talk button beside the captain");
        player.Click(NpcReachScenarios.Talk);
        player.Until(screen => screen.Text(Answer).Contains("정말 네가 쫓아냈단 말이지"), timeout: 10, expectation: "the captain's question");

        // Taps right after the question comes up are not taken, so the captain is answered until her window goes.
        double end = player.Seconds + 20;
        // The window itself tells whether the answer was taken. With half a second between tries,
        // about 40 fit into the 20 seconds before the assertion fails and prints the screen.
        while (player.Screen.Shows(Answer))
        {
            Assert.True(player.Seconds < end, "the answer was never taken: " + player.Screen);
            player.Click("수락");
            player.Wait(0.5);
        }
        player.Until(screen => screen.Text(Talk).Contains("믿겠다"), timeout: 30, expectation: "the captain's reply once the server counts the answer");
        // Pages on until the talk window goes, so the test does not depend on how many pages the
        // reply has.
        while (player.Screen.Shows(Talk))
        {
            player.Click("다음");
            player.Wait(1d / 3);
        }
        player.Until(screen => screen.Text(List).Contains(Report), timeout: 20, expectation: "the quest moved on to its report");
        // Read before the report is clicked; afterwards the balance could already hold the reward
        // and the difference of 450 would be lost.
        long coin = Read(m => m!.Character!.Coin);

        player.Click(Report);
        // The amount counts up on the screen, so the wait is for its final value as well as for
        // the quest's name.
        player.Until(screen => screen.Text(Reward).Contains("관문 너머로") && screen.Text(Reward).Contains("450"), timeout: 30,
            expectation: "the reward screen with the quest's gold counted up");
        // The gold is on the server's balance while the reward screen is still open: the
        // confirmation below only closes the screen.
        Assert.Equal(coin + 450, Read(m => m!.Character!.Coin));
        player.Click("확인");
        player.Until(screen => !screen.Shows(Reward) && !screen.Text(List).Contains("관문 너머로"), timeout: 20, expectation: "the reported quest gone");
        // The comparison includes the order: the newly completed group stands after the seeded
        // one.
        Assert.Equal([10101, 10102], Read(m => m!.Character!.CompletedQuestGroups.ToList()));
    }

    [Fact]
    public void TheQuartermastersBoardGivesHerQuestToTheList()
    {
        // Neither quests nor completed groups are seeded, so the opening hunt awaited below is
        // given by the game itself.
        var newcomer = new CharacterRow { CharIndex = 1000004, Nick = "보급병", Level = 10 };
        using var player = FieldEntrance.Enter(Realm, E_REALM.EMPIRE, newcomer, SandboxRules.FIRST_MAP_EMPIRE, window: false);
        // No walk is needed here, as the talk button comes up where the character enters.
        player.Until(screen => screen.Text(List).Contains("늑대 사냥") && screen.Shows(NpcReachScenarios.Talk), timeout: 30,
            expectation: "the opening quest and the talk button beside the quartermaster");

        player.Click(NpcReachScenarios.Talk);
        player.Until(screen => screen.Text(Board).Contains("보급 목록"), timeout: 10, expectation: "the quartermaster's board with her quest");
        player.Click("보급 목록");
        player.Until(screen => screen.Text(Board).Contains("보급 목록을 확인하고 보고하세요"), timeout: 10, expectation: "the quest's view with its first step");
        player.Click("수락");
        // Acceptance is complete only when the board has closed and the list offers the report;
        // this quest's first step needs no further action in the field.
        player.Until(screen => !screen.Shows(Board) && screen.Text(List).Contains(Report), timeout: 30,
            expectation: "the board gone and the accepted quest waiting for its report on the list");
        // Looks for the quest among the others instead of comparing the whole list, because the
        // opening hunt is in progress too.
        Assert.Contains(Read(m => m!.Character!.Quests.Select(q => q.QuestIndex).ToList()), quest => quest == 1011101);

        player.Click(Report);
        // The report is clicked by a text that names no quest, so the name on the reward screen
        // confirms which one was reported.
        player.Until(screen => screen.Text(Reward).Contains("보급 목록") && screen.Text(Reward).Contains("100"), timeout: 30,
            expectation: "the sub quest's reward screen");
        player.Click("확인");
        player.Until(screen => !screen.Shows(Reward) && !screen.Text(List).Contains("보급 목록"), timeout: 20, expectation: "the reported sub quest gone");
    }
}
