namespace Ostrel;

public class ControllerCollection
{
    public NController? NController => null;
}
