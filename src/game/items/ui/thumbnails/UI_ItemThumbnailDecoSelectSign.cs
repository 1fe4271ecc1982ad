using Hearth.UI;

namespace Ostrel.UI;

/// <summary>The sign of an entry chosen in a multi-select list.</summary>
public class UI_ItemThumbnailDecoSelectSign : UI_ItemThumbnailDeco
{
    public Image? m_imgSign;

    public override void UpdateView(ItemClientData? itemClientData) => ItemArt.SwitchOn(m_imgSign, itemClientData!.UIProperties.IsSelected);
}
