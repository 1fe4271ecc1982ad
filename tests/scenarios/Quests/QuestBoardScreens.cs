using Ostrel.Sandbox.Game;
using Ostrel.Scenarios.Field;
using Share;

namespace Ostrel.Scenarios.Quests;

/// <summary>
/// The quest page opened straight on the seeded guardian (see <see cref="ScreenStage"/>): the main story as the
/// sandbox holds it, and the sandbox's answer to taking the repeat cull. <see cref="QuestBoardScenarios"/> walks the
/// field's way in.
/// </summary>
public sealed class QuestBoardScreens : RealmScenario
{
    [Fact]
    public void TheBoardShowsTheSeededStoryAndTheRepeatQuestIsTaken()
    {
        using var player = ScreenStage.Enter<ScreenStage.Quests>(Realm, E_REALM.EMPIRE, QuestBoardScenarios.Guardian(), SandboxRules.FIRST_MAP_EMPIRE);
        var main = player.Until(screen => screen.Text(QuestBoardScenarios.MainBoard).Contains("1-2 관문 너머로"), timeout: 30,
            expectation: "the main-story board").Text(QuestBoardScenarios.MainBoard);
        Assert.Contains("1-1 늑대 사냥", main);
        Assert.Contains("[완료] (1/1)", main);
        Assert.Contains("진행중 (1/2)", main);

        player.Click("반복");
        player.Until(screen => screen.Text(QuestBoardScenarios.RepeatBoard).Contains("[반복] 들늑대 소탕"), timeout: 5, expectation: "the repeat board");
        player.Click(QuestBoardScenarios.RepeatBoard + "/List/Content/QuestItem/State/Accept");
        player.Until(screen => !screen.Shows(QuestBoardScenarios.Page), timeout: 30, expectation: "the page closed");
        player.Until(_ => FieldEntrance.Read(Realm, m => m!.Character!.Quests.Any(q => q.QuestIndex == QuestBoardScenarios.RepeatHuntStep)), timeout: 10,
            expectation: "the cull among the sandbox's quests");
    }
}
