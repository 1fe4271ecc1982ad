using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Share;
using SkiaSharp;

namespace Ostrel.Scenarios.Weather;

/// <summary>The pass's snow rides with the camera and falls everywhere but under the guards' shelter.</summary>
public sealed class SnowfallScenarios(ITestOutputHelper output) : RealmScenario
{
    private const uint Pass = 1100;

    [Fact]
    public void SnowFollowsTheCameraAndFallsInTheOpenButNotUnderTheShelterRoof()
    {
        using var player = Field.FieldEntrance.Enter(Realm, E_REALM.EMPIRE,
            new CharacterRow { CharIndex = 1000004, Nick = "눈길지기", Level = 20, LastFieldMapIndex = Pass }, Pass, window: true,
            setup: typeof(SnowfallProbe));
        player.Until(_ => SnowfallProbe.Written(player, SnowfallProbe.Names[^1]), timeout: 90, expectation: "the snow's pictures");

        // The emitter rides 3 m above the main camera and 1 m ahead along its heading.
        WeatherPictures.AssertRidesWithTheMainCamera(player, SnowfallProbe.EMITTER, output);

        var pictures = SnowfallProbe.Names.Select(n => SKBitmap.Decode(Path.Combine(SnowfallProbe.Folder, n))).ToArray();
        float open = WeatherPictures.Moving(pictures[1], pictures[2]);
        float roof = WeatherPictures.Moving(pictures[3], pictures[4]);
        output.WriteLine($"share of the picture that moved: open sky {open:P2}, under the roof {roof:P2}");
        Assert.True(open > 0.002f, $"looking up in the open, only {open:P2} of the picture moved: no snow falls");
        Assert.True(roof < open / 5f, $"under the roof {roof:P2} of the picture moved against {open:P2} in the open: snow falls under it");
    }
}
