/*
 * Takes characters through an infiltration of the enemy realm's field and checks the answers, the
 * kill honour and the quest that belongs to it. A character asks for a match, is told to wait, and
 * later receives a join key, either because a second character asked or because the test ends the
 * waiting itself. It then leaves its field and sends the key to start in the target field. The
 * order matters: the waiting answer and the key share one packet type, so they are told apart by
 * the order in which they are read. Direct access to the live world is made under its lock.
 */
using Share;

namespace Ostrel.Sandbox.Tests.Servers;

public sealed class InfiltrationTests : IAsyncLifetime
{
    /// <summary>
    /// The field the empire characters infiltrate and the defender joins in the ordinary way; 1001
    /// is the empire's own.
    /// </summary>
    private const uint AllianceField = 2001;
    private SandboxFixture _sandbox = null!;

    public async ValueTask InitializeAsync()
    {
        _sandbox = await SandboxFixture.Start();
        _sandbox.SeedArcherAndMage("archer");
        _sandbox.SeedArcherAndMage("mage");
    }

    public async ValueTask DisposeAsync() => await _sandbox.DisposeAsync();

    /// <summary>
    /// Builds the match request; the answer comes back as a packet of the same kind from the
    /// server, first for the waiting and then for the key.
    /// </summary>
    private static CS_InfiltrationJoinMatchTrans Ask(uint mapIndex) => new() { matchCmd = E_MATCH_CMD.QUEST_JOIN_REQ, mapIndex = mapIndex };

    [Fact]
    public void BothMatchedWaitBeforeTheKeyAndEachStartsOnceIntoTheTargetWithItsQuest()
    {
        var (first, archer, _) = Entry.Play(_sandbox.Servers, "archer");
        var (second, mage, _) = Entry.Play(_sandbox.Servers, "mage", characterAt: 1);
        using (first)
        using (second)
        {
            Entry.Join(first, archer.charNo);
            Entry.Join(second, mage.charNo);
            first.TakeThrough<SC_ActorSpawn>();

            // The empire may not infiltrate its own field.
            first.Send(Ask(1001));
            Assert.Equal(E_RESULT.FAILED, first.TakeThrough<SC_InfiltrationJoinMatchTrans>().OfType<SC_InfiltrationJoinMatchTrans>().Single().result);

            first.Send(Ask(AllianceField));
            Assert.Equal(E_RESULT.FAILED_JOIN_TRANS_WAITING, first.TakeThrough<SC_InfiltrationJoinMatchTrans>().OfType<SC_InfiltrationJoinMatchTrans>().Single().result);
            second.Send(Ask(AllianceField));
            var waited = second.TakeThrough<SC_InfiltrationJoinMatchTrans>().OfType<SC_InfiltrationJoinMatchTrans>().Single();
            // The second character gets the waiting answer too, although a partner is already
            // there. The key follows in a packet of its own, so the two reads must stay in this
            // order.
            Assert.Equal(E_RESULT.FAILED_JOIN_TRANS_WAITING, waited.result);
            var keyed = second.TakeThrough<SC_InfiltrationJoinMatchTrans>().OfType<SC_InfiltrationJoinMatchTrans>().Single();
            var partner = first.TakeThrough<SC_InfiltrationJoinMatchTrans>().OfType<SC_InfiltrationJoinMatchTrans>().Single();
            Assert.Equal((E_RESULT.SUCCESSED, AllianceField, 10601), (keyed.result, keyed.mapIndex, keyed.questGroup));
            // Both characters hold the same key, which is why either packet can supply it for the
            // start below.
            Assert.Equal((E_RESULT.SUCCESSED, keyed.joinKey), (partner.result, partner.joinKey));

            // A start with a key that matched another character is refused.
            second.Send(new CS_InfiltrationStartForParty { charNo = mage.charNo, joinKey = keyed.joinKey + 1 });
            // The number sent is one above the key this character was given. The refusal does not
            // spoil the match: the archer still starts with the real key afterwards.
            Assert.Equal(E_RESULT.FAILED, second.TakeThrough<SC_InfiltrationStartForParty>().OfType<SC_InfiltrationStartForParty>().Single().eResult);

            first.Send(new CS_DisconnectHost());
            // The start comes after the server has confirmed that the old field was left.
            first.TakeThrough<SC_LeaveField>();
            first.Send(new CS_InfiltrationStartForParty { charNo = archer.charNo, joinKey = keyed.joinKey });
            // The closing packet of a start is awaited, so the field join, the start answer and
            // the ticket count must all have been sent before it.
            var arrival = first.TakeThrough<SC_InfiltrationStartInThisField>();
            var joined = arrival.OfType<SC_JoinField>().Single();
            Assert.Equal((E_RESULT.SUCCESSED, AllianceField, 10601u), (joined.eResult, joined.dwMapIndex, joined.infiltratorQuestGroupIndex));
            Assert.Equal(E_RESULT.SUCCESSED, arrival.OfType<SC_InfiltrationStartForParty>().Single().eResult);
            var started = arrival.OfType<SC_InfiltrationStartInThisField>().Single();
            // The serial number ties the start to the very field instance that was just joined.
            Assert.Equal((E_RESULT.SUCCESSED, archer.charNo, joined.fieldSn, 10601u), (started.eResult, started.charNo, started.fieldSn, started.infiltratorQuestGroupIndex));
            // Filtered by type, since ticket packets of other types may be among those taken.
            var tickets = arrival.OfType<SC_TicketSync>().Single(t => t.info.ticketType == E_TICKET_TYPE.INFILTRATION);
            Assert.Equal(2, tickets.info.tickets);

            // The same character sends the same key again and is refused: a key is used up by its
            // owner's start.
            first.Send(new CS_InfiltrationStartForParty { charNo = archer.charNo, joinKey = keyed.joinKey });
            Assert.Equal(E_RESULT.FAILED, first.TakeThrough<SC_InfiltrationStartForParty>().OfType<SC_InfiltrationStartForParty>().Single().eResult);
        }
    }

    // An intruder's kill in the field it infiltrates earns infiltration honour; the defender's kill back in its own
    // field earns the open field's. Each victim lists its killer for revenge, and the field hears each death.
    [Fact]
    public void AnIntrudersKillEarnsInfiltrationHonourAndTheDefendersKillBackTheFields()
    {
        var defenderAccount = _sandbox.Servers.SeedAccount("defender");
        _sandbox.Servers.SeedCharacter(defenderAccount, E_REALM.ALLIANCE, new Ostrel.Sandbox.Game.CharacterRow { CharIndex = 1000005, Nick = "수비대", Level = 32 });
        var (first, archer, _) = Entry.Play(_sandbox.Servers, "archer");
        var (second, defender, _) = Entry.Play(_sandbox.Servers, "defender");
        using (first)
        using (second)
        {
            // The defender belongs to the alliance, so it enters the field by a plain join,
            // without match or key.
            Entry.Join(second, defender.charNo, AllianceField);
            Entry.Join(first, archer.charNo);
            first.Send(Ask(AllianceField));
            // Reading the waiting answer first makes sure the request has been handled before the
            // waiting is ended below.
            Assert.Equal(E_RESULT.FAILED_JOIN_TRANS_WAITING, first.TakeThrough<SC_InfiltrationJoinMatchTrans>().OfType<SC_InfiltrationJoinMatchTrans>().Single().result);
            // This assertion also does the work: EndWaiting releases the lone archer, who then
            // receives a key without a partner. The count is summed over the game servers, with 0
            // for one that has no actor, and must come to the one character waiting.
            lock (_sandbox.Servers.World.Sync)
                Assert.Equal(1, _sandbox.Servers.Game.Sum(game => game.Actor?.Feature<Ostrel.Sandbox.Game.InfiltrationHandlers>().EndWaiting() ?? 0));
            var keyed = first.TakeThrough<SC_InfiltrationJoinMatchTrans>().OfType<SC_InfiltrationJoinMatchTrans>().Single();
            first.Send(new CS_DisconnectHost());
            first.TakeThrough<SC_LeaveField>();
            first.Send(new CS_InfiltrationStartForParty { charNo = archer.charNo, joinKey = keyed.joinKey });
            Assert.Equal(AllianceField, first.TakeThrough<SC_InfiltrationStartInThisField>().OfType<SC_JoinField>().Single().dwMapIndex);

            // Registered on both clients before the first kill, because each is killer once and
            // victim once.
            foreach (var client in new[] { first, second })
            {
                client.Keep<SC_ActorPvPDead>(CSID.SC_ActorPvPDead);
                client.Keep<SC_KillPlayerReward>(CSID.SC_KillPlayerReward);
                client.Keep<SC_RevengeAdd>(CSID.SC_RevengeAdd);
            }
            long honour;
            // Read before the kill, as the reward packet reports the new total and not just the
            // gain.
            lock (_sandbox.Servers.World.Sync)
                honour = _sandbox.Servers.World.OnlineCharacter(archer.charNo)!.Character!.Honor;
            var intruder = Kill(archer.charNo, defender.charNo);
            var reward = first.TakeThrough<SC_KillPlayerReward>().OfType<SC_KillPlayerReward>().Single();
            // The first slot holds infiltration honour and the second the open field's, so this
            // kill must leave the second at 0.
            Assert.Equal([Ostrel.Sandbox.Game.PlayerKillHandlers.INFILTRATION_KILL_HONOR, 0], reward.honorArr);
            Assert.Equal(honour + Ostrel.Sandbox.Game.PlayerKillHandlers.INFILTRATION_KILL_HONOR, reward.remainHonor);
            // The victim's client is read up to the revenge entry, so the death itself must have
            // reached it earlier.
            var news = second.TakeThrough<SC_RevengeAdd>();
            Assert.Equal(archer.charNo, news.OfType<SC_RevengeAdd>().Single().attackerMember.charNo);
            // Compares the actor ids in the order killer, victim, as Kill returns them.
            Assert.Contains(news.OfType<SC_ActorPvPDead>(), dead => (dead.killerActorId, dead.actorId) == intruder);

            Kill(defender.charNo, archer.charNo);
            var back = second.TakeThrough<SC_KillPlayerReward>().OfType<SC_KillPlayerReward>().Single();
            // With the roles swapped the honour moves to the second slot, since the defender is
            // not infiltrating.
            Assert.Equal([0, Ostrel.Sandbox.Game.PlayerKillHandlers.FIELD_KILL_HONOR], back.honorArr);
            Assert.Equal(defender.charNo, first.TakeThrough<SC_RevengeAdd>().OfType<SC_RevengeAdd>().Single().attackerMember.charNo);
        }
    }

    // The infiltration's quest can be played only in the field infiltrated: an intruder that goes home has it dropped
    // and is told so, and its home field's quest list no longer holds it.
    [Fact]
    public void AnIntruderThatGoesHomeLosesTheInfiltrationsQuest()
    {
        var (client, archer, _) = Entry.Play(_sandbox.Servers, "archer");
        using (client)
        {
            Entry.Join(client, archer.charNo);
            client.Send(Ask(AllianceField));
            client.TakeThrough<SC_InfiltrationJoinMatchTrans>();
            // Called for its effect alone: with no partner, ending the wait is what makes the
            // server send the key. The waiting answer has to be taken before this, or the request
            // might not be queued yet.
            lock (_sandbox.Servers.World.Sync)
                _sandbox.Servers.Game.Sum(game => game.Actor?.Feature<Ostrel.Sandbox.Game.InfiltrationHandlers>().EndWaiting() ?? 0);
            var keyed = client.TakeThrough<SC_InfiltrationJoinMatchTrans>().OfType<SC_InfiltrationJoinMatchTrans>().Single();
            client.Send(new CS_DisconnectHost());
            client.TakeThrough<SC_LeaveField>();
            client.Send(new CS_InfiltrationStartForParty { charNo = archer.charNo, joinKey = keyed.joinKey });
            var started = client.TakeThrough<SC_InfiltrationStartInThisField>().OfType<SC_InfiltrationStartInThisField>().Single();
            client.Keep<SC_QuestAccept>(CSID.SC_QuestAccept);
            client.Keep<SC_QuestCancel>(CSID.SC_QuestCancel);
            // The start packet names a quest group, while accepting needs a single quest, so the
            // index of the group's first step is looked up.
            uint first = (uint)Ostrel.Sandbox.Game.QuestRules.Steps((int)started.infiltratorQuestGroupIndex)[0].QuestIndex;
            client.Send(new CS_QuestAccept { questIndex = first });
            // The quest must really be held before the character goes home, or there would be
            // nothing to drop.
            Assert.Equal(E_RESULT.SUCCESSED, client.TakeThrough<SC_QuestAccept>().OfType<SC_QuestAccept>().Single().ifFailThenTheReason);

            client.Send(new CS_JoinField { dwMapIndex = 1001, charNo = archer.charNo });
            var home = client.TakeThrough<SC_JoinField>();
            // The cancellation is found among the packets up to the join answer, so the client
            // hears of it before it is told that it has arrived.
            Assert.Equal(first, home.OfType<SC_QuestCancel>().Single().questIndex);
            Assert.Equal((E_RESULT.SUCCESSED, 1001u), (home.OfType<SC_JoinField>().Single().eResult, home.OfType<SC_JoinField>().Single().dwMapIndex));
            // The stored list is checked as well, because the packet alone would not prove that
            // the quest is gone from the character.
            lock (_sandbox.Servers.World.Sync)
                Assert.DoesNotContain(_sandbox.Servers.World.OnlineCharacter(archer.charNo)!.Character!.Quests, quest => quest.QuestIndex == first);
        }
    }

    /// <summary>The server's handling of one character killed by another in the killer's field; their actor ids.</summary>
    private (uint Killer, uint Victim) Kill(long killerNo, long victimNo)
    {
        // Calls the kill handler directly instead of fighting, so no damage is dealt here. The
        // lock covers the lookups, the handler and the reading of the ids, so they all see the
        // same state.
        lock (_sandbox.Servers.World.Sync)
        {
            var killer = _sandbox.Servers.World.OnlineCharacter(killerNo)!;
            var victim = _sandbox.Servers.World.OnlineCharacter(victimNo)!;
            // A kill needs both characters in one field instance; this stops the test early if a
            // join went elsewhere.
            Assert.Same(killer.Field, victim.Field);
            killer.Server.Feature<Ostrel.Sandbox.Game.PlayerKillHandlers>().OnKilled(killer.Field!, killer, victim);
            return (killer.ActorId, victim.ActorId);
        }
    }
}
