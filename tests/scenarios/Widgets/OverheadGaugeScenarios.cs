/*
 * Checks the overhead gauges by joining a client whose start scene is OverheadGaugeScreen. One
 * scenario reads the gauges from the screen, and the other opens a window and saves a picture.
 * Both wait for the guard's bar, which OverheadWalkers shows 1.5 seconds after it starts.
 */
using Ostrel.Content;
using Ostrel.Driver;
using Ostrel.Scenarios.Field;

namespace Ostrel.Scenarios.Widgets;

/// <summary>Overhead gauges over the walkers of the sample field: they follow them, and only fights draw a bar.</summary>
public sealed class OverheadGaugeScenarios : RealmScenario
{
    private const string Layer = "UI_Gauge_PlayMonster";

    [Fact]
    public void GaugesFollowTheWalkersAndDrawTheirBarsOnlyInAFight()
    {
        using var player = Realm.Join(new PlayerOptions { Setup = typeof(OverheadGaugeScreen) });
        var first = player.Until(screen => screen.HasText("나그네"), timeout: 30);
        Assert.True(first.Shows(Layer + "/Traveller/Bar"));
        // Holds only in the first 1.5 seconds of the walkers' time, so it is asked of the first
        // screen that shows the traveller's name.
        Assert.False(first.Shows(Layer + "/Guard/Bar"));
        Assert.Equal("경비병", first.Text(Layer + "/Guard"));
        var start = first.Find(Layer + "/Traveller/Bar")!;

        var later = player.Until(screen => screen.Shows(Layer + "/Guard/Bar"), timeout: 5);
        player.Wait(2);
        var moved = player.Screen.Find(Layer + "/Traveller/Bar");
        Assert.NotNull(moved);
        // Adds the shifts on both axes: 3 and 2 make 5 and pass, 2 and 2 make 4 and fail.
        Assert.True(MathF.Abs(moved.X - start.X) + MathF.Abs(moved.Y - start.Y) > 4, $"the traveller's gauge stayed at {moved}");
        Assert.False(later.Shows(Layer + "/Herder/Bar"));
    }

    [Fact]
    public void TheWindowShowsTheGaugesOverTheWalkers()
    {
        using var player = Realm.Join(new PlayerOptions { Window = true, Setup = typeof(OverheadGaugeScreen), FrameTime = FieldEntrance.WindowFrameTime });
        player.Until(screen => screen.Shows(Layer + "/Guard/Bar"), timeout: 30);
        player.Wait(1);
        var picture = Path.Combine(ContentBuild.RepositoryRoot(), "artifacts", "scenarios", "overhead-gauges.png");
        Directory.CreateDirectory(Path.GetDirectoryName(picture)!);
        // A picture kept from an earlier run would satisfy the length check even if this capture
        // wrote nothing.
        File.Delete(picture);
        player.Capture(picture);
        Assert.True(new FileInfo(picture).Length > 0);
    }
}
