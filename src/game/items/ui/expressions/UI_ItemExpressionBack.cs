using Hearth;
using Hearth.UI;

namespace Ostrel.UI;

/// <summary>The static back art of an item cell; it never changes with the item.</summary>
public class UI_ItemExpressionBack : UI_ItemExpression
{
    public Image? m_backImage;

    public override void UpdateView(ItemClientData? itemClientData)
    {
    }
}
