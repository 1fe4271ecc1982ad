/*
 * Stages component writes to one transform and applies them together. Write changes a staged copy
 * and marks its property in a bit mask; Flush assigns the marked properties and clears the mask.
 * Read goes to the transform itself, so it does not see staged values until Flush has run.
 */
using System.Numerics;

namespace Hearth.Animation;

/// <summary>
/// The placement of one bound transform, gathered from its channels and written once per evaluation, so that a
/// rotation's four parts are normalised together rather than one at a time.
/// </summary>
internal sealed class TransformTarget(Transform transform)
{
    private const int PositionBit = 1, RotationBit = 2, EulerBit = 4, ScaleBit = 8;
    private Vector3 m_position;
    private Quaternion m_rotation;
    private Vector3 m_euler;
    private Vector3 m_scale;
    /// <summary>
    /// Bits of the properties staged since the last Flush; a staged field holds meaningful data
    /// only while its bit is set.
    /// </summary>
    private int m_dirty;

    public Transform Transform { get; } = transform;

    public float Read(TransformProperty property, int axis) => property switch
    {
        TransformProperty.Position => Get(Transform.LocalPosition, axis),
        TransformProperty.Rotation => Get(Transform.LocalRotation, axis),
        TransformProperty.Euler => Get(Transform.LocalEulerAngles, axis),
        _ => Get(Transform.LocalScale, axis),
    };

    /// <summary>
    /// The first write to a property after a Flush copies the transform's current value, so axes
    /// that no channel writes keep theirs: with a position of (1, 5, 3), writing 2 to axis 1 stages
    /// (1, 2, 3). Later writes must not reload it, or they would lose the axes already staged.
    /// </summary>
    public void Write(TransformProperty property, int axis, float value)
    {
        switch (property)
        {
            case TransformProperty.Position:
                if ((m_dirty & PositionBit) == 0)
                    m_position = Transform.LocalPosition;
                Set(ref m_position, axis, value);
                m_dirty |= PositionBit;
                break;
            case TransformProperty.Rotation:
                if ((m_dirty & RotationBit) == 0)
                    m_rotation = Transform.LocalRotation;
                Set(ref m_rotation, axis, value);
                m_dirty |= RotationBit;
                break;
            case TransformProperty.Euler:
                if ((m_dirty & EulerBit) == 0)
                    m_euler = Transform.LocalEulerAngles;
                Set(ref m_euler, axis, value);
                m_dirty |= EulerBit;
                break;
            default:
                if ((m_dirty & ScaleBit) == 0)
                    m_scale = Transform.LocalScale;
                Set(ref m_scale, axis, value);
                m_dirty |= ScaleBit;
                break;
        }
    }

    public void Flush()
    {
        if (m_dirty == 0)
            return;
        // The transform may have died since the writes were staged; they are dropped, so nothing
        // is assigned to it.
        if (!Transform.IsAlive())
        {
            m_dirty = 0;
            return;
        }
        if ((m_dirty & PositionBit) != 0 && Transform.LocalPosition != m_position)
            Transform.LocalPosition = m_position;
        // A quaternion of length 1e-6 or less has no dependable direction to normalise, so it is
        // skipped and the transform keeps its rotation.
        if ((m_dirty & RotationBit) != 0 && m_rotation.LengthSquared() > 1e-12f)
            Transform.LocalRotation = m_rotation;
        // Assigned after the quaternion, so the angles come last when both were staged.
        if ((m_dirty & EulerBit) != 0)
            Transform.LocalEulerAngles = m_euler;
        if ((m_dirty & ScaleBit) != 0 && Transform.LocalScale != m_scale)
            Transform.LocalScale = m_scale;
        m_dirty = 0;
    }

    private static float Get(Vector3 v, int axis) => axis switch { 0 => v.X, 1 => v.Y, _ => v.Z };

    private static float Get(Quaternion q, int axis) => axis switch { 0 => q.X, 1 => q.Y, 2 => q.Z, _ => q.W };

    private static void Set(ref Vector3 v, int axis, float value)
    {
        if (axis == 0) v.X = value;
        else if (axis == 1) v.Y = value;
        else v.Z = value;
    }

    /// <summary>
    /// Works by reference because Quaternion is a struct: a by-value parameter would change only a
    /// copy. An axis other than 0, 1 or 2 lands in W.
    /// </summary>
    private static void Set(ref Quaternion q, int axis, float value)
    {
        if (axis == 0) q.X = value;
        else if (axis == 1) q.Y = value;
        else if (axis == 2) q.Z = value;
        else q.W = value;
    }
}
