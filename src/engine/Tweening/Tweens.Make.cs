using System.Numerics;

namespace Hearth.Tweening;

public static partial class Tweens
{
    /// <summary>A rotation towards Euler angles; the shortcuts on transforms call this.</summary>
    public static RotationTweener Rotate(Func<Quaternion> getter, Action<Quaternion> setter, Vector3 endAngles, float duration, RotateMode mode = RotateMode.Fast)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        var tween = TweenPool<RotationTweener>.Get();
        tween.Setup(getter, setter, endAngles, duration, mode);
        tween.Initialise(isSequence: false);
        return tween;
    }

    /// <summary>A position along points, starting from the value the getter gives when the tween starts.</summary>
    public static PathTweener Path(Func<Vector3> getter, Action<Vector3> setter, ReadOnlySpan<Vector3> waypoints, float duration, PathType pathType = PathType.Linear)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        var tween = TweenPool<PathTweener>.Get();
        tween.Setup(getter, setter, waypoints, duration, pathType);
        tween.Initialise(isSequence: false);
        return tween;
    }

    /// <summary>
    /// Shakes a vector about its start value: <paramref name="vibrato"/> swings a second of up to
    /// <paramref name="strength"/> on each axis, each turning back from the last by up to <paramref name="randomness"/>
    /// degrees, fading out unless told otherwise, and ending where it began.
    /// </summary>
    public static ShakeTweener Shake(Func<Vector3> getter, Action<Vector3> setter, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        var tween = TweenPool<ShakeTweener>.Get();
        tween.Initialise(isSequence: false);
        tween.SetupShake(getter, setter, duration, strength, vibrato, randomness, fadeOut);
        return tween;
    }

    /// <summary>
    /// Punches a vector by <paramref name="punch"/> and lets it swing back: <paramref name="vibrato"/> swings a second,
    /// each back swing <paramref name="elasticity"/> (0 to 1) of the forward one, dying away to the start value.
    /// </summary>
    public static ShakeTweener Punch(Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        var tween = TweenPool<ShakeTweener>.Get();
        tween.Initialise(isSequence: false);
        tween.SetupPunch(getter, setter, duration, punch, vibrato, elasticity);
        return tween;
    }
}
