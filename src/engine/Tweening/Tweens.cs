using System.Numerics;

namespace Hearth.Tweening;

/// <summary>
/// Makes tweens and controls them by target or id. A tween plays from the next frame; its start value is read when
/// it starts. Shortcuts for transforms, the canvas UI, materials and cameras are extension methods named DO….
/// </summary>
public static partial class Tweens
{
    public static Tweener<float> To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        Make<FloatTweener, float>(getter, setter, endValue, duration);

    public static Tweener<int> To(Func<int> getter, Action<int> setter, int endValue, float duration) =>
        Make<IntTweener, int>(getter, setter, endValue, duration);

    public static Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        Make<Vector2Tweener, Vector2>(getter, setter, endValue, duration);

    public static Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        Make<Vector3Tweener, Vector3>(getter, setter, endValue, duration);

    public static Tweener<Vector4> To(Func<Vector4> getter, Action<Vector4> setter, Vector4 endValue, float duration) =>
        Make<Vector4Tweener, Vector4>(getter, setter, endValue, duration);

    public static Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        Make<ColorTweener, Color>(getter, setter, endValue, duration);

    public static Tweener<Quaternion> To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion endValue, float duration) =>
        Make<QuaternionTweener, Quaternion>(getter, setter, endValue, duration);

    /// <summary>A tween of no object: it calls <paramref name="onUpdate"/> with a float going from one value to another.</summary>
    public static Tweener<float> Virtual(float from, float to, float duration, Action<float> onUpdate)
    {
        ArgumentNullException.ThrowIfNull(onUpdate);
        var tween = TweenPool<FloatTweener>.Get();
        tween.Setup(null, onUpdate, to, duration);
        tween.m_start = from;
        tween.m_fixedStart = true;
        tween.Initialise(isSequence: false);
        return tween;
    }

    /// <summary>An empty sequence, to be filled in this frame; empty, it completes on its first step.</summary>
    public static Sequence Sequence()
    {
        var sequence = TweenPool<Sequence>.Get();
        sequence.Initialise(isSequence: true);
        return sequence;
    }

    internal static TTweener Make<TTweener, T>(Func<T>? getter, Action<T> setter, T endValue, float duration)
        where TTweener : Tweener<T>, IPooledTween<TTweener> where T : struct
    {
        ArgumentNullException.ThrowIfNull(setter);
        var tween = TweenPool<TTweener>.Get();
        tween.Setup(getter, setter, endValue, duration);
        tween.Initialise(isSequence: false);
        return tween;
    }
}
