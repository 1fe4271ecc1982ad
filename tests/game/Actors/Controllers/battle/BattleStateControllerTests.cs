/*
 * Checks the battle timer, which an actor record sets, a hit raises and Update runs down, and the
 * answers for an actor of no kind. Update takes no time argument, so Run first steps the host to
 * fix the frame time and then calls it by hand.
 */
using Hearth;
using Ostrel.Tests.Actors;
using Share;

namespace Ostrel.Tests.Actors.Controllers.Battle;

public sealed class BattleStateControllerTests : EngineTest
{
    private readonly BattleStateController m_battle =
        new(new ControllerCollection(new SceneObject("Character").AddComponent<TestActor>()));

    /// <summary>
    /// The margin of 1e-4 keeps rounding in t from adding a call: Run(10) makes 100 updates of 0.1
    /// s.
    /// </summary>
    private void Run(float seconds)
    {
        Host.StepFrames(1, 0.1);
        for (float t = 0; t < seconds - 1e-4f; t += 0.1f)
            m_battle.Update();
    }

    [Fact]
    public void AHitRaisesTheBattleTimerToTenSecondsWithoutEverLoweringIt()
    {
        m_battle.InitFromActorInfo(new PlayerActorInfo { attackStateHoldingSecs = 14 });
        Assert.Equal(14f, m_battle.BattleTime);
        m_battle.RefreshBattleTime();
        Assert.Equal(14f, m_battle.BattleTime);
        Run(10f);
        // Four of the 14 seconds are left here, so this time the hit raises the timer to ten.
        m_battle.RefreshBattleTime();
        Assert.Equal(10f, m_battle.BattleTime, 3);
        Run(10.1f);
        Assert.Equal(0f, m_battle.BattleTime);
    }

    [Fact]
    public void AnActorRecordOfAnotherKindLeavesTheTimerAlone()
    {
        m_battle.InitFromActorInfo(new MobActorInfo());
        Assert.Equal(0f, m_battle.BattleTime);
    }

    [Fact]
    public void AnActorOfNoKindHasNoBattleStateAndCannotAttack()
    {
        var other = new SceneObject("Other").AddComponent<TestActor>();
        Assert.Equal(BattleStateTypes.None, m_battle.GetRefreshedBattleState());
        Assert.False(m_battle.IsAttackableState(other));
    }
}
