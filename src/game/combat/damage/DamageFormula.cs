using Share;

namespace Ostrel;

/// <summary>
/// The amount of one hit from both actors' current stats and the shared generator, as the client and the server both
/// work it out. Draws, in order: the hit roll; when it lands the variance and the critical roll; the replacement of an
/// amount below the floor. The life-steal roll follows separately, only when the target takes damage.
/// </summary>
public static class DamageFormula
{
    private const float VARIANCE_MIN = 0.9f;
    private const float VARIANCE_MAX = 1.1f;
    private const float CRITICAL_ROLL_MAX = 0.99f;
    private const float STEAL_ROLL_MAX = 99.99f;
    private const float STEAL_CHANCE = 10f;
    private const float FLOOR_DAMAGE = 5f;
    private const double FLOOR_MIN = 3.0;
    private const double FLOOR_MAX = 6.0;

    /// <summary>
    /// What the hit adds beyond the two stat collections. The two settings are read only when the resolution reaches
    /// them, so that a missing setting ends it after the same draws as it would anywhere.
    /// </summary>
    public sealed class Modifiers
    {
        /// <summary>The skill level's damage, a percentage.</summary>
        public float SkillDamage;

        public float DamageRatio = 1f;

        /// <summary>The skill is one of the attacker's own, so its skill damage ratio applies.</summary>
        public bool OwnSkill;

        /// <summary>The attacker's blind lock: the hit chance is 0.</summary>
        public bool ZeroAccuracy;

        /// <summary>The attacker's bonus against the target's kind.</summary>
        public float KindBonus;

        /// <summary>The target's resistance to the attacker's kind, or null when none applies.</summary>
        public float? KindResistance;

        /// <summary>Between two players, the attacker's rate; 1 otherwise.</summary>
        public float PvpRate = 1f;

        public Func<float> DefenceFactor = static () => 1f;

        public Func<float> LevelCoefficient = static () => 1f;
    }

    /// <summary>A missed hit, or one that lands with its amount (not yet truncated) and whether it is critical.</summary>
    public readonly record struct Roll(bool Hit, bool Critical, float Amount);

    public static Roll Resolve(SyncRandom random, StatusCollection attacker, StatusCollection target, Modifiers m)
    {
        float hitChance = m.ZeroAccuracy ? 0f : Get(attacker, StatusData.StatusTypes.AccuracyRatio) - Get(target, StatusData.StatusTypes.EvasionRatio);
        float roll = (float)random.RandomRange(0.0, 1.0);
        if (!(hitChance >= roll))
            return new Roll(false, false, 0f);

        float baseAttack = Get(attacker, StatusData.StatusTypes.Attack)
                           + Get(attacker, StatusData.StatusTypes.HP) * Get(attacker, StatusData.StatusTypes.AttackRatioByHP)
                           + Get(attacker, StatusData.StatusTypes.Defence) * Get(attacker, StatusData.StatusTypes.AttackRatioByDefence);
        float amount = (baseAttack + baseAttack * Get(attacker, StatusData.StatusTypes.AttackRatio)) * m.SkillDamage / 100f;

        float factor = m.DefenceFactor();
        float targetDefence = Get(target, StatusData.StatusTypes.Defence);
        float defenceFactor = factor / (factor + (targetDefence + targetDefence * Get(target, StatusData.StatusTypes.DefenceRatio)));

        amount *= (float)random.RandomRange((double)VARIANCE_MIN, (double)VARIANCE_MAX);

        float skillBonus = m.OwnSkill
            ? Math.Max(0f, amount * Get(attacker, StatusData.StatusTypes.SkillDamageRatio) * (1f - Get(target, StatusData.StatusTypes.SkillDamageRatioResist)))
            : 0f;
        float damage = Math.Max(0f, defenceFactor * (amount + skillBonus) * m.DamageRatio + Get(attacker, StatusData.StatusTypes.DefenceResist));

        double criticalRoll = random.RandomRange(0.0, (double)CRITICAL_ROLL_MAX);
        bool critical = criticalRoll < Get(attacker, StatusData.StatusTypes.CriticalRatio) - Get(target, StatusData.StatusTypes.CriticalRatioResist);
        float criticalBonus = critical
            ? damage * Math.Max(0f, Get(attacker, StatusData.StatusTypes.CriticalDamageRatio) * (1f - Get(target, StatusData.StatusTypes.CriticalDamageRatioResist)))
            : 0f;

        float scaled = (damage + criticalBonus) * (1f + Get(attacker, StatusData.StatusTypes.DamageRatio))
                       * (1f - Get(target, StatusData.StatusTypes.DamageRatioResist));
        float withKind = scaled + m.KindBonus * scaled;
        if (m.KindResistance is { } resistance)
            withKind *= 1f - resistance;
        float hit = Math.Max(0f, withKind - Get(target, StatusData.StatusTypes.DamageResist));
        hit *= m.PvpRate;
        hit *= m.LevelCoefficient();

        if (hit < FLOOR_DAMAGE)
            hit = (float)random.RandomRange(FLOOR_MIN, FLOOR_MAX);
        return new Roll(true, critical, hit);
    }

    /// <summary>The life-steal roll of a hit the target takes: a steal below 10 in 0 to 99.99.</summary>
    public static bool RollsSteal(SyncRandom random) => random.RandomRange(0.0, (double)STEAL_ROLL_MAX) < STEAL_CHANCE;

    public static float Get(StatusCollection status, StatusData.StatusTypes type) => status[type]?.Value ?? 0f;

    /// <summary>
    /// The setting that scales a hit between the player and a monster, by where the player's attack and defence
    /// ratings sit in the monster's optimal bands.
    /// </summary>
    public static string LevelBandKey(bool playerAttacks, int attack, int defence, MonsterDataRecord record)
    {
        if (playerAttacks)
            return attack < record.OptimalAttackLower ? "MobDmgCoefWeaker"
                : attack <= record.OptimalAttackUpper ? "MobDmgCoefOptimal"
                : defence >= record.OptimalDefenceLower ? "MobDmgCoefStronger"
                : "MobDmgCoefOptimal";
        return defence < record.OptimalDefenceLower ? "PlayerDmgCoefWeaker"
            : defence <= record.OptimalDefenceUpper ? "PlayerDmgCoefOptimal"
            : attack >= record.OptimalAttackLower ? "PlayerDmgCoefStronger"
            : "PlayerDmgCoefOptimal";
    }
}
