/*
 * Tests which trigger and contact events are sent, to whom and in what order. EventLog components
 * write what they hear into m_lines, and the tests compare its text after moving, switching off or
 * destroying one side of a touch. Most tests start from Scene, which leaves gate and mover apart,
 * and go on with Step.
 */
using System.Numerics;
using Hearth.Physics;
using Hearth.Tests.Core;
using static Hearth.Tests.Physics.PhysicsFixture;

namespace Hearth.Tests.Physics;

public sealed class TriggerTests : EngineTest
{
    /// <summary>
    /// The logs of both sides share this list, so it also shows the order of events between
    /// objects. xUnit makes a new instance of the class for each test, so it starts empty.
    /// </summary>
    private readonly List<string> m_lines = [];

    /// <summary>A trigger box "Gate" at the origin and a kinematic sphere body "Mover" far from it.</summary>
    private (BoxCollider gate, SphereCollider mover) Scene(bool moverIsTrigger = false)
    {
        var gate = Box(Vector3.Zero, new Vector3(2, 2, 2), Quaternion.Identity, trigger: true);
        gate.Name = "Gate";
        gate.SceneObject.AddComponent<EventLog>().Lines = m_lines;
        // The gate reaches only to x = 1 and the sphere begins at 19.5, so nothing touches until a
        // test moves the mover.
        var mover = Sphere(new Vector3(20, 0, 0), 0.5f, trigger: moverIsTrigger);
        mover.Name = "Mover";
        mover.SceneObject.AddComponent<PhysicsBody>().IsKinematic = true;
        mover.SceneObject.AddComponent<EventLog>().Lines = m_lines;
        return (gate, mover);
    }

    /// <summary>
    /// The frame lasts exactly one fixed time step, so the tests can count physics steps by
    /// counting calls.
    /// </summary>
    private void Step() => Host.StepFrames(1, Time.FixedDeltaTime);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Entering_staying_and_leaving_are_reported_to_both_sides(bool moverIsTrigger)
    {
        var (_, mover) = Scene(moverIsTrigger);
        Step();
        Assert.Empty(m_lines);
        mover.Transform.Position = Vector3.Zero;
        // The first step after the move gives the enter lines and the second the stay lines. After
        // the move back, one step gives the exits and the last must add nothing.
        Step();
        Step();
        mover.Transform.Position = new Vector3(20, 0, 0);
        Step();
        Step();
        Assert.Equal(
        [
            "Gate: enter Mover", "Mover: enter Gate",
            "Gate: stay Mover", "Mover: stay Gate",
            "Gate: exit Mover", "Mover: exit Gate",
        ], m_lines);
    }

    [Fact]
    public void Layer_changes_switching_off_and_destruction_end_the_touch()
    {
        var (gate, mover) = Scene();
        mover.Transform.Position = Vector3.Zero;
        Step();
        // The gate stays on layer 0, so moving the mover to layer 7 ends the touch although
        // neither has moved.
        PhysicsWorld.IgnoreLayerCollision(0, 7);
        mover.SceneObject.Layer = 7;
        Step();
        Assert.Equal("Mover: exit Gate", m_lines[^1]);

        mover.SceneObject.Layer = 0;
        Step();
        m_lines.Clear();
        mover.SceneObject.SetActive(false);
        // The exit arrives at once, with no step between. Only the gate hears it, since the mover
        // is inactive by then.
        Assert.Equal(["Gate: exit Mover"], m_lines);

        mover.SceneObject.SetActive(true);
        Step();
        m_lines.Clear();
        EngineObject.Destroy(gate.SceneObject);
        Step();
        Assert.Equal("Mover: exit Gate", m_lines[^1]);
        // The exit must be reported once only, so the next step has to leave the list empty.
        m_lines.Clear();
        Step();
        Assert.Empty(m_lines);
    }

    [Fact]
    public void A_handler_added_or_removed_during_a_touch_is_heard_or_silent_from_the_next_step()
    {
        var (gate, mover) = Scene();
        mover.Transform.Position = Vector3.Zero;
        Step();
        var late = new List<string>();
        var added = gate.SceneObject.AddComponent<EventLog>();
        added.Lines = late;
        Step();
        // The touch began before this log was added, so it hears a stay and never the enter.
        Assert.Equal(["Gate: stay Mover"], late);

        EngineObject.Destroy(added);
        Step();
        // The list is cleared after the step that follows Destroy, so the check covers only the
        // step after that one.
        late.Clear();
        Step();
        Assert.Empty(late);
        Assert.Equal("Mover: stay Gate", m_lines[^1]);
    }

    [Fact]
    public void A_child_trigger_calls_its_own_handlers_and_a_bodys_compound_collider_calls_the_bodys()
    {
        var parent = new SceneObject("Parent", typeof(EventLog));
        parent.GetComponent<EventLog>()!.Lines = m_lines;
        var child = Sphere(Vector3.Zero, 1f, trigger: true);
        child.Name = "Child";
        child.Transform.Parent = parent.Transform;
        child.SceneObject.AddComponent<EventLog>().Lines = m_lines;
        var visitor = Sphere(new Vector3(0.5f, 0, 0), 0.5f);
        visitor.Name = "Visitor";
        var body = new SceneObject("Body", typeof(PhysicsBody), typeof(EventLog));
        body.GetComponent<PhysicsBody>()!.IsKinematic = true;
        body.GetComponent<EventLog>()!.Lines = m_lines;
        visitor.Transform.Parent = body.Transform;
        Step();
        // Parent has a log but no body, so the child's events do not go up to it. Visitor has no
        // log of its own, and its events go to the body above it. The lines still name the
        // colliders touched: Body reports Child, and Child reports Visitor, not Body.
        Assert.Equal(["Child: enter Visitor", "Body: enter Child"], m_lines);
    }

    [Fact]
    public void A_falling_body_touches_the_ground_and_rests_on_it_and_frozen_axes_hold()
    {
        var ground = Ground(40f);
        ground.SceneObject.AddComponent<EventLog>().Lines = m_lines;
        var ball = Sphere(new Vector3(0, 3, 0), 0.5f);
        ball.Name = "Ball";
        var body = ball.SceneObject.AddComponent<PhysicsBody>();
        Host.StepFrames(120);
        // A single line means that the ball did not leave the ground and land again, as that would
        // add a part line and another touch.
        Assert.Equal(["Ground: touch Ball"], m_lines);
        // A ball of radius 0.5 resting on y = 0 has its centre at 0.5, and the range leaves room
        // for a small sink or gap.
        Assert.InRange(ball.Transform.Position.Y, 0.49f, 0.52f);

        var held = Sphere(new Vector3(5, 3, 0), 0.5f).SceneObject.AddComponent<PhysicsBody>();
        held.Constraints = BodyFreeze.FreezePositionY;
        held.Velocity = new Vector3(1, 0, 0);
        Host.StepFrames(60);
        // The frozen height must stay exactly 3, while the free X axis moves on from 5.
        Assert.Equal(3f, held.Position.Y);
        Assert.True(held.Position.X > 5.5f);
        _ = body;
    }
}
