/*
 * Describes a quest with zero indices and its own initially empty target list.
 */
namespace Ostrel;

public class QuestData
{
    public int RefQuestGroupIndex => 0;

    public int QuestIndex => 0;

    public Share.QUEST_TARGET TargetType => default;

    public List<int> m_refTargetIndexList { get; } = [];
}
