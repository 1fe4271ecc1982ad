using Hearth.UI;
using Ostrel;
using Ostrel.UI;
using Share;

/// <summary>The new-item sign, as the rune or the equipment badge model lists the item; never for box prizes.</summary>
public class UI_ItemExpressionTagNewSign : UI_ItemExpression
{
    public Image? m_imgNewSign;

    public override void UpdateView(ItemClientData? itemClientData)
    {
        if (itemClientData is null || itemClientData.UIProperties.IsGachaItem)
        {
            SceneObject.SetActive(false);
            return;
        }
        SceneObject.SetActive(true);
        bool isNew = itemClientData.ItemType == E_ITEM_TYPE.RUNE || itemClientData.ItemData?.SubType == E_ITEM_SUB_TYPE.RUNE_UPGRADE_STONE
            ? IndicatorManager.RuneIndicatorInformation?.IsNewItem(itemClientData.Serial) ?? false
            : IndicatorManager.EquipIndicatorInformation?.IsNewItem(itemClientData.Serial) ?? false;
        ItemArt.Show(m_imgNewSign, isNew);
    }
}
