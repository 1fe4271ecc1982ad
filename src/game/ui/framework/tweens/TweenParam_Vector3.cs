/*
 * Pairs a three-axis value with tween timing behind ITweenParam; TweenUI_Rotate reads the axes as
 * Euler angles.
 */
using System.Globalization;
using System.Numerics;
using Hearth.Graph;
using Hearth.Tweening;

namespace Ostrel;

[Authored]
public struct TweenParam_Vector3 : ITweenParam
{
    public float delay;
    public Ease ease;
    public float duration;
    public Vector3 Value;

    public TweenParam_Vector3(Vector3 value) => Value = value;

    public float Delay { readonly get => delay; set => delay = value; }

    public float Duration { readonly get => duration; set => duration = value; }

    public Ease Ease { readonly get => ease; set => ease = value; }

    /// <summary>
    /// The null format means the default number format, and the invariant culture fixes both the
    /// decimal point and the separator between the axes.
    /// </summary>
    public readonly string ValueToString() => Value.ToString(null, CultureInfo.InvariantCulture);
}
