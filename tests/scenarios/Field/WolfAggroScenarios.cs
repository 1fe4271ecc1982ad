using Hearth;
using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Share;
using Member = Ostrel.Sandbox.Game.Player;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios.Field;

/// <summary>
/// In the empire's first field a wolf walks its round until the player's character walks up to it; then it turns on
/// the character, and the player's own client runs the wolf's fight and reports it.
/// </summary>
public sealed class WolfAggroScenarios : IAsyncLifetime
{
    private const string GuardianName = "늑대사냥";

    private Realm? m_realm;

    private Realm Realm => m_realm!;

    public async ValueTask InitializeAsync() => m_realm = await Realm.Open();

    public async ValueTask DisposeAsync() => await Realm.DisposeAsync();

    private T Read<T>(Func<Member?, T> read)
    {
        var world = Realm.Servers.World;
        lock (world.Sync)
            return read(FieldEntrance.Guest(Realm));
    }

    private (float X, float Z) Position()
    {
        var at = FieldEntrance.Position(Realm);
        return (at.fX, at.fZ);
    }

    private Player EnterTheField(bool window)
    {
        var player = FieldEntrance.Enter(Realm, E_REALM.EMPIRE, new CharacterRow { CharIndex = 1000004, Nick = GuardianName },
            SandboxRules.FIRST_MAP_EMPIRE, window);
        player.Until(_ => Read(m => m?.Field?.Roamers.Count > 0), timeout: 30, expectation: "the wolves of the empire's first field");
        return player;
    }

    // Around the east end of the camp's wall, past the big rock, up the slope to the wolves.
    private static readonly (float X, float Z)[] s_pathToTheWolves = [(19f, 0f), (20f, 8f), (27f, 12f), (34f, 32f)];

    /// <summary>
    /// Walks by the keys as a player would. The keys move the character relative to the camera, which turns with it,
    /// so each step tells where forward lies now; the next key is the one that heads nearest the next point.
    /// </summary>
    private void Walk(Player player, (float X, float Z)[] path, Func<bool> arrived, double timeout)
    {
        (float X, float Z) forward = (0, 1);
        double end = player.Seconds + timeout;
        foreach (var goal in path)
        {
            while (!arrived())
            {
                Assert.True(player.Seconds < end, $"the character walked in vain towards {goal}; it stands at {Position()}");
                var at = Position();
                float gx = goal.X - at.X, gz = goal.Z - at.Z, gap = MathF.Sqrt(gx * gx + gz * gz);
                if (gap < 2f)
                    break;
                var (key, turn) = KeyTowards(forward, gx / gap, gz / gap);
                player.Hold(key, 0.3);
                var now = Position();
                float dx = now.X - at.X, dz = now.Z - at.Z, moved = MathF.Sqrt(dx * dx + dz * dz);
                if (moved > 0.05f)
                    forward = Unturn((dx / moved, dz / moved), turn);
                else
                    forward = (forward.Z, -forward.X);
            }
        }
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

    private bool WolfTurnedOnThePlayer() => Read(m => FirstWolfTargeting(m) is not null);

    private static Roamer? FirstWolfTargeting(Member? member) =>
        member?.Field?.Roamers.FirstOrDefault(r => r.TargetActorId != 0 && r.TargetActorId == member.ActorId);

    private const string WolfName = "들늑대";

    /// <summary>
    /// Waits for the wolves to walk, walks the character up to them and waits for one to turn on it: the server hands
    /// the wolf to the character's client, which runs it up to the character, where its name plate shows.
    /// </summary>
    private void MeetAWolf(Player player)
    {
        var before = Read(m => m!.Field!.Roamers.Select(r => (r.Position.fX, r.Position.fZ)).ToList());
        player.Until(_ => !Read(m => m!.Field!.Roamers.Select(r => (r.Position.fX, r.Position.fZ))).SequenceEqual(before), timeout: 30,
            expectation: "the wolves walking their round");
        Assert.False(WolfTurnedOnThePlayer());
        Assert.False(player.Screen.HasText(WolfName));

        Walk(player, s_pathToTheWolves, WolfTurnedOnThePlayer, timeout: 90);
        player.Until(_ => WolfTurnedOnThePlayer(), timeout: 10, expectation: "a wolf turning on the character");
        Assert.Equal(Read(m => m!.Character!.CharNo), Read(m => FirstWolfTargeting(m)!.OwnerCharNo));

        // Name plates show for monsters within 5 m of the character, which stands where the wolf noticed it, 8 m away.
        player.Until(screen => screen.HasText(WolfName), timeout: 20, expectation: "the wolf come up to the character");

        // The character's client runs the wolf now: in reach it stops chasing and says so to the server.
        player.Until(_ => Read(m => FirstWolfTargeting(m)?.ClientState ?? 0) != 0, timeout: 20, expectation: "the wolf's fight reported by the character's client");
    }

    [Fact]
    public void AWolfRoamsThenTurnsOnThePlayerWhoComesNear()
    {
        using var player = EnterTheField(window: false);
        MeetAWolf(player);
        player.Wait(2);
        Assert.True(WolfTurnedOnThePlayer());
    }

    [Fact]
    public void TheWindowShowsTheWolfAtTheCharacter()
    {
        using var player = EnterTheField(window: true);
        MeetAWolf(player);
        player.Wait(1.5);
        ScenarioPictures.Capture(player, "wolf-turns-on-the-character.png");
    }
}
