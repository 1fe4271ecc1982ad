/*
 * Checks how the game server answers revival requests, and how a member struck down on the server
 * is reported to the client. Each test plays the character seeded in InitializeAsync, joins the
 * field and then talks through Revive, which pairs one request with its direct answer. A
 * successful revival is followed by a second message holding position and region state, which the
 * tests read separately. The purse of 25 is chosen so that one paid revival succeeds and the next
 * one fails.
 */
using Share;
using Ostrel.Sandbox.Game;
using Member = Ostrel.Sandbox.Game.Player;

namespace Ostrel.Sandbox.Tests.Servers;

public sealed class RevivalTests : IAsyncLifetime
{
    private SandboxFixture _sandbox = null!;

    public async ValueTask InitializeAsync()
    {
        _sandbox = await SandboxFixture.Start();
        var account = _sandbox.Servers.SeedAccount("knight");
        _sandbox.Servers.SeedCharacter(account, E_REALM.EMPIRE, new CharacterRow { CharIndex = 1000004, Nick = "붉은기사", Level = 12, CharCash = 25, LastFieldMapIndex = 1002 });
    }

    public async ValueTask DisposeAsync() => await _sandbox.DisposeAsync();

    /// <summary>
    /// Returns the direct answer only; after a success the SC_CharacterResurrectHost message is
    /// still waiting for the caller to read. The serial matters for ITEM revivals, so the other
    /// calls leave it at 0.
    /// </summary>
    private static SC_CharacterResurrect Revive(WireClient client, ResurrectCostType cost, ResurrectPos pos, long serial = 0)
    {
        client.Send(new CS_CharacterResurrect { costType = cost, pos = pos, itemSerial = serial });
        return client.Next<SC_CharacterResurrect>();
    }

    [Fact]
    public void APaidRevivalOnTheSpotCostsMoreWithinThePenaltyWindowAndIsRefusedWhenUnaffordable()
    {
        var (client, knight, _) = Entry.Play(_sandbox.Servers, "knight");
        using (client)
        {
            Entry.Join(client, knight.charNo);
            var first = Revive(client, ResurrectCostType.CASH, ResurrectPos.CURR_POS);
            Assert.Equal((E_RESULT.SUCCESSED, 15L), (first.result, first.remainCharCash));
            // Taken here so that the Quiet check at the end sees only what the two refused
            // revivals might have sent.
            client.Next<SC_CharacterResurrectHost>();
            // The second in a row needs two tickets' worth, 20 gems, and 15 are left.
            var second = Revive(client, ResurrectCostType.CASH, ResurrectPos.CURR_POS);
            Assert.Equal((E_RESULT.FAILED_NOT_ENOUGH_CASH, 15L), (second.result, second.remainCharCash));
            Assert.Equal(E_RESULT.FAILED_NOT_EXIST, Revive(client, ResurrectCostType.ITEM, ResurrectPos.CURR_POS, serial: 987654).result);
            Assert.True(client.Quiet());
        }
    }

    [Fact]
    public void AFreeRevivalAtTheRevivePointMovesTheCharacterThereClearingItsAreaAndOnTheSpotLeavesItWhereItFell()
    {
        var (client, knight, _) = Entry.Play(_sandbox.Servers, "knight");
        using (client)
        {
            Entry.Join(client, knight.charNo);
            var fell = new Pos3D { fX = 7, fY = 0, fZ = 9 };
            // Position and target are the same point, so the character stands still at (7, 0, 9)
            // and the revival on the spot has an exact place to be compared with.
            client.Send(new CS_CharacterMove { charNo = knight.charNo, stPos = fell, stPosTarget = fell });
            Assert.Equal(E_RESULT.SUCCESSED, Revive(client, ResurrectCostType.NONE, ResurrectPos.CURR_POS).result);
            var onTheSpot = client.Next<SC_CharacterResurrectHost>();
            Assert.Equal((fell, false), (onTheSpot.currentPos, onTheSpot.isRegionCleared));
            Assert.Equal(E_RESULT.SUCCESSED, Revive(client, ResurrectCostType.NONE, ResurrectPos.NEAREST_REVIVE_POS).result);
            // Moved away, the character has left the area the server kept for it, and the revival says so.
            var moved = client.Next<SC_CharacterResurrectHost>();
            Assert.Equal((SandboxRules.StartPosition, true), (moved.currentPos, moved.isRegionCleared));
            Assert.Equal(E_RESULT.FAILED_INVALID_PARAMETERS, Revive(client, ResurrectCostType.CASH, ResurrectPos.CAMP).result);
        }
    }

    [Fact]
    public void AStruckDownMemberDiesForTheWholeField()
    {
        var (client, knight, _) = Entry.Play(_sandbox.Servers, "knight");
        using (client)
        {
            Entry.Join(client, knight.charNo);
            var world = _sandbox.Servers.World;
            Member member;
            // The accounts and their online members are looked up under the world's lock because
            // the servers are running meanwhile. Accounts with nobody online give null and are
            // skipped, which leaves the knight.
            lock (world.Sync)
                member = world.Accounts.Accounts.Select(a => world.Online(a.MasterNo)).First(p => p is not null)!;
            member.Server.Feature<ReviveHandlers>().StrikeDown(member);
            Assert.Equal(member.ActorId, client.Next<SC_ActorDead>().actorId);
        }
    }
}
