/*
 * Takes one crowd through its life: Seat prepares it around a character already in a field, Show
 * makes it visible, beats of the clock drive its fights, and Dispose removes it. The servers run
 * on a fake clock, so no fight advances until the test moves time on. The client's packets are the
 * evidence at each step, which is why they are drained before the crowd is seated.
 */
using Microsoft.Extensions.Time.Testing;
using Ostrel.Sandbox.Game;
using Share;

namespace Ostrel.Sandbox.Tests.Servers;

/// <summary>The bench's crowd: stand-ins and monsters seated round a character, fighting on the clock, then taken away.</summary>
public sealed class CrowdStageTests : IAsyncLifetime
{
    private const uint FirstField = 1001;

    /// <summary>
    /// Passed to the sandbox at its start; the test advances this same object to let the crowd act.
    /// </summary>
    private readonly FakeTimeProvider _clock = new(new DateTimeOffset(2026, 12, 28, 12, 0, 0, TimeSpan.Zero));
    private SandboxFixture _sandbox = null!;
    private long _masterNo;

    public async ValueTask InitializeAsync()
    {
        _sandbox = await SandboxFixture.Start(clock: _clock);
        _masterNo = _sandbox.SeedArcherAndMage("archer").MasterNo;
    }

    public async ValueTask DisposeAsync() => await _sandbox.DisposeAsync();

    private List<(RealmUserRow, CharacterRow)> StandIns(int count)
    {
        var standIns = new List<(RealmUserRow, CharacterRow)>();
        for (int i = 0; i < count; i++)
        {
            var account = _sandbox.Servers.SeedAccount("crowd" + i);
            var character = _sandbox.Servers.SeedCharacter(account, E_REALM.EMPIRE, new CharacterRow { CharIndex = 1000004, Nick = "동료" + i });
            standIns.Add((account.Users.Single(), character));
        }
        return standIns;
    }

    [Fact]
    public void TheCrowdShowsOnlyWhenAskedFightsUntilAMonsterFallsAndComesBackAndLeavesWhole()
    {
        var (client, archer, _) = Entry.Play(_sandbox.Servers, "archer");
        using (client)
        {
            Entry.Join(client, archer.charNo, FirstField);
            // Clears what the join itself sent, so the quiet check and the six spawns below
            // concern the crowd alone.
            client.TakeAll();
            using var stage = CrowdStage.Seat(_sandbox.Servers.World, _masterNo, StandIns(2), 4)!;
            Assert.Equal([5001u, 5002u, 5003u, 5004u], stage.Placements.Select(p => p.PlacementId));
            // Added monsters get placement ids from 5001 up, but each must be a copy of a
            // placement the map has itself.
            var ownPlacements = MapRoamers.Of(FirstField).Select(p => p.PlacementId).ToHashSet();
            Assert.All(stage.Placements, p => Assert.Contains(p.CopyOf, ownPlacements));
            Assert.True(client.Quiet());

            stage.Show();
            var spawned = Enumerable.Range(0, 6).Select(_ => client.Next<SC_ActorSpawn>().actorInfo).ToList();
            var monsters = spawned.Where(a => a.type == (byte)ActorInfo.Type.MOB).ToList();
            // A monster's object index is the map number times the base plus its placement id, and
            // the spawns follow the order of the placements.
            Assert.Equal(stage.Placements.Select(p => (int)(FirstField * SandboxRules.FIELD_OBJECT_INDEX_BASE + p.PlacementId)),
                monsters.Select(m => Assert.IsType<MobActorInfo>(m.infoDetail).fieldObjIndex));
            Assert.Equal(2, spawned.Count(a => a.type == (byte)ActorInfo.Type.PLAYER));
            var crowd = spawned.Select(a => a.actorId).ToHashSet();

            var seen = new List<QarnLib.Packet>();
            // Runs beat by beat until something respawns, with 400 beats as the limit. If nothing
            // falls and returns by then, the First calls below fail.
            for (int beat = 0; beat < 400 && !seen.OfType<SC_ActorSpawn>().Any(); beat++)
            {
                _clock.Advance(CrowdStage.BEAT);
                seen.AddRange(client.TakeAll(20).Where(p => p is SC_ActorAttack or SC_ActorDead or SC_ActorSpawn or SC_ActorRemove));
            }
            var dead = seen.OfType<SC_ActorDead>().First();
            Assert.Contains(dead.actorId, monsters.Select(m => m.actorId));
            Assert.Contains(dead.killerActorId, crowd);
            // Only blows on the fallen monster before its death count. Their remaining health must
            // drop strictly and end at 0: 30, 12, 0 would pass as the pairs (30, 12) and (12, 0).
            var blows = seen.Take(seen.IndexOf(dead)).OfType<SC_ActorAttack>().Where(a => a.victimActorId == dead.actorId).ToList();
            Assert.Equal(0u, blows[^1].remainHp);
            Assert.True(blows.Zip(blows.Skip(1)).All(pair => pair.First.remainHp > pair.Second.remainHp));
            // The monster returns under its old actor id with full health.
            var back = seen.OfType<SC_ActorSpawn>().First(s => s.actorInfo.actorId == dead.actorId).actorInfo;
            Assert.Equal((dead.actorId, back.maxHp), (back.actorId, back.currHp));

            // Called early so the removals can be read. The using declaration disposes the stage
            // again later, so Dispose has to bear a second call.
            stage.Dispose();
            var removed = client.TakeAll().OfType<SC_ActorRemove>().Select(r => r.actorId).ToHashSet();
            Assert.Equal(crowd, removed);
        }
    }

    [Fact]
    public void NoCrowdIsSeatedForACharacterOutsideAField()
    {
        var (client, _, _) = Entry.Play(_sandbox.Servers, "archer");
        // The player is logged in but has joined no field, and Seat reports that with null.
        using (client)
            Assert.Null(CrowdStage.Seat(_sandbox.Servers.World, _masterNo, StandIns(1), 2));
    }
}
