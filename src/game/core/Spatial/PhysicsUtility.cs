using System.Numerics;
using Hearth;

namespace Ostrel;

/// <summary>Distance, direction and nearest-element helpers of targeting and projectiles.</summary>
public static partial class PhysicsUtility
{
    /// <summary>The unit direction from origin to target, flat when asked; the zero vector for no difference.</summary>
    public static Vector3 GetDirection(Vector3 origin, Vector3 target, bool ignoreY)
    {
        Vector3 difference = target - origin;
        if (ignoreY)
            difference.Y = 0;
        return difference == Vector3.Zero ? Vector3.Zero : Vector3.Normalize(difference);
    }

    public static float GetDistance(Vector3 origin, Vector3 target) => Vector3.Distance(origin, target);

    public static float GetDistance(Vector2 p1, Vector2 p2) => Vector2.Distance(p1, p2);

    /// <summary>The nearest of the transforms, the earlier on a tie; null for a missing or empty list.</summary>
    public static Transform? GetNearestTransform(Vector3 position, List<Transform>? links) =>
        Nearest(position, links, static link => link.Position);

    private static T? Nearest<T>(Vector3 position, List<T>? list, Func<T, Vector3> where) where T : Component
    {
        if (list is null || list.Count == 0)
            return null;
        int nearest = 0;
        float best = Vector3.Distance(position, where(list[0]));
        for (int i = 1; i < list.Count; i++)
        {
            float distance = Vector3.Distance(position, where(list[i]));
            if (distance < best)
            {
                nearest = i;
                best = distance;
            }
        }
        return list[nearest];
    }
}
