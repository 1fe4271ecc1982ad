namespace Hearth.Tweening;

/// <summary>A tween of an integer, rounded to the nearest at every step.</summary>
public sealed class IntTweener : Tweener<int>, IPooledTween<IntTweener>
{
    internal IntTweener()
    {
    }

    static IntTweener IPooledTween<IntTweener>.Create() => new();

    internal override void Recycle() => TweenPool<IntTweener>.Return(this);

    protected override int Lerp(int a, int b, float t) => (int)MathF.Round(a + (b - a) * t);

    protected override int Add(int a, int b) => a + b;

    protected override int Subtract(int a, int b) => a - b;

    protected override float Distance(int a, int b) => Math.Abs(b - a);
}
