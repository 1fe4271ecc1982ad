/*
 * Pairs a colour with the timing of the tween that reaches it, exposing the timing through
 * ITweenParam so that TweenUI code can read it without knowing the value's type.
 */
using System.Globalization;
using Hearth;
using Hearth.Graph;
using Hearth.Tweening;

namespace Ostrel;

[Authored]
public struct TweenParam_Color : ITweenParam
{
    public float delay;
    public Ease ease;
    public float duration;
    public Color Value;

    /// <summary>
    /// Delay and duration stay 0 here, whereas the generic TweenParam starts with a duration of 1.
    /// </summary>
    public TweenParam_Color(Color value) => Value = value;

    public float Delay { readonly get => delay; set => delay = value; }

    public float Duration { readonly get => duration; set => duration = value; }

    public Ease Ease { readonly get => ease; set => ease = value; }

    public readonly string ValueToString() => string.Format(CultureInfo.InvariantCulture, "RGBA({0}, {1}, {2}, {3})", Value.R, Value.G, Value.B, Value.A);
}
