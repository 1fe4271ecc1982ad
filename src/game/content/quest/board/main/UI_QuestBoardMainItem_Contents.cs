/*
 * Lists the steps of one main quest group and sizes itself to hold them. SetQuestGroup takes the
 * live group and SetQuestGroupData a group with a state given by the caller; both end in UpdateUI.
 * Rows are cloned from the first one when needed and kept for later groups, with the surplus
 * hidden. The board reads GetContentsHeight afterwards to place the rows beneath.
 */
using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>The step panel under the open main quest row: every step of the group, done, under way or ahead.</summary>
public class UI_QuestBoardMainItem_Contents : UIBase
{
    public const float PROCESS_ITEM_BASE_YPOS_OFFSET = 15.0f;

    public GridLayout? m_gridLayout;
    public UI_QuestBoardMainItem_ProcessItem? m_firstProcessItem;
    [NotAuthored] public List<UI_QuestBoardMainItem_ProcessItem> m_uiProcessItemList = [];
    [NotAuthored] public List<QuestData> m_questDataList = [];
    [NotAuthored] public QuestState m_questGroupState;
    [NotAuthored] public QuestGroup? m_questGroup;
    [NotAuthored] public QuestGroupData? m_questGroupData;
    /// <summary>
    /// Stays false until the first group is drawn, so that an unused panel reports no height, not
    /// even the base offset.
    /// </summary>
    private bool m_filled;

    public void SetQuestGroup(QuestGroup questGroup)
    {
        m_questGroup = questGroup;
        m_questGroupData = questGroup.QuestGroupData;
        m_questGroupState = QuestState.Process;
        UpdateUI();
    }

    /// <summary>
    /// Drops the live group, so its progress can't leak into this one. Passing Process here would
    /// therefore mark no step as done or current.
    /// </summary>
    public void SetQuestGroupData(QuestGroupData questGroupData, QuestState state)
    {
        m_questGroup = null;
        m_questGroupData = questGroupData;
        m_questGroupState = state;
        UpdateUI();
    }

    public float GetContentsHeight()
    {
        if (!m_filled)
            return 0f;
        float cell = m_gridLayout.IsAlive() ? m_gridLayout!.CellSize.Y : 0f;
        // Four steps in cells 20 high give 20 * 4 + 15 = 95.
        return cell * m_questDataList.Count + PROCESS_ITEM_BASE_YPOS_OFFSET;
    }

    private void UpdateUI()
    {
        if (m_questGroupData is not { } data)
            return;
        m_filled = true;
        m_questDataList = QuestDataTable.instance.GetQuestListByQuestGroup(data.QuestGroupIndex) ?? [];
        if (m_uiProcessItemList.Count == 0 && m_firstProcessItem.IsAlive())
            m_uiProcessItemList.Add(m_firstProcessItem!);
        // Copies go under the first row's parent, beside it. If a copy lacks the row component,
        // filling stops with fewer rows, and the loop below stays within the rows that exist.
        while (m_uiProcessItemList.Count < m_questDataList.Count && m_firstProcessItem.IsAlive())
        {
            SceneObject copy = EngineObject.Instantiate(m_firstProcessItem!.SceneObject, m_firstProcessItem.Transform.Parent, worldPositionStays: false);
            if (copy.GetComponent<UI_QuestBoardMainItem_ProcessItem>() is not { } row)
                break;
            m_uiProcessItemList.Add(row);
        }
        // Index of the step under way. With 2 out of 5 steps, rows 0 and 1 are done, 2 is current,
        // 3 and 4 lie ahead. The full count makes all of them done, and -1 none.
        int reached = m_questGroupState switch
        {
            QuestState.Complete => m_questDataList.Count,
            QuestState.NotProcess => -1,
            _ => m_questGroup?.GetCurQuestProcess() is { } step ? m_questGroup.GetQuestProcessOrderIndex(step.ProcessData.QuestIndex) : -1,
        };
        // The rows below the panel are moved by its height, which it takes itself.
        if (Transform is RectTransform rect)
            rect.SizeDelta = new System.Numerics.Vector2(rect.SizeDelta.X, GetContentsHeight());
        for (int i = 0; i < m_uiProcessItemList.Count; i++)
        {
            bool used = i < m_questDataList.Count;
            QuestBoardParts.SetShown(m_uiProcessItemList[i], used);
            if (used)
                m_uiProcessItemList[i].SetQuest(m_questDataList[i],
                    i < reached ? QuestState.Complete : i == reached ? QuestState.Process : QuestState.NotProcess);
        }
    }
}
