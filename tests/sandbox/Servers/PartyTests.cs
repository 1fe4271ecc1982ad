/*
 * Tests how players come together in parties: through an invitation made on the server object,
 * which forms a quest party, or by asking for a map over the wire, which forms a dungeon party
 * once enough players wait for it. Each test brings its clients into the field, then checks what
 * the server sends each of them. A join key ties a party's messages to one another and to the
 * server's own record. Messages are taken in order of arrival, so an answer left unread would be
 * mistaken for a later one.
 */
using Share;

namespace Ostrel.Sandbox.Tests.Servers;

public sealed class PartyTests : IAsyncLifetime
{
    private SandboxFixture _sandbox = null!;

    /// <summary>
    /// xUnit makes a new instance and runs this for each test, so no party or waiting player
    /// carries over from one to the next.
    /// </summary>
    public async ValueTask InitializeAsync()
    {
        _sandbox = await SandboxFixture.Start();
        _sandbox.SeedArcherAndMage("archer");
        _sandbox.SeedArcherAndMage("mage");
        _sandbox.SeedArcherAndMage("third");
    }

    public async ValueTask DisposeAsync() => await _sandbox.DisposeAsync();

    [Fact]
    public void AnAcceptedInvitationMakesAQuestPartyThatTheLeaverAndKickedAreToldOf()
    {
        var (first, archer, _) = Entry.Play(_sandbox.Servers, "archer");
        var (second, mage, _) = Entry.Play(_sandbox.Servers, "mage", characterAt: 1);
        using (first)
        using (second)
        {
            Entry.Join(first, archer.charNo);
            Entry.Join(second, mage.charNo);
            // Accepting needs an open invitation, and none has been made yet.
            Assert.False(_sandbox.Servers.AcceptPartyInvite(mage.charNo));
            Assert.True(_sandbox.Servers.InviteToParty(archer.charNo, mage.charNo));
            // Nobody can invite itself. The refusal leaves the archer's invitation standing, as
            // the acceptance after it shows.
            Assert.False(_sandbox.Servers.InviteToParty(mage.charNo, mage.charNo));
            Assert.True(_sandbox.Servers.AcceptPartyInvite(mage.charNo));

            // TakeThrough hands back everything up to and including the named message, so the
            // arrivals before it don't matter, and Single picks the one asked for.
            var formed = first.TakeThrough<SC_GlobalPartySync>().OfType<SC_GlobalPartySync>().Single();
            Assert.Equal((PartyType.QUEST_PARTY, 1), (formed.partyType, (int)formed.numOfMembers));
            // The inviter learns of the party in two steps: a sync that counts 1 member, itself,
            // then an update with the same key that adds the mage. The mage gets one sync with
            // both, the inviter first.
            var joined = first.TakeThrough<SC_GlobalPartyJoinUpdate>().OfType<SC_GlobalPartyJoinUpdate>().Single();
            Assert.Equal((formed.joinKey, mage.charNo, "달빛마법사"), (joined.joinKey, joined.member.charNo, joined.member.charNick));
            var whole = second.TakeThrough<SC_GlobalPartySync>().OfType<SC_GlobalPartySync>().Single();
            Assert.Equal([archer.charNo, mage.charNo], whole.members.Select(m => m.charNo));
            Assert.False(_sandbox.Servers.InviteToParty(archer.charNo, mage.charNo));

            Assert.True(_sandbox.Servers.LeaveParty(mage.charNo, PartyWithdrawReason.BY_CANCEL_QUEST));
            var kicked = second.TakeThrough<SC_GlobalPartyLeave>().OfType<SC_GlobalPartyLeave>().Single();
            var told = first.TakeThrough<SC_GlobalPartyLeave>().OfType<SC_GlobalPartyLeave>().Single();
            Assert.Equal((mage.charNo, PartyWithdrawReason.BY_CANCEL_QUEST), (kicked.charNo, kicked.reason));
            Assert.Equal((mage.charNo, PartyWithdrawReason.BY_CANCEL_QUEST), (told.charNo, told.reason));
            // The mage is in no party any more, so leaving a second time is refused.
            Assert.False(_sandbox.Servers.LeaveParty(mage.charNo));

            Assert.True(_sandbox.Servers.InviteToParty(archer.charNo, mage.charNo));
            Assert.True(_sandbox.Servers.AcceptPartyInvite(mage.charNo));
            // Having left, the mage could be invited again. This time it leaves only the field,
            // which ends its place in a quest party too, under a reason of its own.
            second.Send(new CS_DisconnectHost());
            var left = first.TakeThrough<SC_GlobalPartyLeave>().OfType<SC_GlobalPartyLeave>().Single();
            Assert.Equal((mage.charNo, PartyWithdrawReason.BY_LEAVE_FIELD), (left.charNo, left.reason));
        }
    }

    [Fact]
    public void TheFirstToAskForAMapWaitsAndTheSecondIsMatchedWithIt()
    {
        var (first, archer, _) = Entry.Play(_sandbox.Servers, "archer");
        var (second, mage, _) = Entry.Play(_sandbox.Servers, "mage", characterAt: 1);
        using (first)
        using (second)
        {
            Entry.Join(first, archer.charNo);
            Entry.Join(second, mage.charNo);
            // Takes the mage's arrival off the queue, so that the next message read is the answer
            // to the match request.
            first.TakeThrough<SC_ActorSpawn>();

            first.Send(new CS_IndunJoinMatchTrans { matchCmd = E_MATCH_CMD.DUNGEON_JOIN_REQ, mapIndex = 2001 });
            Assert.Equal(E_RESULT.FAILED_JOIN_TRANS_WAITING, first.Next<SC_IndunJoinMatchTrans>().result);
            first.Send(new CS_IndunJoinMatchTrans { matchCmd = E_MATCH_CMD.DUNGEON_JOIN_CANCEL, mapIndex = 2001 });
            var canceled = first.Next<SC_IndunJoinMatchTrans>();
            Assert.Equal((E_RESULT.FAILED_JOIN_TRANS_CANCELED, E_MATCH_CMD.DUNGEON_JOIN_CANCEL), (canceled.result, canceled.matchCmd));

            second.Send(new CS_IndunJoinMatchTrans { matchCmd = E_MATCH_CMD.DUNGEON_JOIN_REQ, mapIndex = 2001 });
            Assert.Equal(E_RESULT.FAILED_JOIN_TRANS_WAITING, second.TakeThrough<SC_IndunJoinMatchTrans>().OfType<SC_IndunJoinMatchTrans>().Single().result);
            first.Send(new CS_IndunJoinMatchTrans { matchCmd = E_MATCH_CMD.DUNGEON_JOIN_REQ, mapIndex = 2001 });

            // The player who completes the party waits first too: its client counts down only from the waiting state.
            Assert.Equal(E_RESULT.FAILED_JOIN_TRANS_WAITING, first.TakeThrough<SC_IndunJoinMatchTrans>().OfType<SC_IndunJoinMatchTrans>().Single().result);
            // The waiting answer is already taken, so this second read of the same type reaches
            // the match itself.
            var matched = first.TakeThrough<SC_IndunJoinMatchTrans>().OfType<SC_IndunJoinMatchTrans>().Single();
            var partner = second.TakeThrough<SC_IndunJoinMatchTrans>().OfType<SC_IndunJoinMatchTrans>().Single();
            Assert.Equal((E_RESULT.SUCCESSED, 2001u, true), (matched.result, matched.mapIndex, matched.isSameServer));
            Assert.Equal((E_RESULT.SUCCESSED, E_MATCH_CMD.DUNGEON_JOIN_REQ, matched.joinKey), (partner.result, partner.matchCmd, partner.joinKey));
            var sync = first.TakeThrough<SC_GlobalPartySync>().OfType<SC_GlobalPartySync>().Single();
            Assert.Equal((PartyType.DUNGEON_PARTY, matched.joinKey), (sync.partyType, sync.joinKey));
            // Members stand in the order they asked. The archer asked first but cancelled, so its
            // later request puts it behind the mage; had the cancelled one still counted, the
            // archer would lead.
            Assert.Equal([mage.charNo, archer.charNo], sync.members.Select(m => m.charNo));

            // Leaving the field for the party's dungeon keeps the party.
            first.Send(new CS_DisconnectHost());
            // The answer shows that the server has handled the leaving, so the party read next is
            // the one that remains. A quest party would have lost the archer here.
            first.TakeThrough<SC_LeaveField>();
            lock (_sandbox.Servers.World.Sync)
                Assert.Equal(matched.joinKey, _sandbox.Servers.World.Parties.Of(archer.charNo)?.JoinKey);
        }
    }

    /// <summary>
    /// Three players ask for a map whose rule starts with three, each waiting until the last
    /// request completes the party.
    /// </summary>
    [Fact]
    public void APartyRunStartsOnceAsManyWaitAsItsRuleStartsWith()
    {
        const uint THREE_PLAYER_MAP = 3123;
        var (first, archer, _) = Entry.Play(_sandbox.Servers, "archer");
        var (second, mage, _) = Entry.Play(_sandbox.Servers, "mage", characterAt: 1);
        var (third, other, _) = Entry.Play(_sandbox.Servers, "third");
        using (first)
        using (second)
        using (third)
        {
            Entry.Join(first, archer.charNo);
            Entry.Join(second, mage.charNo);
            Entry.Join(third, other.charNo);

            first.Send(new CS_IndunJoinMatchTrans { matchCmd = E_MATCH_CMD.DUNGEON_JOIN_REQ, mapIndex = THREE_PLAYER_MAP });
            Assert.Equal(E_RESULT.FAILED_JOIN_TRANS_WAITING, first.TakeThrough<SC_IndunJoinMatchTrans>().OfType<SC_IndunJoinMatchTrans>().Single().result);
            second.Send(new CS_IndunJoinMatchTrans { matchCmd = E_MATCH_CMD.DUNGEON_JOIN_REQ, mapIndex = THREE_PLAYER_MAP });
            // This answer alone does not show that two are too few, since a player who completes a
            // party is told to wait first as well. The three members under one key, checked below,
            // do.
            Assert.Equal(E_RESULT.FAILED_JOIN_TRANS_WAITING, second.TakeThrough<SC_IndunJoinMatchTrans>().OfType<SC_IndunJoinMatchTrans>().Single().result);
            third.Send(new CS_IndunJoinMatchTrans { matchCmd = E_MATCH_CMD.DUNGEON_JOIN_REQ, mapIndex = THREE_PLAYER_MAP });

            Assert.Equal(E_RESULT.FAILED_JOIN_TRANS_WAITING, third.TakeThrough<SC_IndunJoinMatchTrans>().OfType<SC_IndunJoinMatchTrans>().Single().result);
            // ToList reads each client once. Left lazy, the query would run again at each use of
            // answers and look for a second match message from each client.
            var answers = new[] { first, second, third }
                .Select(client => client.TakeThrough<SC_IndunJoinMatchTrans>().OfType<SC_IndunJoinMatchTrans>().Single()).ToList();
            Assert.All(answers, a => Assert.Equal((E_RESULT.SUCCESSED, answers[0].joinKey), (a.result, a.joinKey)));
            var sync = first.TakeThrough<SC_GlobalPartySync>().OfType<SC_GlobalPartySync>().Single();
            Assert.Equal([archer.charNo, mage.charNo, other.charNo], sync.members.Select(m => m.charNo));
        }
    }
}
