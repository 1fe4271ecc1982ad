/*
 * Lets the Active action target an EventSay as well as an event object; no MapEventData condition
 * carries it.
 */
namespace Ostrel;

public sealed class EventSayAttribute : MapEventObjectTypeAttribute
{
    public override MapEventData.ObjectType objectType() => MapEventData.ObjectType.EventSay;
}
