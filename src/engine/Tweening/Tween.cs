using Hearth.Animation;

namespace Hearth.Tweening;

/// <summary>
/// Something that changes over time: a tweener of one value, or a <see cref="Sequence"/> of them. A tween plays on
/// its own from the next frame, in the Tweens phase, on game or real time. Settings come from the extension methods
/// of <see cref="TweenSettings"/>; a tween inside a sequence is played by the sequence and ignores its own controls.
/// </summary>
public abstract partial class Tween
{
    internal float m_delay;
    // The length of one loop in seconds; for a speed-based tween the speed in units a second until it starts.
    internal float m_duration;
    // Negative loops forever.
    internal int m_loops = 1;
    internal LoopType m_loopType;
    internal Ease m_ease;
    internal float m_overshoot = float.NaN;
    internal float m_period = float.NaN;
    internal AnimationCurve? m_easeCurve;
    internal Func<float, float>? m_easeFunction;
    internal bool m_isRelative;
    internal bool m_isSpeedBased;
    internal bool m_ignoreTimeScale;
    internal bool m_autoKill;
    internal bool m_recyclable;

    internal Action? m_onStart;
    internal Action? m_onPlay;
    internal Action? m_onPause;
    internal Action? m_onUpdate;
    internal Action? m_onStepComplete;
    internal Action? m_onComplete;
    internal Action? m_onKill;

    internal Sequence? m_parent;
    internal bool m_active;
    internal bool m_playing;
    internal bool m_started;
    internal bool m_complete;
    internal bool m_playNoticePending;
    internal float m_delayElapsed;
    // Seconds played, all loops together, without the delay.
    internal float m_elapsed;
    internal int m_completedLoops;
    internal int m_createdFrame;

    /// <summary>What the tween animates; tweens are found and killed by it. A component and its transform differ.</summary>
    public object? Target { get; internal set; }

    /// <summary>A tag of the caller's choosing (a text or a number); tweens are found and killed by it.</summary>
    public object? Id { get; internal set; }

    /// <summary>False once killed: a killed tween does nothing and, when recyclable, may already serve another use.</summary>
    public bool IsActive => m_active;

    public bool IsPlaying => m_active && m_playing;

    public bool IsComplete => m_complete;

    /// <summary>Whether the tween is played by a sequence rather than on its own.</summary>
    public bool IsInSequence => m_parent is not null;

    public float Delay => m_delay;

    /// <summary>The number of loops; -1 is endless.</summary>
    public int Loops => m_loops;

    public int CompletedLoops => m_completedLoops;

    public bool IsEndless => EffectiveLoops < 0;

    /// <summary>Seconds of one loop, or of all loops; endless tweens last for ever (positive infinity).</summary>
    public float Duration(bool includeLoops = true) =>
        includeLoops ? FullDuration : m_duration;

    /// <summary>Seconds played without the delay, all loops together or within the current loop.</summary>
    public float Elapsed(bool includeLoops = true)
    {
        if (includeLoops || m_duration <= 0f)
            return m_elapsed;
        var inLoop = m_elapsed - m_completedLoops * m_duration;
        return m_complete ? m_duration : inLoop;
    }

    /// <summary>From 0 to 1 through the current loop.</summary>
    public float ElapsedPercentage() => m_duration <= 0f ? (m_complete ? 1f : 0f) : Elapsed(false) / m_duration;

    // Inside a sequence an endless tween counts as one loop; looping the sequence repeats it.
    internal int EffectiveLoops => m_loops < 0 && m_parent is not null ? 1 : m_loops;

    internal float FullDuration => EffectiveLoops < 0 ? float.PositiveInfinity : m_duration * EffectiveLoops;

    /// <summary>Seconds from the start of the delay to the end of the last loop, as a sequence places it.</summary>
    internal float SpanInSequence => m_delay + m_duration * EffectiveLoops;

    /// <summary>Reads start values and works out what depends on them; runs once, when the tween first plays.</summary>
    internal virtual void Startup()
    {
    }

    /// <summary>Shows the tween at <paramref name="position"/> seconds into loop <paramref name="loop"/>.</summary>
    internal abstract void Render(int loop, float position);

    /// <summary>Shows the start for a rewind, without callbacks; the next play passes the start again.</summary>
    internal virtual void RenderStart() => Render(0, 0f);

    internal float EasedProgress(float t)
    {
        if (m_easeCurve is { } curve)
            return curve.Evaluate(t);
        if (m_easeFunction is { } function)
            return function(t);
        return EaseMath.Evaluate(m_ease, t, m_overshoot, m_period);
    }

    internal void Initialise(bool isSequence)
    {
        m_active = true;
        m_playing = true;
        m_playNoticePending = true;
        m_ease = isSequence ? Ease.Linear : TweenDefaults.DefaultEase;
        m_loopType = TweenDefaults.DefaultLoopType;
        m_autoKill = TweenDefaults.DefaultAutoKill;
        m_recyclable = TweenDefaults.DefaultRecyclable;
        m_ignoreTimeScale = TweenDefaults.DefaultIgnoreTimeScale;
        m_createdFrame = Engine.InFrame ? Time.FrameCount : -1;
        TweenRunner.Add(this);
    }

    /// <summary>Clears everything so that a pool can hand the object out again.</summary>
    internal virtual void Clear()
    {
        m_delay = m_duration = 0f;
        m_loops = 1;
        m_overshoot = m_period = float.NaN;
        m_easeCurve = null;
        m_easeFunction = null;
        m_isRelative = m_isSpeedBased = m_ignoreTimeScale = false;
        m_onStart = m_onPlay = m_onPause = m_onUpdate = m_onStepComplete = m_onComplete = m_onKill = null;
        m_parent = null;
        m_active = m_playing = m_started = m_complete = m_playNoticePending = false;
        m_delayElapsed = m_elapsed = 0f;
        m_completedLoops = 0;
        Target = null;
        Id = null;
    }

    /// <summary>Returns the object to its pool; only tweens marked recyclable are.</summary>
    internal virtual void Recycle()
    {
    }

    internal static void Fire(Action? callback)
    {
        if (callback is null)
            return;
        try
        {
            callback();
        }
        catch (Exception e)
        {
            Log.Exception(e, "in a tween callback");
        }
    }
}
