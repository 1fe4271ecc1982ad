using Hearth.UI;

namespace Ostrel.UI;

/// <summary>The mark of the set chosen in a set list.</summary>
public class UI_ItemExpressionSetItemSelected : UI_ItemExpression
{
    public Image? m_Image;

    public override void UpdateView(ItemClientData? itemClientData) => ItemArt.Show(m_Image, itemClientData!.SetItem_Selected);
}
