/*
 * Drives the casting states of the return controller without running the engine's frames.
 * BeginReturn starts a cast, Update moves it on through Done and Cooldown to Ready, and a change
 * of AI state or of return camp can interrupt or bar it. The controller learns the AI state only
 * through OnStateChanged here, so the constructor reports Idle before any test begins a cast.
 * m_states keeps the announced states in order, which shows even those that last less than one
 * step.
 */
using Hearth;
using Ostrel.DataTypes;
using Ostrel.Tests.Actors;
using static Ostrel.ReturnController;

namespace Ostrel.Tests.Actors.Controllers.Battle;

public sealed class ReturnControllerTests : EngineTest
{
    private readonly ReturnController m_return;
    private readonly List<ReturnState> m_states = [];

    public ReturnControllerTests()
    {
        var actor = new SceneObject("Character").AddComponent<TestActor>();
        m_return = new ReturnController(new ControllerCollection(actor));
        m_return.onCastingStateChanged += (state, _) => m_states.Add(state);
        m_return.OnStateChanged(actor, AIStateTypes.Idle, AIStateTypes.None);
    }

    /// <summary>
    /// The margin of 1e-4 absorbs rounding in t, so Run(3) makes 30 updates of a tenth and not 31.
    /// </summary>
    private void Run(float seconds, float step = 0.1f)
    {
        for (float t = 0; t < seconds - 1e-4f; t += step)
            m_return.Update(step);
    }

    [Fact]
    public void AReturnCastsThenCoolsDownBeforeItIsReadyAgain()
    {
        int done = 0;
        m_return.OnEventDoReturn += () => done++;
        Assert.True(m_return.BeginReturn(TransportModes.Return));
        Assert.True(m_return.IsReturning);
        Assert.False(m_return.GetAvaliable(TransportModes.Return));
        // At 3.0 s the cast still holds; the next tenth ends it.
        Run(3f);
        Assert.Equal(ReturnState.Casting, m_return.CurrentState);
        Run(0.1f);
        Assert.Equal(1, done);
        // Done and Cooldown were both announced within the single step after 3.0 s, so
        // CurrentState alone would not show Done.
        Assert.Equal([ReturnState.Casting, ReturnState.Done, ReturnState.Cooldown], m_states);
        // The cooldown lasts ten seconds from the end of the cast: 9.9 s still cools down, one
        // more tenth is ready.
        Run(9.9f);
        Assert.Equal(ReturnState.Cooldown, m_return.CurrentState);
        Run(0.1f);
        Assert.Equal(ReturnState.Ready, m_return.CurrentState);
        Assert.True(m_return.GetAvaliable());
    }

    [Fact]
    public void ASupportCastLastsTwoSecondsAndCostsNoCooldown()
    {
        Assert.True(m_return.BeginReturn(TransportModes.Support));
        Run(2.1f);
        // One more step is enough to be ready, far less than the ten seconds a normal return would
        // cool down.
        Run(0.1f);
        Assert.Equal(ReturnState.Ready, m_return.CurrentState);
        Assert.True(m_return.GetAvaliable(TransportModes.Return));
    }

    [Theory]
    [InlineData(AIStateTypes.Hitten, ReturnState.Casting)]
    [InlineData(AIStateTypes.Returning, ReturnState.Casting)]
    [InlineData(AIStateTypes.Move, ReturnState.Cooldown)]
    [InlineData(AIStateTypes.KnockDown, ReturnState.Cooldown)]
    public void OnlyStatesOtherThanIdleHittenAndReturningCancelACast(AIStateTypes state, ReturnState expected)
    {
        int canceled = 0;
        m_return.OnEventReturningCanceled += () => canceled++;
        m_return.BeginReturn(TransportModes.Return);
        // The actor is null here, so the outcome rests on the new state. A cancelled cast goes to
        // Cooldown and not back to Ready.
        m_return.OnStateChanged(null!, state, AIStateTypes.Returning);
        Assert.Equal(expected, m_return.CurrentState);
        Assert.Equal(expected == ReturnState.Cooldown ? 1 : 0, canceled);
    }

    [Fact]
    public void ACastThatMayNotBeCancelledRunsToItsEnd()
    {
        m_return.BeginReturn(TransportModes.Return);
        // Cleared after the cast began, so the flag holds for a cast already under way, and
        // EndReturn leaves it running.
        m_return.IsAllowCancel = false;
        m_return.EndReturn(true);
        Assert.True(m_return.IsReturning);
    }

    [Fact]
    public void WithoutAReturnCampTheReturnIsDisabled()
    {
        // Camp 0 stands for no camp and bars the return; a camp such as 3 makes it ready at once,
        // without a cooldown.
        m_return.OnReturnCampAreaChanged(0);
        Assert.Equal(ReturnState.Disabled, m_return.CurrentState);
        Assert.False(m_return.BeginReturn(TransportModes.Return));
        m_return.OnReturnCampAreaChanged(3);
        Assert.Equal(ReturnState.Ready, m_return.CurrentState);
        Assert.True(m_return.BeginReturn(TransportModes.Return));
    }

    [Fact]
    public void ACastStartsOnlyFromIdleOrMove()
    {
        m_return.OnStateChanged(null!, AIStateTypes.Attack, AIStateTypes.Idle);
        Assert.False(m_return.BeginReturn(TransportModes.Return));
    }
}
