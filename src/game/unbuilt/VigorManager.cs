namespace Ostrel;

public class VigorManager
{
    public void Initialize()
    {
    }
}
