/*
 * Answers Quest for the QuestComplete condition, whose row holds the quest index in
 * ConditionField.
 */
namespace Ostrel;

public sealed class QuestAttribute : MapEventObjectTypeAttribute
{
    public override MapEventData.ObjectType objectType() => MapEventData.ObjectType.Quest;
}
