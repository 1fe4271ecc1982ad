/*
 * Takes an item to show and click handlers to add or clear, without keeping either.
 */
using Hearth;
using Hearth.Graph;

namespace Ostrel.UI;

[Authored]
public class UI_ItemSlotHolder : Behaviour
{
    /// <summary>
    /// The only virtual method here, so derived slots can draw their own view; null means no item.
    /// </summary>
    public virtual void UpdateView(ItemClientData? itemData)
    {
    }

    public void SetOnClick(Action<ItemClientData?> onClick)
    {
    }

    public void ClearOnClick(Action<ItemClientData?> onClick)
    {
    }
}
