using Share;

namespace Ostrel;

public class FieldManager : SingletonBehaviour<FieldManager>
{
    public bool ClearTracing() => false;

    public void SetFieldState(FIELD_STATE state, float remainSec)
    {
    }

    public void SetDungeonState(FIELD_STATE state)
    {
    }
}
