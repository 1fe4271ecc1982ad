using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Ostrel.Scenarios.Field;
using Ostrel.Scenarios.Road;
using Share;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios.Menus;

/// <summary>
/// What a new player presses that leads somewhere says nothing of the notice that marks what is not there yet: the
/// class choice's skill icons play their preview, a quest tapped on the field's quest list is followed, and the menu's
/// battle tile opens the battle menu.
/// </summary>
public sealed class NotReadyNoticeScenarios : RealmScenario
{
    private const string Notice = "구현 중인 기능입니다.";
    private const string List = "UI_QuestPartyList";
    private const string Menu = "UI_MenuMain";
    private const string MenuShortcut = "UI_PlayButtonSystem.m_ShortcutMenuButtons[1]/IconButton";
    private const string Hunt = "1-1 늑대 사냥";
    // The entry's name as the list writes it, with the space it leaves before a mark.
    private const string HuntEntry = Hunt + " ";

    [Fact]
    public void TheClassChoicesSkillIconsPlayTheirPreviewWithoutTheNotice()
    {
        using var player = Realm.Join(new PlayerOptions());
        MainRoadScenarios.WalkTheFirstStart(player);
        player.Until(MainRoadScenarios.ArrivedAtCharacterSelect, timeout: 30);
        player.Until(screen => screen.Shows("Realms/Empire"), timeout: 30);
        player.Click("Realms/Empire");
        player.Click("Next");
        player.Until(screen => screen.Shows("UI_CharacterCreate.m_PanelCharacterInfo.m_ButtonCreate"), timeout: 30);
        Lobby.ClassEntrance.Wait(player);
        Assert.False(player.Screen.HasText(Notice));

        player.Wait(0.5);
        player.Click("UI_CharacterCreate.m_PanelCharacterInfo.m_ButtonSkills[0]");
        player.Until(screen => screen.Shows("SkillTitle"), timeout: 5, expectation: "the first skill described as it plays");
        Assert.False(player.Screen.HasText(Notice), "the first skill icon answered with the notice: " + player.Screen);
        // The fourth icon stands for a skill the class has yet to come by, and answers nothing.
        player.Click("UI_CharacterCreate.m_PanelCharacterInfo.m_ButtonSkills[3]");
        player.Wait(1);
        Assert.False(player.Screen.HasText(Notice), "the fourth skill icon answered: " + player.Screen);
        Assert.True(player.Screen.Shows("UI_CharacterCreate.m_PanelCharacterInfo.m_ButtonCreate"));
    }

    [Fact]
    public void AQuestTappedOnTheListIsFollowedWithoutTheNoticeAndTheBattleTileOpensTheBattleMenu()
    {
        using var player = FieldEntrance.Enter(Realm, E_REALM.EMPIRE, new CharacterRow { CharIndex = 1000004, Nick = "길잡이", Level = 10 },
            SandboxRules.FIRST_MAP_EMPIRE, window: false);
        player.Until(screen => screen.Text(List).Contains(Hunt), timeout: 30, expectation: "the opening main quest on the quest list");

        // A tap follows the quest, or lets go of one the field already followed; neither answers with the notice.
        player.Click(HuntEntry);
        player.Wait(1);
        Assert.False(player.Screen.HasText(Notice), "the quest tap answered with the notice: " + player.Screen);
        player.Click(HuntEntry);
        player.Wait(1);
        Assert.False(player.Screen.HasText(Notice), "the second quest tap answered with the notice: " + player.Screen);

        player.Click(MenuShortcut);
        player.Until(screen => screen.Shows(Menu) && screen.Shows("Battle/Normal"), timeout: 10, expectation: "the menu with its battle tile");
        player.Click("Battle/Normal");
        player.Until(screen => screen.Shows(BattleMenuTile.Of("Arena")) && screen.HasText("전투"), timeout: 15,
            expectation: "the battle menu with its arena button and title");
        Assert.False(player.Screen.HasText(Notice), "the battle tile answered with the notice: " + player.Screen);
    }
}
