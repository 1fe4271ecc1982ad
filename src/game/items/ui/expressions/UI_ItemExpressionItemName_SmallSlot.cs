using Hearth.UI;
using Ostrel;
using Ostrel.UI;

/// <summary>The name under a small reward cell, only for rewards that open into several entries.</summary>
public class UI_ItemExpressionItemName_SmallSlot : UI_ItemExpression
{
    public Label? m_itemName;

    public override void UpdateView(ItemClientData? itemClientData)
    {
        bool shown = itemClientData is not null
            && itemClientData.RewardProperties.IsReward
            && !itemClientData.RewardProperties.RewardInfo.Type.IsReturnSingleItem()
            && !itemClientData.HidingSlotName;
        ItemArt.Show(m_itemName, shown);
        if (shown)
            ItemArt.SetText(m_itemName, itemClientData!.ItemData?.ItemName ?? "", ItemDataTable.GetGradeColor(itemClientData.Grade));
    }
}
