using Ostrel.Driver;

namespace Ostrel.Scenarios.Field;

/// <summary>A warrior's model on the sample field: idle, then running while it walks up the road, then a swing with its slash.</summary>
public sealed class AnimationScenarios : RealmScenario
{
    [Fact]
    public void TheWarriorStandsIdleThenRunsWhileWalkingAndSwingsWithItsSlash()
    {
        using var player = Realm.Join(new PlayerOptions { Window = true, Setup = typeof(AnimationStage), FrameTime = FieldEntrance.WindowFrameTime });
        player.Wait(AnimationStage.RunFrom - 0.5);
        ScenarioPictures.Capture(player, "animation-idle.png");
        player.Wait(2.0);
        ScenarioPictures.Capture(player, "animation-run.png");
        player.Wait(AnimationStage.SwingAt - AnimationStage.RunFrom - 1.5 + 0.42);
        ScenarioPictures.Capture(player, "animation-swing.png");
        var states = AnimationLog.Read(player, AnimationStage.LOG_PREFIX);
        Assert.Equal(["Idle", "Move", "Attack"], states.Take(3));
    }
}
