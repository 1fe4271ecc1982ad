/*
 * Answers ray, sphere, capsule and overlap queries against the registered colliders. The public
 * casts all lead to Cast, which takes candidates from the broad phase, filters them by layer,
 * trigger setting and bounds, asks each shape for its distance, and lets Insert keep the nearest
 * hits in the caller's span. The overlap and check methods build a WorldShape probe and go through
 * Overlap, which ranks colliders by distance between centres. Both paths refill the shared
 * s_candidates list, and the single-result calls share one-slot buffers, so one query must be
 * finished before the next begins.
 */
using System.Numerics;
using Hearth.Rendering;

namespace Hearth.Physics;

public static partial class PhysicsWorld
{
    /// <summary>Casts longer than this are cut to it: past it the world has nothing a cast could mean.</summary>
    private const float FarthestCast = 1e6f;

    /// <summary>Off only in tests, which compare the answers of the broad phase and the meshes' triangle grids with a
    /// pass over every collider and every triangle.</summary>
    internal static bool UseIndexes { get; set; } = true;

    /// <summary>
    /// One-slot result for CheckSphere, reused to spare an allocation per call. It is emptied after
    /// use so that it doesn't keep a collider reachable.
    /// </summary>
    private static readonly Collider[] s_check = new Collider[1];
    /// <summary>
    /// One-slot result shared by Raycast, SphereCast and CapsuleCast. Each copies the hit out and
    /// resets the slot before returning, so no collider stays referenced from here.
    /// </summary>
    private static readonly RaycastHit[] s_first = new RaycastHit[1];

    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = Layers.All,
        TriggerQuery triggers = TriggerQuery.UseGlobal) =>
        Raycast(ray.Origin, ray.Direction, out hit, maxDistance, layerMask, triggers);

    /// <summary>The nearest collider on the ray within maxDistance; distance 0 when the ray starts inside one.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.All, TriggerQuery triggers = TriggerQuery.UseGlobal)
    {
        var one = s_first;
        // With room for one hit, Cast keeps only the nearest. It resets the slot before anything
        // else, so a miss or a rejected argument gives a default hit.
        var found = Cast(origin, origin, 0f, direction, maxDistance, layerMask, triggers, one, ray: true) > 0;
        hit = one[0];
        one[0] = default;
        return found;
    }

    /// <summary>Every collider on the ray, nearest first, into results; when there are more, the nearest ones.</summary>
    public static int RaycastAll(Ray ray, Span<RaycastHit> results, float maxDistance = float.PositiveInfinity, int layerMask = Layers.All,
        TriggerQuery triggers = TriggerQuery.UseGlobal) =>
        Cast(ray.Origin, ray.Origin, 0f, ray.Direction, maxDistance, layerMask, triggers, results, ray: true);

    public static int RaycastAll(Vector3 origin, Vector3 direction, Span<RaycastHit> results, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.All, TriggerQuery triggers = TriggerQuery.UseGlobal) =>
        Cast(origin, origin, 0f, direction, maxDistance, layerMask, triggers, results, ray: true);

    public static bool SphereCast(Ray ray, float radius, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.All, TriggerQuery triggers = TriggerQuery.UseGlobal) =>
        SphereCast(ray.Origin, radius, ray.Direction, out hit, maxDistance, layerMask, triggers);

    /// <summary>The first collider a sphere moved along direction touches; distance 0 when it starts touching.</summary>
    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.All, TriggerQuery triggers = TriggerQuery.UseGlobal)
    {
        var one = s_first;
        var found = Cast(origin, origin, radius, direction, maxDistance, layerMask, triggers, one, ray: false) > 0;
        hit = one[0];
        one[0] = default;
        return found;
    }

    public static int SphereCastAll(Ray ray, float radius, Span<RaycastHit> results, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.All, TriggerQuery triggers = TriggerQuery.UseGlobal) =>
        Cast(ray.Origin, ray.Origin, radius, ray.Direction, maxDistance, layerMask, triggers, results, ray: false);

    public static int SphereCastAll(Vector3 origin, float radius, Vector3 direction, Span<RaycastHit> results,
        float maxDistance = float.PositiveInfinity, int layerMask = Layers.All, TriggerQuery triggers = TriggerQuery.UseGlobal) =>
        Cast(origin, origin, radius, direction, maxDistance, layerMask, triggers, results, ray: false);

    /// <summary>The first collider a capsule (the two centres of its end spheres, and radius) touches when moved.</summary>
    public static bool CapsuleCast(Vector3 point1, Vector3 point2, float radius, Vector3 direction, out RaycastHit hit,
        float maxDistance = float.PositiveInfinity, int layerMask = Layers.All, TriggerQuery triggers = TriggerQuery.UseGlobal)
    {
        var one = s_first;
        var found = Cast(point1, point2, radius, direction, maxDistance, layerMask, triggers, one, ray: false) > 0;
        hit = one[0];
        one[0] = default;
        return found;
    }

    public static int CapsuleCastAll(Vector3 point1, Vector3 point2, float radius, Vector3 direction, Span<RaycastHit> results,
        float maxDistance = float.PositiveInfinity, int layerMask = Layers.All, TriggerQuery triggers = TriggerQuery.UseGlobal) =>
        Cast(point1, point2, radius, direction, maxDistance, layerMask, triggers, results, ray: false);

    /// <summary>The colliders touching or inside a sphere, into results (at most its length; nearest first).</summary>
    public static int OverlapSphere(Vector3 position, float radius, Span<Collider> results, int layerMask = Layers.All,
        TriggerQuery triggers = TriggerQuery.UseGlobal)
    {
        // A sphere is a capsule whose core ends coincide, so A and B are both the position. Center
        // must be set too, since Overlap ranks results by the distance from it.
        var probe = new WorldShape { Kind = ShapeKind.Sphere, A = position, B = position, Center = position, Radius = MathF.Abs(radius) };
        probe.ComputeBounds();
        return Overlap(probe, results, layerMask, triggers);
    }

    /// <summary>A new array of every collider touching the sphere, however many.</summary>
    public static Collider[] OverlapSphere(Vector3 position, float radius, int layerMask = Layers.All, TriggerQuery triggers = TriggerQuery.UseGlobal)
    {
        var probe = new WorldShape { Kind = ShapeKind.Sphere, A = position, B = position, Center = position, Radius = MathF.Abs(radius) };
        probe.ComputeBounds();
        // Room for every registered collider means Overlap can't drop any; the slice at the end
        // then copies out just the filled part.
        var all = new Collider[Math.Max(1, s_colliders.Count)];
        var count = Overlap(probe, all, layerMask, triggers);
        return all[..count];
    }

    /// <summary>The colliders touching or inside a turned box (centre, half extents, rotation).</summary>
    public static int OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, Span<Collider> results,
        int layerMask = Layers.All, TriggerQuery triggers = TriggerQuery.UseGlobal)
    {
        // The bounds and the corners both take Rotation to be a unit quaternion, hence the
        // normalising. Negative half extents would turn the bounds inside out, so their signs are
        // dropped.
        var probe = new WorldShape { Kind = ShapeKind.Box, Center = center, Rotation = Quaternion.Normalize(orientation), Half = Vector3.Abs(halfExtents) };
        probe.ComputeBounds();
        return Overlap(probe, results, layerMask, triggers);
    }

    public static bool CheckSphere(Vector3 position, float radius, int layerMask = Layers.All, TriggerQuery triggers = TriggerQuery.UseGlobal)
    {
        var found = OverlapSphere(position, radius, s_check, layerMask, triggers) > 0;
        s_check[0] = null!;
        return found;
    }

    /// <summary>
    /// Common core of the casts. The query is the segment a-b grown by radius and moved along
    /// direction; with ray set, only a counts and the exact ray test replaces the stepped sweep.
    /// Returns how many hits were written, nearest first; slots past that count, other than the
    /// first, are left as the caller had them.
    /// </summary>
    private static int Cast(Vector3 a, Vector3 b, float radius, Vector3 direction, float maxDistance, int layerMask, TriggerQuery triggers,
        Span<RaycastHit> results, bool ray)
    {
        if (results.Length == 0)
            return 0;
        results[0] = default;
        var length = direction.Length();
        // A NaN length fails every comparison, so it needs its own test. The negated form of the
        // distance test turns away NaN as well as negative values, while a distance of zero is
        // allowed.
        if (length < Geometry.Epsilon || float.IsNaN(length) || !(maxDistance >= 0f))
            return 0;
        var dir = direction / length;
        // The default distance is infinite, and infinity times a zero component of dir would be
        // NaN and spoil the swept box. The cut keeps end finite.
        var reach = MathF.Min(maxDistance, FarthestCast);
        radius = MathF.Abs(radius);
        var hitTriggers = HitsTriggers(triggers);
        var end = dir * reach;
        // Box around the whole sweep: both core ends at the start and at the finish, grown by
        // radius. It weeds out the candidates that the broad phase returns too generously.
        var qMin = Vector3.Min(Vector3.Min(a, b), Vector3.Min(a + end, b + end)) - new Vector3(radius);
        var qMax = Vector3.Max(Vector3.Max(a, b), Vector3.Max(a + end, b + end)) + new Vector3(radius);
        var candidates = Candidates(a, b, end, radius);
        var count = 0;
        foreach (var c in candidates)
        {
            if (!Accepts(c, layerMask, hitTriggers) || !WorldShape.BoxesMeet(qMin, qMax, c.m_shape.Min, c.m_shape.Max))
                continue;
            // Once results is full, a hit must be at least as near as the farthest one kept, so
            // the shapes may give up early. An equal distance still passes, which leaves ties to
            // Insert and the collider ids.
            var limit = count == results.Length ? results[count - 1].Distance : reach;
            RaycastHit hit;
            if (ray)
            {
                if (!c.m_shape.Raycast(a, dir, limit, out var t, out var normal))
                    continue;
                hit = new RaycastHit { Collider = c, Distance = t, Normal = normal, Point = a + dir * t };
            }
            else
            {
                if (!c.m_shape.Sweep(a, b, radius, dir, limit, out var t, out var normal, out var point))
                    continue;
                hit = new RaycastHit { Collider = c, Distance = t, Normal = normal, Point = point };
            }
            count = Insert(results, count, hit);
        }
        return count;
    }

    /// <summary>
    /// Fills the shared s_candidates list with colliders that may meet the sweep. It can hold too
    /// many, so the caller still tests each one, and it is valid only until the next query.
    /// </summary>
    private static List<Collider> Candidates(Vector3 a, Vector3 b, Vector3 end, float radius)
    {
        if (!UseIndexes)
        {
            s_candidates.Clear();
            s_candidates.AddRange(s_colliders);
            return s_candidates;
        }
        var mid = (a + b) * 0.5f;
        // The broad phase takes one thick segment, so the capsule is replaced by a ball round its
        // midpoint that contains it. With ends 2 apart and radius 0.5, grow is 0.5 + 1 = 1.5.
        var grow = radius + Vector3.Distance(a, b) * 0.5f;
        s_broad.QuerySegment(mid, mid + end, grow, s_candidates);
        return s_candidates;
    }

    /// <summary>Nearer first; equal distances in the order colliders were made, so answers never depend on the grid.</summary>
    private static bool Before(in RaycastHit x, in RaycastHit y) =>
        x.Distance < y.Distance || (x.Distance == y.Distance && x.Collider!.m_id < y.Collider!.m_id);

    /// <summary>Adds a hit to results kept nearest first, dropping the farthest when full.</summary>
    private static int Insert(Span<RaycastHit> results, int count, in RaycastHit hit)
    {
        // Walks back from the end past every hit that the new one comes before. With distances 1
        // and 4 in a span of two, a hit at 3 stops at index 1 and replaces the 4, and the count
        // stays 2.
        var at = count;
        while (at > 0 && Before(hit, results[at - 1]))
            at--;
        // The span is full and the new hit is no better than the last one kept.
        if (at >= results.Length)
            return count;
        // When full, the shift starts at the last slot, so the farthest hit is overwritten instead
        // of pushed past the end.
        var last = Math.Min(count, results.Length - 1);
        for (var i = last; i > at; i--)
            results[i] = results[i - 1];
        results[at] = hit;
        return Math.Min(count + 1, results.Length);
    }

    /// <summary>
    /// Common core of the overlap queries; the probe must have its bounds computed. Every candidate
    /// is examined even when results is full, because a later one may be nearer. An empty span
    /// gives 0.
    /// </summary>
    private static int Overlap(in WorldShape probe, Span<Collider> results, int layerMask, TriggerQuery triggers)
    {
        var hitTriggers = HitsTriggers(triggers);
        if (UseIndexes)
            s_broad.Query(probe.Min, probe.Max, s_candidates);
        else
        {
            s_candidates.Clear();
            s_candidates.AddRange(s_colliders);
        }
        var count = 0;
        // Sort keys kept in step with results, as a collider carries no distance of its own. Small
        // sets live on the stack; larger ones go to the heap so that a big span can't exhaust it.
        Span<float> distances = results.Length <= 256 ? stackalloc float[results.Length] : new float[results.Length];
        foreach (var c in s_candidates)
        {
            if (!Accepts(c, layerMask, hitTriggers) || !WorldShape.Overlap(probe, c.m_shape))
                continue;
            // Nearness is measured to the middle of the collider's bounds, not to its surface.
            // Squared distances sort the same way and need no root.
            var d = Vector3.DistanceSquared(probe.Center, (c.m_shape.Min + c.m_shape.Max) * 0.5f);
            var at = count;
            // Equal distances fall back to the lower id, so the order doesn't depend on how the
            // candidates were gathered.
            while (at > 0 && (distances[at - 1] > d || (distances[at - 1] == d && results[at - 1].m_id > c.m_id)))
                at--;
            if (at >= results.Length)
                continue;
            var last = Math.Min(count, results.Length - 1);
            for (var i = last; i > at; i--)
            {
                results[i] = results[i - 1];
                distances[i] = distances[i - 1];
            }
            results[at] = c;
            distances[at] = d;
            count = Math.Min(count + 1, results.Length);
        }
        return count;
    }
}
