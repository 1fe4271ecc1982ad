namespace Ostrel;

public class BotObjectData : LivingObjectData;
