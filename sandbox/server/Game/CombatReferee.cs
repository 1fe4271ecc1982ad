using Ostrel.DataTypes;
using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>
/// What the game server checks of the combat that clients compute under its authority: a hit lands only within the
/// skill's reach of its attacker, a slide goes no farther than its skill moves, hits come no faster than the
/// skills' cooldowns and the attacker's attack speed allow, and bites no faster than a monster bites. The margins
/// leave room for positions that are a report behind.
/// </summary>
public sealed class CombatReferee(TimeProvider clock)
{
    /// <summary>Metres a hit may reach beyond its skill's own reach: the target may have moved since it was last reported.</summary>
    public const float REACH_MARGIN = 5f;

    /// <summary>The reach, in metres, of a skill level the tables lack.</summary>
    public const float DEFAULT_REACH = 3f;

    /// <summary>Metres a slide may go beyond its skill's distance.</summary>
    public const float SLIDE_MARGIN = 3f;

    /// <summary>
    /// Hit reports a character may make in a second at an attack speed ratio of 0, and in one burst: several per swing,
    /// a few swings a second. A faster attack speed plays swings faster by its ratio, and so raises the rate.
    /// </summary>
    public const double HITS_PER_SECOND = 10;

    public const double HIT_BURST = 20;

    /// <summary>Bites one monster may make in a second, and in one burst.</summary>
    public const double BITES_PER_SECOND = 3;

    public const double BITE_BURST = 5;

    /// <summary>Slides of movement skills a character makes in a second at most, and in one burst.</summary>
    public const double SLIDES_PER_SECOND = 2;

    public const double SLIDE_BURST = 3;

    /// <summary>
    /// Seconds by which a use of a skill may follow the one before sooner than its cooldown: the reports of a use come
    /// after it began and may travel late or bunched.
    /// </summary>
    public const double COOLDOWN_LAG = 1;

    /// <summary>Hit reports one hitting function of a skill may make in one use: its projectiles, or a few ticks.</summary>
    public const int REPORTS_PER_FUNCTION = 3;

    /// <summary>The most a cooldown ratio shortens a cooldown by.</summary>
    private const float MAX_COOLDOWN_RATIO = 0.9f;

    // The skill tables give distances in centimetres.
    private const float CENTIMETRE = 0.01f;

    private static readonly Lazy<Dictionary<int, int>> s_hittingFunctions = new(() =>
        TableHelper.ReadCSV<SkillTriggerFunc>(CombatTables.Lines("TBL_SKILL_TRIGGER_FUNC"))
            .Where(row => row.FuncName.StartsWith("SendDamage", StringComparison.Ordinal))
            .GroupBy(row => row.SkillID)
            .ToDictionary(group => group.Key, group => group.Count()));

    private readonly Dictionary<long, Bucket> _hits = [];
    private readonly Dictionary<(long CharNo, int SkillIndex), SkillUse> _uses = [];
    private readonly Dictionary<uint, Bucket> _bites = [];
    private readonly Dictionary<long, Bucket> _slides = [];

    /// <summary>
    /// How far a hit of the skill level reaches, in metres: its distance, or its dash distance when that is longer,
    /// since a character may dash at a target that far away and hit it before its new position is reported.
    /// </summary>
    public static float Reach(uint skillLevelIndex) =>
        CombatTables.SkillLevel(skillLevelIndex) is { } level ? Math.Max(level.DistanceCm, level.DistanceDashCm) * CENTIMETRE : DEFAULT_REACH;

    /// <summary>
    /// Whether a hit of the skill level from <paramref name="attacker"/> can land on <paramref name="victim"/>;
    /// <paramref name="drift"/> is how far the victim may stand from where the server last put it.
    /// </summary>
    public static bool WithinReach(Pos3D attacker, Pos3D victim, uint skillLevelIndex, float drift = 0) =>
        Distance(attacker, victim) <= Reach(skillLevelIndex) + REACH_MARGIN + drift;

    /// <summary>
    /// The skill level a monster's bite is judged by, for its reach and its damage: the reported level when it is one
    /// of the monster's own skills in its row, 0 (a plain bite) when the report names none, and null for a skill the
    /// monster does not have.
    /// </summary>
    public static uint? BiteLevel(MonsterDataRecord row, uint reported)
    {
        if (reported == 0)
            return 0;
        int skill = (int)Math.Min(reported / 10, int.MaxValue);
        int[] own = [row.Attack01, row.Attack02, row.Attack03, row.Attack04, row.Skill01, row.Skill02, row.Skill03, row.Skill04, row.Skill05,
            row.Skill06, row.Skill07, row.Skill08, row.Skill09, row.Skill10, row.SpecialSkill1, row.SpecialSkill2, row.IntroSkill, row.SkillFury];
        return skill != 0 && own.Contains(skill) && CombatTables.SkillLevel(reported) is not null ? reported : null;
    }

    /// <summary>Whether a slide of the skill level may take a character from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static bool MaySlide(Pos3D from, Pos3D to, uint skillLevelIndex)
    {
        float length = CombatTables.SkillLevel(skillLevelIndex) is { } level ? Math.Max(level.DistanceCm, level.DistanceDashCm) * CENTIMETRE : DEFAULT_REACH;
        return Distance(from, to) <= length + SLIDE_MARGIN;
    }

    /// <summary>
    /// Takes one hit report of the character with a skill level and the uid of its use; null when it may land, or
    /// what is wrong with it. A skill with a cooldown is used again only once its cooldown, shortened by the
    /// character's cooldown ratio, is over (less <see cref="COOLDOWN_LAG"/>), and one use reports at most
    /// <see cref="REPORTS_PER_FUNCTION"/> hits for each hitting function of the skill; every report, of any skill,
    /// comes no faster than the character's attack speed lets it swing.
    /// </summary>
    public string? JudgeHit(long charNo, uint skillLevelIndex, uint skillUid, float attackSpeedRatio, float cooldownRatio)
    {
        var now = clock.GetUtcNow();
        if (CombatTables.SkillLevel(skillLevelIndex) is { CoolDown: > 0 } level)
        {
            var key = (charNo, level.SkillIndex);
            bool known = _uses.TryGetValue(key, out var use);
            if (known && use.Uid == skillUid)
            {
                if (use.Reports >= REPORTS_PER_FUNCTION * HittingFunctions(level.SkillIndex))
                    return $"reported more hits of one use of skill {level.SkillIndex} than the skill makes";
            }
            else
            {
                double cooldown = level.CoolDown * (1 - Math.Clamp(cooldownRatio, 0f, MAX_COOLDOWN_RATIO));
                if (known && (now - use.StartedAt).TotalSeconds < cooldown - COOLDOWN_LAG)
                    return $"reported a use of skill {level.SkillIndex} {(now - use.StartedAt).TotalSeconds:0.0} s after the last, within its cooldown of {cooldown:0.0} s";
                use = new SkillUse(skillUid, now, 0);
            }
            if (!Take(_hits, charNo, HITS_PER_SECOND * (1 + Math.Max(0f, attackSpeedRatio)), HIT_BURST))
                return "reported hits faster than its attack speed allows";
            _uses[key] = use with { Reports = use.Reports + 1 };
            return null;
        }
        return Take(_hits, charNo, HITS_PER_SECOND * (1 + Math.Max(0f, attackSpeedRatio)), HIT_BURST) ? null : "reported hits faster than its attack speed allows";
    }

    /// <summary>The hitting functions of a skill's triggers; 1 for a skill the tables give none.</summary>
    public static int HittingFunctions(int skillIndex) => Math.Max(1, s_hittingFunctions.Value.GetValueOrDefault(skillIndex));

    /// <summary>Takes one bite of the monster; false when it comes faster than a monster bites.</summary>
    public bool MayBite(uint monsterActorId) => Take(_bites, monsterActorId, BITES_PER_SECOND, BITE_BURST);

    /// <summary>Takes one slide of the character; false when it comes faster than a character slides.</summary>
    public bool MaySlideNow(long charNo) => Take(_slides, charNo, SLIDES_PER_SECOND, SLIDE_BURST);

    /// <summary>Forgets a monster that is gone, so that a new one in its place starts with a whole burst.</summary>
    public void Forget(uint monsterActorId) => _bites.Remove(monsterActorId);

    /// <summary>Metres along the ground: heights differ between what the client stands on and what the server knows.</summary>
    public static float Distance(Pos3D a, Pos3D b)
    {
        float dx = a.fX - b.fX, dz = a.fZ - b.fZ;
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    private bool Take<TKey>(Dictionary<TKey, Bucket> buckets, TKey key, double perSecond, double burst) where TKey : notnull
    {
        var now = clock.GetUtcNow();
        var bucket = buckets.TryGetValue(key, out var held) ? held : new Bucket(burst, now);
        double tokens = Math.Min(burst, bucket.Tokens + (now - bucket.At).TotalSeconds * perSecond);
        bool taken = tokens >= 1;
        buckets[key] = new Bucket(taken ? tokens - 1 : tokens, now);
        return taken;
    }

    private readonly record struct Bucket(double Tokens, DateTimeOffset At);

    private readonly record struct SkillUse(uint Uid, DateTimeOffset StartedAt, int Reports);
}
