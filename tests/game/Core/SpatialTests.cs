/*
 * Tests the searches for the nearest object and the direction and distance helpers. Elements are
 * placed on the plane y = 0 around the origin, so the distances can be read from the coordinates.
 * The list searches return an index and hand out the element, whereas the transform search returns
 * the transform itself.
 */
using System.Numerics;
using Hearth;

namespace Ostrel.Tests.Core;

public class SpatialTests : EngineTest
{
    private sealed class Target : Behaviour;

    private static Target At(float x, float z)
    {
        var target = new SceneObject("Target").AddComponent<Target>();
        target.Transform.Position = new Vector3(x, 0, z);
        return target;
    }

    [Fact]
    public void TheNearestElementWinsAndTiesKeepTheEarlier()
    {
        Target a = At(3, 0), b = At(-3, 0), c = At(1, 1);
        // The distances are 3, 3 and about 1.41, so the last element wins with index 2. In the
        // next call a and b tie, and the earlier one is kept.
        Assert.Equal(2, UtilCode.Object3D.FindNearestObjectInList(Vector3.Zero, [a, b, c], out Target? nearest));
        Assert.Same(c, nearest);
        Assert.Equal(0, UtilCode.Object3D.FindNearestObjectInList(Vector3.Zero, [a, b], out nearest));
        Assert.Same(a, nearest);
        // An empty list gives index -1 and a null element, so the index must be checked before
        // use.
        Assert.Equal(-1, UtilCode.Object3D.FindNearestObjectInList(Vector3.Zero, new List<Target>(), out nearest));
        Assert.Null(nearest);
    }

    [Fact]
    public void TheDirectionWeightPrefersWhatLiesAhead()
    {
        // v runs from the element to the position: an element ahead along forward gives dot = -1.
        Target ahead = At(0, 4), behind = At(0, -3);
        // By distance alone the element behind would win, 3 against 4. A weight of 1 favours the
        // one ahead enough to reverse that, and the weight of 0 below leaves only distance, giving
        // index 1.
        Assert.Equal(0, UtilCode.Object3D.FindNearestObjectInListByDirWeight(Vector3.Zero, Vector3.UnitZ, 1, [ahead, behind], out Target? chosen));
        Assert.Same(ahead, chosen);
        Assert.Equal(1, UtilCode.Object3D.FindNearestObjectInListByDirWeight(Vector3.Zero, Vector3.UnitZ, 0, [ahead, behind], out chosen));
    }

    [Fact]
    public void DirectionsDistancesAndNearestTransforms()
    {
        // With true the height is dropped before normalizing: (2, 5, 0) becomes (2, 0, 0) and then
        // (1, 0, 0).
        Assert.Equal(Vector3.UnitX, PhysicsUtility.GetDirection(Vector3.Zero, new Vector3(2, 5, 0), true));
        // Equal points have no direction; the result is zero, where dividing by a length of 0
        // would give NaN.
        Assert.Equal(Vector3.Zero, PhysicsUtility.GetDirection(Vector3.One, Vector3.One, false));
        Assert.Equal(5f, PhysicsUtility.GetDistance(Vector3.Zero, new Vector3(3, 4, 0)));
        Assert.Equal(5f, PhysicsUtility.GetDistance(Vector2.Zero, new Vector2(3, 4)));
        Transform a = At(1, 0).Transform, b = At(-1, 0).Transform;
        Assert.Same(a, PhysicsUtility.GetNearestTransform(Vector3.Zero, [a, b]));
        Assert.Null(PhysicsUtility.GetNearestTransform(Vector3.Zero, []));
        // A null collection is treated like an empty one.
        Assert.Null(PhysicsUtility.GetNearestTransform(Vector3.Zero, null));
    }
}
