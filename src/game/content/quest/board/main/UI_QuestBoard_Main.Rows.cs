/*
 * Builds the rows for the selected map's main groups and keeps one step panel that moves beneath
 * whichever row is open. UpdateMainQuestListUI fills the rows, OpenMainQuestItem and
 * RefreshContents handle the panel, and UpdateMainQuestListRect places everything last, since it
 * needs the panel's final height. They share m_questGroupDataList and m_mainQuestItemUI, matched
 * by index, and m_openItemIndex, which is -1 when no row is open.
 */
using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>The rows of the selected map's main groups and the step panel of the open one.</summary>
public partial class UI_QuestBoard_Main
{
    public void UpdateMainQuestListUI()
    {
        m_questGroupDataList = QuestGroupDataTable.instance.GetMainQuestGroupList(m_selectedMapIndex);
        // Rows are added up to the longest list seen and never removed here; a shorter list hides
        // the extra ones below.
        while (m_mainQuestItemUI.Count < m_questGroupDataList.Count && m_mainQuestItemPrefab.IsAlive())
        {
            var parent = m_mainQuestList.IsAlive() ? m_mainQuestList : m_mainQuestItemPrefab!.Transform.Parent;
            SceneObject copy = EngineObject.Instantiate(m_mainQuestItemPrefab!.SceneObject, parent, worldPositionStays: false);
            var row = copy.GetComponent<UI_QuestBoard_MainItem>();
            if (row is null)
                break;
            row.Init(this);
            m_mainQuestItemUI.Add(row);
        }
        var quests = QuestManager.instance;
        int current = quests.IsAlive() ? quests!.GetCurMainQuestGroupIndex() : 0;
        for (int i = 0; i < m_mainQuestItemUI.Count; i++)
        {
            var row = m_mainQuestItemUI[i];
            bool used = i < m_questGroupDataList.Count;
            QuestBoardParts.SetShown(row, used);
            if (!used)
                continue;
            var group = m_questGroupDataList[i];
            // Groups are judged by index against the current one: if that is 105, 104 is complete,
            // 105 gets the live group and 106 is not started. This relies on indices rising in
            // story order. If the live group is missing, the current row is drawn as not started.
            if (group.QuestGroupIndex == current && quests!.CurMainQuest is { } main)
                row.SetQuestGroup(main);
            else
                row.SetQuestGroupData(group, group.QuestGroupIndex < current ? QuestState.Complete : QuestState.NotProcess);
        }
    }

    private void OnCurMainQuestChanged()
    {
        // A board laid out before the story came from the server selected no map: the story's own map is chosen now,
        // and the maps' progress is read again.
        if (m_selectedMapIndex == 0)
            SelectCurrentMainQuestMap();
        UpdateMapMenuUIs();
        UpdateMainQuestListUI();
        var quests = QuestManager.instance;
        int current = quests.IsAlive() ? quests!.GetCurMainQuestGroupIndex() : 0;
        if (current != 0)
        {
            int row = RowOfGroup(current);
            // Opening the row that is already open would close it, so that case refreshes the
            // panel instead. A current group with no row on this map also leaves the open row
            // alone.
            if (row < 0 || row == m_openItemIndex)
                RefreshContents();
            else
                OpenMainQuestItem(row);
        }
        // Comes last because the panel may have been opened or refilled above and so changed
        // height.
        UpdateMainQuestListRect();
    }

    /// <summary>Opens row <paramref name="itemIndex"/>, or closes it when it is the open one.</summary>
    public void OpenMainQuestItem(int itemIndex)
    {
        // The index is checked because it may be -1 or lie past the rows. This method doesn't move
        // the rows, so UpdateMainQuestListRect has to follow.
        if (m_openItemIndex >= 0 && m_openItemIndex < m_mainQuestItemUI.Count)
            m_mainQuestItemUI[m_openItemIndex].SetOpen(false);
        if (itemIndex == m_openItemIndex)
        {
            m_openItemIndex = -1;
            QuestBoardParts.SetShown(m_mainQuestItemContents, false);
            return;
        }
        m_openItemIndex = itemIndex;
        // An index without a row closes the panel and resets the index, so the methods below don't
        // act on it.
        if (itemIndex < 0 || itemIndex >= m_mainQuestItemUI.Count)
        {
            m_openItemIndex = -1;
            QuestBoardParts.SetShown(m_mainQuestItemContents, false);
            return;
        }
        m_mainQuestItemUI[itemIndex].SetOpen(true);
        QuestBoardParts.SetShown(m_mainQuestItemContents, true);
        RefreshContents();
    }

    private void RefreshContents()
    {
        if (m_openItemIndex < 0 || m_openItemIndex >= m_mainQuestItemUI.Count || !m_mainQuestItemContents.IsAlive())
            return;
        var row = m_mainQuestItemUI[m_openItemIndex];
        // The live group is needed to tell which step is under way. Other rows, and a Process row
        // without one, fall back to the group's data and the row's state.
        if (row.GetQuestState() == QuestState.Process && row.GetQuestGroup() is { } group)
            m_mainQuestItemContents!.SetQuestGroup(group);
        else if (row.GetQuestGroupData() is { } data)
            m_mainQuestItemContents!.SetQuestGroupData(data, row.GetQuestState());
    }

    /// <summary>Stacks the rows from the top, the step panel under the open row pushing the rows below it down.</summary>
    public void UpdateMainQuestListRect()
    {
        // With row height H, panel height P and row 1 open, rows 0 and 1 sit at 0 and H, the panel
        // at 2H and row 2 at 2H + P.
        bool open = m_openItemIndex >= 0 && m_mainQuestItemContents.IsAlive();
        float panel = open ? m_mainQuestItemContents!.GetContentsHeight() : 0f;
        if (open)
            QuestBoardParts.PlaceAt(m_mainQuestItemContents!, (m_openItemIndex + 1) * MAINQUEST_LISTITEM_HEIGHT);
        for (int i = 0; i < m_mainQuestItemUI.Count && i < m_questGroupDataList.Count; i++)
        {
            float y = i * MAINQUEST_LISTITEM_HEIGHT + (open && i > m_openItemIndex ? panel : 0f);
            QuestBoardParts.PlaceAt(m_mainQuestItemUI[i], y);
        }
        // The list's height includes the panel, so it reaches the bottom of the last row that was
        // pushed down.
        if (m_mainQuestList.IsAlive())
            m_mainQuestList!.SizeDelta = new System.Numerics.Vector2(m_mainQuestList.SizeDelta.X,
                panel + m_questGroupDataList.Count * MAINQUEST_LISTITEM_HEIGHT);
    }
}
