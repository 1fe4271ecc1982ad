/*
 * Follows the monsters' walk through the messages a joined client receives. The servers run on a
 * hand-moved clock, so a round of moves comes when a test advances it by ROAM_INTERVAL and the
 * messages can be read in a fixed order. One test covers a field without placements, the other the
 * spawning, walking and removal of three monsters.
 */
using Microsoft.Extensions.Time.Testing;
using Ostrel.Sandbox.Game;
using Share;

namespace Ostrel.Sandbox.Tests.Servers;

/// <summary>The monsters the game server walks about their placements while asked to roam, on a clock moved by hand.</summary>
public sealed class RoamerTests : IAsyncLifetime
{
    private readonly FakeTimeProvider _clock = new(new DateTimeOffset(2026, 12, 28, 12, 0, 0, TimeSpan.Zero));
    private SandboxFixture _sandbox = null!;

    public async ValueTask InitializeAsync()
    {
        _sandbox = await SandboxFixture.Start(clock: _clock);
        _sandbox.SeedArcherAndMage("archer");
    }

    public async ValueTask DisposeAsync() => await _sandbox.DisposeAsync();

    private GameActor Game => _sandbox.Servers.Game[0].Actor!;

    [Fact]
    public void AFieldWithoutMonsterPlacementsHoldsNoMonsters()
    {
        Assert.True(Game.Roaming);
        var (client, archer, _) = Entry.Play(_sandbox.Servers, "archer");
        using (client)
        {
            Entry.Join(client, archer.charNo);
            // Two whole intervals pass, so a roaming monster would have had time to move and break
            // the silence checked next.
            _clock.Advance(SandboxRules.ROAM_INTERVAL * 2);
            Assert.True(client.Quiet());
        }
    }

    [Fact]
    public void TheFirstFieldsMonstersSpawnByPlacementWalkTheirRoundAndLeaveWhenTakenOut()
    {
        Game.StartRoaming();
        var (client, archer, _) = Entry.Play(_sandbox.Servers, "archer");
        using (client)
        {
            Entry.Join(client, archer.charNo, SandboxRules.FIRST_MAP_EMPIRE);
            // The active monster rows of the field's object file, each whole by its row of the monster table.
            var monsters = Entry.FirstFieldMonsters(client);
            var details = monsters.Select(w => Assert.IsType<MobActorInfo>(w.infoDetail)).ToArray();
            // Two placements share monster 2001 and the third is 2002, which is why the first two
            // are taken as the wolves below and index 2 as the boar.
            Assert.Equal([(10010003, 2001), (10010004, 2001), (10010005, 2002)], details.Select(d => (d.fieldObjIndex, d.mobIndex)));
            Assert.Equal([300u, 300u, 420u], monsters.Select(m => m.maxHp));
            Assert.Equal([(40f, 35f), (44f, 31f), (45f, 42f)], monsters.Select(m => (m.pos.fX, m.pos.fZ)));
            Assert.All(monsters, w => Assert.True(w.currHp > 0 && w.currHp == w.maxHp));
            var wolves = monsters.Take(2).ToArray();

            // One interval brings one move per monster in the order of the list: first wolf,
            // second wolf, boar. The middle one is read without a check just to reach the boar's.
            _clock.Advance(SandboxRules.ROAM_INTERVAL);
            var first = client.Next<SC_ActorMove>();
            client.Next<SC_ActorMove>();
            var boar = client.Next<SC_ActorMove>();
            Assert.Equal((wolves[0].actorId, monsters[2].actorId), (first.actorId, boar.actorId));
            Assert.Equal((40f, 35f, 44f, 35f), (first.pos.fX, first.pos.fZ, first.posTarget.fX, first.posTarget.fZ));
            _clock.Advance(SandboxRules.ROAM_INTERVAL);
            var second = client.Next<SC_ActorMove>();
            // The second leg starts at (44, 35), where the first one was headed, and goes on to
            // (40, 39), so the walk continues from its last target and does not restart at the
            // placement.
            Assert.Equal((44f, 35f, 40f, 39f), (second.pos.fX, second.pos.fZ, second.posTarget.fX, second.posTarget.fZ));
            // The other two monsters' moves of this round are read off, so that the next message
            // expected is the removal.
            client.Next<SC_ActorMove>();
            client.Next<SC_ActorMove>();

            Assert.True(Game.RemoveRoamer(SandboxRules.FIRST_MAP_EMPIRE, 10010003));
            // A second removal of the same placement finds nothing and returns false; just one
            // SC_ActorRemove is expected from the pair of calls.
            Assert.False(Game.RemoveRoamer(SandboxRules.FIRST_MAP_EMPIRE, 10010003));
            Assert.Equal(wolves[0].actorId, client.Next<SC_ActorRemove>().actorId);
            _clock.Advance(SandboxRules.ROAM_INTERVAL);
            Assert.Equal(wolves[1].actorId, client.Next<SC_ActorMove>().actorId);
            Assert.Equal(monsters[2].actorId, client.Next<SC_ActorMove>().actorId);
            // With both remaining moves read, silence shows that the removed wolf no longer takes
            // part in the round.
            Assert.True(client.Quiet());
        }
    }
}
