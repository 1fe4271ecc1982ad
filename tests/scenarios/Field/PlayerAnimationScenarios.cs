/*
 * Runs a windowed archer through rest, a held W key and rest again, while a probe set up at entry
 * logs the animator states, whose order is checked at the end.
 */
using Hearth;
using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Share;

namespace Ostrel.Scenarios.Field;

/// <summary>The player's own model in its field, reached by the road: standing idle, running while walked, standing again.</summary>
public sealed class PlayerAnimationScenarios : RealmScenario
{
    [Fact]
    public void TheArchersModelStandsIdleRunsWhileWalkedAndStandsAgain()
    {
        using var player = FieldEntrance.Enter(Realm, E_REALM.ALLIANCE, new CharacterRow { CharIndex = 1000002, Nick = "걷는궁수" },
            SandboxRules.FIRST_MAP_ALLIANCE, window: true, setup: typeof(PlayerAnimationProbe), frameTime: FieldEntrance.WindowFrameTime);
        player.Wait(1.5);
        ScenarioPictures.Capture(player, "field-archer-idle.png");
        player.Hold(Key.W, 1.5);
        // Gives the model time to leave Move before the log is read.
        player.Wait(1.0);
        var states = AnimationLog.Read(player, PlayerAnimationProbe.LOG_PREFIX);
        // An empty log gives null and fails here, before states[^1] could throw.
        Assert.Equal("Idle", states.FirstOrDefault());
        // IndexOf gives -1 without a Move; Idle, Move, Idle gives 1.
        Assert.True(states.IndexOf("Move") > 0, "the model never ran: " + string.Join(", ", states));
        Assert.Equal("Idle", states[^1]);
    }
}
