using System.Globalization;
using Hearth;
using Ostrel.Driver;
using Ostrel.Weather;
using SkiaSharp;

namespace Ostrel.Scenarios.Weather;

/// <summary>What the weather probes log of the falling weather and how the scenarios read their pictures.</summary>
public static class WeatherPictures
{
    /// <summary>
    /// Logs, after the prefix, where the weather's emitter rides against the camera it follows, that camera's heading
    /// and whether it is the main camera ("x y z ahead x z main 1").
    /// </summary>
    public static void LogEmitter(string prefix)
    {
        var weather = SceneObject.FindComponent<WeatherFallingParticleKorvoScript3D>();
        if (!weather.IsAlive() || !weather!.ParticleSystem.IsAlive() || !weather.Camera.IsAlive())
            return;
        var offset = weather.ParticleSystem!.Transform.Position - weather.Camera!.Transform.Position;
        var ahead = weather.Camera.Transform.Forward;
        Debug.Log(prefix + FormattableString.Invariant(
            $"{offset.X:0.00} {offset.Y:0.00} {offset.Z:0.00} ahead {ahead.X:0.00} {ahead.Z:0.00} main {(weather.Camera == Hearth.Rendering.Camera.Main ? 1 : 0)}"));
    }

    /// <summary>Holds that the logged emitter rides the main camera, 3 m above it and 1 m ahead along its heading.</summary>
    public static void AssertRidesWithTheMainCamera(Player player, string prefix, ITestOutputHelper output)
    {
        var line = player.LogLines().First(l => l.Contains(prefix, StringComparison.Ordinal));
        output.WriteLine(line);
        var v = line[(line.IndexOf(prefix, StringComparison.Ordinal) + prefix.Length)..]
            .Split(' ', StringSplitOptions.RemoveEmptyEntries);
        float F(int i) => float.Parse(v[i], CultureInfo.InvariantCulture);
        Assert.Equal("1", v[^1]);
        Assert.Equal(3f, F(1), 1);
        Assert.Equal(F(4), F(0), 1);
        Assert.Equal(F(5), F(2), 1);
    }

    /// <summary>
    /// The share of a band across the middle of the picture, between the toasts above and the chat box below, whose
    /// luma changed between some two frames that follow each other in the run.
    /// </summary>
    public static float Moving(params SKBitmap[] frames)
    {
        var a = frames[0];
        int moved = 0, all = 0;
        for (int y = a.Height * 54 / 100; y < a.Height * 76 / 100; y += 2)
            for (int x = a.Width / 5; x < a.Width * 4 / 5; x += 2)
            {
                all++;
                for (int i = 1; i < frames.Length; i++)
                {
                    if (Math.Abs(Luma(frames[i - 1].GetPixel(x, y)) - Luma(frames[i].GetPixel(x, y))) > 10f)
                    {
                        moved++;
                        break;
                    }
                }
            }
        return (float)moved / all;
    }

    private static float Luma(SKColor c) => 0.299f * c.Red + 0.587f * c.Green + 0.114f * c.Blue;
}
