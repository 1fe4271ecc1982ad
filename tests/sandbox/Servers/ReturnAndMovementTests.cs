/*
 * Checks that a character can return to its field's camp and that a movement skill is passed on to
 * the other players nearby. Clients log in and join through the Entry helpers, send their
 * requests, and compare the answers with what the server promised at the join. Where an answer
 * carries no position, PositionOf reads it from the server's world under its lock. The clock is
 * never advanced.
 */
using Microsoft.Extensions.Time.Testing;
using Ostrel.Sandbox.Game;
using Share;

namespace Ostrel.Sandbox.Tests.Servers;

public sealed class ReturnAndMovementTests : IAsyncLifetime
{
    // A clock that stands still keeps the roaming wolves from walking between the answers read here.
    private readonly FakeTimeProvider _clock = new(new DateTimeOffset(2026, 12, 28, 12, 0, 0, TimeSpan.Zero));
    private SandboxFixture _sandbox = null!;

    public async ValueTask InitializeAsync()
    {
        _sandbox = await SandboxFixture.Start(clock: _clock);
        _sandbox.SeedArcherAndMage("archer");
        _sandbox.SeedArcherAndMage("mage");
    }

    public async ValueTask DisposeAsync() => await _sandbox.DisposeAsync();

    /// <summary>Where the server keeps the character of that number.</summary>
    private Pos3D PositionOf(long charNo)
    {
        var world = _sandbox.Servers.World;
        // An account that is not online yields null, hence the null checks. First throws if no
        // online player has that character, so call this only while its client is in play.
        lock (world.Sync)
            return world.Accounts.Accounts.Select(a => world.Online(a.MasterNo)).First(p => p?.Character?.CharNo == charNo)!.Position;
    }

    [Theory]
    [InlineData(SandboxRules.FIRST_MAP_EMPIRE)]
    [InlineData(SandboxRules.FIRST_MAP_ALLIANCE)]
    public void AFieldWithACampNamesItAtTheJoinAndMovesAReturnedCharacterThere(uint mapIndex)
    {
        var (client, archer, _) = Entry.Play(_sandbox.Servers, "archer");
        using (client)
        {
            var join = Entry.Join(client, archer.charNo, mapIndex);
            // The area index is the map index with four digits appended, the last being 1: map
            // 1234 would give 12340001.
            Assert.Equal(mapIndex * 10000 + 1, join.returnCampAreaIndex);

            // The field's spawns come before the answer.
            client.Send(new CS_ReturnCampJump { mapIndex = 1002 });
            // Map 1002 is not the field the character stands in, so the request is refused.
            Assert.Equal(E_RESULT.FAILED, client.TakeThrough<SC_ReturnCampJump>().OfType<SC_ReturnCampJump>().Single().eResult);
            client.Send(new CS_ReturnCampJump { mapIndex = mapIndex });
            var jump = client.Next<SC_ReturnCampJump>();
            Assert.Equal((E_RESULT.SUCCESSED, join.returnCampAreaIndex), (jump.eResult, jump.returnCampAreaIndex));

            // The answer only names the camp's area, so the move itself is checked on the server's
            // side.
            Assert.Equal(SandboxRules.ReturnCamps[mapIndex].Position, PositionOf(archer.charNo));
        }
    }

    [Fact]
    public void AFieldWithoutACampRefusesTheReturn()
    {
        var (client, archer, _) = Entry.Play(_sandbox.Servers, "archer");
        using (client)
        {
            // The field joined by default has no camp, which the join tells with index 0.
            Assert.Equal(0u, Entry.Join(client, archer.charNo).returnCampAreaIndex);
            client.Send(new CS_ReturnCampJump { mapIndex = 1002 });
            Assert.Equal(E_RESULT.FAILED, client.Next<SC_ReturnCampJump>().eResult);
        }
    }

    [Fact]
    public void AMovementSkillOfTheSendersOwnCharacterIsReplayedForTheOthers()
    {
        var (first, archer, _) = Entry.Play(_sandbox.Servers, "archer");
        var (second, mage, _) = Entry.Play(_sandbox.Servers, "mage", characterAt: 1);
        using (first)
        using (second)
        {
            var joined = Entry.Join(first, archer.charNo);
            Entry.Join(second, mage.charNo);
            // Each client first takes the other's spawn, so that what follows is only about the
            // skill.
            second.Next<SC_ActorSpawn>();
            first.Next<SC_ActorSpawn>();
            var to = new Pos3D { fX = 3, fY = 0, fZ = 5 };
            // This actor id is not the sender's and must be dropped. It goes out first, so if it
            // were replayed, the other client would read it before the genuine one and the
            // comparison would fail.
            first.Send(new CS_ActorMoveSkill { actorId = joined.actorId + 100, targetPos = to, time = 0.3f });
            first.Send(new CS_ActorMoveSkill { actorId = joined.actorId, skillUid = 1, skillLevelIndex = 11, targetPos = to, time = 0.3f });
            var slide = second.Next<SC_ActorMoveSkill>();
            Assert.Equal((joined.actorId, to, 0.3f), (slide.actorId, slide.targetPos, slide.time));
            // One replay is all the other client gets, and the sender hears no echo of its own
            // skill.
            Assert.True(second.Quiet());
            Assert.True(first.Quiet());
        }
    }
}
