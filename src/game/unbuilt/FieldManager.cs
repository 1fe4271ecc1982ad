namespace Ostrel;

public class FieldManager : SingletonBehaviour<FieldManager>
{
    public bool ClearTracing() => false;
}
