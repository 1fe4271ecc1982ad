using Hearth;

namespace Ostrel;

public class NController : Behaviour
{
    public float m_colliderHeight;
}
