/*
 * Takes quest group data and an optional callback that receives the chosen warning button and an
 * integer.
 */
namespace Ostrel;

public class UI_WarningStatsPopup : UIBase
{
    public enum UIWarningButtonType
    {
        EquipUI = 0,
        SkillUI = 1,
        ShopUI = 2,
        PlayQuest = 3,
    }

    /// <summary>
    /// The callback is neither stored nor invoked, and null is accepted.
    /// </summary>
    public void SetQuestGroupData(QuestGroupData questGroupData, Action<UIWarningButtonType, int>? onSelectBtn)
    {
    }
}
