using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Ostrel.Scenarios.Field;
using Share;
using SkiaSharp;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios.Effects;

/// <summary>A guardian swings at the wolves of the empire's first field: the blow leaves a glowing trail that fades from its old end.</summary>
public sealed class SwingTrailScenarios : RealmScenario
{
    private const string Attack = "UI_ActionSlotPad/Attack";
    /// <summary>Half the side of the square looked at round the trail, in pixels of the design canvas.</summary>
    private const int Box = 60;

    [Fact]
    public void ASwingLeavesATrailThatFades()
    {
        Directory.CreateDirectory(SwingTrailProbe.Folder);
        foreach (var name in (string[])[SwingTrailProbe.TRAIL, SwingTrailProbe.GONE])
            File.Delete(Path.Combine(SwingTrailProbe.Folder, name));
        using var player = FieldEntrance.Enter(Realm, E_REALM.EMPIRE, new CharacterRow { CharIndex = 1000004, Nick = "궤적", Level = 20 },
            SandboxRules.FIRST_MAP_EMPIRE, window: true, setup: typeof(SwingTrailProbe),
            seeded: FieldWalk.JoinAtTheStartOf(SandboxRules.FIRST_MAP_EMPIRE, FieldWalk.FromTheCampsEastEdge), frameTime: FieldEntrance.WindowFrameTime);
        // The camp is a safe area: the attack button shows once the character is out among the wolves.
        FieldWalk.Walk(Realm, player, FieldWalk.FromTheCampsEastEdge, () => WolfHunt.AWolfTurnedOnThePlayer(Realm), timeout: 90);
        int Peak() => SwingTrailProbe.Counts(player).FindIndex(c => c >= SwingTrailProbe.Probe.FULL);
        for (int press = 0; press < 10 && Peak() < 0; press++)
        {
            player.Click(Attack);
            player.Wait(0.5);
        }
        Assert.True(Peak() >= 0, "no swing left a trail: " + string.Join(' ', SwingTrailProbe.Counts(player)));
        player.Until(_ => SwingTrailProbe.Counts(player).Skip(Peak()).Contains(0), timeout: 5, expectation: "the trail gone again");
        var after = SwingTrailProbe.Counts(player).Skip(Peak()).TakeWhile(c => c > 0).ToList();
        Assert.True(after.Exists(c => c < after.Max()), $"the trail should shrink before it goes: {string.Join(' ', after)}");

        player.Until(_ => Picture(player, SwingTrailProbe.GONE) is not null, timeout: 5, expectation: "the pictures of the trail");
        var trail = Picture(player, SwingTrailProbe.TRAIL)!.Value;
        var gone = Picture(player, SwingTrailProbe.GONE)!.Value with { X = trail.X, Y = trail.Y };
        Assert.True(Glowing(trail) > Glowing(gone) + ScenarioPictures.Area(trail.Bitmap, 40), $"the trail should glow over the field: {Glowing(gone)} pixels without it, {Glowing(trail)} with it");
    }

    private static (SKBitmap Bitmap, int X, int Y)? Picture(Player player, string name)
    {
        var path = Path.Combine(SwingTrailProbe.Folder, name);
        if (SwingTrailProbe.Pictured(player, name) is not { } at || !File.Exists(path) || new FileInfo(path).Length == 0)
            return null;
        var bitmap = SKBitmap.Decode(path);
        return bitmap is null ? null : (bitmap, at.X, at.Y);
    }

    // The trail's pale gold glow, which neither the green field, the sky, the grey wolves nor the guardian's gold shows.
    private static int Glowing((SKBitmap Bitmap, int X, int Y) p)
    {
        int count = 0, box = ScenarioPictures.Span(p.Bitmap, Box);
        for (int y = Math.Max(0, p.Y - box); y < Math.Min(p.Bitmap.Height, p.Y + box); y++)
            for (int x = Math.Max(0, p.X - box); x < Math.Min(p.Bitmap.Width, p.X + box); x++)
            {
                var c = p.Bitmap.GetPixel(x, y);
                if (c.Red > 230 && c.Green > 220 && c.Blue + 20 < c.Green)
                    count++;
            }
        return count;
    }
}
