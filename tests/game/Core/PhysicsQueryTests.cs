/*
 * Runs overlap, ray and sphere-cast queries against real sphere colliders in a hosted scene. The
 * queries write into buffers shared by all callers and hand those same arrays back with a count,
 * so results are valid only up to the count and only until the next query of that kind. The tests
 * fix the buffer size, the overwriting, and the release of stale entries. The last test covers the
 * centre and nearest-collider helpers, which are called on given objects without stepping a frame.
 */
using System.Numerics;
using Hearth;
using Hearth.Physics;
using Hearth.Rendering;

namespace Ostrel.Tests.Core;

public class PhysicsQueryTests : EngineTest
{
    /// <summary>
    /// Places a ball of radius 0.4 on the plane y = 0, so rays and casts along x or z at that
    /// height pass through its centre.
    /// </summary>
    private static SphereCollider Ball(float x, float z, int layer = 0)
    {
        var obj = new SceneObject("Ball") { Layer = layer };
        obj.Transform.Position = new Vector3(x, 0, z);
        var ball = obj.AddComponent<SphereCollider>();
        ball.Radius = 0.4f;
        return ball;
    }

    [Fact]
    public void QueriesFillTheSharedBuffersUpToTheirSize()
    {
        // Seventy balls between x = 0 and 0.69 all lie within reach of both queries, six more than
        // the 64 results a buffer can hold. The surplus is dropped without an error.
        for (int i = 0; i < 70; i++)
            Ball(i * 0.01f, 0);
        Host.StepFrames(1);
        PhysicsUtility.OverlapSphere(out Collider[] found, out int count, Vector3.Zero, 5, Layers.All);
        Assert.Equal(64, count);
        Assert.Same(PhysicsUtility.colliderPool, found);
        PhysicsUtility.RaycastAll(out RaycastHit[] hits, out int hitCount, new Ray(new Vector3(-5, 0, 0), Vector3.UnitX), 100, Layers.All);
        Assert.Equal(64, hitCount);
        Assert.Same(PhysicsUtility.raycastHitsPool, hits);
    }

    [Fact]
    public void ASecondQueryOverwritesTheFirstsResults()
    {
        SphereCollider near = Ball(0, 5), far = Ball(0, 10, layer: 3);
        Host.StepFrames(1);
        // The mask 1 << 0 selects layer 0 alone, so the far ball on layer 3 is not hit although
        // the cast of length 20 reaches it.
        PhysicsUtility.SphereCastAll(out RaycastHit[] first, out int firstCount, Vector3.Zero, 0.2f, Vector3.UnitZ, 20, 1 << 0);
        Assert.Equal(1, firstCount);
        Assert.Same(near, first[0].Collider);
        PhysicsUtility.SphereCastAll(out _, out int secondCount, new Ray(Vector3.Zero, Vector3.UnitZ), 0.2f, 20, 1 << 3);
        Assert.Equal(1, secondCount);
        // The first array is read again on purpose: it is the shared buffer, so its element 0 now
        // shows the second query's hit. A caller that needs older results must copy them before
        // querying again.
        Assert.Same(far, first[0].Collider);
    }

    /// <summary>Colliders a query found, gone since, are no longer held by the shared buffers once a query finds fewer.</summary>
    [Fact]
    public void CollidersALaterQueryFindsNoMoreAreNotHeldByTheSharedBuffers()
    {
        SphereCollider kept = Ball(0, 0);
        // The balls are made in a separate method that is not inlined, so none of its locals can
        // still hold them when the collector runs below.
        var gone = Crowd();
        Host.StepFrames(1);
        // These two smaller queries find one collider each, after Crowd left 41 entries in both
        // buffers. The slots past the count must be emptied here, or they would keep the destroyed
        // balls in memory.
        PhysicsUtility.OverlapSphere(out Collider[] found, out int count, Vector3.Zero, 1, Layers.All);
        PhysicsUtility.RaycastAll(out RaycastHit[] hits, out int hitCount, new Ray(new Vector3(0, 0, -5), Vector3.UnitZ), 10, Layers.All);
        Assert.Equal(1, count);
        Assert.Same(kept, found[0]);
        Assert.Equal(1, hitCount);
        Assert.Same(kept, hits[0].Collider);
        // The second collection reclaims objects whose finalizers ran after the first one.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.All(gone, target => Assert.False(target.IsAlive));
    }

    /// <summary>Forty balls along x, found by both kinds of query and then destroyed, and weak references to them.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private WeakReference[] Crowd()
    {
        var balls = Enumerable.Range(1, 40).Select(i => Ball(i, 0)).ToList();
        Host.StepFrames(1);
        // The expected 41 is the forty balls at x = 1 to 40 plus the one the caller placed at the
        // origin.
        PhysicsUtility.OverlapSphere(out _, out int count, Vector3.Zero, 45, Layers.All);
        PhysicsUtility.RaycastAll(out _, out int hitCount, new Ray(new Vector3(-5, 0, 0), Vector3.UnitX), 100, Layers.All);
        Assert.Equal(41, count);
        Assert.Equal(41, hitCount);
        balls.ForEach(b => EngineObject.Destroy(b.SceneObject));
        return [.. balls.Select(b => new WeakReference(b))];
    }

    [Fact]
    public void CentresAndNearestColliders()
    {
        var body = new SceneObject("Body");
        body.Transform.Position = new Vector3(1, 0, 0);
        Assert.Equal(new Vector3(1, 0, 0), PhysicsUtility.GetCenter(body));
        body.AddComponent<CapsuleCollider>().Center = new Vector3(0, 1, 0);
        // With a collider, its local centre is added to the position: (1, 0, 0) + (0, 1, 0) = (1,
        // 1, 0). Without one, the position alone was the answer.
        Assert.Equal(new Vector3(1, 1, 0), PhysicsUtility.GetCenter(body));
        SphereCollider a = Ball(2, 0), b = Ball(-2, 0);
        // Both balls are 2 from the origin, so the tie goes to the earlier one in the list.
        Assert.Same(a, PhysicsUtility.GetNearestCollider(Vector3.Zero, [a, b]));
        Assert.Null(PhysicsUtility.GetNearestCollider(Vector3.Zero, []));
    }
}
