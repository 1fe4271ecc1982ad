/*
 * Checks escort quests over real client connections: when the bot appears, when it walks, who may
 * report on it and how its step ends. Each test gets its own servers, hand-moved clock and four
 * accounts, three of them seeded on the quest step their test starts from. The bot reports only as
 * the clock advances, so the walking tests repeat one cycle: place the character, settle so the
 * server has taken the position, advance one interval, settle again and read the news. The guard
 * owns the knight, while the archer stands in the same field as a witness to what others are sent.
 */
using Microsoft.Extensions.Time.Testing;
using Ostrel.DataTypes;
using Ostrel.Sandbox.Game;
using Share;

namespace Ostrel.Sandbox.Tests.Servers;

/// <summary>The apprentice knight's escort on the first field, on a clock moved by hand.</summary>
public sealed class EscortTests : IAsyncLifetime
{
    private const uint MeetStep = 1013201;
    private const uint WalkStep = 1013202;
    /// <summary>
    /// A completed step is answered with its group, which here is the step number without its last
    /// two digits: 1013202 gives 10132. The two groups below follow the same pattern.
    /// </summary>
    private const uint EscortGroup = 10132;
    private const int Knight = 5001;
    private const uint ReportStep = 1013301;
    private const uint ReportGroup = 10133;
    private const uint WholeEscortStep = 1013501;
    private const uint WholeEscortGroup = 10135;
    private const int Runner = 5003;

    /// <summary>
    /// Start and End lie 8 m and 10 m apart on the two axes, about 12.8 m in a line. The runner's
    /// points are 11 m apart on each, about 15.6 m.
    /// </summary>
    private static readonly Pos3D Start = new() { fX = 16, fY = 0, fZ = 4 };
    private static readonly Pos3D End = new() { fX = 24, fY = 0, fZ = 14 };
    private static readonly Pos3D RunnerStart = new() { fX = 32, fY = 0, fZ = 25 };
    private static readonly Pos3D RunnerEnd = new() { fX = 43, fY = 0, fZ = 36 };

    private readonly FakeTimeProvider _clock = new(new DateTimeOffset(2026, 12, 28, 12, 0, 0, TimeSpan.Zero));
    private SandboxFixture _sandbox = null!;
    /// <summary>
    /// Kept from the seeding because ReadBot finds the guard's field by its master number.
    /// </summary>
    private AccountRow _guard = null!;

    public async ValueTask InitializeAsync()
    {
        _sandbox = await SandboxFixture.Start(clock: _clock);
        _guard = SeedEmpireCharacter("guard", "호위병", MeetStep);
        _sandbox.SeedArcherAndMage("archer");
        SeedEmpireCharacter("herald", "전령", ReportStep);
        SeedEmpireCharacter("runner", "보급호위", WholeEscortStep);
    }

    /// <summary>An account with an empire character of level 10 on the given quest step.</summary>
    private AccountRow SeedEmpireCharacter(string account, string nick, uint step)
    {
        // The account is seeded first, since its row is what the character is attached to. The
        // single quest row puts the character on the step at once, without playing the quests
        // before it.
        var row = _sandbox.Servers.SeedAccount(account);
        _sandbox.Servers.SeedCharacter(row, E_REALM.EMPIRE, new CharacterRow
        {
            CharIndex = 1000004,
            Nick = nick,
            Level = 10,
            QuestsStarted = true,
            Quests = [new QuestRow { QuestIndex = (int)step }],
        });
        return row;
    }

    public async ValueTask DisposeAsync() => await _sandbox.DisposeAsync();

    /// <summary>
    /// Only sends the character to the place. A test that advances the clock next must settle
    /// first, or the bot may be judged against the old position.
    /// </summary>
    private void Stand(WireClient client, long charNo, Pos3D at)
    {
        Placing.Stand(_sandbox.Servers, client, charNo, at);
    }

    /// <summary>
    /// Logs in, joins the first empire field and settles. Settling throws away everything the join
    /// brought, quest hints included, so a test that wants those packets must join by itself as the
    /// runner's test does.
    /// </summary>
    private (WireClient Client, long CharNo) Enter(string loginId)
    {
        // The quest messages are kept because Entry.Settle waits for the answer to a quest list.
        var (client, character, _) = Entry.Play(_sandbox.Servers, loginId, quests: true);
        client.Keep<SC_QuestHint>(CSID.SC_QuestHint);
        client.Keep<SC_BotRegion>(CSID.SC_BotRegion);
        Entry.Join(client, character.charNo, SandboxRules.FIRST_MAP_EMPIRE);
        Entry.Settle(client);
        return (client, character.charNo);
    }

    [Fact]
    public void TheKnightWaitsAtTheStartWalksOnlyBesideItsEscortAndFinishesTheQuestAtTheEnd()
    {
        // The guard enters first and the archer second, so the guard's queue is emptied before the
        // checks on what its own steps bring.
        var (guard, guardNo) = Enter("guard");
        var (archer, archerNo) = Enter("archer");
        using (guard)
        using (archer)
        {
            // Far from the start nothing happens; at the start the meeting is done and the knight comes, for the field to see.
            guard.TakeAll();
            // The end point is about 12.8 m from the start, too far for the meeting to count.
            Stand(guard, guardNo, End);
            Assert.True(guard.Quiet());
            Stand(guard, guardNo, Start);
            // Takes everything up to the hint. The completion and the bot's spawn are looked for
            // in this list, so both must be sent before the hint that names the bot.
            var met = guard.TakeThrough<SC_QuestHint>();
            var done = met.OfType<SC_QuestComplete>().Single();
            Assert.Equal((MeetStep, WalkStep), (done.dwQuestIndex, done.nextQuestIndex));
            var bot = met.OfType<SC_ActorSpawn>().Single(s => s.actorInfo.infoDetail is BotActorInfo).actorInfo;
            var detail = Assert.IsType<BotActorInfo>(bot.infoDetail);
            Assert.Equal((Knight, guardNo, ActorInfo.Type.BOT), (detail.botIndex, detail.ownerUser, (ActorInfo.Type)bot.type));
            var hint = (SC_QuestHint)met[^1];
            Assert.Equal((WalkStep, QUEST_TARGET.ESCORT_MOVE, bot.actorId), (hint.questIndex, hint.targetType, hint.actorId));
            // The archer has no part in the quest, and the first spawn it sees after settling must
            // be the knight's: the bot is shown to the field, not to its owner alone.
            Assert.Equal(bot.actorId, ((SC_ActorSpawn)archer.TakeThrough<SC_ActorSpawn>()[^1]).actorInfo.actorId);

            // Its escort stands back, beyond twice the knight's peace distance: the knight waits.
            Stand(guard, guardNo, new Pos3D { fX = 0, fY = 0, fZ = -10 });
            // The point is about 21.3 m from the knight. Without this settle the clock could move
            // while the server still has the guard at the start, and the knight would rightly
            // walk.
            Entry.Settle(guard);
            _clock.Advance(BotRules.ESCORT_INTERVAL * 3);
            // Settling returns all that was sent before the quest list's answer, so a missing move
            // means the knight stood still through three intervals, not that the packet was late.
            Assert.DoesNotContain(Entry.Settle(guard), p => p is SC_ActorMove move && move.actorId == bot.actorId);

            // Beside it, the knight walks a stride a report towards the end, and arriving ends the quest.
            var at = Start;
            SC_QuestComplete? finished = null;
            // Thirty reports are a bound against an endless loop. The 12.8 m are covered within
            // them by any stride above about 0.43 m.
            for (int report = 0; report < 30 && finished is null; report++)
            {
                // The guard is put on the point the knight last walked to, so the distance between
                // them is nothing at each report and waiting never sets in.
                Stand(guard, guardNo, at);
                Entry.Settle(guard);
                _clock.Advance(BotRules.ESCORT_INTERVAL);
                var news = Entry.Settle(guard);
                // Single also holds the pace: one interval brings exactly one move of the knight,
                // neither none nor two.
                var move = news.OfType<SC_ActorMove>().Single(m => m.actorId == bot.actorId);
                finished = news.OfType<SC_QuestComplete>().SingleOrDefault();
                // Every stride but the one that arrives is the knight's stride; that one ends on the end point itself.
                float stride = BotRules.Distance(move.pos, move.posTarget);
                // The 0.01 m absorbs float rounding. The last stride may be longer by the arrive
                // distance, because a knight that would stop that close to the end is put on the
                // end instead.
                if (finished is null)
                    Assert.True(MathF.Abs(stride - BotRules.Stride(BotRules.Row(Knight)!)) < 0.01f, $"a stride of {stride} m");
                else
                    Assert.True(stride <= BotRules.Stride(BotRules.Row(Knight)!) + BotRules.ArriveDistanceBot + 0.01f, $"a last stride of {stride} m");
                // Each target must be strictly nearer the end than the one before, so a sideways
                // or backward stride fails at once instead of using up the reports.
                Assert.True(BotRules.Distance(move.posTarget, End) < BotRules.Distance(at, End));
                at = move.posTarget;
            }
            Assert.NotNull(finished);
            Assert.Equal((WalkStep, EscortGroup), (finished.dwQuestIndex, finished.completeGroup));
            // Compared without a tolerance, which holds only because the last target is the end
            // point itself and not the sum of the strides.
            Assert.Equal((End.fX, End.fZ), (at.fX, at.fZ));

            // The knight leaves the field a little after it arrived.
            _clock.Advance(BotRules.ESCORT_FAREWELL);
            Assert.Equal(bot.actorId, ((SC_ActorRemove)guard.TakeThrough<SC_ActorRemove>()[^1]).actorId);
            Assert.Equal(bot.actorId, ((SC_ActorRemove)archer.TakeThrough<SC_ActorRemove>()[^1]).actorId);
        }
    }

    [Fact]
    public void OnlyTheOwnerReportsWhereItsBotIsAndAReturningEscortFindsItsBotAgain()
    {
        var (guard, guardNo) = Enter("guard");
        var (archer, archerNo) = Enter("archer");
        using (guard)
        using (archer)
        {
            Stand(guard, guardNo, Start);
            // Standing at the start completes the meeting, which is what brings the bot; its actor
            // id is needed for every report below.
            var bot = guard.TakeThrough<SC_QuestHint>().OfType<SC_ActorSpawn>().Single(s => s.actorInfo.infoDetail is BotActorInfo).actorInfo;
            archer.TakeAll();

            // A region index is the map's number times the object base plus the region's own
            // number, here region 1 of the first empire map.
            var zone = new CS_BotRegion
            {
                ownerCharNo = guardNo, botActorId = bot.actorId, regionType = E_REGION_TYPE.ZONE,
                regionIndex = SandboxRules.FIRST_MAP_EMPIRE * SandboxRules.FIELD_OBJECT_INDEX_BASE + 1, regionAction = E_REGION_ACTION.ENTER,
            };
            guard.Send(zone);
            var heard = archer.Next<SC_BotRegion>();
            Assert.Equal((guardNo, bot.actorId, zone.regionIndex, E_REGION_ACTION.ENTER), (heard.ownerCharNo, heard.botActorId, heard.regionIndex, heard.regionAction));

            // Another character may not speak for the bot, not even in its owner's name.
            archer.Send(new CS_BotRegion { ownerCharNo = archerNo, botActorId = bot.actorId, regionType = E_REGION_TYPE.ZONE, regionIndex = zone.regionIndex, regionAction = E_REGION_ACTION.EXIT });
            archer.Send(new CS_BotRegion { ownerCharNo = guardNo, botActorId = bot.actorId, regionType = E_REGION_TYPE.ZONE, regionIndex = zone.regionIndex, regionAction = E_REGION_ACTION.EXIT });
            Assert.DoesNotContain(guard.TakeAll(), p => p is SC_BotRegion);

            // The escort leaves the field: the bot goes with it; back in the field, a new bot waits at the start.
            guard.Send(new CS_DisconnectHost());
            Assert.Equal(E_RESULT.SUCCESSED, guard.TakeThrough<SC_LeaveField>().OfType<SC_LeaveField>().Single().eResult);
            // Two removals are taken because more than the bot leaves the field, and the check
            // accepts the bot's in either place.
            var gone = archer.TakeThrough<SC_ActorRemove>();
            gone.AddRange(archer.TakeThrough<SC_ActorRemove>());
            Assert.Contains(gone, p => p is SC_ActorRemove remove && remove.actorId == bot.actorId);
            Entry.Join(guard, guardNo, SandboxRules.FIRST_MAP_EMPIRE);
            var back = guard.TakeThrough<SC_QuestHint>();
            // The field shows the bot again under a new actor id, so a client must take the id
            // from this spawn or hint and not reuse the old one.
            var again = back.OfType<SC_ActorSpawn>().Last(s => s.actorInfo.infoDetail is BotActorInfo).actorInfo;
            Assert.NotEqual(bot.actorId, again.actorId);
            Assert.Equal((Start.fX, Start.fZ), (again.pos.fX, again.pos.fZ));
            Assert.Equal(again.actorId, ((SC_QuestHint)back[^1]).actorId);
        }
    }

    [Fact]
    public void TheWholeEscortsRunnerComesWithTheFieldWaitsForItsCharacterAndEndsTheStepOnItsEndPoint()
    {
        // Enter is not used here: its settling would discard the spawn and the hint that come with
        // the join, and they are what this test reads.
        var (runner, character, _) = Entry.Play(_sandbox.Servers, "runner", quests: true);
        using (runner)
        {
            // The runner stands at its start as soon as its character enters the field, and the hint names it.
            runner.Keep<SC_QuestHint>(CSID.SC_QuestHint);
            Entry.Join(runner, character.charNo, SandboxRules.FIRST_MAP_EMPIRE);
            var came = runner.TakeThrough<SC_QuestHint>();
            var bot = came.OfType<SC_ActorSpawn>().Single(s => s.actorInfo.infoDetail is BotActorInfo).actorInfo;
            var detail = Assert.IsType<BotActorInfo>(bot.infoDetail);
            Assert.Equal((Runner, RunnerStart.fX, RunnerStart.fZ), (detail.botIndex, bot.pos.fX, bot.pos.fZ));
            var hint = (SC_QuestHint)came[^1];
            // This hint's target is ESCORT, where the knight's walking step has ESCORT_MOVE: the
            // step holds the whole escort, with no meeting step before it.
            Assert.Equal((WholeEscortStep, QUEST_TARGET.ESCORT, bot.actorId), (hint.questIndex, hint.targetType, hint.actorId));

            // Its character is still at the camp, beyond twice the runner's peace distance: the runner waits.
            Stand(runner, character.charNo, new Pos3D { fX = 12, fY = 0, fZ = 8 });
            Entry.Settle(runner);
            _clock.Advance(BotRules.ESCORT_INTERVAL * 3);
            Assert.DoesNotContain(Entry.Settle(runner), p => p is SC_ActorMove move && move.actorId == bot.actorId);

            // The character comes to the start and stays there; the runner crosses within reach of it and the step ends.
            Stand(runner, character.charNo, RunnerStart);
            var at = RunnerStart;
            SC_QuestComplete? finished = null;
            // Unlike the knight's loop, the character is not moved along. The runner ends about
            // 15.6 m away from it, so this also shows that the escort need only be within reach,
            // not beside the bot.
            for (int report = 0; report < 30 && finished is null; report++)
            {
                Entry.Settle(runner);
                _clock.Advance(BotRules.ESCORT_INTERVAL);
                var news = Entry.Settle(runner);
                at = news.OfType<SC_ActorMove>().Single(m => m.actorId == bot.actorId).posTarget;
                finished = news.OfType<SC_QuestComplete>().SingleOrDefault();
            }
            Assert.NotNull(finished);
            // A next quest of 0 means that no step follows this one, whereas the meeting step
            // named the walk.
            Assert.Equal((WholeEscortStep, WholeEscortGroup, 0u), (finished.dwQuestIndex, finished.completeGroup, finished.nextQuestIndex));
            Assert.Equal((RunnerEnd.fX, RunnerEnd.fZ), (at.fX, at.fZ));
            _clock.Advance(BotRules.ESCORT_FAREWELL);
            Assert.Equal(bot.actorId, ((SC_ActorRemove)runner.TakeThrough<SC_ActorRemove>()[^1]).actorId);
        }
    }

    /// <summary>
    /// Reads the first bot of the guard's field under the world's lock, since the server's own
    /// threads change it. The reader is given null when the guard is offline, in no field or
    /// without a bot, and should return a plain value, because the lock is released once it has
    /// run.
    /// </summary>
    private T ReadBot<T>(Func<FieldBot?, T> read)
    {
        var world = _sandbox.Servers.World;
        lock (world.Sync)
            return read(world.Online(_guard.MasterNo)?.Field?.Bots.FirstOrDefault());
    }

    [Fact]
    public void TheOwnersHitsOnItsBotReachTheFieldAndItsAreasAreReadAgainstTheFieldsMap()
    {
        var (guard, guardNo) = Enter("guard");
        var (archer, _) = Enter("archer");
        using (guard)
        using (archer)
        {
            Stand(guard, guardNo, Start);
            var bot = guard.TakeThrough<SC_QuestHint>().OfType<SC_ActorSpawn>().Single(s => s.actorInfo.infoDetail is BotActorInfo).actorInfo;
            archer.TakeAll();

            // The owner's knock-down of its bot is seen by the field; another client's report about it is not.
            guard.Send(new CS_MobState { actorId = bot.actorId, nClientState = (int)AIStateTypes.KnockDown, stPos = Start });
            var state = archer.Next<SC_ActorClientState>();
            Assert.Equal((bot.actorId, (int)AIStateTypes.KnockDown), (state.actorId, state.clientState));
            // Emptied so that a state seen below could only come from the archer's report.
            guard.TakeAll();
            archer.Send(new CS_MobState { actorId = bot.actorId, nClientState = (int)AIStateTypes.Hitten, stPos = Start });
            archer.Settle();
            Assert.DoesNotContain(guard.TakeAll(), p => p is SC_ActorClientState);

            // Outside every area comes as one below the map's base and stays outside; a region of another map is no news.
            uint mapBase = SandboxRules.FIRST_MAP_EMPIRE * SandboxRules.FIELD_OBJECT_INDEX_BASE;
            // Builds the owner's report for any region index, so the cases below differ in the
            // index alone.
            CS_BotRegion Area(uint index) => new()
            {
                ownerCharNo = guardNo, botActorId = bot.actorId, regionType = E_REGION_TYPE.AREA, regionIndex = index, regionAction = E_REGION_ACTION.ENTER,
            };
            guard.Send(Area(mapBase + 3));
            Assert.Equal(mapBase + 3, archer.Next<SC_BotRegion>().regionIndex);
            // The field hears the full index, while the bot keeps only its distance from the map's
            // base: base + 3 is stored as 3.
            Assert.Equal(3, ReadBot(b => b?.AreaId));
            guard.Send(Area(mapBase - 1));
            Assert.Equal(mapBase - 1, archer.Next<SC_BotRegion>().regionIndex);
            // By the same reckoning base - 1 is stored as -1, although as a plain number it lies
            // under the map before.
            Assert.Equal(-1, ReadBot(b => b?.AreaId));
            guard.Send(Area(SandboxRules.FIRST_MAP_ALLIANCE * SandboxRules.FIELD_OBJECT_INDEX_BASE + 3));
            // One whole base further is the first index of the next map, so a map's range ends
            // just before it.
            guard.Send(Area(mapBase + SandboxRules.FIELD_OBJECT_INDEX_BASE));
            // The owner's settling proves that both reports were handled before the archer is
            // found to have heard nothing.
            Entry.Settle(guard);
            Assert.DoesNotContain(archer.TakeAll(), p => p is SC_BotRegion);
            // Still -1: a refused region leaves the stored area alone as well.
            Assert.Equal(-1, ReadBot(b => b?.AreaId));
        }
    }

    [Fact]
    public void TheEscortsEventIsCountedOnItsClientsReport()
    {
        var (herald, _) = Enter("herald");
        using (herald)
        {
            herald.TakeAll();
            // The herald's step needs no bot and no movement of the clock; a reported count of 1
            // is enough to complete it.
            herald.Send(new CS_QuestProgress { stFieldQuestInfo = new QuestInfo { dwQuestIndex = ReportStep, dwProgressCount = 1 } });
            var done = herald.TakeThrough<SC_QuestComplete>().OfType<SC_QuestComplete>().Single();
            Assert.Equal((ReportStep, ReportGroup), (done.dwQuestIndex, done.completeGroup));
        }
    }
}
