/*
 * Ties conditions like EnterPortal, and the Active and Deactive actions, to event objects by
 * answering EventObject.
 */
namespace Ostrel;

public sealed class EventObjectAttribute : MapEventObjectTypeAttribute
{
    public override MapEventData.ObjectType objectType() => MapEventData.ObjectType.EventObject;
}
