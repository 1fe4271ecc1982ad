/*
 * Writes one step's description and picks its colour and completion marks from the state that the
 * step panel passes in.
 */
using System.Globalization;
using Hearth;
using Hearth.UI;

namespace Ostrel;

/// <summary>One step of a main quest group, struck through once done.</summary>
public class UI_QuestBoardMainItem_ProcessItem : UIBase
{
    public Label? m_questText;
    public Label? m_questCompleteText;
    public Image? m_questCompleteLine;
    public Color m_CompleteColor = Color.White;
    public Color m_ProgressColor = Color.White;
    public Color m_NotProgressColor = Color.White;

    public void SetQuest(QuestData questData, QuestState state)
    {
        QuestBoardParts.SetText(m_questText, string.Format(CultureInfo.InvariantCulture, "- {0}", questData.QuestDesc));
        Color? color = state switch
        {
            QuestState.Complete => m_CompleteColor,
            QuestState.Process => m_ProgressColor,
            QuestState.NotProcess => m_NotProgressColor,
            _ => null,
        };
        // A state outside the enum's three values leaves colour and marks untouched, though the
        // text above is already replaced.
        if (color is not { } ink)
            return;
        if (m_questText.IsAlive())
            m_questText!.Color = ink;
        // Set on each call, hidden as well as shown, because the panel reuses its rows and a row
        // may have been complete for its previous step.
        QuestBoardParts.SetShown(m_questCompleteText, state == QuestState.Complete);
        QuestBoardParts.SetShown(m_questCompleteLine, state == QuestState.Complete);
    }
}
