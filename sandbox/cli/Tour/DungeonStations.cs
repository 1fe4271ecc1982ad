using Ostrel.Driver;

namespace Ostrel.Cli.Tour;

/// <summary>
/// The dungeons reached from the battle menu: the list of the easy dungeons, the first one's entry screen, a run
/// under way and the way back to the field, where the list opens again; then the day's weekday dungeon, a run given up and its result, and the
/// result's way back to the field.
/// </summary>
public static class DungeonStations
{
    private const string Entry = "UI_DungeonEnter";
    private const string FirstCardEnter = "UI_Dungeon.m_scrollView/Content/Slot/Row/Enter";
    private const string DungeonName = "잊힌 지하 수로";
    private const string WeekdayInfo = "UI_SpecialDungeon_DungeonInfo";
    private const string WeekdayResult = "UI_GameResult_SpecialDungeon";
    private const string ExitPopup = "UI_Exit_Popup";
    private const string MenuButton = "UI_PlayButtonSystem.m_ShortcutMenuButtons[1]/IconButton";
    private const string TargetFrame = "UI_TargetStatus";

    /// <summary>The level the weekday dungeons open at, above the dungeons' own.</summary>
    private const int WEEKDAY_LEVEL = 15;

    /// <summary>Menu, battle tile, then the tile of <paramref name="tile"/> in the battle menu.</summary>
    private static void OpenFromTheBattleMenu(Player player, string tile)
    {
        player.Click(MenuButton);
        player.Until(screen => screen.Shows("UI_MenuMain") && screen.Shows(MenuTile.Face(UI_MenuMain.MenuTypes.Battle)), timeout: 10);
        player.Click(MenuTile.Face(UI_MenuMain.MenuTypes.Battle));
        player.Until(screen => screen.Shows(BattleMenuTile.Face(tile)) && !screen.Shows("UI_ScreenLock"), timeout: 15);
        player.Click(BattleMenuTile.Face(tile));
    }

    /// <summary>The dungeon tile opens the list of the easy dungeons, one card each.</summary>
    public static void OpenTheDungeonList(TourRun run)
    {
        run.RaiseTo(WEEKDAY_LEVEL);
        var player = run.Player;
        OpenFromTheBattleMenu(player, "Dungeon");
        player.Until(screen => screen.Shows(FirstCardEnter) && screen.Elements.Any(e => e.Name == "Title" && e.Text == DungeonName), timeout: 15);
        player.Linger(1);
    }

    /// <summary>
    /// The first dungeon's card opens its entry screen. The recycled cards share their path, so the card is told by
    /// where its title stands.
    /// </summary>
    public static void OpenTheFirstDungeon(Player player)
    {
        var screen = player.Screen;
        var title = screen.Elements.First(e => e.Name == "Title" && e.Text == DungeonName && e.Path.Contains("/Slot", StringComparison.Ordinal));
        var card = screen.Elements.First(e => e.IsAt("Content/Slot") && e.X <= title.CenterX && title.CenterX <= e.X + e.Width);
        player.Click(screen.Elements.First(e => e.Name == "Enter" && e.Kind.Contains("Button", StringComparison.Ordinal)
            && card.X <= e.CenterX && e.CenterX <= card.X + card.Width));
        player.Until(screen => screen.Text(Entry + ".m_mainTitle") == DungeonName && screen.Shows(Entry + ".m_playSingle"), timeout: 15);
        player.Linger(1);
    }

    /// <summary>The entry button takes the player into the dungeon, where the timer runs with its three stars.</summary>
    public static void EnterTheDungeon(Player player)
    {
        player.Click(Entry + ".m_playSingle");
        player.Until(screen => screen.Shows("UI_Timer_Dungeon.m_timerText") && !screen.Shows("UI_LoadScene"), timeout: 90);
        player.Linger(3);
        // The fight on automatic play picks up drops and wears what is better at once: the picture waits for a moment
        // between their notices, which lie over the target frame and the character. A piece offered meanwhile is worn,
        // as a player would, so that its card leaves the top right.
        player.Until(screen => !Busy(screen), timeout: 30, "a moment without item or growth notices", frameTime: TourRun.WaitingFrameTime);
        TourScreens.WearTheOfferedPiece(player);
        TakeTheFightsPicture(player);
    }

    /// <summary>
    /// Brings the picture to a moment when a skeleton has just been taken as the target: the numbers of the last blows,
    /// the rise of the piece put on and a drop's notice lie over the target's frame and the character while the fight
    /// runs, and the room is cleared within seconds. So the player stops attacking (manual play), lets the notices and
    /// numbers fade, and turns the switch back to the play it came from, whose next target comes up whole before the
    /// first arrow strikes it.
    /// </summary>
    private static void TakeTheFightsPicture(Player player)
    {
        var playing = player.Until(screen => TourScreens.PlayState(screen) is not null, timeout: Player.AppearTimeout, "the play switch");
        var play = TourScreens.PlayState(playing)!;
        // Each press goes on round the switch: automatic play takes two presses to manual play, plain attacks one.
        int round = Array.IndexOf(TourScreens.PlayRound, play);
        if (round == 1)
            player.DoubleClick("PlayType/Auto/Press");
        else if (round == 2)
            player.Click("PlayType/AutoNormalAttack/Press");
        player.Until(screen => TourScreens.PlayState(screen) == "Manual", timeout: 5, "manual play");
        player.Wait(15, until: screen => !Busy(screen) && !TourScreens.ShowsNumber(screen), frameTime: TourRun.WaitingFrameTime);
        // The presses come a frame apart, so that automatic play, on the way round, holds as short a time as it can
        // (it may still spend a skill).
        if (round == 1)
            player.Click("PlayType/Manual/Press");
        else if (round == 2)
            player.DoubleClick("PlayType/Manual/Press");
        player.Until(screen => TourScreens.PlayState(screen) == play, timeout: 5, "the play the fight ran on");
        player.Wait(15, until: screen => screen.Shows(TargetFrame) && !Busy(screen));
        // The archer turns to it and draws, a moment before the first arrow strikes.
        player.Wait(1.5);
        player.Wait(3, until: screen => screen.Shows(TargetFrame) && !Busy(screen) && !TourScreens.NumberUnder(screen, TargetFrame));
    }

    /// <summary>Whether the rise of a piece put on or a drop's notice is up.</summary>
    private static bool Busy(Screen screen) =>
        TourScreens.ShowsGrowthNotice(screen) || screen.Shows("UI_Alarm_GetItem") || screen.Shows("UI_Alarm_GetItem_TitleType");

    /// <summary>
    /// The pause menu's exit gives the run up, after its question, and the field it came from loads again; a dungeon
    /// entered from its entry screen opens the menu, the battle menu and the dungeon list again over the field.
    /// </summary>
    public static void LeaveTheDungeon(Player player)
    {
        GiveUp(player);
        player.Until(screen => !screen.Shows("UI_Timer_Dungeon") && !screen.Shows("UI_LoadScene") && screen.Shows(FirstCardEnter)
            && screen.Elements.Any(e => e.Name == "Title" && e.Text == DungeonName), timeout: 90);
        TourScreens.WaitOutGrowthNotices(player);
        player.Linger(1);
    }

    /// <summary>The back key returns from the dungeon list to the battle menu, whose weekday tile opens the page of today's weekday dungeon.</summary>
    public static void OpenTheWeekdayDungeons(Player player)
    {
        player.Press(Hearth.Key.Escape);
        player.Until(screen => !screen.Shows(FirstCardEnter) && screen.Shows(BattleMenuTile.Face("DailyDungeon"))
            && !screen.Shows("UI_ScreenLock"), timeout: 15);
        player.Click(BattleMenuTile.Face("DailyDungeon"));
        player.Until(screen => screen.Shows(WeekdayInfo + ".m_btEnterFree"), timeout: 15);
        player.Linger(1);
    }

    /// <summary>The free entry starts the day's run; once any intro is over its timer, wave counter and reward counter show.</summary>
    public static void EnterTheWeekdayDungeon(Player player)
    {
        player.Click(WeekdayInfo + ".m_btEnterFree");
        player.Until(screen => screen.Shows("UI_Timer_DailyDungeon.m_TextBox") && screen.Shows("UI_DailyDungeonWave.m_waveCountText")
            && screen.Shows("UI_DailyDungeonReward.m_rewardCountText") && !screen.Shows("UI_BossIntro"), timeout: 90);
        player.Linger(3);
    }

    /// <summary>A weekday run given up from the pause menu ends with its result.</summary>
    public static void GiveUpTheWeekdayRun(Player player)
    {
        GiveUp(player);
        player.Until(screen => screen.Shows(WeekdayResult + ".m_waveCount"), timeout: 30, frameTime: TourRun.WaitingFrameTime);
        player.Linger(1.5);
    }

    /// <summary>The result's field button takes the player back to the field.</summary>
    public static void LeaveTheWeekdayResult(Player player)
    {
        player.Click(WeekdayResult + ".m_btGotoField");
        player.Until(screen => !screen.Shows(WeekdayResult) && !screen.Shows("UI_LoadScene") && screen.Shows(MenuButton), timeout: 90);
        TourScreens.WaitOutGrowthNotices(player);
        player.LingerAfterLoad(1);
    }

    private static void GiveUp(Player player)
    {
        player.Click("Leave/IconButton");
        player.Until(screen => screen.Shows(ExitPopup), timeout: 10);
        player.Click(ExitPopup + "//Exit");
        player.Until(screen => screen.Shows("UI_NMessageBox.m_uiTextBtnOk"), timeout: 10);
        player.Click("UI_NMessageBox.m_uiTextBtnOk");
    }
}
