using System.Numerics;

namespace Hearth.Tweening;

/// <summary>A tween of a rotation along the shortest turn; a relative end value is a turn applied after the start.</summary>
public sealed class QuaternionTweener : Tweener<Quaternion>, IPooledTween<QuaternionTweener>
{
    internal QuaternionTweener()
    {
    }

    static QuaternionTweener IPooledTween<QuaternionTweener>.Create() => new();

    internal override void Recycle() => TweenPool<QuaternionTweener>.Return(this);

    protected override Quaternion Lerp(Quaternion a, Quaternion b, float t) => Quaternion.Slerp(a, b, t);

    protected override Quaternion Add(Quaternion a, Quaternion b) => a * b;

    protected override Quaternion Subtract(Quaternion a, Quaternion b) => Quaternion.Inverse(b) * a;

    protected override float Distance(Quaternion a, Quaternion b) => Angle(a, b);

    /// <summary>Degrees between two rotations.</summary>
    internal static float Angle(Quaternion a, Quaternion b)
    {
        var dot = MathF.Min(MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))), 1f);
        return 2f * MathF.Acos(dot) * 180f / MathF.PI;
    }
}
