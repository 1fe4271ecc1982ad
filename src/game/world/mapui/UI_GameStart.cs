using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>The banner shown as the player enters an area: its name and, in brackets, its state as the player sees it.</summary>
[Authored]
public class UI_GameStart : UIPopupTweenSeq
{
    public Label? m_areaName;
    public Label? m_areaState;
    [OptionalReference] public UIFrame? m_startSign;

    public void SetArea(Area? area, LivingObject livingObject)
    {
        var areas = AreaManager.instance;
        var naming = areas.IsAlive() ? areas!.AreaNaming : null;
        if (!naming.IsAlive())
            return;
        var color = naming!.GetColor(area, livingObject);
        if (m_areaName.IsAlive())
        {
            m_areaName!.Color = color;
            m_areaName.Text = naming.GetName(area);
        }
        if (m_areaState.IsAlive())
        {
            m_areaState!.Color = color;
            m_areaState.Text = "[" + naming.GetStateString(area, livingObject) + "]";
        }
    }
}
