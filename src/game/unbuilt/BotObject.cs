namespace Ostrel;

public class BotObject : LivingObject
{
    public override LivingObjectTypes LivingObjectType => LivingObjectTypes.Bot;
}
