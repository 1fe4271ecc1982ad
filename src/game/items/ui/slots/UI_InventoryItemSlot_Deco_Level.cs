using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel.UI;

/// <summary>The small level badge of an inventory cell.</summary>
[Authored]
public class UI_InventoryItemSlot_Deco_Level : Behaviour
{
    public Label? m_TextLevel;

    public void UpdateView(bool active, int level)
    {
        SceneObject.SetActive(active);
        ItemArt.SetText(m_TextLevel, ItemArt.Plain(level));
    }
}
