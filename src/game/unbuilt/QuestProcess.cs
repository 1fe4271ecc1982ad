/*
 * Tracks a quest whose data and group are null; only the reject flag stores state.
 */
namespace Ostrel;

public class QuestProcess
{
    public QuestData? ProcessData => null;

    public QuestGroup? ParentQuestGroup => null;

    public bool IsRejectQuest { get; set; }
}
