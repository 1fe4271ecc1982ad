using Microsoft.Extensions.Time.Testing;
using Ostrel.Sandbox.Game;
using Share;

namespace Ostrel.Sandbox.Tests.Servers;

/// <summary>
/// The combat reports a server would not believe: hits and bites from beyond reach, too fast, slides too long, and
/// moves faster than a character goes.
/// </summary>
public sealed class CombatAuthorityTests : IAsyncLifetime
{
    private readonly FakeTimeProvider _clock = new(new DateTimeOffset(2026, 12, 28, 12, 0, 0, TimeSpan.Zero));
    private readonly System.Collections.Concurrent.ConcurrentQueue<string> _lines = new();
    private SandboxFixture _sandbox = null!;
    private long _masterNo;

    public async ValueTask InitializeAsync()
    {
        _sandbox = await SandboxFixture.Start(clock: _clock, log: _lines.Enqueue);
        _masterNo = _sandbox.SeedArcherAndMage("archer").MasterNo;
        _sandbox.SeedArcherAndMage("mage");
    }

    public async ValueTask DisposeAsync() => await _sandbox.DisposeAsync();

    private uint WolfHp(uint actorId)
    {
        lock (_sandbox.Servers.World.Sync)
            return _sandbox.Servers.World.Online(_masterNo)!.Field!.Roamers.Find(r => r.ActorId == actorId)!.Hp;
    }

    [Fact]
    public void HitsFromBeyondReachAndFasterThanAFightAreIgnored()
    {
        var (client, archer, _) = Entry.Play(_sandbox.Servers, "archer");
        using (client)
        {
            var join = Entry.Join(client, archer.charNo, SandboxRules.FIRST_MAP_EMPIRE);
            var wolf = Entry.FirstFieldMonsters(client)[0];

            // From the camp, 53 m from the wolf, at a fighter's pace: nothing lands.
            for (int i = 0; i < 20; i++)
            {
                _clock.Advance(TimeSpan.FromSeconds(0.1));
                CombatTests.Paced(_sandbox.Servers, () => client.Send(CombatTests.Report(join.actorId, wolf.actorId)));
            }
            Assert.Equal(wolf.maxHp, WolfHp(wolf.actorId));
            Assert.Contains(_lines, l => l.Contains("m away; ignored", StringComparison.Ordinal));

            // Beside it, a flood in one instant lands no more than a burst's worth.
            CombatTests.Strike(_sandbox.Servers, _clock, client, archer.charNo, join.actorId, wolf, 1);
            for (int i = 0; i < 200; i++)
                CombatTests.Paced(_sandbox.Servers, () => client.Send(CombatTests.Report(join.actorId, wolf.actorId)));
            var landed = client.TakeAll(500).OfType<SC_ActorAttack>().Count();
            Assert.InRange(landed, 1, (int)CombatReferee.HIT_BURST + 1);
            Assert.Contains(_lines, l => l.Contains("faster than its attack speed allows", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void AHitIsJudgedByTheSkillUseTheServerGrantedNotByTheSkillItNames()
    {
        var (client, archer, _) = Entry.Play(_sandbox.Servers, "archer");
        using (client)
        {
            var join = Entry.Join(client, archer.charNo, SandboxRules.FIRST_MAP_EMPIRE);
            var wolf = Entry.FirstFieldMonsters(client)[0];
            Placing.Stand(_sandbox.Servers, client, archer.charNo, wolf.pos);
            E_RESULT Grant(uint uid)
            {
                client.Send(new CS_ActorUseSkill { userActorId = join.actorId, skillUid = uid, skillLevelIndex = Pierce });
                return ((SC_ActorUseSkillResult)client.TakeThrough<SC_ActorUseSkillResult>()[^1]).result;
            }
            // Whether the server takes the report for a hit to work out (a hit it believes may still miss).
            bool Believed(uint uid, uint levelIndex)
            {
                int ignored = _lines.Count(l => l.Contains("; ignored", StringComparison.Ordinal));
                var report = CombatTests.Report(join.actorId, wolf.actorId);
                report.skillLevelIndex = levelIndex;
                report.skillUid = uid;
                // The log writes a refusal a second at most.
                _clock.Advance(TimeSpan.FromSeconds(1.1));
                CombatTests.Paced(_sandbox.Servers, () => client.Send(report));
                client.TakeAll(500);
                return _lines.Count(l => l.Contains("; ignored", StringComparison.Ordinal)) == ignored;
            }
            // The archer's pierce, granted under uid 1, is believed; a knight's skill of longer reach named under that
            // use, a pierce under a uid never granted, and one under a second use refused within the cooldown are not.
            _clock.Advance(TimeSpan.FromSeconds(1));
            Assert.Equal(E_RESULT.SUCCESSED, Grant(1));
            Assert.True(Believed(1, Pierce));
            Assert.False(Believed(1, KnightSkill));
            Assert.False(Believed(9, Pierce));
            Assert.Equal(E_RESULT.FAILED_SKILL_FAILED_NO_COOLDOWN, Grant(2));
            Assert.False(Believed(2, Pierce));
            Assert.Contains(_lines, l => l.Contains($"under a use 1 granted for level {Pierce}; ignored", StringComparison.Ordinal));
            Assert.Contains(_lines, l => l.Contains("under a use 2 it was not granted; ignored", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void TheSkillUsesOfACharacterAreLetGoOnceItPlaysHereNoMore()
    {
        var (client, archer, _) = Entry.Play(_sandbox.Servers, "archer");
        var world = _sandbox.Servers.World;
        var uses = world.Servers[0].Actor!.Feature<SkillHandlers>().Uses;
        int Kept()
        {
            lock (world.Sync)
                return uses.Characters;
        }
        void Use(uint uid)
        {
            client.Send(new CS_ActorUseSkill { userActorId = Entry.Join(client, archer.charNo, SandboxRules.FIRST_MAP_EMPIRE).actorId, skillUid = uid, skillLevelIndex = Pierce });
            client.TakeThrough<SC_ActorUseSkillResult>();
        }
        void Select(long charNo)
        {
            client.Send(new CS_CharacterSelect { charNo = charNo });
            Entry.TakeSelectionNews(client);
        }
        _clock.Advance(TimeSpan.FromSeconds(1));
        Use(1);
        Assert.Equal(1, Kept());

        // Turning to the account's other character lets the archer's uses go.
        long other;
        lock (world.Sync)
            other = world.Online(_masterNo)!.User!.Characters.First(c => c.CharNo != archer.charNo).CharNo;
        Select(other);
        Assert.Equal(0, Kept());

        // And so does a lost connection.
        Select(archer.charNo);
        _clock.Advance(TimeSpan.FromSeconds(30));
        Use(2);
        Assert.Equal(1, Kept());
        Entry.Lose(_sandbox.Servers, client, archer.charNo);
        Assert.Equal(0, Kept());
    }

    private const uint Pierce = 40111;

    private const uint KnightSkill = 10111;

    [Fact]
    public void ABiteOnACharacterBeyondTheWolfsReachIsIgnored()
    {
        var (client, archer, _) = Entry.Play(_sandbox.Servers, "archer");
        using (client)
        {
            var join = Entry.Join(client, archer.charNo, SandboxRules.FIRST_MAP_EMPIRE);
            var wolf = Entry.FirstFieldMonsters(client)[0];
            var world = _sandbox.Servers.World;
            uint full;
            lock (world.Sync)
            {
                var member = world.Online(_masterNo)!;
                member.Field!.Roamers.Find(r => r.ActorId == wolf.actorId)!.OwnerCharNo = archer.charNo;
                full = member.Hp;
            }
            for (int i = 0; i < 20; i++)
            {
                _clock.Advance(TimeSpan.FromSeconds(1));
                CombatTests.Paced(_sandbox.Servers, () => client.Send(CombatTests.Report(wolf.actorId, join.actorId)));
            }
            lock (world.Sync)
                Assert.Equal(full, world.Online(_masterNo)!.Hp);
            Assert.Contains(_lines, l => l.Contains("biting a character", StringComparison.Ordinal));
        }
    }

    /// <summary>
    /// A bite is judged by the wolf's own skills: one naming a longer reaching skill the wolf lacks is ignored from
    /// where the wolf's own pounce still reaches, and a flood of bites in one instant lands no more than a burst.
    /// </summary>
    [Fact]
    public void BitesAreJudgedByTheWolfsOwnSkillsAndComeNoFasterThanAWolfBites()
    {
        var (client, archer, _) = Entry.Play(_sandbox.Servers, "archer");
        using (client)
        {
            var join = Entry.Join(client, archer.charNo, SandboxRules.FIRST_MAP_EMPIRE);
            var wolf = Entry.FirstFieldMonsters(client)[0];
            var world = _sandbox.Servers.World;
            Pos3D WolfAt()
            {
                lock (world.Sync)
                {
                    var roamer = world.Online(_masterNo)!.Field!.Roamers.Find(r => r.ActorId == wolf.actorId)!;
                    roamer.OwnerCharNo = archer.charNo;
                    return roamer.Position;
                }
            }
            bool Believed(uint levelIndex, float metres)
            {
                // The log writes a refusal a second at most.
                _clock.Advance(TimeSpan.FromSeconds(1.1));
                var at = WolfAt();
                Assert.True(_sandbox.Servers.Place(archer.charNo, new Pos3D { fX = at.fX + metres, fY = at.fY, fZ = at.fZ }));
                int ignored = _lines.Count(l => l.Contains("; ignored", StringComparison.Ordinal));
                var report = CombatTests.Report(wolf.actorId, join.actorId);
                report.skillLevelIndex = levelIndex;
                CombatTests.Paced(_sandbox.Servers, () => client.Send(report));
                client.TakeAll(500);
                return _lines.Count(l => l.Contains("; ignored", StringComparison.Ordinal)) == ignored;
            }
            // The wolf's pounce reaches 4 m and a knight's skill 9 m, each with the margin.
            const uint Pounce = 90111;
            Assert.True(Believed(Pounce, 8));
            Assert.False(Believed(KnightSkill, 8));
            Assert.False(Believed(Pounce, 10));
            Assert.Contains(_lines, l => l.Contains($"using skill level {KnightSkill}, which it does not have; ignored", StringComparison.Ordinal));

            _clock.Advance(TimeSpan.FromSeconds(10));
            var beside = WolfAt();
            Assert.True(_sandbox.Servers.Place(archer.charNo, beside));
            for (int i = 0; i < 50; i++)
                CombatTests.Paced(_sandbox.Servers, () => client.Send(CombatTests.Report(wolf.actorId, join.actorId)));
            var bites = client.TakeAll(500).OfType<SC_ActorAttack>().Count(a => a.attackerActorId == wolf.actorId);
            Assert.InRange(bites, 0, (int)CombatReferee.BITE_BURST);
            Assert.Contains(_lines, l => l.Contains("biting faster than it bites", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void SlidesNeitherRefillTheMoveAllowanceNorComeFasterThanACharacterSlides()
    {
        var (client, archer, _) = Entry.Play(_sandbox.Servers, "archer");
        using (client)
        {
            var joined = Entry.Join(client, archer.charNo, SandboxRules.FIRST_MAP_EMPIRE);
            var world = _sandbox.Servers.World;
            float Along()
            {
                client.Settle();
                lock (world.Sync)
                    return world.Online(_masterNo)!.Position.fX;
            }
            float start = Along();
            var at = new Pos3D();
            lock (world.Sync)
                at = world.Online(_masterNo)!.Position;
            Pos3D Ahead(float metres) => new() { fX = start + metres, fY = at.fY, fZ = at.fZ };
            const uint Evade = 40211;
            uint uid = 1;

            // In one instant: a move of nearly the whole allowance, a slide of the evade's 4 m, and another long move,
            // which the slide gave no fresh allowance for.
            client.Send(new CS_CharacterMove { charNo = archer.charNo, stPos = Ahead(19), stPosTarget = Ahead(19) });
            client.Send(new CS_ActorMoveSkill { actorId = joined.actorId, skillUid = uid++, skillLevelIndex = Evade, targetPos = Ahead(23), time = 0.3f });
            Assert.Equal(start + 23, Along(), 2);
            client.Send(new CS_CharacterMove { charNo = archer.charNo, stPos = Ahead(42), stPosTarget = Ahead(42) });
            Assert.InRange(Along(), start + 23, start + 25);

            // A flood of slides in one instant goes no farther than a burst of them. (The log writes a line a second.)
            _clock.Advance(TimeSpan.FromSeconds(1.1));
            float before = Along();
            for (int i = 1; i <= 10; i++)
                client.Send(new CS_ActorMoveSkill { actorId = joined.actorId, skillUid = uid++, skillLevelIndex = Evade, targetPos = Ahead(before - start + 4 * i), time = 0.3f });
            Assert.InRange(Along() - before, 0, 4 * (float)CombatReferee.SLIDE_BURST);
            Assert.Contains(_lines, l => l.Contains("slides faster than a character slides", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void ASlideLongerThanItsSkillMovesIsIgnored()
    {
        var (first, archer, _) = Entry.Play(_sandbox.Servers, "archer");
        var (second, mage, _) = Entry.Play(_sandbox.Servers, "mage", characterAt: 1);
        using (first)
        using (second)
        {
            var joined = Entry.Join(first, archer.charNo);
            Entry.Join(second, mage.charNo);
            second.Next<SC_ActorSpawn>();
            first.Next<SC_ActorSpawn>();
            // The archer's evade moves it 4 m; 54 m is refused, and nobody sees it.
            const uint Evade = 40211;
            var far = new Pos3D { fX = 40, fY = 0, fZ = 35 };
            var near = new Pos3D { fX = 3, fY = 0, fZ = 2 };
            first.Send(new CS_ActorMoveSkill { actorId = joined.actorId, skillUid = 1, skillLevelIndex = Evade, targetPos = far, time = 0.3f });
            first.Send(new CS_ActorMoveSkill { actorId = joined.actorId, skillUid = 2, skillLevelIndex = Evade, targetPos = near, time = 0.3f });
            Assert.Equal(near, second.Next<SC_ActorMoveSkill>().targetPos);
            Assert.True(second.Quiet());
            lock (_sandbox.Servers.World.Sync)
                Assert.Equal(near, _sandbox.Servers.World.Online(_masterNo)!.Position);
        }
    }

    [Fact]
    public void AMoveFartherThanTheCharacterGoesIsHeldToItsPaceSoItsHitsFromThereMissWhileAWalkArrives()
    {
        var (first, archer, _) = Entry.Play(_sandbox.Servers, "archer");
        var (second, mage, _) = Entry.Play(_sandbox.Servers, "mage", characterAt: 1);
        using (first)
        using (second)
        {
            var joined = Entry.Join(first, archer.charNo, SandboxRules.FIRST_MAP_EMPIRE);
            Entry.Join(second, mage.charNo, SandboxRules.FIRST_MAP_EMPIRE);
            var wolf = Entry.FirstFieldMonsters(first)[0];
            var world = _sandbox.Servers.World;
            Pos3D start;
            lock (world.Sync)
                start = world.Online(_masterNo)!.Position;
            Assert.True(CombatReferee.Distance(start, wolf.pos) > 40, "the wolf stands too near the camp for this test");

            // From the camp straight onto the wolf: the others see it only as far as it could have gone.
            first.Send(new CS_CharacterMove { charNo = archer.charNo, stPos = wolf.pos, stPosTarget = wolf.pos });
            var seen = (SC_CharacterMove)second.TakeThrough<SC_CharacterMove>()[^1];
            Assert.Equal(archer.charNo, seen.charNo);
            Assert.InRange(CombatReferee.Distance(start, seen.stPos), MovePace.BURST - 0.01f, MovePace.BURST + 0.01f);
            Assert.Equal(seen.stPos, seen.stPosTarget);
            Assert.Contains(_lines, l => l.Contains("held to", StringComparison.Ordinal));

            // Its hits from there reach nothing.
            for (int i = 0; i < 5; i++)
            {
                _clock.Advance(TimeSpan.FromSeconds(0.1));
                CombatTests.Paced(_sandbox.Servers, () => first.Send(CombatTests.Report(joined.actorId, wolf.actorId)));
            }
            Assert.Equal(wolf.maxHp, WolfHp(wolf.actorId));

            // Walking on, a few metres a second, it arrives where it said.
            var at = seen.stPos;
            while (CombatReferee.Distance(at, wolf.pos) > 0)
            {
                float share = Math.Min(1, 4 / CombatReferee.Distance(at, wolf.pos));
                at = share >= 1 ? wolf.pos : new Pos3D { fX = at.fX + (wolf.pos.fX - at.fX) * share, fY = wolf.pos.fY, fZ = at.fZ + (wolf.pos.fZ - at.fZ) * share };
                _clock.Advance(TimeSpan.FromSeconds(1));
                first.Send(new CS_CharacterMove { charNo = archer.charNo, stPos = at, stPosTarget = at });
                Assert.Equal(at, ((SC_CharacterMove)second.TakeThrough<SC_CharacterMove>()[^1]).stPos);
            }
            lock (world.Sync)
                Assert.Equal(wolf.pos, world.Online(_masterNo)!.Position);
        }
    }
}
