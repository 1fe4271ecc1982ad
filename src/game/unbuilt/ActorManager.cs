/*
 * Looks up actors by ID, giving null even after Add, which stores nothing.
 */
namespace Ostrel;

public class ActorManager
{
    public static IReadOnlyCollection<LivingObject> Actors => [];

    public static LivingObject? Get(uint actorID) => null;

    public static void Add(LivingObject actor)
    {
    }
}
