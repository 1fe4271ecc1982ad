/*
 * Plays a rotation by one of four routes, keeping both quaternions and Euler angles because the
 * modes interpolate different things. Setup stores the request, Startup reads the current rotation
 * and derives the end from it, and Render needs those results for every frame. Recycle hands the
 * instance to its pool, and Clear resets it for another use.
 */
using System.Numerics;

namespace Hearth.Tweening;

/// <summary>A tween of a rotation towards Euler angles in degrees, in one of the <see cref="RotateMode"/> ways.</summary>
public sealed class RotationTweener : Tween, IPooledTween<RotationTweener>
{
    private Func<Quaternion>? m_getter;
    private Action<Quaternion>? m_setter;
    /// <summary>
    /// The angles as passed in; the axis modes scale these directly, while m_endAngles may have the
    /// start added.
    /// </summary>
    private Vector3 m_endGiven;
    private RotateMode m_mode;
    private Quaternion m_startRotation;
    private Quaternion m_endRotation;
    private Vector3 m_startAngles;
    private Vector3 m_endAngles;

    internal RotationTweener()
    {
    }

    static RotationTweener IPooledTween<RotationTweener>.Create() => new();

    public RotateMode Mode => m_mode;

    internal void Setup(Func<Quaternion> getter, Action<Quaternion> setter, Vector3 endAngles, float duration, RotateMode mode)
    {
        m_getter = getter;
        m_setter = setter;
        m_endGiven = endAngles;
        // For a speed-based tween this holds degrees per second until Startup turns it into
        // seconds.
        m_duration = Math.Max(0f, duration);
        m_mode = mode;
    }

    internal override void Startup()
    {
        m_startRotation = m_getter!();
        m_startAngles = Euler.FromQuaternion(m_startRotation);
        var additive = m_mode is RotateMode.WorldAxisAdd or RotateMode.LocalAxisAdd;
        // From a start of 30, a given 90 ends at 120 when relative or additive, and at 90
        // otherwise.
        m_endAngles = m_isRelative || additive ? m_startAngles + m_endGiven : m_endGiven;
        m_endRotation = m_isRelative ? m_startRotation * Euler.ToQuaternion(m_endGiven) : Euler.ToQuaternion(m_endAngles);
        // A tween inside a sequence keeps its duration, because the sequence took its span when it
        // was placed.
        if (m_isSpeedBased && m_parent is null)
        {
            var speed = m_duration;
            // Measures the route actually travelled: 180 degrees at speed 90 lasts 2 seconds.
            var degrees = m_mode == RotateMode.Fast
                ? QuaternionTweener.Angle(m_startRotation, m_endRotation)
                : (m_endAngles - m_startAngles).Length();
            m_duration = speed > 0f ? degrees / speed : 0f;
        }
    }

    internal override void Render(int loop, float position)
    {
        var t = m_duration <= 0f ? 1f : position / m_duration;
        if (m_loopType == LoopType.Yoyo && loop % 2 == 1)
            t = 1f - t;
        var eased = EasedProgress(t);
        // Finished loops count as whole turns, so loop 2 at a quarter gives 2.25.
        if (m_loopType == LoopType.Incremental)
            eased += loop;
        m_setter!(Rotation(eased));
    }

    private Quaternion Rotation(float eased)
    {
        var turn = m_endAngles - m_startAngles;
        switch (m_mode)
        {
            case RotateMode.WorldAxisAdd:
                // The turn on the left acts about world axes; on the right, as in the next case,
                // it acts about the rotation's own axes.
                return Quaternion.Normalize(Euler.ToQuaternion(m_endGiven * eased) * m_startRotation);
            case RotateMode.LocalAxisAdd:
                return Quaternion.Normalize(m_startRotation * Euler.ToQuaternion(m_endGiven * eased));
            case RotateMode.FastBeyond360:
                // Interpolates raw angles, so 0 to 720 is at 360 halfway instead of collapsing to
                // no turn.
                return Euler.ToQuaternion(m_startAngles + turn * eased);
            default:
                if (eased > 1f)
                {
                    // Past one turn (an overshooting ease or incremental loops): continue by the same turn again.
                    var step = Quaternion.Inverse(m_startRotation) * m_endRotation;
                    // An eased value of 2.25 applies two full steps, then slerps a quarter of a
                    // third.
                    var whole = (int)eased;
                    var rotation = m_startRotation;
                    for (var i = 0; i < whole; i++)
                        rotation *= step;
                    return Quaternion.Normalize(Quaternion.Slerp(rotation, rotation * step, eased - whole));
                }
                return Quaternion.Normalize(Quaternion.Slerp(m_startRotation, m_endRotation, eased));
        }
    }

    internal override void Recycle() => TweenPool<RotationTweener>.Return(this);

    /// <summary>
    /// Dropping the delegates stops a pooled instance from keeping their captured objects alive.
    /// </summary>
    internal override void Clear()
    {
        base.Clear();
        m_getter = null;
        m_setter = null;
        m_endGiven = m_startAngles = m_endAngles = default;
        // Identity is set explicitly because a default quaternion is all zeros, which is not a
        // rotation.
        m_startRotation = m_endRotation = Quaternion.Identity;
        m_mode = RotateMode.Fast;
    }
}
