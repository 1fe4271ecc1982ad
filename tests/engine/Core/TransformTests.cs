/*
 * Tests transform geometry and hierarchy: the order and sense of Euler turns, world placement
 * derived through parents, conversion between spaces, and sibling order. Expected values follow a
 * left-handed frame with Z forward and Y up, and are compared through Near because rotation leaves
 * small rounding errors.
 */
using System.Numerics;

namespace Hearth.Tests.Core;

public class TransformTests : EngineTest
{
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// The fourth row tells the order apart. Turning about Z first takes X to Y, which the turn
    /// about Y leaves alone, giving (0, 1, 0); turning about Y first would end at (0, 0, -1).
    /// </summary>
    [Theory]
    [InlineData(0, 90, 0, 0, 0, 1, 1, 0, 0)]
    [InlineData(90, 0, 0, 0, 0, 1, 0, -1, 0)]
    [InlineData(0, 0, 90, 1, 0, 0, 0, 1, 0)]
    [InlineData(0, 90, 90, 1, 0, 0, 0, 1, 0)]
    [InlineData(90, 90, 0, 0, 1, 0, 1, 0, 0)]
    public void EulerAnglesTurnTheLeftHandedFrameZThenXThenY(float x, float y, float z, float vx, float vy, float vz, float ex, float ey, float ez)
    {
        var rotated = Vector3.Transform(new Vector3(vx, vy, vz), Euler.ToQuaternion(x, y, z));
        Near(new Vector3(ex, ey, ez), rotated);
    }

    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(350, 45, 5)]
    [InlineData(0, 270, 180)]
    [InlineData(89.9f, 10, 0)]
    [InlineData(90, 30, 20)]
    [InlineData(270, 10, 0)]
    public void EulerAnglesReadBackAsTheyWereSet(float x, float y, float z)
    {
        var t = new SceneObject("A").Transform;
        t.LocalEulerAngles = new(x, y, z);
        // Compares rotations, not angles, because at X = 90 or 270 different triples give the same
        // turn. The absolute value is needed since a quaternion and its negative are the same
        // rotation.
        var again = Euler.ToQuaternion(t.LocalEulerAngles);
        Assert.True(MathF.Abs(Quaternion.Dot(again, t.LocalRotation)) > 0.9999f);
        Assert.All([t.LocalEulerAngles.X, t.LocalEulerAngles.Y, t.LocalEulerAngles.Z], a => Assert.InRange(a, 0f, 360f));
    }

    [Fact]
    public void ReparentingKeepsWorldOrLocalPlacement()
    {
        var parent = new SceneObject("Parent").Transform;
        parent.Position = new(10, 0, 0);
        parent.EulerAngles = new(0, 90, 0);
        parent.LocalScale = new(2, 2, 2);

        var kept = new SceneObject("Kept").Transform;
        kept.Position = new(10, 0, 5);
        kept.SetParent(parent, worldPositionStays: true);
        Near(new(10, 0, 5), kept.Position);
        // The world offset from the parent is (0, 0, 5). Undoing the 90 degree turn gives (-5, 0,
        // 0), and undoing the scale of 2 gives (-2.5, 0, 0).
        Near(new(-2.5f, 0, 0), kept.LocalPosition);
        Near(new(0.5f, 0.5f, 0.5f), kept.LocalScale);

        var local = new SceneObject("Local").Transform;
        local.LocalPosition = new(0, 0, 1);
        local.SetParent(parent, worldPositionStays: false);
        Near(new(0, 0, 1), local.LocalPosition);
        // The local (0, 0, 1) is doubled by the scale, turned to (2, 0, 0) and added to the
        // parent's (10, 0, 0).
        Near(new(12, 0, 0), local.Position);
        Near(Vector3.UnitX, local.Forward);

        // Without the second argument the world placement is kept, and an object with no parent is
        // listed among the world's roots.
        local.SetParent(null);
        Near(new(12, 0, 0), local.Position);
        Assert.Contains(local.SceneObject, SceneObject.WorldRoots);
    }

    [Fact]
    public void WorldPlacementFollowsEveryChangeAbove()
    {
        var root = new SceneObject("Root").Transform;
        var middle = new SceneObject("Middle").Transform;
        var leaf = new SceneObject("Leaf").Transform;
        middle.SetParent(root);
        leaf.SetParent(middle, worldPositionStays: false);
        leaf.LocalPosition = new(0, 0, 1);
        Near(new(0, 0, 1), leaf.Position);

        // The leaf is read after each change, so any stored world placement must be refreshed when
        // something above it moves. The turn swings its offset from Z to X, giving 5 + 1 = 6, and
        // the root's scale stretches that to 5 + 3 = 8.
        root.LocalPosition = new(5, 0, 0);
        Near(new(5, 0, 1), leaf.Position);
        middle.LocalEulerAngles = new(0, 90, 0);
        Near(new(6, 0, 0), leaf.Position);
        root.LocalScale = new(3, 3, 3);
        Near(new(8, 0, 0), leaf.Position);

        var other = new SceneObject("Other").Transform;
        other.Position = new(0, 10, 0);
        middle.SetParent(other, worldPositionStays: false);
        // Under the new parent the root's position and scale no longer apply, while the middle's
        // own turn does: (0, 10, 0) plus (1, 0, 0).
        Near(new(1, 10, 0), leaf.Position);
    }

    [Fact]
    public void PointsAndDirectionsConvertBothWays()
    {
        var t = new SceneObject("A").Transform;
        t.Position = new(1, 2, 3);
        t.EulerAngles = new(0, 90, 0);
        t.LocalScale = new(2, 2, 2);
        // A point takes scale, turn and position (1 + 2 = 3 on X), a vector takes scale and turn,
        // and a direction only the turn, so it keeps its length.
        Near(new(3, 2, 3), t.TransformPoint(Vector3.UnitZ));
        Near(Vector3.UnitZ, t.InverseTransformPoint(t.TransformPoint(Vector3.UnitZ)));
        Near(Vector3.UnitX, t.TransformDirection(Vector3.UnitZ));
        Near(new(2, 0, 0), t.TransformVector(Vector3.UnitZ));
        Near(Vector3.UnitZ, t.InverseTransformDirection(Vector3.UnitX));
    }

    [Fact]
    public void LookAtAndRotateTurnTheForwardAxis()
    {
        var t = new SceneObject("A").Transform;
        t.LookAt(new(0, 0, -5));
        Near(-Vector3.UnitZ, t.Forward);
        Near(Vector3.UnitY, t.Up);

        t.Rotation = Quaternion.Identity;
        t.Rotate(new Vector3(0, 45, 0));
        t.Rotate(new Vector3(0, 45, 0));
        Near(Vector3.UnitX, t.Forward);
        // Moves along the object's own axes by default, and its forward now points along world X.
        // With Space.World the same vector moves it along world Z.
        t.Translate(Vector3.UnitZ);
        Near(Vector3.UnitX, t.Position);
        t.Translate(Vector3.UnitZ, Space.World);
        Near(new(1, 0, 1), t.Position);
    }

    [Fact]
    public void SiblingOrderCanBeChanged()
    {
        var parent = new SceneObject("P").Transform;
        var a = new SceneObject("A").Transform;
        var b = new SceneObject("B").Transform;
        var c = new SceneObject("C").Transform;
        foreach (var t in new[] { a, b, c })
            t.SetParent(parent);

        // C goes to the front, giving C, A, B; putting A at index 1 and B last then keeps that
        // order.
        c.SetAsFirstSibling();
        a.SetSiblingIndex(1);
        b.SetAsLastSibling();
        Assert.Equal(["C", "A", "B"], Enumerable.Range(0, parent.ChildCount).Select(i => parent.GetChild(i).Name));
        Assert.Equal(2, b.GetSiblingIndex());
        Assert.Same(parent, c.Root);
        Assert.True(c.IsChildOf(parent));
        // Putting a parent under its own child would close a loop, so the call throws.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(c));
    }
}
