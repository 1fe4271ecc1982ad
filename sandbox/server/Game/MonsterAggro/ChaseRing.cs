using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>
/// Where a chasing monster stops: at the reach of its first attack from its target, on its own side, and apart from
/// the other monsters of the room that chase the same target, by at least <see cref="SPREAD_DEGREES"/> round it.
/// </summary>
public static class ChaseRing
{
    /// <summary>Degrees round a target between two of its chasers.</summary>
    public const float SPREAD_DEGREES = 60f;

    private const float SPREAD = SPREAD_DEGREES * MathF.PI / 180f;

    /// <summary>Metres from its target's centre at which a monster stands: the reach of its first attack at its first level.</summary>
    public static float Reach(Roamer roamer) =>
        CombatTables.Monster(roamer.Placement.MobIndex) is { Attack01: > 0 } row && CombatReferee.Reach((uint)row.Attack01 * 10 + 1) is var reach and > 0
            ? reach
            : CombatReferee.DEFAULT_REACH;

    /// <summary>
    /// The point the chaser goes to round a target standing at <paramref name="target"/>, and the bearing it takes
    /// there, kept on the chaser for the next chaser to keep clear of. Its own side is the bearing from the target to
    /// where it stands; when that bearing lies within the spread of another chaser's, the nearest free bearing in
    /// steps of the spread, this way and that, is taken; with none free it keeps its own.
    /// </summary>
    public static Pos3D StandPoint(FieldRoom room, Roamer chaser, uint targetActorId, Pos3D target)
    {
        float dx = chaser.Position.fX - target.fX, dz = chaser.Position.fZ - target.fZ;
        float own = dx * dx + dz * dz > 1e-4f ? MathF.Atan2(dz, dx)
            : chaser.ChaseBearing ?? MathF.Atan2(chaser.Placement.Home.fZ - target.fZ, chaser.Placement.Home.fX - target.fX);
        var taken = room.Roamers
            .Where(r => r != chaser && !r.IsDead && r.TargetActorId == targetActorId && r.ChaseBearing is not null)
            .Select(r => r.ChaseBearing!.Value)
            .ToList();
        float bearing = own;
        bool Free(float b) => taken.TrueForAll(t => Gap(b, t) >= SPREAD - 1e-3f);
        for (int k = 0; k * SPREAD <= MathF.PI; k++)
        {
            if (Free(own + k * SPREAD) || Free(own - k * SPREAD))
            {
                bearing = Free(own + k * SPREAD) ? own + k * SPREAD : own - k * SPREAD;
                break;
            }
        }
        chaser.ChaseBearing = bearing;
        float reach = Reach(chaser);
        return new Pos3D { fX = target.fX + reach * MathF.Cos(bearing), fY = target.fY, fZ = target.fZ + reach * MathF.Sin(bearing) };
    }

    /// <summary>The angle between two bearings, from 0 to π.</summary>
    private static float Gap(float a, float b)
    {
        float d = MathF.Abs(a - b) % (2 * MathF.PI);
        return d > MathF.PI ? 2 * MathF.PI - d : d;
    }
}
