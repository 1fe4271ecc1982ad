using Hearth.UI;

namespace Ostrel.UI;

/// <summary>The sign of an entry chosen in a multi-select list.</summary>
public class UI_ItemExpressionSelectSign : UI_ItemExpression
{
    public Image? m_imgSign;

    public override void UpdateView(ItemClientData? itemClientData) => ItemArt.Show(m_imgSign, itemClientData!.UIProperties.IsSelected);
}
