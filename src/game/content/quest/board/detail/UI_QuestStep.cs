/*
 * Draws the main-story progress of one map as a row of cells and a counter. SetMapID is the entry
 * point: it shows or hides the strip, collects the cells on first use, and calls UpdateUI, which
 * works out the step reached and gives each cell its state. The cells are kept in m_questStepItems
 * for later calls, and their order under the group object decides which step each one stands for.
 */
using System.Globalization;
using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>The strip of twelve numbered cells that shows how far the main story has come on one map.</summary>
public class UI_QuestStep : UIBase
{
    public Label? m_mainQuestStep;
    public RectTransform? m_questStepGroup;
    [NotAuthored] public List<UI_QuestStepItem> m_questStepItems = [];

    public int SelectedMapID { get; set; }

    public void SetMapID(int mapID)
    {
        // The value -1 means no map: the strip is hidden and SelectedMapID keeps its earlier
        // value.
        if (mapID == -1)
        {
            SceneObject.SetActive(false);
            return;
        }
        // Shown before UpdateUI runs, because UpdateUI may hide the strip again when the map has
        // too few main quests.
        SceneObject.SetActive(true);
        if (m_questStepItems.Count == 0 && m_questStepGroup.IsAlive())
        {
            for (int i = 0; i < m_questStepGroup!.ChildCount; i++)
            {
                if (m_questStepGroup.GetChild(i).SceneObject.GetComponent<UI_QuestStepItem>() is { } cell)
                {
                    m_questStepItems.Add(cell);
                    // The cell is added first, so the count is already its number and numbering
                    // starts at 1. Children without the component take no number.
                    cell.SetStepNumber(m_questStepItems.Count);
                }
            }
        }
        SelectedMapID = mapID;
        UpdateUI();
    }

    private void UpdateUI()
    {
        var quests = QuestManager.instance;
        var groups = QuestGroupDataTable.instance;
        // The all-clear value is the default. It stays when there is no current main quest, and it
        // also replaces a -1 from the step lookup.
        int reached = QuestManager.MAINQUEST_STEP_ALLCLEAR;
        if (quests.IsAlive() && quests!.CurMainQuest is { } main)
        {
            reached = groups.GetMainQuestStepIndex(SelectedMapID, main.QuestGroupIndex);
            if (reached == -1)
                reached = QuestManager.MAINQUEST_STEP_ALLCLEAR;
        }
        // The minimum keeps the all-clear value from showing as more than the full count. With a
        // count of 12, step 5 reads "(05/12)".
        QuestBoardParts.SetText(m_mainQuestStep, string.Format(CultureInfo.InvariantCulture, "({0:D2}/{1:D2})",
            Math.Min(reached, QuestManager.MAINQUEST_STEP_COUNT), QuestManager.MAINQUEST_STEP_COUNT));
        var mains = groups.GetMainQuestGroupList(SelectedMapID);
        if (mains.Count < QuestManager.MAINQUEST_STEP_COUNT)
        {
            SceneObject.SetActive(false);
            return;
        }
        int mirrored = quests.IsAlive() ? quests!.CurSuppressQuest?.QuestGroupData?.MirroredQuest ?? 0 : 0;
        for (int i = 0; i < m_questStepItems.Count && i < mains.Count; i++)
        {
            // reached counts from 1 and i from 0. With reached at 5, cells 0 to 3 are cleared,
            // cell 4 is in play and the rest lie ahead.
            var state = i < reached - 1 ? UI_QuestStepItem.QuestStepStateType.Clear
                : i == reached - 1 ? UI_QuestStepItem.QuestStepStateType.Play
                : UI_QuestStepItem.QuestStepStateType.NoPlay;
            m_questStepItems[i].SetQuestStepInfo(state, (int)mains[i].RewardBonusType);
            // Has to follow SetQuestStepInfo, which resets the play mark; the mirror mark uses the
            // same image and gives way if the cell is in play.
            if (mirrored != 0 && mirrored == mains[i].QuestGroupIndex)
                m_questStepItems[i].SetMirrorQuestMark();
        }
    }
}
