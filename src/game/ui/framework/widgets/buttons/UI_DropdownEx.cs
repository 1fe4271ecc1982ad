using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel.UI;

/// <summary>A drop-down whose open list draws in the popup sorting layer, above the popups it opens from.</summary>
[Authored]
public class UI_DropdownEx : Dropdown
{
    protected override SceneObject CreateDropdownList(SceneObject template)
    {
        SceneObject list = base.CreateDropdownList(template);
        Canvas? canvas = list.GetComponent<Canvas>();
        if (canvas.IsAlive())
            canvas.SortingLayerName = "POPUP";
        return list;
    }
}
