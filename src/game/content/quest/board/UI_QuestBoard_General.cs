/*
 * Shows one collapsible title per quest map and, under the open title, that map's quest cards.
 * OnEnable fetches the titles, chooses a map through MapToOpen and opens it; a click on a title,
 * or a change of the active quest while the board is enabled, goes through the same refresh. That
 * refresh has two steps in a fixed order: UpdateGeneralQuestList picks and fills the cards, then
 * UpdateListRect places titles and cards and scrolls. Both read m_openMapTitleUIIndex, where -1
 * means that no title is open.
 */
using Hearth;
using Hearth.Graph;
using Hearth.UI;
using Share;

namespace Ostrel;

/// <summary>
/// The map-by-map board of the sub quests (and, with its filter on suppression, of the repeatable ones): a title per
/// quest map, and under the open one its quests, the ones under way first.
/// </summary>
public class UI_QuestBoard_General : UI_QuestBoard
{
    public QUEST_TYPE m_questFilter = QUEST_TYPE.SUB;
    public ScrollArea? m_ScrollRect;
    [NotAuthored] public List<UI_QuestBoard_MapTitleItem> m_mapTitleItemUIList = [];
    [NotAuthored] public int m_openMapTitleUIIndex = -1;
    [NotAuthored] public List<QuestGroupData> m_generalQuestList = [];
    [NotAuthored] public List<UI_QuestBoard_QuestListItem> m_questItemUIList = [];
    [NotAuthored] public List<QuestGroupData> m_tempList = [];
    /// <summary>
    /// Works for one enabling: MapToOpen and UpdateListRect read it, then OnEnable clears it, so it
    /// has to be set before the board is enabled.
    /// </summary>
    [NotAuthored] public QuestGroupData? m_reservedOpenQuest;

    private RectTransform? Content => m_ScrollRect.IsAlive() ? m_ScrollRect!.Content : null;

    public void ReserveOpenQuest(QuestGroupData questGroupData) => m_reservedOpenQuest = questGroupData;

    protected override void OnEnable()
    {
        if (!UIQuestPage.IsAlive())
            return;
        m_mapTitleItemUIList = TakeQuestMapTitles(Content, isGeneralQuest: true);
        // The pool drew every title closed; the open one is drawn open again.
        if (m_openMapTitleUIIndex >= 0 && m_openMapTitleUIIndex < m_mapTitleItemUIList.Count)
            m_mapTitleItemUIList[m_openMapTitleUIIndex].SetOpen(true);
        int map = MapToOpen();
        bool opened = map != 0 && SelectMapItem(map);
        // A successful SelectMapItem has already refreshed the board. The refresh here covers the
        // cases where no map was found or the wanted title was open already, and still scrolls to
        // a reserved quest.
        if (map == 0 || !opened || m_reservedOpenQuest is not null)
        {
            UpdateGeneralQuestList();
            UpdateListRect();
        }
        // Cleared after the layout, because UpdateListRect uses the reservation to find the card
        // to scroll to.
        m_reservedOpenQuest = null;
        var quests = QuestManager.instance;
        if (quests.IsAlive())
            quests!.OnActiveQuestChanged += OnActiveQuestChanged;
    }

    protected override void OnDisable()
    {
        var quests = QuestManager.instance;
        if (quests.IsAlive())
            quests!.OnActiveQuestChanged -= OnActiveQuestChanged;
    }

    /// <summary>The reserved quest's map; else the field the player stands in; else the last field visited.</summary>
    private int MapToOpen()
    {
        // Zero stands for no map to open, which leaves the open title as it was.
        if (m_reservedOpenQuest is { } reserved)
            return reserved.RefMapIndex;
        var scenes = SceneManager.instance;
        if (!scenes.IsAlive())
            return 0;
        if (scenes!.IsFieldScene())
            return scenes.m_curSceneData?.SceneID ?? 0;
        return scenes.Sequence.GetLastField()?.SceneID ?? 0;
    }

    private void OnActiveQuestChanged()
    {
        UpdateGeneralQuestList();
        UpdateListRect();
    }

    public override void OnClickMapItem(UI_QuestBoard_MapTitleItem mapTitleItem)
    {
        int index = m_mapTitleItemUIList.IndexOf(mapTitleItem);
        if (index >= 0)
            OpenMapQuestList(index);
    }

    public bool SelectMapItem(int sceneID)
    {
        // A map without a title gives -1. If a title is open, that -1 goes on to OpenMapQuestList,
        // which closes it and opens none.
        int index = m_mapTitleItemUIList.FindIndex(title => title.SceneID == sceneID);
        // Opening the open index again would toggle it shut, so an already open map is reported as
        // false and left alone.
        if (index == m_openMapTitleUIIndex)
            return false;
        OpenMapQuestList(index);
        return true;
    }

    /// <summary>
    /// Works as a toggle with at most one title open. With title 2 open, index 2 closes it and
    /// stores -1, while index 4 closes title 2 and opens title 4.
    /// </summary>
    public void OpenMapQuestList(int index)
    {
        if (m_openMapTitleUIIndex >= 0 && m_openMapTitleUIIndex < m_mapTitleItemUIList.Count)
            m_mapTitleItemUIList[m_openMapTitleUIIndex].SetOpen(false);
        if (index == m_openMapTitleUIIndex)
            m_openMapTitleUIIndex = -1;
        else
        {
            m_openMapTitleUIIndex = index;
            if (index >= 0 && index < m_mapTitleItemUIList.Count)
                m_mapTitleItemUIList[index].SetOpen(true);
        }
        UpdateGeneralQuestList();
        UpdateListRect();
    }

    public void UpdateGeneralQuestList()
    {
        if (m_openMapTitleUIIndex < 0 || m_openMapTitleUIIndex >= m_mapTitleItemUIList.Count)
        {
            // With no title open both lists are emptied and the cards are released, so that
            // UpdateListRect places titles alone.
            m_generalQuestList.Clear();
            m_questItemUIList.Clear();
            UnuseAllQuestItemUI();
            return;
        }
        int map = m_mapTitleItemUIList[m_openMapTitleUIIndex].SceneID;
        m_tempList = m_questFilter == QUEST_TYPE.SUPPRESS
            ? QuestGroupDataTable.instance.GetSuppressQuestGroupList(map)
            : QuestGroupDataTable.instance.GetSubQuestGroupList(map);
        // The rank decides first and the group index breaks ties, which keeps the order stable
        // between refreshes. If group 30 is active, 20 accepted and 10 acceptable, the result is
        // 30, 20, 10.
        m_generalQuestList = [.. m_tempList.OrderBy(GetQuestListValueForSort).ThenBy(group => group.QuestGroupIndex)];
        m_questItemUIList = GetQuestItemUIList(m_generalQuestList.Count);
        // One index serves both lists, so the cards fetched must not outnumber the quests asked
        // for.
        for (int i = 0; i < m_questItemUIList.Count; i++)
        {
            Adopt(Content, m_questItemUIList[i]);
            m_questItemUIList[i].SetQuestGroupData(m_generalQuestList[i]);
        }
    }

    /// <summary>Under way first, then accepted, acceptable, locked, and completed last.</summary>
    public int GetQuestListValueForSort(QuestGroupData questGroupData)
    {
        var quests = QuestManager.instance;
        if (!quests.IsAlive())
            return 4;
        int index = questGroupData.QuestGroupIndex;
        // The active check comes before the accepted one, so a group found in both dictionaries
        // ranks 1.
        if (quests!.ActiveQuestGroupDic.ContainsKey(index))
            return 1;
        if (quests.AcceptedQuestGroupDic.ContainsKey(index))
            return 2;
        if (quests.IsAcceptableQuestGroupData(questGroupData))
            return 3;
        return quests.IsCompletedQuestGroup(index) ? 5 : 4;
    }

    public void UpdateListRect()
    {
        float title = GetMapTitleUIHeight(), item = GetQuestItemUIHeight();
        // y runs down from the top of the content. With titles 50 high, cards 100 high and title 1
        // of three open with two cards, the titles land at 0, 50 and 300, the cards at 100 and
        // 200, and the height is 350. The focus is 50, or 200 if the second card is the reserved
        // quest.
        float y = 0, focus = 0;
        for (int i = 0; i < m_mapTitleItemUIList.Count; i++)
        {
            if (i == m_openMapTitleUIIndex)
                focus = y;
            QuestBoardParts.PlaceAt(m_mapTitleItemUIList[i], y);
            y += title;
            if (i != m_openMapTitleUIIndex)
                continue;
            foreach (UI_QuestBoard_QuestListItem quest in m_questItemUIList)
            {
                if (m_reservedOpenQuest is { } reserved && quest.QuestGroupIndex == reserved.QuestGroupIndex)
                    focus = y;
                QuestBoardParts.PlaceAt(quest, y);
                y += item;
            }
        }
        ScrollTo(y, focus);
    }

    /// <summary>Sets the content's height and, unless the focus is the top, brings the focus to the top of the view.</summary>
    private void ScrollTo(float height, float focus)
    {
        var content = Content;
        if (!content.IsAlive())
            return;
        content!.SizeDelta = new System.Numerics.Vector2(content.SizeDelta.X, height);
        if (focus == 0)
            return;
        float view = m_ScrollRect!.ViewRect.Rect.Height;
        // Too little content below the focus would leave a gap under the last entry, so the offset
        // stops at the end. With height 1000, view 400 and focus 800 it becomes 600; content
        // shorter than the view gives 0.
        if (view > height - focus)
            focus = MathF.Max(0, height - view);
        content.AnchoredPosition = new System.Numerics.Vector2(content.AnchoredPosition.X, focus);
    }
}
