/*
 * Turns a linear progress into an eased one through pure functions, with no state beyond the
 * default ease read from TweenDefaults. Evaluate settles both ends itself and sends everything
 * between to a formula, so the helpers are written for progress strictly inside the range. Most
 * families define one half only: an Out curve is its In curve turned round, 1 - In(1 - t), and an
 * InOut curve plays In at double speed to 0.5, then its mirror. The Flash eases stand apart,
 * cutting progress into equal rising and falling segments.
 */
namespace Hearth.Tweening;

/// <summary>
/// Evaluates eases on a progress from 0 to 1. The overshoot is the Back eases' overshoot, the Elastic eases'
/// amplitude and the Flash eases' number of flashes; the period is the Elastic eases' period and, for Flash, how far
/// the dips between flashes rise towards the end (0 keeps them at the start). NaN picks each ease's own default.
/// </summary>
public static class EaseMath
{
    public const float DefaultBackOvershoot = 1.70158f;
    public const float DefaultElasticPeriod = 0.3f;
    public const int DefaultFlashCount = 3;

    private const float HalfPi = MathF.PI / 2f;
    private const float TwoPi = MathF.PI * 2f;

    /// <summary>The eased progress at <paramref name="t"/>; it may leave [0, 1] for Back and Elastic.</summary>
    public static float Evaluate(Ease ease, float t, float overshoot = float.NaN, float period = float.NaN)
    {
        // The ends are answered exactly because some formulas only come near them: InExpo at 0
        // would give 2^-10, about 0.001, and leave the tween slightly off its start.
        if (t <= 0f) return 0f;
        if (t >= 1f) return End(ease, overshoot, period);
        // Unset recurses at most once, since an Unset default is replaced by OutQuad first. A
        // value outside the enum plays linearly.
        return ease switch
        {
            Ease.Unset => Evaluate(TweenDefaults.DefaultEase == Ease.Unset ? Ease.OutQuad : TweenDefaults.DefaultEase, t, overshoot, period),
            Ease.Linear => t,
            Ease.InSine => 1f - MathF.Cos(t * HalfPi),
            Ease.OutSine => MathF.Sin(t * HalfPi),
            Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
            Ease.InQuad => PowerIn(t, 2),
            Ease.OutQuad => PowerOut(t, 2),
            Ease.InOutQuad => PowerInOut(t, 2),
            Ease.InCubic => PowerIn(t, 3),
            Ease.OutCubic => PowerOut(t, 3),
            Ease.InOutCubic => PowerInOut(t, 3),
            Ease.InQuart => PowerIn(t, 4),
            Ease.OutQuart => PowerOut(t, 4),
            Ease.InOutQuart => PowerInOut(t, 4),
            Ease.InQuint => PowerIn(t, 5),
            Ease.OutQuint => PowerOut(t, 5),
            Ease.InOutQuint => PowerInOut(t, 5),
            Ease.InExpo => MathF.Pow(2f, 10f * t - 10f),
            Ease.OutExpo => 1f - MathF.Pow(2f, -10f * t),
            Ease.InOutExpo => t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) / 2f : (2f - MathF.Pow(2f, -20f * t + 10f)) / 2f,
            Ease.InCirc => 1f - MathF.Sqrt(1f - t * t),
            Ease.OutCirc => MathF.Sqrt(1f - (t - 1f) * (t - 1f)),
            Ease.InOutCirc => t < 0.5f
                ? (1f - MathF.Sqrt(1f - 4f * t * t)) / 2f
                : (MathF.Sqrt(1f - (-2f * t + 2f) * (-2f * t + 2f)) + 1f) / 2f,
            Ease.InElastic => ElasticIn(t, overshoot, float.IsNaN(period) ? DefaultElasticPeriod : period),
            Ease.OutElastic => 1f - ElasticIn(1f - t, overshoot, float.IsNaN(period) ? DefaultElasticPeriod : period),
            Ease.InOutElastic => ElasticInOut(t, overshoot, period),
            Ease.InBack => BackIn(t, Overshoot(overshoot)),
            Ease.OutBack => 1f - BackIn(1f - t, Overshoot(overshoot)),
            Ease.InOutBack => t < 0.5f
                ? BackIn(2f * t, Overshoot(overshoot) * 1.525f) / 2f
                : 1f - BackIn(2f - 2f * t, Overshoot(overshoot) * 1.525f) / 2f,
            Ease.InBounce => 1f - BounceOut(1f - t),
            Ease.OutBounce => BounceOut(t),
            Ease.InOutBounce => t < 0.5f ? (1f - BounceOut(1f - 2f * t)) / 2f : (1f + BounceOut(2f * t - 1f)) / 2f,
            Ease.Flash or Ease.InFlash or Ease.OutFlash or Ease.InOutFlash => Flash(ease, t, overshoot, period),
            _ => t,
        };
    }

    /// <summary>
    /// Most eases finish at 1, but a Flash with an even count finishes on a falling segment. Three
    /// flashes end at 1; four end at 0, or at 0.5 when the period is 0.5.
    /// </summary>
    private static float End(Ease ease, float overshoot, float period)
    {
        if (ease is not (Ease.Flash or Ease.InFlash or Ease.OutFlash or Ease.InOutFlash))
            return 1f;
        var count = FlashCount(overshoot);
        return count % 2 == 1 ? 1f : FlashDip(count - 1, count, period);
    }

    private static float PowerIn(float t, int power) => Pow(t, power);

    private static float PowerOut(float t, int power) => 1f - Pow(1f - t, power);

    /// <summary>
    /// Both halves meet at 0.5: for power 3 the first gives 4 * 0.125 = 0.5 and the second 1 - 1 /
    /// 2 = 0.5.
    /// </summary>
    private static float PowerInOut(float t, int power) =>
        t < 0.5f ? Pow(2f, power - 1) * Pow(t, power) : 1f - Pow(-2f * t + 2f, power) / 2f;

    private static float Pow(float x, int power)
    {
        var result = 1f;
        for (var i = 0; i < power; i++)
            result *= x;
        return result;
    }

    private static float Overshoot(float overshoot) => float.IsNaN(overshoot) ? DefaultBackOvershoot : overshoot;

    /// <summary>
    /// Below 0 while t is less than s / (s + 1), which is the pull back before the move. With the
    /// default s that lasts until about 0.63 and dips to about -0.1; at 1 the result is 1 for any
    /// s.
    /// </summary>
    private static float BackIn(float t, float s) => t * t * ((s + 1f) * t - s);

    /// <summary>
    /// Four parabolas of the same steepness, each touching 1 where it meets the next. The
    /// assignment inside each product runs before the second t is read, so both factors use the
    /// shifted value and form a square.
    /// </summary>
    private static float BounceOut(float t)
    {
        const float n = 7.5625f, d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d) return n * (t -= 1.5f / d) * t + 0.75f;
        if (t < 2.5f / d) return n * (t -= 2.25f / d) * t + 0.9375f;
        return n * (t -= 2.625f / d) * t + 0.984375f;
    }

    // The amplitude is at least 1: a smaller one could not reach the end value.
    private static float ElasticIn(float t, float amplitude, float period)
    {
        var a = float.IsNaN(amplitude) || amplitude < 1f ? 1f : amplitude;
        // A NaN period fails this comparison too, so it also falls back to the default.
        var p = period > 0f ? period : DefaultElasticPeriod;
        // Shifts the sine so that the curve hits exactly 1 at t = 1 whatever the amplitude. With
        // amplitude 1 the shift is a quarter period, 0.075 for a period of 0.3.
        var shift = p / TwoPi * MathF.Asin(1f / a);
        var u = t - 1f;
        return -(a * MathF.Pow(2f, 10f * u) * MathF.Sin((u - shift) * TwoPi / p));
    }

    private static float ElasticInOut(float t, float amplitude, float period)
    {
        // Chosen before ElasticIn can apply its own default: each half runs at double speed, so
        // the default period is stretched to 0.45.
        var p = float.IsNaN(period) || period <= 0f ? DefaultElasticPeriod * 1.5f : period;
        return t < 0.5f
            ? ElasticIn(2f * t, amplitude, p) / 2f
            : 1f - ElasticIn(2f - 2f * t, amplitude, p) / 2f;
    }

    /// <summary>
    /// Rounds to a whole number of at least 1, so zero and negative counts give a single rise.
    /// </summary>
    private static int FlashCount(float overshoot) =>
        float.IsNaN(overshoot) ? DefaultFlashCount : Math.Max(1, (int)MathF.Round(overshoot));

    // The level a falling flash drops to: 0, or rising towards 1 with the period so that the flashes settle.
    private static float FlashDip(int segment, int count, float period) =>
        float.IsNaN(period) || period <= 0f ? 0f : Math.Min(1f, period * (segment + 1) / count);

    private static float Flash(Ease ease, float t, float overshoot, float period)
    {
        var count = FlashCount(overshoot);
        var phase = t * count;
        // The cap keeps the last segment when t just below 1 times the count rounds up to the
        // count itself.
        var segment = Math.Min((int)phase, count - 1);
        var f = FlashShape(ease, phase - segment);
        if (segment % 2 == 0)
        {
            // A rise begins at the level the previous fall ended on, so the curve has no jump.
            // With 4 flashes and a period of 0.5, segment 1 falls to 0.5 * 2 / 4 = 0.25 and
            // segment 2 climbs from there.
            var from = segment == 0 ? 0f : FlashDip(segment - 1, count, period);
            return from + (1f - from) * f;
        }
        var to = FlashDip(segment, count, period);
        return 1f - (1f - to) * f;
    }

    /// <summary>
    /// Shapes one segment on its own, from 0 to 1; plain Flash stays linear.
    /// </summary>
    private static float FlashShape(Ease ease, float f) => ease switch
    {
        Ease.InFlash => f * f,
        Ease.OutFlash => 1f - (1f - f) * (1f - f),
        Ease.InOutFlash => f < 0.5f ? 2f * f * f : 1f - 2f * (1f - f) * (1f - f),
        _ => f,
    };
}
