using System.Numerics;

namespace Hearth.Physics;

/// <summary>A convex set that can name its point closest to any other point.</summary>
internal interface IConvexPoint
{
    Vector3 Closest(Vector3 p);
}

internal readonly record struct BoxPoint(Vector3 Center, Quaternion Rotation, Vector3 Half) : IConvexPoint
{
    public Vector3 Closest(Vector3 p) => Geometry.ClosestOnBox(p, Center, Rotation, Half);
}

internal readonly record struct TrianglePoint(Vector3 A, Vector3 B, Vector3 C) : IConvexPoint
{
    public Vector3 Closest(Vector3 p) => Geometry.ClosestOnTriangle(p, A, B, C);
}
