/*
 * Builds tweens over properties of UI components by handing a getter and a setter, both closing
 * over the component, to the factories in Tweens. The start value comes from the getter when the
 * tween starts, after any delay, unless From fixes it earlier. Each tween takes the component as
 * its target, so Tweens.Kill, Pause and the like find it by that same object. Starting one does
 * not stop an earlier tween of the same property.
 */
using System.Numerics;
using Hearth.UI;

namespace Hearth.Tweening;

/// <summary>Tweens of the canvas UI: anchored positions, sizes, colours and opacities, each targeting what it changes.</summary>
public static class UITweens
{
    public static Tweener<Vector2> DOAnchorPos(this RectTransform rect, Vector2 endValue, float duration) =>
        Tweens.To(() => rect.AnchoredPosition, v => rect.AnchoredPosition = v, endValue, duration).SetTarget(rect);

    /// <summary>
    /// The setter rereads the position on each step and replaces only X, so a DOAnchorPosY tween
    /// can run on the same rectangle without either undoing the other.
    /// </summary>
    public static Tweener<float> DOAnchorPosX(this RectTransform rect, float endValue, float duration) =>
        Tweens.To(() => rect.AnchoredPosition.X, v => rect.AnchoredPosition = rect.AnchoredPosition with { X = v }, endValue, duration).SetTarget(rect);

    public static Tweener<float> DOAnchorPosY(this RectTransform rect, float endValue, float duration) =>
        Tweens.To(() => rect.AnchoredPosition.Y, v => rect.AnchoredPosition = rect.AnchoredPosition with { Y = v }, endValue, duration).SetTarget(rect);

    public static Tweener<Vector3> DOAnchorPos3D(this RectTransform rect, Vector3 endValue, float duration) =>
        Tweens.To(() => rect.AnchoredPosition3D, v => rect.AnchoredPosition3D = v, endValue, duration).SetTarget(rect);

    public static Tweener<Vector2> DOSizeDelta(this RectTransform rect, Vector2 endValue, float duration) =>
        Tweens.To(() => rect.SizeDelta, v => rect.SizeDelta = v, endValue, duration).SetTarget(rect);

    /// <summary>Shakes the anchored position about where it is.</summary>
    public static ShakeTweener DOShakeAnchorPos(this RectTransform rect, float duration, Vector2 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Tweens.Shake(() => rect.AnchoredPosition3D, v => rect.AnchoredPosition3D = v, duration, new Vector3(strength, 0f), vibrato, randomness, fadeOut).SetTarget(rect);

    /// <summary>
    /// The punch is widened with a zero Z, so the swing has no depth component.
    /// </summary>
    public static ShakeTweener DOPunchAnchorPos(this RectTransform rect, Vector2 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Tweens.Punch(() => rect.AnchoredPosition3D, v => rect.AnchoredPosition3D = v, new Vector3(punch, 0f), duration, vibrato, elasticity).SetTarget(rect);

    /// <summary>Tweens the group's opacity.</summary>
    public static Tweener<float> DOFade(this CanvasGroup group, float endValue, float duration) =>
        Tweens.To(() => group.Alpha, v => group.Alpha = v, endValue, duration).SetTarget(group);

    /// <summary>
    /// Writes alpha along with the colour channels, so it competes with a DOFade running on the
    /// same graphic.
    /// </summary>
    public static Tweener<Color> DOColor(this Graphic graphic, Color endValue, float duration) =>
        Tweens.To(() => graphic.Color, v => graphic.Color = v, endValue, duration).SetTarget(graphic);

    /// <summary>Tweens the graphic's opacity; its colour channels stay.</summary>
    public static Tweener<float> DOFade(this Graphic graphic, float endValue, float duration) =>
        Tweens.To(() => graphic.Color.A, v => graphic.Color = graphic.Color with { A = v }, endValue, duration).SetTarget(graphic);
}
