using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Ostrel.Scenarios.Field;
using Ostrel.Scenarios.Social;
using Share;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios.Conflict;

/// <summary>
/// The other conflict types of the contested field. In the base conquest the empire player, standing in the east post
/// where the field starts, takes the post while the base's mark on the ground turns blue; an alliance player who comes
/// late finds the post already the empire's and both realms on the battle situation screen, and the empire wins and
/// alone is offered the trace of the field boss afterwards, which walks it up to the boss; standing at the boss, the
/// empire's blows wound it while the alliance's leave it untouched.
/// The death match and the second base conquest each run once from their banner to their result.
/// </summary>
public sealed class ConflictTypesScenarios : ContestedFieldScenario
{
    private const string EmpireNick = "초소지기";
    private const string AllianceNick = "늦은척후";
    private const string Gauge = "UI_Conflict_Gauge_BaseConquest";
    private const string EastPostEmpireFill = "Bases/Base1/CaptureBar/EmpireFill";
    private const string EastPostAllianceFill = "Bases/Base1/CaptureBar/AllianceFill";

    private long Coin(string nick)
    {
        lock (Realm.Servers.World.Sync)
            return TwoPlayers.Online(Realm, nick).Character!.Coin;
    }

    private static ScreenElement? LineOf(Screen screen, string nick) =>
        screen.Elements.FirstOrDefault(e => e.Path.Contains("UI_ConflictSituation", StringComparison.Ordinal) && e.Name == "Name" && e.Text == nick);

    [Fact]
    public void TheEmpireTakesTheEastPostALateComerFindsItTakenAndBothRealmsAreListed()
    {
        using var empire = Enter(E_REALM.EMPIRE, EmpireNick, window: true, setup: typeof(ConflictEffectProbe));
        long empireNo = MasterNo(EmpireNick);
        long empireCoin = Coin(EmpireNick);
        Assert.True(Realm.Servers.StartConflict(BaseConquest, preEventSeconds: 5));
        UntilTheFight(empire, Gauge, "동쪽 초소 쟁탈전");

        empire.Until(_ => Read(run => run?.Bases.GetValueOrDefault(1)?.Progress >= 5), timeout: 30, expectation: "the empire half-way to the post");
        empire.Until(screen => screen.Shows(EastPostEmpireFill) && !screen.Shows(EastPostAllianceFill),
            timeout: 5, expectation: "the post's gauge filling for the empire");
        // Both bases show their mark on the ground; the east post's turns blue as the empire takes it.
        empire.Until(_ => ConflictEffectProbe.Last(empire) is { Shown: 2, Tint: [0f, 0f, > 0.2f, > 0f] }, timeout: 5,
            expectation: "the east post's mark tinted blue");
        empire.Until(_ => Read(run => run?.Bases.GetValueOrDefault(1)?.Owner == E_REALM.EMPIRE && run.EmpirePoints > 0), timeout: 30,
            expectation: "the post taken and scoring for the empire");
        empire.Wait(0.5);
        ScenarioPictures.Capture(empire, "conflict-base-taken.png");

        using var alliance = Enter(E_REALM.ALLIANCE, AllianceNick, window: false, except: [empireNo]);
        int pointsAtJoin = Read(run => run!.EmpirePoints);
        alliance.Until(screen => screen.Shows(Gauge + ".m_RealmGauges[0]") && screen.Shows(EastPostEmpireFill),
            timeout: 20, expectation: "the late comer's panel with the post the empire's");
        Assert.True(Read(run => run!.State) == E_CONFLICT_EVENT_STATE.IN_PROGRESS);
        Assert.True(pointsAtJoin > 0);

        // A foe near by shows in the target frame, which stands below the conflict panel and leaves its buttons free.
        ScenarioPictures.Capture(empire, "conflict-base-with-target.png");
        empire.Click(Gauge + ".m_BattleSituationButton");
        // Both sides' lines share their paths; a side is told by where it stands, the empire's on the left.
        float middle = empire.ScreenSize.Width / 2f;
        empire.Until(screen => LineOf(screen, EmpireNick) is { } e && LineOf(screen, AllianceNick) is { } a && e.X < middle && a.X > middle,
            timeout: 10, expectation: "the battle situation listing both realms");
        empire.Wait(0.3);
        ScenarioPictures.Capture(empire, "conflict-situation.png");
        empire.Press(Hearth.Key.Escape);
        empire.Until(screen => !screen.Shows("UI_ConflictSituation"), timeout: 5, expectation: "the battle situation closed");

        // Nothing is pictured or pressed in the rest of the fight, which the window draws frame by frame: it passes in
        // frames of a second, shorter than the three seconds the result stands.
        empire.Until(screen => screen.Shows("UI_Conflict_Result.m_ResultItems[0]"), timeout: 120, expectation: "the empire's victory", frameTime: 1);
        alliance.Until(screen => screen.Shows("UI_Conflict_Result.m_ResultItems[1]"), timeout: 5, expectation: "the alliance's defeat");
        Assert.Equal(E_REALM.EMPIRE, Read(run => run!.Winner));
        empire.Until(screen => screen.Shows("UI_Conflict_Reward.m_TotalPlayTimeText"), timeout: 30, expectation: "the reward screen");
        Assert.Equal(empireCoin + 6000, Coin(EmpireNick));
        empire.Click("Column/Confirm");
        alliance.Until(screen => screen.Shows("UI_Conflict_Reward.m_TotalPlayTimeText"), timeout: 5, expectation: "the loser's reward screen");
        alliance.Click("Column/Confirm");

        // Once the fight is decided the field boss is the winners' alone: only the empire is offered its trace, with
        // the boss's weakening time, and the trace leads the winner off towards it.
        empire.Until(screen => screen.Shows("UI_PlayButtonSystem.m_TraceBoss/IconButton") && screen.Text("UI_PlayButtonSystem.m_BossWeakenRemainTimeText") != "",
            timeout: 40, expectation: "the boss's trace offered to the winner");
        Assert.Equal(E_CONFLICT_EVENT_STATE.POST_PLAY_TIME, Read(run => run!.State));
        Assert.False(alliance.Screen.Shows("UI_PlayButtonSystem.m_TraceBoss/IconButton"), "the loser is offered the boss: " + alliance.Screen);
        float fromTheStart = DistanceToTheBoss(EmpireNick);
        empire.Click("UI_PlayButtonSystem.m_TraceBoss/IconButton");
        empire.Until(screen => screen.Text("UI_MapChaseIndicator") == "추적 중", timeout: 5, expectation: "the winner tracing the boss");
        // The trace walks the winner up the slope and ends within reach of the boss's zone, some twenty paces short.
        empire.Until(screen => !screen.Shows("UI_MapChaseIndicator"), timeout: 60, expectation: "the trace arriving at the boss");
        empire.Wait(0.5);
        float arrived = DistanceToTheBoss(EmpireNick);
        Assert.True(arrived < ArrivedNearTheBoss && arrived < fromTheStart - 10f,
            $"the trace stopped {arrived} from the boss, having started {fromTheStart} from it: {empire.Screen}");
        ScenarioPictures.Capture(empire, "conflict-boss-traced.png");

        // Both realms walk up to the boss: the winner's blows wound it, the loser's are refused and leave it as it was.
        FieldWalk.Walk(Realm, empire, PathToTheBoss(arrived), () => NearTheBoss(EmpireNick), timeout: 120);
        Assert.True(NearTheBoss(EmpireNick), $"the winner stopped {DistanceToTheBoss(EmpireNick)} from the boss: {empire.Screen}");
        uint full = Boss(boss => boss.Hp);
        StrikeTheBoss(empire, () => Boss(boss => boss.Hp) < full);
        Assert.True(Boss(boss => boss.Hp) < full, "the winner's blows left the boss whole: " + empire.Screen);
        long allianceChar = CharNo(AllianceNick);
        FieldWalk.Walk(Realm, alliance, PathToTheBoss(DistanceToTheBoss(AllianceNick)), () => NearTheBoss(AllianceNick), timeout: 120, except: [empireNo]);
        Assert.True(NearTheBoss(AllianceNick), $"the loser stopped {DistanceToTheBoss(AllianceNick)} from the boss at {BossAt()}: {alliance.Screen}");
        uint wounded = Boss(boss => boss.Hp);
        StrikeTheBoss(alliance, () => false, presses: 10);
        Assert.Equal(E_CONFLICT_EVENT_STATE.POST_PLAY_TIME, Read(run => run!.State));
        Assert.True(Boss(boss => boss.Hp) <= wounded);
        Assert.DoesNotContain(Boss(boss => boss.DamageBy.ToList()), pair => pair.Key == allianceChar);
        Assert.Contains(Boss(boss => boss.DamageBy.ToList()), pair => pair.Key == CharNo(EmpireNick));
    }

    // From the post in front of the field's start, north-east up the slope to where the field boss stands.
    private static readonly (float X, float Z)[] s_pathToTheBoss = [(20f, 8f), (27f, 12f), (34f, 30f), (41f, 33f)];

    /// <summary>The points of the way nearer the boss than the walker, then the boss where it stands now.</summary>
    private (float X, float Z)[] PathToTheBoss(float from)
    {
        var boss = BossAt();
        return [.. s_pathToTheBoss.Where(p => Distance(p, boss) < from), boss];
    }

    private T Boss<T>(Func<Roamer, T> read)
    {
        lock (Realm.Servers.World.Sync)
            return read(TwoPlayers.Online(Realm, EmpireNick).Field!.Roamers.Find(FieldBossHandlers.IsFieldBoss)!);
    }

    private long CharNo(string nick)
    {
        lock (Realm.Servers.World.Sync)
            return TwoPlayers.Online(Realm, nick).Character!.CharNo;
    }

    // A trace of the boss ends once the walk is within twenty units of it; a unit more for the server's last report.
    private const float ArrivedNearTheBoss = 21f;

    private (float X, float Z) BossAt() => Boss(boss => (boss.Position.fX, boss.Position.fZ));

    private static float Distance((float X, float Z) a, (float X, float Z) b) => MathF.Sqrt(MathF.Pow(a.X - b.X, 2) + MathF.Pow(a.Z - b.Z, 2));

    private float DistanceToTheBoss(string nick)
    {
        lock (Realm.Servers.World.Sync)
        {
            var at = TwoPlayers.Online(Realm, nick).Position;
            return Distance((at.fX, at.fZ), BossAt());
        }
    }

    private bool NearTheBoss(string nick) => DistanceToTheBoss(nick) < 4f;

    private static void StrikeTheBoss(Player player, Func<bool> done, int presses = 40)
    {
        for (int press = 0; press < presses && !done(); press++)
        {
            player.Click("UI_ActionSlotPad/Attack");
            player.Wait(0.5);
        }
    }

    [Theory]
    [InlineData(DeathMatch, "UI_Conflict_Gauge_DeathMatch", "경계 들판 섬멸전", 700)]
    [InlineData(BaseConquest2, "UI_Conflict_Gauge_BaseConquest2", "옛길 보루 쟁탈전", 120)]
    public void AConflictTypeRunsFromItsBannerToItsResult(int conflict, string gauge, string title, double fightSeconds)
    {
        using var player = Enter(E_REALM.EMPIRE, EmpireNick, window: false);
        Assert.True(Realm.Servers.StartConflict(conflict, preEventSeconds: 5));
        UntilTheFight(player, gauge, title);
        ThroughTheResult(player, fightSeconds);
    }
}
