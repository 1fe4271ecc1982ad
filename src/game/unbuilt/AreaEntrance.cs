namespace Ostrel;

public class AreaEntrance
{
    public void ResendCurrentAreaToServer()
    {
    }
}
