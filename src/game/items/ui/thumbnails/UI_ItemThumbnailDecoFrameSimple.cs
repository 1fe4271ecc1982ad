/*
 * Prints the stack count held in the item's UIProperties, so the item must not be null; a count
 * below 1 switches the label off.
 */
using Hearth.UI;

namespace Ostrel.UI;

/// <summary>The stack count, drawn from one up.</summary>
public class UI_ItemThumbnailDecoFrameSimple : UI_ItemThumbnailDeco
{
    public Label? m_textCount;

    public override void UpdateView(ItemClientData? itemClientData)
    {
        int count = itemClientData!.UIProperties.StackCount;
        ItemArt.SwitchOn(m_textCount, count >= 1);
        if (count >= 1)
            ItemArt.SetText(m_textCount, ItemArt.Plain(count));
    }
}
