using System.Numerics;

namespace Ostrel;

/// <summary>The quadratic Bézier curve and the uniform Catmull–Rom spline that mesh trails sample their strips with.</summary>
public static class CurveUtil
{
    public static Vector3 Bezier(float t, Vector3 p0, Vector3 p1, Vector3 p2)
    {
        float u = 1f - t;
        return u * u * p0 + 2f * t * u * p1 + t * t * p2;
    }

    /// <summary>The spline through <paramref name="p1"/> (t = 0) and <paramref name="p2"/> (t = 1).</summary>
    public static Vector3 CatmullRom(float t, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3)
    {
        var (a, b, c, d) = CatmullRomWeights(t);
        return 0.5f * (a * p0 + b * p1 + c * p2 + d * p3);
    }

    public static float CatmullRom(float t, float p0, float p1, float p2, float p3)
    {
        var (a, b, c, d) = CatmullRomWeights(t);
        return 0.5f * (a * p0 + b * p1 + c * p2 + d * p3);
    }

    public static float Pow2(float t) => t * t;

    public static float Pow3(float t) => t * t * t;

    private static (float, float, float, float) CatmullRomWeights(float t)
    {
        float t2 = t * t;
        float t3 = t2 * t;
        return (-t3 + 2f * t2 - t, 3f * t3 - 5f * t2 + 2f, -3f * t3 + 4f * t2 + t, t3 - t2);
    }
}
