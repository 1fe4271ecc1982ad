/*
 * Walks a player character over a baked square field by path finding. The constructor bakes the
 * mesh first, because Walker warps its agent onto it. Two tests give targets to the
 * NavigationController directly and tell apart the destination it keeps from the one its agent
 * steers to. The third goes through the TraceController, which decides by distance whether to
 * start the navigation and sets the AI state to match.
 */
using System.Numerics;
using Hearth;
using Hearth.Navigation;
using Ostrel.DataTypes;

namespace Ostrel.Tests.Actors.Controllers.Navigation;

/// <summary>A character walking by path finding on an open field: the kept target and the follow of a scene object.</summary>
public sealed class NavigationControllerTests : CharacterTest
{
    /// <summary>
    /// Lists the corners in order around the square, so that they form an outline whose edges do
    /// not cross.
    /// </summary>
    private static Vector2[] Square(float x0, float z0, float x1, float z1) => [new(x0, z0), new(x1, z0), new(x1, z1), new(x0, z1)];

    public NavigationControllerTests()
    {
        var input = new NavMeshBakeInput();
        input.AddOutline(Square(0, 0, 40, 40), 0);
        NavMesh.AddData(NavMeshBaker.Bake("Open", input, agentRadius: 0.3f));
    }

    /// <summary>
    /// Sets both the transform and the agent, as the agent keeps a position of its own. The start
    /// (2, 2) lies well inside the 40 by 40 field, clear of the strip that the agent radius takes
    /// off its edges.
    /// </summary>
    private CharacterObject Walker()
    {
        var walker = CharacterManager.CreateCharacter(CharacterModelKit.Data(11), CharacterTypes.Player, true)!;
        walker.Transform.Position = new Vector3(2, 0, 2);
        walker.GetComponent<NavMeshAgent>()!.Warp(new Vector3(2, 0, 2));
        Host.StepFrames(1, 0.02);
        return walker;
    }

    [Fact]
    public void ATargetThatCreepsAMetreOrLessIsSteeredToButNotKept()
    {
        var walker = Walker();
        var nav = walker.Controllers!.NavigationController!;
        var agent = walker.GetComponent<NavMeshAgent>()!;

        nav.StartNavigation(new Vector3(10, 0, 2), false);
        Assert.True(nav.IsNavigationRunning());
        // Each new target is measured against the kept one and not against the last one steered
        // to: 11 lies exactly 1 from the kept 10 and is not kept. Then 11.5 lies 1.5 from 10 and
        // replaces it, though it is only 0.5 from the last target.
        foreach (float x in new[] { 10.5f, 11f })
        {
            nav.StartNavigation(new Vector3(x, 0, 2), false);
            Assert.Equal(new Vector3(10, 0, 2), nav.GetDestination());
            Assert.Equal(x, agent.Destination.X, 3);
        }
        nav.StartNavigation(new Vector3(11.5f, 0, 2), false);
        Assert.Equal(new Vector3(11.5f, 0, 2), nav.GetDestination());
    }

    [Fact]
    public void StoppingADisabledAgentLeavesTheNavigationRunning()
    {
        var walker = Walker();
        var nav = walker.Controllers!.NavigationController!;
        nav.StartNavigation(new Vector3(10, 0, 2), false);
        nav.SetEnable(false);
        // With the agent disabled this call has no effect, so a caller who wants the navigation to
        // end must enable the agent first, as the second half does.
        nav.StopNavigation();
        Assert.True(nav.IsNavigationRunning());
        nav.SetEnable(true);
        nav.StopNavigation();
        Assert.False(nav.IsNavigationRunning());
    }

    /// <summary>
    /// At 2.5 m the follower is close enough and stays idle. At 8 m it sets off, with a stopping
    /// distance of the same three metres.
    /// </summary>
    [Theory]
    [InlineData(2.5f, AIStateTypes.Idle, false)]
    [InlineData(8f, AIStateTypes.Move, true)]
    public void AFollowerWalksOnlyToATargetFartherThanThreeMetres(float distance, AIStateTypes expected, bool running)
    {
        var walker = Walker();
        var controllers = walker.Controllers!;
        var target = new SceneObject("Guide");
        target.Transform.Position = new Vector3(2 + distance, 0, 2);

        // The follow looks at once; the player's own frame step would take an unsteered move back to idle.
        controllers.TraceController!.StartTrace(target);
        Assert.Equal(expected, controllers.NController!.m_aiState);
        Assert.Equal(running, controllers.NavigationController!.IsNavigationRunning());
        if (running)
            Assert.Equal(3f, walker.GetComponent<NavMeshAgent>()!.StoppingDistance);

        // Stopping the follow ends in the same state for both rows, whether the follower had set
        // off or not.
        controllers.TraceController.StopTrace();
        Assert.Equal(AIStateTypes.Idle, controllers.NController.m_aiState);
        Assert.False(controllers.NavigationController.IsNavigationRunning());
    }
}
