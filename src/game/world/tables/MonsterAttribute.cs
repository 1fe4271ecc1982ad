/*
 * Answers Monster, marking Dead as a condition monsters raise and Spawn and Die as actions done to
 * them.
 */
namespace Ostrel;

public sealed class MonsterAttribute : MapEventObjectTypeAttribute
{
    public override MapEventData.ObjectType objectType() => MapEventData.ObjectType.Monster;
}
