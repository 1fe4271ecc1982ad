using Ostrel.Driver;

namespace Ostrel.Scenarios.Field;

/// <summary>The sample field seen through the game's camera rig as it follows a walking warrior.</summary>
public sealed class CameraRigScenarios : RealmScenario
{
    // A walk that pictures nothing and meets nothing in its way passes in frames this long, but for its last half
    // second, which plays in the window's own frames so that the rig has followed the warrior as a player's screen would.
    private const double WalkFrameTime = 0.5;
    private const double FollowSeconds = 0.5;

    [Fact]
    public void TheWindowShowsTheWarriorThroughTheFirBehindItAndThenFollowsItsWalk()
    {
        using var player = Realm.Join(new PlayerOptions { Window = true, Setup = typeof(CameraRigStage), FrameTime = FieldEntrance.WindowFrameTime });
        player.Wait(1.5);
        Assert.Contains(CameraRigStage.Faded(player) ?? [], name => name.StartsWith("Tree", StringComparison.Ordinal));
        ScenarioPictures.Capture(player, "camera-rig-fir-faded.png");
        // In the window's own frames: the camp's props stand in this walk's way, and longer steps would pass through them.
        player.Wait(5.0);
        ScenarioPictures.Capture(player, "camera-rig-walking.png");
    }

    [Fact]
    public void TheWallBetweenTheCameraAndTheWarriorFadesWhileItHidesItAndComesBackOnceItWalksAway()
    {
        using var player = Realm.Join(new PlayerOptions { Window = true, Setup = typeof(WallRigStage), FrameTime = FieldEntrance.WindowFrameTime });
        player.Wait(1.5);
        Assert.Equal(["Wall West"], CameraRigStage.Faded(player) ?? ["nothing logged"]);
        ScenarioPictures.Capture(player, "camera-rig-wall-faded.png");
        // The warrior walks north from the second second, out from behind the wall, over open ground.
        player.Wait(5.0 - FollowSeconds, frameTime: WalkFrameTime);
        player.Wait(FollowSeconds);
        Assert.Equal([], CameraRigStage.Faded(player) ?? ["nothing logged"]);
    }
}
