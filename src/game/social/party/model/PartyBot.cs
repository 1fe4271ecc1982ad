using Hearth;
namespace Ostrel;

/// <summary>A server bot filling a party seat; its actor and name are found when it is made.</summary>
public class PartyBot
{
    public uint ActorID { get; }

    public int BotIndex { get; }

    public string BotName { get; } = "";

    public BotObject? BotObj { get; }

    public PartyBot(uint actorID, int botIndex)
    {
        ActorID = actorID;
        BotIndex = botIndex;
        if (ActorManager.instance.Get(actorID) is BotObject bot && bot.IsAlive())
        {
            BotObj = bot;
            BotName = bot.LivingData?.Name ?? "";
        }
    }
}
