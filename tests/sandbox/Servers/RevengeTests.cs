/*
 * Checks how the server books player kills: the list of recent killers, the few of them a
 * character chooses to remember, and the revenge taken on a remembered one. Kills are reported
 * straight to the server's kill handler by Kill, without any combat, while remembering and
 * forgetting go over the wire. The lists live in a book shared by the world and keyed by character
 * number, which the tests fill or read under the world lock. Both characters must have joined a
 * field before a kill is reported.
 */
using Ostrel.Sandbox.Game;
using Player = Ostrel.Sandbox.Game.Player;
using Share;

namespace Ostrel.Sandbox.Tests.Servers;

public sealed class RevengeTests : IAsyncLifetime
{
    private SandboxFixture _sandbox = null!;

    public async ValueTask InitializeAsync()
    {
        _sandbox = await SandboxFixture.Start();
        _sandbox.SeedArcherAndMage("archer");
        _sandbox.Servers.SeedCharacter(_sandbox.Servers.SeedAccount("defender"), E_REALM.ALLIANCE,
            new CharacterRow { CharIndex = 1000005, Nick = "수비대", Level = 32 });
    }

    private const uint ContestedField = 5001;

    public async ValueTask DisposeAsync() => await _sandbox.DisposeAsync();

    /// <summary>
    /// Asks to remember a killer and gives the result. Packets sent before the answer are skipped.
    /// </summary>
    private static E_RESULT Remember(WireClient client, long killer)
    {
        client.Send(new CS_RevengeMemoryAdd { attackerCharNo = killer });
        return client.TakeThrough<SC_RevengeMemoryAdd>().OfType<SC_RevengeMemoryAdd>().Single().result;
    }

    // Six characters have killed the archer: five may be remembered, the sixth only once one of them is forgotten; a
    // target remembered again keeps its one place, and a character that never killed the archer cannot be remembered.
    [Fact]
    public void AtMostFiveKillersAreRememberedEachOnce()
    {
        var (client, archer, _) = Entry.Play(_sandbox.Servers, "archer");
        using (client)
        {
            // These numbers belong to no seeded character. The entries are written into the book
            // directly, which spares the test six real kills.
            long[] killers = [9001, 9002, 9003, 9004, 9005, 9006];
            var world = _sandbox.Servers.World;
            lock (world.Sync)
            {
                var lists = new RevengeHandlers.Lists();
                lists.Recent.AddRange(killers.Select(no => new RevengeMemberInfo { userNo = no, charNo = no, regEpochTime = 1 }));
                // This must be in place before the first request, because only a character on the
                // recent list can be remembered.
                world.Shared<RevengeHandlers.Book>().ByCharNo[archer.charNo] = lists;
            }
            client.Keep<SC_RevengeMemoryAdd>(CSID.SC_RevengeMemoryAdd);
            client.Keep<SC_RevengeMemoryRemove>(CSID.SC_RevengeMemoryRemove);

            Assert.All(killers[..5], killer => Assert.Equal(E_RESULT.SUCCESSED, Remember(client, killer)));
            // Five are remembered by now, so the sixth meets the limit although it is on the
            // recent list.
            Assert.Equal(E_RESULT.FAILED_REVENGE_MEMORY_MAX, Remember(client, killers[5]));
            // The memory is full, yet 9003 is accepted because it already has a place and takes no
            // new one.
            Assert.Equal(E_RESULT.SUCCESSED, Remember(client, killers[2]));
            // 9100 is not on the recent list. It gets the plain failure and not the one for a full
            // memory, although the memory is full.
            Assert.Equal(E_RESULT.FAILED, Remember(client, 9100));
            // The numbers are sorted on both sides, so only the membership counts and not the
            // order in which the server keeps them.
            lock (world.Sync)
                Assert.Equal(killers[..5].Order(), world.Shared<RevengeHandlers.Book>().ByCharNo[archer.charNo].Memory.Select(m => m.charNo).Order());

            // Forgetting 9001 leaves four, which makes room for 9006 and brings the count back to
            // five.
            client.Send(new CS_RevengeMemoryRemove { targetCharNo = killers[0] });
            Assert.Equal(E_RESULT.SUCCESSED, client.TakeThrough<SC_RevengeMemoryRemove>().OfType<SC_RevengeMemoryRemove>().Single().result);
            Assert.Equal(E_RESULT.SUCCESSED, Remember(client, killers[5]));
            lock (world.Sync)
                Assert.Equal(5, world.Shared<RevengeHandlers.Book>().ByCharNo[archer.charNo].Memory.Count);
        }
    }

    /// <summary>
    /// Call it with the world lock held, and only for a character in play, since the null result
    /// for an absent one is not handled.
    /// </summary>
    private Player Online(long charNo) => _sandbox.Servers.World.OnlineCharacter(charNo)!;

    private void Kill(long killerNo, long victimNo)
    {
        lock (_sandbox.Servers.World.Sync)
        {
            var killer = Online(killerNo);
            var victim = Online(victimNo);
            // The handler is called directly, so no strike is exchanged and the same pair can be
            // reported again at once. The killer must stand in a field, because that field is
            // passed along.
            killer.Server.Feature<PlayerKillHandlers>().OnKilled(killer.Field!, killer, victim);
        }
    }

    private RevengeHandlers.Lists Lists(long charNo)
    {
        lock (_sandbox.Servers.World.Sync)
            return _sandbox.Servers.World.Shared<RevengeHandlers.Book>().ByCharNo[charNo];
    }

    // Two kills of the archer in the contested field: the field hears each death with the archer's streak, the archer
    // earns the open field's honour each time and the defender lists it once, the older entry replaced. The defender
    // remembers the archer and strikes it down in turn: that is its revenge, which takes the archer off both of the
    // defender's lists, and the archer's streak ends with its death.
    [Fact]
    public void AKillListsTheKillerOnceAndKillingARememberedKillerIsRevenge()
    {
        var (first, archer, _) = Entry.Play(_sandbox.Servers, "archer");
        var (second, defender, _) = Entry.Play(_sandbox.Servers, "defender");
        using (first)
        using (second)
        {
            // Both join the same field, so that each client hears the deaths that happen there.
            Entry.Join(first, archer.charNo, ContestedField);
            Entry.Join(second, defender.charNo, ContestedField);
            // Reading as far as the defender's spawn clears the join's packets off the archer's
            // connection.
            first.TakeThrough<SC_ActorSpawn>();
            foreach (var client in new[] { first, second })
            {
                // Both clients need these, because each character is killer and victim in turn.
                client.Keep<SC_ActorPvPDead>(CSID.SC_ActorPvPDead);
                client.Keep<SC_KillPlayerReward>(CSID.SC_KillPlayerReward);
                client.Keep<SC_RevengeAdd>(CSID.SC_RevengeAdd);
                client.Keep<SC_RevengeMemoryAdd>(CSID.SC_RevengeMemoryAdd);
                client.Keep<SC_RevengeMemoryRemove>(CSID.SC_RevengeMemoryRemove);
            }
            uint archerActor, defenderActor;
            long honour;
            // The honour before the first kill is the baseline, so the sums below hold whatever
            // the archer was seeded with. The actor ids are needed because the death packet names
            // actors, not characters.
            lock (_sandbox.Servers.World.Sync)
                (archerActor, defenderActor, honour) = (Online(archer.charNo).ActorId, Online(defender.charNo).ActorId, Online(archer.charNo).Character!.Honor);

            for (int streak = 1; streak <= 2; streak++)
            {
                Kill(archer.charNo, defender.charNo);
                var reward = first.TakeThrough<SC_KillPlayerReward>().OfType<SC_KillPlayerReward>().Single();
                // The reward has two amounts, and a kill in the field fills only the second.
                Assert.Equal([0, PlayerKillHandlers.FIELD_KILL_HONOR], reward.honorArr);
                // The total grows by the same amount each time: after the second kill it is the
                // baseline plus twice the field's honour.
                Assert.Equal(honour + streak * PlayerKillHandlers.FIELD_KILL_HONOR, reward.remainHonor);
                // The death is sent before the new list entry, so reading as far as the entry
                // collects both.
                var news = second.TakeThrough<SC_RevengeAdd>();
                var dead = news.OfType<SC_ActorPvPDead>().Single();
                Assert.Equal((defenderActor, archerActor, streak), (dead.actorId, dead.killerActorId, dead.continuousKillCount));
                var added = news.OfType<SC_RevengeAdd>().Single();
                // The first kill displaces nobody, so the removed number is 0. The second names
                // the archer itself, whose older entry gives way to the new one.
                Assert.Equal((archer.charNo, streak == 1 ? 0 : archer.charNo), (added.attackerMember.charNo, added.removeAttackerCharNo));
            }
            Assert.Equal([archer.charNo], Lists(defender.charNo).Recent.Select(m => m.charNo));

            // The defender has to remember the archer before striking back, since only the death
            // of a remembered killer counts as revenge.
            second.Send(new CS_RevengeMemoryAdd { attackerCharNo = archer.charNo });
            Assert.Equal(E_RESULT.SUCCESSED, second.TakeThrough<SC_RevengeMemoryAdd>().OfType<SC_RevengeMemoryAdd>().Single().result);
            Kill(defender.charNo, archer.charNo);
            var revenge = second.TakeThrough<SC_RevengeMemoryRemove>().OfType<SC_RevengeMemoryRemove>().Single();
            // The removal was not asked for by the client. It comes from the kill, and isKilled
            // says so.
            Assert.Equal((E_RESULT.SUCCESSED, archer.charNo, true), (revenge.result, revenge.targetCharNo, revenge.isKilled));
            Assert.Empty(Lists(defender.charNo).Recent);
            Assert.Empty(Lists(defender.charNo).Memory);
            // Revenge is still a kill like any other, so the defender now enters the archer's list
            // of recent killers.
            Assert.Equal(defender.charNo, first.TakeThrough<SC_RevengeAdd>().OfType<SC_RevengeAdd>().Single().attackerMember.charNo);
            // The server also counts the defender's revenges, one so far.
            lock (_sandbox.Servers.World.Sync)
                Assert.Equal(1, Online(defender.charNo).Server.Feature<RevengeHandlers>().Revenges(defender.charNo));

            // This is the archer's third kill, but its own death in between ended the streak, so
            // the count is 1 and not 3.
            Kill(archer.charNo, defender.charNo);
            Assert.Equal(1, second.TakeThrough<SC_ActorPvPDead>().OfType<SC_ActorPvPDead>().Single().continuousKillCount);
        }
    }

    // A full list of recent killers lets its oldest go for a new one, and says which.
    [Fact]
    public void ANewKillerPushesTheOldestOutOfAFullList()
    {
        var (first, archer, _) = Entry.Play(_sandbox.Servers, "archer");
        var (second, defender, _) = Entry.Play(_sandbox.Servers, "defender");
        using (first)
        using (second)
        {
            Entry.Join(first, archer.charNo, ContestedField);
            Entry.Join(second, defender.charNo, ContestedField);
            // The list is filled to its limit with numbers from 9001 upwards. All entries bear the
            // same time, so their place in the list decides which is oldest: the first.
            long[] earlier = [.. Enumerable.Range(9001, RevengeHandlers.MAX_RECENT).Select(no => (long)no)];
            lock (_sandbox.Servers.World.Sync)
            {
                var lists = new RevengeHandlers.Lists();
                lists.Recent.AddRange(earlier.Select(no => new RevengeMemberInfo { userNo = no, charNo = no, regEpochTime = 1 }));
                // The book is filled after both have joined and before the kill, which then finds
                // the list already full.
                _sandbox.Servers.World.Shared<RevengeHandlers.Book>().ByCharNo[defender.charNo] = lists;
            }
            second.Keep<SC_RevengeAdd>(CSID.SC_RevengeAdd);
            Kill(archer.charNo, defender.charNo);
            var added = second.TakeThrough<SC_RevengeAdd>().OfType<SC_RevengeAdd>().Single();
            // The packet names both the newcomer and the entry that made way, here 9001, so the
            // client can update its list from this one packet.
            Assert.Equal((archer.charNo, earlier[0]), (added.attackerMember.charNo, added.removeAttackerCharNo));
            // The others keep their order and the archer goes to the end, so the length stays at
            // the limit.
            Assert.Equal([.. earlier[1..], archer.charNo], Lists(defender.charNo).Recent.Select(m => m.charNo));
        }
    }
}
