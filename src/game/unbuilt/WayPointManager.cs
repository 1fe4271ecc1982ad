using System.Numerics;

namespace Ostrel;

public class WayPointManager : Singleton<WayPointManager>
{
    public int CalculatePathCost(Vector3 startPos, Vector3 targetPos) => 0;
}
