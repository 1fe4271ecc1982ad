/*
 * Plays one instanced dungeon through a client and checks what the server answers and what it
 * stores on the character. Setup starts a sandbox on a fake clock, so play time, pauses, wave
 * delays and the 600 second limit pass when a test advances it. The tests enter a single run, then
 * pause it, fight through it, lose the connection or let the time run out. Packets are read with
 * TakeThrough, which returns everything up to and including the awaited type, so looking up
 * another type in that result also checks that it came earlier. Results are compared with the
 * character row found by Archer.
 */
using Microsoft.Extensions.Time.Testing;
using Share;

namespace Ostrel.Sandbox.Tests.Servers;

/// <summary>The instanced dungeons as the server keeps them: standing, entries, pauses, time limits, instant clears and star claims.</summary>
public sealed class IndunTests : IAsyncLifetime
{
    /// <summary>
    /// Serves both as the map index in join requests and as the key into the character's best
    /// stars.
    /// </summary>
    private const uint Dungeon = 3001;

    private readonly FakeTimeProvider _clock = new(new DateTimeOffset(2026, 12, 28, 12, 0, 0, TimeSpan.Zero));
    private SandboxFixture _sandbox = null!;

    public async ValueTask InitializeAsync()
    {
        _sandbox = await SandboxFixture.Start(clock: _clock);
        _sandbox.SeedArcherAndMage("archer");
    }

    public async ValueTask DisposeAsync() => await _sandbox.DisposeAsync();

    /// <summary>
    /// Goes through the account store and not the online players, and throws unless exactly one
    /// character has the number.
    /// </summary>
    private Ostrel.Sandbox.Game.CharacterRow Archer(long charNo) =>
        _sandbox.Servers.World.Accounts.FindByLogin("debug:archer")!.Users.SelectMany(u => u.Characters).Single(c => c.CharNo == charNo);

    [Fact]
    public void AnEntrySpendsATicketCountsTheDayAndPausesAnswerWithThePlayTime()
    {
        var (client, archer, _) = Entry.Play(_sandbox.Servers, "archer");
        using (client)
        {
            client.Keep<SC_IndunInfo>(CSID.SC_IndunInfo);
            client.Keep<SC_IndunJoin>(CSID.SC_IndunJoin);
            client.Keep<SC_TicketSync>(CSID.SC_TicketSync);
            client.Keep<SC_IndunPlayPause>(CSID.SC_IndunPlayPause);
            client.Keep<SC_IndunAccrueRewardGet>(CSID.SC_IndunAccrueRewardGet);
            client.Send(new CS_IndunInfo());
            var info = client.TakeThrough<SC_IndunInfo>().OfType<SC_IndunInfo>().Single();
            Assert.Equal(E_RESULT.SUCCESSED, info.result);
            Assert.Equal(18, info.numOfNodes);
            Assert.All(info.nodes, node => Assert.Equal((0, 3), (node.enteredCount, node.maxEnterableCount)));

            // An instant clear is refused on a dungeon this character has not yet finished. The
            // entry count of 1 after the next join shows that the refusal was not counted as an
            // entry.
            client.Send(new CS_IndunJoin { dwMapIndex = Dungeon, entryMode = E_INDUN_ENTRY_MODE.INSTANT_CLEAR });
            Assert.Equal(E_RESULT.FAILED_INVALID_PARAMETERS, client.TakeThrough<SC_IndunJoin>().OfType<SC_IndunJoin>().Single().eResult);

            client.Send(new CS_IndunJoin { dwMapIndex = Dungeon, entryMode = E_INDUN_ENTRY_MODE.SINGLE_PLAY });
            var taken = client.TakeThrough<SC_IndunJoin>();
            // The ticket packet is looked up in what came before the join answer, so the server
            // must send it first.
            var sync = taken.OfType<SC_TicketSync>().Single();
            Assert.Equal((E_TICKET_TYPE.DUNGEON, 4), (sync.info.ticketType, sync.info.tickets));
            var join = taken.OfType<SC_IndunJoin>().Single();
            Assert.Equal((E_RESULT.SUCCESSED, 1), (join.eResult, (int)join.entryNode.enteredCount));
            Assert.Equal(FIELD_STATE.INDUN_NORMAL, client.TakeThrough<SC_FieldInfo>().OfType<SC_FieldInfo>().Single().state);

            _clock.Advance(TimeSpan.FromSeconds(20));
            client.Send(new CS_IndunPlayPause { pause = false });
            var unchanged = client.TakeThrough<SC_IndunPlayPause>().OfType<SC_IndunPlayPause>().Single();
            // Resuming a run that is not paused changes nothing, yet the answer still carries the
            // 20 seconds played so far.
            Assert.Equal((E_RESULT.FAILED_NO_CHANGES, false, 20), (unchanged.result, unchanged.paused, unchanged.playingTime));
            client.Send(new CS_IndunPlayPause { pause = true });
            client.TakeThrough<SC_IndunPlayPause>();
            _clock.Advance(TimeSpan.FromSeconds(30));
            client.Send(new CS_IndunPlayPause { pause = false });
            var resumed = client.TakeThrough<SC_IndunPlayPause>().OfType<SC_IndunPlayPause>().Single();
            // 50 seconds have passed on the clock, but the 30 spent paused are left out, so the
            // play time is still 20.
            Assert.Equal((E_RESULT.SUCCESSED, false, 20), (resumed.result, resumed.paused, resumed.playingTime));

            client.Send(new CS_IndunAccrueRewardGet { dungeonType = E_DUNGEON_TYPE.NORMAL, difficulty = E_DIFFICULTY.EASY });
            // No run has been finished here, so there is nothing accrued to hand out.
            Assert.Equal(E_RESULT.FAILED_NOT_ENOUGH, client.TakeThrough<SC_IndunAccrueRewardGet>().OfType<SC_IndunAccrueRewardGet>().Single().result);
        }
    }

    /// <summary>Enters a single run of the dungeon; the first wave's two soldiers are placed with it.</summary>
    private static SC_IndunJoin EnterARun(WireClient client)
    {
        client.Keep<SC_IndunJoin>(CSID.SC_IndunJoin);
        client.Send(new CS_IndunJoin { dwMapIndex = Dungeon, entryMode = E_INDUN_ENTRY_MODE.SINGLE_PLAY });
        var join = client.TakeThrough<SC_IndunJoin>().OfType<SC_IndunJoin>().Single();
        Assert.Equal(E_RESULT.SUCCESSED, join.eResult);
        return join;
    }

    /// <summary>
    /// The callback registers the wave and result packets on the returning client, because the
    /// tests wait for them there and not on the lost connection.
    /// </summary>
    private WireClient Return(SC_ReconnectInfo info) => Entry.Return(_sandbox.Servers, info, Dungeon, back =>
    {
        back.Keep<SC_WaveCleared>(CSID.SC_WaveCleared);
        back.Keep<SC_IndunResult>(CSID.SC_IndunResult);
    });

    [Fact]
    public void AReconnectionKeepsTheRunAndItsLastWaveBringsTheRatedResult()
    {
        var (client, archer, info) = Entry.Play(_sandbox.Servers, "archer");
        var join = EnterARun(client);
        // The connection drops right after the entry, with the first wave still alive, so the
        // whole fight happens after the return.
        Entry.Lose(_sandbox.Servers, client, archer.charNo);
        using var back = Return(info);

        // The first wave stands in the field the player comes back to; the second and the guardian follow.
        var wave = back.Next<SC_ActorList>().actorInfo.Where(a => a.infoDetail is MobActorInfo).ToList();
        Assert.Equal(2, wave.Count);
        // Each pair describes the wave to come: its number of monsters and the seconds until it
        // appears. The run therefore goes from 2 monsters to 3 after 3 seconds, then to 1 after 5
        // seconds.
        foreach (var (count, delay) in new[] { (3, 3), (1, 5) })
        {
            foreach (var monster in wave)
                CombatTests.Strike(_sandbox.Servers, _clock, back, archer.charNo, join.actorId, monster, 400);
            // Wait for the clear before moving the clock. The delay to the next wave counts from
            // it, so advancing earlier could leave that wave unspawned.
            back.TakeThrough<SC_WaveCleared>();
            _clock.Advance(TimeSpan.FromSeconds(delay));
            // TakeThrough stops at the first spawn, which leaves count - 1 more to read. For a
            // wave of 3 that is two further reads; for the guardian the range is empty and nothing
            // more is awaited.
            wave = [.. back.TakeThrough<SC_ActorSpawn>().OfType<SC_ActorSpawn>().Select(s => s.actorInfo),
                .. Enumerable.Range(1, count - 1).Select(_ => back.Next<SC_ActorSpawn>().actorInfo)];
        }
        // Single also asserts that the last wave is one monster; its death is what ends the run.
        CombatTests.Strike(_sandbox.Servers, _clock, back, archer.charNo, join.actorId, wave.Single(), 400);

        var taken = back.TakeThrough<SC_IndunResult>();
        // The field must turn idle before the result arrives. Last is used because earlier field
        // packets may be among those taken.
        Assert.Equal(FIELD_STATE.INDUN_IDLE, taken.OfType<SC_FieldInfo>().Last().state);
        var result = taken.OfType<SC_IndunResult>().Single();
        Assert.InRange(result.rating, 1, 3);
        // The rating sent to the client must also be the one stored as the dungeon's best.
        Assert.Equal(result.rating, Archer(archer.charNo).Indun.BestStars.GetValueOrDefault((int)Dungeon));
        // The easy run's package: upgrade stones, health potions and magic dust, each line into the bag.
        Assert.Equal([(3000400u, 3), (3000800u, 1), (4000001u, 2)],
            result.resultReward.rewardInvenItemArr.Select(r => (r.invenItem.dwItemIndex, (int)r.addStackCount)).Order());
    }

    [Fact]
    public void ARunThatRunsOutOfTimeWhileTheConnectionIsLostEndsOnTheReturn()
    {
        var (client, archer, info) = Entry.Play(_sandbox.Servers, "archer");
        EnterARun(client);
        // Leaves 10 seconds of the limit, so the run is still open when the connection goes.
        _clock.Advance(TimeSpan.FromSeconds(590));
        Entry.Lose(_sandbox.Servers, client, archer.charNo);
        // The limit of 600 s runs out inside the reconnect window.
        _clock.Advance(TimeSpan.FromSeconds(30));
        using var back = Return(info);

        var taken = back.TakeThrough<SC_IndunResult>();
        Assert.Equal(FIELD_STATE.INDUN_IDLE, taken.OfType<SC_FieldInfo>().Last().state);
        var result = taken.OfType<SC_IndunResult>().Single();
        // 620 seconds have passed on the clock, but the elapsed time is held at the limit of 600.
        // A rating of 0 marks the failed run.
        Assert.Equal((0, 600u), (result.rating, result.elapsedSec));
        // Another full limit passes to show that the run ended once and no timer is left to send a
        // second result.
        _clock.Advance(TimeSpan.FromSeconds(600));
        Assert.DoesNotContain(back.TakeAll(), packet => packet is SC_IndunResult);
    }

    [Fact]
    public void ARunOutOfTimeFailsWithoutAStarOrARewardAndItsPausesDoNotCount()
    {
        var (client, archer, _) = Entry.Play(_sandbox.Servers, "archer");
        using (client)
        {
            client.Keep<SC_IndunJoin>(CSID.SC_IndunJoin);
            client.Keep<SC_IndunPlayPause>(CSID.SC_IndunPlayPause);
            client.Keep<SC_IndunResult>(CSID.SC_IndunResult);
            client.Send(new CS_IndunJoin { dwMapIndex = Dungeon, entryMode = E_INDUN_ENTRY_MODE.SINGLE_PLAY });
            client.TakeThrough<SC_IndunJoin>();
            client.TakeThrough<SC_FieldInfo>();
            // Taken after the entry, so anything the entry itself changes cannot disturb the later
            // comparison.
            long gold = Archer(archer.charNo).Coin;

            _clock.Advance(TimeSpan.FromSeconds(100));
            client.Send(new CS_IndunPlayPause { pause = true });
            client.TakeThrough<SC_IndunPlayPause>();
            // The clock now stands at 650 seconds, past the limit, but 550 of them were paused and
            // the run must still be open.
            _clock.Advance(TimeSpan.FromSeconds(550));
            client.Send(new CS_IndunPlayPause { pause = false });
            client.TakeThrough<SC_IndunPlayPause>();
            Assert.DoesNotContain(client.TakeAll(), packet => packet is SC_IndunResult);

            // 100 seconds before the pause and 500 after it make exactly 600, which ends the run.
            _clock.Advance(TimeSpan.FromSeconds(500));
            var taken = client.TakeThrough<SC_IndunResult>();
            // Single works here because the field packet of the entry was already taken above.
            Assert.Equal(FIELD_STATE.INDUN_IDLE, taken.OfType<SC_FieldInfo>().Single().state);
            var result = taken.OfType<SC_IndunResult>().Single();
            Assert.Equal((0, 600u, E_INDUN_ENTRY_MODE.SINGLE_PLAY), (result.rating, result.elapsedSec, result.entryMode));
            Assert.Empty(result.resultReward.rewardInvenWithoutItemArr);
            Assert.Empty(result.resultReward.rewardInvenItemArr);
            var character = Archer(archer.charNo);
            Assert.Equal(gold, character.Coin);
            // A failed run leaves no star entry above zero; a missing key also reads as 0.
            Assert.Equal(0, character.Indun.BestStars.GetValueOrDefault((int)Dungeon));

            _clock.Advance(TimeSpan.FromSeconds(600));
            Assert.DoesNotContain(client.TakeAll(), packet => packet is SC_IndunResult);
        }
    }
}
