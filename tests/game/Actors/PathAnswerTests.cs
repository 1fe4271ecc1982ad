/*
 * Checks PacketFlow_Actor.CutPath, which turns path corners and a speed into timed nodes for the
 * server. Cut runs it from the origin into a buffer of MAX_NODE entries and keeps only the x
 * positions and delays of the nodes it reports as filled.
 */
using System.Numerics;
using Share;

namespace Ostrel.Tests.Actors;

/// <summary>The answer to the server's path request: the path cut into half-second nodes.</summary>
public sealed class PathAnswerTests : EngineTest
{
    private static (float[] X, int[] Delays) Cut(Vector3[] corners, float speed)
    {
        var nodes = new PathNode[CS_ActorMovePathResp.MAX_NODE];
        int count = PacketFlow_Actor.CutPath(Vector3.Zero, corners, speed, nodes);
        return ([.. nodes.Take(count).Select(n => n.destPos.fX)], [.. nodes.Take(count).Select(n => (int)n.delayMsec)]);
    }

    [Fact]
    public void AStraightPathIsCutIntoHalfSecondStepsAndTheRest()
    {
        // At speed 2 half a second covers 1 unit, so 3.2 units give three full steps and a rest of
        // 0.2, which takes 100 ms.
        var (x, delays) = Cut([Vector3.Zero, new Vector3(3.2f, 0, 0)], speed: 2);

        Assert.Equal([1f, 2f, 3f, 3.2f], x, new FloatTolerance(1e-4f));
        Assert.Equal([500, 500, 500, 100], delays);
    }

    [Fact]
    public void APathOfOnlyItsStartAnswersWhereTheActorStands()
    {
        // A single corner leaves nothing to walk: the answer is the actor's own position 0, not
        // the corner's 5, with no delay.
        var (x, delays) = Cut([new Vector3(5, 0, 0)], speed: 2);

        Assert.Equal([0f], x);
        Assert.Equal([0], delays);
    }

    [Fact]
    public void ALongPathStopsAtSixteenNodesShortOfItsEnd()
    {
        // Sixteen steps cover 16 of the 50 units: 10 along x, then 6 up z, so the last x is 10.
        var (x, delays) = Cut([Vector3.Zero, new Vector3(10, 0, 0), new Vector3(10, 0, 40)], speed: 2);

        Assert.Equal(16, x.Length);
        Assert.All(delays, d => Assert.Equal(500, d));
        Assert.Equal(10f, x[^1], 1e-4f);
    }

    private sealed class FloatTolerance(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) <= tolerance;

        /// <summary>
        /// Values within the tolerance count as equal, so they must share a hash; a constant
        /// guarantees that.
        /// </summary>
        public int GetHashCode(float value) => 0;
    }
}
