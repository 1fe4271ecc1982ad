using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>
/// How far a character may have gone between two reports of where it stands: an allowance of metres that fills at
/// a multiple of its moving speed, for sprints and reports that come late or bunched, up to a burst that covers a
/// knockback or a dash. A report beyond the allowance is held to the point the character could have reached on its
/// way, so that the server's place for it follows a client that walks on, and never one that jumps ahead. A place
/// the server gave it (a field entry, a revival) starts a whole allowance; a slide moves the character without
/// filling it, so that slides and moves in turn go no farther than the moves alone.
/// </summary>
public sealed class MovePace(TimeProvider clock)
{
    /// <summary>How many times its moving speed a character's allowance fills at.</summary>
    public const float SPEED_MARGIN = 2f;

    /// <summary>Metres the allowance holds at most.</summary>
    public const float BURST = 20f;

    /// <summary>The moving speed of a class the tables lack, in metres a second.</summary>
    public const float DEFAULT_SPEED = 5f;

    // The class rows give the moving speed in hundredths of a metre a second.
    private const float SPEED_SCALE = 0.01f;

    private readonly Dictionary<long, Pace> _paces = [];

    /// <summary>The character's moving speed at its level, in metres a second.</summary>
    public static float Speed(CharacterRow character) =>
        CharacterStatusRows.Level(character.CharIndex, character.Level) is { StatusMovingSpeed: > 0 } row ? row.StatusMovingSpeed * SPEED_SCALE : DEFAULT_SPEED;

    /// <summary>
    /// Where the character stands after reporting <paramref name="to"/> from where the server holds it,
    /// <paramref name="from"/>: the report itself when it is within the allowance, else the point that far along the
    /// way; <paramref name="held"/> tells which.
    /// </summary>
    public Pos3D Take(long charNo, Pos3D from, Pos3D to, float metresPerSecond, out bool held)
    {
        var now = clock.GetUtcNow();
        float allowance = Allowance(charNo, from, metresPerSecond, now);
        float distance = CombatReferee.Distance(from, to);
        held = distance > allowance;
        var place = held ? Along(from, to, allowance / distance) : to;
        _paces[charNo] = new Pace(place, held ? 0 : allowance - distance, now);
        return place;
    }

    /// <summary>
    /// The character slid from <paramref name="from"/> to <paramref name="to"/>: it stands there with the allowance it
    /// had, so that the next move is measured from the slide's end without a fresh one.
    /// </summary>
    public void Slid(long charNo, Pos3D from, Pos3D to, float metresPerSecond)
    {
        var now = clock.GetUtcNow();
        _paces[charNo] = new Pace(to, Allowance(charNo, from, metresPerSecond, now), now);
    }

    private float Allowance(long charNo, Pos3D from, float metresPerSecond, DateTimeOffset now) =>
        _paces.TryGetValue(charNo, out var pace) && SamePlace(pace.Place, from)
            ? Math.Min(BURST, pace.Allowance + (float)Math.Max(0, (now - pace.At).TotalSeconds) * metresPerSecond * SPEED_MARGIN)
            : BURST;

    private static bool SamePlace(Pos3D a, Pos3D b) => a.fX == b.fX && a.fY == b.fY && a.fZ == b.fZ;

    private static Pos3D Along(Pos3D from, Pos3D to, float share) => new()
    {
        fX = from.fX + (to.fX - from.fX) * share,
        fY = from.fY + (to.fY - from.fY) * share,
        fZ = from.fZ + (to.fZ - from.fZ) * share,
    };

    /// <summary>Where the server last put the character by a report, what was left of its allowance, and when.</summary>
    private readonly record struct Pace(Pos3D Place, float Allowance, DateTimeOffset At);
}
