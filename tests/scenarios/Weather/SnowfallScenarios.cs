using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Share;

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
            setup: typeof(SnowfallProbe), frameTime: Field.FieldEntrance.WindowFrameTime);
        player.Until(_ => SnowfallProbe.Written(player, SnowfallProbe.Names[^1]), timeout: 90, expectation: "the snow's pictures");

        // The emitter rides 3 m above the main camera and 1 m ahead along its heading.
        WeatherPictures.AssertRidesWithTheMainCamera(player, SnowfallProbe.EMITTER, output);

        // Flakes counted in the air under the roof against as many in each box of the same size in the open, over ten
        // seconds of game time: snow falls round the shelter, and the roof keeps it off the ground beneath.
        var (roof, open, boxes, samples) = SnowfallProbe.Flakes(player);
        float openPerBox = open / (float)boxes;
        output.WriteLine($"flakes counted over {samples} samples: under the roof {roof}, in the open {openPerBox:0.0} a box ({open} in {boxes} boxes)");
        Assert.True(openPerBox >= 20f, $"only {openPerBox:0.0} flakes a box were counted in the open round the shelter over {samples} samples: no snow falls there");
        Assert.True(roof < openPerBox / 5f, $"{roof} flakes were counted under the roof against {openPerBox:0.0} a box in the open: snow falls through it");
    }
}
