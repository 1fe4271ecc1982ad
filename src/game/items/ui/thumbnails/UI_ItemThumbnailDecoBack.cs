/*
 * Leaves the back image as the layout set it, whatever item is passed.
 */
using Hearth.UI;

namespace Ostrel.UI;

/// <summary>Static back art.</summary>
public class UI_ItemThumbnailDecoBack : UI_ItemThumbnailDeco
{
    public Image? m_backImage;

    public override void UpdateView(ItemClientData? itemClientData)
    {
    }
}
