/*
 * Shows the level label and its back together; null switches both off and leaves the old text
 * unchanged.
 */
using Hearth.UI;

namespace Ostrel.UI;

/// <summary>The level of any item, on its back.</summary>
public class UI_ItemThumbnailDecoLevel : UI_ItemThumbnailDeco
{
    public Image? m_levelBack;
    public Label? m_level;

    public override void UpdateView(ItemClientData? itemClientData)
    {
        bool on = itemClientData is not null;
        ItemArt.SwitchOn(m_levelBack, on);
        ItemArt.SwitchOn(m_level, on);
        if (on)
            ItemArt.SetText(m_level, ItemArt.Plain(itemClientData!.Level));
    }
}
