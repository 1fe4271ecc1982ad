/*
 * Base controller for actors, with calls that set actions and positions from the client or the
 * server. Those calls have empty bodies, so the two public fields are the only state declared
 * here.
 */
using System.Numerics;
using Hearth;
using Ostrel.DataTypes;
using Share;

namespace Ostrel;

public class NController : Behaviour
{
    public float m_colliderHeight;

    public void SetActionCancelable(bool enable)
    {
    }

    /// <summary>
    /// target may be null, for an action aimed at nobody.
    /// </summary>
    public void SetActionFromServer(AIStateTypes state, LivingObject? target, Vector3 forward, Vector3 position, AIStateTypes afterActionState)
    {
    }

    public void API_SetPosition(Vector3 position, Vector3 angle)
    {
    }

    /// <summary>
    /// Server positions come as Pos3D, while API_SetPosition takes Vector3, so the two can't be
    /// swapped without a conversion.
    /// </summary>
    public void SetPositionFromServer(Pos3D pos, Pos3D targetPos, bool syncServerPos)
    {
    }

    public void UpdateData()
    {
    }

    public void API_SetPosition(Vector3 position)
    {
    }

    /// <summary>
    /// False until outside code sets it; SetPositionFromServer doesn't change it.
    /// </summary>
    public bool m_serverPosInit;
}
