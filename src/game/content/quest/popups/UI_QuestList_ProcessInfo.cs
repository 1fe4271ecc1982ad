/*
 * Fills one step line of the quest list from a QuestProcess. SetQuestProcess builds the text from
 * the step's state, count and description, and Paint tints the label and background with colours
 * that belong to the owning popup. SetQuestListPopup has to come first, because the colours are
 * read once, while the step is being set; with no living popup the text is still written and the
 * colours stay as they were.
 */
using System.Globalization;
using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>One step line of the quest list: done, or in progress with its count.</summary>
public class UI_QuestList_ProcessInfo : UIBase
{
    public const string COMPLETE_PREFIX = "[완료!]\n";
    public const string PROCESS_PREFIX = "[진행중]";
    public const string PROCESS_COUNT_FORMAT = " ({0}/{1})\n";

    public Image? m_backImage;
    public Label? m_processInfo;

    [NotAuthored] public UI_QuestListPopup? m_questListUI;
    [NotAuthored] public QuestProcess? m_questProcess;

    public void SetQuestListPopup(UI_QuestListPopup questListUI) => m_questListUI = questListUI;

    public void SetQuestProcess(QuestProcess questProcess)
    {
        m_questProcess = questProcess;
        UI_QuestListPopup? popup = m_questListUI.IsAlive() ? m_questListUI : null;
        QuestData data = questProcess.ProcessData;
        string text;
        if (questProcess.IsComplete)
        {
            text = COMPLETE_PREFIX + data.QuestDesc;
            Paint(popup?.m_completeQuestBackImgColor, popup?.m_completeQuestFontColor);
        }
        else
        {
            text = PROCESS_PREFIX;
            // A target of 5 with 3 done adds " (3/5)" and a line break before the description; a
            // target of 1 or less adds nothing, so the description follows the prefix directly.
            if (data.TargetCount >= 2)
                text += string.Format(CultureInfo.InvariantCulture, PROCESS_COUNT_FORMAT, questProcess.ProgressCount, data.TargetCount);
            text += data.QuestDesc;
            Paint(popup?.m_processQuestBackImgColor, popup?.m_processQuestFontColor);
        }
        if (m_processInfo.IsAlive())
            m_processInfo!.Text = text;
    }

    private void Paint(Color? back, Color? font)
    {
        if (back is { } b && m_backImage.IsAlive())
            m_backImage!.Color = b;
        if (font is { } f && m_processInfo.IsAlive())
            m_processInfo!.Color = f;
    }
}
