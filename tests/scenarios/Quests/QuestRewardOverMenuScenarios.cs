using Ostrel.Sandbox.Game;
using Ostrel.Scenarios.Field;
using Share;

namespace Ostrel.Scenarios.Quests;

/// <summary>
/// A quest's reward that comes while the main menu is open takes the screen from it: the menu closes, the reward is
/// shown, and once it is confirmed the menu opens again.
/// </summary>
public sealed class QuestRewardOverMenuScenarios : RealmScenario
{
    [Fact]
    public void ARewardThatComesWhileTheMenuIsOpenClosesItAndTheMenuComesBackOnceItIsConfirmed()
    {
        const int HUNT = 1010101;
        const string Menu = "UI_MenuMain", List = "UI_QuestPartyList", Reward = "UI_Quest_Reward";
        // One wolf short of the hunt; the server counts the last one as a fall counts it.
        var hunter = new CharacterRow
        {
            CharIndex = 1000004, Nick = "메뉴사냥꾼", Level = 10, QuestsStarted = true, Quests = [new QuestRow { QuestIndex = HUNT, Progress = 1 }],
        };
        using var player = FieldEntrance.Enter(Realm, E_REALM.EMPIRE, hunter, SandboxRules.FIRST_MAP_EMPIRE, window: false);
        player.Until(screen => screen.Text(List).Contains("늑대 사냥"), timeout: 30, expectation: "the hunt on the quest list");
        player.Click("UI_PlayButtonSystem.m_ShortcutMenuButtons[1]/IconButton");
        player.Until(screen => screen.Shows(Menu), timeout: 10, expectation: "the main menu");

        var member = FieldEntrance.Guest(Realm)!;
        lock (Realm.Servers.World.Sync)
            member.Server.Feature<QuestHandlers>().CountQuestStep(member, HUNT);
        var reward = player.Until(screen => screen.Text(Reward).Contains("늑대 사냥"), timeout: 30, expectation: "the hunt's reward");
        Assert.False(reward.Shows(Menu), "the menu stayed open under the reward:\n" + reward);

        player.Click("확인");
        player.Until(screen => !screen.Shows(Reward) && screen.Shows(Menu), timeout: 30, expectation: "the menu open again after the reward");
    }
}
