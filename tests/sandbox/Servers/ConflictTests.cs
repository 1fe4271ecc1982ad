/*
 * Plays conflicts on a running sandbox server through wire clients and checks the messages each
 * realm receives. Every test logs its players in with Fighter, starts a conflict, reports regions
 * entered or left, moves the fake clock and reads the answers. The clock stands still between
 * Advance calls, so scores and states depend on the seconds a test adds. A region report has to
 * reach the server before the clock moves, which is why the tests wait for some answer or state in
 * between. Reading consumes messages, so each read starts where that client's last one stopped.
 */
using Microsoft.Extensions.Time.Testing;
using Ostrel.Sandbox.Game;
using Share;

namespace Ostrel.Sandbox.Tests.Servers;

/// <summary>A conflict as the game server runs it for a player of each realm: announced, fought, pinged within a realm, paid and told to a late comer.</summary>
public sealed class ConflictTests : IAsyncLifetime
{
    /// <summary>
    /// Both the field the fighters join and the key by which Run finds the conflict under way.
    /// </summary>
    private const uint ContestedField = 5001;
    private const int AreaConquest = 1;
    private const int BaseConquest = 3;

    /// <summary>
    /// The date and the noon start matter: the wait for the evening conflict is worked out from
    /// this same day at 21:00 UTC.
    /// </summary>
    private readonly FakeTimeProvider _clock = new(new DateTimeOffset(2026, 12, 28, 12, 0, 0, TimeSpan.Zero));
    private SandboxFixture _sandbox = null!;

    public async ValueTask InitializeAsync() => _sandbox = await SandboxFixture.Start(clock: _clock);

    public async ValueTask DisposeAsync() => await _sandbox.DisposeAsync();

    /// <summary>
    /// Seeds an account and character, logs in and joins the contested field. The login id doubles
    /// as the nick, which the score statistics are checked against. Completed quest groups can put
    /// a fighter past its realm's limit quest; without them the list is empty. The caller disposes
    /// the client.
    /// </summary>
    private (WireClient Client, long CharNo) Fighter(string loginId, E_REALM realm, List<int>? completedGroups = null)
    {
        var servers = _sandbox.Servers;
        servers.SeedCharacter(servers.SeedAccount(loginId), realm, new CharacterRow
        {
            CharIndex = realm == E_REALM.EMPIRE ? 1000110u : 1000002u,
            Nick = loginId,
            Level = 20,
            CompletedQuestGroups = completedGroups ?? [],
        });
        var (client, character, _) = Entry.Play(servers, loginId);
        // These come before the join because the server already tells a conflict's state and
        // result while a late comer is joining, and the tests read those messages.
        client.Keep<SC_ConflictFieldNoti>(CSID.SC_ConflictFieldNoti);
        client.Keep<SC_ConflictFuncActionCmd>(CSID.SC_ConflictFuncActionCmd);
        client.Keep<SC_ConflictFieldResult>(CSID.SC_ConflictFieldResult);
        client.Keep<SC_ConflictFieldJoinResult>(CSID.SC_ConflictFieldJoinResult);
        client.Keep<SC_ConflictFieldList>(CSID.SC_ConflictFieldList);
        client.Keep<SC_ConflictPartySync>(CSID.SC_ConflictPartySync);
        client.Keep<SC_ConflictPartyJoin>(CSID.SC_ConflictPartyJoin);
        client.Keep<SC_ConflictPartyDelete>(CSID.SC_ConflictPartyDelete);
        Entry.Join(client, character.charNo, ContestedField);
        return (client, character.charNo);
    }

    /// <summary>
    /// Looks into the first server's actor for the field's live run. The result is taken as
    /// non-null, so call it only while the field has a conflict.
    /// </summary>
    private ConflictRun Run()
    {
        var actor = _sandbox.Servers.World.Servers[0].Actor!;
        return actor.Feature<ConflictHandlers>().Run(ContestedField)!;
    }

    /// <summary>The notices up to the first of that state; the last of them is of it.</summary>
    private static List<SC_ConflictFieldNoti> NoticesThrough(WireClient client, E_CONFLICT_EVENT_STATE state)
    {
        // Each TakeThrough ends at the first notice it meets, so Single holds for every batch and
        // no state is skipped. The notices returned are used up for later reads.
        var notices = new List<SC_ConflictFieldNoti>();
        do
            notices.Add(client.TakeThrough<SC_ConflictFieldNoti>().OfType<SC_ConflictFieldNoti>().Single());
        while (notices[^1].eventState != state);
        return notices;
    }

    [Fact]
    public void AnAreaConquestIsAnnouncedScoredByPresencePingedWithinARealmAndPaid()
    {
        var (empire, empireNo) = Fighter("empire", E_REALM.EMPIRE);
        // The alliance fighter is past its realm's limit quest: it hears the result but earns nothing.
        var (alliance, _) = Fighter("alliance", E_REALM.ALLIANCE, [20101]);
        using (empire)
        using (alliance)
        {
            Assert.True(_sandbox.Servers.StartConflict(AreaConquest, preEventSeconds: 60));
            // Single also shows that no notice of another state came first. The empire client
            // leaves its copy unread, which is why it finds two notices at the start of the fight.
            var announced = NoticesThrough(alliance, E_CONFLICT_EVENT_STATE.PRE_EVENT).Single();
            Assert.Equal((AreaConquest, E_CONFLICT_EVENT_STATE.PRE_EVENT, 60), (announced.conflictIndex, announced.eventState, announced.remainedSeconds));

            _clock.Advance(TimeSpan.FromSeconds(60));
            Assert.Equal(2, NoticesThrough(empire, E_CONFLICT_EVENT_STATE.IN_PROGRESS).Count);
            empire.Send(new CS_CharacterRegion { charNo = empireNo, regionType = E_REGION_TYPE.EVENT_AREA, regionIndex = 50010002, regionAction = E_REGION_ACTION.ENTER });
            // Waits in real time, not on the fake clock, until the server counts the fighter as
            // present; advancing earlier could lose seconds of its score.
            Assert.True(SpinWait.SpinUntil(() => Run().Present.Contains(empireNo), TimeSpan.FromSeconds(5)));
            // One fighter alone on the ground earns a point a second, so ten seconds give 10 to 0.
            _clock.Advance(TimeSpan.FromSeconds(10));
            // The scores come a second at a time, each in a notice of its own, however late the server sends them.
            var scored = new List<SC_ConflictFieldNoti>();
            do
                scored.Add(empire.TakeThrough<SC_ConflictFieldNoti>().OfType<SC_ConflictFieldNoti>().Single());
            while (scored[^1].pointOfEmpire < 10);
            Assert.Equal((10, 0), (scored[^1].pointOfEmpire, scored[^1].pointOfAlliance));
            Assert.Equal("empire", Assert.Single(scored[^1].empireStats).userNick);

            empire.Send(new CS_ConflictFuncActionCmd { actionCmd = ConflictActionCmd.MOVE_TO_POS, actionPos = new Pos3D { fX = 12, fY = 30 } });
            var ping = empire.TakeThrough<SC_ConflictFuncActionCmd>().OfType<SC_ConflictFuncActionCmd>().Single();
            Assert.Equal((ConflictActionCmd.MOVE_TO_POS, E_REALM.EMPIRE, 12f), (ping.actionCmd, ping.realm, ping.actionPos.fX));
            // The empire's own client gets its ping back, while the other realm must not see it.
            Assert.DoesNotContain(alliance.TakeAll(), p => p is SC_ConflictFuncActionCmd);

            // Ten seconds of the fight are already spent, so this runs past its end: the score
            // stops at 300 rather than reaching 310.
            _clock.Advance(TimeSpan.FromSeconds(300));
            var ended = NoticesThrough(alliance, E_CONFLICT_EVENT_STATE.END_EVENT)[^1];
            Assert.Equal((E_REALM.EMPIRE, 300), (ended.winRealm, ended.pointOfEmpire));
            // Both clients have now read the end notice, so the server has reached that state
            // before the clock moves on to the result.
            NoticesThrough(empire, E_CONFLICT_EVENT_STATE.END_EVENT);
            _clock.Advance(ConflictRules.END_EVENT);
            var won = empire.TakeThrough<SC_ConflictFieldResult>().OfType<SC_ConflictFieldResult>().Single();
            Assert.Equal((E_REALM.EMPIRE, E_RESULT.SUCCESSED, 5000u), (won.winningRealm, won.rewardResult, Assert.Single(won.rewards.rewardInvenWithoutItemArr).amount));
            var lost = alliance.TakeThrough<SC_ConflictFieldResult>().OfType<SC_ConflictFieldResult>().Single();
            Assert.Equal((E_RESULT.FAILED_QUEST_LIMIT, 0), (lost.rewardResult, lost.rewards.rewardInvenWithoutItemArr.Length));
            // Makes sure the last state is reached before the late comer joins, so that what it is
            // told is certain.
            NoticesThrough(empire, E_CONFLICT_EVENT_STATE.POST_PLAY_READY);

            var (lateComer, _) = Fighter("late", E_REALM.ALLIANCE);
            using (lateComer)
            {
                // The read stops at the join result, so finding the notice in it proves that the
                // state is told before the result.
                var told = lateComer.TakeThrough<SC_ConflictFieldJoinResult>();
                Assert.Equal(E_CONFLICT_EVENT_STATE.POST_PLAY_READY, told.OfType<SC_ConflictFieldNoti>().Single().eventState);
                Assert.Equal(E_REALM.EMPIRE, ((SC_ConflictFieldJoinResult)told[^1]).winningRealm);

                lateComer.Send(new CS_ConflictFieldList());
                var list = lateComer.TakeThrough<SC_ConflictFieldList>().OfType<SC_ConflictFieldList>().Single();
                Assert.Equal(4, list.nodes.Length);
                Assert.Equal(E_CONFLICT_EVENT_STATE.POST_PLAY_READY, list.nodes.Single(n => n.conflictIndex == AreaConquest).eventState);
                // The death match waits for nine in the evening.
                var evening = new DateTimeOffset(2026, 12, 28, 21, 0, 0, TimeSpan.Zero);
                // The clock has moved 370 seconds plus END_EVENT since noon. Nine hours are 32400
                // seconds, so the wait is 32030 seconds less END_EVENT.
                Assert.Equal((int)(evening - _clock.GetUtcNow()).TotalSeconds, list.nodes.Single(n => n.conflictIndex == 2).remainedSeconds);
            }
        }
    }

    [Fact]
    public void ABaseIsToldNeutralUntilTakenAndItsProgressInMilliseconds()
    {
        var (empire, empireNo) = Fighter("holder", E_REALM.EMPIRE);
        using (empire)
        {
            Assert.True(_sandbox.Servers.StartConflict(BaseConquest, preEventSeconds: 1));
            _clock.Advance(TimeSpan.FromSeconds(1));
            NoticesThrough(empire, E_CONFLICT_EVENT_STATE.IN_PROGRESS);
            empire.Send(new CS_CharacterRegion { charNo = empireNo, regionType = E_REGION_TYPE.AREA, regionIndex = 50010001, regionAction = E_REGION_ACTION.ENTER });
            // The region report is read before the next second's score.
            empire.Send(new CS_ConflictFieldList());
            // Only the arrival of the list matters here: it shows that the server has got past the
            // region report sent ahead of it.
            empire.TakeThrough<SC_ConflictFieldList>();

            // Progress grows by 1000 for each second held, so the loop passes over the lower
            // notices until 3000.
            _clock.Advance(TimeSpan.FromSeconds(3));
            SC_ConflictFieldNoti notice;
            do
                notice = empire.TakeThrough<SC_ConflictFieldNoti>().OfType<SC_ConflictFieldNoti>().Single();
            while (notice.baseConquestStats.Single(b => b.areaIndex == 50010001).progress < 3000);

            // Three seconds do not take the base, so it has progress but no owner yet. The road,
            // which nobody entered, stays at zero.
            var east = notice.baseConquestStats.Single(b => b.areaIndex == 50010001);
            var road = notice.baseConquestStats.Single(b => b.areaIndex == 50010003);
            Assert.Equal((E_REALM.NEUTRAL, 3000), (east.ownRealm, east.progress));
            Assert.Equal((E_REALM.NEUTRAL, 0), (road.ownRealm, road.progress));
        }
    }

    private static CS_CharacterRegion EastPost(long charNo, E_REGION_ACTION action) =>
        new() { charNo = charNo, regionType = E_REGION_TYPE.AREA, regionIndex = 50010001, regionAction = action };

    /// <summary>The east post as told by the first notice that shows it with that progress.</summary>
    private static BaseConquestStat EastPostAt(WireClient client, int progress)
    {
        // Matches the exact progress, so ask only for a value some notice will show. Values recur
        // on the way down: reading 10000 first uses up the rising 1000, and a later search for
        // 1000 finds the falling one.
        BaseConquestStat east;
        do
            east = client.TakeThrough<SC_ConflictFieldNoti>().OfType<SC_ConflictFieldNoti>().Single().baseConquestStats.Single(b => b.areaIndex == 50010001);
        while (east.progress != progress);
        return east;
    }

    [Fact]
    public void ABaseTakenBackToTheMiddleByTheOtherRealmIsToldNeutralAgain()
    {
        var (empire, empireNo) = Fighter("holder", E_REALM.EMPIRE);
        var (alliance, allianceNo) = Fighter("raider", E_REALM.ALLIANCE);
        using (empire)
        using (alliance)
        {
            Assert.True(_sandbox.Servers.StartConflict(BaseConquest, preEventSeconds: 1));
            _clock.Advance(TimeSpan.FromSeconds(1));
            NoticesThrough(empire, E_CONFLICT_EVENT_STATE.IN_PROGRESS);
            empire.Send(EastPost(empireNo, E_REGION_ACTION.ENTER));
            empire.Send(new CS_ConflictFieldList());
            empire.TakeThrough<SC_ConflictFieldList>();
            // Ten seconds bring the progress to 10000, at which the post belongs to the empire.
            _clock.Advance(TimeSpan.FromSeconds(10));
            Assert.Equal(E_REALM.EMPIRE, EastPostAt(empire, 10000).ownRealm);

            empire.Send(EastPost(empireNo, E_REGION_ACTION.EXIT));
            alliance.Send(EastPost(allianceNo, E_REGION_ACTION.ENTER));
            // Each client asks for the list and waits for it, since an answer to one says nothing
            // about whether the other's report has been read.
            empire.Send(new CS_ConflictFieldList());
            empire.TakeThrough<SC_ConflictFieldList>();
            alliance.Send(new CS_ConflictFieldList());
            alliance.TakeThrough<SC_ConflictFieldList>();
            // The raider takes off 1000 a second: nine seconds leave 1000 and the empire still
            // owns the post. Only the tenth, at zero, makes it neutral.
            _clock.Advance(TimeSpan.FromSeconds(9));
            Assert.Equal(E_REALM.EMPIRE, EastPostAt(empire, 1000).ownRealm);
            _clock.Advance(TimeSpan.FromSeconds(1));
            Assert.Equal(E_REALM.NEUTRAL, EastPostAt(empire, 0).ownRealm);
        }
    }

    /// <summary>
    /// Sends the report without waiting; callers read the party message that follows to know it was
    /// handled.
    /// </summary>
    private static void OntoTheGround(WireClient client, long charNo) =>
        client.Send(new CS_CharacterRegion { charNo = charNo, regionType = E_REGION_TYPE.EVENT_AREA, regionIndex = 50010002, regionAction = E_REGION_ACTION.ENTER });

    [Fact]
    public void TheGroundsComersArePartiedByRealmUntilTheFightEnds()
    {
        var (first, firstNo) = Fighter("first", E_REALM.EMPIRE);
        var (second, secondNo) = Fighter("second", E_REALM.EMPIRE);
        var (foe, foeNo) = Fighter("foe", E_REALM.ALLIANCE);
        using (first)
        using (second)
        using (foe)
        {
            Assert.True(_sandbox.Servers.StartConflict(AreaConquest, preEventSeconds: 5));
            // The fighters enter during the five-second announcement, so parties form before the
            // fight begins. Waiting for the first one's sync fixes the member order checked below.
            OntoTheGround(first, firstNo);
            var alone = first.TakeThrough<SC_ConflictPartySync>().OfType<SC_ConflictPartySync>().Single();
            Assert.Equal((E_REALM.EMPIRE, 1, firstNo), (alone.realm, alone.partyNo, Assert.Single(alone.members).charNo));

            OntoTheGround(second, secondNo);
            // The newcomer gets the whole party, while the member already in it gets only the one
            // who joined, under the same join key.
            var whole = second.TakeThrough<SC_ConflictPartySync>().OfType<SC_ConflictPartySync>().Single();
            Assert.Equal((alone.joinKey, 2), (whole.joinKey, (int)whole.numOfMembers));
            Assert.Equal([firstNo, secondNo], whole.members.Select(m => m.charNo));
            var joined = first.TakeThrough<SC_ConflictPartyJoin>().OfType<SC_ConflictPartyJoin>().Single();
            Assert.Equal((alone.joinKey, secondNo), (joined.joinKey, joined.member.charNo));
            // A second report of the same ground changes nothing.
            OntoTheGround(second, secondNo);

            OntoTheGround(foe, foeNo);
            var foes = foe.TakeThrough<SC_ConflictPartySync>().OfType<SC_ConflictPartySync>().Single();
            // Party numbers are counted within a realm, so the foe's is 1 as well; the join key
            // tells the two parties apart.
            Assert.Equal((E_REALM.ALLIANCE, 1, foeNo), (foes.realm, foes.partyNo, Assert.Single(foes.members).charNo));
            Assert.NotEqual(alone.joinKey, foes.joinKey);
            // Covers both the repeated report and the foe's arrival: neither may send the first
            // fighter another party message.
            Assert.DoesNotContain(first.TakeAll(), p => p is SC_ConflictPartyJoin or SC_ConflictPartySync);

            // Five seconds end the announcement and 300 more end the fight, which dissolves the
            // parties.
            _clock.Advance(TimeSpan.FromSeconds(5));
            _clock.Advance(TimeSpan.FromSeconds(300));
            NoticesThrough(first, E_CONFLICT_EVENT_STATE.END_EVENT);
            Assert.Equal(alone.joinKey, second.TakeThrough<SC_ConflictPartyDelete>().OfType<SC_ConflictPartyDelete>().Single().joinKey);
            Assert.Equal(foes.joinKey, foe.TakeThrough<SC_ConflictPartyDelete>().OfType<SC_ConflictPartyDelete>().Single().joinKey);
            // Checked after the delete messages have arrived, so the server's own record must be
            // gone too.
            Assert.Null(_sandbox.Servers.World.Servers[0].Actor!.Feature<ConflictPartyHandlers>().PartyOf(firstNo));
        }
    }
}
