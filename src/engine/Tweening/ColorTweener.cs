using System.Numerics;

namespace Hearth.Tweening;

/// <summary>A tween of a colour, channel by channel; an alpha tween is a colour tween whose other channels stay.</summary>
public sealed class ColorTweener : Tweener<Color>, IPooledTween<ColorTweener>
{
    internal ColorTweener()
    {
    }

    static ColorTweener IPooledTween<ColorTweener>.Create() => new();

    internal override void Recycle() => TweenPool<ColorTweener>.Return(this);

    protected override Color Lerp(Color a, Color b, float t) => new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    protected override Color Add(Color a, Color b) => a + b;

    protected override Color Subtract(Color a, Color b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);

    protected override float Distance(Color a, Color b) => Vector4.Distance(a.ToVector4(), b.ToVector4());
}
