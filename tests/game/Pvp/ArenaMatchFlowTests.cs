/*
 * Checks how a timed-out match is judged and when the automatic repetition of matches ends. The
 * flow lives in static members of ArenaManager (isAuto, IsStart and the current step), which the
 * tests set directly before stepping frames. A stop shows in two places, isAuto turned off and the
 * step back at None, so the stopping tests check both.
 */
using System.Numerics;
using Share;

namespace Ostrel.Tests.Pvp;

/// <summary>The match flow's rules: the time-out's verdict, and what stops consecutive matches.</summary>
public sealed class ArenaMatchFlowTests : EngineTest
{
    /// <summary>
    /// The casts cut the fractions off before the comparison: 100.9 and 100.2 both become 100 and
    /// draw, 99.9 becomes 99 and loses to 100, and 0.5 becomes 0 against 1.
    /// </summary>
    [Theory]
    [InlineData(100.9f, 100.2f, E_ARENA_MATCH_RESULT.DRAW)]
    [InlineData(100.9f, 99.9f, E_ARENA_MATCH_RESULT.WIN)]
    [InlineData(0.5f, 1f, E_ARENA_MATCH_RESULT.LOSE)]
    public void TheTimeOutComparesWholeHitPoints(float player, float opponent, E_ARENA_MATCH_RESULT expected) =>
        Assert.Equal(expected, ArenaManager.Verdict((int)player, (int)opponent));

    /// <summary>A match has run in this session, so the clock's touch check is live, but the player is back outside the arena.</summary>
    private void AfterAMatchOutsideTheArena()
    {
        ArenaManager.Place();
        ArenaManager.IsStart = true;
        ArenaManager.isAuto = true;
        Host.StepFrames(1);
    }

    [Fact]
    public void ATouchOutsideTheArenaLeavesConsecutiveMatchesRunning()
    {
        AfterAMatchOutsideTheArena();
        Host.Queue.PointerDown(new Vector2(640, 360));
        Host.StepFrames(1);
        Host.Queue.PointerUp(new Vector2(640, 360));
        Host.StepFrames(1);
        Assert.True(ArenaManager.isAuto);
    }

    [Fact]
    public void TheStopButtonAfterAMatchStopsConsecutiveMatchesForGood()
    {
        var realm = new RealmInfo { Index = 1 };
        // Tickets are supplied so that the loop has no other reason to end; without them it stops
        // by itself, as WithoutTicketsTheLoopEndsAtItsNextReadyStep shows.
        realm.TicketInfos.Update(E_TICKET_TYPE.ARENA, 3, 5, 0f, 0f);
        UserDataStorage.AccountInfo.Value!.SelectedRealm = realm;
        AfterAMatchOutsideTheArena();
        ArenaManager.StartAutoArena();
        var page = new Hearth.SceneObject("Setting", typeof(Hearth.UI.RectTransform)).AddComponent<UI_ArenaSetting>();
        // The button's handler runs while the pointer is still down, as in a real press, so the
        // touch check and the toggle meet in one gesture and must not cancel each other out.
        Host.Queue.PointerDown(new Vector2(640, 360));
        Host.StepFrames(1);
        page.OnClick_ToggleAuto();
        Host.Queue.PointerUp(new Vector2(640, 360));
        // A long run after the release gives a loop that was only paused the time to start again.
        Host.RunFor(10);
        Assert.False(ArenaManager.isAuto);
        Assert.True(ArenaManager.CheckStepIs(ArenaManager.Steps.None));
    }

    [Fact]
    public void EveryStopSwitchesConsecutiveMatchesOff()
    {
        ArenaManager.isAuto = true;
        ArenaManager.StopAutoArena();
        Assert.False(ArenaManager.isAuto);
        Assert.True(ArenaManager.CheckStepIs(ArenaManager.Steps.None));
    }

    [Fact]
    public void WithoutTicketsTheLoopEndsAtItsNextReadyStep()
    {
        ArenaManager.isAuto = true;
        ArenaManager.StartAutoArena();
        Host.RunFor(5);
        Assert.False(ArenaManager.isAuto);
        Assert.True(ArenaManager.CheckStepIs(ArenaManager.Steps.None));
    }
}
