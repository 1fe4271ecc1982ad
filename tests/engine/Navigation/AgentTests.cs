/*
 * Drives agents over freshly baked ground by stepping the host's frames and checks where they end
 * up, what their paths look like and when those paths change. The usual order is to bake, create
 * agents, set destinations and then step, because a new path is pending until a frame has run.
 * Obstacle tests step two frames after a change, since a cut lands one step after it is asked for.
 * Loops that walk to a goal are capped by a frame count, so the position check after them tells
 * arrival from running out of frames.
 */
using System.Numerics;
using Hearth.Navigation;
using Hearth.Tests.Core;
using static Hearth.Tests.Navigation.NavFixture;

namespace Hearth.Tests.Navigation;

public sealed class AgentTests : EngineTest
{
    /// <summary>
    /// The component is created together with the object, at the object's initial position, and the
    /// agent is moved to its place afterwards. Bake first, so that there is a mesh to stand on.
    /// </summary>
    private NavMeshAgent Agent(Vector3 at)
    {
        var o = new SceneObject("Walker", typeof(NavMeshAgent));
        o.Transform.Position = at;
        return o.GetComponent<NavMeshAgent>()!;
    }

    /// <summary>
    /// The walk runs from x = -10 to x = 10, so a stopping distance of 2 should end it at x = 8.
    /// The last case has no braking and must still come to rest at the goal.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(2f, true)]
    [InlineData(0f, false)]
    public void An_agent_arrives_at_its_destination_less_the_stopping_distance(float stopping, bool braking)
    {
        Bake(Square(40f));
        var agent = Agent(new Vector3(-10, 0, 0));
        agent.StoppingDistance = stopping;
        agent.AutoBraking = braking;
        Assert.True(agent.SetDestination(new Vector3(10, 0, 0)));
        // Asking for a destination only queues the search; the path and the remaining distance are
        // there after the next step.
        Assert.True(agent.PathPending);
        Host.StepFrames(1);
        Assert.False(agent.PathPending);
        Assert.True(agent.HasPath);
        Assert.Equal(20f, agent.RemainingDistance, 0.1f);
        Host.StepFrames(600);
        Assert.Equal(10f - stopping, agent.Transform.Position.X, 0.15f);
        Assert.True(agent.Velocity.Length() < 0.05f);
        // A dot product above 0.99 means the agent faces within about 8 degrees of the way it
        // walked.
        Assert.True(Vector3.Dot(agent.Transform.Forward, Vector3.UnitX) > 0.99f);
    }

    /// <summary>A carving obstacle comes down across one agent's way, far from another's and on a third: the first
    /// finds a way round it, the second walks on along the path it had, the third is set beside it.</summary>
    [Fact]
    public void A_cut_sends_an_agent_whose_way_it_crosses_round_it_leaves_a_far_ones_path_as_it_was_and_moves_one_under_it_aside()
    {
        Bake(Square(40f));
        var near = Agent(new Vector3(-10, 0, 10));
        var far = Agent(new Vector3(-10, 0, -10));
        // Stands 0.2 and 0.3 off the crate's centre, well inside its 3 x 3 footprint, so the cut
        // takes the ground from under it.
        var under = Agent(new Vector3(0.2f, 0, 10.3f));
        near.SetDestination(new Vector3(10, 0, 10));
        far.SetDestination(new Vector3(10, 0, -10));
        Host.StepFrames(2);
        // Copied to an array so that the later comparison is with the corners as they were before
        // the cut.
        var farWay = far.Path.ToArray();
        var o = new SceneObject("Crate", typeof(NavMeshObstacle));
        o.Transform.Position = new Vector3(0, 0, 10);
        var crate = o.GetComponent<NavMeshObstacle>()!;
        crate.Size = new Vector3(3, 2, 3);
        // Lets the cut be made at once; otherwise the obstacle would first have to stand still for
        // a while, as the gate test below shows.
        crate.CarveOnlyStationary = false;
        crate.Carving = true;
        Host.StepFrames(2);
        Assert.True(crate.IsCarved);
        Assert.True(OnMesh(under.Transform.Position), $"left standing in the crate at {under.Transform.Position}");
        Assert.Equal(farWay, far.Path.ToArray());
        // A straight way has just a start and an end, so a third corner proves a detour.
        Assert.True(near.Path.CornerCount > 2);
        var corners = near.Path.Corners;
        for (var i = 1; i < corners.Length; i++)
            Assert.True(SegmentOnMesh(corners[i - 1], corners[i]), $"piece {i} crosses the crate");
    }

    /// <summary>A cut is built while the rest of its frame runs and lands at the next frame's step, on every run the
    /// same frame: until then the mesh stands as it was. An agent walking straight at a fresh obstacle goes round it
    /// and never stands in its footprint.</summary>
    [Fact]
    public void A_fresh_cut_lands_at_the_next_frames_step_and_an_agent_walking_at_it_never_stands_in_its_footprint()
    {
        Bake(Square(40f));
        var agent = Agent(new Vector3(-10, 0, 0.2f));
        var goal = new Vector3(10, 0, 0.2f);
        agent.SetDestination(goal);
        Host.StepFrames(20);
        var baked = NavMesh.Graph;
        var version = NavMesh.Version;
        var o = new SceneObject("Crate", typeof(NavMeshObstacle));
        // The offset of -0.2 puts the crate's centre on z = 0 while the agent walks along z = 0.2.
        // With a half width of 1, its near face starts 1.6 ahead of the agent, which leaves little
        // room to react.
        var centre = agent.Transform.Position with { Y = 0 } + new Vector3(2.6f, 0, -0.2f);
        o.Transform.Position = centre;
        var crate = o.GetComponent<NavMeshObstacle>()!;
        crate.Size = new Vector3(2, 2, 2);
        crate.CarveOnlyStationary = false;
        crate.Carving = true;
        // The first step only starts the cut, so the graph, its version and the carved flag must
        // all be unchanged; the second step puts the new graph in place.
        Host.StepFrames(1);
        Assert.Same(baked, NavMesh.Graph);
        Assert.Equal(version, NavMesh.Version);
        Assert.False(crate.IsCarved);
        Host.StepFrames(1);
        Assert.True(crate.IsCarved);
        Assert.NotSame(baked, NavMesh.Graph);
        Assert.False(OnMesh(centre));
        for (var frame = 0; frame < 600 && Vector3.Distance(agent.Transform.Position, goal) > 0.2f; frame++)
        {
            agent.SetDestination(goal);
            Host.StepFrames(1);
            var p = agent.Transform.Position;
            // The crate is 2 wide and not turned, so its footprint is 1 to each side of the centre
            // on both axes.
            Assert.False(MathF.Abs(p.X - centre.X) < 1f && MathF.Abs(p.Z - centre.Z) < 1f, $"in the crate at {p}");
            Assert.True(OnMesh(p), $"off the mesh at {p}");
        }
        Assert.Equal(goal.X, agent.Transform.Position.X, 0.2f);
    }

    /// <summary>A cut comes down across the ways of more agents than one frame finds paths again for: the rest walk
    /// on along their old paths, kept to the mesh, and every one has a way round the cut within a few frames.</summary>
    [Fact]
    public void A_cut_across_a_crowd_is_walked_round_by_all_of_it_its_paths_found_again_over_a_few_frames()
    {
        Bake(Square(40f));
        var crowd = new List<NavMeshAgent>();
        // With N searches allowed in a frame this makes 2N + 5 agents, too many for two frames to
        // serve. Their z runs evenly from -6 at i = 0 to 6 at i = 2N + 4, and each starts 0.1
        // further back than the one before.
        for (var i = 0; i < 2 * NavMesh.ReSearchesPerFrame + 5; i++)
            crowd.Add(Agent(new Vector3(-12 - 0.1f * i, 0, -6 + 12f * i / (2 * NavMesh.ReSearchesPerFrame + 4))));
        foreach (var agent in crowd)
        {
            agent.Radius = 0.2f;
            agent.SetDestination(new Vector3(12, 0, agent.Transform.Position.Z));
        }
        Host.StepFrames(2);
        var before = crowd.Select(a => a.Path.ToArray()).ToList();
        var o = new SceneObject("Wall", typeof(NavMeshObstacle));
        var wall = o.GetComponent<NavMeshObstacle>()!;
        // Standing at the origin, the wall covers z from -8 to 8 and so crosses the straight way
        // of every agent between -6 and 6.
        wall.Size = new Vector3(2, 2, 16);
        wall.CarveOnlyStationary = false;
        wall.Carving = true;
        Host.StepFrames(2);
        Assert.True(wall.IsCarved);
        // Counts the agents whose corners differ from those saved before the cut; the others are
        // still on their old paths in this frame.
        var changed = crowd.Where((a, i) => !a.Path.ToArray().SequenceEqual(before[i])).Count();
        Assert.True(changed <= NavMesh.ReSearchesPerFrame, $"{changed} paths found again in the cut's frame");
        // The longest a path may stay out of date, so after this many frames no agent may be left
        // with a way through the wall.
        Host.StepFrames(NavMesh.MostStaleFrames);
        foreach (var agent in crowd)
        {
            Assert.False(agent.PathPending);
            Assert.True(OnMesh(agent.Transform.Position), $"walked into the wall at {agent.Transform.Position}");
            var corners = agent.Path.Corners;
            Assert.True(corners.Length > 2, "the path goes round the wall");
            for (var i = 1; i < corners.Length; i++)
                Assert.True(SegmentOnMesh(corners[i - 1], corners[i]), $"piece {i} crosses the wall");
        }
    }

    [Fact]
    public void An_agent_walks_round_a_wall_and_keeps_to_the_ground_when_moved_by_other_code()
    {
        var input = Square(40f);
        // The box reaches z = -10 and 10 on ground that ends at -20 and 20, which leaves a way
        // round either end.
        input.AddObstacleBox(Vector3.Zero, new Vector3(4, 2, 20));
        Bake(input);
        var agent = Agent(new Vector3(-10, 0, 0));
        var target = new Vector3(10, 0, 0);
        for (var frame = 0; frame < 900 && Vector3.Distance(agent.Transform.Position, target) > 0.2f; frame++)
        {
            agent.SetDestination(target);
            Host.StepFrames(1);
            Assert.True(OnMesh(agent.Transform.Position), $"off the mesh at {agent.Transform.Position}");
        }
        Assert.Equal(target.X, agent.Transform.Position.X, 0.2f);

        // Puts the agent 6 up in the air over the wall's footprint, where there is no mesh below
        // it; one step must bring it back to walkable ground at height 0.
        agent.Transform.Position = new Vector3(0, 6, 0);
        Host.StepFrames(1);
        Assert.True(OnMesh(agent.Transform.Position));
        Assert.Equal(0f, agent.Transform.Position.Y, 3);
    }

    [Fact]
    public void Stopping_and_going_on_within_a_frame_keeps_the_velocity_and_switching_off_and_on_reattaches()
    {
        Bake(Square(40f));
        var agent = Agent(new Vector3(-15, 0, 0));
        agent.SetDestination(new Vector3(15, 0, 0));
        Host.StepFrames(60);
        var before = agent.Velocity;
        Assert.True(before.X > 3f);
        // No frame runs between the two assignments, so the next step must carry on from the old
        // speed and not from rest.
        agent.IsStopped = true;
        agent.IsStopped = false;
        Host.StepFrames(1);
        Assert.True(agent.Velocity.X >= before.X - 0.01f);

        agent.Enabled = false;
        Assert.False(agent.IsOnNavMesh);
        // z = 30 lies 10 beyond the edge of the ground. Enabling attaches the agent to the nearest
        // mesh at once, without a step: x stays 3, the height drops to 0 and z becomes 19.5, half
        // a metre inside the edge at 20.
        agent.Transform.Position = new Vector3(3, 5, 30);
        agent.Enabled = true;
        Assert.True(agent.IsOnNavMesh);
        Assert.Equal(new Vector3(3, 0, 19.5f), agent.Transform.Position);
        Assert.False(agent.HasPath);
        Assert.True(agent.Warp(new Vector3(0, 0, 0)));
        Assert.Equal(Vector3.Zero, agent.Transform.Position);
    }

    [Fact]
    public void The_same_destination_asked_every_frame_keeps_the_path_which_is_found_again_when_the_destination_the_mesh_under_it_or_the_agent_moves()
    {
        var input = Square(40f);
        input.AddObstacleBox(Vector3.Zero, new Vector3(4, 2, 20));
        Bake(input);
        var agent = Agent(new Vector3(-10, 0, 0));
        var target = new Vector3(10, 0, 0);
        agent.SetDestination(target);
        Host.StepFrames(1);
        var first = agent.Path.ToArray();
        Assert.True(first.Length >= 3, "the wall is walked round");
        // Walks on for a while, so that a path found again from the agent's new place would differ
        // from the saved one.
        Host.StepFrames(30);
        Assert.True(agent.SetDestination(target));
        Assert.False(agent.PathPending);
        Host.StepFrames(1);
        // The path still starts where the agent stood when it was found.
        Assert.Equal(first, agent.Path.ToArray());

        agent.SetDestination(target + new Vector3(0, 0, 2));
        Assert.True(agent.PathPending);
        Host.StepFrames(1);
        Assert.Equal(2f, agent.Path.Corners[^1].Z, 0.01f);

        var found = agent.Path.ToArray();
        var gate = new SceneObject("Gate", typeof(NavMeshObstacle));
        // Halfway along the last leg, the gate is still ahead of the agent and its cut must break
        // the path. The new path then starts where the agent is now, so its first corner differs.
        gate.Transform.Position = Vector3.Lerp(found[^2], found[^1], 0.5f);
        gate.GetComponent<NavMeshObstacle>()!.CarveOnlyStationary = false;
        gate.GetComponent<NavMeshObstacle>()!.Carving = true;
        Host.StepFrames(2);
        Assert.True(gate.GetComponent<NavMeshObstacle>()!.IsCarved);
        Assert.NotEqual(found[0], agent.Path.Corners[0]);

        // Shoved metres aside (as steering round others can), it finds its way again from where it stands.
        var goal = target + new Vector3(0, 0, 2);
        for (var frame = 0; frame < 8; frame++)
        {
            agent.SetDestination(goal);
            // Set again before every step, so that the agent's own steering cannot cancel the push
            // sideways.
            agent.Velocity = new Vector3(0, 0, -30);
            Host.StepFrames(1);
        }
        Assert.True(Vector3.Distance(agent.Transform.Position with { Y = 0 }, agent.Path.Corners[0] with { Y = 0 }) < 1.5f,
            $"the path starts at {agent.Path.Corners[0]}, the agent stands at {agent.Transform.Position}");
        for (var frame = 0; frame < 900 && Vector3.Distance(agent.Transform.Position, goal) > 0.2f; frame++)
        {
            agent.SetDestination(goal);
            Host.StepFrames(1);
        }
        Assert.Equal(10f, agent.Transform.Position.X, 0.2f);
    }

    [Fact]
    public void Agents_crossing_head_on_steer_past_each_other()
    {
        Bake(Square(40f));
        var a = Agent(new Vector3(-8, 0, 0));
        // The two start 0.05 apart in z, so they meet almost but not exactly head on.
        var b = Agent(new Vector3(8, 0, 0.05f));
        a.SetDestination(new Vector3(8, 0, 0));
        b.SetDestination(new Vector3(-8, 0, 0));
        var closest = float.MaxValue;
        for (var i = 0; i < 600; i++)
        {
            Host.StepFrames(1);
            // The smallest gap over the whole run is kept, because the end positions alone would
            // not show that the agents had walked through each other.
            closest = MathF.Min(closest, Vector3.Distance(a.Transform.Position, b.Transform.Position));
        }
        Assert.True(closest > 0.8f, $"came within {closest}");
        Assert.Equal(8f, a.Transform.Position.X, 0.3f);
        Assert.Equal(-8f, b.Transform.Position.X, 0.3f);
    }

    [Fact]
    public void A_standing_obstacle_that_does_not_carve_is_walked_round()
    {
        Bake(Square(40f));
        var npc = new SceneObject("Npc", typeof(NavMeshObstacle));
        npc.Transform.Position = new Vector3(0, 0, 0.05f);
        npc.GetComponent<NavMeshObstacle>()!.Shape = NavMeshObstacleShape.Capsule;
        var agent = Agent(new Vector3(-8, 0, 0));
        agent.SetDestination(new Vector3(8, 0, 0));
        var closest = float.MaxValue;
        for (var i = 0; i < 600; i++)
        {
            Host.StepFrames(1);
            // The height is dropped so that the distance is measured over the ground, where the
            // obstacle's own position also has height 0.
            closest = MathF.Min(closest, Vector3.Distance(agent.Transform.Position with { Y = 0 }, npc.Transform.Position));
        }
        Assert.True(closest > 0.8f, $"came within {closest}");
        Assert.Equal(8f, agent.Transform.Position.X, 0.3f);
    }

    [Fact]
    public void A_carving_gate_blocks_the_only_way_lifts_its_cut_while_moving_and_reopens_it_when_removed()
    {
        var input = Square(40f);
        // Each box is 17 long and centred at 11.5 from the middle, so they cover z from -20 to -3
        // and from 3 to 20. The only way across is the gap of 6 between them, which the gate's
        // length fills exactly.
        input.AddObstacleBox(new Vector3(0, 0, -11.5f), new Vector3(2, 2, 17));
        input.AddObstacleBox(new Vector3(0, 0, 11.5f), new Vector3(2, 2, 17));
        Bake(input);
        var path = new NavMeshPath();
        var from = new Vector3(-10, 0, 0);
        var to = new Vector3(10, 0, 0);
        NavMesh.CalculatePath(from, to, NavMesh.AllAreas, path);
        Assert.Equal(NavMeshPathStatus.PathComplete, path.Status);

        var gate = new SceneObject("Gate", typeof(NavMeshObstacle));
        var obstacle = gate.GetComponent<NavMeshObstacle>()!;
        obstacle.Size = new Vector3(2, 2, 6);
        obstacle.Carving = true;
        Host.StepFrames(2);
        NavMesh.CalculatePath(from, to, NavMesh.AllAreas, path);
        Assert.Equal(NavMeshPathStatus.PathPartial, path.Status);
        // A partial path leads as far as it can, so it must end on the near side of the gate.
        Assert.True(path.Corners[^1].X < 0f);

        // Here the gate covers z from 7 to 13, inside the second box's stretch, so the gap is
        // open.
        gate.Transform.Position = new Vector3(0, 0, 10);
        Host.StepFrames(2);
        NavMesh.CalculatePath(from, to, NavMesh.AllAreas, path);
        Assert.Equal(NavMeshPathStatus.PathComplete, path.Status);
        // Back in the gap, the gate does not cut while it counts as moving; once it has stood
        // still through the further 40 frames, the cut returns.
        gate.Transform.Position = Vector3.Zero;
        Host.StepFrames(2);
        Assert.False(obstacle.IsCarved);
        Host.StepFrames(40);
        Assert.True(obstacle.IsCarved);
        NavMesh.CalculatePath(from, to, NavMesh.AllAreas, path);
        Assert.Equal(NavMeshPathStatus.PathPartial, path.Status);

        EngineObject.Destroy(gate);
        // One step more than for other changes, because a destroyed obstacle's cut is lifted a
        // frame later.
        Host.StepFrames(3);
        NavMesh.CalculatePath(from, to, NavMesh.AllAreas, path);
        Assert.Equal(NavMeshPathStatus.PathComplete, path.Status);
    }

    /// <summary>Ground of 2 m squares, each cut corner to corner, so that six triangles meet at each grid corner.</summary>
    private static void Grid()
    {
        var vertices = new List<Vector3>();
        for (var i = 0; i <= 4; i++)
            for (var j = 0; j <= 4; j++)
                vertices.Add(new Vector3(-4 + 2 * i, 0, -4 + 2 * j));
        var triangles = new List<int>();
        for (var i = 0; i < 4; i++)
        {
            for (var j = 0; j < 4; j++)
            {
                // Vertices are stored five to a column, so the next i is 5 further on. For i = 1
                // and j = 2 the corners are 7, 8, 12 and 13, and the triangles 7, 8, 13 and 7, 13,
                // 12 share the diagonal from 7 to 13.
                int p00 = 5 * i + j, p01 = p00 + 1, p10 = p00 + 5, p11 = p10 + 1;
                triangles.AddRange([p00, p01, p11, p00, p11, p10]);
            }
        }
        NavMesh.AddData(new NavMeshData("grid", Radius, [.. vertices], [.. triangles], Mesher.Neighbours([.. triangles])));
    }

    /// <summary>An agent that stands on a corner or an edge of the mesh, or a hair beside it, and heads almost along an
    /// edge through where it stands must still get away: every such edge is met at the very start of the step.</summary>
    [Theory]
    [InlineData(0f, 0f, -0.005f, 1f)]
    [InlineData(-1e-6f, 0f, -0.005f, 1f)]
    [InlineData(1e-6f, 0f, 0.005f, 1f)]
    [InlineData(0f, 1e-6f, 1f, 0.005f)]
    [InlineData(0f, -1e-6f, -1f, -0.005f)]
    [InlineData(1e-6f, -1e-6f, 1f, 1.01f)]
    [InlineData(-1e-6f, 1e-6f, -1f, -0.99f)]
    [InlineData(0f, 0.7f, 0.005f, 1f)]
    [InlineData(0.7f, 0.7f, -1f, -1.01f)]
    public void An_agent_on_a_corner_or_an_edge_of_the_mesh_walks_off_it_in_any_heading(float x, float z, float dx, float dz)
    {
        // The origin is the middle grid corner, (0, 0.7) lies on an edge along z and (0.7, 0.7) on
        // a diagonal. The headings miss an edge's direction by a hair, and offsets of 1e-6 start
        // the agent just beside the corner.
        Grid();
        var start = new Vector3(x, 0, z);
        var heading = Vector3.Normalize(new Vector3(dx, 0, dz));
        // Makes sure the straight line is free, so an agent that gets stuck is held by the
        // stepping and not by the ground's border.
        Assert.False(NavMesh.Raycast(start, start + heading * 3f, out _));
        var agent = Agent(start);
        agent.Speed = 5f;
        agent.Acceleration = 80f;
        agent.SetDestination(start + heading * 3f);
        // One second in all: at speed 5, reached within a sixteenth of a second, the 3 metres take
        // well under that.
        Host.StepFrames(30, 1.0 / 30);
        Assert.Equal(3f, Vector3.Distance(agent.Transform.Position, start), 0.1f);
    }
}
