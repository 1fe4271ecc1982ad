/*
 * Wraps quest group data that reads as null, so callers must check.
 */
namespace Ostrel;

public class QuestGroup
{
    public QuestGroupData? QuestGroupData => null;
}
