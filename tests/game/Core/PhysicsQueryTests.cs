using System.Numerics;
using Hearth;
using Hearth.Physics;
using Hearth.Rendering;

namespace Ostrel.Tests.Core;

public class PhysicsQueryTests : EngineTest
{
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
        PhysicsUtility.SphereCastAll(out RaycastHit[] first, out int firstCount, Vector3.Zero, 0.2f, Vector3.UnitZ, 20, 1 << 0);
        Assert.Equal(1, firstCount);
        Assert.Same(near, first[0].Collider);
        PhysicsUtility.SphereCastAll(out _, out int secondCount, new Ray(Vector3.Zero, Vector3.UnitZ), 0.2f, 20, 1 << 3);
        Assert.Equal(1, secondCount);
        Assert.Same(far, first[0].Collider);
    }

    [Fact]
    public void CentresAndNearestColliders()
    {
        var body = new SceneObject("Body");
        body.Transform.Position = new Vector3(1, 0, 0);
        Assert.Equal(new Vector3(1, 0, 0), PhysicsUtility.GetCenter(body));
        body.AddComponent<CapsuleCollider>().Center = new Vector3(0, 1, 0);
        Assert.Equal(new Vector3(1, 1, 0), PhysicsUtility.GetCenter(body));
        SphereCollider a = Ball(2, 0), b = Ball(-2, 0);
        Assert.Same(a, PhysicsUtility.GetNearestCollider(Vector3.Zero, [a, b]));
        Assert.Null(PhysicsUtility.GetNearestCollider(Vector3.Zero, []));
    }
}
