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
            client.Keep<SC_TicketSync>(CSID.SC_TicketSync);
            Entry.Join(client, archer.charNo);

            client.Send(new CS_WeekDayDungeonInfo());
            var info = Take<SC_WeekDayDungeonInfo>(client);
            Assert.Equal((E_RESULT.SUCCESSED, (byte)1), (info.result, info.dayOfWeek));
            Assert.Equal((2, 2, 1, 1), (info.todayTicket.tickets, info.todayTicket.capacity, info.otherDaysTicket.tickets, info.otherDaysTicket.capacity));
            Assert.Equal([0, 50, 100], info.entryRule.todayEntryPrices.Select(p => p.price));

            long cash = CashOf(archer.charNo);
            client.Send(new CS_WeekDayDungeonStart { mapIndex = MondayDungeon, dayOfWeek = 1 });
            var firstTaken = client.TakeThrough<SC_WeekDayDungeonStart>();
            var first = firstTaken.OfType<SC_WeekDayDungeonStart>().Single();
            Assert.Equal((E_RESULT.SUCCESSED, E_TICKET_TYPE.WEEKDAY_DUNGEON_TODAY, 1), (first.result, first.ticketInfo.ticketType, first.ticketInfo.tickets));
            var firstSync = firstTaken.OfType<SC_TicketSync>().Single();
            Assert.Equal((archer.charNo, E_TICKET_TYPE.WEEKDAY_DUNGEON_TODAY, 1), (firstSync.charNo, firstSync.info.ticketType, firstSync.info.tickets));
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
            var otherTaken = client.TakeThrough<SC_WeekDayDungeonStart>();
            var other = otherTaken.OfType<SC_WeekDayDungeonStart>().Single();
            Assert.Equal((E_RESULT.SUCCESSED, E_TICKET_TYPE.WEEKDAY_DUNGEON_OTHER_DAYS, 0), (other.result, other.ticketInfo.ticketType, other.ticketInfo.tickets));
            var otherSync = otherTaken.OfType<SC_TicketSync>().Single();
            Assert.Equal((E_TICKET_TYPE.WEEKDAY_DUNGEON_OTHER_DAYS, 0), (otherSync.info.ticketType, otherSync.info.tickets));

            client.Send(new CS_WeekDayDungeonStart { mapIndex = TuesdayDungeon, dayOfWeek = 1 });
            Assert.Equal(E_RESULT.FAILED, Take<SC_WeekDayDungeonStart>(client).result);
        }
    }

    [Fact]
    public void TheTimeLimitRunsFromTheEndOfTheIntroAndARunThatOutlastsItFails()
    {
        var (client, archer, _) = Entry.Play(_sandbox.Servers, "archer");
        using (client)
        {
            client.Keep<SC_WeekDayDungeonStart>(CSID.SC_WeekDayDungeonStart);
            client.Keep<SC_WeekDayDungeonResult>(CSID.SC_WeekDayDungeonResult);
            client.Keep<SC_TicketSync>(CSID.SC_TicketSync);
            Entry.Join(client, archer.charNo);
            client.Send(new CS_WeekDayDungeonStart { mapIndex = MondayDungeon, dayOfWeek = 1 });
            Assert.Equal(E_RESULT.SUCCESSED, Take<SC_WeekDayDungeonStart>(client).result);

            // The intro plays on for longer than the limit: the client's timer has not started, nor has the limit.
            _clock.Advance(TimeSpan.FromSeconds(400));
            Assert.DoesNotContain(client.TakeAll(), p => p is SC_WeekDayDungeonResult);

            ResumeAfterTheIntro(client);
            _clock.Advance(TimeSpan.FromSeconds(299));
            Assert.DoesNotContain(client.TakeAll(), p => p is SC_WeekDayDungeonResult);
            _clock.Advance(TimeSpan.FromSeconds(2));
            var result = Take<SC_WeekDayDungeonResult>(client);
            Assert.Equal((false, 0), (result.isCleared, result.reachedWave));
            Assert.InRange(result.playedTimeSec, 300, 301);
        }
    }

    [Fact]
    public void TwoPlayersInTheSameDungeonEachPlayARunOfTheirOwn()
    {
        _sandbox.SeedArcherAndMage("rival");
        var (archer, archerNo, _, archerStart) = BeginARun();
        var (rival, rivalNo, _, rivalStart) = BeginARun("rival");
        using (archer)
        using (rival)
        {
            archer.Keep<SC_WaveCleared>(CSID.SC_WaveCleared);
            rival.Keep<SC_WaveCleared>(CSID.SC_WaveCleared);
            // Each sees only its own first wave, and neither the other player.
            _clock.Advance(TimeSpan.FromSeconds(3));
            var archerNews = archer.TakeAll();
            var rivalNews = rival.TakeAll();
            Assert.Equal(2, archerNews.OfType<SC_ActorSpawn>().Count());
            Assert.Equal(2, rivalNews.OfType<SC_ActorSpawn>().Count());
            Assert.DoesNotContain(archerNews.OfType<SC_ActorSpawn>(), s => s.actorInfo.actorId == rivalStart.actorId);

            // The archer clears its first wave; the rival's run is not touched by it.
            foreach (var monster in archerNews.OfType<SC_ActorSpawn>().Select(s => s.actorInfo))
                CombatTests.Strike(_sandbox.Servers, _clock, archer, archerNo, archerStart.actorId, monster, 80);
            archer.TakeThrough<SC_WaveCleared>();
            Assert.DoesNotContain(rival.TakeAll(), p => p is SC_WaveCleared);

            // The archer gives up; the rival's run goes on to its own time-out.
            archer.Send(new CS_WeekDayDungeonAbort());
            var given = Take<SC_WeekDayDungeonResult>(archer);
            Assert.Equal((false, 1), (given.isCleared, given.reachedWave));
            _clock.Advance(TimeSpan.FromSeconds(300));
            Assert.False(Take<SC_WeekDayDungeonResult>(rival).isCleared);
            Assert.DoesNotContain(archer.TakeAll(), p => p is SC_WeekDayDungeonResult);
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

        // Fifteen waves of one to three monsters, each placed three seconds after the one before it fell.
        foreach (int count in new[] { 2, 3, 1, 1, 2, 1, 1, 1, 1, 2, 1, 1, 1, 1, 1 })
        {
            _clock.Advance(TimeSpan.FromSeconds(3));
            var wave = back.TakeThrough<SC_ActorSpawn>().OfType<SC_ActorSpawn>().Select(s => s.actorInfo)
                .Concat(Enumerable.Range(1, count - 1).Select(_ => back.Next<SC_ActorSpawn>().actorInfo)).ToList();
            foreach (var monster in wave)
                CombatTests.Strike(_sandbox.Servers, _clock, back, charNo, start.actorId, monster, 80);
            back.TakeThrough<SC_WaveCleared>();
        }
        // The last of fifteen waves was the last reached: the client shows it as wave 15.
        var result = Take<SC_WeekDayDungeonResult>(back);
        Assert.Equal((true, 14), (result.isCleared, result.reachedWave));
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

    /// <summary>
    /// Plays <paramref name="loginId"/> from the first field into a run of the Monday dungeon, keeping the run's
    /// messages, and resumes play as the client does once the intro is over.
    /// </summary>
    private (WireClient Client, long CharNo, SC_ReconnectInfo Info, SC_WeekDayDungeonStart Start) BeginARun(string loginId = "archer")
    {
        var (client, archer, info) = Entry.Play(_sandbox.Servers, loginId);
        client.Keep<SC_WeekDayDungeonStart>(CSID.SC_WeekDayDungeonStart);
        client.Keep<SC_WeekDayDungeonResult>(CSID.SC_WeekDayDungeonResult);
        Entry.Join(client, archer.charNo);
        client.Send(new CS_WeekDayDungeonStart { mapIndex = MondayDungeon, dayOfWeek = 1 });
        var start = Take<SC_WeekDayDungeonStart>(client);
        Assert.Equal(E_RESULT.SUCCESSED, start.result);
        ResumeAfterTheIntro(client);
        return (client, archer.charNo, info, start);
    }

    /// <summary>The client's end of the intro: it resumes play as its timer starts, and the server has heard it.</summary>
    private static void ResumeAfterTheIntro(WireClient client)
    {
        client.Keep<SC_IndunPlayPause>(CSID.SC_IndunPlayPause);
        client.Send(new CS_IndunPlayPause { pause = false });
        client.TakeThrough<SC_IndunPlayPause>();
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
