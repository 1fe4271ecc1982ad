/*
 * Writes one player's job icon, name and kill count into the line, skipping any part that is not
 * alive; UI_ConflictSituation decides which player a line shows and whether it is visible.
 */
using System.Globalization;
using Hearth;
using Hearth.Graph;
using Hearth.UI;
using Share;

namespace Ostrel;

/// <summary>One player's line on the battle situation screen.</summary>
[Authored]
public class UI_ConflictSituation_Item : Behaviour
{
    public Image? m_JobIconImage;
    public Label? m_NameText;
    public Label? m_KillCountText;

    public void UpdateView(ConflictStat stat)
    {
        ConflictStatView.ShowJobIcon(m_JobIconImage, stat.characterIndex, SceneObject);
        if (m_NameText.IsAlive())
            m_NameText!.Text = stat.userNick;
        if (m_KillCountText.IsAlive())
            m_KillCountText!.Text = stat.killCount.ToString(CultureInfo.InvariantCulture);
    }
}
