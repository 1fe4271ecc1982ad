/*
 * Gives Tweener componentwise arithmetic on four-component vectors and returns used instances to
 * their pool.
 */
using System.Numerics;

namespace Hearth.Tweening;

/// <summary>A tween of a four-component vector.</summary>
public sealed class Vector4Tweener : Tweener<Vector4>, IPooledTween<Vector4Tweener>
{
    internal Vector4Tweener()
    {
    }

    static Vector4Tweener IPooledTween<Vector4Tweener>.Create() => new();

    internal override void Recycle() => TweenPool<Vector4Tweener>.Return(this);

    protected override Vector4 Lerp(Vector4 a, Vector4 b, float t) => a + (b - a) * t;

    protected override Vector4 Add(Vector4 a, Vector4 b) => a + b;

    /// <summary>
    /// Render adds this change once per earlier loop when looping incrementally: from 2 to 5, loop
    /// 2 adds 3 twice.
    /// </summary>
    protected override Vector4 Subtract(Vector4 a, Vector4 b) => a - b;

    protected override float Distance(Vector4 a, Vector4 b) => Vector4.Distance(a, b);
}
