using System.Numerics;
using Hearth.Navigation;

namespace Ostrel;

public static partial class UtilCode
{
    public static partial class Object3D
    {
        /// <summary>Reach of the mesh snapping of the walking-distance queries.</summary>
        private const float SnapDistance = 10;

        /// <summary>What a path that cannot be walked to the end costs.</summary>
        private const float Unreachable = 9999;

        /// <summary>Reused by every path query: a path handed out stays valid only until the next query.</summary>
        private static readonly NavMeshPath path = new();

        /// <summary>The nearest mesh point (any area) within maxDistance; false and the zero vector when there is none.</summary>
        public static bool SamplePosition(Vector3 position, out Vector3 samplePosition, float maxDistance)
        {
            if (NavMesh.SamplePosition(position, out NavMeshHit hit, maxDistance, NavMesh.AllAreas))
            {
                samplePosition = hit.Position;
                return true;
            }
            samplePosition = Vector3.Zero;
            return false;
        }

        /// <summary>Whether the path between the points is a straight walk (two corners); hands out the shared path.</summary>
        public static bool IsDirectPath(Vector3 startPos, Vector3 targetPos, out NavMeshPath resultPath)
        {
            path.ClearCorners();
            NavMesh.CalculatePath(startPos, targetPos, NavMesh.AllAreas, path);
            resultPath = path;
            return path.CornerCount == 2;
        }

        /// <summary>The walking distance between two points, each first snapped to the mesh.</summary>
        public static float CalculatePathDistance(Vector3 startPos, Vector3 targetPos, bool useWayPointSystem)
        {
            path.ClearCorners();
            startPos = Snap(startPos);
            targetPos = Snap(targetPos);
            NavMesh.CalculatePath(startPos, targetPos, NavMesh.AllAreas, path);
            return CalculatePathDistance(path, startPos, targetPos, useWayPointSystem);
        }

        /// <summary>
        /// The length of a computed path: -1 when invalid; for a partial one the waypoint graph's cost when asked for
        /// (9999 when it has none), else 9999.
        /// </summary>
        public static float CalculatePathDistance(NavMeshPath path, Vector3 startPos, Vector3 targetPos, bool useWayPointSystem)
        {
            switch (path.Status)
            {
                case NavMeshPathStatus.PathInvalid:
                    return -1;
                case NavMeshPathStatus.PathPartial:
                    if (!useWayPointSystem)
                        return Unreachable;
                    int cost = Singleton<WayPointManager>.instance.CalculatePathCost(startPos, targetPos);
                    return cost == 0 ? Unreachable : cost;
                default:
                    return path.Length;
            }
        }

        /// <summary>The walking distance from where the agent stands to a point snapped to the mesh.</summary>
        public static float CalculatePathDistance(NavMeshAgent agent, Vector3 targetPos, bool useWayPointSystem)
        {
            path.ClearCorners();
            targetPos = Snap(targetPos);
            agent.CalculatePath(targetPos, path);
            return CalculatePathDistance(path, agent.Transform.Position, targetPos, useWayPointSystem);
        }

        private static Vector3 Snap(Vector3 position) => SamplePosition(position, out Vector3 snapped, SnapDistance) ? snapped : position;
    }
}
