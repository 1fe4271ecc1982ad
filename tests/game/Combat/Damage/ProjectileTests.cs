/*
 * Flies projectiles frame by frame and checks where they stop and when their objects disappear.
 * Launch sets up a carrier at 10 units a second, and each test chooses which expiry applies.
 * Expiry has two stages: the projectile first stops moving, and its object is destroyed after a
 * further delay.
 */
using System.Numerics;
using Hearth;

namespace Ostrel.Tests.Combat.Damage;

/// <summary>A projectile's flight and expiry, and a volley's shared record of whom it hit.</summary>
public sealed class ProjectileTests : EngineTest
{
    private ProjectileCarrier Launch(ProjectileCarrier.ExpiredTypes expiry, float expiredTime = 10f)
    {
        var owner = new SceneObject("Owner").AddComponent<Ostrel.Tests.Actors.TestActor>();
        var carrier = new SceneObject("Arrow").AddComponent<ProjectileCarrier>();
        carrier.Owner = owner;
        carrier.StartLocation = Vector3.Zero;
        // At this speed a frame of 0.01 covers 0.1 units, so the distance of 5 is used up after
        // about 50 frames.
        carrier.Velocity = new Vector3(0, 0, 10);
        carrier.ExpiredType = expiry;
        carrier.ExpiredDistance = 5f;
        carrier.ExpiredTime = expiredTime;
        carrier.ExpiredDelay = 0.5f;
        return carrier;
    }

    [Fact]
    public void AStraightProjectileFliesAlongItsOwnersFacingAndFadesAfterItsDistance()
    {
        var carrier = Launch(ProjectileCarrier.ExpiredTypes.Distance);
        var arrow = carrier.SceneObject;

        Host.StepFrames(30, 0.01);
        Assert.Equal(3f, carrier.Transform.Position.Z, 1);

        // After 55 frames the flight is over. Ten more show the arrow standing still but alive,
        // and the last sixty outlast the half-second delay.
        Host.StepFrames(25, 0.01);
        float stopped = carrier.Transform.Position.Z;
        Host.StepFrames(10, 0.01);
        Assert.Equal(stopped, carrier.Transform.Position.Z);
        Assert.True(arrow.IsAlive());

        Host.StepFrames(60, 0.01);
        Assert.False(arrow.IsAlive());
    }

    [Fact]
    public void WithBothExpiriesOnlyTheDistanceCounts()
    {
        var carrier = Launch(ProjectileCarrier.ExpiredTypes.Distance | ProjectileCarrier.ExpiredTypes.Time, expiredTime: 0.1f);

        // Had the time of 0.1 counted, the arrow would have stopped near 1; after 30 frames it is
        // near 3.
        Host.StepFrames(30, 0.01);

        Assert.True(carrier.Transform.Position.Z > 2.5f);
    }

    [Fact]
    public void ATimedProjectileExpiresWhenItsTimeRunsOut()
    {
        var carrier = Launch(ProjectileCarrier.ExpiredTypes.Time, expiredTime: 0.2f);

        // The arrow stops near 2, give or take a frame. The run ends at 0.4 seconds, before the
        // delay destroys the object whose position is read.
        Host.StepFrames(40, 0.01);

        Assert.InRange(carrier.Transform.Position.Z, 1.9f, 2.2f);
    }

    [Fact]
    public void AVolleyRemembersWhomAnyOfItsProjectilesHit()
    {
        var group = new ProjectileGroup();
        var wolf = new SceneObject("Wolf").AddComponent<Ostrel.Tests.Actors.TestActor>();
        group.AddProjectile(Launch(ProjectileCarrier.ExpiredTypes.Distance));

        // Asking does not record anything: the wolf stays a first hit until AddHitObject is
        // called.
        Assert.True(group.IsFirstHitObject(wolf));
        group.AddHitObject(wolf);
        Assert.False(group.IsFirstHitObject(wolf));
    }
}
