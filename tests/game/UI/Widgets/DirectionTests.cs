/*
 * Checks how DirectionManager decides which on-screen directions play now, which wait and what
 * follows when one ends. Make creates directions that log their start and stop and save the finish
 * callback they were handed, so a test ends one by calling that callback itself. Almost all
 * assertions compare the whole log, which fixes the order of events too. The manager is static, so
 * it is initialized anew for every test.
 */
namespace Ostrel.Tests.UI.Widgets;

public class DirectionTests : EngineTest
{
    private readonly List<string> m_log = [];
    /// <summary>
    /// Holds the finish callback under the direction's name, and is filled only when that direction
    /// starts. Looking up one that never started throws, and a replay overwrites the earlier entry.
    /// </summary>
    private readonly Dictionary<string, Direction.OnFinish> m_finishers = [];

    public DirectionTests() => DirectionManager.Initialize();

    /// <summary>
    /// The conditions come last as params, so a caller that passes any must also give the add type,
    /// the stoppable flag and the delay. The start delegate captures the name, which is how log
    /// entries are told apart.
    /// </summary>
    private Direction Make(string name, DirectionType type, DirectionAddType add = DirectionAddType.None,
        bool stoppable = true, float delay = 0, params DirectionType[] conditions) =>
        new((finish, _) => { m_log.Add("start " + name); m_finishers[name] = finish; },
            new DirectionParameter(type, add, delay, conditions),
            stoppable ? () => m_log.Add("stop " + name) : null);

    [Fact]
    public void AWaitingDirectionStartsWhenTheCurrentOneFinishes()
    {
        DirectionManager.Add(Make("menu", DirectionType.MainMenu));
        DirectionManager.Add(Make("quest", DirectionType.QuestStart));
        // First puts the direction ahead of the waiting quest but does not interrupt the menu, so
        // it starts only after the menu's finish.
        DirectionManager.Add(Make("first", DirectionType.LevelUp, DirectionAddType.First));
        Assert.Equal(["start menu"], m_log);
        m_finishers["menu"]();
        Assert.Equal(["start menu", "start first"], m_log);
        m_finishers["first"]();
        Assert.Equal(["start menu", "start first", "start quest"], m_log);
    }

    /// <summary>
    /// The held direction is stopped, not discarded: once the reward finishes, its start delegate
    /// runs a second time.
    /// </summary>
    [Fact]
    public void HoldAndPlayStopsTheMenuAndPlaysItAgainAfterwards()
    {
        DirectionManager.Add(Make("menu", DirectionType.MainMenu));
        DirectionManager.Add(Make("reward", DirectionType.QuestReward, DirectionAddType.HoldAndPlay));
        Assert.Equal(["start menu", "stop menu", "start reward"], m_log);
        m_finishers["reward"]();
        Assert.Equal(["start menu", "stop menu", "start reward", "start menu"], m_log);
    }

    /// <summary>
    /// Force stops the menu like HoldAndPlay does, but does not put it back. Only the direction
    /// that was already queued follows.
    /// </summary>
    [Fact]
    public void ForceForgetsWhatPlaysButKeepsTheQueue()
    {
        DirectionManager.Add(Make("menu", DirectionType.MainMenu));
        DirectionManager.Add(Make("queued", DirectionType.QuestStart));
        DirectionManager.Add(Make("force", DirectionType.LevelUp, DirectionAddType.Force));
        Assert.Equal(["start menu", "stop menu", "start force"], m_log);
        m_finishers["force"]();
        Assert.Equal("start queued", m_log[^1]);
        // The first entry is the menu's legitimate start, so it is skipped before checking that no
        // replay took place.
        Assert.DoesNotContain("start menu", m_log.Skip(1));
    }

    /// <summary>
    /// Playing directions are returned to the head of the queue one after another. With a and b
    /// playing, a goes in first and b is then put before it, giving b, a.
    /// </summary>
    [Fact]
    public void KeepAllPutsTheLastEnumeratedFirst()
    {
        DirectionManager.Add(Make("a", DirectionType.MainMenu));
        DirectionManager.Add(Make("b", DirectionType.LevelUp, DirectionAddType.Play));
        DirectionManager.KeepAll();
        Assert.Equal(["b", "a"], DirectionManager.directions.Select(d => d.type == DirectionType.MainMenu ? "a" : "b"));
        Assert.Empty(DirectionManager.currentDirections);
    }

    [Fact]
    public void ConditionsHoldADirectionBackButADirectionWithoutThemIsNever()
    {
        DirectionManager.Add(Make("menu", DirectionType.MainMenu));
        // The condition names MainMenu, which is playing, so this one waits in the queue. The next
        // has no conditions and starts past it, even though something is already waiting.
        DirectionManager.Add(Make("held", DirectionType.QuestReward, DirectionAddType.Play, true, 0, DirectionType.MainMenu));
        DirectionManager.Add(Make("free", DirectionType.LevelUp, DirectionAddType.Play));
        Assert.Equal(["start menu", "start free"], m_log);
        Assert.Equal(DirectionType.QuestReward, DirectionManager.directions.First!.Value.type);

        DirectionManager.Clear();
        m_log.Clear();
        // Conditions work in both directions. "named" lists only LevelUp, which is not playing,
        // yet it is held back because the playing blocker lists QuestReward, the newcomer's type.
        DirectionManager.Add(Make("blocker", DirectionType.MainMenu, DirectionAddType.Play, true, 0, DirectionType.QuestReward));
        DirectionManager.Add(Make("named", DirectionType.QuestReward, DirectionAddType.Play, true, 0, DirectionType.LevelUp));
        Assert.Equal(["start blocker"], m_log);
    }

    [Fact]
    public void StopRemovesWithoutTheFinishCallbackAndStartsTheNext()
    {
        // Stopping a type while nothing plays must pass quietly. The later Stop drops the menu
        // with no "stop menu" entry, so this route does not run the stop callback, yet the next
        // direction still starts.
        DirectionManager.Stop(DirectionType.MainMenu);
        DirectionManager.Add(Make("menu", DirectionType.MainMenu));
        DirectionManager.Add(Make("next", DirectionType.QuestStart));
        DirectionManager.Stop(DirectionType.MainMenu);
        Assert.Equal(["start menu", "start next"], m_log);
    }

    [Fact]
    public void AStopCallbackThatRemovesItsOwnKindStartsNothingMidway()
    {
        // Assigned only after the direction is built, so the stop callback reads the variable when
        // it runs. It then calls back into the manager during StopAll, and that nested Stop must
        // not start the queued direction.
        Direction.OnFinish? selfStop = null;
        DirectionManager.Add(new Direction((f, _) => m_log.Add("start menu"), new DirectionParameter(DirectionType.MainMenu, 0),
            () => { m_log.Add("stop menu"); selfStop?.Invoke(); }));
        selfStop = () => DirectionManager.Stop(DirectionType.MainMenu);
        DirectionManager.Add(Make("queued", DirectionType.QuestStart));
        DirectionManager.StopAll();
        Assert.Equal(["start menu", "stop menu"], m_log);
        Assert.Single(DirectionManager.directions);
    }

    [Fact]
    public void ADelayedDirectionStartsAfterItsGameTimeAndASecondOfItsKindIsDroppedWithAnError()
    {
        // The delay is 1 second of game time: nothing after 0.5, started by 1.1.
        DirectionManager.Add(Make("late", DirectionType.LevelUp, DirectionAddType.Play, true, 1));
        Host.RunFor(0.5);
        Assert.Empty(m_log);
        Host.RunFor(0.6);
        Assert.Equal(["start late"], m_log);
        // LevelUp is still playing, as its finish was never called, so a second direction of that
        // type is refused and an error is logged.
        DirectionManager.Add(Make("twin", DirectionType.LevelUp, DirectionAddType.Play));
        Assert.Equal(["start late"], m_log);
        Assert.Contains(Logged, e => e.Message.Contains("same key"));
    }

    [Fact]
    public void AFinishAfterStopAllRemovesNothing()
    {
        DirectionManager.Add(Make("menu", DirectionType.MainMenu));
        DirectionManager.StopAll();
        DirectionManager.Add(Make("other", DirectionType.LevelUp));
        // A late callback from a direction that is already gone must not end whatever plays now,
        // so "other" remains.
        m_finishers["menu"]();
        Assert.Single(DirectionManager.currentDirections);
        Assert.Null(new DirectionParameter().Param<LevelUpProbe>());
    }

    /// <summary>
    /// Exists to ask a plain DirectionParameter for a derived type it is not; Param answers null
    /// instead of throwing.
    /// </summary>
    private sealed class LevelUpProbe : DirectionParameter;
}
