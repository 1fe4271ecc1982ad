using Microsoft.Extensions.Time.Testing;
using Ostrel.Sandbox.Game;
using Share;

namespace Ostrel.Sandbox.Tests.Servers;

/// <summary>Hits reported on the roaming wolves and by them: the server's damage, the remaining hit points and the death.</summary>
public sealed class CombatTests : IAsyncLifetime
{
    private const uint LeatherGloves = 200003;

    private readonly FakeTimeProvider _clock = new(new DateTimeOffset(2026, 12, 28, 12, 0, 0, TimeSpan.Zero));
    private SandboxFixture _sandbox = null!;
    private long _masterNo;

    public async ValueTask InitializeAsync()
    {
        _sandbox = await SandboxFixture.Start(clock: _clock);
        _masterNo = _sandbox.SeedArcherAndMage("archer").MasterNo;
    }

    public async ValueTask DisposeAsync() => await _sandbox.DisposeAsync();

    /// <summary>A client's report that its actor's skill hit one victim.</summary>
    internal static CS_ActorAttackSkill Report(uint attacker, uint victim)
    {
        var report = new CS_ActorAttackSkill { attackerActorId = attacker, victimCount = 1 };
        report.victimActorIdArr[0] = victim;
        return report;
    }

    /// <summary>
    /// Stands the character beside the monster and reports its hits there at a fighter's pace, a tenth of a second
    /// apart, each taken by the server before the clock moves on, until the monster is dead or the hits are spent.
    /// </summary>
    internal static void Strike(SandboxServers servers, FakeTimeProvider clock, WireClient client, long charNo, uint attacker, ActorInfo victim, int times)
    {
        Placing.Stand(servers, client, charNo, victim.pos);
        for (int i = 0; i < times && Alive(servers, charNo, victim.actorId); i++)
        {
            clock.Advance(TimeSpan.FromSeconds(1 / CombatReferee.HITS_PER_SECOND));
            Paced(servers, () => client.Send(Report(attacker, victim.actorId)));
        }
    }

    private static bool Alive(SandboxServers servers, long charNo, uint monster)
    {
        lock (servers.World.Sync)
            return servers.World.OnlineCharacter(charNo)?.Field?.Roamers.Exists(r => r.ActorId == monster && !r.IsDead) == true;
    }

    /// <summary>Does <paramref name="send"/> and waits until the server has taken the report it sends.</summary>
    internal static void Paced(SandboxServers servers, Action send)
    {
        int seen = servers.RequestsSeen(CSID.CS_ActorAttackSkill);
        send();
        Assert.True(SpinWait.SpinUntil(() => servers.RequestsSeen(CSID.CS_ActorAttackSkill) > seen, TimeSpan.FromSeconds(10)), "the report never reached the server");
    }

    // A hit reaches as far as the skill's longer distance, with or without its dash, never the two added up.
    [Theory]
    [InlineData(40011u, 10f)]
    [InlineData(10111u, 9f)]
    [InlineData(10211u, 4f)]
    [InlineData(1u, CombatReferee.DEFAULT_REACH)]
    public void AHitReachesTheSkillsLongerDistance(uint skillLevelIndex, float reach)
    {
        Assert.Equal(reach, CombatReferee.Reach(skillLevelIndex), 3);
        var from = new Pos3D();
        Assert.True(CombatReferee.WithinReach(from, new Pos3D { fX = reach + CombatReferee.REACH_MARGIN - 0.01f }, skillLevelIndex));
        Assert.False(CombatReferee.WithinReach(from, new Pos3D { fX = reach + CombatReferee.REACH_MARGIN + 0.01f }, skillLevelIndex));
    }

    [Fact]
    public void HitsLowerAWolfToItsDeathAndADeadWolfTakesNoMore()
    {
        var (client, archer, _) = Entry.Play(_sandbox.Servers, "archer");
        using (client)
        {
            var join = Entry.Join(client, archer.charNo, SandboxRules.FIRST_MAP_EMPIRE);
            var wolf = Entry.FirstFieldMonsters(client)[0];

            client.Send(Report(join.actorId + 100, wolf.actorId));
            Assert.True(client.Quiet());

            Strike(_sandbox.Servers, _clock, client, archer.charNo, join.actorId, wolf, 80);
            // The answers end with the killer's reward; the reports that reach a dead wolf are answered by nothing.
            var answers = client.TakeThrough<SC_KillMobReward>();
            for (int i = 0; i < 5; i++)
                Paced(_sandbox.Servers, () => client.Send(Report(join.actorId, wolf.actorId)));
            Assert.DoesNotContain(client.TakeAll(), p => p is SC_ActorAttack or SC_ActorDead);

            var hits = answers.OfType<SC_ActorAttack>().ToList();
            Assert.NotEmpty(hits);
            uint hp = wolf.maxHp;
            foreach (var hit in hits)
            {
                Assert.Equal((join.actorId, wolf.actorId), (hit.attackerActorId, hit.victimActorId));
                Assert.True(hit.damage >= 3);
                hp = hit.damage >= hp ? 0 : hp - hit.damage;
                Assert.Equal(hp, hit.remainHp);
            }
            Assert.Equal(0u, hp);
            var dead = Assert.IsType<SC_ActorDead>(answers[^3]);
            Assert.Equal((wolf.actorId, join.actorId), (dead.actorId, dead.killerActorId));

            // The wolf's package puts a pair of leather gloves in the bag, as a field monster's drop, before the reward.
            var drop = Assert.IsType<SC_ItemUpdateSlot>(answers[^2]);
            Assert.Equal((E_REWARD_WHY.FIELD_MOB, archer.charNo), (drop.rewardWhy, drop.charNo));
            var gloves = Assert.Single(drop.invenItemArr);
            Assert.Equal((LeatherGloves, (ushort)1, archer.charNo), (gloves.dwItemIndex, gloves.wStackCnt, gloves.ownerCharNo));

            // The killer is paid after the death: the package's gold and experience by the wolf's level, kept in its
            // purse; the message names the gloves.
            var reward = Assert.IsType<SC_KillMobReward>(answers[^1]);
            Assert.Equal((Assert.IsType<MobActorInfo>(wolf.infoDetail).fieldObjIndex, KillMobRewardType.NORMAL, 35, 15),
                ((int)reward.dwFieldMobIndex, reward.type, reward.nRewardCoin, reward.nRewardExp));
            Assert.Equal((E_REWARD_TYPE.ITEM, LeatherGloves, 1u), (reward.pReward[0].type, reward.pReward[0].refIndex, reward.pReward[0].amount));
            Assert.All(reward.pReward.Skip(1), slot => Assert.Equal(E_REWARD_TYPE.NONE, slot.type));
            var world = _sandbox.Servers.World;
            lock (world.Sync)
            {
                var purse = world.Online(_masterNo)!.Character!;
                Assert.Equal((152_300L + 35, 180_250L + 15), (purse.Coin, purse.Exp));
                Assert.Contains(purse.Items, item => item.Serial == gloves.i64ItemSerial && item.ItemIndex == LeatherGloves);
            }
        }
    }

    /// <summary>The reward a killer was told of is on the disk: a kill of the server right after it, on a slow disk, loses none of it.</summary>
    [Fact]
    public async Task AKillRewardTheKillerWasToldOfOutlivesAKillOfTheServer()
    {
        var (client, archer, _) = Entry.Play(_sandbox.Servers, "archer");
        using (client)
        {
            var join = Entry.Join(client, archer.charNo, SandboxRules.FIRST_MAP_EMPIRE);
            var wolf = Entry.FirstFieldMonsters(client)[0];
            lock (_sandbox.Servers.World.Sync)
                _sandbox.Servers.World.Accounts.SaveDelay = TimeSpan.FromMilliseconds(300);
            Strike(_sandbox.Servers, _clock, client, archer.charNo, join.actorId, wolf, 80);
            var reward = (SC_KillMobReward)client.TakeThrough<SC_KillMobReward>()[^1];
            await _sandbox.Restart(killed: true);
            lock (_sandbox.Servers.World.Sync)
            {
                var stored = _sandbox.Servers.World.Accounts.FindCharacter(archer.charNo)!.Value.Character;
                Assert.Equal((152_300L + reward.nRewardCoin, 180_250L + reward.nRewardExp), (stored.Coin, stored.Exp));
                Assert.Contains(stored.Items, item => item.ItemIndex == LeatherGloves);
            }
        }
    }

    [Fact]
    public void AKilledWolfComesBackWholeOnceItsZonesRespawnDelayHasPassed()
    {
        var (client, archer, _) = Entry.Play(_sandbox.Servers, "archer", quests: true);
        using (client)
        {
            var join = Entry.Join(client, archer.charNo, SandboxRules.FIRST_MAP_EMPIRE);
            var wolf = Entry.FirstFieldMonsters(client)[0];
            int wolfIndex = Assert.IsType<MobActorInfo>(wolf.infoDetail).fieldObjIndex;
            Strike(_sandbox.Servers, _clock, client, archer.charNo, join.actorId, wolf, 80);
            client.TakeThrough<SC_KillMobReward>();
            // The strikes left over land on the dead wolf, not on the one that comes back.
            Entry.Settle(client);
            var world = _sandbox.Servers.World;
            bool InField()
            {
                lock (world.Sync)
                    return world.Online(_masterNo)!.Field!.Roamers.Exists(r => r.FieldObjIndex == wolfIndex);
            }
            Assert.False(InField());

            // The wolves' zone of the field's zone file brings its dead back after 30 seconds, not sooner.
            _clock.Advance(TimeSpan.FromSeconds(29));
            Assert.False(InField());
            _clock.Advance(TimeSpan.FromSeconds(1));
            var back = client.TakeThrough<SC_ActorSpawn>().OfType<SC_ActorSpawn>().Single().actorInfo;
            var detail = Assert.IsType<MobActorInfo>(back.infoDetail);
            Assert.Equal((wolf.actorId, wolfIndex, wolf.maxHp, wolf.maxHp, 0L), (back.actorId, detail.fieldObjIndex, back.maxHp, back.currHp, detail.ownerUser));
            Assert.Equal((40f, 35f), (back.pos.fX, back.pos.fZ));
            Assert.True(InField());

            // It is a wolf to fight again.
            Strike(_sandbox.Servers, _clock, client, archer.charNo, join.actorId, back, 80);
            Assert.Contains(client.TakeThrough<SC_KillMobReward>(), p => p is SC_ActorDead dead && dead.actorId == wolf.actorId);
        }
    }

    [Fact]
    public void BitesOfAWolfTheCharactersClientRunsLowerItsHitPointsToItsDeath()
    {
        var (client, archer, _) = Entry.Play(_sandbox.Servers, "archer");
        using (client)
        {
            var join = Entry.Join(client, archer.charNo, SandboxRules.FIRST_MAP_EMPIRE);
            var wolf = Entry.FirstFieldMonsters(client)[0];

            // Nobody runs the wolf yet: its bites are not the archer's client's to report.
            client.Send(Report(wolf.actorId, join.actorId));
            client.Settle();
            Assert.Empty(client.TakeAll(milliseconds: 0));

            // The archer walks up to the wolf, which turns on it, so the archer's client runs the wolf now; the
            // archer, at full health on joining, is worn down to 60.
            Placing.Stand(_sandbox.Servers, client, archer.charNo, wolf.pos);
            _clock.Advance(SandboxRules.AGGRO_INTERVAL);
            const uint WOUNDED = 60;
            var world = _sandbox.Servers.World;
            lock (world.Sync)
            {
                var member = world.Online(_masterNo)!;
                Assert.Equal(archer.charNo, member.Field!.Roamers.Find(r => r.ActorId == wolf.actorId)!.OwnerCharNo);
                Assert.Equal((uint)CharacterSheet.MaxHp(member.Character!), member.Hp);
                member.Hp = WOUNDED;
            }
            for (int i = 0; i < 100; i++)
            {
                _clock.Advance(TimeSpan.FromSeconds(1 / CombatReferee.BITES_PER_SECOND));
                Paced(_sandbox.Servers, () => client.Send(Report(wolf.actorId, join.actorId)));
            }
            var answers = client.TakeThrough<SC_ActorDead>();
            client.Settle();
            Assert.DoesNotContain(client.TakeAll(milliseconds: 0), p => p is SC_ActorAttack or SC_ActorDead);

            var hits = answers.OfType<SC_ActorAttack>().ToList();
            Assert.NotEmpty(hits);
            uint hp = WOUNDED;
            foreach (var hit in hits)
            {
                Assert.Equal((wolf.actorId, join.actorId), (hit.attackerActorId, hit.victimActorId));
                Assert.True(hit.damage >= 3);
                hp = hit.damage >= hp ? 0 : hp - hit.damage;
                Assert.Equal(hp, hit.remainHp);
            }
            Assert.Equal(0u, hp);
            var dead = Assert.IsType<SC_ActorDead>(answers[^1]);
            Assert.Equal((join.actorId, wolf.actorId), (dead.actorId, dead.killerActorId));
            lock (world.Sync)
                Assert.Equal(0u, world.Online(_masterNo)!.Hp);
        }
    }
}
