using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Share;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios.Field;

/// <summary>
/// A guardian strikes down a wolf of the empire's first field: the radar loses its mark, and once the wolves' zone has
/// waited out its respawn delay the same wolf stands at its placement again and the radar marks it once more.
/// </summary>
public sealed class WolfRespawnScenarios : RealmScenario
{
    private const string Nick = "늑대지기";
    private const string Marks = "Monsters";

    // Sturdy enough to stand the other wolf's bites while the killed one is away.
    private const int Level = 20;

    private static int MarkedWolves(Screen screen) => screen.Elements.Count(e => e.Under("Radar") && e.Under(Marks));

    private const int WolfIndex = 2001;

    private HashSet<int> WolvesOnTheServer() =>
        FieldEntrance.Read(Realm, m => m?.Field?.Roamers.Where(r => r.Placement.MobIndex == WolfIndex).Select(r => r.FieldObjIndex).ToHashSet() ?? []);

    private Player KillAWolf(bool window, out int killed, out int marked, out double killedAt)
    {
        // The walk from the camp plays without the window; in the window the character enters below the wolf grounds
        // and walks only the last stretch up to the wolves.
        var path = window ? FieldWalk.UpToTheWolves : null;
        var seeded = window ? FieldWalk.JoinBelowTheWolves(SandboxRules.FIRST_MAP_EMPIRE) : null;
        var player = FieldEntrance.Enter(Realm, E_REALM.EMPIRE, new CharacterRow { CharIndex = 1000004, Nick = Nick, Level = Level },
            SandboxRules.FIRST_MAP_EMPIRE, window, seeded: seeded, frameTime: window ? FieldEntrance.WindowFrameTime : null);
        player.Until(_ => WolvesOnTheServer().Count == 2, timeout: 30, expectation: "both wolves of the field");
        FieldWalk.Walk(Realm, player, path ?? FieldWalk.PathToTheWolves(Realm), () => WolfHunt.AWolfTurnedOnThePlayer(Realm), timeout: 90);
        player.Until(screen => MarkedWolves(screen) > 0, timeout: 10, expectation: "the wolves marked on the radar");
        int both = MarkedWolves(player.Screen);
        var before = WolvesOnTheServer();

        WolfHunt.KillAWolf(Realm, player);
        killedAt = Realm.Seconds;
        killed = Assert.Single(before.Except(WolvesOnTheServer()));
        player.Until(screen => MarkedWolves(screen) < both, timeout: 10, expectation: "the killed wolf gone from the radar");
        marked = both;
        return player;
    }

    [Fact]
    public void AKilledWolfComesBackToTheRadarAfterItsZonesDelay()
    {
        using var player = KillAWolf(window: false, out int killed, out int marked, out double killedAt);
        int wanted = marked;
        player.Until(screen => WolvesOnTheServer().Contains(killed) && MarkedWolves(screen) == wanted, timeout: 120,
            expectation: "the killed wolf back on the radar");
        // The zone file gives the wolves' zone 30 seconds on the realm's clock; the fight notices the death within a swing.
        double away = Realm.Seconds - killedAt;
        Assert.True(away >= 28, $"the wolf came back after {away:0.#} s");
    }

    [Fact]
    public void TheWindowShowsTheWolfBackAtItsPlacement()
    {
        using var player = KillAWolf(window: true, out int killed, out int marked, out _);
        int wanted = marked;
        // The half minute on the server in frames of a quarter second, as the realm's clock scenario plays it: the
        // window draws each frame, and its frames are what this wait costs. The radar is read at the usual frames.
        player.Until(_ => WolvesOnTheServer().Contains(killed), timeout: 120, expectation: "the killed wolf back in the field", frameTime: 0.25);
        player.Until(screen => MarkedWolves(screen) == wanted, timeout: 10, expectation: "the killed wolf back on the radar");
        // A wolf may leave gloves behind, whose card stands over the radar until they are worn.
        const string Card = "UI_EquipDirectlyItem";
        while (player.Screen.Shows(Card))
        {
            string offered = player.Screen.Text(Card);
            player.Click("장착");
            player.Until(screen => !screen.Shows(Card) || screen.Text(Card) != offered, timeout: 10,
                expectation: "the worn piece's card gone, or the next piece's in its place");
        }
        player.Wait(1);
        ScenarioPictures.Capture(player, "wolf-back.png");
    }
}
