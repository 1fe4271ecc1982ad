namespace Ostrel;

public class WorldInformation
{
    public int GetSelectedPortal() => 0;
}
