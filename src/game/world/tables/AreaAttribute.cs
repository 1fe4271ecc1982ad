/*
 * Marks a map-event condition an area can raise, such as ClearMonster, by answering Area.
 */
namespace Ostrel;

public sealed class AreaAttribute : MapEventObjectTypeAttribute
{
    public override MapEventData.ObjectType objectType() => MapEventData.ObjectType.Area;
}
