using System.Numerics;
using Hearth;
using Hearth.Rendering;
using Hearth.Tweening;
using Hearth.UI;

namespace Ostrel;

public static partial class Extension
{
    /// <summary>A plain timer tagged with the object: a tween of nothing, for callers' own callbacks.</summary>
    public static Tweener<float> DOValue(this SceneObject target, float duration) =>
        Tweens.To(static () => 0f, static _ => { }, 0f, duration).SetTarget(target);

    /// <summary>Sets the object's active flag once the time is up, unless its tweens are killed first.</summary>
    public static Tweener<float> DOActive(this SceneObject target, bool active, float duration) =>
        target.DOValue(duration).OnComplete(() => target.SetActive(active));

    /// <summary>Counts the label's number up or down to the end value.</summary>
    public static Tweener<float> DOTextNumber(this FormattedText target, float endValue, float duration) =>
        Tweens.To(() => target.Value, v => target.Value = v, endValue, duration).SetTarget(target);

    public static Tweener<float> DOAlpha(this CanvasGroup target, float endValue, float duration) =>
        Tweens.To(() => target.Alpha, v => target.Alpha = v, endValue, duration).SetTarget(target);

    public static Tweener<float> DOBling(this UIBlingEffectPropertyAdapter target, float endValue, float duration) =>
        Tweens.To(() => target.factor.destinationValue, v => target.factor.destinationValue = v, endValue, duration).SetTarget(target);

    public static Tweener<float> DORimEffect(this RimEffectPropertyAdapter target, float endValue, float duration) =>
        Tweens.To(() => target.rimPower.destinationValue, v => target.rimPower.destinationValue = v, endValue, duration).SetTarget(target);

    /// <summary>Tweens a vector property of every material, reading the start from the first.</summary>
    public static Tweener<Vector4> DOVector(this Material[] target, Vector4 endValue, int propertyId, float duration) =>
        Tweens.To(() => target[0].GetVector(propertyId), v =>
        {
            foreach (Material material in target)
                material.SetVector(propertyId, v);
        }, endValue, duration).SetTarget(target);

    /// <summary>Shakes the local position around the parent's origin, fading out; it ends at the origin.</summary>
    public static Tweener<float> DOShakePositionSimple(this Transform target, float duration, Vector3 strength) =>
        Shake(target, duration, strength.X, strength.Y, (dx, dy) => target.LocalPosition = new Vector3(dx, dy, 0));

    public static Tweener<float> DOShakePositionSimple(this Transform target, float duration, float strength) =>
        target.DOShakePositionSimple(duration, new Vector3(strength, strength, strength));

    /// <summary>Shakes the anchored position around (0, 0), fading out; it ends there.</summary>
    public static Tweener<float> DOShakePositionSimple(this RectTransform target, float duration, Vector3 strength) =>
        Shake(target, duration, strength.X, strength.Y, (dx, dy) => target.AnchoredPosition = new Vector2(dx, dy));

    public static Tweener<float> DOShakePositionSimple(this RectTransform target, float duration, float strength) =>
        target.DOShakePositionSimple(duration, new Vector3(strength, strength, strength));

    /// <summary>Turns the transform by small random angles on every step; the turns add up and stay.</summary>
    public static Tweener<float> DOShakeRotationSimple(this Transform target, float duration, float strength) =>
        target.DOShakeRotationSimple(duration, new Vector3(strength, strength, strength));

    public static Tweener<float> DOShakeRotationSimple(this Transform target, float duration, Vector3 strength) =>
        Shake(target, duration, strength.X, strength.Y, (dx, dy) => target.Rotate(new Vector3(dx, dy, 0)));

    private static Tweener<float> Shake(Transform target, float duration, float strengthX, float strengthY, Action<float, float> apply) =>
        Tweens.Virtual(0f, 1f, duration, t =>
        {
            float ax = (1 - t) * strengthX;
            float ay = (1 - t) * strengthY;
            float dx = Hearth.Random.Range(-ax, ax);
            float dy = Hearth.Random.Range(-ay, ay);
            apply(dx, dy);
        }).SetTarget(target).SetRecyclable();
}
