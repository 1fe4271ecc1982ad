/*
 * Runs a NavMeshPatrol on an agent over a flat baked square and watches, frame by frame, where it
 * goes and what it tells its animator. Walker assembles the object with an agent, an animator and
 * the shared Corners as its points; a test may change these before it steps the host. The archive
 * test needs neither mesh nor agent, as it only compares settings after a write and read.
 */
using System.Numerics;
using Hearth.Animation;
using Hearth.Assets;
using Hearth.Navigation;
using Hearth.Tests.Core;
using static Hearth.Tests.Navigation.NavFixture;

namespace Hearth.Tests.Navigation;

public sealed class PatrolTests : EngineTest
{
    private static readonly Vector3[] Corners = [new(5, 0, 0), new(5, 0, 5), new(0, 0, 5)];

    /// <summary>
    /// The controller holds a single idle state, since the tests read only the Walk parameter that
    /// the patrol is told to set, not any animation.
    /// </summary>
    private static NavMeshPatrol Walker(SceneObject obj)
    {
        var controller = new AnimatorController();
        controller.AddParameter("Walk", AnimatorControllerParameterType.Bool);
        controller.AddLayer("Base").StateMachine.AddState("Idle");
        obj.AddComponent<NavMeshAgent>().Speed = 5f;
        obj.AddComponent<Animator>().RuntimeAnimatorController = controller;
        var patrol = obj.AddComponent<NavMeshPatrol>();
        patrol.Points = Corners;
        patrol.RestSeconds = 0.5f;
        patrol.MovingParameter = "Walk";
        return patrol;
    }

    [Fact]
    public void A_walker_goes_round_its_points_in_turn_resting_at_each_and_says_so_to_its_animator()
    {
        Bake(Square(30f));
        var patrol = Walker(new SceneObject("Walker"));
        var animator = patrol.GetComponent<Animator>()!;
        var visited = new List<int>();
        var walkingSeen = false;
        // Six arrivals from the origin take about 32 m of walking, 6.4 s at speed 5, and five
        // rests of half a second between them: roughly 9 s. At 60 frames a second this loop lasts
        // 12 s, which leaves room for slowing and turning.
        for (var frame = 0; frame < 60 * 12; frame++)
        {
            Host.StepFrames(1);
            walkingSeen |= animator.GetBool("Walk");
            var at = patrol.Transform.Position;
            var near = Array.FindIndex(Corners, c => Vector3.Distance(c, at with { Y = 0f }) < 0.2f);
            // The walker stays near a point for many frames while it rests, so an arrival is noted
            // only when the point differs from the last one. At that moment the patrol must still
            // name it as current.
            if (near >= 0 && (visited.Count == 0 || visited[^1] != near))
            {
                visited.Add(near);
                Assert.Equal(near, patrol.CurrentPoint);
            }
        }
        Assert.Equal([0, 1, 2, 0, 1, 2], visited.Take(6));
        Assert.True(walkingSeen);
    }

    [Fact]
    public void A_walker_read_from_an_archive_keeps_its_points_and_rests()
    {
        var template = SceneObject.CreateTemplate("Walker");
        var patrol = template.AddComponent<NavMeshPatrol>();
        patrol.Points = Corners;
        patrol.RestSeconds = 0.5f;
        patrol.MovingParameter = "Walk";
        var read = Archive.Open(new ArchiveBuilder("walkers").Add("walker", template).Build(), "walkers")
            .LoadAsset<SceneObject>("walker")!.GetComponent<NavMeshPatrol>()!;
        Assert.Equal(Corners, read.Points);
        // The current point reads -1 because this patrol has not run a frame, so no point has been
        // chosen yet.
        Assert.Equal((0.5f, "Walk", -1), (read.RestSeconds, read.MovingParameter, read.CurrentPoint));
    }

    [Fact]
    public void A_walker_stands_still_while_resting()
    {
        Bake(Square(30f));
        var patrol = Walker(new SceneObject("Walker"));
        patrol.Points = [new Vector3(3, 0, 0)];
        // The rest far outlasts the 360 frames stepped here, so the walker must be at its only
        // point both times. The first 240 frames cover the walk, 3 m at speed 5.
        patrol.RestSeconds = 100f;
        Host.StepFrames(240);
        Assert.Equal(3f, patrol.Transform.Position.X, 0.2f);
        Assert.False(patrol.GetComponent<Animator>()!.GetBool("Walk"));
        Host.StepFrames(120);
        Assert.Equal(3f, patrol.Transform.Position.X, 0.2f);
    }
}
