/*
 * Measures what a hit does to a living monster's AI state and position. Scene creates a wolf and
 * an attacker, a test sends an impact through the attacker's DamageController, and Hit reports the
 * state at once and the distance after a simulated second. Pushes unfold over stepped frames while
 * the state changes inside the call, so the two are read at different moments. Movement and state
 * are decided separately: armour can hold the state while the victim is still shoved.
 */
using System.Numerics;
using Hearth;
using Ostrel.DataTypes;
using Ostrel.Tests.Actors;
using Ostrel.Tests.Combat.Stats;
using Ostrel.Tests.Data;
using Share;

namespace Ostrel.Tests.Combat.Damage;

/// <summary>How a surviving victim reacts to a hit: shoves, knock-backs and knock-downs against its armour, and the bosses that resist.</summary>
public sealed class ImpactTests : EngineTest, IDisposable
{
    private readonly MonsterFixture m_monsters;

    public ImpactTests()
    {
        StatusTemplates.Load();
        m_monsters = new MonsterFixture();
        // The fixture's wolf, driven by the normal monster AI.
        TableHelper.WriteBinary(new List<MonsterDataRecord>
        {
            new() { Index = MonsterFixture.Wolf, Name = "들늑대", PrefabFileName = "Wolf_Grey", Type = E_MOB_TYPE.MONSTER, Scale = 1.5f, AIScriptFile = nameof(MonsterNormalController) },
        });
    }

    /// <summary>
    /// Inside this explicit implementation the plain Dispose call means the method inherited from
    /// EngineTest, so it does not call itself. The fixture and the templates are released before
    /// the engine is.
    /// </summary>
    void IDisposable.Dispose()
    {
        m_monsters.Dispose();
        StatusTemplates.Clear();
        Dispose();
    }

    /// <summary>A wolf at (3, 0, 6) and an attacker at the origin facing along +z.</summary>
    private (MonsterObject wolf, DamageController damage) Scene(E_MOB_TYPE type = E_MOB_TYPE.MONSTER, int property = 0)
    {
        var wolf = m_monsters.Manager.CreateMonster(MonsterFixture.Wolf, MonsterFixture.Placement(3), false)!;
        var record = wolf.MonsterData!.Record!;
        // Type and property are set on the created wolf's record before any impact is sent, which
        // lets one table row serve for normal monsters, bosses and held monsters.
        record.Type = type;
        record.MonsterPropertyFlag = property;
        var attacker = new SceneObject("Attacker").AddComponent<TestActor>();
        Host.StepFrames(1);
        return (wolf, new DamageController(new ControllerCollection(attacker)));
    }

    private static AIStateTypes StateOf(LivingObject actor) => actor.Controllers!.NController!.m_aiState;

    /// <summary>The state the hit leaves at once, and how far along z the victim has moved a second later.</summary>
    private (AIStateTypes state, float travelled) Hit(MonsterObject wolf, Action hit)
    {
        // Only z is measured, because a push without a centre follows the attacker's facing along
        // +z and not the line from the attacker to the wolf.
        float before = wolf.Transform.Position.Z;
        hit();
        var state = StateOf(wolf);
        // Twenty steps of 0.05 make one second, enough for the push to finish. The state is taken
        // before them, as the AI may move on while they run.
        Host.StepFrames(20, 0.05);
        return (state, wolf.Transform.Position.Z - before);
    }

    /// <summary>
    /// Against heavy armour LightBreak fails and HeavyBreak succeeds. The distance is 2 in each
    /// row, so a failed break costs the attack its state change and not its push. Hitten leaves the
    /// wolf idle even when the armour is beaten.
    /// </summary>
    [Theory]
    [InlineData(ImpactTypes.KnockBack, AttackTypes.LightBreak, AIStateTypes.Idle)]
    [InlineData(ImpactTypes.KnockBack, AttackTypes.HeavyBreak, AIStateTypes.KnockBack)]
    [InlineData(ImpactTypes.KnockDown, AttackTypes.HeavyBreak, AIStateTypes.KnockDown)]
    [InlineData(ImpactTypes.Hitten, AttackTypes.HeavyBreak, AIStateTypes.Idle)]
    // An airborne hit that the armour holds falls back to a shove.
    [InlineData(ImpactTypes.Airborne, AttackTypes.LightBreak, AIStateTypes.Idle)]
    public void AHitShovesItsVictimAndChangesItsStateOnlyWhenTheAttackBeatsTheArmour(ImpactTypes type, AttackTypes attack, AIStateTypes expected)
    {
        var (wolf, damage) = Scene();
        var (state, travelled) = Hit(wolf, () => damage.SendImpact(wolf, new Impact(type, 2f, 0f, false, Vector3.Zero, 0f), attack, ArmorTypes.Heavy, 0f));

        Assert.Equal(2f, travelled, 2);
        Assert.Equal(expected, state);
    }

    [Fact]
    public void PowerZeroMovesNothingButStillKnocksDown()
    {
        var (wolf, damage) = Scene();

        var (state, travelled) = Hit(wolf,
            () => damage.SendImpact(wolf, new Impact(ImpactTypes.KnockDown, 0f, 0f, false, Vector3.Zero, 0f), AttackTypes.HeavyBreak, ArmorTypes.None, 0f));

        Assert.Equal(0f, travelled, 3);
        Assert.Equal(AIStateTypes.KnockDown, state);
    }

    /// <summary>
    /// The impact would move a normal monster 2 units. A boss takes 0.6, three tenths of it, and is
    /// still knocked back; a field boss or a held monster neither moves nor changes state, although
    /// there is no armour to beat.
    /// </summary>
    [Theory]
    [InlineData(E_MOB_TYPE.BOSS, 0, 0.6f, AIStateTypes.KnockBack)]
    [InlineData(E_MOB_TYPE.FIELD_BOSS, 0, 0f, AIStateTypes.Idle)]
    [InlineData(E_MOB_TYPE.MONSTER, (int)MonsterDataRecord.MonsterProperty.KNOCKBACKHOLD, 0f, AIStateTypes.Idle)]
    public void BossesArePushedLessAndFieldBossesAndHeldMonstersNotAtAll(E_MOB_TYPE type, int property, float push, AIStateTypes expected)
    {
        var (wolf, damage) = Scene(type, property);
        var (state, travelled) = Hit(wolf,
            () => damage.SendImpact(wolf, new Impact(ImpactTypes.KnockBack, 2f, 0f, false, Vector3.Zero, 0f), AttackTypes.HeavyBreak, ArmorTypes.None, 0f));

        Assert.Equal(push, travelled, 2);
        Assert.Equal(expected, state);
    }

    [Fact]
    public void APushFromTheCentreLeadsAwayFromItAndTheAngleTurnsIt()
    {
        var (wolf, damage) = Scene();
        var start = wolf.Transform.Position;
        // From a centre straight behind the wolf along x, turned a quarter round: the wolf moves along -z.
        var impact = new Impact(ImpactTypes.Hitten, 1f, 90f, true, start - Vector3.UnitX, 0f);

        // Without the angle the wolf would move one unit along +x, away from the centre. An x near
        // 0 and a z of size 1 show that the quarter turn was applied.
        damage.SendImpact(wolf, impact, AttackTypes.Normal, ArmorTypes.None, 0f);
        Host.StepFrames(20, 0.05);

        var moved = wolf.Transform.Position - start;
        Assert.Equal(0f, moved.X, 2);
        Assert.Equal(1f, Math.Abs(moved.Z), 2);
    }

    [Fact]
    public void ADefaultDeathPushMovesTheBodyTwoUnitsAwayFromTheAttacker()
    {
        var (wolf, damage) = Scene();
        var start = wolf.Transform.Position;

        // The attacker stands at the origin, so the wolf's start position is also the direction
        // away from it, and a positive dot product means the body moved outwards.
        damage.SendDeathImpact(wolf, new DeathImpact(), 0f);
        Host.StepFrames(20, 0.05);

        var moved = wolf.Transform.Position - start;
        Assert.Equal(2f, moved.Length(), 2);
        Assert.True(Vector3.Dot(moved, start) > 0f);
    }
}
