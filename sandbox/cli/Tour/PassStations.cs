using Ostrel.Content.Scenes;
using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Share;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Cli.Tour;

/// <summary>
/// The empire's pass and its field boss, played by a guardian of the empire that the account also holds: from the
/// plain into the warp portal beside the old road, whose list sends it up the road to the pass's gate and on into the
/// pass; up to the ridge, where it takes the field boss as its target and fights it to its fall and its reward; and
/// back to the plain by the world map. On the ridge the wolves the guardian fells may finish its wolf hunt at any
/// moment, whose reward window comes up over the field's buttons: every press there closes it first.
/// </summary>
public static class PassStations
{
    private const uint PLAIN_MAP = SandboxRules.FIRST_MAP_EMPIRE;
    private const uint PASS_MAP = SandboxRules.SECOND_MAP_EMPIRE;
    private const uint GUARDIAN = 1000004;
    private const string Nick = "고개지기";
    private const int LEVEL = 30;

    /// <summary>The plain's quartermaster by the camp's gate and the pass's watchman at its guard post.</summary>
    private const int QUARTERMASTER = 1001, WATCHMAN = 1003;

    /// <summary>
    /// How far left of an NPC the camera is turned for its picture, in degrees: the NPC and its name tag stand right of
    /// the character's back, clear of the quest list down the window's left side and of the buttons at its top right.
    /// </summary>
    private const float BESIDE_THE_QUARTERMASTER = 12f, BESIDE_THE_WATCHMAN = 10f;

    /// <summary>
    /// A few steps down the road from where characters appear at the foot of the pass, south-east of the watchman: he
    /// then stands whole beside the guardian's shoulder rather than half behind it, his name tag below the buttons at the
    /// window's top right. The ridge's zone lies out of the client's view from there, so its boss is made again as the
    /// guardian climbs.
    /// </summary>
    private static readonly (float X, float Z)[] s_downFromTheWatchman = [(2f, -13f)];

    /// <summary>
    /// A few steps back into the camp from where characters appear before its gate, south of the quartermaster who
    /// stands east of it: she is then framed whole beside the gate's lamp, still within reach for a talk, and the guard
    /// captain beyond the gate stands left of the guardian's head, both name tags clear of the HUD's panels.
    /// </summary>
    private static readonly (float X, float Z)[] s_backFromTheQuartermaster = [(2f, -4f)];

    private const string FieldMap = "UI_FieldMap_Popup";
    private const string WorldMap = "UI_WorldMap";
    private const string PassGate = "서리바람 고개 문";
    private const string Boss = "서리갈기 군주";
    private const string Reward = "UI_BossReward";
    private const string QuestReward = "UI_Quest_Reward";
    private const string SupportNotice = "UI_ActionSlotPad.supportRequested";
    private const string SystemLine = "UI_SystemMessage";

    /// <summary>
    /// Up the road through the camp's gate, then east of it and west again to the warp portal beside the plain's old
    /// road.
    /// </summary>
    private static readonly (float X, float Z)[] s_toThePortal = [(0f, 1f), (0f, 7f), (6f, 14f), (FieldWarpPortals.ROAD_PORTAL_X, FieldWarpPortals.ROAD_PORTAL_Z)];

    /// <summary>Up the road from the foot of the pass, then to the ridge east of the boss's rock, clear of the wolves' ground.</summary>
    private static readonly (float X, float Z)[] s_toTheRidge = [(0f, 10f), (0f, 26f), (-2f, 34f)];

    /// <summary>
    /// Where the guardian climbs for the picture of the boss: up the road and off it to the snow east of the bend below
    /// the ridge, from where the boss's round lies open to the north-west. It lies beyond the boss's chase range from
    /// every corner of its round, also after the steps that turn the camera, so that the boss takes no notice of it there.
    /// </summary>
    private static readonly (float X, float Z)[] s_belowTheRidge = [s_toTheRidge[0], (5f, 27f)];

    /// <summary>
    /// How far left of the boss the camera is turned for its picture, and how near that the turn must come: the boss
    /// then stands just right of the guardian's head, clear of the buttons at the window's top right.
    /// </summary>
    private const float BESIDE_THE_BOSS = 8f, BOSS_TURN_WITHIN = 2.5f;

    /// <summary>
    /// The account also holds a guardian of the empire, last played in the plain: the game started again opens the
    /// empire's character screen, whose start button leads into the plain, where the guardian steps back from the camp's
    /// gate and turns to the quartermaster.
    /// </summary>
    public static void PlayTheGuardian(TourRun run)
    {
        var member = run.UntilOnline();
        var account = member.Account;
        var guardian = run.Realm.Servers.SeedCharacter(account, E_REALM.EMPIRE,
            new CharacterRow { CharIndex = GUARDIAN, Nick = Nick, Level = LEVEL });
        var world = run.Realm.Servers.World;
        lock (world.Sync)
        {
            guardian.LastFieldMapIndex = PLAIN_MAP;
            account.RepresentUserNo = account.Users.First(u => u.Characters.Contains(guardian)).UserNo;
            world.Accounts.Save();
        }
        NextStartStations.StartAgain(run);
        var player = run.Player;
        NextStartStations.LogInAgain(player);
        player.Until(screen => screen.Shows("UI_CharacterCreate.m_PanelCharacterInfo.m_ButtonSelect") && screen.Text("Owned/Nick").Contains(Nick, StringComparison.Ordinal),
            timeout: 60, expectation: "the empire's character screen with the guardian");
        player.Click("UI_CharacterCreate.m_PanelCharacterInfo.m_ButtonSelect");
        player.Until(screen => InTheField(screen) && MapOf(run) == PLAIN_MAP, timeout: 60, expectation: "the guardian in the plain");
        // The entry's growth notice comes and fades.
        player.Wait(3);
        TourScreens.WaitOutGrowthNotices(player, timeout: 30);
        LookAtTheQuartermaster(run);
        player.Wait(1);
    }

    /// <summary>
    /// The character steps back from the plain camp's gate, where characters appear, and turns to the quartermaster:
    /// the guardian of the empire, and a character of the alliance that infiltrates the plain. The steps go to
    /// <paramref name="back"/> when given, else a few steps south of the quartermaster.
    /// </summary>
    internal static void LookAtTheQuartermaster(TourRun run, (float X, float Z)[]? back = null)
    {
        TourWalk.Walk(run, back ?? s_backFromTheQuartermaster, _ => false, timeout: 30, "the camp south of the quartermaster");
        TourWalk.FacePlaced(run, PLAIN_MAP, MapObjectData.DataType.NPC, QUARTERMASTER, BESIDE_THE_QUARTERMASTER);
    }

    /// <summary>Walked into by hand, the warp portal opens the field map, whose portal tab lists the pass's gate.</summary>
    public static void WalkIntoThePortal(TourRun run)
    {
        var player = run.Player;
        TourWalk.Walk(run, s_toThePortal, screen => screen.Shows(FieldMap), timeout: 90, "the field map opened by the warp portal");
        player.Until(screen => screen.Shows(FieldMap), timeout: 10, expectation: "the field map opened by the warp portal");
        player.Click("UI_FieldMap_Popup.m_Tab/포탈");
        player.Until(screen => RowNaming(screen, PassGate) is not null, timeout: 5, expectation: "the portal list naming " + PassGate);
        player.Wait(1);
    }

    /// <summary>The gate's go button closes the map, and the trace walks the guardian up the old road into the gate, which asks to move on.</summary>
    public static void GoUpToTheGate(Player player)
    {
        var row = RowNaming(player.Screen, PassGate) ?? throw new ScenarioFailure("the portal list lost " + PassGate);
        player.Click($"UI_FieldMap_Popup.m_ScrollView/Content/{row}/ListRow/Go");
        player.Until(screen => !screen.Shows(FieldMap), timeout: 5, expectation: "the field map closed by the trace");
        player.Until(screen => screen.HasText("이동"), timeout: 120, expectation: "the pass's gate asking to move to the pass",
            frameTime: TourRun.WaitingFrameTime);
        player.Wait(0.5);
    }

    /// <summary>
    /// "이동" takes the guardian into the pass, at its foot below the guard post, whence it steps down the road and turns
    /// to the post's watchman.
    /// </summary>
    public static void EnterThePass(TourRun run)
    {
        var player = run.Player;
        player.Click("이동");
        player.Until(screen => InTheField(screen) && MapOf(run) == PASS_MAP, timeout: 90, expectation: "the guardian in the pass");
        player.Wait(1);
        TourWalk.Walk(run, s_downFromTheWatchman, _ => false, timeout: 30, "the road south-east of the watchman");
        TourWalk.FacePlaced(run, PASS_MAP, MapObjectData.DataType.NPC, WATCHMAN, BESIDE_THE_WATCHMAN);
        player.Wait(1);
    }

    /// <summary>
    /// The guardian climbs by hand to the snow beside the bend below the ridge, out of the field boss's notice, lets the
    /// climb's notices fade there, and the camera is swiped round to the boss: the picture shows the boss roaming on the
    /// ridge just right of the guardian's head. Once it takes notice the boss charges and closes at once, so the guardian
    /// steps into its notice only for the fight.
    /// </summary>
    public static void ClimbToTheBoss(TourRun run)
    {
        var player = run.Player;
        // Play in the player's hand, however the account's earlier play left the switch: plain attacks would fight
        // the wolves of the road and open the boss's battle, whose camera leaves the guardian's back.
        TurnThePlaySwitch(player, "Manual");
        TourWalk.Walk(run, s_belowTheRidge, _ => false, timeout: 120, "the snow beside the bend below the ridge");
        WaitOutTheNotices(player);
        if (BossAt(run) is { } boss)
            TourWalk.FaceTowards(run, boss.X, boss.Z, BESIDE_THE_BOSS, BOSS_TURN_WITHIN, swipes: 5);
        // The camera settles behind the guardian.
        player.Linger(0.3);
        CloseAnyQuestReward(player);
    }

    /// <summary>
    /// Where the standing field boss is on the ground, or where its battle began once it has one (the server then holds
    /// it at its target's side, while the boss charges from there along the line to it); null once none stands.
    /// </summary>
    internal static (float X, float Z)? BossAt(TourRun run)
    {
        lock (run.Realm.Servers.World.Sync)
            return run.Online()?.Field?.Roamers.FirstOrDefault(r => FieldBossHandlers.IsFieldBoss(r) && !r.IsDead) is { } boss
                ? boss.TargetActorId != 0 ? (boss.BattleStartPos.fX, boss.BattleStartPos.fZ) : (boss.Position.fX, boss.Position.fZ)
                : null;
    }

    /// <summary>
    /// The notices that come with the climb and fade by themselves: the offer of a support call, the alarm of an
    /// achievement reached on the way, the notice of a piece picked up, what the last kill paid, and the chat balloon
    /// over the guardian that the field point line raises.
    /// </summary>
    private static readonly string[] s_passing = [SupportNotice, "UI_AchieveAlarm", "UI_Alarm_GetItem", "UI_Kill_Receive", "UI_SpeechBalloon"];

    /// <summary>
    /// Plays on for a second and a half, in which a late notice fades in, and then while any of them is still up, for
    /// six seconds at most (a wolf felled meanwhile raises them again): the picture is of the boss on the ridge, not of
    /// the notices across it. The road's wolves may finish the wolf hunt meanwhile, whose reward window would cover
    /// the ridge: it is closed whenever it comes, and an offered piece is worn. Nothing is pressed between the looks,
    /// so the waiting plays in the tour's waiting frames.
    /// </summary>
    private static void WaitOutTheNotices(Player player)
    {
        double start = player.Seconds;
        while (true)
        {
            CloseAnyQuestReward(player);
            TourScreens.WearTheOfferedPiece(player);
            if (player.Seconds >= start + 6 || player.Seconds >= start + 1.5 && !s_passing.Any(player.Screen.Shows))
                break;
            player.Linger(0.5);
        }
        CloseAnyQuestReward(player);
    }

    /// <summary>
    /// With automatic play on, a press on the bar takes the boss as the target, and automatic play fights it to its
    /// fall: the field hears who felled it, and the reward window shows the guardian's damage, rank and share.
    /// </summary>
    public static void FellTheBoss(TourRun run)
    {
        var player = run.Player;
        // The guardian steps on up by hand from below the ridge until the boss takes notice and its bar comes up.
        if (BossBar(player.Screen) is null)
            TourWalk.Walk(run, s_toTheRidge[^1..], screen => BossBar(screen) is not null, timeout: 60, "the field boss's bar on the ridge");
        player.Until(screen => BossBar(screen) is not null, timeout: 30, expectation: "the field boss's bar on the ridge");
        CloseAnyQuestReward(player);
        // Automatic play first, since it picks its own targets and passes a field boss by: the boss taken after it stays the target.
        TurnThePlaySwitch(player, "Auto");
        TakeTheBoss(player);
        // Automatic play turns to what else attacks it, the wolves of the ridge among them, and lets the boss go: the
        // bar is pressed again whenever it no longer marks the boss. Chasing the wolves down the road, it may take the
        // guardian so far that the boss gives up the fight and its bar goes: the guardian climbs back to the ridge.
        double end = player.Seconds + 300;
        while (true)
        {
            var shown = player.Until(screen => screen.Shows(Reward + ".m_damage") || screen.Shows(QuestReward) || Unmarked(screen)
                    || BossBar(screen) is null && BossStands(run),
                timeout: Math.Max(1, end - player.Seconds), expectation: "the boss's reward window", frameTime: TourRun.WaitingFrameTime);
            if (shown.Shows(Reward + ".m_damage"))
                break;
            // The ridge's wolves finish the guardian's wolf hunt on the way, whose reward window covers the bar.
            if (shown.Shows(QuestReward))
                CloseTheQuestReward(player);
            else if (BossBar(shown) is null)
                BackToTheRidge(run, Math.Max(1, end - player.Seconds));
            else
                TakeTheBoss(player);
        }
        player.Until(screen => screen.Elements.Any(e => e.Text?.EndsWith($"님의 일격에 필드 보스 {Boss}(이)가 쓰러졌습니다.", StringComparison.Ordinal) == true)
            || !BossStands(run), timeout: 10, expectation: "the boss felled");
        player.Wait(0.5);
        CloseAnyQuestReward(player);
        // The line naming who felled the boss lies across the reward window for its three seconds: the picture is of the
        // window after it.
        double lineGone = player.Seconds + 4;
        while (player.Seconds < lineGone && player.Screen.Shows(SystemLine))
            player.Wait(0.5);
    }

    /// <summary>
    /// Walks back to the ridge until the boss's bar comes up again, and takes the boss as the target; a boss felled
    /// meanwhile leaves the waiting for its reward window to the caller.
    /// </summary>
    private static void BackToTheRidge(TourRun run, double timeout)
    {
        var player = run.Player;
        bool Back(Screen screen) => BossBar(screen) is not null || screen.Shows(Reward + ".m_damage") || !BossStands(run);
        TourWalk.Walk(run, s_toTheRidge[^1..], Back, timeout, "the field boss's bar again on the ridge");
        var back = player.Until(Back, timeout: 30, expectation: "the field boss's bar again on the ridge", frameTime: TourRun.WaitingFrameTime);
        if (BossBar(back) is not null)
            TakeTheBoss(player);
    }

    /// <summary>
    /// The reward window closed and the play switch gone round to manual play again, the world map's plain tile takes
    /// the guardian back down to the plain, where it turns to the quartermaster by the camp's gate.
    /// </summary>
    public static void LeaveThePass(TourRun run)
    {
        var player = run.Player;
        // A quest finished by the fight's last blows shows its reward over the boss's.
        PressUntil(player, Reward + "//OK", screen => !screen.Shows(Reward), "the reward window closed");
        // From automatic play a press narrows it to plain attacks, and the next gives play back to the player's hand.
        PressUntil(player, "PlayType/Auto/Press", screen => screen.Text("PlayType/AutoNormalAttack/Label") == "일반 공격", "plain attacks");
        PressUntil(player, "PlayType/AutoNormalAttack/Press", screen => screen.Text("PlayType/Manual/Label") == "수동",
            "play back in the player's hand");
        // The long press on the radar opens the world map; a reward window that comes up meanwhile takes the press, and
        // a map asked for just as a reward came up opens a moment after it, so the radar is pressed again only once
        // the reward is closed and no map has come.
        for (var hold = 0; !player.Screen.Shows(WorldMap); hold++)
        {
            if (hold == 4)
                throw new ScenarioFailure("four long presses on the radar never opened the world map:\n" + player.Screen);
            CloseAnyQuestReward(player);
            if (hold > 0)
            {
                player.Wait(1);
                if (player.Screen.Shows(WorldMap))
                    break;
            }
            player.Drag("UI_Radar.m_Button", 0, 0, frames: 45);
            player.Until(screen => screen.Shows(WorldMap) || screen.Shows(QuestReward), timeout: 10, expectation: "the world map");
        }
        // The map opens on the pass, above the plain, whose tile the view clips away: the wheel scrolls down to it.
        var view = player.Screen.Elements.First(e => e.Name == "View" && e.Within(WorldMap)).Path;
        for (var turn = 0; turn < 4 && player.Screen.Find("Map_1001/Local/Title") is null; turn++)
        {
            player.Wheel(view, -3);
            player.Wait(0.5);
        }
        Press(player, "Map_1001/Local/Title");
        Press(player, "이동");
        player.Until(screen => InTheField(screen) && MapOf(run) == PLAIN_MAP, timeout: 90, expectation: "the guardian back in the plain");
        player.Wait(1);
        LookAtTheQuartermaster(run);
        player.Wait(1);
    }

    /// <summary>The list row whose label reads <paramref name="name"/>, by its numbered name ("Row3"); null while none shows it.</summary>
    private static string? RowNaming(Screen screen, string name)
    {
        var label = screen.Elements.FirstOrDefault(e => e.Text == name && e.Path.Contains("/Row"));
        return label is null
            ? null
            : ScreenElement.WithoutCopyMarks(label.Path).Split('/').First(part => part.StartsWith("Row", StringComparison.Ordinal) && part.Length > 3 && char.IsDigit(part[3]));
    }

    /// <summary>The boss's bar on the screen, a field boss's or a plain one, by the name of its screen; null while none shows it.</summary>
    private static string? BossBar(Screen screen) =>
        new[] { "UI_BossRaidStatus", "UI_BossStatus" }.FirstOrDefault(bar => screen.Text(bar + ".m_uiBossName") == Boss);

    /// <summary>A press on the bar takes the boss as the target; a press while another target is chosen only lets that go, so it is pressed again.</summary>
    private static void TakeTheBoss(Player player)
    {
        for (var press = 0; press < 3; press++)
        {
            var bar = BossBar(player.Until(screen => BossBar(screen) is not null, timeout: 30, expectation: "the boss's bar"))!;
            Press(player, bar + ".m_uiBossName");
            player.Wait(0.5);
            if (player.Screen.Shows(bar + ".m_uiManualTargetFocusing"))
                return;
        }
        throw new ScenarioFailure("the boss's bar never marked the boss as the target:\n" + player.Screen);
    }

    /// <summary>
    /// Turns the play switch round to <paramref name="state"/> from whichever of its three states it shows (the
    /// account's earlier play may have left it anywhere): each press goes on from manual play to automatic play, to
    /// plain attacks and back to manual.
    /// </summary>
    private static void TurnThePlaySwitch(Player player, string state)
    {
        for (var turn = 0; turn < 3; turn++)
        {
            CloseAnyQuestReward(player);
            var screen = player.Until(s => TourScreens.PlayState(s) is not null, timeout: Player.AppearTimeout,
                expectation: "the play switch");
            var shown = TourScreens.PlayState(screen)!;
            if (shown == state)
                return;
            var next = TourScreens.PlayRound[(Array.IndexOf(TourScreens.PlayRound, shown) + 1) % TourScreens.PlayRound.Length];
            PressUntil(player, $"PlayType/{shown}/Press", s => s.Shows($"PlayType/{next}/Press"), $"the play switch on {next}");
        }
        throw new ScenarioFailure($"the play switch never came round to {state}:\n{player.Screen}");
    }

    /// <summary>
    /// Presses <paramref name="target"/> until <paramref name="done"/> holds: a quest's reward window that comes up
    /// before the press, or over it and takes it, is closed and the press made again unless it had landed.
    /// </summary>
    private static void PressUntil(Player player, string target, Func<Screen, bool> done, string expectation)
    {
        for (var press = 0; press < 4; press++)
        {
            Press(player, target);
            var screen = player.Until(s => done(s) || s.Shows(QuestReward), timeout: 5, expectation: expectation);
            CloseAnyQuestReward(player);
            if (done(screen) || done(player.Screen))
                return;
        }
        throw new ScenarioFailure($"four presses of '{target}' never gave {expectation}:\n{player.Screen}");
    }

    /// <summary>
    /// Presses <paramref name="target"/> once it is on screen, closing first a quest's reward window that is up or comes
    /// up while the press waits for it (its layer hides the field's buttons).
    /// </summary>
    private static void Press(Player player, string target)
    {
        for (var closed = 0; closed < 4; closed++)
        {
            var screen = player.Until(s => s.Shows(QuestReward) || s.Find(target) is not null, timeout: Player.AppearTimeout,
                expectation: $"'{target}' on screen");
            if (!screen.Shows(QuestReward))
            {
                player.Click(target);
                return;
            }
            CloseTheQuestReward(player);
        }
        throw new ScenarioFailure($"quest rewards kept covering '{target}':\n{player.Screen}");
    }

    private static void CloseAnyQuestReward(Player player)
    {
        if (player.Screen.Shows(QuestReward))
            CloseTheQuestReward(player);
    }

    private static void CloseTheQuestReward(Player player)
    {
        player.Click(QuestReward + "//OK");
        player.Until(screen => !screen.Shows(QuestReward), timeout: 10, expectation: "the quest reward closed");
    }

    /// <summary>The boss's bar shows without the mark of the player's target.</summary>
    private static bool Unmarked(Screen screen) => BossBar(screen) is { } bar && !screen.Shows(bar + ".m_uiManualTargetFocusing");

    private static bool BossStands(TourRun run)
    {
        lock (run.Realm.Servers.World.Sync)
            return run.Online()?.Field?.Roamers.Any(r => FieldBossHandlers.IsFieldBoss(r) && !r.IsDead) == true;
    }

    private static uint MapOf(TourRun run)
    {
        lock (run.Realm.Servers.World.Sync)
            return run.Online()?.Field?.MapIndex ?? 0;
    }

    private static bool InTheField(Screen screen) =>
        screen.Shows("Zoom") && !screen.Shows("UI_LoadScene") && !screen.Shows("UIRoot/USER/DIALOG/LoadingImage");
}
