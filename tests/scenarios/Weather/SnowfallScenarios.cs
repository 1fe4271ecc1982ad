using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Share;
using SkiaSharp;

namespace Ostrel.Scenarios.Weather;

/// <summary>The pass's snow rides with the camera and falls everywhere but under the guards' shelter.</summary>
public sealed class SnowfallScenarios(ITestOutputHelper output) : IAsyncLifetime
{
    private const uint Pass = 1100;

    private Realm? m_realm;

    private Realm Realm => m_realm!;

    public async ValueTask InitializeAsync() => m_realm = await Realm.Open();

    public async ValueTask DisposeAsync() => await Realm.DisposeAsync();

    [Fact]
    public void SnowFollowsTheCameraAndFallsInTheOpenButNotUnderTheShelterRoof()
    {
        using var player = Field.FieldEntrance.Enter(Realm, E_REALM.EMPIRE,
            new CharacterRow { CharIndex = 1000004, Nick = "눈길지기", Level = 20, LastFieldMapIndex = Pass }, Pass, window: true,
            setup: typeof(SnowfallProbe));
        player.Until(_ => SnowfallProbe.Written(player, SnowfallProbe.Names[^1]), timeout: 90, expectation: "the snow's pictures");

        // The emitter rides 3 m above the main camera and 1 m ahead along its heading.
        var line = player.LogLines().First(l => l.Contains(SnowfallProbe.EMITTER, StringComparison.Ordinal));
        output.WriteLine(line);
        var v = line[(line.IndexOf(SnowfallProbe.EMITTER, StringComparison.Ordinal) + SnowfallProbe.EMITTER.Length)..]
            .Split(' ', StringSplitOptions.RemoveEmptyEntries);
        float F(int i) => float.Parse(v[i], System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal("1", v[^1]);
        Assert.Equal(3f, F(1), 1);
        Assert.Equal(F(4), F(0), 1);
        Assert.Equal(F(5), F(2), 1);

        var pictures = SnowfallProbe.Names.Select(n => SKBitmap.Decode(Path.Combine(SnowfallProbe.Folder, n))).ToArray();
        float open = Moving(pictures[1], pictures[2]);
        float roof = Moving(pictures[3], pictures[4]);
        output.WriteLine($"share of the picture that moved: open sky {open:P2}, under the roof {roof:P2}");
        Assert.True(open > 0.002f, $"looking up in the open, only {open:P2} of the picture moved: no snow falls");
        Assert.True(roof < open / 5f, $"under the roof {roof:P2} of the picture moved against {open:P2} in the open: snow falls under it");
    }

    /// <summary>
    /// The share of a band across the middle of the picture, between the toasts above and the chat box below, whose
    /// luma changed between two frames.
    /// </summary>
    private static float Moving(SKBitmap a, SKBitmap b)
    {
        int moved = 0, all = 0;
        for (int y = a.Height * 54 / 100; y < a.Height * 76 / 100; y += 2)
            for (int x = a.Width / 5; x < a.Width * 4 / 5; x += 2)
            {
                all++;
                if (Math.Abs(Luma(a.GetPixel(x, y)) - Luma(b.GetPixel(x, y))) > 10f)
                    moved++;
            }
        return (float)moved / all;
    }

    private static float Luma(SKColor c) => 0.299f * c.Red + 0.587f * c.Green + 0.114f * c.Blue;
}
