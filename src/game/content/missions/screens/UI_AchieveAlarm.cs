/*
 * Fills one popup from three kinds of news. Achievements and titles share ShowIconAndTitle and
 * differ in the subtitle alone, while a quest step looks up its texts and icon in the quest
 * tables. Each path turns one icon slot on and the other off, so an instance that showed one kind
 * can be reused for another. While the popup is open the combo counter is made transparent, and
 * closing it brings the counter back.
 */
using Hearth;
using Hearth.UI;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>The slide-in alarm of a reached achievement, a completed quest step or an acquired title.</summary>
public class UI_AchieveAlarm : UIPopupAnimate
{
    public enum UI_Type
    {
        Achieve = 0,
        Quest = 1,
        CharacterTitle = 2,
    }

    public const string ACHIEVE_TEXT = "업적 완료! 보상을 확인하세요.";
    public const string QUEST_TEXT = "퀘스트 완료! 보상을 확인하세요.";
    public const string TITLE_TEXT = "칭호 획득! 정보창에서 화인하세요.";

    public Label? m_TxtTitle;
    public Label? m_subTxtTitle;
    public Image? m_ImageIcon;
    public SceneObject? m_achieveIconSlot;
    public Image? m_questIcon;
    public SceneObject? m_questIconSlot;

    public override void OnAwake()
    {
        if (contents.IsAlive())
            contents.SetActive(false);
    }

    public void UpdateViewForAchieve(string icon, string title) => ShowIconAndTitle(icon, title, ACHIEVE_TEXT);

    public void UpdateViewForCharacterTitle(string icon, string title) => ShowIconAndTitle(icon, title, TITLE_TEXT);

    private void ShowIconAndTitle(string icon, string title, string sub)
    {
        MissionScreens.Show(m_achieveIconSlot, true);
        MissionScreens.Show(m_questIconSlot, false);
        if (m_ImageIcon.IsAlive())
            m_ImageIcon.Sprite = ItemArt.PoolSprite(icon, m_ImageIcon.SceneObject);
        MissionScreens.SetText(m_TxtTitle, title);
        MissionScreens.SetText(m_subTxtTitle, sub);
    }

    /// <summary>The last step of its group reads as the quest done; an earlier step names itself.</summary>
    public void UpdateViewForQuest(int questIndex)
    {
        MissionScreens.Show(m_achieveIconSlot, false);
        MissionScreens.Show(m_questIconSlot, true);
        // The icon slots are already switched here, so an unknown quest or group leaves the
        // earlier texts and icon in place.
        if (QuestDataTable.instance.Get(questIndex) is not { } quest || QuestGroupDataTable.instance.Get(quest.RefQuestGroupIndex) is not { } group)
            return;
        var steps = QuestDataTable.instance.GetQuestListByQuestGroup(group.QuestGroupIndex);
        // Last means last in list order, not highest index. For steps 11, 12, 13, step 13 reads
        // QUEST_TEXT and step 12 shows its own description after the prefix.
        bool last = steps is { Count: > 0 } && steps[^1].QuestIndex == quest.QuestIndex;
        MissionScreens.SetText(m_subTxtTitle, last ? QUEST_TEXT : "[완료] <color=white>" + quest.QuestDesc + "</color>");
        MissionScreens.SetText(m_TxtTitle, group.QuestGroupName);
        QuestManager? quests = QuestManager.instance;
        if (m_questIcon.IsAlive() && quests.IsAlive())
            m_questIcon.Sprite = quests.GetQuestTitleIcon(group.QuestType);
    }

    public override void Open()
    {
        base.Open();
        SetComboOpacity(0);
    }

    public override void OnClose()
    {
        base.OnClose();
        SetComboOpacity(1);
    }

    private static void SetComboOpacity(float alpha)
    {
        UIManager? manager = UIManager.instance;
        UI_ComboCount? combo = manager.IsAlive() ? manager.GetLoadedUI<UI_ComboCount>() : null;
        if (!combo.IsAlive())
            return;
        // Fading through a CanvasGroup leaves the counter's object active. The group is added on
        // first need and found again by later calls.
        var group = combo.SceneObject.GetComponent<CanvasGroup>();
        if (!group.IsAlive())
            group = combo.SceneObject.AddComponent<CanvasGroup>();
        group.Alpha = alpha;
    }
}
