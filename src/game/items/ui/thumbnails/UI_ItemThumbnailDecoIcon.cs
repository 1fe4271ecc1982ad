/*
 * Draws the item's icon and switches the image off for null, leaving its last sprite in place
 * until the next item arrives.
 */
using Hearth.UI;

namespace Ostrel.UI;

/// <summary>The icon named by the item's row, untinted.</summary>
public class UI_ItemThumbnailDecoIcon : UI_ItemThumbnailDeco
{
    public Image? m_uiItemIcon;

    public override void UpdateView(ItemClientData? itemClientData)
    {
        ItemArt.SwitchOn(m_uiItemIcon, itemClientData is not null);
        if (itemClientData is not null)
            ItemArt.SetSprite(m_uiItemIcon, itemClientData.ItemData?.IconName ?? "", resourcesFirst: true);
    }
}
