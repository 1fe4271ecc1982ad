namespace Hearth.Tweening;

/// <summary>
/// A tween of one value between a getter and a setter. The start value is read when the tween starts (after its
/// delay), unless <see cref="From"/> fixed it. Each value type supplies its arithmetic.
/// </summary>
public abstract class Tweener<T> : Tween where T : struct
{
    internal Func<T>? m_getter;
    internal Action<T>? m_setter;
    internal T m_start;
    internal T m_end;
    // The end value as given: an offset when relative.
    internal T m_endGiven;
    internal bool m_fixedStart;

    public T StartValue => m_start;

    public T EndValue => m_end;

    /// <summary>
    /// Plays from the given end value to the value the target has now, which is set to the given one at once.
    /// With <paramref name="isRelative"/> the given value is an offset from the present one.
    /// </summary>
    public Tweener<T> From(bool isRelative = false)
    {
        if (m_started || m_parent is not null || m_getter is null)
            return this;
        var current = m_getter();
        m_start = isRelative ? Add(current, m_endGiven) : m_endGiven;
        m_end = current;
        m_fixedStart = true;
        m_setter?.Invoke(m_start);
        return this;
    }

    /// <summary>Fixes the start value instead of reading it when the tween starts.</summary>
    public Tweener<T> From(T startValue, bool setImmediately = true)
    {
        if (m_started || m_parent is not null)
            return this;
        m_start = startValue;
        m_end = m_endGiven;
        m_fixedStart = true;
        if (setImmediately)
            m_setter?.Invoke(startValue);
        return this;
    }

    internal void Setup(Func<T>? getter, Action<T> setter, T end, float duration)
    {
        m_getter = getter;
        m_setter = setter;
        m_endGiven = end;
        m_end = end;
        m_duration = Math.Max(0f, duration);
    }

    internal override void Startup()
    {
        if (!m_fixedStart)
        {
            m_start = m_getter is null ? default : m_getter();
            m_end = m_isRelative ? Add(m_start, m_endGiven) : m_endGiven;
        }
        else if (m_isRelative && m_getter is null)
        {
            m_end = Add(m_start, m_endGiven);
        }
        if (m_isSpeedBased && m_parent is null)
        {
            var speed = m_duration;
            m_duration = speed > 0f ? Distance(m_start, m_end) / speed : 0f;
        }
    }

    internal override void Render(int loop, float position)
    {
        var t = m_duration <= 0f ? 1f : position / m_duration;
        if (m_loopType == LoopType.Yoyo && loop % 2 == 1)
            t = 1f - t;
        var value = Lerp(m_start, m_end, EasedProgress(t));
        if (m_loopType == LoopType.Incremental && loop > 0)
        {
            var change = Subtract(m_end, m_start);
            for (var i = 0; i < loop; i++)
                value = Add(value, change);
        }
        m_setter!(value);
    }

    internal override void Clear()
    {
        base.Clear();
        m_getter = null;
        m_setter = null;
        m_start = m_end = m_endGiven = default;
        m_fixedStart = false;
    }

    /// <summary>The value at <paramref name="t"/> from a to b; t may leave [0, 1] for overshooting eases.</summary>
    protected abstract T Lerp(T a, T b, float t);

    protected abstract T Add(T a, T b);

    protected abstract T Subtract(T a, T b);

    /// <summary>How far apart two values are, for speed-based tweens.</summary>
    protected abstract float Distance(T a, T b);
}
