/*
 * Takes an item's table data and inventory record together; both are required by the signature.
 */
using Hearth;
using Hearth.Graph;
using Share;

namespace Ostrel;

[Authored]
public class UI_ItemStatusList : Behaviour
{
    public void UpdateView_Status(ItemData itemData, InvenItem invenItem)
    {
    }
}
