/*
 * Follows state changes from the watched actor to the screen. A connector picks the actor and
 * passes its state list to a listener, here a Recorder that keeps what it is given; the display
 * tests skip the connector and feed the view info directly. The target test needs real monsters,
 * which come from a fixture built after the engine and released before it.
 */
using Hearth;

namespace Ostrel.Tests.Actors.Controllers.States;

/// <summary>The connectors that find the watched actor, and the icon row and list that show its states.</summary>
public sealed class StateListDisplayTests : EngineTest, IDisposable
{
    // Made after the engine's reset, which would forget the templates it registers.
    private readonly MonsterFixture m_monsters;

    public StateListDisplayTests() => m_monsters = new MonsterFixture();

    /// <summary>
    /// The test runner disposes through the interface, so this version runs in place of the base
    /// one. The plain Dispose call reaches the inherited method and does not recurse. The monsters
    /// go first, while the engine is still up.
    /// </summary>
    void IDisposable.Dispose()
    {
        m_monsters.Dispose();
        Dispose();
    }

    private sealed class Recorder : IStateListner
    {
        public List<LinkedList<StateController.StateInfo>?> Lists { get; } = [];

        /// <summary>
        /// Keeps the reference to the list and drops the single changed state. A null entry means
        /// the listener was told that there is no list to show.
        /// </summary>
        public void OnStateChanged(StateController.StateInfo? stateInfo, LinkedList<StateController.StateInfo>? stateInfoList) => Lists.Add(stateInfoList);
    }

    private static StateController.StateInfo State(string icon) => new() { StateData = new StateData { IconName = icon } };

    /// <summary>
    /// LivingObject gives null because this overload receives no actor; the overload that takes one
    /// is used further down.
    /// </summary>
    [Theory]
    [InlineData(StateListConnector.BuffListConnectorType.None, null)]
    [InlineData(StateListConnector.BuffListConnectorType.LivingObject, null)]
    [InlineData(StateListConnector.BuffListConnectorType.Player, typeof(StateListConnector_Player))]
    [InlineData(StateListConnector.BuffListConnectorType.FieldBoss, typeof(StateListConnector_FieldBoss))]
    [InlineData(StateListConnector.BuffListConnectorType.CurrentTarget, typeof(StateListConnector_CurrentTarget))]
    public void EachKindGetsItsConnectorAndAGivenActorNeedsTheActor(StateListConnector.BuffListConnectorType type, Type? expected) =>
        Assert.Equal(expected, StateListConnector.Create(new Recorder(), type)?.GetType());

    /// <summary>
    /// With twelve states and room for eight, RemainCount gives one place to the counter: 7 shown
    /// and 12 - 7 = 5 counted. Exactly eight fit without a counter. Cutoff shows eight and reports
    /// nothing for the other four.
    /// </summary>
    [Theory]
    [InlineData(UI_PlayerStateList.OverflowType.RemainCount, 12, 7, 5)]
    [InlineData(UI_PlayerStateList.OverflowType.RemainCount, 8, 8, 0)]
    [InlineData(UI_PlayerStateList.OverflowType.Cutoff, 12, 8, 0)]
    [InlineData(UI_PlayerStateList.OverflowType.Unlimited, 12, 12, 0)]
    public void TheRowShowsWhatFitsAndCountsTheRest(UI_PlayerStateList.OverflowType overflow, int count, int shown, int rest)
    {
        var row = new SceneObject("Row").AddComponent<UI_PlayerStateList>();
        row.overflowType = overflow;
        Assert.Equal((shown, rest), row.Fit(count));
    }

    [Fact]
    public void TheUnfoldedListFoldsBackWhenTheLastVisibleStateGoes()
    {
        var root = new SceneObject("UI_PlayerState");
        var view = root.AddComponent<PlayerStateViewInfo>();
        var row = new SceneObject("Row").AddComponent<UI_PlayerStateList>();
        var list = new SceneObject("List").AddComponent<UI_PlayerStateListExt>();
        row.Transform.SetParent(root.Transform, false);
        list.Transform.SetParent(root.Transform, false);
        row.viewInfo = list.viewInfo = view;
        var states = root.AddComponent<UI_PlayerState>();
        states.viewInfo = view;
        states.playerStateList = row;
        states.playerStateListExt = list;
        // AddComponent ran before the view, row and list were assigned. Switching the component
        // off and on lets its enabling step run again with all three in place.
        states.Enabled = false;
        states.Enabled = true;

        view.OnStateChanged(null, new LinkedList<StateController.StateInfo>([State("Buff_Haste"), State("")]));
        states.Extend();
        Assert.True(list.SceneObject.ActiveSelf);
        Assert.False(row.SceneObject.ActiveSelf);

        // The list still has one entry, so folding back cannot depend on its count alone; what
        // matters is that no visible state is left.
        view.OnStateChanged(null, new LinkedList<StateController.StateInfo>([State("")]));
        Assert.False(states.extend);
        Assert.True(row.SceneObject.ActiveSelf);
        Assert.False(list.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AGivenActorWithoutStatesIsNeverReported()
    {
        var recorder = new Recorder();
        var connector = StateListConnector.Create(recorder, new SceneObject("Wolf").AddComponent<TestMonster>());
        connector.Activate();
        connector.Deactivate();
        // Not even a null is recorded, neither on activation nor on deactivation.
        Assert.Empty(recorder.Lists);
    }

    [Fact]
    public void TheTargetConnectorFollowsOneTargetAtATimeAndClearsWithoutOne()
    {
        var first = m_monsters.Manager.CreateMonster(MonsterFixture.Wolf, MonsterFixture.Placement(3), false)!;
        var second = m_monsters.Manager.CreateMonster(MonsterFixture.Wolf, MonsterFixture.Placement(4), false)!;
        var firstStates = first.Controllers!.StateController!;
        var secondStates = second.Controllers!.StateController!;
        var recorder = new Recorder();
        var connector = new StateListConnector_CurrentTarget(recorder);

        connector.OnAutoTargetChanged(first);
        connector.OnAutoTargetChanged(second);
        // Naming the same target again must not report its list again: three calls leave two
        // entries.
        connector.OnAutoTargetChanged(second);
        Assert.Equal([firstStates.StateInfoList, secondStates.StateInfoList], recorder.Lists);

        // Only the watched actor's changes come through.
        firstStates.RemoveBuff(1);
        // Adding to the list directly tells nobody; the removal that follows is the change that
        // gets reported.
        secondStates.stateInfoList.AddLast(new StateController.StateInfo { Uid = 5, StateData = new StateData() });
        secondStates.RemoveBuff(5);
        // Two changes of target plus the one removal on the second monster.
        Assert.Equal(3, recorder.Lists.Count);

        // Losing the target is reported as a null list, so a listener has to accept null and clear
        // its display.
        connector.OnAutoTargetChanged(null);
        Assert.Null(recorder.Lists[^1]);
        Assert.False(connector.visible);
    }
}
