/*
 * Puts real characters through AI states and checks both the state they end in and the one they
 * left. States mostly go in through the utility controller's SetAiState, and the results are read
 * from m_aiState and m_preAIState on the actor's AI controller. Announcements, timers and the
 * death sequence advance only while Host runs frames, so those tests step time explicitly. The
 * server-driven tests use a NetPlayer, hand it a report with SetMoveToFromServer and then call a
 * single update by hand.
 */
using System.Numerics;
using Hearth;
using Hearth.Physics;
using Hearth.Tweening;
using Ostrel.DataTypes;

namespace Ostrel.Tests.Actors.Controllers.Ai;

/// <summary>
/// The AI state machine on a real character: the one state setter with its guards, the change announced once a
/// frame, the AI timers, the death sequence and the movement reports that server-driven actors follow.
/// </summary>
public sealed class AIStateMachineTests : CharacterTest
{
    private static CharacterObject Character(CharacterTypes type = CharacterTypes.Player, long number = 11) =>
        CharacterManager.CreateCharacter(CharacterModelKit.Data(number), type, true)!;

    /// <summary>
    /// skipCheck lifts the usability check on an attack, but it does not lift the refusal of other
    /// states after death.
    /// </summary>
    private static void Set(LivingObject actor, AIStateTypes state, bool skipCheck = false) =>
        actor.Controllers!.LivingObjectUtilityController!.SetAiState(state, skipCheck, false);

    [Fact]
    public void NoneMeansIdleAndTheDeadOnlyRespawnBackToIdle()
    {
        var player = Character();
        var ai = player.Controllers!.NController!;
        Set(player, AIStateTypes.Stun);
        Set(player, AIStateTypes.None);
        // None is turned into Idle before it is stored, and the previous state is the Stun that
        // was really left.
        Assert.Equal(AIStateTypes.Idle, ai.m_aiState);
        Assert.Equal(AIStateTypes.Stun, ai.m_preAIState);

        Set(player, AIStateTypes.Die);
        // No damage was dealt: entering Die brings the health to zero by itself.
        Assert.Equal(0f, player.LivingData!.Health.Value);
        foreach (var refused in new[] { AIStateTypes.Idle, AIStateTypes.Move })
            Set(player, refused, skipCheck: true);
        Assert.Equal(AIStateTypes.Die, ai.m_aiState);

        // Respawn is only passed through. One call ends in Idle and leaves Respawn as the previous
        // state, which is how the two can be told apart from a plain Idle.
        Set(player, AIStateTypes.Respawn);
        Assert.Equal(AIStateTypes.Idle, ai.m_aiState);
        Assert.Equal(AIStateTypes.Respawn, ai.m_preAIState);
    }

    [Fact]
    public void AnAttackWhoseSkillIsNotUsableChangesNothingUnlessTheCheckIsSkipped()
    {
        var player = Character();
        var ai = player.Controllers!.NController!;
        Set(player, AIStateTypes.Move);
        Set(player, AIStateTypes.Attack);
        Assert.Equal(AIStateTypes.Move, ai.m_aiState);
        // The refused attack leaves the previous state alone too: it is still the Idle that Move
        // replaced.
        Assert.Equal(AIStateTypes.Idle, ai.m_preAIState);
        Set(player, AIStateTypes.Attack, skipCheck: true);
        Assert.Equal(AIStateTypes.Attack, ai.m_aiState);
    }

    [Fact]
    public void StatesPassedWithinAFrameAreAnnouncedOnceWithTheLastEnteredAndTheOneItReplaced()
    {
        var player = Character();
        var ai = player.Controllers!.NController!;
        // This frame runs before the handler is attached, so whatever set-up announces during it
        // is not counted.
        Host.StepFrames(1, 0.02);
        var heard = new List<(AIStateTypes Entered, AIStateTypes Left)>();
        ai.AIStateChanged += (_, entered, left) =>
        {
            heard.Add((entered, left));
            return false;
        };
        Set(player, AIStateTypes.Attack, skipCheck: true);
        Set(player, AIStateTypes.Stun);
        Set(player, AIStateTypes.Idle);
        Host.StepFrames(1, 0.02);
        // Attack, Stun and Idle were all entered before the frame, but only the final pair is
        // heard: Idle entered, Stun left. Attack is never announced.
        Assert.Equal([(AIStateTypes.Idle, AIStateTypes.Stun)], heard);
        Host.StepFrames(2, 0.02);
        // Two more frames without a change add nothing, so the announcement is not repeated.
        Assert.Single(heard);
    }

    [Fact]
    public void TheStateTimerRunsOncePerStartAndNotAtAllAfterAStop()
    {
        var player = Character();
        // This controller sits beside the player's own one and is given its owner by hand before
        // its timer starts.
        var counter = player.SceneObject.AddComponent<CountingController>();
        counter.m_Owner = player;
        counter.StartAIFunction();
        Host.RunFor(2.5);
        // Two ticks in 2.5 seconds fit a tick about once a second, with none at the moment of
        // starting.
        Assert.Equal(2, counter.Ticks);

        counter.StopAIFunction();
        Host.RunFor(2.0);
        Assert.Equal(2, counter.Ticks);

        counter.StartAIFunction();
        // A second start does not replace the first. Both timers run and each ticks once within
        // 1.05 seconds, so the count goes from 2 to 4.
        counter.StartAIFunction();
        Host.RunFor(1.05);
        Assert.Equal(4, counter.Ticks);
    }

    [Fact]
    public void ADashEndOutsideADashDoesNothing()
    {
        var player = Character();
        var ai = player.Controllers!.NController!;
        Set(player, AIStateTypes.Move);
        // A follow-up state is planted while the actor is in Move, so that OnDashEnd has something
        // to act on; it must neither enter it nor clear it.
        ai.m_aiStateAfterDash = AIStateTypes.Attack;
        ai.OnDashEnd();
        Assert.Equal(AIStateTypes.Move, ai.m_aiState);
        Assert.Equal(AIStateTypes.Attack, ai.m_aiStateAfterDash);
    }

    [Theory]
    [InlineData(9, AIStateTypes.Idle)]
    [InlineData(10, AIStateTypes.Dash)]
    public void AContactOnTheMovesLayersEndsADashAndLeavesTheHeightArcRunning(int layer, AIStateTypes expected)
    {
        var player = Character();
        var ai = player.Controllers!.NController!;
        var moving = player.Controllers.MovingController!;
        // The field is written directly, so the dash begins without going through the state setter
        // and its guards.
        ai.m_aiState = AIStateTypes.Dash;
        ai.m_aiStateAfterDash = AIStateTypes.None;
        // The mask 1 << 9 holds layer 9 alone, so a wall on layer 9 ends the dash and one on layer
        // 10 does not.
        ai.m_TweenLayerMask = 1 << 9;
        float body = 0f, arc = 0f;
        Tweens.To(() => body, v => body = v, 1f, 5f).SetTarget(moving);
        // The two tweens differ in target: the moving controller for the body, the transform for
        // the arc. The one on the transform has to survive the contact in both cases.
        Tweens.To(() => arc, v => arc = v, 1f, 5f).SetTarget(player.Transform);
        var wall = new SceneObject("Wall") { Layer = layer };
        var collider = wall.AddComponent<BoxCollider>();
        ai.OnCollisionEnter(new Collision(collider, collider, Vector3.Zero, Vector3.UnitX, Vector3.Zero));
        Assert.Equal(expected, ai.m_aiState);
        Assert.True(Tweens.IsTweening(player.Transform));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void AtTheEndOfTheDeathTheActorIsPutAwayOnlyWhenAsked(bool deactivate, bool activeAfter)
    {
        var other = Character(CharacterTypes.NetPlayer, 12);
        var ai = other.Controllers!.NController!;
        // After the controller's own start, which chooses for other players.
        Host.StepFrames(1, 0.02);
        ai.API_SetDieStateAndActive(deactivate, 4f);
        Set(other, AIStateTypes.Die);
        // The delay asked for is 4 seconds: at 3.5 the actor is active either way, and at 4.5 the
        // flag has decided.
        Host.RunFor(3.5);
        Assert.True(other.SceneObject.ActiveSelf);
        Host.RunFor(1.0);
        Assert.Equal(activeAfter, other.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(0.05f, AIStateTypes.Idle)]
    [InlineData(5f, AIStateTypes.Move)]
    public void AServerDrivenActorWalksOnlyToAReportedPositionBeyondItsTolerance(float distance, AIStateTypes expected)
    {
        var other = Character(CharacterTypes.NetPlayer, 12);
        var ai = Assert.IsAssignableFrom<NetObjectController>(other.Controllers!.NController);
        var here = other.Transform.Position;
        // The target is also 3 units higher. With 0.05 along the ground the actor still stays
        // Idle, so height does not count towards the tolerance.
        ai.SetMoveToFromServer(here, here + new Vector3(distance, 3f, 0f), 0);
        ai.UpdateIdle();
        Assert.Equal(expected, ai.m_aiState);
    }

    [Fact]
    public void AMoveReachedClearsTheReportAndAVanishedChaseTargetTurnsIntoAMove()
    {
        var other = Character(CharacterTypes.NetPlayer, 12);
        var ai = Assert.IsAssignableFrom<NetObjectController>(other.Controllers!.NController);
        var here = other.Transform.Position;
        // The reported target is where the actor already stands, so the first UpdateMove finds the
        // move finished.
        ai.SetMoveToFromServer(here, here, 0);
        Set(other, AIStateTypes.Move);
        ai.UpdateMove();
        Assert.Null(ai.MoveToPosFromServer);
        Assert.Equal(AIStateTypes.Idle, ai.m_aiState);

        // 4242 is the chase target's id and no actor created here has it. With nobody to chase,
        // the actor heads for the reported point in Move.
        ai.SetMoveToFromServer(here, here + new Vector3(5f, 0f, 0f), 4242);
        Set(other, AIStateTypes.Chase);
        ai.UpdateChase();
        Assert.Equal(AIStateTypes.Move, ai.m_aiState);
    }

    [Fact]
    public void AnotherPlayerBehindItsServerPositionRunsFasterByTwiceTheLagAndAHeldOneStaysPut()
    {
        var other = Character(CharacterTypes.NetPlayer, 12);
        var ai = Assert.IsAssignableFrom<NetObjectController>(other.Controllers!.NController);
        var nav = other.Controllers.NavigationController!;
        float speed = other.LivingData!.StatusCurrent[StatusData.StatusTypes.MovingSpeed]!.Value;
        var here = other.Transform.Position;
        // The server has the player 2 units ahead of where it stands here. Twice that lag is added
        // to its speed, which gives the speed + 4 expected below.
        ai.SetMoveToFromServer(here + new Vector3(2f, 0f, 0f), here + new Vector3(3f, 0f, 0f), 0);
        Set(other, AIStateTypes.Move);
        ai.UpdateMove();
        Assert.Equal(speed + 4f, nav.GetSpeed(), 3);

        other.LivingData.MoveLock.Lock(LivingObjectData.MoveLockType.Stun);
        // A speed of 1 serves as a marker: the locked player's update must leave it alone, and
        // must not leave Move either.
        nav.SetSpeed(1f);
        ai.UpdateMove();
        Assert.Equal(1f, nav.GetSpeed(), 3);
        Assert.Equal(AIStateTypes.Move, ai.m_aiState);
    }

    [Fact]
    public void TheBattleFlagIsAnnouncedOnlyWhenItChanges()
    {
        var other = Character(CharacterTypes.NetPlayer, 12);
        var ai = Assert.IsAssignableFrom<NetObjectController>(other.Controllers!.NController);
        int raised = 0;
        ai.OnBattleStateChangedEvent += (_, _) => raised++;
        // The flag starts out false, so this call changes nothing. Only the first true is
        // announced, and the repeated one is not.
        ai.SetBattleState(false, Vector3.Zero);
        ai.SetBattleState(true, Vector3.One);
        ai.SetBattleState(true, Vector3.One);
        Assert.Equal(1, raised);
    }

    /// <summary>An AI controller that only counts its state-timer ticks.</summary>
    public sealed class CountingController : NController
    {
        public int Ticks { get; private set; }

        /// <summary>
        /// The base method is not called, so a tick does nothing but count.
        /// </summary>
        public override void OnStateTimer() => Ticks++;
    }
}
