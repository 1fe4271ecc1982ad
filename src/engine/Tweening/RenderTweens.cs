/*
 * Builds tweens that read and write one property through a pair of closures, handed to Tweens.To
 * with the end value and duration. Each result is then tied to its material or camera with
 * SetTarget, which is what lets DOKill find a material's tweens. DOFade rereads the whole colour
 * at each step and replaces only the alpha, so red, green and blue changes made meanwhile survive.
 */
using System.Numerics;
using Hearth.Rendering;

namespace Hearth.Tweening;

/// <summary>Tweens of material properties and cameras, each targeting the material or camera.</summary>
public static class RenderTweens
{
    public static Tweener<Color> DOColor(this Material material, Color endValue, float duration) =>
        Tweens.To(() => material.Color, v => material.Color = v, endValue, duration).SetTarget(material);

    /// <summary>
    /// Both closures capture the same propertyId, so the value read and the value written belong to
    /// one property.
    /// </summary>
    public static Tweener<Color> DOColor(this Material material, Color endValue, int propertyId, float duration) =>
        Tweens.To(() => material.GetColor(propertyId), v => material.SetColor(propertyId, v), endValue, duration).SetTarget(material);

    /// <summary>Tweens the opacity of the main colour; its other channels stay.</summary>
    public static Tweener<float> DOFade(this Material material, float endValue, float duration) =>
        Tweens.To(() => material.Color.A, v => material.Color = material.Color with { A = v }, endValue, duration).SetTarget(material);

    public static Tweener<float> DOFloat(this Material material, float endValue, int propertyId, float duration) =>
        Tweens.To(() => material.GetFloat(propertyId), v => material.SetFloat(propertyId, v), endValue, duration).SetTarget(material);

    public static Tweener<Vector4> DOVector(this Material material, Vector4 endValue, int propertyId, float duration) =>
        Tweens.To(() => material.GetVector(propertyId), v => material.SetVector(propertyId, v), endValue, duration).SetTarget(material);

    /// <summary>
    /// The target is the camera, so DOKill below, which takes a material, does not cover this
    /// tween.
    /// </summary>
    public static Tweener<float> DOFieldOfView(this Camera camera, float endValue, float duration) =>
        Tweens.To(() => camera.FieldOfView, v => camera.FieldOfView = v, endValue, duration).SetTarget(camera);

    /// <summary>Kills the tweens whose target is this material.</summary>
    public static int DOKill(this Material material, bool complete = false) => Tweens.Kill(material, complete);
}
