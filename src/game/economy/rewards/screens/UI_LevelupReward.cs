using Hearth;
using Hearth.UI;

namespace Ostrel.UI;

/// <summary>One line of what a new level brings, shown over a darkened strip by the level-up presentation.</summary>
public class UI_LevelupReward : UIBase
{
    public Label? m_TextBox;
    public ImageFader? Fader;

    public void SetText(string text)
    {
        if (m_TextBox.IsAlive())
            m_TextBox.Text = text;
    }
}
