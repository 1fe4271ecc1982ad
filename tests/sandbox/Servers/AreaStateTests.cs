using Microsoft.Extensions.Time.Testing;
using Ostrel.Sandbox.Game;
using Share;

namespace Ostrel.Sandbox.Tests.Servers;

/// <summary>
/// A field's areas start as the map's area file has them, and the server can hand one to another realm. The world's
/// clock stands still, so no monster moves or turns on the character between what a test asks and what it reads.
/// </summary>
public sealed class AreaStateTests : IAsyncLifetime
{
    private readonly FakeTimeProvider _clock = new(new DateTimeOffset(2026, 12, 28, 12, 0, 0, TimeSpan.Zero));
    private SandboxFixture _sandbox = null!;

    public async ValueTask InitializeAsync()
    {
        _sandbox = await SandboxFixture.Start(clock: _clock);
        _sandbox.SeedArcherAndMage("archer");
    }

    public async ValueTask DisposeAsync() => await _sandbox.DisposeAsync();

    private static SC_AreaStates Join(WireClient client, long charNo, uint mapIndex)
    {
        client.Send(new CS_JoinField { dwMapIndex = mapIndex, charNo = charNo });
        client.Next<SC_JoinField>();
        client.Next<SC_AttackRandomSeed>();
        client.Next<SC_CharacterStatusHost>();
        client.Next<SC_CharacterHP>();
        client.Next<SC_FieldInfo>();
        return client.Next<SC_AreaStates>();
    }

    [Fact]
    public void AJoinBringsEveryAreaOfTheMapAsItsFileHasIt()
    {
        var (client, archer, _) = Entry.Play(_sandbox.Servers, "archer");
        using (client)
        {
            var states = Join(client, archer.charNo, SandboxRules.FIRST_MAP_EMPIRE).states;
            Assert.Equal(
                [(10010001, E_REALM.EMPIRE, E_REGION_STATE.SANCTUARY), (10010002, E_REALM.NONE, E_REGION_STATE.BATTLE), (10010003, E_REALM.EMPIRE, E_REGION_STATE.CAUTION)],
                states.Select(s => (s.index, s.realm, s.state)));
        }
    }

    /// <summary>The dungeon's map: one area, and no roaming monsters; the two soldiers of its first wave come with the join.</summary>
    private const uint DungeonMap = 3001;

    [Fact]
    public void AnAreaHandedToAnotherRealmIsToldToThePlayersOfItsFieldAndKeptForLaterJoins()
    {
        var (client, archer, _) = Entry.Play(_sandbox.Servers, "archer");
        using (client)
        {
            Join(client, archer.charNo, DungeonMap);
            client.Next<SC_ActorSpawn>();
            client.Next<SC_ActorSpawn>();
            var game = _sandbox.Servers.Game[0].Actor!;
            Assert.False(game.SetAreaState(DungeonMap, 9, E_REALM.ALLIANCE, E_REGION_STATE.BATTLE));
            Assert.True(game.SetAreaState(DungeonMap, 1, E_REALM.ALLIANCE, E_REGION_STATE.CAUTION));
            var told = Assert.Single(client.Next<SC_AreaStates>().states);
            Assert.Equal((30010001, E_REALM.ALLIANCE, E_REGION_STATE.CAUTION), (told.index, told.realm, told.state));

            var again = Assert.Single(Join(client, archer.charNo, DungeonMap).states);
            Assert.Equal((E_REALM.ALLIANCE, E_REGION_STATE.CAUTION), (again.realm, again.state));
        }
    }

    [Fact]
    public void AMapWithoutAnAreaFileStillAnswersWithAnEmptyList()
    {
        var (client, archer, _) = Entry.Play(_sandbox.Servers, "archer");
        using (client)
            Assert.Empty(Join(client, archer.charNo, 1003).states);
    }
}
