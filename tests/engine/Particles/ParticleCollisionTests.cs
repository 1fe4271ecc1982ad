/*
 * Drops particles from a height of 8 towards a roof at 3 and looks at where they end up. Rain
 * builds the seeded emitter and Roof the box collider; each test runs the host for 2.5 seconds and
 * then reads the particles left. Drops live for 10 seconds, so within a run only a collision can
 * remove one, and the counts and lowest heights depend on that.
 */
using System.Numerics;
using Hearth.Particles;
using Hearth.Physics;
using Hearth.Tests.Core;

namespace Hearth.Tests.Particles;

/// <summary>Falling particles that end on a roof or the ground below where they were born.</summary>
public sealed class ParticleCollisionTests : EngineTest
{
    private static ParticleSystem Rain(Vector3 at, bool collide, int layers = Layers.All)
    {
        var system = new SceneObject("Rain").AddComponent<ParticleSystem>();
        system.Transform.Position = at;
        system.Main.Loop = true;
        system.Main.StartLifetime = 10f;
        system.Main.StartSpeed = 0f;
        system.Main.GravityModifier = 1f;
        system.Main.SimulationSpace = ParticleSystemSimulationSpace.World;
        system.Main.MaxParticles = 500;
        system.Shape.ShapeType = ParticleSystemShapeType.Box;
        // Births spread over 0.1 by 0.1 with no height, so a drop starts at most 0.05 from the
        // centre on X and Z and exactly at the emitter's height.
        system.Shape.BoxSize = new Vector3(0.1f, 0f, 0.1f);
        system.Emission.RateOverTime = 50f;
        system.UseAutoRandomSeed = false;
        system.RandomSeed = 3;
        system.Collision.Enabled = collide;
        system.Collision.CollidesWith = layers;
        return system;
    }

    /// <summary>
    /// The box is 0.2 thick and centred on the given height, so a roof at 3 has its top at 3.1. It
    /// reaches 2 units out from the origin on X and Z.
    /// </summary>
    private static void Roof(float height, int layer = 0)
    {
        var roof = new SceneObject("Roof");
        roof.Layer = layer;
        roof.Transform.Position = new Vector3(0f, height, 0f);
        roof.AddComponent<BoxCollider>().Size = new Vector3(4f, 0.2f, 4f);
    }

    /// <summary>
    /// Negative infinity marks the cases where drops must pass the roof: collision switched off, or
    /// a roof on layer 5.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 3.1f)]
    [InlineData(false, 0, float.NegativeInfinity)]
    [InlineData(true, 5, float.NegativeInfinity)]
    public void Drops_end_on_the_roof_below_them_only_when_they_collide_with_its_layer(bool collide, int roofLayer, float lowest)
    {
        Roof(3f, roofLayer);
        // This is a bit mask, not a layer number: 1 holds only layer 0.
        var rain = Rain(new Vector3(0f, 8f, 0f), collide, layers: 1);
        Host.RunFor(2.5);
        // With no drops the minimum would stay at positive infinity and pass the roof check below.
        Assert.NotEqual(0, rain.ParticleCount);
        float min = float.PositiveInfinity;
        foreach (var p in rain.Particles)
            min = MathF.Min(min, p.Position.Y);
        if (float.IsNegativeInfinity(lowest))
            Assert.True(min < 3f, $"the lowest drop at {min} should have fallen past the roof");
        else
            Assert.True(min >= lowest - 0.5f, $"a drop at {min} fell through the roof");
    }

    [Fact]
    public void Drops_born_beside_the_roof_fall_on_past_it()
    {
        Roof(3f);
        // At X = 10 the emitter is well clear of the roof's edge at X = 2, so collision is on but
        // there is nothing to hit.
        var rain = Rain(new Vector3(10f, 8f, 0f), collide: true);
        Host.RunFor(2.5);
        float min = float.PositiveInfinity;
        foreach (var p in rain.Particles)
            min = MathF.Min(min, p.Position.Y);
        Assert.True(min < 0f, $"the lowest drop beside the roof is at {min}");
    }

    [Fact]
    public void A_landing_system_gives_off_one_particle_where_each_drop_ends_and_none_for_drops_still_falling()
    {
        Roof(3f);
        var rain = Rain(new Vector3(0f, 8f, 0f), collide: true);
        var splash = new SceneObject("Splash").AddComponent<ParticleSystem>();
        // With no play on awake and a rate of zero, a splash can only come from a landing. The
        // long lifetime keeps each one countable, and zero speed keeps it where it was born.
        splash.Main.PlayOnAwake = false;
        splash.Main.StartLifetime = 100f;
        splash.Main.StartSpeed = 0f;
        splash.Main.SimulationSpace = ParticleSystemSimulationSpace.World;
        splash.Main.MaxParticles = 500;
        splash.Emission.RateOverTime = 0f;
        rain.Collision.Landing = splash;
        Host.RunFor(2.5);

        Assert.NotEqual(0, splash.ParticleCount);
        Assert.NotEqual(0, rain.ParticleCount);
        // 50 drops a second for 2.5 s: each one has either landed, leaving its splash, or is still falling.
        Assert.InRange(splash.ParticleCount + rain.ParticleCount, 124, 126);
        foreach (var p in splash.Particles)
        {
            // The roof's top is 3 + 0.1.
            Assert.Equal(3.1f, p.Position.Y, 2);
            // The limit is the emitter's half width of 0.05 plus a little slack.
            Assert.True(MathF.Abs(p.Position.X) <= 0.06f && MathF.Abs(p.Position.Z) <= 0.06f, $"a splash at {p.Position} is not under the drops");
        }
    }
}
