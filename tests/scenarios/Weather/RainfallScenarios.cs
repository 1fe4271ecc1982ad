/*
 * Checks the rain by how much of the picture changes between frames. The test runs a client with
 * RainfallProbe, waits for its four runs of pictures and checks the logged emitter position. It
 * then compares the runs in pairs: drops shown against hidden, and open ground against roofed.
 */
using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Share;
using SkiaSharp;

namespace Ostrel.Scenarios.Weather;

/// <summary>A light shower falls over the first field, riding with its camera, and stops on a roof over it.</summary>
public sealed class RainfallScenarios(ITestOutputHelper output) : RealmScenario
{
    [Fact]
    public void RainFallsInFrontOfTheFieldsCameraAndMovesThePictureTillARoofStandsOverIt()
    {
        using var player = Field.FieldEntrance.Enter(Realm, E_REALM.EMPIRE, new CharacterRow { CharIndex = 1000004, Nick = "빗길지기", Level = 20 },
            SandboxRules.FIRST_MAP_EMPIRE, window: true, setup: typeof(RainfallProbe),
            frameTime: Field.FieldEntrance.WindowFrameTime);
        // Pictures are taken in Names order and the roof run comes last, so its final picture
        // means all four runs are complete.
        player.Until(_ => RainfallProbe.Written(player, RainfallProbe.Names[^1]), timeout: 90, expectation: "the rain's pictures");

        WeatherPictures.AssertRidesWithTheMainCamera(player, RainfallProbe.EMITTER, output);

        // Moving counts a sampled pixel once if its luma jumps by more than 10 between any two
        // neighbouring frames of the run.
        float Run(string name) =>
            WeatherPictures.Moving([.. RainfallProbe.Run(name).Select(n => SKBitmap.Decode(Path.Combine(RainfallProbe.Folder, n)))]);
        float rain = Run("rain"), dry = Run("dry"), open = Run("open"), roofed = Run("roof");
        output.WriteLine($"share of the picture that moved: in the rain {rain:P2}, with the drops hidden {dry:P2}; "
            + $"looking down, in the open {open:P2}, under the roof {roofed:P2}");
        Assert.True(rain > 0.002f, $"only {rain:P2} of the field's view moved in the rain: no drops fall in front of the camera");
        // The dry run measures what moves without drops: at 0.1% there, the rain run must exceed
        // 0.3%.
        Assert.True(rain > dry * 3f, $"{rain:P2} of the view moved in the rain against {dry:P2} with the drops hidden: the drops are not what moves");
        Assert.True(open > 0.002f, $"only {open:P2} of the ground ahead moved in the open rain: no drops fall down there");
        Assert.True(open > roofed * 3f, $"{roofed:P2} of the ground ahead moved under the roof against {open:P2} in the open: the rain falls through the roof");
    }
}
