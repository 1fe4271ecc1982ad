using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>
/// What the game server checks of the combat that clients compute under its authority: a hit lands only within the
/// skill's reach of its attacker, a slide goes no farther than its skill moves, and hits and bites come no faster
/// than a fight allows. The margins leave room for positions that are a report behind.
/// </summary>
public sealed class CombatReferee(TimeProvider clock)
{
    /// <summary>Metres a hit may reach beyond its skill's own reach: the target may have moved since it was last reported.</summary>
    public const float REACH_MARGIN = 5f;

    /// <summary>The reach, in metres, of a skill level the tables lack.</summary>
    public const float DEFAULT_REACH = 3f;

    /// <summary>Metres a slide may go beyond its skill's distance.</summary>
    public const float SLIDE_MARGIN = 3f;

    /// <summary>Hit reports a character may make in a second, and in one burst: several per swing, a few swings a second.</summary>
    public const double HITS_PER_SECOND = 10;

    public const double HIT_BURST = 20;

    /// <summary>Bites one monster may make in a second, and in one burst.</summary>
    public const double BITES_PER_SECOND = 3;

    public const double BITE_BURST = 5;

    // The skill tables give distances in centimetres.
    private const float CENTIMETRE = 0.01f;

    private readonly Dictionary<long, Bucket> _hits = [];
    private readonly Dictionary<uint, Bucket> _bites = [];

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

    /// <summary>Whether a slide of the skill level may take a character from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static bool MaySlide(Pos3D from, Pos3D to, uint skillLevelIndex)
    {
        float length = CombatTables.SkillLevel(skillLevelIndex) is { } level ? Math.Max(level.DistanceCm, level.DistanceDashCm) * CENTIMETRE : DEFAULT_REACH;
        return Distance(from, to) <= length + SLIDE_MARGIN;
    }

    /// <summary>Takes one hit report of the character; false when it comes faster than a fight allows.</summary>
    public bool MayHit(long charNo) => Take(_hits, charNo, HITS_PER_SECOND, HIT_BURST);

    /// <summary>Takes one bite of the monster; false when it comes faster than a monster bites.</summary>
    public bool MayBite(uint monsterActorId) => Take(_bites, monsterActorId, BITES_PER_SECOND, BITE_BURST);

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
}
