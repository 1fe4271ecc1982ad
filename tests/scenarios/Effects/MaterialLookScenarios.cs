using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Ostrel.Scenarios.Field;
using Share;
using SkiaSharp;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios.Effects;

/// <summary>
/// A guardian fights a wolf of the empire's first field: each blow flashes the wolf's rim, and the killed wolf
/// dissolves. Then the guardian levels up, and the notice of its new skill point fades in on a darkened strip. It plays
/// at the window's frame time, where a blow's flash stands at its height for a single frame.
/// </summary>
public sealed class MaterialLookScenarios : RealmScenario
{
    /// <summary>Half the side of the square looked at round a wolf, in pixels of the design canvas.</summary>
    private const int Box = 40;

    [Fact]
    public void AStruckWolfFlashesItsRimAKilledOneDissolvesAndTheLevelUpNoticeFadesIn()
    {
        Directory.CreateDirectory(MaterialLookProbe.Folder);
        foreach (var old in Directory.EnumerateFiles(MaterialLookProbe.Folder, "monster-*.png"))
            File.Delete(old);
        using var player = FieldEntrance.Enter(Realm, E_REALM.EMPIRE, new CharacterRow { CharIndex = 1000004, Nick = "빛지기", Level = 20 },
            SandboxRules.FIRST_MAP_EMPIRE, window: true, setup: typeof(MaterialLookProbe), frameTime: FieldEntrance.WindowFrameTime);
        WolfHunt.KillAWolf(Realm, player);
        Assert.True(MaterialLookProbe.SawRim(player), "no blow lit a wolf's rim");
        player.Until(_ => MaterialLookProbe.Dissolves(player).Any(a => a > 0.5f), timeout: 10, expectation: "the killed wolf dissolving");
        var amounts = MaterialLookProbe.Dissolves(player);
        Assert.True(amounts.First() < amounts.Last(), $"the dissolve should run forward: {string.Join(' ', amounts)}");

        // The struck wolf that fell: the one pictured plain, lit by a blow and dissolving.
        uint? Fallen() => MaterialLookProbe.Pictured(player)
            .Where(m => Kinds.All(kind => m.Value.ContainsKey(kind) && Written(kind, m.Key)))
            .Select(m => (uint?)m.Key).FirstOrDefault();
        player.Until(_ => Fallen() is not null, timeout: 10, expectation: "the pictures of the struck wolf that fell");
        var wolf = Fallen()!.Value;
        var at = MaterialLookProbe.Pictured(player)[wolf];
        var (plain, flash, dissolve) = (Picture(MaterialLookProbe.PLAIN, wolf, at[MaterialLookProbe.PLAIN])!.Value,
            Picture(MaterialLookProbe.FLASH, wolf, at[MaterialLookProbe.FLASH])!.Value,
            Picture(MaterialLookProbe.DISSOLVE, wolf, at[MaterialLookProbe.DISSOLVE])!.Value);
        Assert.True(Luma(flash) > Luma(plain) + 8f, $"the flash should brighten the wolf: {Luma(plain):0} -> {Luma(flash):0}");
        Assert.True(Glowing(dissolve) > Glowing(plain) + ScenarioPictures.Area(dissolve.Bitmap, 10), $"the dissolve's edge should glow: {Glowing(plain)} -> {Glowing(dissolve)} pixels");

        ScenarioPictures.Capture(player, "level-up-before.png");
        long charNo;
        lock (Realm.Servers.World.Sync)
            charNo = FieldEntrance.Guest(Realm)!.Character!.CharNo;
        Assert.True(Realm.Servers.LevelUp(charNo));
        ScreenElement? Notice(Screen screen) =>
            screen.Elements.FirstOrDefault(e => e.Text?.StartsWith(PacketFlow.SKILL_POINT_REWARD_TEXT, StringComparison.Ordinal) == true);
        var strip = Notice(player.Until(screen => Notice(screen) is not null, timeout: 10, expectation: "the level-up notice"))!;
        player.Until(_ => MaterialLookProbe.StripAlphas(player).Any(a => a >= 0.5f), timeout: 5, expectation: "the strip darkened");
        ScenarioPictures.Capture(player, "level-up-notice.png");
        var alphas = MaterialLookProbe.StripAlphas(player);
        Assert.True(alphas.Exists(a => a > 0.02f && a < 0.45f), $"the strip should fade in, not appear at once: {string.Join(' ', alphas)}");
        // The text stands across the strip, a little inside it.
        float before = ScenarioPictures.Luma("level-up-before.png", strip), after = ScenarioPictures.Luma("level-up-notice.png", strip);
        Assert.True(after < before * 0.8f, $"the strip should darken what lies under it: luma {before:0} -> {after:0}");
    }

    private static readonly string[] Kinds = [MaterialLookProbe.PLAIN, MaterialLookProbe.FLASH, MaterialLookProbe.DISSOLVE];

    private static bool Written(string kind, uint monster) =>
        new FileInfo(MaterialLookProbe.File(kind, monster)) is { Exists: true, Length: > 0 };

    /// <summary>The picture of one kind of one monster, with where the monster stood in it.</summary>
    private static (SKBitmap Bitmap, int X, int Y)? Picture(string kind, uint monster, (int X, int Y) at) =>
        SKBitmap.Decode(MaterialLookProbe.File(kind, monster)) is { } bitmap ? (bitmap, at.X, at.Y) : null;

    private static IEnumerable<SKColor> Around((SKBitmap Bitmap, int X, int Y) p)
    {
        int box = ScenarioPictures.Span(p.Bitmap, Box);
        for (int y = Math.Max(0, p.Y - box); y < Math.Min(p.Bitmap.Height, p.Y + box); y++)
            for (int x = Math.Max(0, p.X - box); x < Math.Min(p.Bitmap.Width, p.X + box); x++)
                yield return p.Bitmap.GetPixel(x, y);
    }

    private static float Luma((SKBitmap, int, int) p) => Around(p).Average(c => 0.299f * c.Red + 0.587f * c.Green + 0.114f * c.Blue);

    // The dissolve's edge: a hot orange that neither the grey wolf nor the green field shows.
    private static int Glowing((SKBitmap, int, int) p) => Around(p).Count(c => c.Red > 200 && c.Red > c.Blue + 90 && c.Green > 80);
}
