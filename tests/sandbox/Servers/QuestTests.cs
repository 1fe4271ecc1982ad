using Microsoft.Extensions.Time.Testing;
using Ostrel.Sandbox.Game;
using Share;

namespace Ostrel.Sandbox.Tests.Servers;

/// <summary>The quest state a character's client is handed, the empire field's repeatable wolf hunt, and giving quests up.</summary>
public sealed class QuestTests : IAsyncLifetime
{
    private const uint Hunt = 10101;
    private const uint ToTheGate = 10102;
    private const uint RepeatHunt = 10151;
    private const uint RepeatHuntStep = 1015101;
    private const uint WolfPelt = 4000003;

    private readonly FakeTimeProvider _clock = new(new DateTimeOffset(2026, 12, 28, 12, 0, 0, TimeSpan.Zero));
    private SandboxFixture _sandbox = null!;

    public async ValueTask InitializeAsync()
    {
        _sandbox = await SandboxFixture.Start(clock: _clock);
        var account = _sandbox.Servers.SeedAccount("hunter");
        _sandbox.Servers.SeedCharacter(account, E_REALM.EMPIRE, new CharacterRow
        {
            CharIndex = 1000002,
            Nick = "늑대사냥꾼",
            Level = 32,
            QuestsStarted = true,
            CompletedQuestGroups = [(int)Hunt, (int)ToTheGate],
            CompletedMainQuestGroup = (int)ToTheGate,
        });
    }

    public async ValueTask DisposeAsync() => await _sandbox.DisposeAsync();

    private long _hunter;

    private (WireClient Client, SC_JoinField Join, List<ActorInfo> Wolves) Enter()
    {
        var (client, character, _) = Entry.Play(_sandbox.Servers, "hunter", quests: true);
        _hunter = character.charNo;
        var join = Entry.Join(client, character.charNo, SandboxRules.FIRST_MAP_EMPIRE);
        var wolves = Entry.FirstFieldMonsters(client).Where(m => Assert.IsType<MobActorInfo>(m.infoDetail).mobIndex == 2001).ToList();
        return (client, join, wolves);
    }

    private static void AssertCompleted(SC_QuestCompleted completed) =>
        Assert.Equal((1u, Hunt, ToTheGate), (completed.completeCount, completed.completeBegin.Single(), completed.completeEnd.Single()));

    [Fact]
    public void TheQuestListComesBeforeTheCompletedGroupsWhichItWouldOtherwiseClear()
    {
        var (client, _, _) = Enter();
        using (client)
        {
            // A quest list clears the client's completed groups and restores only the last main one, so the ranges
            // must come after it, on joining as on asking.
            Assert.Equal(ToTheGate, client.Next<SC_QuestInfos>().completeQuestGrp);
            AssertCompleted(client.Next<SC_QuestCompleted>());

            client.Send(new CS_QuestInfos());
            client.Next<SC_QuestInfos>();
            AssertCompleted(client.Next<SC_QuestCompleted>());
        }
    }

    /// <summary>Strikes the wolf often enough to kill it; the strikes that reach it dead are answered by nothing.</summary>
    private void Kill(WireClient client, SC_JoinField join, ActorInfo wolf) =>
        CombatTests.Strike(_sandbox.Servers, _clock, client, _hunter, join.actorId, wolf, 80);

    private void HuntBothWolves(WireClient client, SC_JoinField join, List<ActorInfo> wolves)
    {
        client.Send(new CS_QuestAccept { questIndex = RepeatHuntStep });
        Assert.Equal(E_RESULT.SUCCESSED, client.TakeThrough<SC_QuestAccept>().OfType<SC_QuestAccept>().Single().ifFailThenTheReason);
        Kill(client, join, wolves[0]);
        Assert.Equal(1u, client.TakeThrough<SC_QuestProgress>().OfType<SC_QuestProgress>().Single().stFieldQuestInfo.dwProgressCount);
        Kill(client, join, wolves[1]);
        var answers = client.TakeThrough<SC_QuestCompleteReward>();
        var done = answers.OfType<SC_QuestComplete>().Single();
        Assert.Equal((RepeatHuntStep, RepeatHunt, 0u), (done.dwQuestIndex, done.completeGroup, done.nextQuestIndex));
        // The hunt's reward wells show two wolf pelts: the reward hands them over and they lie in the bag.
        var pelts = Assert.Single(answers.OfType<SC_QuestCompleteReward>().Single().invenResult.rewardInvenItemArr);
        Assert.Equal((WolfPelt, (ushort)2), (pelts.invenItem.dwItemIndex, pelts.addStackCount));
        // The strikes left over land on the dead wolves, not on the ones that come back.
        Entry.Settle(client);
    }

    [Fact]
    public void TheRepeatHuntIsDoneAgainOnceTheKilledWolvesAreBack()
    {
        var (client, join, wolves) = Enter();
        using (client)
        {
            client.TakeThrough<SC_QuestCompleted>();
            HuntBothWolves(client, join, wolves);

            // The wolves are gone until their zone has waited out its delay; then both stand again.
            _clock.Advance(TimeSpan.FromSeconds(30));
            var back = client.TakeThrough<SC_ActorSpawn>().OfType<SC_ActorSpawn>().ToList();
            if (back.Count < 2)
                back.AddRange(client.TakeThrough<SC_ActorSpawn>().OfType<SC_ActorSpawn>());
            Assert.Equal(wolves.Select(w => w.actorId).Order(), back.Select(s => s.actorInfo.actorId).Order());
            HuntBothWolves(client, join, wolves);
        }
    }

    [Fact]
    public void ACancelIsAnsweredEvenWhenRefusedAndARefusalNamesNoStepSoTheClientKeepsTheQuest()
    {
        const uint GateStep = 1010201;
        const uint ErrandStep = 1012101;
        var account = _sandbox.Servers.SeedAccount("courier");
        _sandbox.Servers.SeedCharacter(account, E_REALM.EMPIRE, new CharacterRow
        {
            CharIndex = 1000002,
            Nick = "고갯길전령",
            Level = 12,
            QuestsStarted = true,
            CompletedQuestGroups = [(int)Hunt],
            CompletedMainQuestGroup = (int)Hunt,
            Quests = [new QuestRow { QuestIndex = (int)GateStep }, new QuestRow { QuestIndex = (int)ErrandStep }],
        });
        var (client, character, _) = Entry.Play(_sandbox.Servers, "courier", quests: true);
        using (client)
        {
            Entry.Join(client, character.charNo, SandboxRules.FIRST_MAP_EMPIRE);
            client.TakeThrough<SC_QuestCompleted>();

            SC_QuestCancel Cancel(uint quest)
            {
                client.Send(new CS_QuestCancel { questIndex = quest });
                return client.TakeThrough<SC_QuestCancel>().OfType<SC_QuestCancel>().Single();
            }
            // The main story's step, and a step the character does not hold.
            foreach (uint refused in new[] { GateStep, 9_999_999u })
            {
                var answer = Cancel(refused);
                Assert.Equal((0u, QUEST_CANCEL_REASON.NONE), (answer.questIndex, answer.cancelReason));
            }
            var given = Cancel(ErrandStep);
            Assert.Equal((ErrandStep, QUEST_CANCEL_REASON.USER_REQUEST), (given.questIndex, given.cancelReason));

            client.Send(new CS_QuestInfos());
            Assert.Equal([GateStep], client.TakeThrough<SC_QuestInfos>().OfType<SC_QuestInfos>().Single().infos.Select(info => info.dwQuestIndex));
        }
    }
}
