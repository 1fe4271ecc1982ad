/*
 * Answers Zone; ClearMonster carries it both as a condition zones raise and as an action done to
 * them.
 */
namespace Ostrel;

public sealed class ZoneAttribute : MapEventObjectTypeAttribute
{
    public override MapEventData.ObjectType objectType() => MapEventData.ObjectType.Zone;
}
