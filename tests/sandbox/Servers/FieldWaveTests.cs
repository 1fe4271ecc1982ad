using Microsoft.Extensions.Time.Testing;
using Ostrel.Sandbox.Game;
using Share;

namespace Ostrel.Sandbox.Tests.Servers;

/// <summary>
/// The first field's waves over its own monsters: the two wolves make the meadow's first wave, the boar its second.
/// </summary>
public sealed class FieldWaveTests : IAsyncLifetime
{
    private readonly FakeTimeProvider _clock = new(new DateTimeOffset(2026, 12, 28, 12, 0, 0, TimeSpan.Zero));
    private SandboxFixture _sandbox = null!;

    public async ValueTask InitializeAsync()
    {
        _sandbox = await SandboxFixture.Start(clock: _clock);
        _sandbox.SeedArcherAndMage("archer");
    }

    public async ValueTask DisposeAsync() => await _sandbox.DisposeAsync();

    private static SC_WaveCleared Cleared(WireClient client) =>
        client.TakeThrough<SC_WaveCleared>().OfType<SC_WaveCleared>().Single();

    [Fact]
    public void TheWolvesLastDeathClearsTheFirstWaveAndBringsTheKilledBoarBackAfterTheCountdownAndTheBoarsClearsTheSecond()
    {
        _sandbox.Servers.Game[0].Actor!.StartRoaming();
        var (client, archer, _) = Entry.Play(_sandbox.Servers, "archer");
        using (client)
        {
            client.Keep<SC_WaveCleared>(CSID.SC_WaveCleared);
            var join = Entry.Join(client, archer.charNo, SandboxRules.FIRST_MAP_EMPIRE);
            var monsters = Entry.FirstFieldMonsters(client);
            var (wolf, otherWolf, boar) = (monsters[0], monsters[1], monsters[2]);
            void Kill(ActorInfo monster) =>
                CombatTests.Strike(_sandbox.Servers, _clock, client, archer.charNo, join.actorId, monster, 80);

            // The boar belongs to the wave not yet on the way, and one wolf leaves the other standing: nothing is cleared.
            Kill(boar);
            Kill(wolf);
            Assert.DoesNotContain(client.TakeAll(), p => p is SC_WaveCleared);

            Kill(otherWolf);
            var first = Cleared(client);
            Assert.Equal((10010001u, 1, 5), (first.waveIndex, first.clearedWave, first.countdown));
            // The boar, due back only after the meadow's thirty seconds, comes with its wave's five.
            _clock.Advance(TimeSpan.FromSeconds(4.5));
            Assert.DoesNotContain(client.TakeAll(), p => p is SC_ActorSpawn);
            _clock.Advance(TimeSpan.FromSeconds(1));
            var back = client.TakeThrough<SC_ActorSpawn>().OfType<SC_ActorSpawn>().Single().actorInfo;
            Assert.Equal((boar.actorId, 2002, back.maxHp), (back.actorId, Assert.IsType<MobActorInfo>(back.infoDetail).mobIndex, back.currHp));

            Kill(back);
            var second = Cleared(client);
            Assert.Equal((10010002u, 2, 0), (second.waveIndex, second.clearedWave, second.countdown));

            // The zone starts over: the wolves, back by the meadow's delay, make its first wave again.
            _clock.Advance(TimeSpan.FromSeconds(31));
            var wolves = client.TakeThrough<SC_ActorSpawn>().OfType<SC_ActorSpawn>().Select(s => s.actorInfo)
                .Where(a => a.actorId == wolf.actorId || a.actorId == otherWolf.actorId).ToList();
            if (wolves.Count < 2)
                wolves.Add(client.Next<SC_ActorSpawn>().actorInfo);
            Assert.Equal(new[] { wolf.actorId, otherWolf.actorId }.Order(), wolves.Select(w => w.actorId).Order());
            Kill(wolves[0]);
            Kill(wolves[1]);
            var again = Cleared(client);
            Assert.Equal((10010001u, 1), (again.waveIndex, again.clearedWave));
        }
    }
}
