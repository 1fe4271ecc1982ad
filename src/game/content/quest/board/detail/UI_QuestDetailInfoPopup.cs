/*
 * Fills a detail sheet from one QuestGroupData. OnAwake prepares the reward slots and hooks them
 * to the scroll view and to the click handler; OnDestroy unhooks the clicks. SetQuestGroupData is
 * the entry point: it draws the map, the icons and the texts itself, then hands the power
 * comparison to DrawRequirements and the rewards to DrawRewards. The scroll view calls back into
 * OnUpdateRewardSlot, which reads m_RewardItems, so that list has to be current before the view is
 * refreshed.
 */
using System.Globalization;
using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>
/// The detail sheet of one quest group: where it is on the map, its texts, the recommended attack and defence
/// against the player's own, its difficulty and its rewards.
/// </summary>
public class UI_QuestDetailInfoPopup : UIBase
{
    public Image? m_mapImage;
    public Image? m_mapQuestMarker;
    public Image? m_mapIconImage;
    public Image? m_titleIconImage;
    public Label? m_titleText;
    public Label? m_questCountText;
    public Label? m_DescText;
    public Label? m_TextDifficulty;
    public Label? m_TextRequiredPower;
    public Label? m_TextRequiredDefence;
    /// <summary>
    /// Indexed by the numeric value of UIRewardType; RewardText does the lookup.
    /// </summary>
    public Label?[] m_rewardTextArray = new Label?[(int)QuestManager.UIRewardType.TypeCount];
    public Image?[] m_rewardBonusImgArray = new Image?[3];
    public UI_ScrollViewTemplate? m_rewardItemScrollView;
    [NotAuthored] public UI_ItemSlotHolder[] m_uiItemSlots = [];
    [NotAuthored] public QuestGroupData? m_questGroupData;
    [NotAuthored] public List<ItemClientData> m_RewardItems = [];

    public override void OnAwake()
    {
        // Without a scroll view the slot array stays empty, and DrawRewards then stops after the
        // reward texts.
        if (!m_rewardItemScrollView.IsAlive())
            return;
        m_uiItemSlots = [.. RewardSlots.Prepare(m_rewardItemScrollView!)];
        m_rewardItemScrollView!.SetUpdateRectDelegate(OnUpdateRewardSlot);
        foreach (UI_ItemSlotHolder slot in m_uiItemSlots)
            slot.SetOnClick(OnClickRewardSlot);
    }

    protected override void OnDestroy()
    {
        foreach (UI_ItemSlotHolder slot in m_uiItemSlots)
        {
            // A slot may be destroyed before this popup, so each is checked before its handler is
            // removed.
            if (slot.IsAlive())
                slot.ClearOnClick(OnClickRewardSlot);
        }
    }

    /// <summary>
    /// indexUI picks the slot object and indexData the reward it should show, which lets a limited
    /// set of slots serve a longer list.
    /// </summary>
    private void OnUpdateRewardSlot(int indexUI, int indexData) => RewardSlots.Show(m_uiItemSlots, m_RewardItems, indexUI, indexData);

    private static void OnClickRewardSlot(ItemClientData? item) => UI_RewardPopupUtility.ShowPopup(item);

    public void SetQuestGroupData(QuestGroupData questGroupData)
    {
        m_questGroupData = questGroupData;
        var quests = QuestManager.instance;
        var resources = GameResourceManager.instance;
        var scenes = SceneManager.instance;
        string mapImage = scenes.IsAlive() ? scenes!.m_curSceneData?.MapImageName ?? "" : "";
        // An empty image name, or a missing resource manager, leaves the sprite that is already
        // there.
        if (m_mapImage.IsAlive() && resources.IsAlive() && mapImage.Length > 0)
            m_mapImage!.Sprite = resources!.GetSpriteFromPool(mapImage, SceneObject);
        Sprite? marker = quests.IsAlive() ? quests!.GetQuestMapIcon(questGroupData.QuestType) : null;
        // The marker is hidden when the quest type has no icon, so one from an earlier quest does
        // not stay on the map.
        QuestBoardParts.SetShown(m_mapQuestMarker, marker is not null);
        if (marker is not null && m_mapQuestMarker.IsAlive())
        {
            m_mapQuestMarker!.Sprite = marker;
            // The marker's place comes from the quest's own table data and is applied as an offset
            // from its anchor.
            if (m_mapQuestMarker.Transform is RectTransform rect)
                rect.AnchoredPosition = new System.Numerics.Vector2(questGroupData.WorldMapIconX, questGroupData.WorldMapIconY);
        }
        string mapIcon = SceneDataTable.instance.Get(questGroupData.RefMapIndex)?.IconQuestMap ?? "";
        if (m_mapIconImage.IsAlive() && resources.IsAlive() && mapIcon.Length > 0)
            m_mapIconImage!.Sprite = resources!.GetSpriteFromPool(mapIcon, SceneObject);
        if (m_titleIconImage.IsAlive() && quests.IsAlive() && quests!.GetQuestTitleIcon(questGroupData.QuestType) is { } titleIcon)
            m_titleIconImage!.Sprite = titleIcon;
        QuestBoardParts.SetText(m_titleText, questGroupData.QuestGroupName,
            quests.IsAlive() ? quests!.GetQuestTitleColor(questGroupData.QuestType) : Color.White);
        int steps = QuestDataTable.instance.GetQuestCountByQuestGroup(questGroupData.QuestGroupIndex);
        QuestBoardParts.SetText(m_questCountText, string.Format(CultureInfo.InvariantCulture, "퀘스트 목표 {0}개", steps));
        QuestBoardParts.SetText(m_DescText, questGroupData.QuestGroupDesc);
        DrawRequirements(questGroupData, quests);
        QuestBoardParts.ShowBonusMarks(m_rewardBonusImgArray, questGroupData.RewardBonusType);
        DrawRewards(questGroupData);
    }

    private void DrawRequirements(QuestGroupData group, QuestManager? quests)
    {
        var character = CharacterManager.GetSelectedCharacterObjectData();
        // With no selected character both values count as 0, so the whole recommendation appears
        // as the shortfall.
        int attack = character?.TotalAttack ?? 0, defence = character?.TotalDefence ?? 0;
        // Texts and colours come from the quest manager, so without it the three labels keep what
        // they had.
        if (!quests.IsAlive())
            return;
        QuestBoardParts.SetText(m_TextDifficulty, quests!.GetDifficultyText(attack, defence, group), quests.GetDifficultyTextColor(attack, defence, group));
        // The text compares with the maximum alone, while the colour is chosen from the whole
        // range between minimum and maximum.
        QuestBoardParts.SetText(m_TextRequiredPower, RequirementText(attack, group.RequiredPowerMax),
            quests.GetRequiredStatusColor(attack, group.RequiredPowerMin, group.RequiredPowerMax));
        QuestBoardParts.SetText(m_TextRequiredDefence, RequirementText(defence, group.RequiredDefenceMax),
            quests.GetRequiredStatusColor(defence, group.RequiredDefenceMin, group.RequiredDefenceMax));
    }

    /// <summary>The recommended maximum, followed by how far the player's value lies from it unless it is exactly there.</summary>
    public static string RequirementText(int own, int recommendedMax)
    {
        if (own == recommendedMax)
            return recommendedMax.ToString("#,##0", CultureInfo.InvariantCulture);
        int difference = own - recommendedMax;
        // A negative number brings its own minus sign, while a positive one needs the plus written
        // out. Against a maximum of 1000, an own value of 1200 gives "1,000 (+200)", 800 gives
        // "1,000 (-200)" and 1000 gives "1,000".
        return string.Format(CultureInfo.InvariantCulture, difference < 1 ? "{0:#,##0} ({1:#,##0})" : "{0:#,##0} (+{1:#,##0})",
            recommendedMax, difference);
    }

    private void DrawRewards(QuestGroupData group)
    {
        QuestBoardParts.SetText(RewardText(QuestManager.UIRewardType.Exp), group.RewardExp.ToString(CultureInfo.InvariantCulture));
        QuestBoardParts.SetText(RewardText(QuestManager.UIRewardType.Gold), group.RewardCoin.ToString(CultureInfo.InvariantCulture));
        var (decided, count) = QuestBoardParts.RewardItemCount(group);
        // Two different numbers are written as a range and equal ones as a single count: 2 and 5
        // give "x2~5", 3 and 3 give "x3".
        QuestBoardParts.SetText(RewardText(QuestManager.UIRewardType.Item), decided != count
            ? string.Format(CultureInfo.InvariantCulture, "x{0}~{1}", decided, count)
            : string.Format(CultureInfo.InvariantCulture, "x{0}", decided));
        var character = CharacterManager.GetSelectedCharacterObjectData();
        // The list is replaced before the scroll view is resized, because UpdateRect makes the
        // slots read it. The selected character's table index is passed along, with 0 when there
        // is none.
        m_RewardItems = ItemClientData.CreateRewardItems(group.RewardInfo, character?.CharacterTableIndex ?? 0, getDetailList: false, sorting: true);
        if (!m_rewardItemScrollView.IsAlive())
            return;
        m_rewardItemScrollView!.Resize(m_RewardItems.Count);
        // The popup can be filled again for another quest, so the list goes back to its start
        // rather than keeping the old scroll offset.
        m_rewardItemScrollView.ScrollToTop();
        m_rewardItemScrollView.UpdateRect(true);
    }

    private Label? RewardText(QuestManager.UIRewardType type) =>
        (int)type < m_rewardTextArray.Length ? m_rewardTextArray[(int)type] : null;
}
