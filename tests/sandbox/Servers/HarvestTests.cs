using Microsoft.Extensions.Time.Testing;
using Ostrel.Sandbox.Game;
using QarnLib;
using Share;

namespace Ostrel.Sandbox.Tests.Servers;

/// <summary>Gathering the harvest nodes of the first field, on a clock moved by hand.</summary>
public sealed class HarvestTests : IAsyncLifetime
{
    private const uint GatherSkill = 99011;

    private readonly FakeTimeProvider _clock = new(new DateTimeOffset(2026, 12, 28, 12, 0, 0, TimeSpan.Zero));
    private SandboxFixture _sandbox = null!;

    public async ValueTask InitializeAsync()
    {
        _sandbox = await SandboxFixture.Start(clock: _clock, seed: OreFailsThenSucceeds());
        _sandbox.SeedArcherAndMage("archer");
        _sandbox.SeedArcherAndMage("mage");
    }

    public async ValueTask DisposeAsync() => await _sandbox.DisposeAsync();

    // A seed whose gathering generator's first roll misses the ore's rate and whose second hits it makes the first
    // gathering of the ore fail and the second succeed, whatever else the servers draw before.
    private static int OreFailsThenSucceeds()
    {
        int rate = HarvestRules.Yield(3002)!.Value.SuccessPercent;
        for (int seed = 1; ; seed++)
        {
            var rolls = SeedSources.Of(seed).Gathering;
            if (rolls.Next(100) >= rate && rolls.Next(100) < rate)
                return seed;
        }
    }

    private GameActor Game => _sandbox.Servers.Game[0].Actor!;

    /// <summary>Joins the first field and stands the character at the herb bush by the camp; gives its actor id and the bush.</summary>
    private (uint ActorId, ActorInfo Herb) JoinAtHerb(WireClient client, long charNo) =>
        JoinAt(client, charNo, n => ((HarvestActorInfo)n.infoDetail!).fieldObjIndex == 10010006);

    /// <summary>Joins the first field and stands the character at the node <paramref name="which"/> picks.</summary>
    private (uint ActorId, ActorInfo Node) JoinAt(WireClient client, long charNo, Func<ActorInfo, bool> which)
    {
        var join = Entry.Join(client, charNo, SandboxRules.FIRST_MAP_EMPIRE);
        var nodes = new List<ActorInfo>();
        while (nodes.Count < Entry.FIRST_FIELD_HARVESTS)
        {
            var info = ((SC_ActorSpawn)client.TakeThrough<SC_ActorSpawn>()[^1]).actorInfo;
            if (info.infoDetail is HarvestActorInfo)
                nodes.Add(info);
        }
        var herb = nodes.First(which);
        Placing.Stand(_sandbox.Servers, client, charNo, herb.pos);
        return (join.actorId, herb);
    }

    private static CS_ActorUseTargetSkill Start(uint actorId, uint uid, uint node)
    {
        var request = new CS_ActorUseTargetSkill { userActorId = actorId, skillLevelIndex = GatherSkill, skillUid = uid, targetCount = 1 };
        request.targetActorIdArr[0] = node;
        return request;
    }

    private static CS_ActorAttackSkill End(uint actorId, uint uid, uint node)
    {
        var request = new CS_ActorAttackSkill { attackerActorId = actorId, skillLevelIndex = GatherSkill, skillUid = uid, victimCount = 1 };
        request.victimActorIdArr[0] = node;
        return request;
    }

    /// <summary>The next <typeparamref name="T"/>, past whatever the roaming monsters and the other player sent before it.</summary>
    private static T Answer<T>(WireClient client) where T : Packet => (T)client.TakeThrough<T>()[^1];

    [Fact]
    public void TheFieldShowsItsNodesAndAGatheringTakesTheNodeAndPutsItsYieldInTheBag()
    {
        Game.StartRoaming();
        var (client, archer, _) = Entry.Play(_sandbox.Servers, "archer");
        var (other, mage, _) = Entry.Play(_sandbox.Servers, "mage");
        using (client)
        using (other)
        {
            var (actor, herb) = JoinAtHerb(client, archer.charNo);
            Assert.Equal((3001, 1u), (((HarvestActorInfo)herb.infoDetail!).harvestIndex, herb.currHp));
            var (otherActor, _) = JoinAtHerb(other, mage.charNo);
            client.TakeAll();

            // The other's arrival may still be on its way to the first client: read through it.
            client.Send(Start(actor, 7, herb.actorId));
            Assert.Equal(E_RESULT.SUCCESSED, Answer<SC_ActorUseSkillResult>(client).result);
            other.Send(Start(otherActor, 3, herb.actorId));
            Assert.Equal(E_RESULT.FAILED_SKILL_FAILED_STATE, Answer<SC_ActorUseSkillResult>(other).result);

            // Too soon: the report is ignored and the gathering is over.
            client.Send(End(actor, 7, herb.actorId));
            Assert.DoesNotContain(client.TakeAll(), p => p is SC_ActorDead or SC_ItemUpdateSlot or SC_ActorUseSkillResult);
            client.Send(Start(actor, 8, herb.actorId));
            Assert.Equal(E_RESULT.SUCCESSED, Answer<SC_ActorUseSkillResult>(client).result);
            _clock.Advance(TimeSpan.FromSeconds(3));
            client.Send(End(actor, 8, herb.actorId));

            // The field's monsters walk on meanwhile.
            Assert.Equal(herb.actorId, Answer<SC_ActorDead>(client).actorId);
            var bag = Answer<SC_ItemUpdateSlot>(client);
            Assert.Contains(bag.invenItemArr, item => item.dwItemIndex == 4000031);
            Assert.Equal(herb.actorId, Answer<SC_ActorDead>(other).actorId);

            other.Send(Start(otherActor, 4, herb.actorId));
            Assert.Equal(E_RESULT.FAILED_SKILL_FAILED_NO_TARGET, Answer<SC_ActorUseSkillResult>(other).result);
            _clock.Advance(HarvestRules.DEFAULT_REGROW);
            Assert.Equal(herb.actorId, Answer<SC_ActorSpawn>(client).actorInfo.actorId);
        }
    }

    [Fact]
    public void AGatheringThatMissesItsRateLeavesTheNodeForAnotherTryAndSendsNothing()
    {
        Game.StartRoaming();
        var (client, archer, _) = Entry.Play(_sandbox.Servers, "archer");
        using (client)
        {
            var (actor, ore) = JoinAt(client, archer.charNo, n => ((HarvestActorInfo)n.infoDetail!).harvestIndex == 3002);
            var gatherTime = TimeSpan.FromSeconds(HarvestRules.Row(3002)!.GatherTime);
            client.TakeAll();

            client.Send(Start(actor, 5, ore.actorId));
            Assert.Equal(E_RESULT.SUCCESSED, Answer<SC_ActorUseSkillResult>(client).result);
            _clock.Advance(gatherTime);
            client.Send(End(actor, 5, ore.actorId));
            client.Send(Start(actor, 6, ore.actorId));
            // The missed roll sends nothing, and the node is free for the next gathering at once.
            var beforeAnswer = client.TakeThrough<SC_ActorUseSkillResult>();
            Assert.DoesNotContain(beforeAnswer, p => p is SC_ActorDead or SC_ItemUpdateSlot);
            Assert.Equal(E_RESULT.SUCCESSED, ((SC_ActorUseSkillResult)beforeAnswer[^1]).result);

            _clock.Advance(gatherTime);
            client.Send(End(actor, 6, ore.actorId));
            Assert.Equal(ore.actorId, Answer<SC_ActorDead>(client).actorId);
            Assert.Contains(Answer<SC_ItemUpdateSlot>(client).invenItemArr, item => item.dwItemIndex == 4000032);
        }
    }
}
