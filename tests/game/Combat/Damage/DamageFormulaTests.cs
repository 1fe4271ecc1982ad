/*
 * Checks the hit calculation on its own, with stat collections and a seeded generator in place of
 * actors. The tests rely on the order of draws: hit roll, variance, critical roll, then a
 * replacement amount if the hit is too weak. Equal seeds therefore give equal rolls, and comparing
 * the generator's final seed with SeedAfter tells how many draws were made. Adding, removing or
 * reordering a draw in DamageFormula.Resolve breaks these expectations.
 */
using Share;
using T = Ostrel.StatusData.StatusTypes;

namespace Ostrel.Tests.Combat.Damage;

/// <summary>The hit amount: its draws in order, the defence factor, the critical bonus and the floor.</summary>
public sealed class DamageFormulaTests
{
    private const int Seed = 777;

    private static StatusCollection Stats(params (T Type, float Value)[] values)
    {
        var stats = StatusCollection.Create();
        foreach (var (type, value) in values)
            stats.SetValue(type, value);
        return stats;
    }

    private static int SeedAfter(int steps)
    {
        var random = new SyncRandom(Seed);
        for (int i = 0; i < steps; i++)
            random.Random();
        return random.GetSeed();
    }

    [Fact]
    public void AHitScalesTheAttackByTheLevelTheVarianceAndTheDefence()
    {
        var attacker = Stats((T.Attack, 200f), (T.AccuracyRatio, 1f));
        var target = Stats((T.Defence, 50f));
        var modifiers = new DamageFormula.Modifiers { SkillDamage = 150, DefenceFactor = () => 100f };

        var roll = DamageFormula.Resolve(new SyncRandom(Seed), attacker, target, modifiers);

        var replay = new SyncRandom(Seed);
        // The first draw is the hit roll and is thrown away, so that the second gives the same
        // variance as Resolve used.
        replay.RandomRange(0.0, 1.0);
        float variance = (float)replay.RandomRange((double)0.9f, (double)1.1f);
        // The skill raises 200 to 300 and the defence factor 100 / 150 brings it to 200, so the
        // amount lies between 180 and 220 depending on the variance.
        float expected = 100f / (100f + 50f) * (200f * 150f / 100f * variance);
        Assert.True(roll.Hit);
        Assert.False(roll.Critical);
        Assert.Equal(expected, roll.Amount, 3);
    }

    [Fact]
    public void ACertainCriticalAddsTheCriticalDamageLessTheResistance()
    {
        var attacker = Stats((T.Attack, 1000f), (T.AccuracyRatio, 1f), (T.CriticalRatio, 2f), (T.CriticalDamageRatio, 1.5f));
        var target = Stats((T.CriticalDamageRatioResist, 0.5f));
        // Both hits start from the same seed and so share their variance, which leaves the
        // critical bonus as the one difference: 1 + 1.5 × (1 − 0.5) = 1.75.
        var plain = DamageFormula.Resolve(new SyncRandom(Seed), Stats((T.Attack, 1000f), (T.AccuracyRatio, 1f)), target,
            new DamageFormula.Modifiers { SkillDamage = 100 });

        var critical = DamageFormula.Resolve(new SyncRandom(Seed), attacker, target, new DamageFormula.Modifiers { SkillDamage = 100 });

        Assert.True(critical.Critical);
        Assert.Equal(plain.Amount * 1.75f, critical.Amount, 2);
    }

    [Fact]
    public void BlindnessMissesWithOneDrawAndAWeakHitIsReplacedFromThreeToSix()
    {
        var random = new SyncRandom(Seed);
        var blind = DamageFormula.Resolve(random, Stats((T.AccuracyRatio, 1f)), Stats(), new DamageFormula.Modifiers { ZeroAccuracy = true });
        Assert.False(blind.Hit);
        Assert.Equal(SeedAfter(1), random.GetSeed());

        // The same generator carries on after the blind miss: one draw there plus four here make
        // the five checked below.
        var weak = DamageFormula.Resolve(random, Stats((T.AccuracyRatio, 1f)), Stats(), new DamageFormula.Modifiers());
        Assert.InRange(weak.Amount, 3f, 6f);
        Assert.Equal(SeedAfter(5), random.GetSeed());
    }
}
