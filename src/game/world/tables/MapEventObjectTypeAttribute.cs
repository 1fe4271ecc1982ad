namespace Ostrel;

/// <summary>
/// Marks a map-event condition or action with one kind of object it applies to: an agent for a condition, a target
/// for an action. A value carries one mark per kind.
/// </summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = true)]
public abstract class MapEventObjectTypeAttribute : Attribute
{
    public abstract MapEventData.ObjectType objectType();
}
