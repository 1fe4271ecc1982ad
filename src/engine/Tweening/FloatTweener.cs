/*
 * Supplies the float arithmetic for the generic Tweener and the hooks that create and return
 * pooled instances.
 */
namespace Hearth.Tweening;

/// <summary>A tween of a float.</summary>
public sealed class FloatTweener : Tweener<float>, IPooledTween<FloatTweener>
{
    internal FloatTweener()
    {
    }

    static FloatTweener IPooledTween<FloatTweener>.Create() => new();

    internal override void Recycle() => TweenPool<FloatTweener>.Return(this);

    /// <summary>
    /// Unclamped, so overshooting eases pass the end: 0 to 10 at 1.1 gives 11.
    /// </summary>
    protected override float Lerp(float a, float b, float t) => a + (b - a) * t;

    protected override float Add(float a, float b) => a + b;

    protected override float Subtract(float a, float b) => a - b;

    protected override float Distance(float a, float b) => MathF.Abs(b - a);
}
