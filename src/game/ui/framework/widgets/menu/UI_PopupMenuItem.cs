using Hearth;
using Hearth.Graph;

namespace Ostrel.UI;

/// <summary>One item of an expanding menu: pointing at it holds the menu's automatic close.</summary>
[Authored]
public class UI_PopupMenuItem : UIBase
{
    public void Init(UI_PopupMenu menu)
    {
        PopupMenuPointerRelay relay = GetComponent<PopupMenuPointerRelay>() ?? SceneObject.AddComponent<PopupMenuPointerRelay>();
        relay.Menu = menu;
    }
}
