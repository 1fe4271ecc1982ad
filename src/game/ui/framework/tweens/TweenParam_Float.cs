/*
 * Pairs one number with tween timing behind ITweenParam; the opacity and uniform scale tweens use
 * it as their record.
 */
using System.Globalization;
using Hearth.Graph;
using Hearth.Tweening;


namespace Ostrel;

[Authored]
public struct TweenParam_Float : ITweenParam
{
    public float delay;
    public Ease ease;
    public float duration;
    public float Value;

    public TweenParam_Float(float value) => Value = value;

    public float Delay { readonly get => delay; set => delay = value; }

    public float Duration { readonly get => duration; set => duration = value; }

    public Ease Ease { readonly get => ease; set => ease = value; }

    /// <summary>
    /// The invariant culture keeps the decimal point, so 0.5 gives "0.5" even where the system
    /// writes "0,5".
    /// </summary>
    public readonly string ValueToString() => Value.ToString(CultureInfo.InvariantCulture);
}
