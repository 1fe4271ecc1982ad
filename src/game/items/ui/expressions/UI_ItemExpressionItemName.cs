using Hearth.UI;
using Ostrel;
using Ostrel.UI;

/// <summary>The item's name in its grade's colour; empty for an empty place.</summary>
public class UI_ItemExpressionItemName : UI_ItemExpression
{
    public Label? m_itemName;

    public override void UpdateView(ItemClientData? itemClientData)
    {
        if (itemClientData?.ItemData is not { } row)
        {
            ItemArt.SetText(m_itemName, "");
            return;
        }
        ItemArt.SetText(m_itemName, row.ItemName, ItemDataTable.GetGradeColor(itemClientData.Grade));
    }
}
