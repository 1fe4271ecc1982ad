using Hearth.Graph;

namespace Hearth.Animation;

/// <summary>
/// A value over time from keys, eased between them by cubic Hermite segments. Keys stay sorted by time; before the
/// first key and after the last the wrap modes decide, and by default the curve holds the end values.
/// </summary>
[Authored]
public sealed class AnimationCurve
{
    [AuthoredField]
    private Keyframe[] m_keys = [];

    public AnimationCurve()
    {
    }

    /// <summary>Keys in any order; keys that share a time keep the order they were given in.</summary>
    public AnimationCurve(params Keyframe[] keys)
    {
        m_keys = [.. keys.OrderBy(static k => k.Time)];
    }

    public ReadOnlySpan<Keyframe> Keys => m_keys;

    public int Length => m_keys.Length;

    public Keyframe this[int index] => m_keys[index];

    [field: AuthoredField]
    public CurveWrap PreWrap { get; set; }

    [field: AuthoredField]
    public CurveWrap PostWrap { get; set; }

    /// <summary>Time of the last key; 0 without keys.</summary>
    public float EndTime => m_keys.Length == 0 ? 0f : m_keys[^1].Time;

    public float StartTime => m_keys.Length == 0 ? 0f : m_keys[0].Time;

    public static AnimationCurve Constant(float timeStart, float timeEnd, float value) =>
        new(new Keyframe(timeStart, value), new Keyframe(timeEnd, value));

    public static AnimationCurve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        var slope = timeEnd == timeStart ? 0f : (valueEnd - valueStart) / (timeEnd - timeStart);
        return new(new Keyframe(timeStart, valueStart, slope, slope, TangentMode.Linear),
            new Keyframe(timeEnd, valueEnd, slope, slope, TangentMode.Linear));
    }

    /// <summary>Flat slopes at both ends: starts and stops gently.</summary>
    public static AnimationCurve EaseInOut(float timeStart, float valueStart, float timeEnd, float valueEnd) =>
        new(new Keyframe(timeStart, valueStart), new Keyframe(timeEnd, valueEnd));

    /// <summary>Adds a key in time order and gives its index; a key at a time already used replaces it.</summary>
    public int AddKey(Keyframe key)
    {
        var keys = m_keys;
        var index = FindIndex(key.Time);
        if (index < keys.Length && keys[index].Time == key.Time)
        {
            m_keys = [.. keys];
            m_keys[index] = key;
            return index;
        }
        m_keys = [.. keys.AsSpan(0, index), key, .. keys.AsSpan(index)];
        return index;
    }

    public int AddKey(float time, float value) => AddKey(new Keyframe(time, value));

    public void RemoveKey(int index)
    {
        var keys = m_keys;
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, keys.Length);
        m_keys = [.. keys.AsSpan(0, index), .. keys.AsSpan(index + 1)];
    }

    /// <summary>Moves a key; gives its new index.</summary>
    public int MoveKey(int index, Keyframe key)
    {
        RemoveKey(index);
        return AddKey(key);
    }

    public float Evaluate(float time)
    {
        var keys = m_keys;
        if (keys.Length == 0)
            return 0f;
        var first = keys[0].Time;
        var last = keys[^1].Time;
        if (time < first)
            time = Wrap(time, first, last, PreWrap);
        else if (time > last)
            time = Wrap(time, first, last, PostWrap);
        if (time <= first)
            return keys[0].Value;
        if (time >= last)
            return keys[^1].Value;
        var lo = 0;
        var hi = keys.Length - 1;
        while (lo < hi - 1)
        {
            var mid = (lo + hi) >> 1;
            if (keys[mid].Time <= time)
                lo = mid;
            else
                hi = mid;
        }
        return Segment(keys[lo], keys[hi], time);
    }

    private static float Wrap(float time, float first, float last, CurveWrap wrap)
    {
        var span = last - first;
        if (span <= 0f || wrap == CurveWrap.Clamp)
            return Math.Clamp(time, first, last);
        var offset = time - first;
        if (wrap == CurveWrap.Loop)
            return first + Mod(offset, span);
        var doubled = Mod(offset, 2f * span);
        return first + (doubled <= span ? doubled : 2f * span - doubled);
    }

    private static float Mod(float x, float m) => x - m * MathF.Floor(x / m);

    private static float Segment(in Keyframe a, in Keyframe b, float time)
    {
        // A constant key or an infinite slope makes a step: the value holds until the next key.
        if (a.TangentMode == TangentMode.Constant || float.IsInfinity(a.OutTangent) || float.IsInfinity(b.InTangent))
            return a.Value;
        var span = b.Time - a.Time;
        if (span <= 0f)
            return b.Value;
        var t = (time - a.Time) / span;
        var t2 = t * t;
        var t3 = t2 * t;
        var h00 = 2f * t3 - 3f * t2 + 1f;
        var h10 = t3 - 2f * t2 + t;
        var h01 = -2f * t3 + 3f * t2;
        var h11 = t3 - t2;
        return h00 * a.Value + h10 * span * a.OutTangent + h01 * b.Value + h11 * span * b.InTangent;
    }

    // The index of the first key at or after the time.
    private int FindIndex(float time)
    {
        var keys = m_keys;
        int low = 0, high = keys.Length;
        while (low < high)
        {
            var mid = (low + high) / 2;
            if (keys[mid].Time < time)
                low = mid + 1;
            else
                high = mid;
        }
        return low;
    }
}
