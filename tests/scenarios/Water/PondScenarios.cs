/*
 * Checks that the pond reflects, by comparing one view taken with the water as it is and again
 * with it made simple. The test runs a client with PondProbe, which takes both pictures and logs
 * where the two mirror images fall. It then reads the luma at those points through MedianLuma and
 * requires the reflecting water to be darker.
 */
using System.Globalization;
using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Share;
using SkiaSharp;

namespace Ostrel.Scenarios.Water;

/// <summary>The first field's pond mirrors the fir and the character on its bank; made simple, it shows only its colour.</summary>
public sealed class PondScenarios(ITestOutputHelper output) : RealmScenario
{

    [Fact]
    public void ThePondMirrorsTheFirAndTheCharacterOnItsBankAndASimpleWaterDoesNot()
    {
        using var player = Field.FieldEntrance.Enter(Realm, E_REALM.EMPIRE, new CharacterRow { CharIndex = 1000004, Nick = "물가지기", Level = 20 },
            SandboxRules.FIRST_MAP_EMPIRE, window: true, setup: typeof(PondProbe),
            frameTime: Field.FieldEntrance.WindowFrameTime);
        // The probe logs the mirror points before its first picture and takes the pictures in
        // Names order, so the last one written means everything read below exists.
        player.Until(_ => PondProbe.Written(player, PondProbe.Names[^1]), timeout: 90, expectation: "the pond's pictures");
        var line = player.LogLines().First(l => l.Contains(PondProbe.MIRROR, StringComparison.Ordinal));
        var v = line[(line.IndexOf(PondProbe.MIRROR, StringComparison.Ordinal) + PondProbe.MIRROR.Length)..]
            .Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(s => int.Parse(s, CultureInfo.InvariantCulture)).ToArray();
        var water = SKBitmap.Decode(Path.Combine(PondProbe.Folder, PondProbe.Names[0]));
        var simple = SKBitmap.Decode(Path.Combine(PondProbe.Folder, PondProbe.Names[1]));
        // The fir's crown and the character's chest, each against the same spot of the water made simple.
        foreach (var (what, x, y) in new[] { ("fir", v[0], v[1]), ("character", v[2], v[3]) })
        {
            // Screen y counts up from the bottom, bitmap rows down from the top: y 200 in a
            // picture 720 high is row 520.
            int px = x, py = water.Height - y;
            float mirrored = MedianLuma(water, px, py), plain = MedianLuma(simple, px, py);
            output.WriteLine($"the {what}'s mirror image at ({px}, {py}): luma {mirrored:0.0}, simple water {plain:0.0}");
            Assert.InRange(px, 0, water.Width - 1);
            Assert.InRange(py, 0, water.Height - 1);
            Assert.True(mirrored <= plain - 15f, $"the {what}'s mirror image (luma {mirrored:0.0}) is no darker than plain water ({plain:0.0})");
        }
    }

    /// <summary>
    /// Takes the median of the 5 by 5 block round the point, so a few stray pixels cannot sway it.
    /// Pixels outside the picture are skipped; with none left it gives 0, leaving the caller's
    /// range asserts to report the point.
    /// </summary>
    private static float MedianLuma(SKBitmap picture, int cx, int cy)
    {
        var lumas = new List<float>();
        for (int y = cy - 2; y <= cy + 2; y++)
            for (int x = cx - 2; x <= cx + 2; x++)
                if (x >= 0 && y >= 0 && x < picture.Width && y < picture.Height)
                {
                    var c = picture.GetPixel(x, y);
                    lumas.Add(0.299f * c.Red + 0.587f * c.Green + 0.114f * c.Blue);
                }
        lumas.Sort();
        return lumas.Count == 0 ? 0f : lumas[lumas.Count / 2];
    }
}
