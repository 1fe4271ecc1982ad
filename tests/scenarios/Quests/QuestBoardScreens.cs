using Ostrel.Sandbox.Game;
using Ostrel.Scenarios.Field;
using Share;

namespace Ostrel.Scenarios.Quests;

/// <summary>
/// The quest page opened straight on the seeded guardian (see <see cref="ScreenSeat"/>): the main story as the
/// sandbox holds it, the sandbox's answer to taking the repeat cull, and a page opened before the quests have come.
/// <see cref="QuestBoardScenarios"/> walks the field's way in.
/// </summary>
public sealed class QuestBoardScreens(QuestBoardScreens.Guardian seat) : IClassFixture<QuestBoardScreens.Guardian>
{
    /// <summary>The guardian of <see cref="QuestBoardScenarios.Guardian"/>, midway through the main story.</summary>
    public sealed class Guardian : ScreenSeat
    {
        protected override CharacterRow Character() => QuestBoardScenarios.Guardian();
    }

    [Fact]
    public void TheBoardShowsTheSeededStoryAndTheRepeatQuestIsTaken()
    {
        var player = seat.Open<ScreenStage.Quests>(character => character.Quests.RemoveAll(q => q.QuestIndex == QuestBoardScenarios.RepeatHuntStep));
        var main = player.Until(screen => screen.Text(QuestBoardScenarios.MainBoard).Contains("1-2 관문 너머로"), timeout: 30,
            expectation: "the main-story board").Text(QuestBoardScenarios.MainBoard);
        Assert.Contains("1-1 늑대 사냥", main);
        Assert.Contains("[완료] (1/1)", main);
        Assert.Contains("진행중 (1/2)", main);

        player.Click("반복");
        player.Until(screen => screen.Text(QuestBoardScenarios.RepeatBoard).Contains("[반복] 들늑대 소탕"), timeout: 5, expectation: "the repeat board");
        player.Click(QuestBoardScenarios.RepeatBoard + "/List/Content/QuestItem/State/Accept");
        player.Until(screen => !screen.Shows(QuestBoardScenarios.Page), timeout: 30, expectation: "the page closed");
        player.Until(_ => seat.Read(c => c.Quests.Any(q => q.QuestIndex == QuestBoardScenarios.RepeatHuntStep)), timeout: 10,
            expectation: "the cull among the sandbox's quests");
    }
}

/// <summary>
/// The quest page opened the moment the guardian's field stands, before its quests have come from the server (see
/// <see cref="ScreenStage"/>): a player who taps the quest button at once sees the story fill in when they come.
/// </summary>
public sealed class EarlyQuestBoardScreens : RealmScenario
{
    [Fact]
    public void APageOpenedBeforeTheQuestsComeShowsThemWhenTheyCome()
    {
        using var player = ScreenStage.Enter<ScreenStage.QuestsBeforeTheyCome>(Realm, E_REALM.EMPIRE, QuestBoardScenarios.Guardian(),
            SandboxRules.FIRST_MAP_EMPIRE);
        player.Until(screen => screen.Shows(QuestBoardScenarios.MainBoard), timeout: 30, expectation: "the quest page");
        var main = player.Until(screen => screen.Text(QuestBoardScenarios.MainBoard).Contains("1-2 관문 너머로"), timeout: 30,
            expectation: "the main-story board filled once the quests came").Text(QuestBoardScenarios.MainBoard);
        Assert.Contains("1-1 늑대 사냥", main);
        Assert.Contains("진행중 (1/2)", main);
        player.Click("반복");
        player.Until(screen => screen.Text(QuestBoardScenarios.RepeatBoard).Contains("[반복] 들늑대 소탕"), timeout: 5, expectation: "the repeat board");
    }
}
