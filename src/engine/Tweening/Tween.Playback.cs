namespace Hearth.Tweening;

public abstract partial class Tween
{
    /// <summary>Resumes a paused tween.</summary>
    public void Play()
    {
        if (!m_active || m_playing || m_parent is not null)
            return;
        m_playing = true;
        m_playNoticePending = false;
        Fire(m_onPlay);
    }

    public void Pause()
    {
        if (!m_active || !m_playing || m_parent is not null)
            return;
        m_playing = false;
        Fire(m_onPause);
    }

    public void TogglePause()
    {
        if (m_playing)
            Pause();
        else
            Play();
    }

    /// <summary>Goes back to the start, paused. Values that were already tweened are set back to their start.</summary>
    public void Rewind(bool includeDelay = true)
    {
        if (!m_active || m_parent is not null)
            return;
        Pause();
        if (m_started)
        {
            m_elapsed = 0f;
            RenderStart();
        }
        m_completedLoops = 0;
        m_complete = false;
        if (includeDelay)
            m_delayElapsed = 0f;
    }

    /// <summary>Plays again from the start; the start values read the first time are kept.</summary>
    public void Restart(bool includeDelay = true)
    {
        if (!m_active || m_parent is not null)
            return;
        Rewind(includeDelay);
        Play();
    }

    /// <summary>Jumps to the end with every callback on the way; endless tweens have no end and stay as they are.</summary>
    public void Complete()
    {
        if (!m_active || m_parent is not null || IsEndless)
            return;
        m_delayElapsed = m_delay;
        GotoElapsed(FullDuration);
        if (m_complete && m_autoKill)
            KillNow();
    }

    /// <summary>Jumps to <paramref name="seconds"/> after the delay, all loops together, then plays or stays paused.</summary>
    public void Goto(float seconds, bool andPlay = false)
    {
        if (!m_active || m_parent is not null)
            return;
        m_delayElapsed = m_delay;
        GotoElapsed(Math.Clamp(seconds, 0f, FullDuration));
        if (!m_active)
            return;
        if (m_complete && m_autoKill)
        {
            KillNow();
            return;
        }
        if (andPlay)
            Play();
        else
            Pause();
    }

    /// <summary>
    /// Ends the tween where it is or, with <paramref name="complete"/>, first jumps to its end and runs its completion.
    /// An endless tween cannot complete and is only killed. A tween inside a sequence lives and dies with it.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (!m_active || m_parent is not null)
            return;
        if (complete && !m_complete && !IsEndless)
        {
            m_delayElapsed = m_delay;
            GotoElapsed(FullDuration);
            if (!m_active)
                return;
        }
        KillNow();
    }

    internal void KillNow()
    {
        if (!m_active)
            return;
        m_active = false;
        m_playing = false;
        Fire(m_onKill);
        OnKilled();
    }

    internal virtual void OnKilled()
    {
    }

    /// <summary>One frame of a tween that plays on its own.</summary>
    internal void Advance(float deltaTime)
    {
        if (!m_playing || m_complete)
            return;
        if (m_playNoticePending)
        {
            m_playNoticePending = false;
            Fire(m_onPlay);
            if (!m_active || !m_playing)
                return;
        }
        if (m_delayElapsed < m_delay)
        {
            m_delayElapsed += deltaTime;
            if (m_delayElapsed < m_delay)
                return;
            deltaTime = m_delayElapsed - m_delay;
            m_delayElapsed = m_delay;
        }
        GotoElapsed(m_elapsed + deltaTime);
        if (m_active && m_complete && m_autoKill)
            KillNow();
    }

    /// <summary>
    /// Moves the tween to <paramref name="elapsed"/> seconds after its delay and runs the callbacks that this passes:
    /// start the first time, update every time, step complete for each loop finished going forward, complete at the end.
    /// </summary>
    internal void GotoElapsed(float elapsed)
    {
        if (!m_started)
        {
            m_started = true;
            Startup();
            Fire(m_onStart);
            if (!m_active)
                return;
        }
        var loops = EffectiveLoops;
        var duration = m_duration;
        if (duration <= 0f && loops < 0)
        {
            // An endless tween of no length finishes a loop on every step.
            Render(0, 0f);
            Fire(m_onUpdate);
            m_completedLoops++;
            Fire(m_onStepComplete);
            return;
        }
        int loop;
        float position;
        var complete = false;
        if (loops >= 0 && (duration <= 0f || elapsed >= duration * loops))
        {
            complete = true;
            loop = Math.Max(0, loops - 1);
            position = duration;
            elapsed = duration * loops;
        }
        else
        {
            elapsed = Math.Max(0f, elapsed);
            loop = (int)(elapsed / duration);
            position = elapsed - loop * duration;
        }
        var forward = elapsed >= m_elapsed;
        var completedNow = complete ? loops : loop;
        m_elapsed = elapsed;
        if (forward)
        {
            // Loops finished on the way end, and are reported, before the next one begins.
            var passed = complete ? completedNow - 1 : completedNow;
            if (passed > m_completedLoops)
            {
                Render(passed - 1, duration);
                for (var i = m_completedLoops; i < passed && m_active; i++)
                    Fire(m_onStepComplete);
                m_completedLoops = passed;
                if (!m_active)
                    return;
            }
        }
        Render(loop, position);
        if (!m_active)
            return;
        Fire(m_onUpdate);
        var completedBefore = m_completedLoops;
        m_completedLoops = completedNow;
        if (forward)
        {
            for (var i = completedBefore; i < completedNow && m_active; i++)
                Fire(m_onStepComplete);
        }
        if (complete && !m_complete)
        {
            m_complete = true;
            Fire(m_onComplete);
        }
        else if (!complete)
        {
            m_complete = false;
        }
    }
}
