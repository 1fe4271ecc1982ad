namespace Ostrel;

public class UI_WarningStatsPopup : UIBase
{
    public enum ButtonType
    {
        EquipUI = 0,
        SkillUI = 1,
        ShopUI = 2,
        PlayQuest = 3,
    }

    public static UI_WarningStatsPopup? SetQuestGroupData(QuestGroupData questGroupData, Action<ButtonType, int> onAnswer) => null;
}
