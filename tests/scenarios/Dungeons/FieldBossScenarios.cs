using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Ostrel.Scenarios.Field;
using Ostrel.Scenarios.Maps;
using Ostrel.Scenarios.Social;
using Share;
using Member = Ostrel.Sandbox.Game.Player;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios.Dungeons;

/// <summary>
/// Two players of the empire meet the pass's field boss. The first climbs to its ridge and calls the field for support;
/// the second hears the call by name, answers it and lands beside the caller. The caller opens the fight and the helper
/// joins it once the server counts the caller's blows; both fight the boss until it falls: the field hears who felled
/// it, each striker sees its damage, rank and share and is paid, and the boss comes back by its rule, announced to the
/// field.
/// </summary>
public sealed class FieldBossScenarios : RealmScenario
{
    private const string Pad = "UI_ActionSlotPad";
    private const string Boss = "서리갈기 군주";
    private const string CallerNick = "능선의궁수";
    private const string HelperNick = "고개의검객";

    // Up the road from the foot of the pass, then to the ridge east of the boss's rock, clear of the wolves' ground.
    private static readonly (float X, float Z)[] s_pathToTheRidge = [(0f, 10f), (0f, 26f), (-2f, 34f)];

    private static readonly (float X, float Z)[] s_awayFromTheSentry = [(4f, 0f)];

    // Down the road from the foot of the pass until the ridge lies beyond the client's view, and back up to the foot.
    private static readonly (float X, float Z)[] s_downTheRoad = [(2f, -16f)];
    private static readonly (float X, float Z)[] s_backToTheFoot = [(0f, -8f)];

    // From the ridge down to the road below it, beyond the boss's zone and its chase radius with the ridge still in view.
    private static readonly (float X, float Z)[] s_fromTheRidgeToTheRoadBelow = [(0f, 26f), (0f, 10f)];

    // From the ridge down the road past the foot of the pass, until the ridge lies beyond the client's view: the
    // boss's zone has moved to where its fight began, nearer the road.
    private static readonly (float X, float Z)[] s_fromTheRidgeDownTheRoad = [(0f, 26f), (0f, 10f), (0f, -8f), (2f, -16f), (2f, -28f)];

    /// <summary>A character in the pass; both scenarios hold the window, so every player plays in its frames of a tenth of a second.</summary>
    private Player Enter(string nick, uint charIndex, bool window, IReadOnlyCollection<long>? except = null, Action<CharacterRow>? seeded = null,
        Type? setup = null) =>
        FieldEntrance.Enter(Realm, E_REALM.EMPIRE, new CharacterRow { CharIndex = charIndex, Nick = nick, Level = 30 },
            SandboxRules.SECOND_MAP_EMPIRE, window: window, setup: setup, except: except, seeded: row =>
            {
                row.LastFieldMapIndex = SandboxRules.SECOND_MAP_EMPIRE;
                seeded?.Invoke(row);
            }, frameTime: FieldEntrance.WindowFrameTime);

    private T Read<T>(Func<Member, T> read)
    {
        lock (Realm.Servers.World.Sync)
            return read(TwoPlayers.Online(Realm, CallerNick));
    }

    private T ReadHelper<T>(Func<Member, T> read)
    {
        lock (Realm.Servers.World.Sync)
            return read(TwoPlayers.Online(Realm, HelperNick));
    }

    private static float Gap(Pos3D a, Pos3D b) => MathF.Sqrt((a.fX - b.fX) * (a.fX - b.fX) + (a.fZ - b.fZ) * (a.fZ - b.fZ));

    /// <summary>The boss stands in the pass on the server: a felled one leaves the field's monsters until it comes back.</summary>
    private bool BossStands()
    {
        lock (Realm.Servers.World.Sync)
            return TwoPlayers.Online(Realm, CallerNick).Field?.Roamers.Any(r => FieldBossHandlers.IsFieldBoss(r) && !r.IsDead) == true;
    }

    /// <summary>Whether the server lists the character of <paramref name="nick"/> among those who have struck the boss.</summary>
    private bool Struck(string nick)
    {
        lock (Realm.Servers.World.Sync)
        {
            long? charNo = TwoPlayers.Online(Realm, nick).Character?.CharNo;
            var boss = TwoPlayers.Online(Realm, CallerNick).Field?.Roamers.Find(FieldBossHandlers.IsFieldBoss);
            return boss?.DamageBy.Exists(pair => pair.Key == charNo && pair.Value > 0) == true;
        }
    }

    /// <summary>
    /// Where things stood on the server, for a wait that ran out: both characters, the boss with its hit points, target
    /// and strikers, and the servers' last lines (the reports they ignored among them).
    /// </summary>
    private string Standing()
    {
        string Member(Member m) => $"{m.Character?.Nick} at ({m.Position.fX:0.#}, {m.Position.fZ:0.#}) hp {m.Hp} state {m.ClientState}";
        lock (Realm.Servers.World.Sync)
        {
            var caller = TwoPlayers.Online(Realm, CallerNick);
            var helper = TwoPlayers.Online(Realm, HelperNick);
            var boss = caller.Field?.Roamers.Find(FieldBossHandlers.IsFieldBoss);
            string bossText = boss is null
                ? "no boss among the field's monsters"
                : $"the boss at ({boss.Position.fX:0.#}, {boss.Position.fZ:0.#}) hp {boss.Hp}/{boss.Placement.MaxHp} target {boss.TargetActorId} " +
                  $"owner {boss.OwnerCharNo}, struck by [{string.Join(", ", boss.DamageBy.Select(pair => $"{pair.Key}: {pair.Value}"))}]";
            return $"{Member(caller)} (actor {caller.ActorId}, char {caller.Character?.CharNo}); {Member(helper)} (actor {helper.ActorId}, " +
                $"char {helper.Character?.CharNo}); {bossText}; the server's last lines:\n{string.Join("\n", Realm.ServerLog.TakeLast(15))}";
        }
    }

    /// <summary>
    /// Runs a wait of the fight; one that runs out says where the characters and the boss stood, and what
    /// <paramref name="other"/>, the player the wait did not watch, shows.
    /// </summary>
    private void Reported(Player other, Action wait)
    {
        try
        {
            wait();
        }
        catch (ScenarioFailure failure)
        {
            throw new ScenarioFailure($"{failure.Message}\n{Standing()}\nthe other player's screen shows:\n{other.Screen}");
        }
    }

    private static bool ShowsGrowthNotice(Screen screen) =>
        screen.Elements.Any(e => e.Text?.Contains("총 공격력", StringComparison.Ordinal) == true);

    private static void PlayAutomatically(Player player)
    {
        player.Click("PlayType/Manual/Press");
        player.Until(screen => screen.Text("PlayType/Auto/Label") == "자동", timeout: 5, expectation: "automatic play");
    }

    /// <summary>The play switch turned on from automatic play through plain attacks back to the player's hand.</summary>
    private static void PlayByHand(Player player)
    {
        player.Click("PlayType/Auto/Press");
        player.Until(screen => screen.Text("PlayType/AutoNormalAttack/Label") == "일반 공격", timeout: 5, expectation: "plain attacks");
        player.Click("PlayType/AutoNormalAttack/Press");
        player.Until(screen => screen.Text("PlayType/Manual/Label") == "수동", timeout: 5, expectation: "play back in the player's hand");
    }

    /// <summary>The boss's bar on the screen, a field boss's or a plain one, by the name of its screen; null while none shows it.</summary>
    private static string? BossBar(Screen screen) =>
        new[] { "UI_BossRaidStatus", "UI_BossStatus" }.FirstOrDefault(bar => screen.Text(bar + ".m_uiBossName") == Boss);

    /// <summary>
    /// Automatic play looks for its own targets and passes a field boss by, so each player takes the boss as its target
    /// by pressing its bar, and automatic play then fights it. A press while another target is chosen only lets that go:
    /// the bar is pressed again until it marks the boss.
    /// </summary>
    private static void TakeTheBoss(Player player, string nick)
    {
        for (var press = 0; ; press++)
        {
            var shown = player.Until(screen => BossBar(screen) is not null, timeout: 60, expectation: "the boss's bar over " + nick + "'s fight");
            var bar = BossBar(shown)!;
            player.Click(bar + ".m_uiBossName");
            try
            {
                player.Until(screen => screen.Shows(bar + ".m_uiManualTargetFocusing"), timeout: 2,
                    expectation: nick + "'s bar marking the boss as the target");
                return;
            }
            catch (ScenarioFailure) when (press == 0)
            {
            }
        }
    }

    /// <summary>What the probe in <paramref name="player"/>'s client logged of the boss and the servers' last lines, for a failure.</summary>
    private string Seen(Player player) => "\nthe client's lines on the boss:\n" + PassBossProbe.Lines(player) + "\nthe server's last lines:\n"
        + string.Join("\n", Realm.ServerLog.TakeLast(15));

    /// <summary>Waits for what <paramref name="player"/> should come to see; one that runs out adds what its probe logged.</summary>
    private void Expect(Player player, Func<bool> holds, double timeout, string expectation)
    {
        try
        {
            player.Until(_ => holds(), timeout: timeout, expectation: expectation);
        }
        catch (ScenarioFailure failure)
        {
            throw new ScenarioFailure(failure.Message + Seen(player));
        }
    }

    /// <summary>
    /// The guardian, entered on the road below the ridge, climbs its last stretch and fells the boss alone on automatic
    /// play, until the boss's reward window shows.
    /// </summary>
    private void FellTheBoss(Player guardian)
    {
        FieldWalk.Walk(Realm, guardian, s_pathToTheRidge[^1..], () => false, timeout: 60, position: () => Read(m => m.Position));
        guardian.Until(screen => BossBar(screen) is not null, timeout: 30, expectation: "the field boss's bar on the ridge");
        PlayAutomatically(guardian);
        TakeTheBoss(guardian, CallerNick);
        FightOnToTheReward(guardian);
    }

    /// <summary>
    /// Automatic play turns to whatever attacks it, the ridge's wolves among them: the bar is pressed again whenever
    /// it no longer marks the boss, until the boss's reward window shows.
    /// </summary>
    private static void FightOnToTheReward(Player guardian)
    {
        double end = guardian.Seconds + 300;
        while (true)
        {
            var shown = FieldQuestRewards.PlayOn(guardian, s => s.Shows("UI_BossReward.m_damage") || BossBar(s) is { } bar && !s.Shows(bar + ".m_uiManualTargetFocusing"),
                timeout: Math.Max(1, end - guardian.Seconds), expectation: "the boss's reward window");
            if (shown.Shows("UI_BossReward.m_damage"))
                break;
            TakeTheBoss(guardian, CallerNick);
        }
    }

    /// <summary>The reward window closed (and a quest's reward before it) and play given back to the guardian's hand.</summary>
    private static void CloseTheReward(Player guardian)
    {
        guardian.Wait(1);
        if (guardian.Screen.Shows(FieldQuestRewards.Window))
            FieldQuestRewards.PlayOn(guardian, s => !s.Shows(FieldQuestRewards.Window), timeout: 10, expectation: "the quest reward closed");
        guardian.Click("UI_BossReward//OK");
        guardian.Until(screen => !screen.Shows("UI_BossReward"), timeout: 5, expectation: "the reward window closed");
        PlayByHand(guardian);
    }

    [Fact]
    public void TwoPlayersAnswerACallFightTheFieldBossAndArePaidAndTheFieldHearsItComeBack()
    {
        // The caller, without a window, enters and climbs to the ridge first, so that the window draws none of its way.
        using var caller = Enter(CallerNick, 1000002, window: false);
        var callerMember = TwoPlayers.Online(Realm, CallerNick);
        long callerGold = Read(m => m.Character!.Coin);
        FieldWalk.Walk(Realm, caller, s_pathToTheRidge, () => false, timeout: 60, position: () => Read(m => m.Position));
        caller.Until(screen => screen.Shows(Pad + ".supportRequestButton"), timeout: 10, expectation: "the support request offered on the ridge");

        // Beside the sentry at the foot the talk button stands in for the action pad, whose support buttons go with it.
        using var helper = Enter(HelperNick, 1000004, window: true, except: [callerMember.Account.MasterNo]);
        FieldWalk.Walk(Realm, helper, s_awayFromTheSentry, () => false, timeout: 30, position: () => ReadHelper(m => m.Position));
        helper.Until(screen => !screen.Shows("UI_PlayActionButtons.m_NPCTalkBtn") && !ShowsGrowthNotice(screen), timeout: 30,
            expectation: "the action pad back and the entry's growth notice gone");
        Assert.False(helper.Screen.Shows(Pad + ".supportRequestButton"), "the support request offered at the foot of the pass: " + helper.Screen);

        long helperGold = ReadHelper(m => m.Character!.Coin);
        caller.Click(Pad + ".supportRequestButton");
        caller.Until(screen => screen.HasText("필드에 있는 아군에게 지원 요청을 하시겠습니까?"), timeout: 10, expectation: "the support question");
        // The box's title and its confirming button both read "확인"; the button is the lower.
        caller.Click(caller.Screen.Elements.Where(e => e.Text == "확인").MaxBy(e => e.Y)!);
        caller.Until(screen => !screen.Shows(Pad + ".supportRequestButton"), timeout: 10, expectation: "the request used up");

        helper.Until(screen => screen.Shows(Pad + ".supportResponseButton"), timeout: 10, expectation: "the call offered to the helper");
        helper.Until(screen => screen.HasText(CallerNick + "님이 필드보스 토벌 지원요청을 했습니다."), timeout: 2,
            expectation: "the helper's notice naming the caller");
        helper.Wait(0.6);
        ScenarioPictures.Capture(helper, "field-boss-support-call.png");

        helper.Click(Pad + ".supportResponseButton");
        Reported(caller, () => TwoPlayers.PlayBoth(helper, () => Gap(Read(m => m.Position), ReadHelper(m => m.Position)) < 3f,
            "the helper beside the caller", timeout: 30));

        // The caller opens the fight and the helper joins once the server counts the caller's blows, so both strike the
        // boss however quickly either would fell it alone.
        PlayAutomatically(caller);
        Reported(helper, () => TakeTheBoss(caller, CallerNick));
        Reported(helper, () => TwoPlayers.PlayBoth(caller, () => Struck(CallerNick), CallerNick + " among the boss's strikers", timeout: 60));
        // The caller holds its fire while the helper takes the boss, so that a caller quick to fell it alone leaves it
        // standing for the helper's blows; then both fight on automatic play.
        PlayByHand(caller);
        PlayAutomatically(helper);
        Reported(caller, () => TakeTheBoss(helper, HelperNick));
        Reported(caller, () => TwoPlayers.PlayBoth(helper, () => Struck(HelperNick), HelperNick + " among the boss's strikers", timeout: 60));
        PlayAutomatically(caller);
        Reported(caller, () => TwoPlayers.PlayBoth(helper, () => !BossStands(), "the field boss felled", timeout: 300));

        foreach (var (player, other, nick) in new[] { (caller, helper, CallerNick), (helper, caller, HelperNick) })
        {
            Reported(other, () => player.Until(
                screen => screen.Elements.Any(e => e.Text?.EndsWith($"님의 일격에 필드 보스 {Boss}(이)가 쓰러졌습니다.", StringComparison.Ordinal) == true),
                timeout: 15, expectation: nick + " told of the boss's fall"));
            Screen paid = null!;
            Reported(other, () => paid = player.Until(screen => screen.Shows("UI_BossReward.m_damage"), timeout: 15, expectation: nick + "'s reward window"));
            Assert.EndsWith(" 위", paid.Text("UI_BossReward.m_rank"), StringComparison.Ordinal);
            Assert.EndsWith("%", paid.Text("UI_BossReward.m_damagePercent"), StringComparison.Ordinal);
        }
        ScenarioPictures.Capture(helper, "field-boss-reward.png");
        Assert.True(Read(m => m.Character!.Coin) >= callerGold + FieldBossRules.BaseGold, "the caller was not paid");
        Assert.True(ReadHelper(m => m.Character!.Coin) >= helperGold + FieldBossRules.BaseGold, "the helper was not paid");

        // Its rule brings it back after ten minutes, announced to everyone in the field; the window draws every frame of
        // the wait, so it is played in frames of two seconds.
        helper.Wait(FieldBossRules.Reappearance.TotalSeconds - 5, frameTime: 2);
        foreach (var (player, other) in new[] { (helper, caller), (caller, helper) })
            Reported(other, () => player.Until(screen => screen.HasText($"필드 보스 {Boss}(이)가 나타났습니다!"), timeout: 20,
                expectation: "the boss's return announced"));
        Assert.True(BossStands(), "the boss was announced but is still down");
    }

    [Fact]
    public void AGuardianAloneFellsTheBossOnAutomaticPlayAndGoesDownToThePlainByTheWorldMap()
    {
        // The guardian enters on the road below the ridge and climbs only its last stretch: the other scenario's caller
        // climbs the whole way up without the window.
        using var guardian = Enter(CallerNick, 1000004, window: true,
            seeded: row => row.JoinSpot = FieldEntrance.JoinSpot(SandboxRules.SECOND_MAP_EMPIRE, s_pathToTheRidge[^2]));
        FieldWalk.Walk(Realm, guardian, s_pathToTheRidge[^1..], () => false, timeout: 60, position: () => Read(m => m.Position));
        guardian.Until(screen => BossBar(screen) is not null, timeout: 30, expectation: "the field boss's bar on the ridge");
        PlayAutomatically(guardian);
        TakeTheBoss(guardian, CallerNick);
        guardian.Wait(2);
        ScenarioPictures.Capture(guardian, "field-boss-fight.png");

        FightOnToTheReward(guardian);
        var paid = guardian.Screen;
        Assert.Equal("1 위", paid.Text("UI_BossReward.m_rank"));
        Assert.Equal("100%", paid.Text("UI_BossReward.m_damagePercent"));
        guardian.Wait(1);
        if (guardian.Screen.Shows(FieldQuestRewards.Window))
            FieldQuestRewards.PlayOn(guardian, s => !s.Shows(FieldQuestRewards.Window), timeout: 10, expectation: "the quest reward closed");
        guardian.Click("UI_BossReward//OK");
        guardian.Until(screen => !screen.Shows("UI_BossReward"), timeout: 5, expectation: "the reward window closed");

        // From automatic play a press narrows it to plain attacks, and the next gives play back to the player's hand.
        guardian.Click("PlayType/Auto/Press");
        guardian.Until(screen => screen.Text("PlayType/AutoNormalAttack/Label") == "일반 공격", timeout: 5, expectation: "plain attacks");
        guardian.Click("PlayType/AutoNormalAttack/Press");
        guardian.Until(screen => screen.Text("PlayType/Manual/Label") == "수동", timeout: 5, expectation: "manual play");

        // The world map opens on the pass; the plain's tile below it is scrolled into view.
        RadarHold.OpenTheWorldMap(guardian);
        guardian.Until(screen => screen.Shows("UI_WorldMap"), timeout: 10, expectation: "the world map");
        var view = guardian.Screen.Elements.First(e => e.Name == "View" && e.Within("UI_WorldMap")).Path;
        for (var turn = 0; turn < 4 && guardian.Screen.Find("Map_1001/Local/Title") is null; turn++)
        {
            guardian.Wheel(view, -3);
            guardian.Wait(0.5);
        }
        ScenarioPictures.Capture(guardian, "field-boss-world-map-from-the-pass.png");
        guardian.Click("Map_1001/Local/Title");
        guardian.Click("이동");
        guardian.Until(_ => FieldEntrance.InField(Realm, SandboxRules.FIRST_MAP_EMPIRE), timeout: 60, expectation: "the guardian in the plain");
    }

    [Fact]
    public void TheBossLeftOutOfViewDownTheRoadStandsOnTheRidgeAgainWhenTheGuardianComesBackAndFightsItThere()
    {
        using var guardian = Enter(CallerNick, 1000004, window: false, setup: typeof(PassBossProbe));
        Expect(guardian, () => PassBossProbe.Shown(guardian), 30, "the boss on the ridge seen from the foot of the pass");

        FieldWalk.Walk(Realm, guardian, s_downTheRoad, () => PassBossProbe.Gone(guardian), timeout: 60, position: () => Read(m => m.Position));
        Expect(guardian, () => PassBossProbe.Gone(guardian), 10, "the boss taken away with the ridge out of view");

        FieldWalk.Walk(Realm, guardian, s_backToTheFoot, () => false, timeout: 60, position: () => Read(m => m.Position));
        Expect(guardian, () => PassBossProbe.Shown(guardian), 10, "the boss on the ridge again seen from the foot");

        FieldWalk.Walk(Realm, guardian, s_pathToTheRidge, () => BossBar(guardian.Screen) is not null, timeout: 90, position: () => Read(m => m.Position));
        Expect(guardian, () => BossBar(guardian.Screen) is not null, 30, "the field boss's bar on the ridge");
    }

    [Fact]
    public void ABossFelledOnTheRidgeStaysDownWhenTheGuardianWalksOutOfViewAndComesBack()
    {
        using var guardian = Enter(CallerNick, 1000004, window: false, setup: typeof(PassBossProbe),
            seeded: row => row.JoinSpot = FieldEntrance.JoinSpot(SandboxRules.SECOND_MAP_EMPIRE, s_pathToTheRidge[^2]));
        FellTheBoss(guardian);
        Assert.False(BossStands(), "the boss still stands on the server after the reward");
        CloseTheReward(guardian);
        // The felled body lies ten seconds before it goes.
        guardian.Until(_ => !PassBossProbe.Shown(guardian), timeout: 20, expectation: "the felled boss gone from the ridge" + Seen(guardian));

        FieldWalk.Walk(Realm, guardian, s_fromTheRidgeDownTheRoad, () => PassBossProbe.Gone(guardian), timeout: 90, position: () => Read(m => m.Position));
        guardian.Until(_ => PassBossProbe.Gone(guardian), timeout: 10, expectation: "the boss taken away with the ridge out of view" + Seen(guardian));
        FieldWalk.Walk(Realm, guardian, s_backToTheFoot, () => false, timeout: 60, position: () => Read(m => m.Position));
        guardian.Wait(10);
        Assert.False(BossStands(), "the boss came back on the server during the walk");
        Assert.False(PassBossProbe.Shown(guardian), "the felled boss is drawn standing on the ridge again" + Seen(guardian));
        Assert.Null(BossBar(guardian.Screen));
    }

    [Fact]
    public void ACharacterEnteringWhileTheBossIsDownSeesNoBossOnTheRidge()
    {
        using var guardian = Enter(CallerNick, 1000004, window: false,
            seeded: row => row.JoinSpot = FieldEntrance.JoinSpot(SandboxRules.SECOND_MAP_EMPIRE, s_pathToTheRidge[^2]));
        var guardianMember = TwoPlayers.Online(Realm, CallerNick);
        FellTheBoss(guardian);
        using var late = Enter(HelperNick, 1000002, window: false, except: [guardianMember.Account.MasterNo], setup: typeof(PassBossProbe));
        late.Wait(10);
        Assert.False(BossStands(), "the boss came back on the server");
        Assert.False(PassBossProbe.Shown(late), "the boss felled before the entry is drawn standing:\n" + PassBossProbe.Lines(late));
    }

    /// <summary>
    /// A boss that comes back by its rule while the ridge is in view is woken by its spawn as the field's return to normal
    /// wakes it at the entry: it stands on the ridge seen from the road, and the guardian who felled it gets its battle
    /// again on climbing back into its zone.
    /// </summary>
    [Fact]
    public void ABossBackOnTheRidgeInViewOfTheRoadGivesTheGuardianClimbingBackItsBattle()
    {
        using var guardian = Enter(CallerNick, 1000004, window: false, setup: typeof(PassBossProbe),
            seeded: row => row.JoinSpot = FieldEntrance.JoinSpot(SandboxRules.SECOND_MAP_EMPIRE, s_pathToTheRidge[^2]));
        FellTheBoss(guardian);
        CloseTheReward(guardian);
        Expect(guardian, () => !PassBossProbe.Shown(guardian), 20, "the felled boss gone from the ridge");
        FieldWalk.Walk(Realm, guardian, s_fromTheRidgeToTheRoadBelow, () => false, timeout: 60, position: () => Read(m => m.Position));
        Assert.Null(BossBar(guardian.Screen));

        // The wait for its rule's time is played in frames of two seconds.
        guardian.Until(_ => BossStands(), timeout: FieldBossRules.Reappearance.TotalSeconds + 20, expectation: "the boss back by its rule",
            frameTime: 2);
        Expect(guardian, () => PassBossProbe.Shown(guardian), 10, "the boss back on the ridge seen from the road");
        FieldWalk.Walk(Realm, guardian, s_pathToTheRidge[1..], () => BossBar(guardian.Screen) is not null, timeout: 60, position: () => Read(m => m.Position));
        Expect(guardian, () => BossBar(guardian.Screen) is not null, 30, "the field boss's bar on the ridge again");
    }
}
