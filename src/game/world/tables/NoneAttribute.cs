/*
 * Answers None, so the None condition and action also accept a row without an agent or target.
 */
namespace Ostrel;

public sealed class NoneAttribute : MapEventObjectTypeAttribute
{
    public override MapEventData.ObjectType objectType() => MapEventData.ObjectType.None;
}
