using System.Globalization;
using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>One of the player's statistics on the reward screen, with a medal for the top three places.</summary>
[Authored]
public class UI_Conflict_RewardMyStat : Behaviour
{
    public Image? m_MedalImage;
    public Label? m_StatText;

    public void UpdateView(Sprite? medal, long value)
    {
        if (m_MedalImage.IsAlive())
        {
            if (medal is not null)
                m_MedalImage!.Sprite = medal;
            m_MedalImage!.Enabled = medal is not null;
        }
        if (m_StatText.IsAlive())
            m_StatText!.Text = value.ToString(CultureInfo.InvariantCulture);
    }
}
