/*
 * Draws a map's title row and passes clicks on it to the board that owns it. SetSceneData stores
 * the map and draws everything through InitUI; after that Update refreshes the hot-time part each
 * frame, while the counters change only when InitUI runs again. The title does not decide whether
 * it is open: the board handles the click and calls SetOpen, which merely swaps the arrow.
 */
using System.Globalization;
using Hearth;
using Hearth.Graph;
using Hearth.UI;
using Share;

namespace Ostrel;

/// <summary>
/// A collapsible map title of a board: the map's name, its hot time, and on the map-by-map boards the counts of the
/// map's sub and repeatable quests.
/// </summary>
public class UI_QuestBoard_MapTitleItem : UIBase
{
    public Label? m_mapName;
    public Image? m_openBtn;
    public Sprite? m_downBtnImage;
    public Sprite? m_upBtnImage;
    public SceneObject? m_questInfoObject;
    public Label? m_subQuestCount;
    public Label? m_subQuestAllClear;
    public Label? m_suppressQuestCount;
    public SceneObject? m_general;
    public SceneObject? m_repeat;
    public Button? m_hotTimeBtn;
    public Label? m_hotTimeRemainTime;
    [NotAuthored] public SceneData? m_SceneData;
    [NotAuthored] public UI_QuestBoard? m_uiQuestBoard;
    [NotAuthored] public bool m_isGeneralQuest;

    /// <summary>
    /// Gives 0 until a map is set; the boards use this id to find a title and to match quests to
    /// it.
    /// </summary>
    public int SceneID => m_SceneData?.SceneID ?? 0;

    public void SetSceneData(SceneData sceneData, bool isGeneralQuest)
    {
        m_SceneData = sceneData;
        m_isGeneralQuest = isGeneralQuest;
        InitUI();
    }

    /// <summary>
    /// InitUI reads the board to learn its filter, so the board should be set before SetSceneData.
    /// </summary>
    public void SetQuestBoard(UI_QuestBoard board) => m_uiQuestBoard = board;

    public void SetOpen(bool open)
    {
        if (m_openBtn.IsAlive())
            m_openBtn!.Sprite = open ? m_downBtnImage : m_upBtnImage;
    }

    public void InitUI()
    {
        if (m_SceneData is not { } map)
            return;
        if (m_mapName.IsAlive())
            m_mapName!.Text = map.SceneName;
        UpdateHotTime();
        // The counters need both a general board and a positive CheckMapClear for the map.
        // Otherwise the whole group is hidden and the counts are not computed.
        bool counters = m_isGeneralQuest && SceneDataTable.instance.CheckMapClear(map);
        QuestBoardParts.SetShown(m_questInfoObject, counters);
        if (!counters)
            return;
        var quests = QuestManager.instance;
        // Counts the sub quests not yet completed; without a quest manager every one counts as
        // open. With five quests of which three are completed the label shows 2, and at zero,
        // including a map without sub quests, the all-clear label replaces it.
        int open = QuestGroupDataTable.instance.GetSubQuestGroupList(map.SceneID)
            .Count(group => !(quests.IsAlive() && quests!.IsCompletedQuestGroup(group.QuestGroupIndex)));
        QuestBoardParts.SetShown(m_subQuestCount, open != 0);
        QuestBoardParts.SetShown(m_subQuestAllClear, open == 0);
        if (open != 0 && m_subQuestCount.IsAlive())
            m_subQuestCount!.Text = open.ToString(CultureInfo.InvariantCulture);
        if (m_suppressQuestCount.IsAlive())
            m_suppressQuestCount!.Text = QuestGroupDataTable.instance.GetSuppressQuestGroupList(map.SceneID).Count.ToString(CultureInfo.InvariantCulture);
        // A board of another kind, or none, is treated as showing sub quests.
        var filter = (m_uiQuestBoard as UI_QuestBoard_General)?.m_questFilter ?? QUEST_TYPE.SUB;
        QuestBoardParts.SetShown(m_general, filter == QUEST_TYPE.SUB);
        QuestBoardParts.SetShown(m_repeat, filter == QUEST_TYPE.SUPPRESS);
    }

    protected override void Update()
    {
        if (m_SceneData is not null)
            UpdateHotTime();
    }

    public void OnClickTitle()
    {
        if (m_uiQuestBoard.IsAlive())
            m_uiQuestBoard!.OnClickMapItem(this);
    }

    public void OnClickHotTime() => UI_HotTimeInfo_Popup.Show(SceneID);

    private void UpdateHotTime()
    {
        var remain = UserDataStorage.EventHotTimeInfo.Value?.GetRemainTime(SceneID) ?? TimeSpan.Zero;
        bool running = remain != TimeSpan.Zero;
        // Runs every frame, so the object is switched only when its state differs from the wanted
        // one.
        if (m_hotTimeBtn.IsAlive() && m_hotTimeBtn!.SceneObject.ActiveSelf != running)
            m_hotTimeBtn.SceneObject.SetActive(running);
        if (running && m_hotTimeRemainTime.IsAlive())
            m_hotTimeRemainTime!.Text = QuestBoardParts.Clock(remain);
    }
}
