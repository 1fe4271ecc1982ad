using Ostrel.Content.Scenes;
using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Ostrel.Scenarios.Field;
using Share;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios.Dungeons;

/// <summary>
/// A player opens the weekday dungeons from the battle menu and enters the day's dungeon for free. On a Thursday the
/// dungeon has no intro: the wave counter, timer and reward counter show at once, the player fights the waves with
/// their banners to the result, and a further entry from the result's way back costs rubies. On a Monday the intro
/// plays first and the run's counters follow it. A player struck down in a run waits out the rule's seconds and
/// revives where it fell, for free, unless it leaves the wait for the field. A run given up from the pause menu shows
/// its result, with no revival wait over it. The run starts beside the old road's warp portal, and automatic play that
/// walks into it is warped to the portal on the hillside where the quarry's waves come.
/// </summary>
public sealed class WeekdayDungeonScenarios : RealmScenario
{
    private const string MenuShortcut = "UI_PlayButtonSystem.m_ShortcutMenuButtons[1]/IconButton";
    private static readonly string WeekdayTile = BattleMenuTile.Face("DailyDungeon");
    private const string Info = "UI_SpecialDungeon_DungeonInfo";
    private const string Timer = "UI_Timer_DailyDungeon.m_TextBox";
    private const string WaveCount = "UI_DailyDungeonWave.m_waveCountText";
    private const string RewardCount = "UI_DailyDungeonReward.m_rewardCountText";
    private const string Result = "UI_GameResult_SpecialDungeon";
    private const string ExitPopup = "UI_Exit_Popup";
    private const uint MONDAY_DUNGEON = 4001;
    private const uint THURSDAY_DUNGEON = 4002;
    private const long RUBIES = 120;

    private T Read<T>(Func<CharacterRow, T> read) => FieldEntrance.Read(Realm, member => read(member!.Character!));

    private Player Enter(DayOfWeek day, bool window = false, Type? setup = null, bool alliance = false)
    {
        var world = Realm.Servers.World;
        lock (world.Sync)
            world.WeekdayDungeonDay = day;
        return FieldEntrance.Enter(Realm, alliance ? E_REALM.ALLIANCE : E_REALM.EMPIRE,
            new CharacterRow { CharIndex = alliance ? 1000002u : 1000004u, Nick = "채석장사냥꾼", Level = 30 },
            alliance ? SandboxRules.FIRST_MAP_ALLIANCE : SandboxRules.FIRST_MAP_EMPIRE, window: window, setup: setup, frameTime: window ? FieldEntrance.WindowFrameTime : null,
            seeded: character => character.CharCash = RUBIES);
    }

    /// <summary>Menu, battle tile, weekday tile: the page of today's dungeons with its free entry.</summary>
    private static void OpenTheWeekdayPage(Player player)
    {
        player.Click(MenuShortcut);
        player.Until(screen => screen.Shows("Battle/Normal"), timeout: 10, expectation: "the menu with its battle tile");
        player.Click("Battle/Normal");
        player.Until(screen => screen.Shows(WeekdayTile), timeout: 15, expectation: "the battle menu");
        player.Click(WeekdayTile);
        player.Until(screen => screen.Shows(Info + ".m_btEnterFree"), timeout: 15, expectation: "the weekday page with its free entry");
    }

    private void EnterFree(Player player, uint map, string? picture = null)
    {
        OpenTheWeekdayPage(player);
        var page = player.Screen;
        Assert.Equal("무너진 채석장", page.Text(Info + ".m_txtMpaName"));
        // The day opens one dungeon, and the list shows just that one, with no empty rows under it.
        Assert.True(page.Shows("UI_SpecialDungeon_Daily.m_listRoot/Dungeon0"), "the day's dungeon is not listed: " + page);
        Assert.False(page.Shows("UI_SpecialDungeon_Daily.m_listRoot/Dungeon1"), "a second row under the day's dungeon: " + page);
        if (picture is not null)
        {
            // Past the page's opening fade.
            player.Wait(1);
            ScenarioPictures.Capture(player, picture);
        }
        player.Click(Info + ".m_btEnterFree");
        player.Until(_ => FieldEntrance.InField(Realm, map), timeout: 60, expectation: "the player in the weekday dungeon");
    }

    private static bool RunStarted(Screen screen) =>
        screen.Shows(Timer) && screen.Shows(WaveCount) && screen.Shows(RewardCount);

    [Fact]
    public void ADayWithoutAnIntroFightsItsWavesToTheResultAndAFurtherEntryCostsRubies()
    {
        using var player = Enter(DayOfWeek.Thursday, window: true);
        EnterFree(player, THURSDAY_DUNGEON, "weekday-page.png");

        var started = player.Until(RunStarted, timeout: 20, expectation: "the wave counter, timer and reward counter");
        Assert.StartsWith("07:5", started.Text(Timer), StringComparison.Ordinal);
        Assert.Equal("<size=30>1</size><color=#8D94A1FF>/15</color>", started.Text(WaveCount));
        Assert.Equal("x 0", started.Text(RewardCount));
        // The quarry as the run opens on it, from beside the road's portal.
        player.Wait(2);
        ScenarioPictures.Capture(player, "weekday-start.png");

        player.Click("PlayType/Manual/Press");
        player.Until(screen => screen.Text("PlayType/Auto/Label") == "자동", timeout: 5, expectation: "automatic play");
        // Each of the quarry's monsters drops upgrade stones: a wolf one, a boar two, the guardian five. The run's
        // minutes of automatic play go in the window's frames of a tenth of a second, and a wave's banner stands for two
        // seconds.
        FieldQuestRewards.PlayOn(player, screen => screen.Text(RewardCount) == "x 2", timeout: 120, expectation: "two stones from the first wave's wolves");
        FieldQuestRewards.PlayOn(player, screen => screen.Text("UI_WaveStart.m_waveIndex") == "WAVE 2", timeout: 120, expectation: "the second wave's banner");
        FieldQuestRewards.PlayOn(player, screen => screen.Text(RewardCount) == "x 7", timeout: 120, expectation: "seven stones after the second wave");
        FieldQuestRewards.PlayOn(player, screen => screen.Text("UI_WaveStart.m_waveIndex") == "WAVE 3", timeout: 120, expectation: "the third wave's banner");
        Assert.Equal("<size=30>3</size><color=#8D94A1FF>/15</color>", player.Screen.Text(WaveCount));
        // Fifteen waves, as the page's goals count them in fives; the guardian comes with the last. Nothing is pictured
        // between the third wave's banner and the last's, so those waves go in frames of a quarter second, well inside
        // the two seconds a banner stands.
        FieldQuestRewards.PlayOn(player, screen => screen.Text("UI_WaveStart.m_waveIndex") == "WAVE 15", timeout: 360, expectation: "the last wave's banner",
            frameTime: 0.25);
        Assert.Equal("<size=30>15</size><color=#8D94A1FF>/15</color>", player.Screen.Text(WaveCount));
        ScenarioPictures.Capture(player, "weekday-run.png");
        FieldQuestRewards.PlayOn(player, screen => screen.Text(RewardCount) == "x 32", timeout: 150, expectation: "thirty-two stones once the guardian falls");
        var result = FieldQuestRewards.PlayOn(player, screen => screen.Shows(Result + ".m_waveCount"), timeout: 150, expectation: "the run's result");
        Assert.Equal("15", result.Text(Result + ".m_waveCount"));
        Assert.True(result.HasText("x32"), "the result shows no thirty-two stones: " + result);
        Assert.False(result.Shows(Result + ".m_txtGetZero"), "the result says nothing was gained: " + result);
        Assert.False(result.Shows(Timer), "the timer outlived the result: " + result);
        ScenarioPictures.Capture(player, "weekday-result.png");

        // Back to the page: today's second entry is priced in rubies and asks first.
        player.Click(Result + ".m_btGotoWeekDayDungeonUI");
        var page = player.Until(screen => screen.Shows(Info + ".m_btEnterCharge"), timeout: 60, expectation: "the weekday page with a paid entry");
        Assert.Equal("50", page.Text(Info + ".m_txtEnterChargeCount"));
        player.Click(Info + ".m_btEnterCharge");
        player.Until(screen => screen.HasText("요일던전 추가입장"), timeout: 10, expectation: "the question before a paid entry");
        player.Click("확인");
        player.Until(_ => FieldEntrance.InField(Realm, THURSDAY_DUNGEON), timeout: 60, expectation: "the paid entry");
        player.Until(RunStarted, timeout: 20, expectation: "the paid run under way");
        Assert.Equal(RUBIES - 50, Read(c => c.CharCash));
    }

    [Fact]
    public void ADayWithAnIntroStartsItsRunOnceTheIntroIsOver()
    {
        using var player = Enter(DayOfWeek.Monday, setup: typeof(RigHeadingProbe));
        EnterFree(player, MONDAY_DUNGEON);

        var intro = player.Until(screen => MovieSceneShows(screen), timeout: 20, expectation: "the dungeon's intro");
        Assert.False(RunStarted(intro), "the run's counters before its intro ended: " + intro);
        var started = player.Until(RunStarted, timeout: 30, expectation: "the wave counter, timer and reward counter after the intro");
        Assert.Contains("/15", started.Text(WaveCount), StringComparison.Ordinal);
        Assert.StartsWith("04:", started.Text(Timer), StringComparison.Ordinal);
        Assert.Equal("x 0", started.Text(RewardCount));
        // The intros over, the camera stands behind the player at the start, as it does on a day without them.
        AssertTheCameraBehindThePlayer(player);
    }

    /// <summary>The camera rig looks the way the player faces, to within 45 degrees.</summary>
    private static void AssertTheCameraBehindThePlayer(Player player, string where = "at the run's start")
    {
        player.Wait(1);
        var heading = player.LogLines().Last(l => l.Contains(RigHeadingProbe.LINE, StringComparison.Ordinal));
        var figure = heading[(heading.IndexOf(RigHeadingProbe.LINE, StringComparison.Ordinal) + RigHeadingProbe.LINE.Length)..].Split(' ')[0];
        float off = float.Parse(figure, System.Globalization.CultureInfo.InvariantCulture);
        Assert.True(off < 45f, $"the camera does not look the player's way {where}: " + heading);
    }

    [Fact]
    public void ARunEnteredAfterADungeonGivenUpStartsWithTheCameraBehindThePlayer()
    {
        using var player = Enter(DayOfWeek.Thursday, window: true, setup: typeof(RigHeadingProbe), alliance: true);
        player.Click(MenuShortcut);
        player.Until(screen => screen.Shows("Battle/Normal"), timeout: 10, expectation: "the menu with its battle tile");
        player.Click("Battle/Normal");
        player.Until(screen => screen.Shows(BattleMenuTile.Face("Dungeon")), timeout: 15, expectation: "the battle menu");
        player.Click(BattleMenuTile.Face("Dungeon"));
        const string firstCardEnter = "UI_Dungeon.m_scrollView/Content/Slot/Row/Enter";
        player.Until(screen => screen.Shows(firstCardEnter), timeout: 15, expectation: "the dungeon list");
        var screen = player.Screen;
        var title = screen.Elements.First(e => e.Name == "Title" && e.Text == "잊힌 지하 수로" && e.Path.Contains("/Slot", StringComparison.Ordinal));
        var card = screen.Elements.First(e => e.IsAt("Content/Slot") && e.X <= title.CenterX && title.CenterX <= e.X + e.Width);
        player.Click(screen.Elements.First(e => e.Name == "Enter" && e.Kind.Contains("Button", StringComparison.Ordinal)
            && card.X <= e.CenterX && e.CenterX <= card.X + card.Width));
        player.Until(screen => screen.Shows("UI_DungeonEnter.m_playSingle"), timeout: 15, expectation: "the first dungeon's entry screen");
        player.Click("UI_DungeonEnter.m_playSingle");
        player.Until(screen => screen.Shows("UI_Timer_Dungeon.m_timerText") && !screen.Shows("UI_LoadScene"), timeout: 90, expectation: "the dungeon under way");
        player.Wait(3);
        player.Click("Leave/IconButton");
        player.Until(screen => screen.Shows(ExitPopup), timeout: 10, expectation: "the pause menu");
        player.Click(ExitPopup + "//Exit");
        player.Until(screen => screen.Shows("UI_NMessageBox.m_uiTextBtnOk"), timeout: 10, expectation: "the give-up question");
        player.Click("UI_NMessageBox.m_uiTextBtnOk");
        player.Until(screen => !screen.Shows("UI_Timer_Dungeon") && !screen.Shows("UI_LoadScene") && screen.Shows(firstCardEnter), timeout: 90,
            expectation: "the dungeon list again over the field");
        player.Press(Hearth.Key.Escape);
        player.Until(screen => !screen.Shows(firstCardEnter) && screen.Shows(WeekdayTile) && !screen.Shows("UI_ScreenLock"), timeout: 15,
            expectation: "the battle menu again");
        player.Click(WeekdayTile);
        player.Until(screen => screen.Shows(Info + ".m_btEnterFree"), timeout: 15, expectation: "the weekday page");
        player.Click(Info + ".m_btEnterFree");
        player.Until(_ => FieldEntrance.InField(Realm, THURSDAY_DUNGEON), timeout: 60, expectation: "the player in the weekday dungeon");
        player.Until(RunStarted, timeout: 20, expectation: "the run under way");
        AssertTheCameraBehindThePlayer(player);
    }

    [Fact]
    public void GivingUpARunShowsItsResultAloneAndRevivesNoOne()
    {
        using var player = Enter(DayOfWeek.Thursday);
        EnterFree(player, THURSDAY_DUNGEON);
        player.Until(RunStarted, timeout: 20, expectation: "the run under way");

        player.Click("Leave/IconButton");
        player.Until(screen => screen.Shows(ExitPopup), timeout: 10, expectation: "the pause menu");
        player.Click("Exit");
        player.Until(screen => screen.Text("UI_NMessageBox.m_uiTextContents").EndsWith("정말 전투를 포기하시겠습니까?", StringComparison.Ordinal),
            timeout: 10, expectation: "the question before giving up");
        player.Click("UI_NMessageBox.m_uiTextBtnOk");
        player.Until(screen => screen.Shows(Result + ".m_waveCount"), timeout: 30, expectation: "the given-up run's result");

        // The death by which the run is left is not one to wait out: its free revival would come after about 5 s.
        player.Wait(8);
        var after = player.Screen;
        Assert.True(after.Shows(Result + ".m_waveCount"), "the result went away: " + after);
        Assert.False(after.Shows("UI_WaitRevive"), "a revival wait over the result: " + after);
        Assert.Equal(0, Realm.Servers.RequestsSeen(CSID.CS_CharacterResurrect));
    }

    [Fact]
    public void AFallInARunCountsTheRulesSecondsDownAndRevivesOnTheSpotForFree()
    {
        using var player = Enter(DayOfWeek.Thursday);
        EnterFree(player, THURSDAY_DUNGEON);
        player.Until(RunStarted, timeout: 20, expectation: "the run under way");
        var fell = FieldEntrance.Position(Realm);

        var member = FieldEntrance.Guest(Realm)!;
        member.Server.Feature<ReviveHandlers>().StrikeDown(member);
        // The quarry's rule waits five seconds: the digits count down from 5, with no death popup and nothing asked.
        var wait = player.Until(screen => screen.Shows(WaitDigit(5)), timeout: 10, expectation: "the revival wait at five seconds");
        Assert.False(wait.Shows("UI_GameResult_Popup"), "the field's death popup over the wait: " + wait);
        player.Until(screen => screen.Shows(WaitDigit(3)) && !screen.Shows(WaitDigit(4)), timeout: 5, expectation: "the wait at three seconds");
        Assert.Equal(0, Realm.Servers.RequestsSeen(CSID.CS_CharacterResurrect));

        player.Until(screen => !screen.Shows("UI_WaitRevive"), timeout: 10, expectation: "the wait over and the player up again");
        Assert.Equal(1, Realm.Servers.RequestsSeen(CSID.CS_CharacterResurrect));
        Assert.True(FieldEntrance.Read(Realm, guest => guest!.Hp) > 0, "the player was not revived");
        var up = FieldEntrance.Position(Realm);
        Assert.True(Distance(up, fell.fX, fell.fZ) < 1f, $"revived at {up.fX}, {up.fZ} rather than where it fell, {fell.fX}, {fell.fZ}");
        var after = player.Screen;
        Assert.True(RunStarted(after), "the run did not go on after the revival: " + after);
        Assert.False(after.Shows(Result + ".m_waveCount"), "the revival ended the run: " + after);
    }

    [Fact]
    public void LeavingTheRevivalWaitForTheFieldRevivesNoOneAndArrivesAlive()
    {
        using var player = Enter(DayOfWeek.Thursday);
        EnterFree(player, THURSDAY_DUNGEON);
        player.Until(RunStarted, timeout: 20, expectation: "the run under way");

        var member = FieldEntrance.Guest(Realm)!;
        member.Server.Feature<ReviveHandlers>().StrikeDown(member);
        player.Until(screen => screen.Shows(WaitDigit(2)), timeout: 10, expectation: "the revival wait at two seconds");
        player.Click("ToField");
        player.Until(_ => FieldEntrance.InField(Realm, SandboxRules.FIRST_MAP_EMPIRE), timeout: 60, expectation: "the player back in the field");
        // Well past the wait's end: the way out took the revival with it.
        player.Wait(5);
        var after = player.Screen;
        Assert.False(after.Shows("UI_WaitRevive"), "the revival wait came along to the field: " + after);
        Assert.Equal(0, Realm.Servers.RequestsSeen(CSID.CS_CharacterResurrect));
        Assert.True(FieldEntrance.Read(Realm, guest => guest!.Hp) > 0, "the player arrived in the field dead");
    }

    private static string WaitDigit(int number) => $"UI_WaitRevive.m_numberObjects[{number}]";

    [Fact]
    public void AutomaticPlayWalksIntoTheRoadsPortalAndIsWarpedToTheHillsidePortal()
    {
        using var player = Enter(DayOfWeek.Thursday, setup: typeof(RigHeadingProbe));
        EnterFree(player, THURSDAY_DUNGEON);
        player.Until(RunStarted, timeout: 20, expectation: "the run under way");
        var start = FieldEntrance.Position(Realm);
        Assert.True(Distance(start, FieldWarpPortals.ROAD_PORTAL_X, FieldWarpPortals.ROAD_PORTAL_Z) < 4f,
            $"the run starts at {start.fX:0.0},{start.fZ:0.0}, away from the road's portal");

        player.Click("PlayType/Manual/Press");
        player.Until(screen => screen.Text("PlayType/Auto/Label") == "자동", timeout: 5, expectation: "automatic play");
        // A walk reports a metre or so at a time; the warp jumps over 40 m at once, which the server takes in bursts of
        // its pace allowance while its place for the character catches up.
        var last = start;
        float longestStep = 0f;
        player.Until(_ =>
        {
            var at = FieldEntrance.Position(Realm);
            longestStep = MathF.Max(longestStep, Distance(at, last.fX, last.fZ));
            last = at;
            return Distance(at, FieldWarpPortals.HILLSIDE_PORTAL_X, FieldWarpPortals.HILLSIDE_PORTAL_Z) < 4f;
        }, timeout: 20, expectation: "the character at the hillside's portal");
        Assert.True(longestStep > 10f, $"the character walked to the hillside in steps of at most {longestStep:0.0} m rather than being warped");
        // The warp lands facing the waves, so the camera put behind the player there looks at the fight, not at the player's face.
        AssertTheCameraBehindThePlayer(player, "after the warp");
    }

    private static float Distance(Pos3D at, float x, float z) => MathF.Sqrt((at.fX - x) * (at.fX - x) + (at.fZ - z) * (at.fZ - z));

    /// <summary>The intro's subtitle or its name banner is up.</summary>
    private static bool MovieSceneShows(Screen screen) =>
        screen.HasText("무너진 채석장에 짐승 떼가 몰려들고 있다.") || screen.Shows("UI_BossIntro");
}
