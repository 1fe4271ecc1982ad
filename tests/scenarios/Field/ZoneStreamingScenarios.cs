using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Share;

namespace Ostrel.Scenarios.Field;

/// <summary>
/// The client makes a zone's monsters only while the player's view reaches the zone: walking from the wolf grounds
/// into the west of the camp takes the wolves and the boar away, and walking back makes them again.
/// </summary>
public sealed class ZoneStreamingScenarios : RealmScenario
{
    /// <summary>The wolf grounds' monsters in the map's object file: two wolves and a boar.</summary>
    private const int ZONE_MONSTERS = 3;

    // South of the gate, then west along the inside of the wall, out of view of the wolf grounds to the north-east.
    private static readonly (float X, float Z)[] s_pathToTheWestOfTheCamp = [(16f, -6f), (4f, -8f), (-10f, -8f)];

    [Fact]
    public void TheWolfGroundsMonstersGoAsThePlayerWalksOutOfViewAndComeBackWithIt()
    {
        using var player = FieldEntrance.Enter(Realm, E_REALM.EMPIRE, new CharacterRow { CharIndex = 1000004, Nick = "들판순찰" },
            SandboxRules.FIRST_MAP_EMPIRE, window: false, setup: typeof(ZoneStreamingProbe));

        FieldWalk.Walk(Realm, player, FieldWalk.PathToTheWolves(Realm), () => ZoneStreamingProbe.Made(player) == ZONE_MONSTERS, timeout: 90);
        player.Until(_ => ZoneStreamingProbe.Made(player) == ZONE_MONSTERS, timeout: 30, expectation: "the wolf grounds' monsters made near them");

        FieldWalk.Walk(Realm, player, s_pathToTheWestOfTheCamp, () => false, timeout: 90);
        player.Until(_ => ZoneStreamingProbe.Made(player) == 0, timeout: 10, expectation: "the wolf grounds' monsters gone out of view");

        FieldWalk.Walk(Realm, player, FieldWalk.PathToTheWolves(Realm), () => ZoneStreamingProbe.Made(player) == ZONE_MONSTERS, timeout: 90);
        player.Until(_ => ZoneStreamingProbe.Made(player) == ZONE_MONSTERS, timeout: 30, expectation: "the wolf grounds' monsters made again");
    }
}
