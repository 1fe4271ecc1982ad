/*
 * Checks the MovingController on a bare capsule actor, without a character or tables. Steered
 * steps and slides are measured against box walls, so the expected positions follow from the
 * wall's near face and the capsule's radius of 0.4. Move works with the frame time, so a frame is
 * stepped before it; slides run as tweens while the host steps. The speed curves are static
 * functions and are checked by value alone.
 */
using System.Numerics;
using Hearth;
using Hearth.Physics;
using Hearth.Tweening;
using Ostrel.Tests.Actors;

namespace Ostrel.Tests.Actors.Controllers.Movement;

public sealed class MovingControllerTests : EngineTest
{
    /// <summary>
    /// The capsule is 2 high with its centre at 1, so its foot stands at the object's origin. The
    /// collider and the body are in place before Init is called.
    /// </summary>
    private static (SceneObject obj, MovingController moving) Actor(int layer = 0)
    {
        var obj = new SceneObject("Actor") { Layer = layer };
        var capsule = obj.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.4f;
        capsule.Height = 2f;
        capsule.Center = new Vector3(0, 1, 0);
        obj.AddComponent<PhysicsBody>().IsKinematic = true;
        var actor = obj.AddComponent<TestActor>();
        var moving = obj.AddComponent<MovingController>();
        moving.Init(new ControllerCollection(actor));
        return (obj, moving);
    }

    /// <summary>
    /// The box is one metre deep and centred half a metre behind z, so its near face stands exactly
    /// at z.
    /// </summary>
    private static void Wall(float z, int layer = 0)
    {
        var wall = new SceneObject("Wall") { Layer = layer };
        wall.Transform.Position = new Vector3(0, 2, z + 0.5f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(10, 6, 1);
    }

    /// <summary>
    /// With the wall at 0.1 the capsule already overlaps it and is set back to 0.1 - 0.4 = -0.3.
    /// With the wall at 5 the step is free: 10 m/s for 0.05 s gives 0.5.
    /// </summary>
    [Theory]
    [InlineData(0.1f, -0.3f)]
    [InlineData(5f, 0.5f)]
    public void ASteeredStepStopsAtAWallWithinTheFrame(float wallDistance, float expectedZ)
    {
        var (obj, moving) = Actor();
        Wall(wallDistance);
        Host.StepFrames(1, 0.05);
        moving.Move(Vector3.UnitZ, 10f);
        Assert.Equal(expectedZ, obj.Transform.Position.Z, 3);
    }

    /// <summary>
    /// From 6.5 upwards the animation plays at full rate. At half that speed it drops only to 0.75,
    /// so the rate does not fall in proportion to the speed.
    /// </summary>
    [Theory]
    [InlineData(6.5f, 1f)]
    [InlineData(13f, 1f)]
    [InlineData(3.25f, 0.75f)]
    public void TheMoveAnimationSlowsBelowRunningSpeed(float speed, float expected) =>
        Assert.Equal(expected, MovingController.MoveAnimationSpeed(speed), 4);

    [Fact]
    public void ASlideWithoutAMaskRunsItsWholeDistanceAlongTheForwardWhenNoDirectionIsGiven()
    {
        var (obj, moving) = Actor();
        Wall(1f);
        // A quarter turn about Y points the forward along X, so the zero direction below must end
        // in a target at X = 4.
        obj.Transform.EulerAngles = new Vector3(0, 90, 0);
        var order = new List<string>();
        Tween? tween = moving.MoveUsingTween(out Vector3 target, 4f, 0.2f, 0f, Vector3.Zero, 0, Ease.Linear, true,
            () => order.Add("start:" + obj.GetComponent<CapsuleCollider>()!.IsTrigger),
            () => order.Add("complete:" + obj.GetComponent<CapsuleCollider>()!.IsTrigger), null, MovingController.enumMoveReason.baseValue);
        Assert.NotNull(tween);
        Assert.Equal(4f, target.X, 3);
        Host.StepFrames(20, 0.05);
        Assert.Equal(4f, obj.Transform.Position.X, 3);
        // The recorded flags fix the order: the start callback runs before the collider becomes a
        // trigger, and the complete callback before it is made solid again.
        Assert.Equal(["start:False", "complete:True"], order);
        Assert.False(obj.GetComponent<CapsuleCollider>()!.IsTrigger);
        Assert.True(obj.GetComponent<PhysicsBody>()!.IsKinematic);
    }

    [Fact]
    public void ASlideIsCutShortByTheCapsuleCastAtAWall()
    {
        var (obj, moving) = Actor();
        Wall(3f);
        // The wall's face at 3, less the radius 0.4, plus the back-shift of 0.5 gives about 3.1
        // instead of the 10 asked for.
        moving.MoveUsingTween(out Vector3 target, 10f, 0.2f, 0f, Vector3.UnitZ, Layers.All, Ease.Linear, false, null, null, null,
            MovingController.enumMoveReason.sendImpact);
        // The cast starts half a metre behind the capsule, so the distance it reports includes that back-shift.
        Assert.InRange(target.Z, 3.05f, 3.15f);
        Host.StepFrames(10, 0.05);
        Assert.Equal(target.Z, obj.Transform.Position.Z, 3);
    }

    [Fact]
    public void StoppingAndStartingRestoresTheLayerOfTheFirstInit()
    {
        var (obj, moving) = Actor(layer: 3);
        // The layer changes between the two Init calls, so a second Init that saved it anew would
        // make StartMoving restore 5 and not 3.
        obj.Layer = 5;
        moving.Init(new ControllerCollection(obj.GetComponent<TestActor>()!));
        moving.StopMoving();
        var body = obj.GetComponent<PhysicsBody>()!;
        // FreezePosition covers several axes, so the masked value is compared with the whole flag;
        // frozen rotations do not affect the result.
        Assert.Equal(BodyFreeze.FreezePosition, body.Constraints & BodyFreeze.FreezePosition);
        Assert.False(body.UseGravity);
        moving.StartMoving();
        Assert.Equal(3, obj.Layer);
        Assert.Equal(BodyFreeze.None, body.Constraints & BodyFreeze.FreezePosition);
    }

    /// <summary>
    /// The speed rises from 10 to 30 over 0.15 s with the square of the elapsed share: halfway it
    /// is 10 + 20 * 0.25 = 15, where a straight line would give 20. After 0.15 s it stays at 30.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f)]
    [InlineData(0.075f, 15f)]
    [InlineData(0.15f, 30f)]
    [InlineData(1f, 30f)]
    public void ADashEasesFromItsStartToItsEndSpeed(float elapsed, float expected) =>
        Assert.Equal(expected, MovingController.DashSpeed(MovingController.DashSettings.Default, elapsed), 3);

    [Fact]
    public void AGroundedActorIsNotKnockedInTheAir()
    {
        var (obj, moving) = Actor();
        Vector3 target = obj.Transform.Position;
        // This launch is for an actor already in the air. One on the ground is turned down with
        // false, a height of zero and no change to IsOnAir.
        Assert.False(moving.AirborneUsingTween_OnAir(ref target, Vector3.UnitZ, out float height, 0, null));
        Assert.Equal(0f, height);
        Assert.False(moving.IsOnAir);
    }
}
