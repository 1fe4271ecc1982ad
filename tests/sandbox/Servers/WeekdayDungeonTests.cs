using Microsoft.Extensions.Time.Testing;
using QarnLib;
using Share;

namespace Ostrel.Sandbox.Tests.Servers;

/// <summary>The weekday dungeons: the day's tickets and prices, entries that spend them, and the result of a run.</summary>
public sealed class WeekdayDungeonTests : IAsyncLifetime
{
    private const uint MondayDungeon = 4001;
    private const uint TuesdayDungeon = 4002;

    // A Monday.
    private readonly FakeTimeProvider _clock = new(new DateTimeOffset(2026, 12, 28, 12, 0, 0, TimeSpan.Zero));
    private SandboxFixture _sandbox = null!;

    public async ValueTask InitializeAsync()
    {
        _sandbox = await SandboxFixture.Start(clock: _clock);
        _sandbox.SeedArcherAndMage("archer");
    }

    public async ValueTask DisposeAsync() => await _sandbox.DisposeAsync();

    private static T Take<T>(WireClient client) where T : Packet => client.TakeThrough<T>().OfType<T>().Last();

    [Fact]
    public void TodaysTicketsEnterFreeThenForRubiesAndAnotherDaySpendsItsOwnKind()
    {
        var (client, archer, _) = Entry.Play(_sandbox.Servers, "archer");
        using (client)
        {
            client.Keep<SC_WeekDayDungeonInfo>(CSID.SC_WeekDayDungeonInfo);
            client.Keep<SC_WeekDayDungeonStart>(CSID.SC_WeekDayDungeonStart);
            client.Keep<SC_WeekDayDungeonResult>(CSID.SC_WeekDayDungeonResult);
            Entry.Join(client, archer.charNo);

            client.Send(new CS_WeekDayDungeonInfo());
            var info = Take<SC_WeekDayDungeonInfo>(client);
            Assert.Equal((E_RESULT.SUCCESSED, (byte)1), (info.result, info.dayOfWeek));
            Assert.Equal((2, 2, 1, 1), (info.todayTicket.tickets, info.todayTicket.capacity, info.otherDaysTicket.tickets, info.otherDaysTicket.capacity));
            Assert.Equal([0, 50, 100], info.entryRule.todayEntryPrices.Select(p => p.price));

            long cash = CashOf(archer.charNo);
            client.Send(new CS_WeekDayDungeonStart { mapIndex = MondayDungeon, dayOfWeek = 1 });
            var first = Take<SC_WeekDayDungeonStart>(client);
            Assert.Equal((E_RESULT.SUCCESSED, E_TICKET_TYPE.WEEKDAY_DUNGEON_TODAY, 1), (first.result, first.ticketInfo.ticketType, first.ticketInfo.tickets));
            Assert.Equal(cash, first.remainCharCash);

            client.Send(new CS_WeekDayDungeonAbort());
            Assert.False(Take<SC_WeekDayDungeonResult>(client).isCleared);

            // The second entry of the day costs 50 rubies: refused without them, taken with them.
            client.Send(new CS_WeekDayDungeonStart { mapIndex = MondayDungeon, dayOfWeek = 1 });
            Assert.Equal(E_RESULT.FAILED, Take<SC_WeekDayDungeonStart>(client).result);
            GiveCash(archer.charNo, 500);
            client.Send(new CS_WeekDayDungeonStart { mapIndex = MondayDungeon, dayOfWeek = 1 });
            var second = Take<SC_WeekDayDungeonStart>(client);
            Assert.Equal((E_RESULT.SUCCESSED, 0, cash + 450), (second.result, second.ticketInfo.tickets, second.remainCharCash));

            client.Send(new CS_WeekDayDungeonStart { mapIndex = MondayDungeon, dayOfWeek = 1 });
            Assert.Equal(E_RESULT.FAILED, Take<SC_WeekDayDungeonStart>(client).result);

            client.Send(new CS_WeekDayDungeonStart { mapIndex = TuesdayDungeon, dayOfWeek = 2 });
            var other = Take<SC_WeekDayDungeonStart>(client);
            Assert.Equal((E_RESULT.SUCCESSED, E_TICKET_TYPE.WEEKDAY_DUNGEON_OTHER_DAYS, 0), (other.result, other.ticketInfo.ticketType, other.ticketInfo.tickets));

            client.Send(new CS_WeekDayDungeonStart { mapIndex = TuesdayDungeon, dayOfWeek = 1 });
            Assert.Equal(E_RESULT.FAILED, Take<SC_WeekDayDungeonStart>(client).result);
        }
    }

    [Fact]
    public void ARunThatOutlastsItsTimeFails()
    {
        var (client, archer, _) = Entry.Play(_sandbox.Servers, "archer");
        using (client)
        {
            client.Keep<SC_WeekDayDungeonStart>(CSID.SC_WeekDayDungeonStart);
            client.Keep<SC_WeekDayDungeonResult>(CSID.SC_WeekDayDungeonResult);
            Entry.Join(client, archer.charNo);
            client.Send(new CS_WeekDayDungeonStart { mapIndex = MondayDungeon, dayOfWeek = 1 });
            Assert.Equal(E_RESULT.SUCCESSED, Take<SC_WeekDayDungeonStart>(client).result);
            _clock.Advance(TimeSpan.FromSeconds(301));
            var result = Take<SC_WeekDayDungeonResult>(client);
            Assert.False(result.isCleared);
            Assert.Equal(301, result.playedTimeSec);
        }
    }

    [Theory]
    [InlineData("lobby")]
    [InlineData("field")]
    public void LeavingTheDungeonOtherThanByGivingUpEndsTheRunWithoutALaterResult(string way)
    {
        var (client, charNo, _, _) = BeginARun();
        using (client)
        {
            client.Keep<SC_LeaveField>(CSID.SC_LeaveField);
            client.TakeAll();

            // The lobby button and both ways out of the revival wait leave the host first; a move may go straight on.
            if (way == "lobby")
            {
                client.Send(new CS_DisconnectHost());
                client.TakeThrough<SC_LeaveField>();
            }
            else
                Entry.Join(client, charNo);

            _clock.Advance(TimeSpan.FromSeconds(301));
            Assert.DoesNotContain(client.TakeAll(), p => p is SC_WeekDayDungeonResult);
        }
    }

    [Fact]
    public void ARunThatEndsWhileTheConnectionIsLostGivesItsResultOnTheReturn()
    {
        var (_, _, info) = StartARun(lostAfter: TimeSpan.FromSeconds(250));
        // The time runs out a minute into the loss, well inside the reconnect window.
        _clock.Advance(TimeSpan.FromSeconds(61));
        using var back = Return(info);
        var result = Take<SC_WeekDayDungeonResult>(back);
        Assert.False(result.isCleared);
        // Counted to the moment the time ran out, which the moved clock puts at the end of its step.
        Assert.InRange(result.playedTimeSec, 300, 311);
        Assert.DoesNotContain(back.TakeAll(), p => p is SC_WeekDayDungeonResult);
    }

    [Fact]
    public void AReconnectionKeepsTheRunAndItsLastWaveClearsIt()
    {
        var (charNo, start, info) = StartARun(lostAfter: TimeSpan.Zero);
        using var back = Return(info);
        back.Keep<SC_WaveCleared>(CSID.SC_WaveCleared);
        back.Next<SC_ActorList>();

        // Three waves of two, three and one, each placed three seconds after the one before it fell.
        foreach (int count in new[] { 2, 3, 1 })
        {
            _clock.Advance(TimeSpan.FromSeconds(3));
            var wave = back.TakeThrough<SC_ActorSpawn>().OfType<SC_ActorSpawn>().Select(s => s.actorInfo)
                .Concat(Enumerable.Range(1, count - 1).Select(_ => back.Next<SC_ActorSpawn>().actorInfo)).ToList();
            foreach (var monster in wave)
                CombatTests.Strike(_sandbox.Servers, _clock, back, charNo, start.actorId, monster, 80);
            back.TakeThrough<SC_WaveCleared>();
        }
        var result = Take<SC_WeekDayDungeonResult>(back);
        Assert.Equal((true, 3), (result.isCleared, result.reachedWave));
    }

    /// <summary>
    /// Starts a run of the Monday dungeon, lets <paramref name="lostAfter"/> pass, then cuts the client's socket and
    /// waits until the server has noted the loss.
    /// </summary>
    private (long CharNo, SC_WeekDayDungeonStart Start, SC_ReconnectInfo Info) StartARun(TimeSpan lostAfter)
    {
        var (client, charNo, info, start) = BeginARun();
        _clock.Advance(lostAfter);
        Entry.Lose(_sandbox.Servers, client, charNo);
        return (charNo, start, info);
    }

    /// <summary>Plays the archer from the first field into a run of the Monday dungeon, keeping the run's messages.</summary>
    private (WireClient Client, long CharNo, SC_ReconnectInfo Info, SC_WeekDayDungeonStart Start) BeginARun()
    {
        var (client, archer, info) = Entry.Play(_sandbox.Servers, "archer");
        client.Keep<SC_WeekDayDungeonStart>(CSID.SC_WeekDayDungeonStart);
        client.Keep<SC_WeekDayDungeonResult>(CSID.SC_WeekDayDungeonResult);
        Entry.Join(client, archer.charNo);
        client.Send(new CS_WeekDayDungeonStart { mapIndex = MondayDungeon, dayOfWeek = 1 });
        var start = Take<SC_WeekDayDungeonStart>(client);
        Assert.Equal(E_RESULT.SUCCESSED, start.result);
        return (client, archer.charNo, info, start);
    }

    /// <summary>A new connection that reconnects with the key of <paramref name="info"/> into the Monday dungeon.</summary>
    private WireClient Return(SC_ReconnectInfo info) =>
        Entry.Return(_sandbox.Servers, info, MondayDungeon, back => back.Keep<SC_WeekDayDungeonResult>(CSID.SC_WeekDayDungeonResult));

    private void GiveCash(long charNo, long amount)
    {
        var world = _sandbox.Servers.World;
        lock (world.Sync)
            world.OnlineCharacter(charNo)!.Character!.CharCash += amount;
    }

    private long CashOf(long charNo)
    {
        var world = _sandbox.Servers.World;
        lock (world.Sync)
            return world.OnlineCharacter(charNo)!.Character!.CharCash;
    }
}
