using Hearth.UI;
using Ostrel;
using Ostrel.UI;

/// <summary>The new mark of an entry of a set list.</summary>
public class UI_ItemThumbnailDecoTagNewSign : UI_ItemThumbnailDeco
{
    public Image? m_imgNewSign;

    public override void UpdateView(ItemClientData? itemClientData) => ItemArt.SwitchOn(m_imgNewSign, itemClientData!.SetItem_New);
}
