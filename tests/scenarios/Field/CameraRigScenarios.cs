using Ostrel.Driver;

namespace Ostrel.Scenarios.Field;

/// <summary>The sample field seen through the game's camera rig as it follows a walking warrior.</summary>
public sealed class CameraRigScenarios : RealmScenario
{
    [Fact]
    public void TheWindowShowsTheWarriorThroughTheFirBehindItAndThenFollowsItsWalk()
    {
        using var player = Realm.Join(new PlayerOptions { Window = true, Setup = typeof(CameraRigStage), FrameTime = FieldEntrance.WindowFrameTime });
        player.Wait(1.5);
        Assert.Contains(CameraRigStage.Faded(player) ?? [], name => name.StartsWith("Tree", StringComparison.Ordinal));
        ScenarioPictures.Capture(player, "camera-rig-fir-faded.png");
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
        // The warrior walks north from the second second, out from behind the wall.
        player.Wait(5.0);
        Assert.Equal([], CameraRigStage.Faded(player) ?? ["nothing logged"]);
    }
}
