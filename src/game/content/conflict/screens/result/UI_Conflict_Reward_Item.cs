using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>One outcome's heading on the reward screen; its format holds the conflict title.</summary>
[Authored]
public class UI_Conflict_Reward_Item : Behaviour
{
    public Label? m_ConflictResultText;
    public string m_ConflictResultFormat = "";

    public void SetConflictData(ConflictData? conflictData)
    {
        if (m_ConflictResultText.IsAlive())
            m_ConflictResultText!.Text = string.Format(m_ConflictResultFormat, ConflictOutcome.Title(conflictData));
    }
}
