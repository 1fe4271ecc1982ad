/*
 * Checks path helpers on a small baked navigation mesh: snapping a point to the mesh, telling
 * whether a walk is direct, and measuring its length. Field adds the mesh to the static NavMesh,
 * so a test has to call it before asking for any path. Failures come back as marker numbers
 * instead of exceptions, and the last test fixes which marker stands for which case.
 */
using System.Numerics;
using Hearth.Navigation;

namespace Ostrel.Tests.Core;

public class NavigationTests : EngineTest
{
    /// <summary>
    /// The corners run around the rectangle in order; the second component of each Vector2 holds z.
    /// </summary>
    private static Vector2[] Square(float x0, float z0, float x1, float z1) => [new(x0, z0), new(x1, z0), new(x1, z1), new(x0, z1)];

    /// <summary>A 20 by 20 field with a wall across its middle that leaves a gap at one end, and an island apart.</summary>
    private static void Field()
    {
        var input = new NavMeshBakeInput();
        input.AddOutline(Square(0, 0, 20, 20), 0);
        input.AddOutline(Square(40, 0, 45, 5), 0);
        // The wall starts at -1, outside the field, so no slit stays open at x = 0. The gap lies
        // between x = 16 and 20.
        input.AddObstacle(Square(-1, 9.5f, 16, 10.5f));
        NavMesh.AddData(NavMeshBaker.Bake("Field", input, agentRadius: 0.3f));
    }

    [Fact]
    public void PointsSnapToTheMeshWithinReach()
    {
        Field();
        Assert.True(UtilCode.Object3D.SamplePosition(new Vector3(5, 1, 5), out Vector3 snapped, 2));
        Assert.Equal(0, snapped.Y, 3);
        // A point out of reach resets the out value to zero, so the earlier result does not
        // survive.
        Assert.False(UtilCode.Object3D.SamplePosition(new Vector3(100, 0, 100), out snapped, 2));
        Assert.Equal(Vector3.Zero, snapped);
    }

    [Fact]
    public void AnOpenWalkIsDirectAndMeasuresItsStraightLength()
    {
        Field();
        Assert.True(UtilCode.Object3D.IsDirectPath(new Vector3(2, 0, 2), new Vector3(12, 0, 2), out NavMeshPath path));
        Assert.Equal(2, path.CornerCount);
        Assert.Equal(10, UtilCode.Object3D.CalculatePathDistance(new Vector3(2, 0, 2), new Vector3(12, 0, 2), false), 2);
        var walker = new Hearth.SceneObject("Walker");
        walker.Transform.Position = new Vector3(2, 0, 2);
        NavMeshAgent agent = walker.AddComponent<NavMeshAgent>();
        // The target's height must not count: with the 0.5 included the length would be 10.01 at
        // two decimals.
        Assert.Equal(10, UtilCode.Object3D.CalculatePathDistance(agent, new Vector3(12, 0.5f, 2), false), 2);
    }

    [Fact]
    public void AWallMakesTheWalkLongerThanTheStraightLine()
    {
        Field();
        Assert.False(UtilCode.Object3D.IsDirectPath(new Vector3(2, 0, 5), new Vector3(2, 0, 15), out _));
        // The points are 10 apart, but the way round the wall's end at x = 16 is about 30.
        float walked = UtilCode.Object3D.CalculatePathDistance(new Vector3(2, 0, 5), new Vector3(2, 0, 15), false);
        Assert.True(walked > 20, walked.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    [Fact]
    public void UnreachableAndInvalidPathsHaveTheirMarks()
    {
        Field();
        // The island cannot be reached: a partial path, and the waypoint graph has no cost for it either.
        Assert.Equal(9999, UtilCode.Object3D.CalculatePathDistance(new Vector3(2, 0, 2), new Vector3(42, 0, 2), false));
        Assert.Equal(9999, UtilCode.Object3D.CalculatePathDistance(new Vector3(2, 0, 2), new Vector3(42, 0, 2), true));
        var invalid = new NavMeshPath();
        // A path that was never calculated gives -1, not 9999. As -1 is below any real distance,
        // code that looks for the shortest path must test for it first.
        Assert.Equal(-1, UtilCode.Object3D.CalculatePathDistance(invalid, Vector3.Zero, Vector3.One, true));
    }
}
