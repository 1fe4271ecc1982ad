/*
 * Answers path queries between two positions, reporting an empty route and zero cost.
 */
using System.Numerics;

namespace Ostrel;

public class WayPointManager : Singleton<WayPointManager>
{
    public bool UseWayPointScene => false;

    /// <summary>
    /// Builds a new list per call, so callers may change it; check Count before taking the first
    /// node.
    /// </summary>
    public List<WayPointNode> FindPath(Vector3 start, Vector3 target) => [];

    public int CalculatePathCost(Vector3 startPos, Vector3 targetPos) => 0;

    public void OnLevelWasLoaded_FromSceneManager()
    {
    }
}
