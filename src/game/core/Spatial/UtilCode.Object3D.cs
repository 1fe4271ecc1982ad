using System.Numerics;
using Hearth;

namespace Ostrel;

public static partial class UtilCode
{
    /// <summary>Nearest-object searches over components.</summary>
    public static partial class Object3D
    {
        /// <summary>The index of the element nearest to the position (squared distance, the earlier on a tie); -1 when empty.</summary>
        public static int FindNearestObjectInList<tObject>(Vector3 position, List<tObject> list, out tObject? nearestObj)
            where tObject : Component =>
            FindNearest(list, out nearestObj, element => Vector3.DistanceSquared(element.Transform.Position, position));

        /// <summary>
        /// As <see cref="FindNearestObjectInList"/>, with elements ahead along forward preferred: one straight ahead
        /// costs its squared distance, one straight behind that times (1 + dirWeight).
        /// </summary>
        public static int FindNearestObjectInListByDirWeight<tObject>(Vector3 position, Vector3 forward, float dirWeight,
            List<tObject> list, out tObject? nearestObj) where tObject : Component =>
            FindNearest(list, out nearestObj, element =>
            {
                Vector3 v = position - element.Transform.Position;
                v.Y = 0;
                float dot = v == Vector3.Zero ? 0 : Vector3.Dot(forward, Vector3.Normalize(v));
                return v.LengthSquared() * (dot * dirWeight + dirWeight + 2) * 0.5f;
            });

        private static int FindNearest<tObject>(List<tObject> list, out tObject? nearestObj, Func<tObject, float> cost)
            where tObject : Component
        {
            int index = -1;
            tObject? best = null;
            float bestCost = 0;
            for (int i = 0; i < list.Count; i++)
            {
                float c = cost(list[i]);
                if (!best.IsAlive() || bestCost > c)
                {
                    best = list[i];
                    index = i;
                    bestCost = c;
                }
            }
            nearestObj = best;
            return index;
        }
    }
}
