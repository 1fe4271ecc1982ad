/*
 * Tells whether two convex point sets overlap by looking for an axis on which their projections
 * leave a gap. Overlap tries the face normals of both, then the cross products of their edges, and
 * stops at the first axis that separates them.
 */
using System.Numerics;

namespace Hearth.Physics;

/// <summary>Separating-axis overlap of two convex polytopes given by their vertices, edge directions and face normals.</summary>
internal static class Sat
{
    public static bool Overlap(ReadOnlySpan<Vector3> va, ReadOnlySpan<Vector3> edgesA, ReadOnlySpan<Vector3> normalsA,
        ReadOnlySpan<Vector3> vb, ReadOnlySpan<Vector3> edgesB, ReadOnlySpan<Vector3> normalsB)
    {
        foreach (var n in normalsA)
            if (Separated(n, va, vb))
                return false;
        foreach (var n in normalsB)
            if (Separated(n, va, vb))
                return false;
        foreach (var ea in edgesA)
        {
            foreach (var eb in edgesB)
            {
                var axis = Vector3.Cross(ea, eb);
                // Parallel edges give a cross product near zero, whose direction is only rounding
                // noise, so it is skipped.
                if (axis.LengthSquared() > 1e-10f && Separated(axis, va, vb))
                    return false;
            }
        }
        return true;
    }

    private static bool Separated(Vector3 axis, ReadOnlySpan<Vector3> va, ReadOnlySpan<Vector3> vb)
    {
        Project(axis, va, out var minA, out var maxA);
        Project(axis, vb, out var minB, out var maxB);
        // Strict comparisons let shapes that just touch count as overlapping. Axes need no unit
        // length, since both ranges scale alike.
        return maxA < minB || maxB < minA;
    }

    private static void Project(Vector3 axis, ReadOnlySpan<Vector3> points, out float min, out float max)
    {
        min = float.MaxValue;
        max = float.MinValue;
        foreach (var p in points)
        {
            var d = Vector3.Dot(axis, p);
            min = MathF.Min(min, d);
            max = MathF.Max(max, d);
        }
    }
}
