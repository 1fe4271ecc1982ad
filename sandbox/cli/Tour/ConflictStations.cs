using Ostrel.Driver;

namespace Ostrel.Cli.Tour;

/// <summary>
/// A realm conflict in the contested field: the character comes back the next day into the field where both realms
/// meet, hears a conflict announced there, sees the conflict's panel count down and the banner that starts it.
/// </summary>
public static class ConflictStations
{
    /// <summary>The field where both realms meet.</summary>
    private const uint CONTESTED_FIELD = 5001;

    /// <summary>The contested field's area conquest.</summary>
    private const int AREA_CONQUEST = 1;

    private const int PRE_EVENT_SECONDS = 60;

    /// <summary>Seconds of the realm's clock a frame takes while the conflict's panel counts down.</summary>
    private const double COUNTDOWN_FRAME_TIME = 0.25;

    private const string Gauge = "UI_Conflict_Gauge_AreaConquest";
    private const string Title = "잿빛 격전지 점령전";

    /// <summary>
    /// How far left of the field's boss the camera is turned, and how near that the turn must come: the boss then stands
    /// right of the conflict's panel, which takes the target frame's place at the top, under the top right buttons.
    /// </summary>
    private const float BESIDE_THE_BOSS = 34f, BOSS_TURN_WITHIN = 3f;

    /// <summary>
    /// The character last played in the contested field: the game started again, its character select's start
    /// button leads there, and the camera is swiped round to the field's boss across the meadow.
    /// </summary>
    public static void EnterTheContestedField(TourRun run)
    {
        var member = run.UntilOnline();
        var world = run.Realm.Servers.World;
        lock (world.Sync)
        {
            member.Character!.LastFieldMapIndex = CONTESTED_FIELD;
            world.Accounts.Save();
        }
        NextStartStations.StartAgain(run);
        var player = run.Player;
        NextStartStations.LogInAgain(player);
        player.Until(screen => screen.Shows("UI_CharacterCreate.m_PanelCharacterInfo.m_ButtonSelect"), timeout: 60, expectation: "the character ready to play");
        player.Click("UI_CharacterCreate.m_PanelCharacterInfo.m_ButtonSelect");
        player.Until(screen => InTheField(screen) && MapOf(run) == CONTESTED_FIELD, timeout: 60, expectation: "the contested field");
        player.Linger(2);
        if (PassStations.BossAt(run) is { } boss)
            TourWalk.FaceTowards(run, boss.X, boss.Z, BESIDE_THE_BOSS, BOSS_TURN_WITHIN);
        // The camera settles behind the character.
        player.Linger(0.3);
    }

    /// <summary>
    /// The server calls the area conquest a minute from now: the field hears it, and the conflict's panel counts down.
    /// The camera stands back first, so that the character stands smaller below the panel, its head clear of it, with
    /// more of the field around.
    /// </summary>
    public static void HearTheConflictAnnounced(TourRun run)
    {
        TourWalk.StandBack(run);
        if (!run.Realm.Servers.StartConflict(AREA_CONQUEST, PRE_EVENT_SECONDS))
            throw new ScenarioFailure("the sandbox knows no area conquest to start");
        var player = run.Player;
        player.Until(screen => screen.Text("UI_SystemMessage").Contains("분쟁전이 시작됩니다", StringComparison.Ordinal)
            && screen.Shows(Gauge + ".m_PreTimerText"), timeout: 10, expectation: "the announcement and the panel's countdown");
        // The announcement fades out after seconds of real time, which a loaded machine spends on a few frames: the
        // picture is taken while it is still whole.
        player.Linger(0.3);
    }

    /// <summary>
    /// The minute runs out: the banner names the conflict, and the panel shows both realms' gauges. Nothing is pressed
    /// or pictured while the panel counts down, so that minute plays in long frames.
    /// </summary>
    public static void SeeTheConflictBegin(Player player)
    {
        player.Wait(PRE_EVENT_SECONDS - 5, frameTime: COUNTDOWN_FRAME_TIME);
        player.Until(screen => screen.Text("UI_Conflict_Start.m_ConflictTypeText") == Title, timeout: 20, expectation: "the start banner",
            frameTime: TourRun.WaitingFrameTime);
        player.Until(screen => screen.Shows(Gauge + ".m_RealmGauges[0]") && screen.Shows(Gauge + ".m_RealmGauges[1]"), timeout: 10,
            expectation: "both realms' gauges");
        player.Linger(0.5);
    }

    private static uint MapOf(TourRun run)
    {
        lock (run.Realm.Servers.World.Sync)
            return run.Online()?.Field?.MapIndex ?? 0;
    }

    private static bool InTheField(Screen screen) =>
        screen.Shows("Zoom") && !screen.Shows("UIRoot/USER/DIALOG/LoadingImage") && !screen.Shows("UI_LoadScene");
}
