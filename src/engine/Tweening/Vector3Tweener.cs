/*
 * Gives Tweener its three-component arithmetic, with instances made by Create and handed back
 * through Recycle.
 */
using System.Numerics;

namespace Hearth.Tweening;

/// <summary>A tween of a three-component vector.</summary>
public sealed class Vector3Tweener : Tweener<Vector3>, IPooledTween<Vector3Tweener>
{
    internal Vector3Tweener()
    {
    }

    static Vector3Tweener IPooledTween<Vector3Tweener>.Create() => new();

    internal override void Recycle() => TweenPool<Vector3Tweener>.Return(this);

    protected override Vector3 Lerp(Vector3 a, Vector3 b, float t) => a + (b - a) * t;

    protected override Vector3 Add(Vector3 a, Vector3 b) => a + b;

    protected override Vector3 Subtract(Vector3 a, Vector3 b) => a - b;

    /// <summary>
    /// Startup divides this by the speed: (0, 0, 0) to (3, 4, 0) at 10 units a second lasts 0.5
    /// seconds.
    /// </summary>
    protected override float Distance(Vector3 a, Vector3 b) => Vector3.Distance(a, b);
}
