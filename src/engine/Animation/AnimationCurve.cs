using Hearth.Graph;

namespace Hearth.Animation;

/// <summary>
/// A value over time from keys, eased between them by cubic Hermite segments. Before the first key and after the
/// last the curve holds the end values. Keys stay sorted by time.
/// </summary>
[Authored]
public sealed class AnimationCurve
{
    [AuthoredField]
    private Keyframe[] m_keys = [];

    public AnimationCurve()
    {
    }

    public AnimationCurve(params Keyframe[] keys)
    {
        m_keys = [.. keys];
        Array.Sort(m_keys, static (a, b) => a.Time.CompareTo(b.Time));
    }

    public ReadOnlySpan<Keyframe> Keys => m_keys;

    public int Length => m_keys.Length;

    public Keyframe this[int index] => m_keys[index];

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

    public void AddKey(Keyframe key)
    {
        var keys = m_keys;
        var index = 0;
        while (index < keys.Length && keys[index].Time <= key.Time)
            index++;
        m_keys = [.. keys.AsSpan(0, index), key, .. keys.AsSpan(index)];
    }

    public void AddKey(float time, float value) => AddKey(new Keyframe(time, value));

    public float Evaluate(float time)
    {
        var keys = m_keys;
        if (keys.Length == 0)
            return 0f;
        if (time <= keys[0].Time)
            return keys[0].Value;
        if (time >= keys[^1].Time)
            return keys[^1].Value;
        var hi = 1;
        var lo = 0;
        var top = keys.Length - 1;
        while (lo < top - 1)
        {
            var mid = (lo + top) >> 1;
            if (keys[mid].Time <= time)
                lo = mid;
            else
                top = mid;
        }
        hi = top;
        return Segment(keys[lo], keys[hi], time);
    }

    private static float Segment(in Keyframe a, in Keyframe b, float time)
    {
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
}
