using Ostrel.Driver;

namespace Ostrel.Cli.Tour;

/// <summary>
/// The tutorials a new character meets on the way: the menu tutorial at the first entrance to the field, and the bag
/// tutorial at the first look into the bag, whose chained follower asks first and whose skip asks again; the level-up
/// tutorial's talk at the first level-up.
/// </summary>
public static class TutorialStations
{
    private const string Mask = "UI_InputMask";
    private const string Hole = Mask + "/MaskArea/MaskCenter";
    private const string Talk = "UI_Quest_TalkMax";
    private const int GUILD_LEVEL = 10;
    private const string NothingBetter = "이미 자동 장착한 결과와 동일한 장비를 착용한 상태입니다";

    /// <summary>All but the HUD's menu button lies under the mask, with the tutorial's note beside it.</summary>
    public static void ShowTheMenuButton(Player player)
    {
        player.Until(screen => screen.Shows(Hole) && screen.Shows(Mask + "/MaskArea/Indicator"), timeout: 30);
        player.Linger(0.5);
    }

    /// <summary>A press in the hole ends the menu tutorial, which leaves the play on automatic attacks.</summary>
    public static void PressTheMenuButton(Player player)
    {
        player.Click("UI_InputMask.m_AreaMaskCenter");
        player.Until(screen => !screen.Shows(Hole), timeout: 10);
        player.Linger(1);
    }

    /// <summary>The first look into the bag: all but the automatic equip button lies under the mask.</summary>
    public static void ShowTheAutomaticEquip(Player player)
    {
        player.Until(screen => screen.Shows(Hole) && screen.Shows(Mask + "/MaskArea/Indicator"), timeout: 20);
        player.Linger(0.5);
    }

    /// <summary>
    /// The press in the hole finds nothing better to equip (the bow is worn) and says so; the reward list comes, and
    /// over both the chained tutorial asks whether to go on. Going on darkens the screen under the skip button,
    /// which asks again before it ends the tutorial.
    /// </summary>
    public static void AskToSkip(Player player)
    {
        player.Click("UI_InputMask.m_AreaMaskCenter");
        player.Until(screen => !screen.Shows(Hole), timeout: 10);
        player.Until(screen => screen.HasText("장비를 강화하는 법도 알아볼까요?") && screen.Shows("UI_Tutorial_Reward/Frame"), timeout: 20);
        player.Linger(0.5);
        player.Click("UI_NMessageBox.m_uiTextBtnOk");
        player.Until(screen => screen.Shows(Mask + "/MaskArea/MaskEmpty") && screen.Shows("SkipRB"), timeout: 10);
        player.Click("SkipRB");
        player.Until(screen => screen.HasText("정말 튜토리얼을 종료하시겠습니까?"), timeout: 10);
        player.Linger(0.5);
    }

    /// <summary>The skip ends the tutorial; the note and the reward list are closed and the character screen takes touches again.</summary>
    public static void Skip(Player player)
    {
        player.Click("UI_NMessageBox.m_uiTextBtnOk");
        player.Until(screen => !screen.Shows(Mask + "/MaskArea/MaskEmpty") && !screen.HasText("정말 튜토리얼을 종료하시겠습니까?"), timeout: 10);
        player.Linger(0.5);
        player.Until(screen => screen.HasText(NothingBetter), timeout: 5);
        player.Click("UI_NMessageBox.m_uiTextBtnOk");
        player.Until(screen => !screen.HasText(NothingBetter), timeout: 5);
        player.Click("RewardOk");
        player.Until(screen => !screen.Shows("UI_Tutorial_Reward/Frame") && screen.Shows("Equip_WEAPON"), timeout: 10);
        player.Linger(0.5);
    }

    /// <summary>The character's first level-ups, to the level guilds open at, start the level-up tutorial's talk.</summary>
    public static void LevelUp(TourRun run)
    {
        run.RaiseTo(GUILD_LEVEL);
        run.Player.Until(screen => screen.Text(Talk).Contains("한층 강해졌군!", StringComparison.Ordinal), timeout: 30);
        run.Player.Linger(0.5);
    }

    /// <summary>The talk is pressed on until it has gone and the field takes touches again.</summary>
    public static void CloseTheTalk(Player player)
    {
        for (int presses = 0; player.Screen.Shows(Talk + "/Panel/Next"); presses++)
        {
            if (presses == 10)
                throw new ScenarioFailure("the level-up tutorial's talk never went away; the screen shows:\n" + player.Screen);
            player.Click(Talk + "/Panel/Next");
            player.Linger(0.5);
        }
        player.Until(screen => !screen.Shows(Talk), timeout: 10);
        player.Linger(1);
    }
}
