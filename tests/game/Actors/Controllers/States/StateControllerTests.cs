/*
 * Checks how a StateController answers when its states change, using a bare monster as the owner.
 * Put writes states straight into the controller's list, so no add event or handler comes with
 * them, and a test that needs one sets it up itself. From there the tests call the removal,
 * refresh, query and damage methods and compare the list, the events raised and the values left
 * behind.
 */
using System.Numerics;
using Hearth;
using Share;

namespace Ostrel.Tests.Actors.Controllers.States;

/// <summary>The states the server puts on an actor: refreshes, removals, immunity and shields.</summary>
public sealed class StateControllerTests : EngineTest
{
    private readonly TestMonster m_owner;
    private readonly StateController m_states;

    public StateControllerTests()
    {
        m_owner = new SceneObject("Wolf").AddComponent<TestMonster>();
        m_owner.InitData(new LivingObjectData(), false);
        m_states = new StateController(new ControllerCollection(m_owner));
    }

    /// <summary>
    /// The new state goes to the end of the list, so of two states with one uid the first one put
    /// is the older. It runs for ten seconds unless a refresh changes that.
    /// </summary>
    private StateController.StateInfo Put(uint uid, E_STATE_WORK work, string workValue = "", byte stack = 1, int index = 0)
    {
        var state = new StateController.StateInfo
        {
            Uid = uid,
            StateData = new StateData { Index = index, WorkType = work, WorkValue = workValue },
            ExpireTime = Time.WallTime.LocalDateTime.AddSeconds(10),
            stackCount = stack,
        };
        m_states.stateInfoList.AddLast(state);
        return state;
    }

    [Fact]
    public void InvincibilityMakesTheActorImmuneToEveryAttackerAndPkInvincibilityToPlayers()
    {
        Put(1, E_STATE_WORK.INVINCIBLE_PK);
        // No state has uid 99, so nothing is removed. The call makes the controller work out its
        // immunity again, since Put changed the list without telling it.
        m_states.RemoveBuff(99);
        Assert.True(m_states.IsImmuneBy(UserTypes.User));
        Assert.False(m_states.IsImmuneBy(UserTypes.NonUser));

        Put(2, E_STATE_WORK.INVINCIBLE);
        m_states.RemoveBuff(99);
        Assert.True(m_states.IsImmuneBy(UserTypes.NonUser));
        // An attacker of type None is not covered, even while INVINCIBLE is on.
        Assert.False(m_states.IsImmuneBy(UserTypes.None));

        m_states.RemoveBuff(2);
        // With INVINCIBLE gone the PK state still counts: immunity follows the states that remain
        // and is not simply switched off by a removal.
        Assert.True(m_states.IsImmuneBy(UserTypes.User));
        Assert.False(m_states.IsImmuneBy(UserTypes.NonUser));
    }

    [Fact]
    public void RemovalTellsListenersOnlyOfAStateThatWasThereAndActsOnTheOlderOfTwinUids()
    {
        var older = Put(5, E_STATE_WORK.NONE);
        var newer = Put(5, E_STATE_WORK.NONE);
        var removed = new List<StateController.StateInfo?>();
        m_states.OnRemoveState += (state, list) => removed.Add(state);

        m_states.RemoveBuff(77);
        m_states.RemoveBuff(5);

        // Two removals give one event: uid 77 was not there and stays silent, and uid 5 takes only
        // the first of its twins.
        Assert.Equal([older], removed);
        Assert.Equal([newer], m_states.StateInfoList);
    }

    [Fact]
    public void ARefreshWithMoreStacksReportsTheStateAgainAndAShorterOneOnlyStoresItsValues()
    {
        var state = Put(3, E_STATE_WORK.NONE, stack: 2);
        var reported = new List<StateData>();
        var refreshed = new List<StateController.StateInfo?>();
        // Kept in a variable because the event is static: the same delegate is needed to take it
        // off again, or it would go on hearing later tests.
        Action<StateData, LivingObject> report = (row, _) => reported.Add(row);
        CharacterManager.OnStateAdded += report;
        m_states.OnUpdateState += (info, _) => refreshed.Add(info);
        try
        {
            // The stack count stays at 2, so nothing is reported, but the ten seconds from Put are
            // cut to 1000 ms. The remaining time is compared to one decimal because the clock
            // keeps running.
            m_states.UpdateBuff(3, 0, 1000, 2);
            Assert.Empty(reported);
            Assert.Equal(1, state.RemainTime_s, 1);

            m_states.UpdateBuff(3, 0, 500, 3);
            Assert.Equal([state.StateData], reported);
            Assert.Equal(3, state.stackCount);

            // Going from 3 stacks to 1 stores the lower count without a new report. OnUpdateState
            // still fires, as it does for the other two refreshes.
            m_states.UpdateBuff(3, 0, 100, 1);
            Assert.Single(reported);
            Assert.Equal(1, state.stackCount);
            Assert.Equal([state, state, state], refreshed);

            // An unknown uid raises no event and adds no state to refresh.
            m_states.UpdateBuff(42, 0, 100, 1);
            Assert.Equal(3, refreshed.Count);
        }
        finally
        {
            CharacterManager.OnStateAdded -= report;
        }
    }

    [Fact]
    public void ContainsMatchesAnyCriterionGivenAndIgnoresZeros()
    {
        var state = Put(1, E_STATE_WORK.NONE, index: 700);
        state.StateData.WorkCategory = 4;
        state.StateData.BuffType = E_STATE_BUFF_TYPE.BAD;

        Assert.True(m_states.Contains(4, E_STATE_BUFF_TYPE.NONE, 0));
        Assert.True(m_states.Contains(0, E_STATE_BUFF_TYPE.BAD, 0));
        // Category 9 and GOOD both miss, but index 700 matches, and one match is enough.
        Assert.True(m_states.Contains(9, E_STATE_BUFF_TYPE.GOOD, 700));
        Assert.False(m_states.Contains(0, E_STATE_BUFF_TYPE.NONE, 0));
        Assert.False(m_states.Contains(9, E_STATE_BUFF_TYPE.GOOD, 1));
    }

    /// <summary>
    /// The third part of the value is the share taken off: 100 * (1 - 0.3) = 70. A share of 1.5
    /// stops at 0 instead of giving -50. The hit stays whole when the middle part is 3, when the
    /// third part is missing, or when there is no attacker.
    /// </summary>
    [Theory]
    [InlineData("0/2/0.3", 100f, true, 70f)]
    [InlineData("0/2/0.3", 100f, false, 100f)]
    [InlineData("0/2/1.5", 100f, true, 0f)]
    [InlineData("0/3/0.5", 100f, true, 100f)]
    [InlineData("0/2", 100f, true, 100f)]
    public void AShieldTakesAShareOfEveryHit(string workValue, float hit, bool withAttacker, float expected)
    {
        var state = Put(1, E_STATE_WORK.DAMAGE_REDUCE, workValue);
        var shield = new DamageAbsorbeHandler(state, m_owner);
        // Put creates no handler, so the shield is added by hand; OnDamage works through this
        // collection.
        m_states.stateHandlerCollection.Add(shield);
        var attacker = new SceneObject("Archer").AddComponent<TestMonster>();

        float damage = hit;
        m_states.OnDamage(ref damage, withAttacker ? attacker : null);

        Assert.Equal(expected, damage, 3);
    }

    [Fact]
    public void ClearingTheControllersKeepsTheStates()
    {
        Put(1, E_STATE_WORK.NONE);
        // Clear leaves the list as it is, so code that wants a state gone has to call RemoveBuff.
        m_states.Clear();
        Assert.Single(m_states.StateInfoList);
    }
}
