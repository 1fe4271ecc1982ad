using System.Numerics;
using Hearth;
using Hearth.Navigation;
using Ostrel.DataTypes;
using Share;

namespace Ostrel.Tests.Actors.Controllers.Others;

/// <summary>Another player's character: the server's position reports, its owner's relayed actions, and its carving.</summary>
public sealed class NetPlayerControllerTests : CharacterTest
{
    private NetPlayerController Other()
    {
        var other = CharacterManager.CreateCharacter(CharacterModelKit.Data(12), CharacterTypes.NetPlayer, true)!;
        var ai = Assert.IsType<NetPlayerController>(other.Controllers!.NController);
        Host.StepFrames(1, 0.02);
        return ai;
    }

    private static Pos3D At(float x, float z) => new() { fX = x, fY = 0f, fZ = z };

    [Fact]
    public void TheFirstReportPlacesThePlayerAndLaterOnesOnlyMoveItTowardsADifferentTarget()
    {
        var ai = Other();
        var body = ai.m_Owner!.Transform;

        ai.SetPositionFromServer(At(4, 4), At(4, 4), false);
        Assert.Equal(new Vector3(4, 0, 4), body.Position);
        Assert.Equal(AIStateTypes.Idle, ai.m_aiState);

        // Taken, but the player stays where it is: only a synchronising report places it again.
        ai.SetPositionFromServer(At(9, 9), At(9, 9), false);
        Assert.Equal(new Vector3(4, 0, 4), body.Position);
        Assert.Equal(AIStateTypes.Idle, ai.m_aiState);
        ai.SetPositionFromServer(At(9, 9), At(9, 9), true);
        Assert.Equal(new Vector3(9, 0, 9), body.Position);

        ai.SetPositionFromServer(At(9, 9), At(12, 9), false);
        Assert.Equal(AIStateTypes.Move, ai.m_aiState);
    }

    [Fact]
    public void ReportsOfAMoveWalkThePlayerTheWayItsOwnerWentAndAStopReportLeavesItStandingThereFacingThatWay()
    {
        var ground = new NavMeshBakeInput();
        ground.AddOutline([new(0, 0), new(40, 0), new(40, 40), new(0, 40)], 0);
        NavMesh.AddData(NavMeshBaker.Bake("Open", ground, agentRadius: 0.3f));
        var ai = Other();
        var body = ai.m_Owner!.Transform;
        ai.SetPositionFromServer(At(4, 4), At(4, 4), false);

        // Moving east: each report heads a little ahead of where the owner is; then it stops.
        ai.SetPositionFromServer(At(5, 4), At(6, 4), false);
        Assert.Equal(AIStateTypes.Move, ai.m_aiState);
        Host.StepFrames(20, 0.02);
        Assert.True(body.Position.X > 4.2f, $"the player walks east ({body.Position})");
        ai.SetPositionFromServer(At(7, 4), At(7, 4), false);
        Host.StepFrames(200, 0.02);

        Assert.Equal(AIStateTypes.Idle, ai.m_aiState);
        Assert.Equal(7f, body.Position.X, 0.15f);
        Assert.Equal(4f, body.Position.Z, 0.15f);
        Assert.True(body.Forward.X > 0.9f, $"the player faces east ({body.Forward})");
    }

    /// <summary>
    /// The player walks east towards the point its owner's last move report leads to, and the owner then stops at a
    /// place <paramref name="stopFromPlayer"/> metres east of it (behind it when negative), in frames of
    /// <paramref name="frameTime"/> seconds. It ends there, facing east unless it had to walk far back. A player that
    /// has gone past the place by a step or two is set there; every other one gets there at no more than a run.
    /// </summary>
    [Theory]
    [InlineData(-0.6f, 0.02f, false)]
    [InlineData(-1.5f, 0.02f, false)]
    [InlineData(-4f, 0.02f, true)]
    [InlineData(0.07f, 0.1f, false)]
    [InlineData(-0.07f, 0.1f, false)]
    [InlineData(1.2f, 0.02f, false)]
    [InlineData(1.2f, 0.1f, false)]
    public void WhenItsOwnerStopsThePlayerEndsWhereItStoppedWithoutTurningRoundOrJumpingAhead(float stopFromPlayer, float frameTime, bool walksBack)
    {
        var ground = new NavMeshBakeInput();
        ground.AddOutline([new(0, 0), new(40, 0), new(40, 40), new(0, 40)], 0);
        NavMesh.AddData(NavMeshBaker.Bake("Open", ground, agentRadius: 0.3f));
        var ai = Other();
        var body = ai.m_Owner!.Transform;
        ai.m_Owner.LivingData!.StatusCurrent.SetValue(StatusData.StatusTypes.MovingSpeed, 5f);
        ai.SetPositionFromServer(At(4, 20), At(4, 20), false);
        ai.SetPositionFromServer(At(5, 20), At(12, 20), false);
        for (int i = 0; i < 300 && body.Position.X < 8f; i++)
            Host.StepFrames(1, frameTime);
        Assert.True(body.Position.X >= 8f && body.Forward.X > 0.9f, $"the player walks east ({body.Position}, {body.Forward})");

        float stop = body.Position.X + stopFromPlayer;
        var last = body.Position;
        float longest = 0f;
        ai.SetPositionFromServer(At(stop, 20), At(stop, 20), false);
        for (int i = 0; i < 200; i++)
        {
            Host.StepFrames(1, frameTime);
            longest = MathF.Max(longest, Vector3.Distance(last, body.Position));
            last = body.Position;
        }

        Assert.Equal(AIStateTypes.Idle, ai.m_aiState);
        Assert.Equal(stop, body.Position.X, NetPlayerController.MIN_DIST_SERVER_POSITION);
        Assert.Equal(20f, body.Position.Z, 0.15f);
        Assert.True(walksBack ? body.Forward.X < -0.9f : body.Forward.X > 0.9f, $"the player faces {(walksBack ? "west" : "east")} ({body.Forward})");
        // Catching up, the player runs at its moving speed and twice the way it lags behind at most.
        bool setBack = stopFromPlayer is < 0f and > -NetPlayerController.MIN_DIST_USE_NAVIGATION;
        if (!setBack)
            Assert.True(longest <= (5f + 2f * MathF.Abs(stopFromPlayer)) * frameTime + 0.01f, $"the player moved {longest} m in one frame");
    }

    [Fact]
    public void ARelayedIdleOnlyCancelsAndARelayedAttackIsEnteredWhateverTheLocalCooldown()
    {
        var ai = Other();
        var here = new Vector3(2, 0, 3);

        ai.SetActionFromServer(AIStateTypes.Idle, null, Vector3.UnitX, here, AIStateTypes.None);
        Assert.True(ai.m_attackCancel);
        Assert.Equal(AIStateTypes.Idle, ai.m_aiState);
        Assert.Equal(here, ai.m_Owner!.Transform.Position);

        // The local copy of the attack is not usable, which would refuse the state without the relay.
        ai.SetActionFromServer(AIStateTypes.Attack, null, Vector3.UnitX, here, AIStateTypes.None);
        Assert.Equal(AIStateTypes.Attack, ai.m_aiState);
    }

    [Fact]
    public void TheAttackRelayedAfterADashWaitsForTheDashToEnd()
    {
        var ai = Other();
        var here = new Vector3(1, 0, 1);

        ai.SetActionFromServer(AIStateTypes.Dash, null, Vector3.UnitZ, here, AIStateTypes.Skill01);
        Assert.Equal(AIStateTypes.Dash, ai.m_aiState);
        Assert.Equal(AIStateTypes.Skill01, ai.m_aiStateAfterDash);

        ai.SetActionFromServer(AIStateTypes.Skill01, null, Vector3.UnitZ, here, AIStateTypes.None);
        Assert.Equal(AIStateTypes.Dash, ai.m_aiState);

        ai.OnDashEnd();
        Assert.Equal(AIStateTypes.Skill01, ai.m_aiState);
        Assert.Equal(AIStateTypes.None, ai.m_aiStateAfterDash);
    }

    [Fact]
    public void AStandingPlayerCarvesAndOneThatMovesGetsItsAgentBackAFrameLater()
    {
        var ai = Other();
        var obstacle = ai.m_navMeshObstacle!;
        var agent = ai.m_Owner!.GetComponent<NavMeshAgent>()!;
        Assert.Equal(NavMeshObstacleShape.Capsule, obstacle.Shape);
        Assert.True(obstacle.Carving && obstacle.CarveOnlyStationary);
        Assert.Equal(1.0f, obstacle.CarvingTimeToStationary);

        // Standing in Idle: the obstacle carves, the agent is off.
        ai.API!.SetAiState(AIStateTypes.Move, false, false);
        ai.API.SetAiState(AIStateTypes.Idle, false, false);
        Host.StepFrames(2, 0.02);
        Assert.True(obstacle.Enabled);
        Assert.False(agent.Enabled);

        // Sent far off, so that the move lasts.
        var here = ai.m_Owner.Transform.Position;
        ai.SetMoveToFromServer(here, here + new Vector3(50f, 0f, 0f), 0);
        ai.API.SetAiState(AIStateTypes.Move, false, false);
        Host.StepFrames(1, 0.02);
        Assert.False(obstacle.Enabled);
        Assert.False(agent.Enabled);
        Host.StepFrames(2, 0.02);
        Assert.True(agent.Enabled);
    }
}
