using Hearth;
using Hearth.Graph;

namespace Ostrel;

/// <summary>Shows or hides a panel, drawing it above its siblings.</summary>
[Authored]
public class TogglePanelButton : Behaviour
{
    public void TogglePanel(SceneObject? panel)
    {
        if (!panel.IsAlive())
            return;
        panel.SetActive(!panel.ActiveSelf);
        panel.Transform.SetAsLastSibling();
    }
}
