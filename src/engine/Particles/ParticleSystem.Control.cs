namespace Hearth.Particles;

public sealed partial class ParticleSystem
{
    private const float SimulateStep = 1f / 30f;

    /// <summary>Starts (or resumes) playing; a stopped system starts its cycle from the beginning.</summary>
    public void Play(bool withChildren = true) => ForFamily(withChildren, static s => s.PlaySelf());

    /// <summary>Stops emitting; with <see cref="ParticleSystemStopBehavior.StopEmittingAndClear"/> the live particles go too.</summary>
    public void Stop(bool withChildren = true, ParticleSystemStopBehavior stopBehavior = ParticleSystemStopBehavior.StopEmitting)
    {
        if (stopBehavior == ParticleSystemStopBehavior.StopEmittingAndClear)
            ForFamily(withChildren, static s => s.StopSelf(clear: true));
        else
            ForFamily(withChildren, static s => s.StopSelf(clear: false));
    }

    /// <summary>Freezes the system: nothing is emitted and no particle moves until it plays again.</summary>
    public void Pause(bool withChildren = true) => ForFamily(withChildren, static s =>
    {
        if (s.m_playing || s.m_count > 0)
            s.m_paused = true;
    });

    public void Clear(bool withChildren = true) => ForFamily(withChildren, static s => s.m_count = 0);

    /// <summary>Whether the system is still emitting or has live particles; named apart from the engine-wide
    /// IsAlive() test, which asks whether the component itself still exists.</summary>
    public bool IsEffectAlive(bool withChildren = true)
    {
        if (!withChildren)
            return IsAliveSelf;
        foreach (var system in GetComponentsInChildren<ParticleSystem>(includeInactive: true))
        {
            if (system.IsAliveSelf)
                return true;
        }
        return false;
    }

    /// <summary>
    /// Runs the system forward by <paramref name="time"/> seconds at once (from its start when
    /// <paramref name="restart"/>), in steps of a thirtieth of a second when <paramref name="fixedTimeStep"/>, and
    /// leaves it paused there.
    /// </summary>
    public void Simulate(float time, bool withChildren = true, bool restart = true, bool fixedTimeStep = true)
    {
        foreach (var system in Family(withChildren))
        {
            if (restart)
            {
                system.m_count = 0;
                system.Restart();
            }
            if (!system.m_playing)
                system.Restart();
            system.m_paused = false;
            system.Advance(time, fixedTimeStep);
            system.m_paused = true;
        }
    }

    /// <summary>Emits particles now, wherever the cycle is.</summary>
    public void Emit(int count)
    {
        for (var i = 0; i < count && m_count < Main.MaxParticles; i++)
            EmitOne();
    }

    private bool IsAliveSelf => (m_playing && m_emitting) || m_count > 0;

    private void PlaySelf()
    {
        if (m_paused)
        {
            m_paused = false;
            return;
        }
        if (m_playing)
            return;
        Restart();
        if (Main.Prewarm && Main.Loop)
            Advance(Main.Duration, fixedTimeStep: true);
    }

    private void StopSelf(bool clear)
    {
        m_playing = false;
        m_emitting = false;
        m_paused = false;
        if (clear)
            m_count = 0;
    }

    private void Restart()
    {
        m_playing = true;
        m_emitting = true;
        m_paused = false;
        m_time = 0f;
        m_cycle = 0;
        m_rateCarry = 0f;
        m_distanceCarry = 0f;
        m_hasLastPosition = false;
        if (UseAutoRandomSeed)
            RandomSeed = s_nextSeed = s_nextSeed * 1664525u + 1013904223u;
        m_random = new ParticleRandom(RandomSeed);
        m_delay = Main.StartDelay.Evaluate(0f, m_random.Next01());
        if (m_particles.Length < Main.MaxParticles)
            Array.Resize(ref m_particles, Main.MaxParticles);
    }

    private void Advance(float time, bool fixedTimeStep)
    {
        if (!fixedTimeStep)
        {
            Step(time);
            return;
        }
        var left = time;
        while (left > 1e-6f)
        {
            var step = MathF.Min(SimulateStep, left);
            Step(step);
            left -= step;
        }
    }

    private void ForFamily(bool withChildren, Action<ParticleSystem> action)
    {
        foreach (var system in Family(withChildren))
            action(system);
    }

    /// <summary>This system and, with children, every system below it.</summary>
    private ParticleSystem[] Family(bool withChildren) =>
        withChildren ? GetComponentsInChildren<ParticleSystem>(includeInactive: true) : [this];
}
