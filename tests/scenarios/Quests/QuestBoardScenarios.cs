using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Ostrel.Scenarios.Field;
using Share;
using Member = Ostrel.Sandbox.Game.Player;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios.Quests;

/// <summary>
/// A guardian who has driven off the wolves opens the quest page from the field: the main-story board shows the hunt
/// done and the way to the gate under way with its step, and the repeat board offers the wolf cull, which the
/// guardian takes.
/// </summary>
public sealed class QuestBoardScenarios : RealmScenario
{
    internal const string Page = "UI_QuestPage";
    internal const string MainBoard = "UI_QuestPage.m_questBoardMain";
    internal const string RepeatBoard = "UI_QuestPage.m_questBoardRepeat";
    private const string List = "UI_QuestPartyList";
    internal const int RepeatHuntStep = 1015101;

    private T Read<T>(Func<Member?, T> read) => FieldEntrance.Read(Realm, read);

    /// <summary>The guardian who has driven off the wolves and is on the way to the gate.</summary>
    internal static CharacterRow Guardian() => new()
    {
        CharIndex = 1000004,
        Nick = "관문파수꾼",
        Level = 10,
        QuestsStarted = true,
        CompletedQuestGroups = [10101],
        CompletedMainQuestGroup = 10101,
        Quests = [new QuestRow { QuestIndex = 1010201 }],
    };

    private Player Enter(bool window)
    {
        var guardian = Guardian();
        var player = FieldEntrance.Enter(Realm, E_REALM.EMPIRE, guardian, SandboxRules.FIRST_MAP_EMPIRE, window, frameTime: window ? FieldEntrance.WindowFrameTime : null);
        player.Until(screen => screen.Text(List).Contains("1-2 관문 너머로"), timeout: 30, expectation: "the way to the gate on the quest list");
        return player;
    }

    private static void OpenTheMainBoard(Player player)
    {
        player.Click("QuestList/IconButton");
        player.Until(screen => screen.Text(MainBoard).Contains("1-2 관문 너머로"), timeout: 10, expectation: "the main-story board");
    }

    [Fact]
    public void TheBoardsShowTheStoryAndTheRepeatQuestIsTakenFromThem()
    {
        using var player = Enter(window: false);
        OpenTheMainBoard(player);
        string main = player.Screen.Text(MainBoard);
        Assert.Contains("벨로른 평원", main);
        Assert.Contains("1-1 늑대 사냥", main);
        Assert.Contains("[완료] (1/1)", main);
        Assert.Contains("진행중 (1/2)", main);
        // The current main group's row stands open on its steps: the news to the captain under way, the gate ahead.
        Assert.Contains("- 경비대장 세린에게 들판의 늑대를 물리쳤다고 알리세요.", main);
        Assert.Contains("- 관문 수비대에게 들판이 조용해졌다고 전하세요.", main);

        player.Click("1-1 늑대 사냥");
        player.Until(screen => screen.Text(MainBoard).Contains("들늑대") && !screen.Text(MainBoard).Contains("관문 수비대에게"), timeout: 5,
            expectation: "the hunt's step in place of the gate's");

        player.Click("일반");
        player.Until(screen => screen.Text("UI_QuestPage.m_questBoardGeneral").Contains("보급 목록"), timeout: 5, expectation: "the sub quest board");

        player.Click("반복");
        player.Until(screen => screen.Text(RepeatBoard).Contains("[반복] 들늑대 소탕"), timeout: 5, expectation: "the repeat board");
        string repeat = player.Screen.Text(RepeatBoard);
        Assert.Contains("목표 (0/1)", repeat);
        Assert.Contains("수락", repeat);
        Assert.DoesNotContain("늑대 사냥", repeat);

        player.Click(RepeatBoard + "/List/Content/QuestItem/State/Accept");
        player.Until(screen => !screen.Shows(Page) && screen.Text(List).Contains("들늑대 소탕"), timeout: 30,
            expectation: "the page closed and the cull on the quest list");
        Assert.Contains(Read(m => m!.Character!.Quests.Select(q => q.QuestIndex).ToList()), index => index == RepeatHuntStep);
    }

    [Fact]
    public void TheWindowShowsTheQuestPage()
    {
        using var player = Enter(window: true);
        OpenTheMainBoard(player);
        player.Wait(0.5);
        ScenarioPictures.Capture(player, "quest-board-main.png");
        player.Click("반복");
        player.Until(screen => screen.Text(RepeatBoard).Contains("[반복] 들늑대 소탕"), timeout: 5, expectation: "the repeat board");
        player.Wait(0.5);
        ScenarioPictures.Capture(player, "quest-board-repeat.png");
        // The card's item reward opens the popup of what the hunt gives, its wells showing the pelts.
        player.Click("아이템");
        player.Until(screen => screen.Shows("UI_QuestRewardItemPopup"), timeout: 5, expectation: "the hunt's reward items");
        player.Wait(0.5);
        ScenarioPictures.Capture(player, "quest-board-reward-items.png");
    }
}
