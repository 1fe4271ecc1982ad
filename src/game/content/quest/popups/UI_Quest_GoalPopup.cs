/*
 * Shows how far the player has come in one quest group, as a headline and a scrolled row per step.
 * Show creates the popup through the UIManager and hands it the group; SetQuestGroupData then
 * stores the step list, the group's state and the current step's index. The scroll view calls back
 * into OnUpdateRow, which reads those stored fields to colour each row. OnAwake must have
 * registered that callback and collected the row components before a group's steps can appear.
 */
using System.Globalization;
using System.Numerics;
using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>The goal sheet of one quest group: how far the player has come, and each step coloured by its state.</summary>
public class UI_Quest_GoalPopup : UIBase
{
    public const string COMPLETE_TEXT = "퀘스트 목표 : [완료]({0}/{0})";
    public const string PROCESS_TEXT = "퀘스트 목표 : 진행중({0}/{1})";
    public const string NOT_PROCESS_TEXT = "퀘스트 목표 : 목표(0/{0})";

    public Label? m_processText;
    public RectTransform? m_panelRect;
    public UI_ScrollViewTemplate? m_processItemScrollView;

    [NotAuthored] public UI_QuestBoardMainItem_ProcessItem?[] m_processItems = [];
    [NotAuthored] public QuestGroupData? m_questGroupData;
    [NotAuthored] public List<QuestData> m_questDataList = [];
    [NotAuthored] public QuestState m_questGroupState;
    [NotAuthored] public int m_processIndex;

    /// <summary>
    /// Returns null when there is no living UIManager or it yields no popup, so callers have to
    /// check the result.
    /// </summary>
    public static UI_Quest_GoalPopup? Show(QuestGroupData questGroupData)
    {
        var ui = UIManager.instance;
        UI_Quest_GoalPopup? popup = ui.IsAlive() ? ui!.New<UI_Quest_GoalPopup>() : null;
        if (popup.IsAlive())
            popup!.SetQuestGroupData(questGroupData);
        return popup;
    }

    public override void OnAwake()
    {
        if (!m_processItemScrollView.IsAlive())
            return;
        m_processItemScrollView!.SetUpdateRectDelegate(OnUpdateRow);
        ScreenLayout.LayOutNow(Transform);
        m_processItemScrollView.Initialize();
        // Read after Initialize, from the view's cell list. A slot without the component keeps its
        // place as null, so positions here still match the indexUI passed to OnUpdateRow.
        m_processItems = [.. m_processItemScrollView.m_cellRectList.Select(static slot => slot.IsAlive() ? slot.GetComponent<UI_QuestBoardMainItem_ProcessItem>() : null)];
    }

    public float GetHeight() => m_panelRect.IsAlive() ? m_panelRect!.Rect.Height : 0f;

    public void SetPosition(float y)
    {
        if (m_panelRect.IsAlive())
            m_panelRect!.AnchoredPosition = new Vector2(m_panelRect.AnchoredPosition.X, y);
    }

    public void SetQuestGroupData(QuestGroupData questGroupData)
    {
        m_questGroupData = questGroupData;
        m_questDataList = QuestDataTable.instance.GetQuestListByQuestGroup(questGroupData.QuestGroupIndex) ?? [];
        var quests = QuestManager.instance;
        // Only the Process state gives this index a meaning; resetting it keeps a value from a
        // previously shown group from lingering.
        m_processIndex = 0;
        // Being in the accepted dictionary is tested first, so a group found there counts as under
        // way without the completed check being asked.
        if (quests.IsAlive() && quests!.AcceptedQuestGroupDic.TryGetValue(questGroupData.QuestGroupIndex, out QuestGroup? group))
        {
            m_questGroupState = QuestState.Process;
            m_processIndex = group.GetCurQuestProcessIndex();
        }
        else
        {
            m_questGroupState = quests.IsAlive() && quests!.IsCompletedQuestGroup(questGroupData.QuestGroupIndex) ? QuestState.Complete : QuestState.NotProcess;
        }
        if (m_processText.IsAlive())
            m_processText!.Text = ProgressText(m_questGroupState, m_processIndex, m_questDataList.Count);
        if (m_processItemScrollView.IsAlive())
        {
            // The list, state and index must be stored by now, since redrawing rows reads them
            // through OnUpdateRow.
            m_processItemScrollView!.Resize(m_questDataList.Count);
            m_processItemScrollView.UpdateRect(true);
        }
    }

    /// <summary>
    /// The index counts from zero and the text from one: index 2 of 5 steps reads (3/5). A complete
    /// group of 5 reads (5/5), its format using the one argument twice, and other states read
    /// (0/5).
    /// </summary>
    public static string ProgressText(QuestState state, int processIndex, int stepCount) => state switch
    {
        QuestState.Complete => string.Format(CultureInfo.InvariantCulture, COMPLETE_TEXT, stepCount),
        QuestState.Process => string.Format(CultureInfo.InvariantCulture, PROCESS_TEXT, processIndex + 1, stepCount),
        _ => string.Format(CultureInfo.InvariantCulture, NOT_PROCESS_TEXT, stepCount),
    };

    /// <summary>In a quest under way the steps before the current one are done and those after it not begun.</summary>
    public static QuestState RowState(QuestState groupState, int processIndex, int row)
    {
        if (groupState != QuestState.Process)
            return groupState;
        // With the current index at 2, rows 0 and 1 are Complete, row 2 is Process and rows from 3
        // on are NotProcess.
        if (row < processIndex)
            return QuestState.Complete;
        return row == processIndex ? QuestState.Process : QuestState.NotProcess;
    }

    private void OnUpdateRow(int indexUI, int indexData)
    {
        // Indexes outside the step list or the collected rows are ignored, which also covers calls
        // before a group is set, while the list is empty.
        if (indexData < 0 || indexData >= m_questDataList.Count || indexUI < 0 || indexUI >= m_processItems.Length)
            return;
        m_processItems[indexUI]?.SetQuest(m_questDataList[indexData], RowState(m_questGroupState, m_processIndex, indexData));
    }

    public void OnClickClose()
    {
        var ui = UIManager.instance;
        if (ui.IsAlive())
            ui!.Delete(uiFrame);
    }

    public override bool OnDownBackButton()
    {
        OnClickClose();
        return true;
    }
}
