/*
 * Advances the system by one step: live particles age, move and die, then new ones are born from
 * distance travelled, rate over time and bursts. Live particles fill the first m_count slots of
 * m_particles in no fixed order, because a dead one is overwritten by the last. The emitters pass
 * whole counts to Emit and carry fractions to the next step. EmitOne builds each particle, and a
 * particle that reaches its floor may cause a birth in another system through Land.
 */
using System.Numerics;

namespace Hearth.Particles;

public sealed partial class ParticleSystem
{
    /// <summary>Moves the particles on by <paramref name="dt"/> seconds of the system's own clock, then emits.</summary>
    private void Step(float dt)
    {
        if (m_paused || dt <= 0f || (!m_playing && m_count == 0))
            return;
        // Runs before emission, so a particle born in this step is not also moved by it.
        UpdateParticles(dt);
        if (!m_emitting)
        {
            // After emission ends, the system counts as playing until its last particle dies.
            m_playing &= m_count > 0;
            return;
        }
        if (!m_playing)
            return;
        if (m_delay > 0f)
        {
            m_delay -= dt;
            if (m_delay > 0f)
                return;
            // Only the time left after the delay emits: a delay of 0.1 with a step of 0.25 leaves
            // 0.15.
            dt = -m_delay;
            m_delay = 0f;
        }
        // Comes before EmitOverTime, which moves m_time on. Travel during the delay is not
        // counted, because the first call only records the position.
        EmitOverDistance();
        EmitOverTime(dt);
    }

    private void UpdateParticles(float dt)
    {
        // One gravity serves the whole step for all particles, so a random range is read at its
        // midpoint, 0.5, rather than at a particle's own share.
        var gravity = Gravity * Main.GravityModifier.Evaluate(m_time / MathF.Max(1e-4f, Main.Duration), 0.5f) * dt;
        if (Main.SimulationSpace == ParticleSystemSimulationSpace.Local && gravity != Vector3.Zero)
            gravity = Transform.InverseTransformDirection(gravity);
        var velocityModule = VelocityOverLifetime;
        // The index moves on only past a survivor; after a removal the same slot holds the former
        // last particle, which still needs its update.
        for (var i = 0; i < m_count;)
        {
            // A reference into the array, so after a removal it points at the particle moved in.
            // Nothing may use it as the old one from there on.
            ref var p = ref m_particles[i];
            p.RemainingLifetime -= dt;
            if (p.RemainingLifetime <= 0f)
            {
                m_particles[i] = m_particles[--m_count];
                continue;
            }
            var age = p.AgeShare;
            p.Velocity += gravity;
            p.AnimatedVelocity = Vector3.Zero;
            if (velocityModule.Enabled)
            {
                var added = new Vector3(velocityModule.X.Evaluate(age, p.Random), velocityModule.Y.Evaluate(age, p.Random), velocityModule.Z.Evaluate(age, p.Random));
                // The module's velocity is turned into simulation space only when the two spaces
                // differ.
                p.AnimatedVelocity = velocityModule.Space == Main.SimulationSpace ? added
                    : velocityModule.Space == ParticleSystemSimulationSpace.Local ? Transform.TransformDirection(added)
                    : Transform.InverseTransformDirection(added);
            }
            // The module's velocity is added for this step alone and not stored in Velocity, so it
            // does not build up.
            p.Position += (p.Velocity + p.AnimatedVelocity) * dt;
            if (p.Position.Y <= p.FloorHeight)
            {
                // Must come before the removal, which overwrites the position that p refers to.
                Land(p.Position with { Y = p.FloorHeight });
                m_particles[i] = m_particles[--m_count];
                continue;
            }
            Refresh(ref p);
            i++;
        }
    }

    /// <summary>
    /// Works from the birth values rather than the last result, so the over-life factors do not
    /// compound from step to step.
    /// </summary>
    private void Refresh(ref Particle p)
    {
        var age = p.AgeShare;
        p.Color = ColorOverLifetime.Enabled ? p.StartColor * ColorOverLifetime.Color.Evaluate(age, p.Random) : p.StartColor;
        p.Size = SizeOverLifetime.Enabled ? p.StartSize * SizeOverLifetime.Size.Evaluate(age, p.Random) : p.StartSize;
    }

    /// <summary>Rate and bursts over the step, cycle by cycle: a looping system that wraps emits the bursts of the new cycle too.</summary>
    private void EmitOverTime(float dt)
    {
        var duration = MathF.Max(1e-4f, Main.Duration);
        var left = dt;
        while (left > 0f && m_emitting)
        {
            // One pass covers the part of the step inside one cycle. With a duration of 5, a step
            // of 0.3 from 4.9 runs 4.9 to 5, then 0 to 0.2.
            var from = m_time;
            var to = MathF.Min(duration, from + left);
            left -= to - from;
            if (Emission.Enabled)
            {
                // At 10 a second, a step of a thirtieth adds about 0.33, so a particle is born
                // about every third step.
                m_rateCarry += Emission.RateOverTime.Evaluate(from / duration, m_random.Next01()) * (to - from);
                // A hair of slack, so that 20 a second for two seconds is 40 and not 39 after rounding errors add up.
                var whole = (int)(m_rateCarry + 1e-4f);
                m_rateCarry -= whole;
                // Emit stops at MaxParticles; births beyond it are lost, since the carry has
                // already been reduced.
                Emit(whole);
                EmitBursts(from, to, duration);
            }
            m_time = to;
            if (m_time < duration)
                break;
            if (Main.Loop)
            {
                m_time = 0f;
                m_cycle++;
            }
            else
            {
                // The last cycle is over: this ends the loop and leaves the remaining particles to
                // live out their time.
                m_emitting = false;
                m_playing = m_count > 0;
            }
        }
    }

    private void EmitBursts(float from, float to, float duration)
    {
        foreach (var burst in Emission.Bursts)
        {
            for (var cycle = 0; cycle < Math.Max(1, burst.Cycles); cycle++)
            {
                var at = burst.Time + cycle * burst.Interval;
                // The start counts and the end does not, so a burst on the border of two steps
                // fires once. The cycle's very end does count, because the next cycle begins again
                // at 0. A burst timed beyond the duration does not fire.
                var inWindow = at >= from && (at < to || (to >= duration && at == to));
                if (!inWindow)
                    continue;
                if (burst.Probability < 1f && m_random.Next01() >= burst.Probability)
                    continue;
                // For counts 2 to 5, a draw of 0.5 gives 2 + 2 = 4. The cap below also makes
                // MaxCount win if it is under MinCount.
                var count = burst.MinCount + (int)(m_random.Next01() * (burst.MaxCount - burst.MinCount + 1));
                Emit(Math.Min(count, burst.MaxCount));
            }
        }
    }

    private void EmitOverDistance()
    {
        var position = Transform.Position;
        if (!m_hasLastPosition)
        {
            m_lastWorldPosition = position;
            m_hasLastPosition = true;
            return;
        }
        var moved = Vector3.Distance(position, m_lastWorldPosition);
        // Updated even while emission is off, so switching it on does not release particles for
        // the distance covered meanwhile.
        m_lastWorldPosition = position;
        if (!Emission.Enabled || moved <= 0f)
            return;
        m_distanceCarry += Emission.RateOverDistance.Evaluate(m_time / MathF.Max(1e-4f, Main.Duration), m_random.Next01()) * moved;
        var whole = (int)m_distanceCarry;
        m_distanceCarry -= whole;
        Emit(whole);
    }

    /// <summary>Hands the landing system, if any, the point (in simulation space) where a particle ended on a surface.</summary>
    private void Land(Vector3 point)
    {
        var landing = Collision.Landing;
        // Landing in itself is refused: a birth here could resize the array that UpdateParticles
        // holds a reference into.
        if (!landing.IsAlive() || ReferenceEquals(landing, this))
            return;
        landing!.EmitAt(Main.SimulationSpace == ParticleSystemSimulationSpace.World ? point : Transform.TransformPoint(point));
    }

    /// <summary>Emits one particle born at <paramref name="world"/> instead of on the shape, unless the system is full.</summary>
    private void EmitAt(Vector3 world)
    {
        if (m_count >= Main.MaxParticles)
            return;
        EmitOne(world);
    }

    /// <summary>
    /// Callers must first check that m_count is below MaxParticles. A given world point replaces
    /// only the position; the shape is still sampled for the direction.
    /// </summary>
    private void EmitOne(Vector3? at = null)
    {
        if (m_particles.Length < Main.MaxParticles)
            Array.Resize(ref m_particles, Main.MaxParticles);
        var cycleShare = m_time / MathF.Max(1e-4f, Main.Duration);
        var (position, direction) = Shape.Enabled ? SampleShape() : (Vector3.Zero, Vector3.UnitZ);
        var speed = Main.StartSpeed.Evaluate(cycleShare, m_random.Next01());
        var velocity = direction * speed;
        if (Main.SimulationSpace == ParticleSystemSimulationSpace.World)
        {
            position = Transform.TransformPoint(position);
            velocity = Transform.TransformDirection(velocity);
        }
        if (at is { } born)
            position = Main.SimulationSpace == ParticleSystemSimulationSpace.World ? born : Transform.InverseTransformPoint(born);
        // Kept above zero so that AgeShare can divide by it.
        var lifetime = MathF.Max(1e-3f, Main.StartLifetime.Evaluate(cycleShare, m_random.Next01()));
        ref var p = ref m_particles[m_count++];
        // The values are evaluated in the order written, so reordering those that draw from
        // m_random changes how a seed plays.
        p = new Particle
        {
            Position = position,
            Velocity = velocity,
            StartLifetime = lifetime,
            RemainingLifetime = lifetime,
            StartSize = Main.StartSize.Evaluate(cycleShare, m_random.Next01()),
            Rotation = Main.StartRotation.Evaluate(cycleShare, m_random.Next01()),
            StartColor = Main.StartColor.Evaluate(cycleShare, m_random.Next01()),
            Random = m_random.Next01(),
            FloorHeight = FloorBelow(position),
        };
        // Sets the current colour and size now, as the particle may be drawn before its first
        // update.
        Refresh(ref p);
    }

    /// <summary>The height at which a particle born at <paramref name="position"/> (in simulation space) lands.</summary>
    private float FloorBelow(Vector3 position)
    {
        var collision = Collision;
        if (!collision.Enabled)
            return float.NegativeInfinity;
        var world = Main.SimulationSpace == ParticleSystemSimulationSpace.World ? position : Transform.TransformPoint(position);
        // The ray is cast once, at birth, so surfaces that move later are not noticed. A miss
        // within MaxDistance leaves the particle without a floor.
        if (!Physics.PhysicsWorld.Raycast(world, -Vector3.UnitY, out var hit, collision.MaxDistance, collision.CollidesWith,
                Physics.TriggerQuery.Ignore))
            return float.NegativeInfinity;
        var floor = world with { Y = hit.Point.Y };
        return Main.SimulationSpace == ParticleSystemSimulationSpace.World ? floor.Y : Transform.InverseTransformPoint(floor).Y;
    }
}
