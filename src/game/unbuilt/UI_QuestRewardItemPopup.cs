/*
 * Offers a static Show for a quest group that returns null, so callers must check it.
 */
namespace Ostrel;

public class UI_QuestRewardItemPopup : UIBase
{
    public static UI_QuestRewardItemPopup? Show(QuestGroupData questGroupData) => null;
}
