/*
 * Lets callers choose the first quest tab and a goal reference through an empty method.
 */
namespace Ostrel;

public class UI_QuestPage : UIBase
{
    public enum QuestPageType
    {
        Main = 0,
        General = 1,
        Repeat = 2,
    }

    public void SetInitTab(QuestPageType initQuestPageType, int initGoalRef)
    {
    }
}
