using Microsoft.Extensions.Time.Testing;
using Ostrel.Sandbox.Game;
using Share;

namespace Ostrel.Sandbox.Tests.Servers;

/// <summary>The pass's field boss: told as a field boss, its battle begun where it turned, and warped home when it gives up.</summary>
public sealed class FieldBossTests : IAsyncLifetime
{
    private const int FrostmaneLord = 2901;

    private readonly FakeTimeProvider _clock = new(new DateTimeOffset(2026, 12, 28, 12, 0, 0, TimeSpan.Zero));
    private SandboxFixture _sandbox = null!;

    public async ValueTask InitializeAsync()
    {
        _sandbox = await SandboxFixture.Start(clock: _clock);
        _sandbox.SeedArcherAndMage("archer");
    }

    public async ValueTask DisposeAsync() => await _sandbox.DisposeAsync();

    private void MoveTo(WireClient client, long charNo, float x, float z)
    {
        var to = new Pos3D { fX = x, fZ = z };
        client.Send(new CS_CharacterMove { charNo = charNo, stPos = to, stPosTarget = to });
        var world = _sandbox.Servers.World;
        bool Arrived()
        {
            lock (world.Sync)
                return world.OnlineCharacter(charNo)?.Position.Equals(to) == true;
        }
        Assert.True(SpinWait.SpinUntil(Arrived, TimeSpan.FromSeconds(5)), $"the server never took the move to {x}, {z}");
    }

    [Fact]
    public void TheBossFightBeginsWhereItTurnedAndEndsWithAWarpToItsWarpPoint()
    {
        var (client, archer, _) = Entry.Play(_sandbox.Servers, "archer");
        using (client)
        {
            client.Keep<SC_BossBattlePos>(CSID.SC_BossBattlePos);
            client.Keep<SC_ActorWarp>(CSID.SC_ActorWarp);
            Entry.Join(client, archer.charNo, SandboxRules.SECOND_MAP_EMPIRE);
            var spawns = new[] { client.Next<SC_ActorSpawn>(), client.Next<SC_ActorSpawn>(), client.Next<SC_ActorSpawn>() }.Select(s => s.actorInfo).ToList();
            Assert.All(spawns.Take(2), wolf => Assert.Equal((byte)ActorInfo.Type.MOB, wolf.type));
            var boss = spawns[2];
            var detail = Assert.IsType<FieldBossActorInfo>(boss.infoDetail);
            Assert.Equal(((byte)ActorInfo.Type.FIELD_BOSS, FrostmaneLord, 11000006, false), (boss.type, detail.mobIndex, detail.fieldObjIndex, detail.isBattleState));

            MoveTo(client, archer.charNo, -8, 36);
            _clock.Advance(SandboxRules.AGGRO_INTERVAL);
            var begun = client.TakeThrough<SC_BossBattlePos>().OfType<SC_BossBattlePos>().Single();
            Assert.Equal((boss.actorId, true, -6f, 38f), (begun.actorId, begun.isBattleState, begun.battleStartPos.fX, begun.battleStartPos.fZ));

            // Drawn down to the foot of the pass, far from its home, it gives the fight up and is carried back.
            MoveTo(client, archer.charNo, -8, 30);
            _clock.Advance(SandboxRules.AGGRO_INTERVAL);
            MoveTo(client, archer.charNo, 0, -10);
            _clock.Advance(SandboxRules.AGGRO_INTERVAL);
            var answers = client.TakeThrough<SC_ActorWarp>();
            var ended = answers.OfType<SC_BossBattlePos>().Single();
            Assert.Equal((boss.actorId, false, -6f), (ended.actorId, ended.isBattleState, ended.battleStartPos.fX));
            var warp = Assert.IsType<SC_ActorWarp>(answers[^1]);
            Assert.Equal((boss.actorId, -6f, 38f), (warp.actorId, warp.warpedPos.fX, warp.warpedPos.fZ));
            Assert.DoesNotContain(answers, p => p is SC_ActorMove move && move.actorId == boss.actorId && move.targetActorId == 0);
        }
    }
}
