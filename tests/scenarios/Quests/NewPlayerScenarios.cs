using Hearth;
using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Ostrel.Scenarios.Field;
using Ostrel.Scenarios.Hud;
using Ostrel.Scenarios.Road;
using Member = Ostrel.Sandbox.Game.Player;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios.Quests;

/// <summary>
/// A new player makes an empire warrior and plays its first three quests: the quartermaster's supply list, the wolf
/// hunt and the news for the guard captain. Their experience raises it to level 3 on the player frame, which opens
/// the skill window, where it spends a point the levels gave it.
/// </summary>
public sealed class NewPlayerScenarios : RealmScenario
{
    private const string Nick = "새싹검사";
    private const string List = "UI_QuestPartyList";
    private const string Board = "UI_QuestListNpcPopup";
    private const string Reward = "UI_Quest_Reward";
    private const string Answer = "UI_Quest_TalkMaxQuest";
    private const string Talk = "UI_Quest_TalkMax";
    private const string Report = "완료! 눌러서 보고하기";
    private const string Level = "UI_PlayerStatus.m_uiCharacterLevel";
    private const string MenuShortcut = "UI_PlayButtonSystem.m_ShortcutMenuButtons[1]/IconButton";
    private const string SkillWindow = "UI_Skill";

    /// <summary>The warrior's trial: five wolves felled, counted from the character's first.</summary>
    private const int WarriorsTrial = 1101;
    private const long QuestsExp = 50 + 120 + 200;
    private const long WolfExp = 15;

    private T Read<T>(Func<Member?, T> read) => FieldEntrance.Read(Realm, read);

    private CharacterRow Warrior() => Read(m => m!.Character!);

    [Fact]
    public void ANewWarriorPlaysItsFirstThreeQuestsToLevelThreeAndRaisesASkill()
    {
        using var player = Realm.Join(new PlayerOptions { Setup = typeof(PlayerControlProbe), BuiltIns = true });
        CreateTheWarrior(player);
        player.Until(screen => screen.Text(List).Contains("늑대 사냥") && screen.Shows(NpcReachScenarios.Talk), timeout: 60,
            expectation: "the field with the opening quest and the talk button beside the quartermaster");
        Assert.Equal("Lv 1", player.Screen.Text(Level));

        TakeTheSupplyList(player);
        HuntTheWolves(player);
        // The hunt's reward is followed by the next quest's opening cutscene, which hides the player frame while it plays.
        player.Until(screen => screen.Text(Level) == "Lv 2", timeout: 45, expectation: "level 2 on the player frame once the next quest's opening cutscene is over");
        Assert.Equal(2, Warrior().Level);

        CarryTheNews(player);
        player.Until(screen => screen.Text(Level) == "Lv 3", timeout: 10, expectation: "level 3 on the player frame");
        // The three quests pay 370 and every wolf felled 15. The hunt is done once two wolves count, but a wolf back
        // from its respawn that stood in the warrior's swings beside the second may have fallen with it; the
        // warrior's trial counts every wolf the character felled.
        long wolves = Warrior().MissionProgress.GetValueOrDefault(WarriorsTrial);
        Assert.InRange(wolves, 2, 3);
        Assert.Equal((3, QuestsExp + WolfExp * wolves), (Warrior().Level, Warrior().Exp));

        RaiseASkill(player);
    }

    private void CreateTheWarrior(Player player)
    {
        MakeAWarrior(player, Nick);
        // The purchase selects the character and takes it into its realm's first field.
        player.Until(_ => Read(m => m?.Field?.MapIndex) == SandboxRules.FIRST_MAP_EMPIRE, timeout: 60, expectation: "the new warrior in the empire's first field");
        Assert.Equal((1000110u, 1), (Warrior().CharIndex, Warrior().Level));
    }

    /// <summary>From the first start to the name given to a new empire warrior, which buys it.</summary>
    internal static void MakeAWarrior(Player player, string nick) => MakeAnEmpireCharacter(player, "전사", nick);

    /// <summary>
    /// From the first start to the name given to a new empire character of the class whose panel reads
    /// <paramref name="job"/>, which buys it; <paramref name="customise"/> picks on the customisation screen first.
    /// </summary>
    internal static void MakeAnEmpireCharacter(Player player, string job, string nick, Action<Player>? customise = null)
    {
        MainRoadScenarios.WalkTheFirstStart(player);
        MakeAnEmpireCharacterFromSelect(player, job, nick, customise);
    }

    /// <summary>As <see cref="MakeAnEmpireCharacter"/>, from the way to character select of a guest with no character.</summary>
    internal static void MakeAnEmpireCharacterFromSelect(Player player, string job, string nick, Action<Player>? customise = null)
    {
        player.Until(MainRoadScenarios.ArrivedAtCharacterSelect, timeout: 30);
        player.Until(screen => screen.Shows("Realms/Empire"), timeout: 30);
        player.Click("Realms/Empire");
        player.Click("Next");
        player.Until(screen => screen.Shows("UI_CharacterCreate.m_PanelCharacterInfo.m_ButtonCreate"), timeout: 30);
        Lobby.ClassEntrance.Wait(player);
        // The realm's classes stand in a row; the one wanted is the one whose panel reads its name.
        for (int slot = 1; slot <= 3 && player.Screen.Text("Job") != job; slot++)
        {
            player.Click("Realm1/Class" + slot);
            Lobby.ClassEntrance.Wait(player);
            player.Wait(1d / 6);
        }
        player.Until(screen => screen.Text("Job") == job, timeout: 5, expectation: job + " chosen");
        player.Click("UI_CharacterCreate.m_PanelCharacterInfo.m_ButtonCreate");
        player.Until(screen => screen.Shows("CustomCreate"));
        customise?.Invoke(player);
        player.Click("CustomCreate");
        player.Until(screen => screen.Shows("NameInput"));
        player.Click("NameInput");
        player.Press(Key.End);
        for (int i = 0; i < 12; i++)
            player.Press(Key.Backspace);
        player.Type(nick);
        player.Click("NameOk");
    }

    private static void CloseTheReward(Player player, string quest)
    {
        player.Until(screen => screen.Text(Reward).Contains(quest), timeout: 30, expectation: "the reward screen of " + quest);
        player.Click("확인");
        player.Until(screen => !screen.Shows(Reward), timeout: 20, expectation: "the reward screen of " + quest + " closed");
    }

    private static void TakeTheSupplyList(Player player)
    {
        player.Click(NpcReachScenarios.Talk);
        player.Until(screen => screen.Text(Board).Contains("보급 목록"), timeout: 10, expectation: "the quartermaster's board");
        player.Click("보급 목록");
        player.Until(screen => screen.Text(Board).Contains("보급 목록을 확인하고 보고하세요"), timeout: 10, expectation: "the quest's view");
        player.Click("수락");
        player.Until(screen => !screen.Shows(Board) && screen.Text(List).Contains(Report), timeout: 30, expectation: "the supply list waiting for its report");
        player.Click(Report);
        CloseTheReward(player, "보급 목록");
    }

    /// <summary>Two wolves for the hunt; a wolf struck down first may be back before the second falls, so the list counts.</summary>
    private void HuntTheWolves(Player player)
    {
        double end = player.Seconds + 300;
        while (!player.Screen.Shows(Reward) && !Warrior().CompletedQuestGroups.Contains(10101))
        {
            Assert.True(player.Seconds < end, "the hunt was never done: " + player.Screen);
            WolfHunt.KillAWolf(Realm, player);
        }
        CloseTheReward(player, "늑대 사냥");
    }

    private void CarryTheNews(Player player)
    {
        player.Until(screen => screen.Text(List).Contains("경비대장 세린에게"), timeout: 30, expectation: "the talk step on the quest list");
        // Back from the wolves the way the walk went out, round the wall's east end into the camp, then north along
        // the gate's middle and out to the captain: a line from the camp straight to him passes the gate only when
        // the keys head just so, and a character beside the gate slides along the wall in vain.
        FieldWalk.Walk(Realm, player, [(27f, 12f), (20f, 8f), (19f, 0f), (16f, -6f), (0f, -2f), (0f, 6.5f), .. NpcReachScenarios.PathToTheCaptain], () => false,
            timeout: 120);
        player.Until(screen => screen.Shows(NpcReachScenarios.Talk), timeout: 10, expectation: "the talk button beside the captain");
        player.Click(NpcReachScenarios.Talk);
        player.Until(screen => screen.Shows(Answer), timeout: 10, expectation: "the captain's question");
        double end = player.Seconds + 20;
        while (player.Screen.Shows(Answer))
        {
            Assert.True(player.Seconds < end, "the answer was never taken: " + player.Screen);
            player.Click("수락");
            player.Wait(0.5);
        }
        player.Until(screen => screen.Shows(Talk), timeout: 30, expectation: "the captain's reply");
        while (player.Screen.Shows(Talk))
        {
            player.Click("다음");
            player.Wait(1d / 3);
        }
        player.Until(screen => screen.Text(List).Contains(Report), timeout: 20, expectation: "the news waiting for its report");
        player.Click(Report);
        CloseTheReward(player, "관문 너머로");
    }

    private void RaiseASkill(Player player)
    {
        player.Click(MenuShortcut);
        player.Until(screen => screen.Shows("Skill/Normal") && !screen.Shows("Skill/Lock"), timeout: 10, expectation: "the skill tile open at level 3");
        player.Click("Skill/Normal");
        // Levels 2 and 3 gave the warrior a point each.
        player.Until(screen => screen.Shows(SkillWindow) && screen.Text("Total") == "2" && screen.Text("Remain") == "2", timeout: 30,
            expectation: "the skill window with the two points the levels gave");
        player.Click("대지 가르기");
        player.Until(screen => screen.Text("UI_SkillLevelup.m_Controls.Info.m_TextName") == "대지 가르기", timeout: 5, expectation: "the third skill selected");
        player.Click("UI_SkillLevelup.m_Controls.Buttons.m_ButtonLevelup");
        player.Until(screen => screen.Text("Remain") == "1" && screen.Text("UI_SkillLevelup.m_Controls.Info.m_TextLevel") == "2/5", timeout: 30,
            expectation: "the raised level confirmed by the server");
        Assert.Contains(Warrior().SkillPresets[0].Actives, skill => skill[0] == 1013 && skill[1] == 10132);
    }
}
