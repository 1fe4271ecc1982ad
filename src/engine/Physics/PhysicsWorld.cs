using System.Numerics;

namespace Hearth.Physics;

/// <summary>
/// The colliders and bodies of the running world, the layer matrix, and the physics step: bodies move, colliders
/// follow their transforms, then triggers and contacts are reported. Queries see the colliders as of the last step or
/// <see cref="SyncTransforms"/> (colliders added since are seen at once); the engine syncs once more before each
/// frame's input, so moves made in one frame's Update are seen by the next frame's queries.
/// </summary>
public static partial class PhysicsWorld
{
    private static readonly List<Collider> s_colliders = [];
    private static readonly List<PhysicsBody> s_bodies = [];
    private static readonly BroadPhase s_broad = new();
    private static readonly List<Collider> s_candidates = new(256);
    private static readonly uint[] s_layerMatrix = new uint[Layers.Count];

    static PhysicsWorld()
    {
        ResetState();
        Engine.RegisterReset(ResetState);
        Engine.RegisterStage(FramePhase.Physics, Step);
        Engine.RegisterStage(FramePhase.Input, SyncTransforms);
    }

    /// <summary>Metres per second squared.</summary>
    public static Vector3 Gravity { get; set; }

    /// <summary>Whether queries that say <see cref="TriggerQuery.UseGlobal"/> report triggers.</summary>
    public static bool QueriesHitTriggers { get; set; }

    public static int ColliderCount => s_colliders.Count;

    /// <summary>Whether colliders on these two layers touch (for triggers and contacts; queries go by their mask).</summary>
    public static bool GetIgnoreLayerCollision(int a, int b) => (s_layerMatrix[a] & (1u << b)) == 0;

    public static void IgnoreLayerCollision(int a, int b, bool ignore = true)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(a);
        ArgumentOutOfRangeException.ThrowIfNegative(b);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(a, Layers.Count);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(b, Layers.Count);
        if (ignore)
        {
            s_layerMatrix[a] &= ~(1u << b);
            s_layerMatrix[b] &= ~(1u << a);
        }
        else
        {
            s_layerMatrix[a] |= 1u << b;
            s_layerMatrix[b] |= 1u << a;
        }
    }

    /// <summary>The layers that a collider on this layer touches, as a mask.</summary>
    public static int GetLayerCollisionMask(int layer) => (int)s_layerMatrix[layer];

    /// <summary>Brings every collider in line with its transform, layer and settings now.</summary>
    public static void SyncTransforms()
    {
        foreach (var c in s_colliders)
        {
            c.m_body = c.SceneObject.GetComponentInParent<PhysicsBody>();
            if (!c.NeedsPlacing())
                continue;
            c.Place();
            s_broad.Update(c);
        }
    }

    internal static void Add(Collider c)
    {
        if (c.m_registered)
            return;
        c.m_registered = true;
        c.m_body = c.SceneObject.GetComponentInParent<PhysicsBody>();
        c.Place();
        s_colliders.Add(c);
        s_broad.Insert(c);
    }

    internal static void Remove(Collider c)
    {
        if (!c.m_registered)
            return;
        c.m_registered = false;
        s_colliders.Remove(c);
        s_broad.Remove(c);
        EndPairsOf(c);
    }

    internal static void AddBody(PhysicsBody body)
    {
        if (!s_bodies.Contains(body))
            s_bodies.Add(body);
    }

    internal static void RemoveBody(PhysicsBody body) => s_bodies.Remove(body);

    private static bool HitsTriggers(TriggerQuery triggers) => triggers switch
    {
        TriggerQuery.Ignore => false,
        TriggerQuery.Collide => true,
        _ => QueriesHitTriggers,
    };

    private static bool Accepts(Collider c, int layerMask, bool triggers) =>
        (layerMask & (1 << c.m_placedLayer)) != 0 && (triggers || !c.IsTrigger);

    private static void Step()
    {
        MoveBodies(Time.FixedDeltaTime);
        SyncTransforms();
        ReportPairs();
    }

    private static void ResetState()
    {
        s_colliders.Clear();
        s_bodies.Clear();
        s_broad.Clear();
        s_candidates.Clear();
        ClearPairs();
        Array.Fill(s_layerMatrix, uint.MaxValue);
        Gravity = new Vector3(0f, -9.81f, 0f);
        QueriesHitTriggers = true;
    }
}
