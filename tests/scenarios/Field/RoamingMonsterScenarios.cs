using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Share;

namespace Ostrel.Scenarios.Field;

/// <summary>
/// The wolves of the empire's first field: the client places them from the map's object file when the server shows
/// them, follows them on their round and lets one go when the server takes it away, all without an error.
/// </summary>
public sealed class RoamingMonsterScenarios : RealmScenario
{
    private const string GuardianName = "들판수호";

    private const int WolfIndex = 2001;

    private List<(int FieldObjIndex, float X, float Z)> Wolves()
    {
        var world = Realm.Servers.World;
        lock (world.Sync)
            return FieldEntrance.Guest(Realm) is { Field: { } room } ? [.. room.Roamers.Where(r => r.Placement.MobIndex == WolfIndex).Select(r => (r.FieldObjIndex, r.Position.fX, r.Position.fZ))] : [];
    }

    [Fact]
    public void TheWolvesSpawnWalkTheirRoundAndOneIsTakenAway()
    {
        using var player = FieldEntrance.Enter(Realm, E_REALM.EMPIRE, new CharacterRow { CharIndex = 1000004, Nick = GuardianName },
            SandboxRules.FIRST_MAP_EMPIRE, window: false);

        player.Until(_ => Wolves().Count == 2, timeout: 30, expectation: "two wolves in the field");
        var before = Wolves();
        player.Until(_ => !Wolves().SequenceEqual(before), timeout: 30, expectation: "the wolves walking their round");

        var game = Realm.Servers.Game[0].Actor!;
        Assert.True(game.RemoveRoamer(SandboxRules.FIRST_MAP_EMPIRE, before[0].FieldObjIndex));
        player.Until(_ => Wolves().Count == 1, timeout: 10, expectation: "one wolf left");
        // A few more rounds: every spawn, move and removal has reached the client without an error.
        player.Wait(8);
    }
}
