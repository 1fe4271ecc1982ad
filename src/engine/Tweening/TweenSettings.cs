using Hearth.Animation;

namespace Hearth.Tweening;

/// <summary>
/// The settings of a tween, chained after its creation: <c>t.SetEase(Ease.OutBack).SetDelay(0.2f).OnComplete(Done)</c>.
/// Settings that shape the timeline (delay, loops, speed) are for a tween that has not started and is not in a
/// sequence yet.
/// </summary>
public static class TweenSettings
{
    public static T SetEase<T>(this T tween, Ease ease, float overshoot = float.NaN, float period = float.NaN) where T : Tween
    {
        tween.m_ease = ease;
        tween.m_overshoot = overshoot;
        tween.m_period = period;
        tween.m_easeCurve = null;
        tween.m_easeFunction = null;
        return tween;
    }

    /// <summary>Eases with a curve read from 0 to 1 in time; its value is the progress.</summary>
    public static T SetEase<T>(this T tween, AnimationCurve curve) where T : Tween
    {
        ArgumentNullException.ThrowIfNull(curve);
        tween.m_easeCurve = curve;
        tween.m_easeFunction = null;
        return tween;
    }

    /// <summary>Eases with a function from the linear progress (0 to 1) to the eased one.</summary>
    public static T SetEase<T>(this T tween, Func<float, float> ease) where T : Tween
    {
        ArgumentNullException.ThrowIfNull(ease);
        tween.m_easeFunction = ease;
        tween.m_easeCurve = null;
        return tween;
    }

    /// <summary>Seconds to wait before the tween starts; a zero-length tween completes once they have passed.</summary>
    public static T SetDelay<T>(this T tween, float delay) where T : Tween
    {
        if (CanShape(tween))
            tween.m_delay = Math.Max(0f, delay);
        return tween;
    }

    /// <summary>How many times to play; -1 (or any negative count) repeats for ever, 0 plays once.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType? loopType = null) where T : Tween
    {
        if (!CanShape(tween))
            return tween;
        tween.m_loops = loops < 0 ? -1 : Math.Max(1, loops);
        if (loopType is { } type)
            tween.m_loopType = type;
        return tween;
    }

    /// <summary>The end value is an offset from the start value read when the tween starts.</summary>
    public static T SetRelative<T>(this T tween, bool isRelative = true) where T : Tween
    {
        if (!tween.m_started)
            tween.m_isRelative = isRelative;
        return tween;
    }

    /// <summary>The duration given at creation is a speed in units (or degrees) a second; not inside sequences.</summary>
    public static T SetSpeedBased<T>(this T tween, bool isSpeedBased = true) where T : Tween
    {
        if (CanShape(tween))
            tween.m_isSpeedBased = isSpeedBased;
        return tween;
    }

    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    public static T SetId<T>(this T tween, object? id) where T : Tween
    {
        tween.Id = id;
        return tween;
    }

    /// <summary>Lets the tween's object be reused once it is killed; the caller must not keep the handle after that.</summary>
    public static T SetRecyclable<T>(this T tween, bool recyclable = true) where T : Tween
    {
        tween.m_recyclable = recyclable;
        return tween;
    }

    /// <summary>With <paramref name="ignoreTimeScale"/> the tween runs on real time: pausing the game does not stop it.</summary>
    public static T SetUpdate<T>(this T tween, bool ignoreTimeScale) where T : Tween
    {
        tween.m_ignoreTimeScale = ignoreTimeScale;
        return tween;
    }

    /// <summary>Whether completion kills the tween; one that stays can be restarted or rewound.</summary>
    public static T SetAutoKill<T>(this T tween, bool autoKill = true) where T : Tween
    {
        tween.m_autoKill = autoKill;
        return tween;
    }

    /// <summary>Runs once, when the tween first starts after its delay.</summary>
    public static T OnStart<T>(this T tween, Action? action) where T : Tween
    {
        tween.m_onStart = action;
        return tween;
    }

    /// <summary>Runs when the tween begins playing and whenever it resumes from a pause.</summary>
    public static T OnPlay<T>(this T tween, Action? action) where T : Tween
    {
        tween.m_onPlay = action;
        return tween;
    }

    public static T OnPause<T>(this T tween, Action? action) where T : Tween
    {
        tween.m_onPause = action;
        return tween;
    }

    /// <summary>Runs on every step that moves the tween, after the value is set.</summary>
    public static T OnUpdate<T>(this T tween, Action? action) where T : Tween
    {
        tween.m_onUpdate = action;
        return tween;
    }

    /// <summary>Runs at the end of every loop, the last included.</summary>
    public static T OnStepComplete<T>(this T tween, Action? action) where T : Tween
    {
        tween.m_onStepComplete = action;
        return tween;
    }

    /// <summary>Runs when the last loop ends; replaces an earlier completion.</summary>
    public static T OnComplete<T>(this T tween, Action? action) where T : Tween
    {
        tween.m_onComplete = action;
        return tween;
    }

    /// <summary>Runs when the tween is killed, also by its own completion.</summary>
    public static T OnKill<T>(this T tween, Action? action) where T : Tween
    {
        tween.m_onKill = action;
        return tween;
    }

    private static bool CanShape(Tween tween)
    {
        if (tween.m_parent is null && !tween.m_started)
            return true;
        Log.Warning("A tween that has started or sits in a sequence keeps its delay, loops and speed.");
        return false;
    }
}
