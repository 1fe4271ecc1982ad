using Hearth.UI;

namespace Ostrel.UI;

/// <summary>The icon of the set an entry of a set list stands for.</summary>
public class UI_ItemThumbnailDecoSetItemIcon : UI_ItemExpression
{
    public Image? m_ImageIcon;

    public override void UpdateView(ItemClientData? itemClientData) => SetListArt.Icon(m_ImageIcon, itemClientData!);
}
