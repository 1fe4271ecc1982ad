using Hearth;
using Ostrel.Content.Scenes;
using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Share;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios.Field;

/// <summary>Walking the character through the field by the keys, as a player does.</summary>
internal static class FieldWalk
{
    // Around the east end of the camp's wall, past the big rock, up the slope to the wolves.
    private static readonly (float X, float Z)[] s_pathToTheWolves = [(19f, 0f), (20f, 8f), (27f, 12f), (34f, 32f)];

    // South-east of the camp's gate, where the quartermaster stands beside a gate post, and clear of the rocks on the
    // way: the walk heads straight for each point.
    private static readonly (float X, float Z) s_southOfTheGate = (16f, -6f);

    /// <summary>The last stretch of the way to the wolves: from below their grounds, east of the camp and outside every area, up the slope into them.</summary>
    public static (float X, float Z)[] UpToTheWolves => s_pathToTheWolves[^2..];

    /// <summary>The way to the wolves from the camp's east edge, north of the wall's end and still inside the camp's safe area.</summary>
    public static (float X, float Z)[] FromTheCampsEastEdge => s_pathToTheWolves[^3..];

    /// <summary>
    /// Seeds the character to enter map <paramref name="mapIndex"/> where <see cref="UpToTheWolves"/> starts: for a
    /// window scenario whose walk from the camp already plays without the window, and for one that tries the fight
    /// rather than the way there.
    /// </summary>
    public static Action<CharacterRow> JoinBelowTheWolves(uint mapIndex) => JoinAtTheStartOf(mapIndex, UpToTheWolves);

    /// <summary>Seeds the character to enter map <paramref name="mapIndex"/> at the first point of <paramref name="path"/>.</summary>
    public static Action<CharacterRow> JoinAtTheStartOf(uint mapIndex, (float X, float Z)[] path) =>
        character => character.JoinSpot = FieldEntrance.JoinSpot(mapIndex, path[0]);

    /// <summary>
    /// The way to the wolves from where the character stands. Inside the camp it first heads south, away from the
    /// gate: the first steps are taken before the walk knows which way the camera faces, and a step into the gate
    /// can leave the character stuck between a post and the quartermaster.
    /// </summary>
    public static (float X, float Z)[] PathToTheWolves(Realm realm)
    {
        var at = Position(realm);
        bool inTheCamp = at.Z < FieldProps.WALL_Z && MathF.Abs(at.X) < FieldProps.WALL_HALF_LENGTH;
        return inTheCamp ? [s_southOfTheGate, .. s_pathToTheWolves] : s_pathToTheWolves;
    }

    /// <summary>
    /// Walks by the keys as a player would. The keys move the character relative to the camera, which turns with it,
    /// so each step tells where forward lies now; the next key is the one that heads nearest the next point.
    /// </summary>
    /// <param name="except">Members already playing, whom the walking guest is not.</param>
    /// <param name="position">Where the server holds the walking character; the one guest online's place when unset.</param>
    public static void Walk(Realm realm, Player player, (float X, float Z)[] path, Func<bool> arrived, double timeout,
        IReadOnlyCollection<long>? except = null, Func<Pos3D>? position = null)
    {
        Func<(float X, float Z)> where = position is null ? () => Position(realm, except) : () => (position().fX, position().fZ);
        double lag = realm.Servers.AnswerDelay.TotalSeconds;
        var forward = LearnForward(where, player, lag);
        double end = player.Seconds + timeout;
        // The last steps taken, for the failure's message: a walk in vain shows whether the keys moved the character at all.
        var trail = new Queue<string>();
        foreach (var goal in path)
        {
            while (!arrived())
            {
                // A step that ends at the deadline within reach of the point has arrived.
                var at = where();
                float gx = goal.X - at.X, gz = goal.Z - at.Z, gap = MathF.Sqrt(gx * gx + gz * gz);
                if (gap < 2f)
                    break;
                if (player.Seconds >= end)
                {
                    var lines = player.LogLines();
                    Assert.Fail($"the character walked in vain towards {goal}; it stands at {at}; its last steps:\n{string.Join('\n', trail)}\n"
                        + $"the server holds it {Held(realm, except)}\n"
                        + $"the client's last lines:\n{string.Join('\n', lines.TakeLast(TRAIL_LINES))}\n"
                        + $"the client's last words on the player's control:\n{string.Join('\n', lines.Where(PlayerControlProbe.IsProbeLine).TakeLast(TRAIL_LINES))}\n"
                        + $"the screen shows:\n{player.Screen}");
                }
                var (key, turn) = KeyTowards(forward, gx / gap, gz / gap);
                player.Hold(key, 0.3);
                var now = SettledPosition(where, player, at, lag);
                float dx = now.X - at.X, dz = now.Z - at.Z, moved = MathF.Sqrt(dx * dx + dz * dz);
                trail.Enqueue($"  {player.Seconds:0.0} s: {key} from {at} to {now}");
                if (trail.Count > TRAIL_LINES)
                    trail.Dequeue();
                if (moved > 0.05f)
                    forward = Unturn((dx / moved, dz / moved), turn);
                else
                    forward = (forward.Z, -forward.X);
            }
        }
    }

    /// <summary>
    /// Which way the camera faces, from a short step forward: the forward key alone moves the character without
    /// turning it, so the camera behind it stays put. A step taken before that is known may lead anywhere, into the
    /// camp's gate for one. A character that could not step is taken to face north.
    /// </summary>
    private static (float X, float Z) LearnForward(Func<(float X, float Z)> where, Player player, double lag)
    {
        var at = where();
        player.Hold(Key.W, 0.15);
        var now = SettledPosition(where, player, at, lag);
        float dx = now.X - at.X, dz = now.Z - at.Z, moved = MathF.Sqrt(dx * dx + dz * dz);
        return moved > 0.05f ? (dx / moved, dz / moved) : (0f, 1f);
    }

    // W, D, S, A as quarter turns clockwise from forward (x right, z ahead, seen from above).
    private static readonly Key[] s_keys = [Key.W, Key.D, Key.S, Key.A];

    private static (Key Key, int Turn) KeyTowards((float X, float Z) forward, float x, float z)
    {
        var best = (Key: Key.W, Turn: 0);
        float bestDot = float.MinValue;
        for (int turn = 0; turn < 4; turn++)
        {
            var (hx, hz) = Turn(forward, turn);
            float dot = hx * x + hz * z;
            if (dot > bestDot)
                (bestDot, best) = (dot, (s_keys[turn], turn));
        }
        return best;
    }

    private static (float X, float Z) Turn((float X, float Z) v, int quarters)
    {
        for (int i = 0; i < quarters; i++)
            v = (v.Z, -v.X);
        return v;
    }

    private static (float X, float Z) Unturn((float X, float Z) v, int quarters) => Turn(v, (4 - quarters) % 4);

    /// <summary>How many of the last steps, and of the client's last log lines, a walk in vain reports.</summary>
    private const int TRAIL_LINES = 12;

    /// <summary>Seconds of the realm's clock for which the character must stand still before its walk counts as settled.</summary>
    private const double STILL_SECONDS = 0.1;

    /// <summary>The fewest frames that the stillness spans, however long each frame is.</summary>
    private const int STILL_FRAMES = 2;

    /// <summary>
    /// Where the server holds the character once it has taken the moves sent after the key was let go: the place once
    /// it has left <paramref name="from"/> (a character walking into a wall never does, so that wait ends after 3 s), once
    /// <paramref name="lag"/> seconds have passed, and once it has then stayed the same for <see cref="STILL_SECONDS"/>
    /// over at least <see cref="STILL_FRAMES"/> frames. The client sends its stop in the frame that lets the key go, and
    /// the realm takes each frame only after the server has read the moves of the last, so stillness over two frames
    /// shows the stop taken whatever the frames' length; the seconds keep a walk in short frames as watchful as before.
    /// A server that answers late takes each move only <paramref name="lag"/> seconds after it came: until then a pause
    /// between two moves still on their way looks like the end of the walk.
    /// </summary>
    private static (float X, float Z) SettledPosition(Func<(float X, float Z)> where, Player player, (float X, float Z) from, double lag)
    {
        double taken = player.Seconds + lag;
        double leaveBy = taken + 3;
        while (where() == from && player.Seconds < leaveBy)
            player.Frames(1);
        while (player.Seconds < taken)
            player.Frames(1);

        var last = where();
        int still = 0;
        double stillSince = player.Seconds;
        double end = player.Seconds + 3;
        while ((still < STILL_FRAMES || player.Seconds - stillSince < STILL_SECONDS - 1e-6) && player.Seconds < end)
        {
            player.Frames(1);
            var now = where();
            if (now == last)
            {
                still++;
            }
            else
            {
                still = 0;
                stillSince = player.Seconds;
            }
            last = now;
        }
        return last;
    }

    /// <summary>The field and the character the server holds the walking guest in, which its moves must name.</summary>
    private static string Held(Realm realm, IReadOnlyCollection<long>? except)
    {
        var world = realm.Servers.World;
        lock (world.Sync)
            return FieldEntrance.Guest(realm, except) is { } guest
                ? $"in field {guest.Field?.MapIndex.ToString() ?? "none"} as character {guest.Character?.CharNo.ToString() ?? "none"}"
                : "nowhere: no guest is online";
    }

    private static (float X, float Z) Position(Realm realm, IReadOnlyCollection<long>? except = null)
    {
        var at = FieldEntrance.Position(realm, except);
        return (at.fX, at.fZ);
    }
}
