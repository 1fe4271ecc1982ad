/*
 * Shows field achievements grouped under quest map titles, with at most one map open. Enabling the
 * board takes the titles from the page's pool, opens the player's map if it is listed and
 * subscribes to achievement updates. A title press goes through Toggle, and both presses and
 * updates end in Rebuild, which refills the open map's items and lets Layout stack everything
 * again.
 */
using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>A map-by-map board of the field achievements: a title per quest map, the open map's achievements below.</summary>
public class UI_QuestBoard_Conquest : UI_QuestBoard
{
    public RectTransform? m_contentList;
    [NotAuthored] public List<UI_QuestBoard_MapTitleItem> m_mapTitleItemUIList = [];
    /// <summary>
    /// Position in m_mapTitleItemUIList, not a map id; -1 means that every map is closed.
    /// </summary>
    [NotAuthored] public int m_openMapTitleUIIndex = -1;
    [NotAuthored] public List<AchieveData> m_achieveDataList = [];
    [NotAuthored] public List<AchieveData> m_tempList = [];
    [NotAuthored] public List<UI_QuestBoard_QuestListItem> m_achieveItemUIList = [];

    protected override void OnEnable()
    {
        if (!UIQuestPage.IsAlive())
            return;
        m_mapTitleItemUIList = TakeQuestMapTitles(m_contentList, isGeneralQuest: false);
        var scenes = SceneManager.instance;
        int map = 0;
        // In a field this is the current scene, elsewhere the last field visited. It stays 0 when
        // neither is known.
        if (scenes.IsAlive())
            map = scenes!.IsFieldScene() ? scenes.m_curSceneData?.SceneID ?? 0 : scenes.Sequence.GetLastField()?.SceneID ?? 0;
        // Must be reset before Toggle: a leftover index equal to the new one would make Toggle
        // close the map instead of opening it.
        m_openMapTitleUIIndex = -1;
        int index = m_mapTitleItemUIList.FindIndex(title => title.SceneID == map);
        if (index >= 0)
            Toggle(index);
        else
            Rebuild();
        // The event is static, so OnDisable has to remove this handler or a disabled board would
        // go on rebuilding.
        AchieveManager.OnAchieveUpdatedEvent += OnAchieveUpdated;
    }

    protected override void OnDisable() => AchieveManager.OnAchieveUpdatedEvent -= OnAchieveUpdated;

    private void OnAchieveUpdated(AchieveData achieveData) => Rebuild();

    public override void OnClickMapItem(UI_QuestBoard_MapTitleItem mapTitleItem)
    {
        int index = m_mapTitleItemUIList.IndexOf(mapTitleItem);
        if (index >= 0)
            Toggle(index);
    }

    private void Toggle(int index)
    {
        if (m_openMapTitleUIIndex >= 0 && m_openMapTitleUIIndex < m_mapTitleItemUIList.Count)
            m_mapTitleItemUIList[m_openMapTitleUIIndex].SetOpen(false);
        // Pressing the open title closes it: with 2 open, pressing 2 gives -1 and pressing 4 gives
        // 4.
        m_openMapTitleUIIndex = index == m_openMapTitleUIIndex ? -1 : index;
        if (m_openMapTitleUIIndex >= 0)
            m_mapTitleItemUIList[m_openMapTitleUIIndex].SetOpen(true);
        Rebuild();
    }

    /// <summary>Lists the open map's field achievements that the screens show, in their display order.</summary>
    private void Rebuild()
    {
        m_achieveDataList.Clear();
        if (m_openMapTitleUIIndex < 0)
        {
            // The items go back to the pool, so the list is emptied first and Layout no longer
            // places pieces that another board may take.
            m_achieveItemUIList.Clear();
            UnuseAllQuestItemUI();
            Layout();
            return;
        }
        int map = m_mapTitleItemUIList[m_openMapTitleUIIndex].SceneID;
        m_tempList = AchieveManager.GetFieldAchieve(map) ?? [];
        // An order of 0 or less keeps an achievement off this board. The rest ascend, so order 1
        // stands above order 2.
        m_achieveDataList.AddRange(m_tempList.Where(achieve => achieve.record.ShowUIOrder > 0).OrderBy(achieve => achieve.record.ShowUIOrder));
        m_achieveItemUIList = GetQuestItemUIList(m_achieveDataList.Count);
        for (int i = 0; i < m_achieveItemUIList.Count; i++)
        {
            Adopt(m_contentList, m_achieveItemUIList[i]);
            m_achieveItemUIList[i].SetAchieveData(map, m_achieveDataList[i]);
        }
        Layout();
    }

    private void Layout()
    {
        // With titles 60 high, items 100 high and the first of two maps open with two
        // achievements, the titles land at 0 and 260, the items at 60 and 160, and the content
        // becomes 320 high.
        float title = GetMapTitleUIHeight(), item = GetQuestItemUIHeight();
        float y = 0;
        for (int i = 0; i < m_mapTitleItemUIList.Count; i++)
        {
            QuestBoardParts.PlaceAt(m_mapTitleItemUIList[i], y);
            y += title;
            if (i != m_openMapTitleUIIndex)
                continue;
            foreach (UI_QuestBoard_QuestListItem achieve in m_achieveItemUIList)
            {
                QuestBoardParts.PlaceAt(achieve, y);
                y += item;
            }
        }
        if (m_contentList.IsAlive())
            m_contentList!.SizeDelta = new System.Numerics.Vector2(m_contentList.SizeDelta.X, y);
    }
}
