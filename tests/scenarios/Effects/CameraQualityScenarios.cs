using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Share;
using SkiaSharp;

namespace Ostrel.Scenarios.Effects;

/// <summary>
/// A guardian stands in the empire's first field while the camera-effect level goes from low to very high, and then at
/// the lowest graphics quality and at the high.
/// </summary>
public sealed class CameraQualityScenarios(ITestOutputHelper output) : RealmScenario
{
    [Fact]
    public void EachLevelDrawsItsOwnPictureAndTheBloomBrightensOnlyWhatIsBright()
    {
        using var player = Enter();
        var last = CameraQualityProbe.Names[^1];
        player.Until(_ => CameraQualityProbe.Written(player, last), timeout: 60, expectation: "a picture at every camera-effect level");
        var pictures = CameraQualityProbe.Names.Select(n => SKBitmap.Decode(Path.Combine(CameraQualityProbe.Folder, n))).ToArray();
        var (low, middle, high, veryHigh) = (pictures[0], pictures[1], pictures[2], pictures[3]);

        // Only the view is measured: the HUD, drawn over the effects and the same at every level, would water each
        // median down.
        var view = TheView(pictures);

        // Every level changes the bright parts, where its bloom or tone curve shows most: a picture taken a level late
        // would match its neighbour there, and at most the few pixels of what moved in between would change. Medians, so
        // that a monster or a toast that moved does not count: more than half of the bright pixels change.
        for (int i = 1; i < pictures.Length; i++)
        {
            float change = MedianChange(pictures[i - 1], pictures[i], view, l => l > 190f, Math.Abs);
            output.WriteLine($"{CameraQualityProbe.Names[i - 1]} -> {CameraQualityProbe.Names[i]}: the brights change by {change:0.00}");
            Assert.True(change >= 1f, $"{CameraQualityProbe.Names[i]} looks like {CameraQualityProbe.Names[i - 1]} (the brights change by {change:0.00})");
        }

        // Bloom alone, from low to middle: the darks keep their light and the brights gain some.
        float darks = MedianChange(low, middle, view, l => l < 60f);
        float brights = MedianChange(low, middle, view, l => l > 200f);
        output.WriteLine($"bloom: darks {darks:0.00}, brights {brights:0.00}");
        Assert.True(Math.Abs(darks) <= 1f, $"the bloom moved the dark parts by {darks:0.00}");
        Assert.True(brights >= 1f, $"the bloom brightened the bright parts by only {brights:0.00}");

        // The tone curve and the colour table, at high and very high: no haze over the darkest parts. The curve's
        // exposure raises every part by a share of its light, so the darks gain well under what the middle tones gain
        // (under two thirds here); a haze lifts black itself, by as much as the rest. The darks are measured against
        // the middle tones rather than a fixed figure, since which dark parts the view holds changes with what the
        // HUD lets through.
        foreach (var (name, picture) in new[] { ("high", high), ("very high", veryHigh) })
        {
            float lifted = MedianChange(low, picture, view, l => l < 30f);
            float middles = MedianChange(low, picture, view, l => l >= 60f && l <= 150f);
            output.WriteLine($"{name}: darks {lifted:0.00}, middle tones {middles:0.00}");
            Assert.True(lifted < 0.65f * middles, $"{name} lifted the darks by {lifted:0.00}, the middle tones by {middles:0.00}");
        }
    }

    [Fact]
    public void TheCharactersShadowFallsOnTheGroundOnlyAboveTheLowestGraphicsQuality()
    {
        using var player = Enter();
        player.Until(_ => CameraQualityProbe.Written(player, CameraQualityProbe.ShadowNames[^1]), timeout: 60,
            expectation: "a picture at the lowest and at the high graphics quality");
        using var low = SKBitmap.Decode(Path.Combine(CameraQualityProbe.Folder, CameraQualityProbe.ShadowNames[0]));
        using var high = SKBitmap.Decode(Path.Combine(CameraQualityProbe.Folder, CameraQualityProbe.ShadowNames[1]));
        var line = player.LogLines().First(l => l.Contains(CameraQualityProbe.POINTS, StringComparison.Ordinal));
        var numbers = line[(line.IndexOf(CameraQualityProbe.POINTS, StringComparison.Ordinal) + CameraQualityProbe.POINTS.Length)..]
            .Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse).ToArray();

        // The high quality's tone curve changes every pixel's light: what is compared is how much the shadow's ground
        // darkens from low to high against how much the open ground beside it does, each pixel against itself.
        float shadowed = 0f, open = 0f;
        for (int i = 0; i < numbers.Length; i += 4)
        {
            shadowed += PatchChange(low, high, numbers[i], low.Height - numbers[i + 1]);
            open += PatchChange(low, high, numbers[i + 2], low.Height - numbers[i + 3]);
        }
        int points = numbers.Length / 4;
        (shadowed, open) = (shadowed / points, open / points);
        output.WriteLine($"from low to high the shadow's ground keeps {shadowed:0.00} of its light, the open ground {open:0.00}");
        Assert.True(shadowed < open * 0.8f,
            $"the character's shadow should darken its ground at high quality and be absent at the lowest: the shadow's ground keeps {shadowed:0.00} of its light, the open ground {open:0.00}");
    }

    private Driver.Player Enter() => Field.FieldEntrance.Enter(Realm, E_REALM.EMPIRE, new CharacterRow { CharIndex = 1000004, Nick = "화질지기", Level = 20 },
        SandboxRules.FIRST_MAP_EMPIRE, window: true, setup: typeof(CameraQualityProbe), frameTime: Field.FieldEntrance.WindowFrameTime);

    /// <summary>The luma of a 5 by 5 patch round a point in the second picture, as a share of the same patch's in the first.</summary>
    private static float PatchChange(SKBitmap from, SKBitmap to, int x, int y)
    {
        Assert.InRange(x, 2, from.Width - 3);
        Assert.InRange(y, 2, from.Height - 3);
        float a = 0f, b = 0f;
        for (int dy = -2; dy <= 2; dy++)
            for (int dx = -2; dx <= 2; dx++)
            {
                a += Luma(from.GetPixel(x + dx, y + dy));
                b += Luma(to.GetPixel(x + dx, y + dy));
            }
        return b / Math.Max(a, 1f);
    }

    /// <summary>The pixels that differ in at least one picture: the HUD lies over the effects and is the same at every level.</summary>
    private static bool[,] TheView(SKBitmap[] pictures)
    {
        var view = new bool[pictures[0].Width, pictures[0].Height];
        for (int y = 0; y < pictures[0].Height; y++)
            for (int x = 0; x < pictures[0].Width; x++)
            {
                var first = pictures[0].GetPixel(x, y);
                view[x, y] = pictures.Any(p => p.GetPixel(x, y) != first);
            }
        return view;
    }

    private static float Luma(SKColor c) => 0.299f * c.Red + 0.587f * c.Green + 0.114f * c.Blue;

    private static IEnumerable<(float From, float To)> Pairs(SKBitmap from, SKBitmap to, bool[,] view)
    {
        for (int y = 0; y < from.Height; y += 2)
            for (int x = 0; x < from.Width; x += 2)
                if (view[x, y])
                    yield return (Luma(from.GetPixel(x, y)), Luma(to.GetPixel(x, y)));
    }

    /// <summary>The median change of luma (or of what the measure makes of it) over the view's pixels whose luma in the first picture passes the test.</summary>
    private static float MedianChange(SKBitmap from, SKBitmap to, bool[,] view, Func<float, bool> where, Func<float, float>? measure = null)
    {
        measure ??= d => d;
        var changes = Pairs(from, to, view).Where(p => where(p.From)).Select(p => measure(p.To - p.From)).Order().ToArray();
        return changes.Length == 0 ? 0f : changes[changes.Length / 2];
    }
}
