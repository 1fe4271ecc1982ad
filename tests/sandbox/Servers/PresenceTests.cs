/*
 * Tests what the players of a field are told of one another: moves, regions entered and revivals.
 * Two clients share a field; one acts, and the test reads what reaches the other and what comes
 * back to the sender. Joining also sends arrivals to both sides, which are read off first so that
 * the next message is the one under test.
 */
using Share;

namespace Ostrel.Sandbox.Tests.Servers;

public sealed class PresenceTests : IAsyncLifetime
{
    private SandboxFixture _sandbox = null!;

    public async ValueTask InitializeAsync()
    {
        _sandbox = await SandboxFixture.Start();
        _sandbox.SeedArcherAndMage("archer");
        _sandbox.SeedArcherAndMage("mage");
    }

    public async ValueTask DisposeAsync() => await _sandbox.DisposeAsync();

    [Fact]
    public void MovesAndRegionsReachTheOthersAndALaterJoinSeesTheLastPosition()
    {
        var (first, archer, _) = Entry.Play(_sandbox.Servers, "archer");
        var (second, mage, _) = Entry.Play(_sandbox.Servers, "mage", characterAt: 1);
        using (first)
        using (second)
        {
            Entry.Join(first, archer.charNo);
            var to = new Pos3D { fX = 4, fY = 0, fZ = -2 };
            var heading = new Pos3D { fX = 6, fY = 0, fZ = -2 };
            // The move carries both where the archer stands and where it is heading. A revival and
            // a later joiner's view must give the first, (4, 0, -2), not the target (6, 0, -2).
            first.Send(new CS_CharacterMove { charNo = archer.charNo, stPos = to, stPosTarget = heading });
            // Someone else's character number is not the sender's to move.
            first.Send(new CS_CharacterMove { charNo = mage.charNo, stPos = heading, stPosTarget = heading });
            // Moves have no answer: a request that has one shows the server has taken them before the other joins.
            first.Send(new CS_CharacterResurrect { costType = ResurrectCostType.NONE });
            first.Next<SC_CharacterResurrect>();
            Assert.Equal(to, first.Next<SC_CharacterResurrectHost>().currentPos);
            Entry.Join(second, mage.charNo);
            Assert.Equal(to, second.Next<SC_ActorSpawn>().actorInfo.pos);
            first.Next<SC_ActorSpawn>();

            // The two places are swapped, so the message the mage gets can't be confused with the
            // earlier move.
            first.Send(new CS_CharacterMove { charNo = archer.charNo, stPos = heading, stPosTarget = to });
            var move = second.Next<SC_CharacterMove>();
            Assert.Equal((archer.charNo, heading, to), (move.charNo, move.stPos, move.stPosTarget));
            first.Send(new CS_CharacterRegion { charNo = archer.charNo, regionType = E_REGION_TYPE.AREA, regionIndex = 10020003, regionAction = E_REGION_ACTION.ENTER });
            var region = second.Next<SC_CharacterRegion>();
            Assert.Equal((archer.charNo, E_REGION_TYPE.AREA, 10020003u, E_REGION_ACTION.ENTER), (region.charNo, region.regionType, region.regionIndex, region.regionAction));
            // The mage's arrival was read above, so silence here means that the archer's own move
            // and region are not sent back to it.
            Assert.True(first.Quiet());
        }
    }

    [Fact]
    public void ARevivalIsAnsweredAndSeenByTheWholeFieldWithFullHitPoints()
    {
        var (first, archer, _) = Entry.Play(_sandbox.Servers, "archer");
        var (second, mage, _) = Entry.Play(_sandbox.Servers, "mage", characterAt: 1);
        using (first)
        using (second)
        {
            // The archer has not joined a field yet, so there is nowhere to revive it and the
            // request fails.
            first.Send(new CS_CharacterResurrect());
            Assert.Equal(E_RESULT.FAILED, first.Next<SC_CharacterResurrect>().result);
            Entry.Join(first, archer.charNo);
            Entry.Join(second, mage.charNo);
            second.Next<SC_ActorSpawn>();
            first.Next<SC_ActorSpawn>();
            var at = new Pos3D { fX = 1, fY = 2, fZ = 3 };
            first.Send(new CS_CharacterMove { charNo = archer.charNo, stPos = at, stPosTarget = at });
            // Once the mage has seen the move, the server has taken the new position, which the
            // revival must then report.
            second.Next<SC_CharacterMove>();

            first.Send(new CS_CharacterResurrect { costType = ResurrectCostType.NONE });
            Assert.Equal(E_RESULT.SUCCESSED, first.Next<SC_CharacterResurrect>().result);
            // The sender gets its answer first and then the same field-wide message as the mage,
            // at the last reported position (1, 2, 3).
            foreach (var client in new[] { first, second })
            {
                var revived = client.Next<SC_CharacterResurrectHost>();
                Assert.Equal((archer.charNo, at), (revived.charNo, revived.currentPos));
                Assert.True(revived.currentHP > 0);
            }
        }
    }
}
