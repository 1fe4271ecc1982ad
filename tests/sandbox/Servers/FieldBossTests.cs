/*
 * Checks the second empire map's field boss and the call for support through real client
 * connections, and the reward rules by calling FieldBossRules directly. The boss looks for targets
 * when the hand-moved clock passes an aggro interval, so a fight is driven by moving the character
 * and then advancing the clock. MoveTo stands between the two: it returns only once the server
 * holds the new position, without which the boss would judge the old one. Some tests also read or
 * change the server's world directly, under its lock.
 */
using Microsoft.Extensions.Time.Testing;
using Ostrel.Sandbox.Game;
using Share;

namespace Ostrel.Sandbox.Tests.Servers;

/// <summary>The pass's field boss: told as a field boss, its battle begun where its target stands, and warped home when it gives up.</summary>
public sealed class FieldBossTests : IAsyncLifetime
{
    private const int FrostmaneLord = 2901;

    private readonly FakeTimeProvider _clock = new(new DateTimeOffset(2026, 12, 28, 12, 0, 0, TimeSpan.Zero));
    private SandboxFixture _sandbox = null!;

    public async ValueTask InitializeAsync()
    {
        _sandbox = await SandboxFixture.Start(clock: _clock);
        _sandbox.SeedArcherAndMage("archer");
        _sandbox.SeedArcherAndMage("mage");
    }

    public async ValueTask DisposeAsync() => await _sandbox.DisposeAsync();

    /// <summary>
    /// Sends the move, then polls the server's world until the character is exactly there. The five
    /// seconds are real time, not the test clock's, which stands still meanwhile.
    /// </summary>
    private void MoveTo(WireClient client, long charNo, float x, float z)
    {
        var to = new Pos3D { fX = x, fZ = z };
        Placing.Stand(_sandbox.Servers, client, charNo, to);
        var world = _sandbox.Servers.World;
        bool Arrived()
        {
            // The lock is taken anew for each look and let go between them, so the server can take
            // it to carry out the move.
            lock (world.Sync)
                return world.OnlineCharacter(charNo)?.Position.Equals(to) == true;
        }
        Assert.True(SpinWait.SpinUntil(Arrived, TimeSpan.FromSeconds(5)), $"the server never took the move to {x}, {z}");
    }

    [Fact]
    public void TheBossFightBeginsWhereItsTargetStandsAndEndsWithAWarpToItsWarpPoint()
    {
        var (client, archer, _) = Entry.Play(_sandbox.Servers, "archer");
        using (client)
        {
            client.Keep<SC_BossBattlePos>(CSID.SC_BossBattlePos);
            client.Keep<SC_ActorWarp>(CSID.SC_ActorWarp);
            Entry.Join(client, archer.charNo, SandboxRules.SECOND_MAP_EMPIRE);
            // The map's spawns come in a fixed order, two wolves and then the boss, and the checks
            // pick the boss by its place.
            var spawns = new[] { client.Next<SC_ActorSpawn>(), client.Next<SC_ActorSpawn>(), client.Next<SC_ActorSpawn>() }.Select(s => s.actorInfo).ToList();
            Assert.All(spawns.Take(2), wolf => Assert.Equal((byte)ActorInfo.Type.MOB, wolf.type));
            var boss = spawns[2];
            var detail = Assert.IsType<FieldBossActorInfo>(boss.infoDetail);
            Assert.Equal(((byte)ActorInfo.Type.FIELD_BOSS, FrostmaneLord, 11000006, false), (boss.type, detail.mobIndex, detail.fieldObjIndex, detail.isBattleState));

            // Noticed 9.5 m from the boss's home, near the edge of its notice range: the battle is where the archer
            // stands, which the clients make the middle of the boss's zone, not 9.5 m off at the zone's inner edge.
            MoveTo(client, archer.charNo, -6, 28.5f);
            _clock.Advance(SandboxRules.AGGRO_INTERVAL);
            var begun = client.TakeThrough<SC_BossBattlePos>().OfType<SC_BossBattlePos>().Single();
            Assert.Equal((boss.actorId, true, -6f, 28.5f), (begun.actorId, begun.isBattleState, begun.battleStartPos.fX, begun.battleStartPos.fZ));

            // Drawn down to the foot of the pass, far from its home, it gives the fight up and is carried back.
            MoveTo(client, archer.charNo, -8, 30);
            _clock.Advance(SandboxRules.AGGRO_INTERVAL);
            // About 48.4 m from the boss's home at (-6, 38).
            MoveTo(client, archer.charNo, 0, -10);
            _clock.Advance(SandboxRules.AGGRO_INTERVAL);
            var answers = client.TakeThrough<SC_ActorWarp>();
            // Looked for in the packets up to the warp, so the end of the battle must be told
            // before the boss is carried home.
            var ended = answers.OfType<SC_BossBattlePos>().Single();
            Assert.Equal((boss.actorId, false, -6f), (ended.actorId, ended.isBattleState, ended.battleStartPos.fX));
            var warp = Assert.IsType<SC_ActorWarp>(answers[^1]);
            Assert.Equal((boss.actorId, -6f, 38f), (warp.actorId, warp.warpedPos.fX, warp.warpedPos.fZ));
            // A move without a target would be the boss walking home; it must be warped instead.
            Assert.DoesNotContain(answers, p => p is SC_ActorMove move && move.actorId == boss.actorId && move.targetActorId == 0);
        }
    }

    [Fact]
    public void TheBossTakesNoNoticeOfAPlayerOutsideItsZoneThoughWithinItsReach()
    {
        var (client, archer, _) = Entry.Play(_sandbox.Servers, "archer");
        using (client)
        {
            client.Keep<SC_BossBattlePos>(CSID.SC_BossBattlePos);
            Entry.Join(client, archer.charNo, SandboxRules.SECOND_MAP_EMPIRE);
            var world = _sandbox.Servers.World;
            lock (world.Sync)
            {
                // At the south corner of its round, 3 m from its home in the middle of its zone (radius 10).
                var boss = world.OnlineCharacter(archer.charNo)!.Field!.Roamers.Single(FieldBossHandlers.IsFieldBoss);
                // Placed by hand under the world's lock, since waiting for the boss to roam to
                // this very spot would make the test depend on its walk.
                boss.Position = new Pos3D { fX = -6, fZ = 35 };
            }

            // 11.5 m from the zone's middle, 8.5 m from the boss: within its notice range, outside its zone.
            MoveTo(client, archer.charNo, -6, 26.5f);
            _clock.Advance(SandboxRules.AGGRO_INTERVAL);
            client.Settle();
            Assert.DoesNotContain(client.TakeAll(0), p => p is SC_BossBattlePos);

            // Two steps on, inside the zone: the battle begins there.
            MoveTo(client, archer.charNo, -6, 28.5f);
            _clock.Advance(SandboxRules.AGGRO_INTERVAL);
            var begun = client.TakeThrough<SC_BossBattlePos>().OfType<SC_BossBattlePos>().Single();
            Assert.Equal((true, -6f, 28.5f), (begun.isBattleState, begun.battleStartPos.fX, begun.battleStartPos.fZ));
        }
    }

    [Fact]
    public void ACallForSupportReachesTheRealmInTheFieldAndBringsTheAnswererOnceACoolTime()
    {
        var (caller, archer, _) = Entry.Play(_sandbox.Servers, "archer");
        var (helper, mage, _) = Entry.Play(_sandbox.Servers, "mage", characterAt: 1);
        using (caller)
        using (helper)
        {
            foreach (var client in new[] { caller, helper })
            {
                client.Keep<SC_RequestHelpToComeHere>(CSID.SC_RequestHelpToComeHere);
                client.Keep<SC_RequestHelpToComeHereBroadCast>(CSID.SC_RequestHelpToComeHereBroadCast);
                client.Keep<SC_ResponseHelpToComeHere>(CSID.SC_ResponseHelpToComeHere);
            }
            Entry.Join(caller, archer.charNo, SandboxRules.SECOND_MAP_EMPIRE);
            Entry.Join(helper, mage.charNo, SandboxRules.SECOND_MAP_EMPIRE);
            MoveTo(caller, archer.charNo, -8, 36);
            // Taken once before the call. The clock stands still until it is advanced, so the end
            // times can be compared to the second.
            long now = _clock.GetUtcNow().ToUnixTimeSeconds();

            caller.Send(new CS_RequestHelpToComeHere());
            var called = caller.TakeThrough<SC_RequestHelpToComeHere>().OfType<SC_RequestHelpToComeHere>().Single();
            Assert.Equal((E_RESULT.SUCCESSED, now + 180), (called.eResult, (long)called.serverCoolTime));
            var heard = helper.TakeThrough<SC_RequestHelpToComeHereBroadCast>().OfType<SC_RequestHelpToComeHereBroadCast>().Single();
            Assert.Equal((archer.charNo, now + 30), (heard.requestCharNo, (long)heard.requestExpireServerTime));

            helper.Send(new CS_ResponseHelpToComeHere { requestCharNo = archer.charNo });
            var came = helper.TakeThrough<SC_ResponseHelpToComeHere>().OfType<SC_ResponseHelpToComeHere>().Single();
            // The answer carries the caller's position, the place the helper is brought to.
            Assert.Equal((E_RESULT.SUCCESSED, -8f, 36f), (came.eResult, came.requestCharPos.fX, came.requestCharPos.fZ));

            // After 60 s the call's 30 s have run out but the cool time of 180 s has not.
            _clock.Advance(TimeSpan.FromSeconds(60));
            caller.Send(new CS_RequestHelpToComeHere());
            var again = caller.TakeThrough<SC_RequestHelpToComeHere>().OfType<SC_RequestHelpToComeHere>().Single();
            // The refusal repeats the first end time, now + 180, so a call made too early does not
            // lengthen the wait.
            Assert.Equal((E_RESULT.FAILED, now + 180), (again.eResult, (long)again.serverCoolTime));
            helper.Send(new CS_ResponseHelpToComeHere { requestCharNo = archer.charNo });
            // The first call has expired and the refused one opened no other, so there is nothing
            // left to answer.
            Assert.Equal(E_RESULT.FAILED, helper.TakeThrough<SC_ResponseHelpToComeHere>().OfType<SC_ResponseHelpToComeHere>().Single().eResult);
        }
    }

    /// <summary>
    /// The rows fix a base of 300 and a pool of 1200. 750 of 1000 earns 300 + 900 = 1200, and 250
    /// of 1000 earns 300 + 300 = 600. With no damage at all the base alone is paid, and the zero
    /// total must not be divided by.
    /// </summary>
    [Theory]
    [InlineData(750, 1000, 1200)]
    [InlineData(250, 1000, 600)]
    [InlineData(0, 0, 300)]
    public void EachStrikerIsPaidTheBaseAndTheirShareOfThePool(long damage, long total, int gold) =>
        Assert.Equal(gold, FieldBossRules.Gold(damage, total));

    [Fact]
    public void StrikersAreRankedByDamageWithTiesInTheOrderOfTheirFirstBlow()
    {
        // The list is in the order of first blows. 11 and 13 tie at 300, yet they get ranks 2 and
        // 3 rather than sharing one, and 11 comes first because it struck first.
        var ranking = FieldBossRules.Ranking([new(11, 300), new(12, 900), new(13, 300)]);
        Assert.Equal([(12L, 900L, 1), (11L, 300L, 2), (13L, 300L, 3)], ranking);
    }
}
