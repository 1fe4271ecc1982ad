using System.Diagnostics;
using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Share;

namespace Ostrel.Scenarios.Field;

/// <summary>
/// Time passes on the realm's one clock, for the servers and the client alike: a killed wolf comes back once its
/// zone's half minute is over, and a quest ticket due in ten minutes arrives in the top bar when the server said it
/// would, the client's countdown agreeing with the server's time. Neither wait costs its length in real time.
/// </summary>
public sealed class RealmClockScenarios(ITestOutputHelper output) : RealmScenario
{
    private const string Nick = "시계지기";
    private const int Level = 20;
    private const string MenuShortcut = "UI_PlayButtonSystem.m_ShortcutMenuButtons[1]/IconButton";
    private const string QuestTickets = "UI_CurrencyCollection.m_currencySlots[3]";

    /// <summary>When the seeded character's next quest ticket is due, from its entry into the field.</summary>
    private const long REFILL_SECONDS = 600;

    private const int WolfIndex = 2001;

    private HashSet<int> WolvesOnTheServer() =>
        FieldEntrance.Read(Realm, m => m?.Field?.Roamers.Where(r => r.Placement.MobIndex == WolfIndex).Select(r => r.FieldObjIndex).ToHashSet() ?? []);

    [Fact]
    public void AWolfsRespawnAndATicketsRefillPassOnTheRealmsClock()
    {
        var real = Stopwatch.StartNew();
        long refillAt = 0;
        using var player = FieldEntrance.Enter(Realm, E_REALM.EMPIRE, new CharacterRow { CharIndex = 1000004, Nick = Nick, Level = Level },
            SandboxRules.FIRST_MAP_EMPIRE, window: false, setup: typeof(PlayerControlProbe), seeded: character =>
            {
                refillAt = Realm.Clock.GetUtcNow().ToUnixTimeSeconds() + REFILL_SECONDS;
                character.Tickets = [new TicketRow { Type = (int)E_TICKET_TYPE.QUEST, Count = 1, RefillAt = refillAt }];
            });
        long Now() => Realm.Clock.GetUtcNow().ToUnixTimeSeconds();
        player.Click(MenuShortcut);
        player.Until(s => s.Text(QuestTickets + ".m_count") == "1/5", timeout: 10, expectation: "one quest ticket of five");
        // Ten minutes in frames of four seconds, as a device that stalls would play them: a hundred and fifty frames.
        player.Until(_ => Now() >= refillAt - 10, timeout: REFILL_SECONDS, expectation: "the ticket nearly due", frameTime: 4);
        Assert.Equal("1/5", player.Screen.Text(QuestTickets + ".m_count"));
        player.Until(s => s.Text(QuestTickets + ".m_count") == "2/5", timeout: 15, expectation: "the refilled ticket counted");
        Assert.InRange(Now(), refillAt, refillAt + 1);
        player.Click("UI_GameSystemTopBar.m_btnPrevious");
        player.Until(s => !s.Shows("UI_MenuMain"), timeout: 10, expectation: "the menu closed");

        player.Until(_ => WolvesOnTheServer().Count == 2, timeout: 30, expectation: "both wolves of the field");
        FieldWalk.Walk(Realm, player, FieldWalk.PathToTheWolves(Realm), () => WolfHunt.AWolfTurnedOnThePlayer(Realm), timeout: 90);
        var before = WolvesOnTheServer();
        WolfHunt.KillAWolf(Realm, player);
        double killedAt = Realm.Seconds;
        int killed = Assert.Single(before.Except(WolvesOnTheServer()));
        // The half minute in frames of a quarter second: the wait costs a hundred and twenty frames.
        player.Until(_ => WolvesOnTheServer().Contains(killed), timeout: 60, expectation: "the killed wolf back in the field", frameTime: 0.25);
        double away = Realm.Seconds - killedAt;
        // The zone file gives the wolves' zone 30 seconds; the fight notices the death within a swing.
        Assert.InRange(away, 28, 40);
        output.WriteLine($"{Realm.Seconds:0} s of the realm's clock in {real.Elapsed.TotalSeconds:0.0} s of real time");
    }
}
