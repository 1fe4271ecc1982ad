using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>
/// Takes the press on a play-type toggle before the toggle does. The shown toggle is the group's one that is on, and
/// a group that keeps one on would swallow a press on it; the panel must hear it with the toggle still on.
/// </summary>
[Authored]
public class BattlePlayTypeTogglePress : Behaviour, IPointerClickHandler
{
    public UI_PlayButtonSystem? m_panel;
    public UI_Toggle? m_toggle;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left || !m_panel.IsAlive() || !m_toggle.IsAlive())
            return;
        if (m_toggle!.IsInteractable())
            m_panel!.OnToggle_BattlePlayType(m_toggle);
    }
}
