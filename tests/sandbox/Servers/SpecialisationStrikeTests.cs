using System.Numerics;
using Microsoft.Extensions.Time.Testing;
using Ostrel.Sandbox.Game;
using QarnLib;
using Share;

namespace Ostrel.Sandbox.Tests.Servers;

/// <summary>
/// A specialisation's skill, whose targets the server picks from the user's place and facing: what its rows reach
/// is struck with the user's generator, and the others of the field hear which specialisation skills are in force.
/// </summary>
public sealed class SpecialisationStrikeTests : IAsyncLifetime
{
    private const uint ARCHER = 1000002;
    private const uint BLAST = 40311;
    private const uint SMOKE = 40321;

    private readonly FakeTimeProvider _clock = new(new DateTimeOffset(2026, 12, 28, 12, 0, 0, TimeSpan.Zero));
    private SandboxFixture _sandbox = null!;
    private CharacterRow _archer = null!;

    public async ValueTask InitializeAsync()
    {
        _sandbox = await SandboxFixture.Start(clock: _clock);
        _archer = _sandbox.Servers.SeedCharacter(_sandbox.Servers.SeedAccount("sniper"), E_REALM.EMPIRE, new CharacterRow
        {
            CharIndex = ARCHER, Nick = "저격수", Level = 50, LastFieldMapIndex = SandboxRules.FIRST_MAP_EMPIRE,
        });
        // The tier-30 attack specialisation is bought and in the first slot of the exploration preset; the tier-40
        // defence one is bought but set in no preset.
        _archer.SpecializeBought.AddRange([SpecializeData.MakeKey(1, 30), SpecializeData.MakeKey(2, 40)]);
        SpecializeRules.Preset(_archer, 0).Add([SpecializeData.MakeKey(1, 30), 1]);
    }

    public async ValueTask DisposeAsync() => await _sandbox.DisposeAsync();

    private static Pos3D At(float x, float z) => new() { fX = x, fZ = z };

    /// <summary>Stands the archer where the server holds it and the wolf at an offset from it, and keeps the wolf there.</summary>
    private void Stand(long charNo, uint wolfActorId, Pos3D archerAt, Pos3D wolfAt)
    {
        var world = _sandbox.Servers.World;
        lock (world.Sync)
        {
            var member = world.OnlineCharacter(charNo)!;
            member.Position = archerAt;
            member.Field!.Roamers.Find(r => r.ActorId == wolfActorId)!.Position = wolfAt;
        }
    }

    /// <summary>
    /// Seeds the archer's generator with the first seed whose next roll lands on the wolf, and gives what the blast
    /// deals with it: 250 % of the attack against the wolf's row.
    /// </summary>
    private uint SeedALandingBlast(long charNo, uint wolfActorId)
    {
        var world = _sandbox.Servers.World;
        lock (world.Sync)
        {
            var member = world.OnlineCharacter(charNo)!;
            var row = CombatTables.Monster(member.Field!.Roamers.Find(r => r.ActorId == wolfActorId)!.Placement.MobIndex)!;
            var sheet = CharacterSheet.Status(member.Character!);
            var attacker = StatusCollection.Create([.. sheet.statArr]);
            var victim = CombatTables.MonsterStats(row);
            float band = CombatTables.Setting(DamageFormula.LevelBandKey(true, (int)sheet.totalAttackPoint, (int)sheet.totalDefencePoint, row));
            for (int seed = 1; seed < 1000; seed++)
            {
                var roll = DamageFormula.Resolve(new SyncRandom(seed), attacker, victim, new DamageFormula.Modifiers
                {
                    SkillDamage = 250,
                    KindResistance = DamageFormula.Get(victim, StatusData.StatusTypes.PVPDamageResist),
                    DefenceFactor = static () => CombatTables.Setting("DamageDefenceFactor"),
                    LevelCoefficient = () => band,
                });
                if (!roll.Hit)
                    continue;
                member.DamageRandom.SetSeed(seed);
                return (uint)MathF.Truncate(roll.Amount);
            }
        }
        Assert.Fail("no seed lands the blast");
        return 0;
    }

    private uint WolfHp(long charNo, uint wolfActorId)
    {
        var world = _sandbox.Servers.World;
        lock (world.Sync)
            return world.OnlineCharacter(charNo)!.Field!.Roamers.Find(r => r.ActorId == wolfActorId)?.Hp ?? 0;
    }

    /// <summary>
    /// Sends the use and gives its answer first, then what followed it; a use that should strike waits for its hit, which
    /// comes after the answer and may be slow on a busy machine.
    /// </summary>
    private static List<Packet> Use(WireClient client, uint actorId, uint levelIndex, Pos3D at, Pos3D facing, uint uid = 1, bool strikes = false)
    {
        client.Send(new CS_ActorUseServerTargetSkill
        {
            userActorId = actorId, userPos = at, userDirection = facing, skillUid = uid, skillLevelIndex = levelIndex,
        });
        var answers = client.TakeThrough<SC_ActorUseSkillResult>();
        List<Packet> hits = strikes ? client.TakeThrough<SC_ActorAttack>() : [];
        return [answers[^1], .. hits, .. client.TakeAll()];
    }

    [Theory]
    // The blast strikes within 4 m of a point 1 m ahead of the archer.
    [InlineData(0f, 4.5f, 0f, 1f, true)]
    [InlineData(0f, 4.5f, 0f, -1f, false)]
    [InlineData(4.5f, 0f, 1f, 0f, true)]
    [InlineData(0f, -2.5f, 0f, 1f, true)]
    [InlineData(0f, 5.5f, 0f, 1f, false)]
    public void TheBlastStrikesTheWolfItsAreaReachesFromThePlaceAndFacing(float dx, float dz, float fx, float fz, bool struck)
    {
        var (client, archer, _) = Entry.Play(_sandbox.Servers, "sniper");
        using (client)
        {
            uint actor = Entry.Join(client, archer.charNo, SandboxRules.FIRST_MAP_EMPIRE).actorId;
            var wolf = Entry.FirstFieldMonsters(client)[0];
            var at = At(wolf.pos.fX - dx, wolf.pos.fZ - dz);
            Stand(archer.charNo, wolf.actorId, at, wolf.pos);
            uint damage = SeedALandingBlast(archer.charNo, wolf.actorId);

            var answers = Use(client, actor, BLAST, at, At(fx, fz), strikes: struck);
            var result = Assert.IsType<SC_ActorUseSkillResult>(answers[0]);
            Assert.Equal((actor, 1u, E_RESULT.SUCCESSED), (result.userActorId, result.skillUid, result.result));
            var hits = answers.OfType<SC_ActorAttack>().Where(hit => hit.victimActorId == wolf.actorId).ToList();
            if (!struck)
            {
                Assert.Empty(hits);
                Assert.Equal(wolf.maxHp, WolfHp(archer.charNo, wolf.actorId));
                return;
            }
            // The server works the hit out with the archer's own generator, at the level's damage.
            var hit = Assert.Single(hits);
            Assert.Equal((actor, damage), (hit.attackerActorId, hit.damage));
            Assert.Equal(wolf.maxHp - Math.Min(wolf.maxHp, hit.damage), hit.remainHp);
            Assert.Equal(hit.remainHp, WolfHp(archer.charNo, wolf.actorId));
        }
    }

    [Fact]
    public void OnlyASlottedSpecialisationSkillIsGrantedAndThatOncePerCooldown()
    {
        var (client, archer, _) = Entry.Play(_sandbox.Servers, "sniper");
        using (client)
        {
            uint actor = Entry.Join(client, archer.charNo, SandboxRules.FIRST_MAP_EMPIRE).actorId;
            var wolf = Entry.FirstFieldMonsters(client)[0];
            var at = At(wolf.pos.fX, wolf.pos.fZ - 2);
            Stand(archer.charNo, wolf.actorId, at, wolf.pos);

            // A bought one set in no slot, and the basic attack, are no specialisation skills of the archer's presets.
            foreach (uint level in new[] { SMOKE, 40011u })
            {
                var refused = Use(client, actor, level, at, At(0, 1), uid: level);
                Assert.Equal(E_RESULT.FAILED_SKILL_FAILED_NO_SKILL, Assert.IsType<SC_ActorUseSkillResult>(refused[0]).result);
                Assert.DoesNotContain(refused, p => p is SC_ActorAttack);
            }

            // A granted use starts the skill's cooldown, within which the next is refused and strikes nothing.
            SeedALandingBlast(archer.charNo, wolf.actorId);
            Assert.Single(Use(client, actor, BLAST, at, At(0, 1), strikes: true).OfType<SC_ActorAttack>());
            var early = Use(client, actor, BLAST, at, At(0, 1), uid: 2);
            Assert.Equal(E_RESULT.FAILED_SKILL_FAILED_NO_COOLDOWN, Assert.IsType<SC_ActorUseSkillResult>(early[0]).result);
            Assert.DoesNotContain(early, p => p is SC_ActorAttack);
            _clock.Advance(TimeSpan.FromSeconds(20));
            Assert.Equal(E_RESULT.SUCCESSED, Assert.IsType<SC_ActorUseSkillResult>(Use(client, actor, BLAST, at, At(0, 1), uid: 3)[0]).result);
        }
    }

    [Fact]
    public void TheOthersOfTheFieldHearTheSkillsOfASetPresetAndNotOfARefusedOne()
    {
        _sandbox.Servers.SeedCharacter(_sandbox.Servers.SeedAccount("watcher"), E_REALM.EMPIRE, new CharacterRow
        {
            CharIndex = ARCHER, Nick = "구경꾼", Level = 5, LastFieldMapIndex = SandboxRules.FIRST_MAP_EMPIRE,
        });
        var (client, archer, _) = Entry.Play(_sandbox.Servers, "sniper", quests: true);
        var (watcher, other, _) = Entry.Play(_sandbox.Servers, "watcher");
        using (client)
        using (watcher)
        {
            client.Keep<SC_SpecializeActive>(CSID.SC_SpecializeActive);
            client.Keep<SC_SpecializeActiveHost>(CSID.SC_SpecializeActiveHost);
            watcher.Keep<SC_SpecializeActiveHost>(CSID.SC_SpecializeActiveHost);
            Entry.Join(client, archer.charNo, SandboxRules.FIRST_MAP_EMPIRE);
            Entry.Join(watcher, other.charNo, SandboxRules.FIRST_MAP_EMPIRE);
            E_RESULT Set(params Share.SpecializeInfo[] records)
            {
                client.Send(new CS_SpecializeActive
                {
                    charNo = archer.charNo, presetType = E_PRESET_TYPE.RAID, presetActiveCount = (byte)records.Length, presetData = records,
                });
                return ((SC_SpecializeActive)client.TakeThrough<SC_SpecializeActive>()[^1]).eResult;
            }

            // A slot the level does not open is refused and told to nobody.
            Assert.NotEqual(E_RESULT.SUCCESSED, Set(new Share.SpecializeInfo { seq = E_SPECIALIZE_SEQ.First, level = 30, slot = 3 }));
            Assert.Equal(E_RESULT.SUCCESSED, Set(
                new Share.SpecializeInfo { seq = E_SPECIALIZE_SEQ.First, level = 30, slot = 2 },
                new Share.SpecializeInfo { seq = E_SPECIALIZE_SEQ.Second, level = 40, slot = 1 }));

            var notice = (SC_SpecializeActiveHost)watcher.TakeThrough<SC_SpecializeActiveHost>()[^1];
            Assert.Equal(archer.charNo, notice.charNo);
            Assert.Equal([(4032, (int)SMOKE), (4031, (int)BLAST)], notice.specializeSkill.Select(s => (s.index, s.levelIndex)));
            Assert.DoesNotContain(watcher.TakeAll(), p => p is SC_SpecializeActiveHost);
            Assert.DoesNotContain(Entry.Settle(client), p => p is SC_SpecializeActiveHost);
        }
    }

    [Theory]
    // Facing east, a sphere 1 m ahead reaches 5 m east and 3 m west of the user.
    [InlineData("SendDamageToInRadius", "{offset:0,0,1},{damageRadius:4}", 1f, 0f, 5f, 0f, true)]
    [InlineData("SendDamageToInRadius", "{offset:0,0,1},{damageRadius:4}", 1f, 0f, -3.5f, 0f, false)]
    [InlineData("SendDamageToInRadius", "{offset:0,0,1},{damageRadius:4}", 1f, 0f, 0f, 4.5f, false)]
    // A box 2 m wide and 6 m deep, 3 m ahead: its right is south when the user faces east.
    [InlineData("SendDamageToInCube", "{offset:0,0,3},{bounds:2,1,6}", 1f, 0f, 5.5f, -0.9f, true)]
    [InlineData("SendDamageToInCube", "{offset:0,0,3},{bounds:2,1,6}", 1f, 0f, 3f, 1.5f, false)]
    [InlineData("SendDamageToInCube", "{offset:1,0,3},{bounds:2,1,6}", 1f, 0f, 3f, -1.5f, true)]
    // A facing without length is north; a malformed offset counts as none.
    [InlineData("SendDamageToInRadius", "{offset:0,1},{damageRadius:1}", 0f, 0f, 0f, 0.5f, true)]
    [InlineData("SendDamageToInRadius", "{offset:0,0,3},{damageRadius:1}", 0f, 0f, 0f, 3f, true)]
    public void AnAreaTurnsWithTheFacing(string function, string parameters, float fx, float fz, float x, float z, bool inside)
    {
        var hit = SkillAreas.FromRow(new SkillTriggerFunc { FuncName = function, ParameterString = parameters });
        Assert.NotNull(hit);
        Assert.Equal(inside, SkillAreas.Inside(hit, At(0, 0), At(fx, fz), At(x, z)));
    }

    [Fact]
    public void TheRowsOfAServerAimedSkillGiveItsHitsAndOtherFunctionsNone()
    {
        var blast = Assert.Single(SkillAreas.Of(4031));
        Assert.Equal((SkillAreas.Shape.Sphere, new Vector3(0, 0, 1), 4f, 1f), (blast.Shape, blast.Offset, blast.Size.X, blast.DamageRatio));
        Assert.Null(SkillAreas.FromRow(new SkillTriggerFunc { FuncName = "FindTarget" }));
        Assert.Equal(SkillAreas.Shape.PickedTarget, SkillAreas.FromRow(new SkillTriggerFunc { FuncName = "SendDamageToCurrentTarget" })!.Shape);
    }
}
