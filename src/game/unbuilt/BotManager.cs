namespace Ostrel;

public class BotManager
{
    public static BotObject? GetBotObject(uint actorId) => null;
}
