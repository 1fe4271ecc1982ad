using Hearth;
using Hearth.UI;

namespace Ostrel.UI;

/// <summary>The stack count of a simple cell, drawn from two up.</summary>
public class UI_ItemExpressionFrameSimple : UI_ItemExpression
{
    public Label? m_textCount;

    public override void UpdateView(ItemClientData? itemClientData)
    {
        int count = itemClientData!.UIProperties.StackCount;
        ItemArt.SwitchOn(m_textCount, count >= 2);
        if (count >= 2)
            ItemArt.SetText(m_textCount, ItemArt.Plain(count));
    }
}
