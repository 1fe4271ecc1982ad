/*
 * Plays the sample dungeon through real client connections to the sandbox servers and checks the
 * packets that come back. xUnit makes a new instance for each test, so InitializeAsync gives each
 * one its own clock, servers and archer account before its body runs. The servers run on that
 * clock, which moves only when a test advances it, so a countdown can be stopped just short of its
 * end. Bodies enter through Entry and then take packets in order, so a spawn left unread would be
 * mistaken for a later one.
 */
using Microsoft.Extensions.Time.Testing;
using Ostrel.Sandbox.Game;
using Share;

namespace Ostrel.Sandbox.Tests.Servers;

/// <summary>The sample dungeon's waves as the server runs them: placed, cleared by their last death, followed after the countdown.</summary>
public sealed class DungeonWaveTests : IAsyncLifetime
{
    private const uint Dungeon = 3001;
    private const int SkeletonSoldier = 2101, SkeletonArcher = 2102;

    private readonly FakeTimeProvider _clock = new(new DateTimeOffset(2026, 12, 28, 12, 0, 0, TimeSpan.Zero));
    private SandboxFixture _sandbox = null!;
    /// <summary>
    /// The account's master number, by which CutSocket finds the connection to cut.
    /// </summary>
    private long _archer;

    public async ValueTask InitializeAsync()
    {
        _sandbox = await SandboxFixture.Start(clock: _clock);
        _archer = _sandbox.SeedArcherAndMage("archer").MasterNo;
    }

    public async ValueTask DisposeAsync() => await _sandbox.DisposeAsync();

    private static int MobOf(ActorInfo actor) => Assert.IsType<MobActorInfo>(actor.infoDetail).mobIndex;

    [Fact]
    public void AClearedWaveIsAnnouncedAndTheNextFollowsAfterItsCountdownWithoutTheDeadComingBack()
    {
        var (client, archer, _) = Entry.Play(_sandbox.Servers, "archer");
        using (client)
        {
            // Asked for before the join, since the check after the first death means something
            // only if the client would have kept an announcement.
            client.Keep<SC_WaveCleared>(CSID.SC_WaveCleared);
            var join = Entry.Join(client, archer.charNo, Dungeon);
            var first = new[] { client.Next<SC_ActorSpawn>().actorInfo, client.Next<SC_ActorSpawn>().actorInfo };
            Assert.All(first, soldier => Assert.Equal(SkeletonSoldier, MobOf(soldier)));
            // Both indices lie under the map's own number: 3001 * 10000 + 2 and + 3, while the
            // wave announced below is 3001 * 10000 + 1.
            Assert.Equal([30010002, 30010003], first.Select(s => Assert.IsType<MobActorInfo>(s.infoDetail).fieldObjIndex));

            CombatTests.Strike(_sandbox.Servers, _clock, client, archer.charNo, join.actorId, first[0], 80);
            // One of the two soldiers has been struck down; the wave must stay open until the
            // other falls as well.
            Assert.DoesNotContain(client.TakeAll(), p => p is SC_WaveCleared);
            CombatTests.Strike(_sandbox.Servers, _clock, client, archer.charNo, join.actorId, first[1], 80);
            var cleared = client.TakeThrough<SC_WaveCleared>().OfType<SC_WaveCleared>().Single();
            Assert.Equal((30010001u, 1, 3), (cleared.waveIndex, cleared.clearedWave, cleared.countdown));

            // Nothing comes back, and the second wave waits for its three seconds.
            _clock.Advance(TimeSpan.FromSeconds(2.5));
            Assert.DoesNotContain(client.TakeAll(), p => p is SC_ActorSpawn);
            // 2.5 s and 1 s make 3.5 s, which passes the three-second countdown.
            _clock.Advance(TimeSpan.FromSeconds(1));
            // The first spawn is taken with whatever came before it, then exactly two more. A
            // soldier risen from the first wave would break the expected order.
            var second = client.TakeThrough<SC_ActorSpawn>().OfType<SC_ActorSpawn>()
                .Concat([client.Next<SC_ActorSpawn>(), client.Next<SC_ActorSpawn>()]).Select(s => MobOf(s.actorInfo));
            Assert.Equal([SkeletonArcher, SkeletonArcher, SkeletonSoldier], second);
        }
    }

    [Fact]
    public void ANewVisitStartsTheDungeonAfreshWithItsEventsForgotten()
    {
        var (client, archer, _) = Entry.Play(_sandbox.Servers, "archer");
        using (client)
        {
            client.Keep<SC_ShowMeAllInvokedMapEvents>(CSID.SC_ShowMeAllInvokedMapEvents);
            var join = Entry.Join(client, archer.charNo, Dungeon);
            var soldier = client.Next<SC_ActorSpawn>().actorInfo;
            // The second soldier's spawn is taken too, so that it cannot pass for one of the next
            // visit's.
            client.Next<SC_ActorSpawn>();
            client.Send(new CS_MapEventInvoked { mapEventId = 4 });
            CombatTests.Strike(_sandbox.Servers, _clock, client, archer.charNo, join.actorId, soldier, 80);

            client.Send(new CS_DisconnectHost());
            // Reading up to the leave answer keeps the first visit's packets out of the second's.
            client.TakeThrough<SC_LeaveField>();
            Entry.Join(client, archer.charNo, Dungeon);
            // Both soldiers of the first wave again, whole.
            var again = new[] { client.Next<SC_ActorSpawn>().actorInfo, client.Next<SC_ActorSpawn>().actorInfo };
            // Full health is compared with current health, so a soldier that kept its wound from
            // the last visit fails.
            Assert.All(again, s => Assert.Equal((SkeletonSoldier, s.maxHp), (MobOf(s), s.currHp)));
            client.Send(new CS_ShowMeAllInvokedMapEvents { mapIndex = Dungeon });
            var record = client.TakeThrough<SC_ShowMeAllInvokedMapEvents>().OfType<SC_ShowMeAllInvokedMapEvents>().Single();
            Assert.Equal((E_RESULT.SUCCESSED, 0), (record.result, record.numOfMapEvents));
        }
    }

    [Fact]
    public void AReconnectionInsideTheVisitKeepsTheOpenedGateInTheRecord()
    {
        var (client, archer, info) = Entry.Play(_sandbox.Servers, "archer");
        Entry.Join(client, archer.charNo, Dungeon);
        client.Next<SC_ActorSpawn>();
        client.Next<SC_ActorSpawn>();
        client.Keep<SC_MapEventInvoked>(CSID.SC_MapEventInvoked);
        client.Send(new CS_MapEventInvoked { mapEventId = 4 });
        // The answer proves the server has handled the event before the socket is cut.
        Assert.Equal(4, client.TakeThrough<SC_MapEventInvoked>().OfType<SC_MapEventInvoked>().Single().mapEventId);
        _sandbox.Servers.CutSocket(_archer);
        client.UntilClosed();
        client.Dispose();

        using var back = new WireClient(_sandbox.Servers.Game[0].Port);
        back.Keep<SC_ShowMeAllInvokedMapEvents>(CSID.SC_ShowMeAllInvokedMapEvents);
        back.Send(new CS_Reconnect { reconnectKey = info.reconnectKey, reconnectPass = info.reconnectPass });
        Assert.Equal(E_RESULT.SUCCESSED, back.Next<SC_Reconnect>().eResult);
        // No join is sent after the reconnection: the visit goes on, and its record still holds
        // event 4.
        back.Send(new CS_ShowMeAllInvokedMapEvents { mapIndex = Dungeon });
        var record = back.TakeThrough<SC_ShowMeAllInvokedMapEvents>().OfType<SC_ShowMeAllInvokedMapEvents>().Single();
        Assert.Equal((E_RESULT.SUCCESSED, 1, 4), (record.result, record.numOfMapEvents, record.mapEvents[0]));
    }
}
