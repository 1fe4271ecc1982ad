/*
 * Pairs a two-axis value with tween timing behind ITweenParam, for anchored positions and for
 * start and end opacities.
 */
using System.Globalization;
using System.Numerics;
using Hearth.Graph;
using Hearth.Tweening;

namespace Ostrel;

[Authored]
public struct TweenParam_Vector2 : ITweenParam
{
    public float delay;
    public Ease ease;
    public float duration;
    public Vector2 Value;

    public TweenParam_Vector2(Vector2 value) => Value = value;

    public float Delay { readonly get => delay; set => delay = value; }

    /// <summary>
    /// Set through an ITweenParam reference, this changes a boxed copy; the owner's field changes
    /// only when the record is assigned back.
    /// </summary>
    public float Duration { readonly get => duration; set => duration = value; }

    public Ease Ease { readonly get => ease; set => ease = value; }

    public readonly string ValueToString() => Value.ToString(null, CultureInfo.InvariantCulture);
}
