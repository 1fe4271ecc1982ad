/*
 * Offers a static Show for a quest group's goals that returns null, so check the result.
 */
namespace Ostrel;

public class UI_Quest_GoalPopup : UIBase
{
    public static UI_Quest_GoalPopup? Show(QuestGroupData questGroupData) => null;
}
