namespace Hearth;

/// <summary>
/// A function of time given by keys joined by cubic Hermite segments through each key's tangents. Keys stay sorted
/// by time; before the first and after the last key the wrap modes decide.
/// </summary>
public sealed class Curve
{
    private readonly List<CurveKey> m_keys = [];

    public Curve()
    {
    }

    public Curve(params ReadOnlySpan<CurveKey> keys)
    {
        foreach (var key in keys)
            AddKey(key);
    }

    public CurveWrap PreWrap { get; set; }

    public CurveWrap PostWrap { get; set; }

    public IReadOnlyList<CurveKey> Keys => m_keys;

    public int Length => m_keys.Count;

    public CurveKey this[int index] => m_keys[index];

    /// <summary>A straight line from (t0, v0) to (t1, v1).</summary>
    public static Curve Linear(float t0, float v0, float t1, float v1)
    {
        var slope = t1 == t0 ? 0f : (v1 - v0) / (t1 - t0);
        return new Curve(new CurveKey(t0, v0, 0f, slope), new CurveKey(t1, v1, slope, 0f));
    }

    /// <summary>A smooth step from (t0, v0) to (t1, v1), flat at both ends.</summary>
    public static Curve EaseInOut(float t0, float v0, float t1, float v1) =>
        new(new CurveKey(t0, v0), new CurveKey(t1, v1));

    /// <summary>Adds a key in time order and gives its index; a key at a time already used replaces it.</summary>
    public int AddKey(CurveKey key)
    {
        var index = FindIndex(key.Time);
        if (index < m_keys.Count && m_keys[index].Time == key.Time)
        {
            m_keys[index] = key;
            return index;
        }
        m_keys.Insert(index, key);
        return index;
    }

    public int AddKey(float time, float value) => AddKey(new CurveKey(time, value));

    public void RemoveKey(int index) => m_keys.RemoveAt(index);

    /// <summary>Moves a key; gives its new index.</summary>
    public int MoveKey(int index, CurveKey key)
    {
        m_keys.RemoveAt(index);
        return AddKey(key);
    }

    public float Evaluate(float time)
    {
        var count = m_keys.Count;
        if (count == 0)
            return 0f;
        if (count == 1)
            return m_keys[0].Value;
        var first = m_keys[0].Time;
        var last = m_keys[count - 1].Time;
        if (time < first)
            time = Wrap(time, first, last, PreWrap);
        else if (time > last)
            time = Wrap(time, first, last, PostWrap);
        if (time <= first)
            return m_keys[0].Value;
        if (time >= last)
            return m_keys[count - 1].Value;
        var right = FindIndex(time);
        if (right < count && m_keys[right].Time == time)
            return m_keys[right].Value;
        return Segment(m_keys[right - 1], m_keys[right], time);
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

    private static float Segment(CurveKey a, CurveKey b, float time)
    {
        var dt = b.Time - a.Time;
        var t = (time - a.Time) / dt;
        // An infinite tangent makes a step: the value holds until the next key.
        if (float.IsInfinity(a.OutTangent) || float.IsInfinity(b.InTangent))
            return a.Value;
        var t2 = t * t;
        var t3 = t2 * t;
        var h00 = 2f * t3 - 3f * t2 + 1f;
        var h10 = t3 - 2f * t2 + t;
        var h01 = -2f * t3 + 3f * t2;
        var h11 = t3 - t2;
        return h00 * a.Value + h10 * dt * a.OutTangent + h01 * b.Value + h11 * dt * b.InTangent;
    }

    // The index of the first key at or after the time.
    private int FindIndex(float time)
    {
        int low = 0, high = m_keys.Count;
        while (low < high)
        {
            var mid = (low + high) / 2;
            if (m_keys[mid].Time < time)
                low = mid + 1;
            else
                high = mid;
        }
        return low;
    }
}
