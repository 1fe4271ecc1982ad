/*
 * Fires projectiles through the function player and inspects the ProjectileCarrier on each effect
 * that appears. The constructor prepares the effect manager, the arrow effect and a performer; the
 * tests then call a fire function directly and use Carriers to step the engine and collect the
 * results. Effects arrive after the fire call returns, so carriers can be read only once frames
 * have passed, and the performer may be gone by then.
 */
using System.Numerics;
using Hearth;
using Ostrel.Tests.Actors;
using Ostrel.Tests.Render.Effects;

namespace Ostrel.Tests.Actors.Animation;

/// <summary>Where the projectile functions start their projectiles and how they configure each carrier.</summary>
public sealed class ProjectileFunctionTests : EngineTest, IDisposable
{
    private const string Arrow = "FX_Arrow";

    /// <summary>
    /// Filled by the effect manager's creation event, in order of arrival; the fan test relies on
    /// that order to match shots with angles.
    /// </summary>
    private readonly List<SceneObject> m_spawned = [];
    private readonly TestActor m_performer;
    private readonly AnimationEventController_FunctionPlayer m_player;

    public ProjectileFunctionTests()
    {
        EffectFixture.Manager();
        EffectFixture.Effects(Effect.EffectType.Once, 5f, Arrow);
        EffectManager.OnCreateEffect += m_spawned.Add;
        m_performer = new SceneObject("Archer").AddComponent<TestActor>();
        var dispatch = m_performer.SceneObject.AddComponent<AnimationEventController>();
        dispatch.Owner = m_performer;
        m_player = dispatch.FunctionPlayer;
        // The tests call the fire functions without going through Play, which would otherwise set
        // the current entry, so it is set by hand here.
        m_player.m_CurrentSkillTriggerFunction = new SkillTriggerFunc { SkillID = 1001, TriggerIndex = 2, FuncIndex = 1, FuncName = "FireProjectile_SingleHitMultiShot" };
    }

    /// <summary>
    /// An explicit interface method, so the inner Dispose call reaches the inherited one instead of
    /// calling itself. The effects are reset first, before the inherited clean-up runs.
    /// </summary>
    void IDisposable.Dispose()
    {
        EffectFixture.Reset();
        Dispose();
    }

    /// <summary>
    /// Fires at 10 units a second along Z with everything fixed but the number of shots, the angle
    /// and the start offset, so that differences between carriers come from the fan alone.
    /// </summary>
    private void Fan(int count, float angle, Vector3 startOffset) =>
        m_player.FireProjectile_SingleHitMultiShot(Arrow, "", new AttachedEffect(), TargetTypes.Self, Vector3.Zero, startOffset, new Vector3(0, 0, 10),
            Vector3.Zero, ImpactTypes.Hitten, 1f, 0f, false, new DeathImpact(), 20f, 0.5f, 0.5f, 1f, false, 0f, true, count, angle,
            ProjectileCarrier.RotateTypes.OnStart, "");

    private List<ProjectileCarrier> Carriers()
    {
        // The frames let the requested effects be created; without them the list would still be
        // empty. Objects without a carrier are dropped.
        Host.StepFrames(2);
        return [.. m_spawned.Select(obj => obj.GetComponent<ProjectileCarrier>()).OfType<ProjectileCarrier>()];
    }

    /// <summary>
    /// The shots run from minus half the angle to plus half: 60 degrees over three shots is a step
    /// of 60 / 2 = 30, giving -30, 0 and 30. A single shot flies straight ahead instead of at -30,
    /// and a count of zero fires nothing.
    /// </summary>
    [Theory]
    [InlineData(3, 60f, new[] { -30f, 0f, 30f })]
    [InlineData(2, 90f, new[] { -45f, 45f })]
    [InlineData(1, 60f, new[] { 0f })]
    [InlineData(0, 60f, new float[0])]
    public void AFanSpreadsItsShotsEvenlyAcrossTheAngleTurningVelocityAndStartAlike(int count, float angle, float[] yaws)
    {
        // The offset has a height of 1, which turning leaves alone, and 2 forward, which turns
        // with the shot.
        Fan(count, angle, new Vector3(0, 1, 2));

        var carriers = Carriers();
        Assert.Equal(yaws.Length, carriers.Count);
        for (int k = 0; k < yaws.Length; k++)
        {
            float yaw = yaws[k] * MathF.PI / 180f;
            // Yaw turns from Z towards X: at 30 degrees the direction is about (0.5, 0, 0.87), so
            // the velocity is (5, 0, 8.7) and the start (1, 1, 1.73).
            var direction = new Vector3(MathF.Sin(yaw), 0, MathF.Cos(yaw));
            Assert.True(Vector3.Distance(direction * 10f, carriers[k].Velocity) < 1e-3f, $"shot {k}: {carriers[k].Velocity}");
            Assert.True(Vector3.Distance(direction * 2f + Vector3.UnitY, carriers[k].StartLocation) < 1e-3f, $"shot {k}: {carriers[k].StartLocation}");
            Assert.Equal(ProjectileCarrier.ExpiredTypes.Distance | ProjectileCarrier.ExpiredTypes.Hit, carriers[k].ExpiredType);
            Assert.Same(m_performer, carriers[k].Owner);
        }
    }

    [Fact]
    public void AMultiHitProjectileWithoutACheckIntervalChecksEveryFifthOfASecond()
    {
        // The last argument is a check interval of 0, which is replaced by 0.2 seconds. A carrier
        // that may hit one target repeatedly ends by distance alone, where the single-hit fan also
        // ends on a hit.
        m_player.FireProjectile_MultiHit(Arrow, "", new AttachedEffect(), TargetTypes.Self, Vector3.Zero, new Vector3(0, 0, 10), Vector3.Zero,
            ImpactTypes.Hitten, 1f, 0f, false, new DeathImpact(), 20f, 0.5f, 0.5f, 1f, true, 0f, true, "", 0f);

        var carrier = Assert.Single(Carriers());
        Assert.Equal(0.2f, carrier.CollisionCheckInterval);
        Assert.True(carrier.AllowSingleTargetMultiHit);
        Assert.Equal(ProjectileCarrier.ExpiredTypes.Distance, carrier.ExpiredType);
        Assert.Equal(ProjectileCarrier.ExplosionTypes.None, carrier.ExplosionType);
    }

    [Fact]
    public void APerformerGoneBeforeItsEffectArrivesFiresNothing()
    {
        Fan(1, 0f, Vector3.Zero);
        // The performer goes between the fire call and the frames in which its effect would
        // arrive, so the late arrival must notice the missing owner and set up no carrier.
        EngineObject.DestroyImmediate(m_performer.SceneObject);

        Assert.Empty(Carriers());
    }
}
