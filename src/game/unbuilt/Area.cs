using System.Numerics;
using Share;

namespace Ostrel;

public class Area
{
    public Vector3 Position => Vector3.Zero;

    public void OnRecvAreaState(AreaState state)
    {
    }
}
