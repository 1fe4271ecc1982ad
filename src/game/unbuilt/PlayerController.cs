namespace Ostrel;

public class PlayerController : NController
{
    public void ManualTargeting(LivingObject target)
    {
    }
}
