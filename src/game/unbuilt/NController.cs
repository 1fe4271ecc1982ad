using Hearth;

namespace Ostrel;

public class NController : Behaviour
{
    public float m_colliderHeight;

    public void SetActionCancelable(bool enable)
    {
    }
}
