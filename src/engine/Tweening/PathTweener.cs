using System.Numerics;

namespace Hearth.Tweening;

/// <summary>
/// A tween of a position along points, from where the target is when it starts, at an even speed along the whole
/// length. Relative points are offsets from that start.
/// </summary>
public sealed class PathTweener : Tween, IPooledTween<PathTweener>
{
    // Points of a curved segment measured to spread the speed evenly along it.
    private const int SamplesPerSegment = 16;

    private Func<Vector3>? m_getter;
    private Action<Vector3>? m_setter;
    private Vector3[] m_waypoints = [];
    private PathType m_pathType;
    private Vector3[] m_points = [];
    // Distance from the start to each sample, SamplesPerSegment a segment, and to the end.
    private float[] m_lengths = [];

    internal PathTweener()
    {
    }

    static PathTweener IPooledTween<PathTweener>.Create() => new();

    public PathType PathType => m_pathType;

    /// <summary>The length of the whole path once it has started; 0 before.</summary>
    public float PathLength => m_lengths.Length > 0 ? m_lengths[^1] : 0f;

    internal void Setup(Func<Vector3> getter, Action<Vector3> setter, ReadOnlySpan<Vector3> waypoints, float duration, PathType pathType)
    {
        m_getter = getter;
        m_setter = setter;
        m_waypoints = waypoints.ToArray();
        m_duration = Math.Max(0f, duration);
        m_pathType = pathType;
    }

    /// <summary>The position at <paramref name="t"/> from 0 to 1 along the path's length.</summary>
    public Vector3 PointAt(float t)
    {
        if (m_points.Length == 0)
            return default;
        if (m_points.Length == 1)
            return m_points[0];
        var distance = Math.Clamp(t, 0f, 1f) * PathLength;
        var index = Array.BinarySearch(m_lengths, distance);
        if (index < 0)
            index = ~index - 1;
        index = Math.Clamp(index, 0, m_lengths.Length - 2);
        var span = m_lengths[index + 1] - m_lengths[index];
        var f = span <= 0f ? 0f : (distance - m_lengths[index]) / span;
        var segment = index / SamplesPerSegment;
        var local = (index % SamplesPerSegment + f) / SamplesPerSegment;
        return PointOnSegment(segment, local);
    }

    internal override void Startup()
    {
        var start = m_getter!();
        m_points = new Vector3[m_waypoints.Length + 1];
        m_points[0] = start;
        for (var i = 0; i < m_waypoints.Length; i++)
            m_points[i + 1] = m_isRelative ? start + m_waypoints[i] : m_waypoints[i];
        MeasureLengths();
        if (m_isSpeedBased && m_parent is null)
        {
            var speed = m_duration;
            m_duration = speed > 0f ? PathLength / speed : 0f;
        }
    }

    internal override void Render(int loop, float position)
    {
        var t = m_duration <= 0f ? 1f : position / m_duration;
        if (m_loopType == LoopType.Yoyo && loop % 2 == 1)
            t = 1f - t;
        var eased = EasedProgress(t);
        var point = PointAt(eased);
        if (m_loopType == LoopType.Incremental && loop > 0)
            point += (m_points[^1] - m_points[0]) * loop;
        m_setter!(point);
    }

    private void MeasureLengths()
    {
        var segments = Math.Max(0, m_points.Length - 1);
        m_lengths = new float[segments * SamplesPerSegment + 1];
        var previous = m_points[0];
        for (var s = 0; s < segments; s++)
        {
            for (var k = 1; k <= SamplesPerSegment; k++)
            {
                var point = PointOnSegment(s, k / (float)SamplesPerSegment);
                var index = s * SamplesPerSegment + k;
                m_lengths[index] = m_lengths[index - 1] + Vector3.Distance(previous, point);
                previous = point;
            }
        }
    }

    private Vector3 PointOnSegment(int segment, float t)
    {
        var last = m_points.Length - 1;
        segment = Math.Clamp(segment, 0, last - 1);
        var p1 = m_points[segment];
        var p2 = m_points[segment + 1];
        if (m_pathType == PathType.Linear)
            return Vector3.Lerp(p1, p2, t);
        // Ends are continued straight, so the curve leaves the first point and reaches the last one head on.
        var p0 = segment > 0 ? m_points[segment - 1] : p1 + (p1 - p2);
        var p3 = segment + 2 <= last ? m_points[segment + 2] : p2 + (p2 - p1);
        var t2 = t * t;
        var t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }

    internal override void Recycle() => TweenPool<PathTweener>.Return(this);

    internal override void Clear()
    {
        base.Clear();
        m_getter = null;
        m_setter = null;
        m_waypoints = [];
        m_points = [];
        m_lengths = [];
        m_pathType = PathType.Linear;
    }
}
