namespace Ostrel;

public class ActorManager
{
    public static IReadOnlyCollection<LivingObject> Actors => [];
}
