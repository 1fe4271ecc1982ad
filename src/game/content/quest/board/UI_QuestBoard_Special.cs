/*
 * Lists the current dungeon and infiltration quests, at most two, under the titles of their maps.
 * Each enabling runs UpdateSpecialQuestUI, which collects the quests, reduces their maps to
 * distinct ones, fetches and fills titles and cards, and finally calls Layout. Layout pairs a card
 * with a title by comparing map ids, so both must have their data before it runs.
 */
using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>The special tab's board: the current dungeon and infiltration quests, each under its map's title.</summary>
public class UI_QuestBoard_Special : UI_QuestBoard
{
    public RectTransform? m_contentList;
    [NotAuthored] public List<QuestGroup> m_specialQuestList = [];
    /// <summary>
    /// Scratch set for one update; it tells whether a map already has its title, so two quests on
    /// the same map share one.
    /// </summary>
    [NotAuthored] public HashSet<int> m_useSceneIDSet = [];
    [NotAuthored] public List<UI_QuestBoard_MapTitleItem> m_mapTitleItemUIList = [];
    [NotAuthored] public List<UI_QuestBoard_QuestListItem> m_questItemUIList = [];

    protected override void OnEnable() => UpdateSpecialQuestUI();

    public void UpdateSpecialQuestUI()
    {
        var quests = QuestManager.instance;
        m_specialQuestList.Clear();
        if (quests.IsAlive())
        {
            if (quests!.CurDungeonQuest is { } dungeon)
                m_specialQuestList.Add(dungeon);
            if (quests.CurInfiltrationQuest is { } infiltration)
                m_specialQuestList.Add(infiltration);
        }
        // Kept in the order the quests come, which a set alone does not promise.
        var maps = new List<int>();
        m_useSceneIDSet.Clear();
        foreach (QuestGroup quest in m_specialQuestList)
        {
            // A quest without group data counts as map 0.
            int map = quest.QuestGroupData?.RefMapIndex ?? 0;
            if (m_useSceneIDSet.Add(map))
                maps.Add(map);
        }

        m_mapTitleItemUIList = GetMapTitleUIList(maps.Count);
        for (int i = 0; i < m_mapTitleItemUIList.Count; i++)
        {
            var title = m_mapTitleItemUIList[i];
            Adopt(m_contentList, title);
            // Titles on this board stay open: it does not override the title click, and its cards
            // are laid out regardless of any open state.
            title.SetOpen(true);
            if (SceneDataTable.instance.Get(maps[i]) is { } scene)
                title.SetSceneData(scene, false);
        }
        m_questItemUIList = GetQuestItemUIList(m_specialQuestList.Count);
        for (int i = 0; i < m_questItemUIList.Count; i++)
        {
            Adopt(m_contentList, m_questItemUIList[i]);
            if (m_specialQuestList[i].QuestGroupData is { } data)
                m_questItemUIList[i].SetQuestGroupData(data);
        }
        Layout();
    }

    private void Layout()
    {
        float title = GetMapTitleUIHeight(), item = GetQuestItemUIHeight();
        // With titles 50 high and cards 100 high, two quests on different maps give titles at 0
        // and 150, cards at 50 and 200, and a height of 300. On the same map there is one title at
        // 0, cards at 50 and 150, and a height of 250.
        float y = 0;
        foreach (UI_QuestBoard_MapTitleItem mapTitle in m_mapTitleItemUIList)
        {
            QuestBoardParts.PlaceAt(mapTitle, y);
            y += title;
            if (m_contentList.IsAlive())
                m_contentList!.AnchoredPosition = new System.Numerics.Vector2(m_contentList.AnchoredPosition.X, y - title);
            foreach (UI_QuestBoard_QuestListItem quest in m_questItemUIList)
            {
                // Cards are matched by map and not by position, since there can be fewer titles
                // than cards.
                if (quest.QuestRefMapIndex != mapTitle.SceneID)
                    continue;
                QuestBoardParts.PlaceAt(quest, y);
                y += item;
            }
        }
        if (m_contentList.IsAlive())
            m_contentList!.SizeDelta = new System.Numerics.Vector2(m_contentList.SizeDelta.X, y);
    }
}
