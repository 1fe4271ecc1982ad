using Microsoft.Extensions.Time.Testing;
using Ostrel.Sandbox.Game;
using Share;

namespace Ostrel.Sandbox.Tests.Servers;

/// <summary>Roaming monsters that notice a player who comes near, fight it through its client and give up far from home.</summary>
public sealed class MonsterAggroTests : IAsyncLifetime
{
    private readonly FakeTimeProvider _clock = new(new DateTimeOffset(2026, 12, 28, 12, 0, 0, TimeSpan.Zero));
    private SandboxFixture _sandbox = null!;

    public async ValueTask InitializeAsync()
    {
        _sandbox = await SandboxFixture.Start(clock: _clock);
        _sandbox.SeedArcherAndMage("archer");
        _sandbox.SeedArcherAndMage("mage");
    }

    public async ValueTask DisposeAsync() => await _sandbox.DisposeAsync();

    private static Pos3D At(float x, float z) => new() { fX = x, fY = 0, fZ = z };

    /// <summary>Moves have no answer: the server has taken the move once it keeps the character there.</summary>
    private void MoveTo(WireClient client, long charNo, Pos3D to)
    {
        Placing.Stand(_sandbox.Servers, client, charNo, to);
        var world = _sandbox.Servers.World;
        bool Arrived()
        {
            lock (world.Sync)
                return world.Accounts.Accounts.Select(a => world.Online(a.MasterNo)).Any(p => p?.Character?.CharNo == charNo && p.Position.Equals(to));
        }
        Assert.True(SpinWait.SpinUntil(Arrived, TimeSpan.FromSeconds(5)), $"the server never took the move to {to.fX}, {to.fZ}");
    }

    [Fact]
    public void AWolfTurnsOnThePlayerWhoComesNearFollowsItAndGivesUpFarFromHome()
    {
        var (client, archer, _) = Entry.Play(_sandbox.Servers, "archer");
        using (client)
        {
            var join = Entry.Join(client, archer.charNo, SandboxRules.FIRST_MAP_EMPIRE);
            var monsters = Entry.FirstFieldMonsters(client);
            var (wolf, other) = (monsters[0], monsters[1]);
            Assert.Equal(0, Assert.IsType<MobActorInfo>(wolf.infoDetail).ownerUser);

            // 4 m from the first wolf, about 9 m from the second: only the first notices.
            MoveTo(client, archer.charNo, At(36, 35));
            _clock.Advance(SandboxRules.AGGRO_INTERVAL);
            var owner = client.Next<SC_ActorOwnerChange>();
            Assert.Equal((wolf.actorId, archer.charNo), (owner.actorId, owner.ownerUser));
            var guard = client.Next<SC_ActorStateAdd>();
            Assert.Equal((wolf.actorId, SandboxRules.ENGAGED_STATE_INDEX), (guard.actorId, guard.info.spellIndex));
            // It stops at its bite's reach of 3 m, on its own side: the east.
            var chase = client.Next<SC_ActorMove>();
            Assert.Equal((wolf.actorId, join.actorId, 39f, 35f), (chase.actorId, chase.targetActorId, chase.posTarget.fX, chase.posTarget.fZ));

            // It stops roaming while it fights, and hears of every step of a metre or more.
            _clock.Advance(SandboxRules.ROAM_INTERVAL);
            Assert.Equal(other.actorId, client.Next<SC_ActorMove>().actorId);
            Assert.Equal(monsters[2].actorId, client.Next<SC_ActorMove>().actorId);
            MoveTo(client, archer.charNo, At(34, 35));
            _clock.Advance(SandboxRules.AGGRO_INTERVAL);
            var follow = client.Next<SC_ActorMove>();
            Assert.Equal((wolf.actorId, 39f, 37f), (follow.actorId, follow.pos.fX, follow.posTarget.fX));

            MoveTo(client, archer.charNo, At(10, 35));
            _clock.Advance(SandboxRules.AGGRO_INTERVAL);
            Assert.Equal(guard.info.spellUid, client.Next<SC_ActorStateDel>().stateUid);
            Assert.Equal(0, client.Next<SC_ActorOwnerChange>().ownerUser);
            var home = client.Next<SC_ActorMove>();
            Assert.Equal((wolf.actorId, 0u, 40f, 35f), (home.actorId, home.targetActorId, home.posTarget.fX, home.posTarget.fZ));
            Assert.True(client.Quiet());
        }
    }

    [Fact]
    public void EachMonsterNoticesWithinItsOwnChaseRange()
    {
        var (client, archer, _) = Entry.Play(_sandbox.Servers, "archer");
        using (client)
        {
            Entry.Join(client, archer.charNo, SandboxRules.FIRST_MAP_EMPIRE);
            var boar = Entry.FirstFieldMonsters(client)[2];

            // 7 m from the boar, whose chase range is 6, and over 11 m from either wolf: nobody turns.
            MoveTo(client, archer.charNo, At(40, 47));
            _clock.Advance(SandboxRules.AGGRO_INTERVAL);
            Assert.True(client.Quiet());

            MoveTo(client, archer.charNo, At(42, 46));
            _clock.Advance(SandboxRules.AGGRO_INTERVAL);
            var owner = client.Next<SC_ActorOwnerChange>();
            Assert.Equal((boar.actorId, archer.charNo), (owner.actorId, owner.ownerUser));
        }
    }

    /// <summary>The archer's player's view of one of its field's monsters, read under the world's lock.</summary>
    private T Wolf<T>(uint actorId, Func<Roamer, T> read)
    {
        var world = _sandbox.Servers.World;
        lock (world.Sync)
        {
            var member = world.Accounts.Accounts.Select(a => world.Online(a.MasterNo)).First(p => p?.Field is not null)!;
            return read(member.Field!.Roamers.Find(r => r.ActorId == actorId)!);
        }
    }

    [Fact]
    public void AWolfKeepsAFightItsBitesCarryPastTheLeashAndGivesUpOnceTheyStop()
    {
        var (client, archer, _) = Entry.Play(_sandbox.Servers, "archer");
        using (client)
        {
            var join = Entry.Join(client, archer.charNo, SandboxRules.FIRST_MAP_EMPIRE);
            var wolf = Entry.FirstFieldMonsters(client)[0];
            MoveTo(client, archer.charNo, At(36, 35));
            _clock.Advance(SandboxRules.AGGRO_INTERVAL);
            Assert.Equal(join.actorId, Wolf(wolf.actorId, r => r.TargetActorId));

            // The wolf's bite, as the archer's client reports it; then the fight stands 21 m from the wolf's home.
            var bite = new CS_ActorAttackSkill { attackerActorId = wolf.actorId, victimCount = 1 };
            bite.victimActorIdArr[0] = join.actorId;
            client.Send(bite);
            Assert.True(SpinWait.SpinUntil(() => Wolf(wolf.actorId, r => r.AttackedAt is not null), TimeSpan.FromSeconds(5)), "the bite never reached the server");
            MoveTo(client, archer.charNo, At(40, 14));
            _clock.Advance(SandboxRules.AGGRO_INTERVAL);
            // It follows, and stands at its reach on the side it came from, north of the archer.
            Assert.Equal(join.actorId, Wolf(wolf.actorId, r => r.TargetActorId));
            Assert.Equal(17f, Wolf(wolf.actorId, r => r.Position.fZ), 0.01f);

            // No bite since: the wolf gives the archer up and walks home.
            _clock.Advance(SandboxRules.LEASH_HOLD);
            _clock.Advance(SandboxRules.AGGRO_INTERVAL);
            Assert.Equal((0u, 0L, 35f), Wolf(wolf.actorId, r => (r.TargetActorId, r.OwnerCharNo, r.Position.fZ)));
        }
    }

    [Fact]
    public void OnlyTheSimulatingClientsStateReportsReachTheOthersAndALateJoinerSeesTheFight()
    {
        var (first, archer, _) = Entry.Play(_sandbox.Servers, "archer");
        var (second, mage, _) = Entry.Play(_sandbox.Servers, "mage", characterAt: 1);
        using (first)
        using (second)
        {
            Entry.Join(first, archer.charNo, SandboxRules.FIRST_MAP_EMPIRE);
            var wolf = Entry.FirstFieldMonsters(first)[0];
            MoveTo(first, archer.charNo, At(36, 35));
            _clock.Advance(SandboxRules.AGGRO_INTERVAL);
            first.Next<SC_ActorOwnerChange>();
            first.Next<SC_ActorStateAdd>();
            first.Next<SC_ActorMove>();

            Entry.Join(second, mage.charNo, SandboxRules.FIRST_MAP_EMPIRE);
            Assert.Equal(ActorInfo.Type.PLAYER, (ActorInfo.Type)second.Next<SC_ActorSpawn>().actorInfo.type);
            var seen = Entry.FirstFieldMonsters(second)[0];
            Assert.Equal(archer.charNo, Assert.IsType<MobActorInfo>(seen.infoDetail).ownerUser);
            Assert.Equal([SandboxRules.ENGAGED_STATE_INDEX], seen.StateList.Select(s => s.spellIndex));
            first.Next<SC_ActorSpawn>();

            second.Send(new CS_MobState { actorId = wolf.actorId, nClientState = 9, stPos = At(36, 35) });
            first.Send(new CS_MobState { actorId = wolf.actorId, nClientState = 36, stPos = At(36, 35) });
            var state = second.Next<SC_ActorClientState>();
            Assert.Equal((wolf.actorId, 36), (state.actorId, state.clientState));
            Assert.True(second.Quiet());
            Assert.True(first.Quiet());
        }
    }
}
