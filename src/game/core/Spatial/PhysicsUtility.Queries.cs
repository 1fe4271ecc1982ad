using System.Numerics;
using Hearth;
using Hearth.Physics;
using Hearth.Rendering;

namespace Ostrel;

public static partial class PhysicsUtility
{
    private const int PoolSize = 64;

    /// <summary>
    /// Shared results of the cast queries: valid only until the next query that writes them, so callers read them at
    /// once and copy what they keep. Targeting and projectiles run these queries many times a frame without allocating.
    /// Each query wipes the entries past its count that an earlier one left, so the pool holds no collider longer
    /// than the next query: a crowd's colliders would otherwise keep their actors, and the session they belong to,
    /// alive after they are gone.
    /// </summary>
    public static readonly RaycastHit[] raycastHitsPool = new RaycastHit[PoolSize];

    /// <summary>Shared results of <see cref="OverlapSphere"/>, under the same rule.</summary>
    public static readonly Collider[] colliderPool = new Collider[PoolSize];

    // How many entries of each pool the last query filled.
    private static int s_raycastHitsFilled;
    private static int s_collidersFilled;

    public static void SphereCastAll(out RaycastHit[] hits, out int hitCount, Ray ray, float radius, float maxDistance, int layerMask)
    {
        hitCount = PhysicsWorld.SphereCastAll(ray, radius, raycastHitsPool, maxDistance, layerMask);
        hits = Filled(raycastHitsPool, hitCount, ref s_raycastHitsFilled);
    }

    public static void SphereCastAll(out RaycastHit[] hits, out int hitCount, Vector3 origin, float radius, Vector3 direction,
        float maxDistance, int layerMask)
    {
        hitCount = PhysicsWorld.SphereCastAll(origin, radius, direction, raycastHitsPool, maxDistance, layerMask);
        hits = Filled(raycastHitsPool, hitCount, ref s_raycastHitsFilled);
    }

    public static void RaycastAll(out RaycastHit[] hits, out int hitCount, Ray ray, float maxDistance, int layerMask)
    {
        hitCount = PhysicsWorld.RaycastAll(ray, raycastHitsPool, maxDistance, layerMask);
        hits = Filled(raycastHitsPool, hitCount, ref s_raycastHitsFilled);
    }

    public static void OverlapSphere(out Collider[] hits, out int hitCount, Vector3 position, float radius, int layerMask)
    {
        hitCount = PhysicsWorld.OverlapSphere(position, radius, colliderPool, layerMask);
        hits = Filled(colliderPool, hitCount, ref s_collidersFilled);
    }

    /// <summary>The pool after a query that filled count entries, with those an earlier query filled past them wiped.</summary>
    private static T[] Filled<T>(T[] pool, int count, ref int filled)
    {
        if (filled > count)
            Array.Clear(pool, count, filled - count);
        filled = count;
        return pool;
    }

    /// <summary>Every monster collider in the sphere: a new list, without the shared buffer's limit.</summary>
    public static List<Collider> FindMonsters(Vector3 position, float radius) =>
        [.. PhysicsWorld.OverlapSphere(position, radius, MonsterMask())];

    /// <summary>The colliders that no monster collider hides from origin, looking level toward each one's centre.</summary>
    public static List<Collider> GetRaycastedColliders(Vector3 origin, List<Collider> colliders)
    {
        var clear = new List<Collider>();
        int mask = MonsterMask();
        foreach (Collider collider in colliders)
        {
            Vector3 centre = GetCenter(collider.SceneObject);
            Vector3 flat = (centre - origin) with { Y = 0 };
            Vector3 dir = flat == Vector3.Zero ? Vector3.Zero : Vector3.Normalize(flat);
            float dist = Vector3.Distance(centre, origin);
            if (!PhysicsWorld.Raycast(origin, dir, out _, dist, mask))
                clear.Add(collider);
        }
        return clear;
    }

    /// <summary>The object's position, raised by the centre of its capsule when it has one (no rotation or scale).</summary>
    public static Vector3 GetCenter(SceneObject go)
    {
        Vector3 position = go.Transform.Position;
        CapsuleCollider? capsule = go.GetComponent<CapsuleCollider>();
        return capsule.IsAlive() ? position + capsule.Center : position;
    }

    /// <summary>The nearest of the colliders by their positions, the earlier on a tie; null for a missing or empty list.</summary>
    public static Collider? GetNearestCollider(Vector3 position, List<Collider>? colliders) =>
        Nearest(position, colliders, static collider => collider.Transform.Position);

    private static int MonsterMask()
    {
        SceneManager? scenes = SingletonBehaviour<SceneManager>.instance;
        return scenes.IsAlive() ? scenes.LayerMasks.Monster : 0;
    }
}
