namespace Ostrel;

/// <summary>A monster-like bot; it behaves exactly as any bot.</summary>
public class MonsterBotController : BotController;
