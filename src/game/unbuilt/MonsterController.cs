/*
 * Extends NController with an idle move target, which is the zero vector until other code sets it.
 */
using System.Numerics;

namespace Ostrel;

public class MonsterController : NController
{
    public Vector3 m_idleMoveTargetPos;
}
