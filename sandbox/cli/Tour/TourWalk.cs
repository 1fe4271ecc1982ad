using Key = Hearth.Key;
using Ostrel.Driver;
using Ostrel.Sandbox.Game;

namespace Ostrel.Cli.Tour;

/// <summary>
/// Walking the tour's character by the movement keys, towards points of the field that the server's record of it is
/// measured against. The keys move it relative to the camera; each step tells anew which way the camera faces.
/// </summary>
internal static class TourWalk
{
    /// <summary>W, D, S and A: forward, then a quarter turn clockwise each, seen from above.</summary>
    private static readonly Key[] s_keys = [Key.W, Key.D, Key.S, Key.A];

    /// <summary>
    /// Steps along <paramref name="path"/> until <paramref name="arrived"/> holds for the screen or the last point is
    /// reached; fails once <paramref name="timeout"/> seconds of the realm have gone.
    /// </summary>
    public static void Walk(TourRun run, (float X, float Z)[] path, Func<Screen, bool> arrived, double timeout, string expectation)
    {
        var player = run.Player;
        double end = player.Seconds + timeout;
        var facing = (X: 0f, Z: 1f);
        var learnt = false;
        foreach (var (gx, gz) in path)
        {
            while (!arrived(player.Screen))
            {
                var from = Where(run);
                float dx = gx - from.X, dz = gz - from.Z, gap = MathF.Sqrt(dx * dx + dz * dz);
                if (gap < 1.5f)
                    break;
                if (player.Seconds >= end)
                    throw new ScenarioFailure($"walked {timeout:0} s without {expectation}; the character stands at ({from.X:0.#}, {from.Z:0.#}) on the way to ({gx}, {gz}); the screen shows:\n{player.Screen}");
                // The first step goes forward, to learn which way that is.
                int quarter = learnt ? Nearest(facing, dx / gap, dz / gap) : 0;
                player.Hold(s_keys[quarter], learnt ? 0.3 : 0.15);
                var to = Settled(run, from);
                float mx = to.X - from.X, mz = to.Z - from.Z, moved = MathF.Sqrt(mx * mx + mz * mz);
                if (moved > 0.05f)
                {
                    facing = Turned((mx / moved, mz / moved), (4 - quarter) % 4);
                    learnt = true;
                }
                else
                {
                    // Blocked that way: try the next quarter.
                    facing = Turned(facing, 1);
                }
            }
        }
    }

    /// <summary>The window's width in pixels: a swipe across all of it turns the field camera once round.</summary>
    private const float WINDOW_WIDTH = 1280f;

    /// <summary>
    /// The open stretch of the world right of the quest list, above the middle of the window, across which the finger
    /// swipes: half a turn at most, from its left end rightwards or from its right end leftwards.
    /// </summary>
    private const float SWIPE_LEFT = 600f, SWIPE_RIGHT = 1240f, SWIPE_Y = 200f;

    /// <summary>Wheel notches that draw the field camera out past the farthest any view mode allows, at any frame time.</summary>
    private const float STAND_BACK_NOTCHES = 20f;

    /// <summary>
    /// Draws the field camera out as far as its view mode allows, as a player does by pinching, here with the wheel over
    /// the open world in the middle of the swiped stretch. The camera keeps that distance while the field lasts.
    /// </summary>
    public static void StandBack(TourRun run)
    {
        var player = run.Player;
        const float x = (SWIPE_LEFT + SWIPE_RIGHT) / 2;
        if (player.ElementAt(x, SWIPE_Y) is { } covering)
            throw new ScenarioFailure($"the world the camera is pinched on is covered by {covering}:\n{player.Screen}");
        player.Give(new PlayerInput(PlayerInputKind.PointerMove, x, SWIPE_Y), new PlayerInput(PlayerInputKind.Wheel, x, SWIPE_Y, Wheel: -STAND_BACK_NOTCHES));
        // The wheel's pinch ends a moment after its last turn.
        player.Wait(0.5);
    }

    /// <summary>
    /// Turns the field camera to face the point (x, z) of the field as a player does, by swiping across the world: a
    /// short step forward tells which way the camera faces, a swipe turns it by what is left, and the next step
    /// forward turns the character after it, so that the camera stays behind it facing that way. Stops once a step
    /// heads within <paramref name="within"/> degrees of the point, after <paramref name="swipes"/> swipes at most. With
    /// <paramref name="aside"/> degrees the camera faces that far left of the point, which then stands right of the
    /// character.
    /// </summary>
    public static void FaceTowards(TourRun run, float x, float z, float aside = 0f, float within = 8f, int swipes = 3)
    {
        var player = run.Player;
        for (int swipe = 0; ; swipe++)
        {
            var from = Where(run);
            player.Hold(s_keys[0], 0.15);
            var to = Settled(run, from);
            float mx = to.X - from.X, mz = to.Z - from.Z;
            if (mx * mx + mz * mz < 0.0025f)
                return;
            float turn = Heading(x - to.X, z - to.Z) - aside - Heading(mx, mz);
            turn = (turn % 360f + 540f) % 360f - 180f;
            if (MathF.Abs(turn) < within || swipe == swipes)
                return;
            // A positive swipe to the right turns the camera clockwise seen from above, a quarter of the window a quarter turn.
            float dx = turn / 360f * WINDOW_WIDTH, start = dx >= 0 ? SWIPE_LEFT : SWIPE_RIGHT;
            if (player.ElementAt(start, SWIPE_Y) is { } covering)
                throw new ScenarioFailure($"the world the camera is swiped on is covered by {covering}:\n{player.Screen}");
            player.Give(new PlayerInput(PlayerInputKind.PointerMove, start, SWIPE_Y), new PlayerInput(PlayerInputKind.PointerDown, start, SWIPE_Y));
            const int frames = 8;
            for (int i = 1; i <= frames; i++)
                player.Give(new PlayerInput(PlayerInputKind.PointerMove, start + dx * i / frames, SWIPE_Y));
            player.Give(new PlayerInput(PlayerInputKind.PointerUp, start + dx, SWIPE_Y));
            player.Wait(0.2);
        }
    }

    /// <summary>
    /// Turns the camera, as a player does by a swipe, to what the map places as <paramref name="type"/>
    /// <paramref name="id"/> (an NPC, a monster), which then stands <paramref name="aside"/> degrees right of the
    /// character's back, and lets the camera settle behind the character.
    /// </summary>
    public static void FacePlaced(TourRun run, uint map, MapObjectData.DataType type, int id, float aside)
    {
        var placed = MapFiles.Rows<MapObjectData>(map, SystemDefine.MAP_OBJECT_FILENAME_POSTFIX)
            .Find(row => row.MapObjectType == type && row.ObjectID == id)
            ?? throw new ScenarioFailure($"map {map} places no {type} {id}");
        FaceTowards(run, placed.Position.X, placed.Position.Z, aside);
        run.Player.Linger(0.3);
    }

    /// <summary>The heading of the direction (x, z) in degrees, clockwise from north seen from above.</summary>
    private static float Heading(float x, float z) => MathF.Atan2(x, z) * 180f / MathF.PI;

    /// <summary>The quarter turn from <paramref name="facing"/> that heads nearest the direction (x, z).</summary>
    private static int Nearest((float X, float Z) facing, float x, float z) =>
        Enumerable.Range(0, 4).MaxBy(q => Turned(facing, q) is var (hx, hz) ? hx * x + hz * z : 0f);

    /// <summary>A direction turned clockwise by quarters, seen from above (x east, z north).</summary>
    private static (float X, float Z) Turned((float X, float Z) v, int quarters)
    {
        for (int i = 0; i < quarters; i++)
            v = (v.Z, -v.X);
        return v;
    }

    /// <summary>Where the server holds the character once it has stopped moving after the key was let go.</summary>
    private static (float X, float Z) Settled(TourRun run, (float X, float Z) from)
    {
        var player = run.Player;
        double leaveBy = player.Seconds + 3;
        while (Where(run) == from && player.Seconds < leaveBy)
            player.Frames(1);
        var last = Where(run);
        for (int still = 0; still < 6 && player.Seconds < leaveBy + 3;)
        {
            player.Frames(1);
            var now = Where(run);
            still = now == last ? still + 1 : 0;
            last = now;
        }
        return last;
    }

    private static (float X, float Z) Where(TourRun run)
    {
        lock (run.Realm.Servers.World.Sync)
            return run.Online()?.Position is { } at ? (at.fX, at.fZ) : default;
    }
}
