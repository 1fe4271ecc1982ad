/*
 * Runs whole hits through DamageController on actors with table-based stats and checks what they
 * draw, raise and change. A hit has two steps: AttackProcessBegin makes the hit roll, and
 * AttackProcess follows if that succeeds. Both draw from the static DamageRandom, so the
 * constructor seeds it for each test and Dispose sets it back to 0. Counting draws through the
 * seed shows which steps ran, since a skipped step leaves its draw out.
 */
using Hearth;
using Ostrel.Tests.Actors;
using Ostrel.Tests.Combat.Stats;
using Ostrel.Tests.Data;
using Share;
using T = Ostrel.StatusData.StatusTypes;

namespace Ostrel.Tests.Combat.Damage;

/// <summary>The hit resolution's draws from the shared generator, the life-steal and damage rules outside battle scenes.</summary>
public sealed class DamageResolutionTests : EngineTest, IDisposable
{
    /// <summary>
    /// The field initialiser runs before the constructor body, so the table folder is in place when
    /// StatusTemplates.Load is called.
    /// </summary>
    private readonly TableFolder m_tables = new();

    public DamageResolutionTests()
    {
        StatusTemplates.Load();
        DamageController.DamageRandom.SetSeed(12345);
    }

    /// <summary>
    /// Naming IDisposable again on the class makes the interface call land here instead of on the
    /// base method, so base.Dispose has to be called explicitly. It comes last, after the seed,
    /// templates and tables are cleared.
    /// </summary>
    public new void Dispose()
    {
        DamageController.DamageRandom.SetSeed(0);
        StatusTemplates.Clear();
        m_tables.Dispose();
        base.Dispose();
    }

    private static TestActor Actor(string name, float accuracy = 1f, float evasion = 0f, float hp = 100f)
    {
        var actor = new SceneObject(name).AddComponent<TestActor>();
        var data = new LivingObjectData();
        // The pool's status rows go in first and the three values are set over them.
        // UpdateStatusCurrent then has to run before InitData hands the finished stats to the
        // actor.
        data.StatusWithBuff.AddItemRange(StatusDataTable.instance.GetItemsFromPool());
        data.StatusWithBuff.SetValue(T.AccuracyRatio, accuracy);
        data.StatusWithBuff.SetValue(T.EvasionRatio, evasion);
        data.StatusWithBuff.SetValue(T.HP, hp);
        data.UpdateStatusCurrent();
        actor.InitData(data, false);
        return actor;
    }

    /// <summary>The seed a fresh generator reaches after <paramref name="steps"/> steps from the test's seed.</summary>
    private static int SeedAfter(int steps)
    {
        var random = new SyncRandom(12345);
        for (int i = 0; i < steps; i++)
            random.Random();
        return random.GetSeed();
    }

    private static void Hit(TestActor attacker, TestActor target, int times = 1)
    {
        var damage = new DamageController(new ControllerCollection(attacker));
        // A miss ends with AttackProcessBegin returning false, so AttackProcess must not follow
        // it.
        for (int i = 0; i < times; i++)
            if (damage.AttackProcessBegin(target, null))
                damage.AttackProcess(target, null, new SkillLevelData(), null, new Impact(), null, 1f, 0f, false, 0f, null);
    }

    [Fact]
    public void AMissDrawsOnceAndAHitOnAWeakLevelDrawsFiveTimes()
    {
        Hit(Actor("Blind", accuracy: 0f), Actor("Quick", evasion: 1f));
        Assert.Equal(SeedAfter(1), DamageController.DamageRandom.GetSeed());

        // The seed is set again so that the hit's draws are counted from the start and not on top
        // of the miss.
        DamageController.DamageRandom.SetSeed(12345);
        // A level of no damage ends below the floor, so the replacement is drawn before the life-steal roll.
        Hit(Actor("Sure"), Actor("Still"));
        Assert.Equal(SeedAfter(5), DamageController.DamageRandom.GetSeed());
    }

    [Fact]
    public void AHitThatReachesTheDamageStepRaisesTheAttackEvent()
    {
        var attacker = Actor("Sure");
        var target = Actor("Still");
        var damage = new DamageController(new ControllerCollection(attacker));
        // Starting at -1 makes the range check fail if the event is never raised.
        float dealt = -1f;
        damage.OnAttackEvent += (_, _, amount) => dealt = amount;

        Assert.True(damage.AttackProcessBegin(target, null));
        damage.AttackProcess(target, null, new SkillLevelData(), null, new Impact(), null, 1f, 0f, false, 0f, null);

        // The floor gives a whole amount from 3 to 6.
        Assert.InRange(dealt, 3f, 6f);
        Assert.Equal(MathF.Truncate(dealt), dealt);
    }

    [Fact]
    public void ATargetThatCannotTakeDamageSkipsTheStealRollAndTheAttackEvent()
    {
        var attacker = Actor("Sure");
        var target = Actor("Fallen");
        // This gives the target controllers of its own, including the DamageController that
        // refuses damage at zero health.
        target.InitComponent_AsyncCharacter(CharacterTypes.NetPlayer);
        target.LivingData!.Health.Value = 0f;
        Assert.False(target.Controllers!.DamageController!.CanReceiveDamage());
        var damage = new DamageController(new ControllerCollection(attacker));
        bool raised = false;
        damage.OnAttackEvent += (_, _, _) => raised = true;

        // The hit roll still succeeds against a fallen target; the refusal takes effect later,
        // inside AttackProcess, after four draws have been made.
        Assert.True(damage.AttackProcessBegin(target, null));
        damage.AttackProcess(target, null, new SkillLevelData(), null, new Impact(), null, 1f, 0f, false, 0f, null);

        // The hit roll, the variance, the critical roll and the floor's replacement; no life-steal roll.
        Assert.Equal(SeedAfter(4), DamageController.DamageRandom.GetSeed());
        Assert.False(raised);
        Assert.Equal(0f, target.LivingData.Health.Value);
    }

    [Fact]
    public void LifeStealStopsAtTheMaximumAndIgnoresANegativeAmount()
    {
        var owner = Actor("Thief");
        owner.LivingData!.MaxHealth.Value = 100f;
        owner.LivingData.Health.Value = 95f;
        var damage = new DamageController(new ControllerCollection(owner));

        // The fraction is lost: 95 plus 2.9 ends at 97. The next reward would give 147 and stops
        // at the maximum of 100.
        damage.RewardHP(2.9f);
        Assert.Equal(97f, owner.LivingData.Health.Value);
        damage.RewardHP(50f);
        Assert.Equal(100f, owner.LivingData.Health.Value);
        damage.RewardHP(-20f);
        Assert.Equal(100f, owner.LivingData.Health.Value);
    }

    /// <summary>
    /// Damage kills once it is equal to or above the remaining health, with no rounding up: 9.5
    /// against 10 leaves the target alive, while 0 against 0 counts as a death.
    /// </summary>
    [Theory]
    [InlineData(10f, 9.5f, false)]
    [InlineData(10f, 10f, true)]
    [InlineData(0f, 0f, true)]
    public void AHitKillsWhenItTakesTheLastHealth(float health, float damageAmount, bool dies)
    {
        var target = Actor("Target");
        target.LivingData!.Health.Value = health;
        var damage = new DamageController(new ControllerCollection(Actor("Attacker")));
        Assert.Equal(dies, damage.WillBeDie(target, damageAmount));
    }
}
