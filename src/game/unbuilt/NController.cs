using System.Numerics;
using Hearth;
using Ostrel.DataTypes;

namespace Ostrel;

public class NController : Behaviour
{
    public float m_colliderHeight;

    public void SetActionCancelable(bool enable)
    {
    }

    public void SetActionFromServer(AIStateTypes state, LivingObject? target, Vector3 forward, Vector3 position, AIStateTypes afterActionState)
    {
    }

    public void API_SetPosition(Vector3 position, Vector3 angle)
    {
    }
}
