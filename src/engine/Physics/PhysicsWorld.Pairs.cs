using System.Numerics;

namespace Hearth.Physics;

public static partial class PhysicsWorld
{
    /// <summary>Solid shapes this close count as touching, so that a body resting where a sweep stopped it stays in contact.</summary>
    private const float ContactMargin = 0.01f;

    private static readonly Dictionary<long, PairState> s_pairs = [];
    private static readonly List<long> s_ended = [];
    private static readonly List<PairState> s_events = [];
    private static readonly List<Collider> s_pairCandidates = new(64);
    private static readonly List<List<ITriggerHandler>> s_triggerLists = [];
    private static readonly List<List<ICollisionHandler>> s_collisionLists = [];
    private static int s_step;
    private static int s_depth;

    private static void ClearPairs()
    {
        s_pairs.Clear();
        s_ended.Clear();
        s_events.Clear();
        s_step = 0;
        s_depth = 0;
    }

    private static long PairKey(Collider x, Collider y) =>
        x.m_id < y.m_id ? ((long)x.m_id << 32) | (uint)y.m_id : ((long)y.m_id << 32) | (uint)x.m_id;

    /// <summary>
    /// Finds the pairs touching now and reports enter, stay and exit. A pair needs a body on at least one side, the
    /// layer matrix's consent, and either a trigger (any body) or two solids with at least one body that is not
    /// kinematic. Events are collected first and delivered after, so handlers may move, add or remove colliders.
    /// </summary>
    private static void ReportPairs()
    {
        var step = ++s_step;
        s_events.Clear();
        foreach (var c in s_colliders)
        {
            if (!c.m_body.IsAlive())
                continue;
            s_broad.Query(c.m_shape.Min - new Vector3(ContactMargin), c.m_shape.Max + new Vector3(ContactMargin), s_pairCandidates);
            foreach (var o in s_pairCandidates)
            {
                if (o == c || (o.m_body.IsAlive() && (o.m_body == c.m_body || o.m_id < c.m_id)))
                    continue;
                if (!Touches(c, o, out var isTrigger))
                    continue;
                var key = PairKey(c, o);
                if (s_pairs.TryGetValue(key, out var pair))
                {
                    if (pair.IsTrigger == isTrigger)
                    {
                        pair.SeenStep = step;
                        s_pairs[key] = pair;
                        s_events.Add(pair);
                        continue;
                    }
                    s_events.Add(pair with { SeenStep = Exited });
                }
                var (first, second) = c.m_id < o.m_id ? (c, o) : (o, c);
                var fresh = new PairState { First = first, Second = second, IsTrigger = isTrigger, SeenStep = step };
                s_pairs[key] = fresh;
                s_events.Add(fresh with { SeenStep = Entered });
            }
        }
        s_ended.Clear();
        foreach (var (key, pair) in s_pairs)
        {
            if (pair.SeenStep != step)
                s_ended.Add(key);
        }
        foreach (var key in s_ended)
        {
            if (s_pairs.Remove(key, out var pair))
                s_events.Add(pair with { SeenStep = Exited });
        }
        for (var i = 0; i < s_events.Count; i++)
        {
            var e = s_events[i];
            if (e.SeenStep == Exited)
                Deliver(e, PairEvent.Exit);
            else if (s_pairs.ContainsKey(PairKey(e.First, e.Second)))
                Deliver(e, e.SeenStep == Entered ? PairEvent.Enter : PairEvent.Stay);
        }
        s_events.Clear();
    }

    private const int Entered = -1;
    private const int Exited = -2;

    private static bool Touches(Collider c, Collider o, out bool isTrigger)
    {
        isTrigger = c.IsTrigger || o.IsTrigger;
        if ((s_layerMatrix[c.m_placedLayer] & (1u << o.m_placedLayer)) == 0)
            return false;
        if (isTrigger)
            return WorldShape.Overlap(c.m_shape, o.m_shape);
        var moving = IsMoving(c.m_body) || IsMoving(o.m_body);
        return moving && WorldShape.Overlap(c.m_shape, o.m_shape, ContactMargin);
    }

    // A collider's body is looked up once a step, so it may have been destroyed since; a destroyed body neither moves nor pushes.
    private static bool IsMoving(PhysicsBody? body) => body.IsAlive() && !body.IsKinematic;

    private static Vector3 VelocityOf(PhysicsBody? body) => body.IsAlive() ? body.Velocity : Vector3.Zero;

    /// <summary>Ends at once every pair of a collider that is switched off, destroyed or removed from the world. Only the
    /// other side hears of it: the leaving side's object is going out, whatever order its components go in.</summary>
    private static void EndPairsOf(Collider c)
    {
        s_ended.Clear();
        foreach (var (key, pair) in s_pairs)
        {
            if (pair.First == c || pair.Second == c)
                s_ended.Add(key);
        }
        if (s_ended.Count == 0)
            return;
        var keys = s_ended.ToArray();
        foreach (var key in keys)
        {
            if (s_pairs.Remove(key, out var pair))
                Deliver(pair, PairEvent.Exit, leaving: c);
        }
    }

    private enum PairEvent
    {
        Enter,
        Stay,
        Exit,
    }

    private static void Deliver(in PairState pair, PairEvent kind, Collider? leaving = null)
    {
        if (pair.IsTrigger)
        {
            if (pair.First != leaving)
                DeliverTrigger(pair.First, pair.Second, kind);
            if (pair.Second != leaving)
                DeliverTrigger(pair.Second, pair.First, kind);
            return;
        }
        var point = ContactPoint(pair.First, pair.Second, out var normal);
        var v1 = VelocityOf(pair.First.m_body);
        var v2 = VelocityOf(pair.Second.m_body);
        if (pair.First != leaving)
            DeliverCollision(new Collision(pair.First, pair.Second, point, normal, v1 - v2), kind);
        if (pair.Second != leaving)
            DeliverCollision(new Collision(pair.Second, pair.First, point, -normal, v2 - v1), kind);
    }

    private static Vector3 ContactPoint(Collider self, Collider other, out Vector3 normal)
    {
        var s = self.m_shape;
        var o = other.m_shape;
        var centre = (s.Min + s.Max) * 0.5f;
        var onOther = o.Distance(centre, centre, 0f, out _, out var point, nearOnly: false) <= 0f ? centre : point;
        normal = Geometry.NormalizeOr(centre - onOther, Vector3.UnitY);
        return onOther;
    }

    /// <summary>Calls the handlers on the collider's own object and, for a body's compound collider, on the body's object.</summary>
    private static void DeliverTrigger(Collider self, Collider other, PairEvent kind)
    {
        if (self.IsDestroyed || other.IsDestroyed)
            return;
        var list = Rent(s_triggerLists);
        try
        {
            self.m_triggerHandlers.CopyTo(self, list);
            foreach (var handler in list)
            {
                if (handler is not Behaviour { IsActiveAndEnabled: true } behaviour)
                    continue;
                try
                {
                    switch (kind)
                    {
                        case PairEvent.Enter: handler.OnTriggerEnter(other); break;
                        case PairEvent.Stay: handler.OnTriggerStay(other); break;
                        default: handler.OnTriggerExit(other); break;
                    }
                }
                catch (Exception e)
                {
                    Log.Exception(e, $"in a trigger handler of '{behaviour.Name}'");
                }
            }
        }
        finally
        {
            Return(s_triggerLists);
        }
    }

    private static void DeliverCollision(in Collision collision, PairEvent kind)
    {
        var self = collision.Collider;
        if (self.IsDestroyed || collision.Other.IsDestroyed)
            return;
        var list = Rent(s_collisionLists);
        try
        {
            self.m_collisionHandlers.CopyTo(self, list);
            foreach (var handler in list)
            {
                if (handler is not Behaviour { IsActiveAndEnabled: true } behaviour)
                    continue;
                try
                {
                    switch (kind)
                    {
                        case PairEvent.Enter: handler.OnCollisionEnter(collision); break;
                        case PairEvent.Stay: handler.OnCollisionStay(collision); break;
                        default: handler.OnCollisionExit(collision); break;
                    }
                }
                catch (Exception e)
                {
                    Log.Exception(e, $"in a collision handler of '{behaviour.Name}'");
                }
            }
        }
        finally
        {
            Return(s_collisionLists);
        }
    }

    /// <summary>Handlers may cause events of their own, so each nesting depth has its own list.</summary>
    private static List<T> Rent<T>(List<List<T>> pool)
    {
        var depth = s_depth++;
        while (pool.Count <= depth)
            pool.Add([]);
        return pool[depth];
    }

    private static void Return<T>(List<List<T>> pool)
    {
        _ = pool;
        s_depth--;
    }
}
