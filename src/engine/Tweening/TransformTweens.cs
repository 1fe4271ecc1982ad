/*
 * Builds tweens over one property of a transform, handing a getter and setter pair to Tweens,
 * which makes the tween that later reads and writes through them. Each builder sets the transform
 * as the tween's target, and that target is what DOKill matches and what TweenRunner tests for
 * destruction before a step. Single-axis moves share Axis, which reads and writes one component
 * through Get and With; overloads taking one number in place of a vector forward to the vector
 * form. Shakes and punches add offsets to the value read at startup, so they end where they began.
 */
using System.Numerics;

namespace Hearth.Tweening;

/// <summary>Tweens of a transform's placement, each with the transform as its target.</summary>
public static class TransformTweens
{
    /// <summary>
    /// Writes all three components on every step, so it overrides a DOMoveX, DOMoveY or DOMoveZ
    /// stepped before it in the same frame. Use the axis forms when the axes need separate timing.
    /// </summary>
    public static Tweener<Vector3> DOMove(this Transform transform, Vector3 endValue, float duration) =>
        Tweens.To(() => transform.Position, v => transform.Position = v, endValue, duration).SetTarget(transform);

    public static Tweener<float> DOMoveX(this Transform transform, float endValue, float duration) =>
        Axis(transform, endValue, duration, 0, local: false);

    public static Tweener<float> DOMoveY(this Transform transform, float endValue, float duration) =>
        Axis(transform, endValue, duration, 1, local: false);

    public static Tweener<float> DOMoveZ(this Transform transform, float endValue, float duration) =>
        Axis(transform, endValue, duration, 2, local: false);

    public static Tweener<Vector3> DOLocalMove(this Transform transform, Vector3 endValue, float duration) =>
        Tweens.To(() => transform.LocalPosition, v => transform.LocalPosition = v, endValue, duration).SetTarget(transform);

    public static Tweener<float> DOLocalMoveX(this Transform transform, float endValue, float duration) =>
        Axis(transform, endValue, duration, 0, local: true);

    public static Tweener<float> DOLocalMoveY(this Transform transform, float endValue, float duration) =>
        Axis(transform, endValue, duration, 1, local: true);

    public static Tweener<float> DOLocalMoveZ(this Transform transform, float endValue, float duration) =>
        Axis(transform, endValue, duration, 2, local: true);

    /// <summary>Turns the world rotation to Euler angles in degrees.</summary>
    public static RotationTweener DORotate(this Transform transform, Vector3 endAngles, float duration, RotateMode mode = RotateMode.Fast) =>
        Tweens.Rotate(() => transform.Rotation, q => transform.Rotation = q, endAngles, duration, mode).SetTarget(transform);

    /// <summary>Turns the local rotation to Euler angles in degrees.</summary>
    public static RotationTweener DOLocalRotate(this Transform transform, Vector3 endAngles, float duration, RotateMode mode = RotateMode.Fast) =>
        Tweens.Rotate(() => transform.LocalRotation, q => transform.LocalRotation = q, endAngles, duration, mode).SetTarget(transform);

    /// <summary>
    /// Takes an orientation instead of angles, so there is no RotateMode and whole turns cannot be
    /// asked for: a turn of 360 degrees is the same orientation as none.
    /// </summary>
    public static Tweener<Quaternion> DORotateQuaternion(this Transform transform, Quaternion endValue, float duration) =>
        Tweens.To(() => transform.Rotation, q => transform.Rotation = q, endValue, duration).SetTarget(transform);

    public static Tweener<Quaternion> DOLocalRotateQuaternion(this Transform transform, Quaternion endValue, float duration) =>
        Tweens.To(() => transform.LocalRotation, q => transform.LocalRotation = q, endValue, duration).SetTarget(transform);

    public static Tweener<Vector3> DOScale(this Transform transform, Vector3 endValue, float duration) =>
        Tweens.To(() => transform.LocalScale, v => transform.LocalScale = v, endValue, duration).SetTarget(transform);

    /// <summary>
    /// Sets the three axes to the same end value and does not keep proportions: a scale of (1, 2,
    /// 1) tweened to 2 ends at (2, 2, 2).
    /// </summary>
    public static Tweener<Vector3> DOScale(this Transform transform, float endValue, float duration) =>
        transform.DOScale(new Vector3(endValue), duration);

    /// <summary>Moves the world position through the points, from where the transform is when the tween starts.</summary>
    public static PathTweener DOPath(this Transform transform, ReadOnlySpan<Vector3> waypoints, float duration, PathType pathType = PathType.Linear) =>
        Tweens.Path(() => transform.Position, v => transform.Position = v, waypoints, duration, pathType).SetTarget(transform);

    public static PathTweener DOLocalPath(this Transform transform, ReadOnlySpan<Vector3> waypoints, float duration, PathType pathType = PathType.Linear) =>
        Tweens.Path(() => transform.LocalPosition, v => transform.LocalPosition = v, waypoints, duration, pathType).SetTarget(transform);

    /// <summary>Shakes the local position about where it is; see <see cref="Tweens.Shake"/>.</summary>
    public static ShakeTweener DOShakePosition(this Transform transform, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Tweens.Shake(() => transform.LocalPosition, v => transform.LocalPosition = v, duration, strength, vibrato, randomness, fadeOut).SetTarget(transform);

    /// <summary>
    /// The strength is the length of the whole offset, not of each axis, because ShakeTweener
    /// scales a unit direction by it. With duration 0.5 and vibrato 10 there are 5 swings, fading
    /// by 1, 0.8, 0.6, 0.4 and 0.2. A shake started while another is running takes the displaced
    /// position as its start and comes back to that.
    /// </summary>
    public static ShakeTweener DOShakePosition(this Transform transform, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        transform.DOShakePosition(duration, new Vector3(strength), vibrato, randomness, fadeOut);

    /// <summary>Shakes the local Euler angles, strength in degrees.</summary>
    public static ShakeTweener DOShakeRotation(this Transform transform, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Tweens.Shake(() => transform.LocalEulerAngles, v => transform.LocalEulerAngles = v, duration, strength, vibrato, randomness, fadeOut).SetTarget(transform);

    public static ShakeTweener DOShakeRotation(this Transform transform, float duration, float strength = 90f, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        transform.DOShakeRotation(duration, new Vector3(strength), vibrato, randomness, fadeOut);

    /// <summary>
    /// The offset is added to the starting scale, not multiplied with it, so a strength above the
    /// starting scale can push an axis below zero. An axis with strength 0 keeps its scale.
    /// </summary>
    public static ShakeTweener DOShakeScale(this Transform transform, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Tweens.Shake(() => transform.LocalScale, v => transform.LocalScale = v, duration, strength, vibrato, randomness, fadeOut).SetTarget(transform);

    /// <summary>
    /// Equal strength does not mean uniform scaling: the random direction gives each axis its own
    /// share of the offset, so the object is distorted as it shakes.
    /// </summary>
    public static ShakeTweener DOShakeScale(this Transform transform, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        transform.DOShakeScale(duration, new Vector3(strength), vibrato, randomness, fadeOut);

    /// <summary>Punches the local position by a vector and lets it swing back; see <see cref="Tweens.Punch"/>.</summary>
    public static ShakeTweener DOPunchPosition(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Tweens.Punch(() => transform.LocalPosition, v => transform.LocalPosition = v, punch, duration, vibrato, elasticity).SetTarget(transform);

    /// <summary>Punches the local Euler angles, in degrees.</summary>
    public static ShakeTweener DOPunchRotation(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Tweens.Punch(() => transform.LocalEulerAngles, v => transform.LocalEulerAngles = v, punch, duration, vibrato, elasticity).SetTarget(transform);

    /// <summary>
    /// With punch (0.5, 0, 0), duration 0.4 and the defaults there are 4 swings, so an X scale of 1
    /// visits 1.5, 0.625, 1.25 and 0.875 before returning to 1. Elasticity 0 removes the swings to
    /// the opposite side.
    /// </summary>
    public static ShakeTweener DOPunchScale(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Tweens.Punch(() => transform.LocalScale, v => transform.LocalScale = v, punch, duration, vibrato, elasticity).SetTarget(transform);

    /// <summary>Kills the tweens whose target is this component (a transform's own tweens are not its scene object's).</summary>
    public static int DOKill(this Component component, bool complete = false) => Tweens.Kill(component, complete);

    private static Tweener<float> Axis(Transform transform, float endValue, float duration, int axis, bool local)
    {
        // Getter and setter must use the same space. Under a parent moved to X 10, a child at
        // local X 2 has world X 12; writing that 12 back as local would throw it to world X 22.
        Func<float> getter = local ? () => Get(transform.LocalPosition, axis) : () => Get(transform.Position, axis);
        // The position is read again at each write, so the other two axes keep what other tweens
        // or game code gave them, and tweens of different axes can run together.
        Action<float> setter = local
            ? v => transform.LocalPosition = With(transform.LocalPosition, axis, v)
            : v => transform.Position = With(transform.Position, axis, v);
        return Tweens.To(getter, setter, endValue, duration).SetTarget(transform);
    }

    /// <summary>
    /// An index other than 0 or 1 means Z, here and in With; the two must agree.
    /// </summary>
    private static float Get(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;

    /// <summary>
    /// Returns a changed copy, so the caller has to assign it back: (1, 2, 3) with axis 1 and value
    /// 9 gives (1, 9, 3).
    /// </summary>
    private static Vector3 With(Vector3 v, int axis, float value) =>
        axis == 0 ? v with { X = value } : axis == 1 ? v with { Y = value } : v with { Z = value };
}
