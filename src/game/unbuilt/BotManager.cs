/*
 * Offers static bot lookup and creation, both giving null for each actor ID.
 */
namespace Ostrel;

public class BotManager
{
    public static BotObject? GetBotObject(uint actorId) => null;

    public static void Clear()
    {
    }

    public static BotObject? CreateBotObject(uint actorId, BotData botData) => null;

    public static void Remove(uint actorId)
    {
    }

    public static void NotifyActorDead(LivingObject target)
    {
    }

    /// <summary>
    /// One dictionary, created empty and exposed read-only; Remove and Clear do not touch it.
    /// </summary>
    public static IReadOnlyDictionary<uint, BotObject> Bots { get; } = new Dictionary<uint, BotObject>();

    /// <summary>
    /// Starts with a handler that does nothing, so raising it needs no null check.
    /// </summary>
    public static event Action<BotObject> OnBotCreated = static _ => { };

    public static event Action<BotObject> OnBotRemoved = static _ => { };
}
