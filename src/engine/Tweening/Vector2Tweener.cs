/*
 * Supplies the two-component arithmetic that Tweener calls from Startup and Render, and ties the
 * type to its own pool.
 */
using System.Numerics;

namespace Hearth.Tweening;

/// <summary>A tween of a two-component vector.</summary>
public sealed class Vector2Tweener : Tweener<Vector2>, IPooledTween<Vector2Tweener>
{
    internal Vector2Tweener()
    {
    }

    static Vector2Tweener IPooledTween<Vector2Tweener>.Create() => new();

    internal override void Recycle() => TweenPool<Vector2Tweener>.Return(this);

    /// <summary>
    /// Does not clamp t, so overshooting eases pass the end: 0 to 10 at 1.1 gives 11.
    /// </summary>
    protected override Vector2 Lerp(Vector2 a, Vector2 b, float t) => a + (b - a) * t;

    protected override Vector2 Add(Vector2 a, Vector2 b) => a + b;

    protected override Vector2 Subtract(Vector2 a, Vector2 b) => a - b;

    protected override float Distance(Vector2 a, Vector2 b) => Vector2.Distance(a, b);
}
