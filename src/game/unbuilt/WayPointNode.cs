/*
 * Types the nodes of WayPointManager.FindPath results; each reports the zero vector as its
 * position.
 */
using System.Numerics;

namespace Ostrel;

public class WayPointNode
{
    public Vector3 Position => Vector3.Zero;
}
